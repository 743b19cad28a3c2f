/*
 * Runs the two bubbles over the building. MakeBubbles builds them at the start, and
 * UpdateProducedResourceBubbleCount then picks one of them about once a second by how long the
 * production has been running. A tap on the collect bubble enters CollectAll, which asks the
 * server to pay out and holds updates back for a while through enableBubbleUpdate. A tap on the
 * advert bubble enters WatchAdForFree, which chains advert, purchase and new cool-down. Neither
 * handler picks the next bubble; the next update does, from the player's progress.
 */
namespace Ferrowyn.Game.Economy.Buildings;

// The two bubbles over the mine: the amount to collect, or before a minute has been produced an advert for free gold.
public sealed partial class Plant
{
    private const float TextPopDelaySeconds = 0.5f;
    private const float TextPopSeconds = 5f;
    private const int MostParticles = 8;

    /// <summary>Shows whichever bubble fits the production, and what it offers.</summary>
    public void UpdateProducedResourceBubbleCount()
    {
        // MakeBubbles leaves adBubbleTimer null when either bubble could not be made, so this test
        // also covers ShowTimer, which uses the timer unchecked.
        if (resourceBubble is null || adBubble is null || adBubbleTimer is null)
            return;

        if (!enableBubbleUpdate || !UI.Instance.IsLayoutFortress())
        {
            resourceBubble.Object.Active = false;
            adBubble.Object.Active = false;
            return;
        }

        if (IsCollectable())
        {
            resourceBubble.Object.Active = true;
            adBubble.Object.Active = false;
            if (!producesGold)
                return;

            // A full gold store dims the bubble and makes it ignore taps, but the count stays
            // readable.
            resourceBubble.SetActivated(walletGold < block.info.ResourceMax);
            resourceBubble.SetCount(GetProducedResource());
            return;
        }

        resourceBubble.Object.Active = false;
        adBubble.Object.Active = true;
        if (App.Instance.mine.GetProgress().Get(User.Progress.keyGoldAdCooltime, verbose: false) is { } cooling &&
            cooling.GetRemained() > 0)
        {
            ShowTimer(L.Fix(Util.Time.ConvertString(cooling.GetRemained())));
            adBubble.SetActivated(false);
            return;
        }

        // Also when the cool-down has just run out while the bubble was in view.
        adBubble.SetActivated(true);
        adBubbleTimer.Active = false;
        // The bubble stays lit while no advert is loaded; WatchAdForFree is what refuses the tap.
        if (!IsReadyAd())
            ShowTimer(L.Get("Wait AD"));
    }

    /// <summary>The collect bubble's tap: the server pays out, and the coins fly to the counter.</summary>
    public void CollectAll()
    {
        if (resourceBubble is null)
            return;

        var ui = UI.Instance;
        var type = GetProductionType();
        // Read at the tap, because the coins only start once the server has answered and the
        // bubble may have moved by then.
        var from = resourceBubble.Object.Position.XY;
        ui.resourceUpdateDelay = 1f;
        App.Instance.mine.GetProgress().Collect(
            block.info.ClassID,
            collected =>
            {
                // The coins follow the share of a full production: 50 of 200 gives 0.25 * 8 = 2,
                // while 10 of 200 gives 0.4, which is cut to 0 and raised to 1 so that something
                // flies.
                ui.AnimateCollecting(type, from, Math.Max(1, (int)((float)collected / block.info.ProductionMax * MostParticles)));
                ui.resourceUpdateDelay = 0f;
                App.Instance.CallDelayed(TextPopDelaySeconds, () => PopText(collected));
            },
            failed: () => ui.resourceUpdateDelay = 0f);

        resourceBubble.Object.Active = false;
        // Until the server has answered, the old start time still counts as collectable, so
        // without this pause the next update would bring the bubble straight back.
        enableBubbleUpdate = false;
        App.Instance.CallDelayed(BubblePauseSeconds, () => enableBubbleUpdate = true);
    }

    private void MakeBubbles()
    {
        var ui = UI.Instance;
        resourceBubble = ui.Instantiate("ResourceBubbleBig", visible: false, ui.ResourceBubbles)?.Require<ResourceBubbleBig>();
        adBubble = ui.Instantiate("ResourceBubbleAd", visible: false, ui.ResourceBubbles)?.Require<ResourceBubble>();
        if (resourceBubble is null || adBubble is null)
            return;

        var icon = Resource.GetIconSprite(GetProductionType());
        Util.UI.SetImage(resourceBubble.imageResource.Object, icon);
        resourceBubble.onTouch = CollectAll;
        // Has to follow the assignment above, which would discard it; the sound therefore plays
        // after CollectAll has run.
        if (producesGold)
            resourceBubble.onTouch += static () => SimpleAudioClips.Instance.Play("ui_collect_gold");

        adBubbleTimer = adBubble.Object.Part(BaseBubbleParts.TimerBubble);
        adBubble.onTouch = WatchAdForFree;
        var free = CashItems.Instance.Get("FreeGold")?.Gold ?? 0;
        Util.UI.SetText(adBubble.Object, BaseBubbleParts.TextFree, L.Fix(L.Format("Ads Free {0} Gold", free)));
        Util.UI.SetImage(adBubble.imageResource.Object, icon);
        adBubble.Object.Part(BaseBubbleParts.ImageResourceEx).Active = true;
    }

    private void ShowTimer(string text)
    {
        adBubbleTimer!.Active = true;
        Util.UI.SetText(adBubbleTimer, ThemeParts.Text, text);
    }

    private void PopText(int collected)
    {
        var ui = UI.Instance;
        if (PrefabPool.Instance.New("TextPop", GetBubblePosition(), Quaternion.Identity, ui.Canvas) is not { } pop)
            return;

        Util.UI.SetText(pop, ThemeParts.Text, "+" + Util.String.ResourceFormat(collected));
        App.Instance.CallDelayed(TextPopSeconds, () => PrefabPool.Instance.Free(pop));
    }

    /// <summary>The advert bubble's tap: an advert, then the free gold of the shop, then a new cool-down.</summary>
    private void WatchAdForFree()
    {
        var progress = App.Instance.mine.GetProgress();
        // Tested again because the bubble's look can be a second old. Without a timer the
        // comparison is null > 0, which is false, so that counts as no cool-down.
        if (!IsReadyAd() || progress.Get(User.Progress.keyGoldAdCooltime, verbose: false)?.GetRemained() > 0)
            return;

        if (CashItems.Instance.Get(dailyLimit_key) is null)
            return;

        App.Instance.ads?.Show(Config.AdsUnitName.LOBBY_PLANT, () => App.Instance.mine.Purchase(
            dailyLimit_key,
            (_, error) =>
            {
                // A failed purchase starts no cool-down, so the advert can be offered again.
                if (error is not null)
                    return;

                Api.Instance.RefreshAdCooltimeOnly(0, User.Progress.keyGoldAdCooltime, (cooled, timer) =>
                {
                    if (cooled is null)
                        progress.SetProgress(timer);
                });
            }));
    }
}

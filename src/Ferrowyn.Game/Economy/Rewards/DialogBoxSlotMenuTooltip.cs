using System.Globalization;

namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// The menu beside a box slot whose timer runs: skip part of the time by watching an advert, or open the box at once
/// for the gems that the time left is worth.
/// </summary>
public sealed class DialogBoxSlotMenuTooltip : Dialog
{
    private const float RefreshSeconds = 1f;

    private readonly ElapsedCheck ec = new(RefreshSeconds, checkFirstTime: false);

    private SceneObject tooltip = null!;
    private SceneObject buttonGem = null!;
    private Label buttonGemText = null!;
    private Label buttonGemCount = null!;
    private SceneObject buttonAd = null!;
    private Label buttonAdText = null!;
    private Label buttonAdCountText = null!;

    private User.BoxSlot.Item? boxSlotItem;

    /// <summary>Seconds that one advert takes off the timer.</summary>
    private int adSkipTime;

    /// <summary>Advert skips a day.</summary>
    private int adMaxCount;

    private static User Mine => App.Instance.mine;

    private static User.BoxSlot slots => Mine.document.status.boxSlot;

    public void Show(SceneObject target, Vector2 offset, User.BoxSlot.Item item)
    {
        Show(true);
        boxSlotItem = item;
        tooltip.Position = new Vector3(
            target.Position.X + offset.X, target.Position.Y + offset.Y, tooltip.Position.Z);
        Util.UI.SetButtonListener(buttonAd, () =>
        {
            if (HeldBox() is { } held)
                UI.Instance.SkipBoxSlotUnlockByAd(held);
        });
        Util.UI.SetButtonListener(buttonGem, PayGems);
    }

    /// <summary>Rewrites the price and the advert button, which change as the timer runs.</summary>
    public void RefreshProgress()
    {
        if (HeldBox() is not { } item)
        {
            Hide();
            return;
        }

        var remaining = slots.GetRemained(item.slot);
        buttonGemCount.Text = Price(remaining).ToString(CultureInfo.InvariantCulture);
        buttonGemText.Text = L.Get("Complete Now");
        buttonAdText.Text = remaining < adSkipTime
            ? L.Get("Complete Now")
            : $"{L.Get("Skip")} {Util.Time.ConvertString(adSkipTime)}";
        buttonAdCountText.Text = App.Instance.ads?.IsLoaded(Config.AdsUnitName.BOX_SLOT_UNLOCK_TIME) == true
            ? FormattableString.Invariant($"{Mine.GetRemainedAds("BoxSlotUnlockSkip")}/{adMaxCount}")
            : L.Fix(L.Get("Wait AD"));
    }

    protected override void OnCreate()
    {
        tooltip = Object.Part(BoxTooltipParts.Tooltip);
        buttonGem = tooltip.Part(BoxTooltipParts.ButtonGem);
        buttonGemText = buttonGem.Part<Label>(ThemeParts.Text);
        buttonGemCount = buttonGem.Part<Label>(BoxTooltipParts.Count);
        buttonAd = tooltip.Part(BoxTooltipParts.ButtonAd);
        buttonAdText = buttonAd.Part<Label>(ThemeParts.Text);
        buttonAdCountText = buttonAd.Part<Label>(BoxTooltipParts.Ad);
    }

    protected override void OnStart()
    {
        adSkipTime = Variables.Instance.To<int>("BoxADSkipTime");
        adMaxCount = Variables.Instance.To<int>("DailyLimit_BoxSlotUnlockSkip");
    }

    protected override void OnFrame()
    {
        if (ec.Check())
            RefreshProgress();
    }

    /// <summary>The gems are taken here, and given back should the server refuse.</summary>
    private void PayGems()
    {
        if (HeldBox() is not { } item)
            return;

        var price = Price(slots.GetRemained(item.slot));
        Mine.CostGemCheck(price, _ => UI.Instance.CompleteBoxSlotUnlock(item, useGem: true, paidGem: price));
    }

    private static int Price(int remaining) => remaining > 0 ? Resource.GemTable.TimeToGem(remaining) : 0;

    /// <summary>
    /// The menu's box while its slot still holds it. Once the box has been opened, asking again would get the earlier
    /// reply and book its contents a second time.
    /// </summary>
    private User.BoxSlot.Item? HeldBox() =>
        boxSlotItem is { } item && slots.GetBoxItem(item.slot) is { } held && held.box == item.box ? held : null;
}

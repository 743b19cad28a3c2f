/*
 * Wires the base screen's buttons and keeps the few that other code shows, moves or retargets.
 * Each side button goes through WireMenuButton, which records its tooltip with the text's key so
 * that LocalizeMenuTooltips can translate it again at a later entry. The hangar buttons fill
 * buttonSlots, which UpdateButtonDefense and the opening of the base rely on. The match button
 * calls through listenerFindMatch, so its action can change without new wiring.
 */
namespace Ferrowyn.Game.Ui.Screens;

// The buttons of the base screen.
public sealed partial class FortressScreen
{
    /// <summary>
    /// Both the wiring and MenuTooltipText use this key, which is how the news button alone gets
    /// another text in Korean.
    /// </summary>
    private const string NewsTooltipKey = "Notice";

    private static readonly Vector3 MenuTooltipOffset = new(64f, 0f, 0f);

    /// <summary>The side buttons' tooltips, with the keys of their texts.</summary>
    private readonly List<(TouchTooltip.Attach Tooltip, string Key)> menuTooltips = [];

    public SceneObject buttonHangar { get; private set; } = null!;

    public SceneObject buttonMatch { get; private set; } = null!;

    public SceneObject buttonDefense { get; private set; } = null!;

    /// <summary>
    /// Filled by WireHangarButtons with one entry for each slot in UI.Hangars, and empty before
    /// that.
    /// </summary>
    public Dictionary<Block.Slot, SceneObject> buttonSlots { get; } = [];

    /// <summary>The grid of small buttons in the sky at the left, which the buildings' bubbles keep clear of.</summary>
    public UiRect fortressMenu => field ??= Panel.Part(FortressParts.Menu).Require<UiRect>();

    /// <summary>What the match button does. The tutorial replaces it for a while.</summary>
    public UI.ReplaceableListener listenerFindMatch { get; private set; } = null!;

    /// <summary>
    /// The uid is escaped as one path segment, so "a b/c" becomes "a%20b%2Fc" and cannot add a
    /// further segment.
    /// </summary>
    public static string GetProfileURL(string uid) =>
        $"{Api.Instance.GetAddress()}/html/users/{Uri.EscapeDataString(uid)}";

    public static void OpenProfileURL(string uid) => GameLoop.Current.Host.OpenLink(GetProfileURL(uid));

    /// <summary>Offers, above the current hangar's button, to let that hangar defend the base.</summary>
    public void UpdateButtonDefense()
    {
        // Hidden while the current hangar already defends. Only X follows the slot's button; Y and
        // Z stay, and a slot without a button leaves the position as it was.
        buttonDefense.Active = app.mine.GetCurrentDefenseSlot() != ui.currentSlot;
        if (buttonSlots.TryGetValue(ui.currentSlot, out var slotButton))
            buttonDefense.Position = buttonDefense.Position with { X = slotButton.Position.X };
    }

    /// <summary>
    /// The method is bound to the ready screen that exists now, so ui.readyScreen must be set
    /// before this runs. A further call puts the default action back in place of a replaced one.
    /// </summary>
    public void MakeReplaceableListeners() =>
        listenerFindMatch = new UI.ReplaceableListener(ui.readyScreen.FindMatchForGold);

    private static void SayNotSupported() => Toast.Instance.Add(L.Get("Not yet supported"));

    private void WireMenuButtons()
    {
        WireMenuButton(FortressParts.UIIconEvent, "Event", SayNotSupported);
        WireMenuButton(FortressParts.ButtonNews, NewsTooltipKey, SayNotSupported);

        WireMenuButton(FortressParts.ButtonShop, "Shop", () => ui.dialogCashShop.Show());
        WireMenuButton(FortressParts.ButtonAchievements, "Achievements", () => ui.dialogAchievements.Show());
        // Opening the log counts as seeing it: the reset stores the present server time, and
        // UpdateBattleLogCount counts only later battles.
        WireMenuButton(FortressParts.ButtonLog, "Battle Log", () =>
        {
            ui.dialogLog.Show(true);
            ResetBattleLogCount();
        });

        WireMenuButton(FortressParts.ButtonMail, "Mailbox", () => ui.dialogMailbox.Show(true));
        WireMenuButton(FortressParts.ButtonRank, "Global Rank", () => ui.dialogRank.Show());
        WireMenuButton(FortressParts.ButtonFriends, "Follow", () => ui.dialogFriends.Show(true));
        WireMenuButton(FortressParts.ButtonClan, "Clan", ui.OpenClan);
        WireMenuButton(FortressParts.ButtonSettings, "Setting", () => ui.dialogSetting.Show(true));
    }

    private void WireMenuButton(string name, string tooltipKey, Action? onTap)
    {
        var button = Panel.Part(name);
        var tooltip = TouchTooltip.Attach.Set(
            button, MenuTooltipText(tooltipKey), TouchTooltip.Align.Left, MenuTooltipOffset);
        menuTooltips.Add((tooltip, tooltipKey));
        Util.UI.SetButtonListener(button, onTap);
    }

    /// <summary>The buttons are wired once a run, but a restart may have brought another language since.</summary>
    private void LocalizeMenuTooltips()
    {
        foreach (var (tooltip, key) in menuTooltips)
            tooltip.message = MenuTooltipText(key);
    }

    // Korean players know the news as their community's.
    private static string MenuTooltipText(string key) =>
        L.Get(key == NewsTooltipKey && Language.IsKorean() ? "Community" : key);

    private void WireHangarButtons()
    {
        buttonHangar = Panel.Part(FortressParts.ButtonHangar);
        Util.UI.SetButtonListener(buttonHangar, ui.ReturnToDesign);

        // The parts are named by the slot's number, so a slot with the value 2 is found as "Slot2"
        // beneath the hangar button.
        foreach (var slot in UI.Hangars)
            buttonSlots[slot] = buttonHangar.Part($"Slot{(int)slot}");

        ui.SetButtonSlotsListener(buttonSlots, Vector3.Zero);
        buttonDefense = Panel.Part(FortressParts.ButtonDefense);
        Util.UI.SetButtonListener(buttonDefense, () => SetDefenseSlot(ui.currentSlot.ToString()));
    }

    private void WireBattleButtons()
    {
        MakeReplaceableListeners();
        buttonMatch = Panel.Part(FortressParts.ButtonMatch);
        // The property is read at each tap, so a listener made later takes effect here too.
        Util.UI.SetButtonListener(buttonMatch, () => listenerFindMatch.Invoke());
        Util.UI.SetButtonListener(Panel.Part(FortressParts.ButtonMap), () => ui.dialogDailyMission.Show());
    }

    /// <summary>
    /// The local document changes only after the server has accepted the slot; on an error the
    /// player sees a toast, and both the document and the buttons stay as they were.
    /// </summary>
    private void SetDefenseSlot(string name) => ui.api.SetDefenseSlot(name, error =>
    {
        if (error is not null)
        {
            Toast.Instance.Error(L.Get("Internal error"));
            return;
        }

        app.mine.document.status.slotDefense = name;
        UI.UpdateButtonSlots(buttonSlots, ui.currentSlot);
        buttonDefense.Active = false;
    });
}

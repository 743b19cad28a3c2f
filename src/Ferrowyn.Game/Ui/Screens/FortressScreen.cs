/*
 * Brings the player to the base and opens its panels once the load succeeds. OnWire finds and
 * wires the buttons, which Enter then labels. A full entry clears the world and loads behind the
 * waiting dialog: LoadFortress reloads the player, builds the base, and calls OpenFortress or
 * retreats to the previous screen. Leave hides the panels again, and Step drives the arrows,
 * boosts and banner meanwhile.
 */
namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The base screen: the player's buildings and current vehicle, among the panels that lead everywhere else.
/// </summary>
/// <param name="shortcuts">The root of the shortcut arrows, which lies below every screen.</param>
/// <param name="boosts">The boost timers' panel, which lies above every screen.</param>
/// <param name="boxSlots">The box slots' panel, above the boost timers.</param>
public sealed partial class FortressScreen(
    UI ui, SceneObject panel, SceneObject shortcuts, SceneObject boosts, SceneObject boxSlots)
    : MainScreen(ui, UI.Layout.Fortress, panel)
{
    private const float HomeMusicFadeSeconds = 0.5f;
    private const float DefenseButtonDelaySeconds = 0.5f;

    public ShortcutArrows Arrows { get; } = new(ui, shortcuts);

    public BoostTimers Boosts { get; } = new(ui, boosts);

    public BoxSlots BoxSlots { get; } = new(ui, boxSlots);

    public BannerStrip Banner { get; } = new(ui, panel);

    public ShopTicker Ticker { get; } = new(ui, panel);

    /// <summary>Runs once, after the next full entry: a dialog that led to a battle reopens itself with it.</summary>
    public Action? doOnEnterFortress { get; set; }

    private HeadUpDisplay headUp => ui.headUp;

    protected override void OnWire()
    {
        Arrows.SetFortressShortcuts();
        WireMenuButtons();
        WireHangarButtons();
        ui.dialogMission.SetItmes(UI.MissionPickerItems);
        WireBattleButtons();
    }

    protected override void Step()
    {
        Arrows.Step();
        Boosts.UpdateBoost();
        Banner.UpdateRollingBanner();
    }

    /// <summary>
    /// The texts are set before the branch below, so both kinds of entry pick up a changed
    /// language.
    /// </summary>
    protected override void Enter(UI.Layout previous, object? param)
    {
        Arrows.HideShortcuts();
        Util.UI.SetText(buttonDefense, ThemeParts.Text, L.Get("Set as defense hangar"));
        Util.UI.SetText(buttonMatch, ThemeParts.Text, L.Get("Match"));
        Util.UI.SetText(Panel.Part(FortressParts.ButtonMap), ThemeParts.Text, L.Get("Campaign"));
        LocalizeMenuTooltips();
        Boosts.NameBoosts();
        // Coming from the base itself, the screen only shows its panels again: nothing is
        // reloaded, and doOnEnterFortress keeps waiting for a full entry.
        if (previous == UI.Layout.Fortress)
        {
            ShowFortressPanels(true);
            return;
        }

        Panel.Part(FortressParts.ButtonCoupon).Active = ui.FeatureEnabled("coupon");
        Panel.Part(FortressParts.UIIconEvent).Active = ui.FeatureEnabled("event");
        BlockManager.Instance.Clear();
        // DesignScreen.Open turns picking on, so it has to be turned off here or blocks could
        // still be picked at the base.
        Manipulation.Instance.pickBlockEnabled = false;
        Match.Instance.Init();
        Banner.InitializeRollingBanner();
        ui.dialogWaiting.Begin(L.Get("Move to Base"), () => LoadFortress(previous));
    }

    protected override void Leave(UI.Layout next)
    {
        Arrows.HideShortcuts();
        ShowFortressPanels(false);
    }

    /// <summary>
    /// The boosts, box slots and head-up parts are switched along with the panel, so that all five
    /// share one state.
    /// </summary>
    private void ShowFortressPanels(bool visible) =>
        Panel.Active = headUp.layoutResources.Active = headUp.layoutUserInfo.Active = BoxSlots.layoutBoxSlot.Active =
            Boosts.layoutBoost.Active = visible;

    private void LoadFortress(UI.Layout previous)
    {
        Async.Series([ReloadPlayer, BuildBase], error =>
        {
            // A request outlives a restart, and its answer must not open the base over the login screen.
            if (!IsCurrent)
                return;

            // The base is opened while the waiting dialog still covers it. The retreat comes after
            // End, because the previous screen may begin that dialog again.
            if (error is null)
                OpenFortress();

            ui.CheckRecordingService();
            ui.dialogWaiting.End();
            Ticker.RefreshShopLimit();
            if (error is not null)
                ui.RetreatFromFailedLoad(previous, error);
        });

        void ReloadPlayer(Async.Callback next)
        {
            // The login has only just loaded the document.
            if (previous == UI.Layout.Login)
                next(null);
            else
                app.mine.LoadMine(next.Invoke);
        }

        void BuildBase(Async.Callback next)
        {
            BlockManager.Instance.RestoreBackground();
            BlockManager.Instance.LoadBasecamp(null, Vector3.Zero, Block.Side.Mine, fortress: true);
            // Only this load receives next, so the step ends with its answer, and its error is the
            // one that makes the entry fail.
            BlockManager.Instance.LoadMine(ui.currentSlot, Vector3.Zero, next.Invoke);
        }
    }

    private void OpenFortress()
    {
        ui.NoteLoadSuccess();
        ShowFortressPanels(true);
        BoxSlots.ReenterBoxSlots();
        if (!TutorialManager.Instance.Running)
            ShowCalendars();

        BlockManager.Instance.ChangeView(BlockManager.View.All, verbose: true);
        BlockManager.Instance.Run();

        headUp.ShowNameAndRating();
        // The price shown is in gold, matching the button's default action, and is worked out anew
        // at each full entry.
        var matchCost = app.mine.GetMatchCost().Get(Resource.Type.Gold);
        Util.UI.SetText(buttonMatch, FortressParts.TextCost, Util.String.ResourceFormat(matchCost));
        headUp.buttonBuyGroup.Active = true;
        UI.UpdateButtonSlots(buttonSlots, ui.currentSlot);
        // UpdateButtonDefense reads the current slot when the delay is over, not now.
        app.CallDelayed(DefenseButtonDelaySeconds, UpdateButtonDefense);

        ui.ResetCamera(initx: 0f, deltax: 0f, UI.BaseZoom, UI.BaseZoomSeconds);
        ui.mixerTransitor.Fade("Home", HomeMusicFadeSeconds);
        RefreshBadges();

        // Cleared after running, so that the next entry does not repeat it. A failed load never
        // gets here and leaves the action in place for a later entry.
        doOnEnterFortress?.Invoke();
        doOnEnterFortress = null;

        // Tested after ShowCalendars has had its turn, so a daily reward already shown in this run
        // keeps the permission request and the review question away.
        if (!TutorialManager.Instance.Running && !ui.dialogDailyReward.HasShown())
            AskForPermissionAndReview();
    }
}

namespace Ferrowyn.Game.Ui;

// The base screen: the player's buildings and current vehicle, among the panels that lead everywhere else.
public sealed partial class UI
{
    private const float BaseZoom = 2f;
    private const float BaseZoomSeconds = 3f;
    private const float HomeMusicFadeSeconds = 0.5f;
    private const float DefenseButtonDelaySeconds = 0.5f;

    public SceneObject layoutFortress { get; private set; } = null!;

    /// <summary>Runs once, after the next full entry: a dialog that led to a battle reopens itself with it.</summary>
    public Action? doOnEnterFortress { get; set; }

    public void SetLayoutFortress()
    {
        SetFortressShortcuts();
        WireMenuButtons();
        WireHangarButtons();
        dialogMission.SetItmes(MissionPickerItems);
        WireBattleButtons();

        layout.SetCallback(
            Layout.Fortress,
            onEnter: (previous, _) => EnterFortress(previous),
            onUpdate: StepFortress,
            onLeave: _ => LeaveFortress());
    }

    private void StepFortress()
    {
        UpdateBoost();
        UpdateRollingBanner();
    }

    private void EnterFortress(Layout previous)
    {
        Util.UI.SetText(buttonDefense, ThemeParts.Text, L.Get("Set as defense hangar"));
        Util.UI.SetText(buttonMatch, ThemeParts.Text, L.Get("Match"));
        Util.UI.SetText(layoutFortress.Part(FortressParts.ButtonMap), ThemeParts.Text, L.Get("Campaign"));
        LocalizeMenuTooltips();
        NameBoosts();
        if (previous == Layout.Fortress)
        {
            ShowFortressPanels(true);
            return;
        }

        layoutFortress.Part(FortressParts.ButtonCoupon).Active = FeatureEnabled("coupon");
        layoutFortress.Part(FortressParts.UIIconEvent).Active = FeatureEnabled("event");
        BlockManager.Instance.Clear();
        Manipulation.Instance.pickBlockEnabled = false;
        Match.Instance.Init();
        InitializeRollingBanner();
        dialogWaiting.Begin(L.Get("Move to Base"), () => LoadFortress(previous));
    }

    private void LeaveFortress() => ShowFortressPanels(false);

    private void ShowFortressPanels(bool visible) =>
        layoutFortress.Active = layoutResources.Active = layoutUserInfo.Active = layoutBoxSlot.Active =
            layoutBoost.Active = visible;

    private void LoadFortress(Layout previous)
    {
        Async.Series([ReloadPlayer, BuildBase], error =>
        {
            // A request outlives a restart, and its answer must not open the base over the login screen.
            if (!IsLayoutFortress())
                return;

            if (error is null)
                OpenFortress();

            CheckRecordingService();
            dialogWaiting.End();
            RefreshShopLimit();
            if (error is not null)
                RetreatFromFailedLoad(previous, error);
        });

        void ReloadPlayer(Async.Callback next)
        {
            // The login has only just loaded the document.
            if (previous == Layout.Login)
                next(null);
            else
                app.mine.LoadMine(next.Invoke);
        }

        void BuildBase(Async.Callback next)
        {
            BlockManager.Instance.RestoreBackground();
            BlockManager.Instance.LoadBasecamp(null, Vector3.Zero, Block.Side.Mine, fortress: true);
            BlockManager.Instance.LoadMine(currentSlot, Vector3.Zero, next.Invoke);
        }
    }

    private void OpenFortress()
    {
        NoteLoadSuccess();
        ShowFortressPanels(true);
        ReenterBoxSlots();
        if (!TutorialManager.Instance.Running)
            ShowCalendars();

        BlockManager.Instance.ChangeView(BlockManager.View.All, verbose: true);
        BlockManager.Instance.Run();

        ShowNameAndRating();
        var matchCost = app.mine.GetMatchCost().Get(Resource.Type.Gold);
        Util.UI.SetText(buttonMatch, FortressParts.TextCost, Util.String.ResourceFormat(matchCost));
        buttonBuyGroup.Active = true;
        UpdateButtonSlots(buttonSlots, currentSlot);
        app.CallDelayed(DefenseButtonDelaySeconds, UpdateButtonDefense);

        ResetCamera(initx: 0f, deltax: 0f, BaseZoom, BaseZoomSeconds);
        mixerTransitor.Fade("Home", HomeMusicFadeSeconds);
        RefreshBadges();

        doOnEnterFortress?.Invoke();
        doOnEnterFortress = null;

        if (!TutorialManager.Instance.Running && !dialogDailyReward.HasShown())
            AskForPermissionAndReview();
    }
}

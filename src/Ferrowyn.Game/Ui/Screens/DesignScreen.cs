namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The hangar: the design screen, on which the player edits the vehicle of one slot.</summary>
public sealed partial class DesignScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Design, panel)
{
    private const float ModeTooltipSeconds = 3f;
    private const float StatsIntervalSeconds = 1f;
    private const float DesignCameraSeconds = 3f;
    private const float DesignCameraMinX = -6f;
    private const float DesignCameraMaxX = 27f;
    private const float DesignCameraMinY = -2f;

    private SceneObject buttonModeImage = null!;
    private SceneObject buttonExit = null!;
    private SceneObject buttonTestDrive = null!;
    private SceneObject buttonHelp = null!;
    private StickyRegionInWorld designRegion = null!;
    private SceneObject buttonNew = null!;
    private SceneObject buttonRedo = null!;
    private SceneObject closePinEdit = null!;
    private SceneObject buttonSnap = null!;
    private Picture buttonSnapImg = null!;
    private float modeTooltipTime;

    /// <summary>The slot's picture is uploaded on the way to the base, even without a change.</summary>
    private bool profileUpdateRequired;

    /// <summary>When the stats were last shown; -infinity, so that the first step shows them.</summary>
    private float statsShownTime = float.NegativeInfinity;

    public TapMarkers Taps { get; private set; } = null!;

    public SceneObject designMainMenu { get; private set; } = null!;

    public SceneObject designMenu { get; private set; } = null!;

    public DesignSubMenu SubMenu { get; private set; } = null!;

    public DesignLimits Limits { get; private set; } = null!;

    public SceneObject buttonUndo { get; private set; } = null!;

    public SceneObject modeTooltip { get; private set; } = null!;

    /// <summary>The design is loaded and may be edited. Until then the back key does nothing here.</summary>
    public bool readyToDesign { get; private set; }

    /// <summary>The screen has finished entering, also after a failed load.</summary>
    public bool layoutDesign_Ready { get; private set; }

    public void RequireProfileUpdate() => profileUpdateRequired = true;

    /// <summary>Shows or hides the screen's three menus.</summary>
    public void ShowDesignMenu(bool visibleMainMenu, bool visibleMenu, bool visibleSubMenu)
    {
        designMainMenu.Active = visibleMainMenu;
        designMenu.Active = visibleMenu;
        SubMenu.Panel.Active = visibleSubMenu;
    }

    /// <summary>Shows the hint of the editor's mode for a while.</summary>
    public void ShowModeTooltip()
    {
        modeTooltip.Active = true;
        modeTooltipTime = ModeTooltipSeconds;
    }

    protected override void OnWire()
    {
        FindParts();
        WireButtons();
        Limits = new DesignLimits(ui, Panel);

        // Above the rest of the screen.
        Panel.Part(DesignParts.NotchBlack).MoveToLastSibling();
    }

    protected override void Enter(UI.Layout previous, object? param)
    {
        SetLabels();
        SetSnapButton();
        layoutDesign_Ready = false;
        ui.visibleTapGesture = ui.tapGesture.Value;
        ShowDesignMenu(visibleMainMenu: true, visibleMenu: true, visibleSubMenu: false);

        var slot = param as Block.Slot? ?? ui.currentSlot;
        if (slot == Block.Slot.NA)
        {
            ui.layout.SetPreviousState();
            return;
        }

        ui.currentSlot = slot;
        readyToDesign = false;
        ui.dialogInventory.refresh = true;
        ui.dialogWaiting.Begin(L.Get("Move to Hangar"), () =>
        {
            BlockManager.Instance.Clear();
            BlockManager.Instance.LoadMine(slot, Vector3.Zero, error =>
            {
                // A request outlives a restart, and its answer must not open the hangar over another screen.
                if (IsCurrent)
                    FinishEntering(previous, error);
            });
        });
    }

    protected override void Step()
    {
        if (modeTooltipTime > 0f)
        {
            modeTooltipTime -= GameTime.Delta;
            if (modeTooltipTime < 0f)
                modeTooltip.Active = false;
        }

        if (GameTime.Now - statsShownTime >= StatsIntervalSeconds)
        {
            statsShownTime = GameTime.Now;
            Limits.ShowDesignStats();
        }
    }

    /// <summary>Full strength while snapping is on, and faded while it is off.</summary>
    private void SetSnapButton() =>
        buttonSnapImg.Color = buttonSnapImg.Color.WithAlpha(ui.autosnap.Value ? 1f : 0.5f);

    // The blueprint market lies beneath the screen and reuses some of these names, so the screen's own come first.
    private void FindParts()
    {
        var root = Panel;
        Taps = new TapMarkers(ui, root);
        designMainMenu = root.Part(DesignParts.MainMenu);
        designMenu = root.Part(DesignParts.Menu);
        SubMenu = new DesignSubMenu(ui, root.Part(DesignParts.SubMenu));
        buttonNew = designMenu.Part(DesignParts.ButtonNew);
        buttonUndo = designMenu.Part(DesignParts.ButtonUndo);
        buttonRedo = designMenu.Part(DesignParts.ButtonRedo);
        buttonSnap = designMenu.Part(DesignParts.ButtonSnapToggle);
        buttonSnapImg = buttonSnap.Require<Picture>();
        buttonModeImage = designMenu.Part(DesignParts.ButtonMode).Part(DesignParts.Image);
        buttonExit = designMainMenu.Part(DesignParts.ButtonExit);
        buttonTestDrive = designMainMenu.Part(ThemeParts.ButtonClose);
        buttonHelp = root.Part(DesignParts.ButtonHelp);
        closePinEdit = root.Part(DesignParts.ClosePinEdit);
        modeTooltip = root.Part(DesignParts.ModeTooltip);
        designRegion = root.Part<StickyRegionInWorld>(DesignParts.Region);

        SubMenu.Panel.Active = closePinEdit.Active = modeTooltip.Active = false;
    }

    private void SetLabels()
    {
        Util.UI.SetText(modeTooltip, DesignParts.TextModeTooltip, L.Get("Group mode alert"));
        Util.UI.SetText(ui.playScreen.Panel.Part(MatchParts.ButtonBack), ThemeParts.Text, L.Get("Back to my base"));
        Util.UI.SetText(buttonExit, ThemeParts.Text, L.Get("Move to Base"));
        Util.UI.SetText(buttonTestDrive, ThemeParts.Text, L.Get("Battle Test"));
        Util.UI.SetText(closePinEdit, DesignParts.TextClosePinEdit, L.Get("Finish Pin Edit"));
    }

    private void FinishEntering(UI.Layout previous, string? error)
    {
        if (error is not null)
        {
            // The curtain is ended first, because the previous screen may begin it again.
            layoutDesign_Ready = true;
            ui.dialogWaiting.End();
            if (ui.MayGoBackAfterFailedLoad(error))
                ui.layout.SetState(previous, ui.currentSlot);

            return;
        }

        ui.NoteLoadSuccess();
        Open();
        ui.dialogWaiting.End();
        layoutDesign_Ready = true;
    }

    private void Open()
    {
        var manager = BlockManager.Instance;
        Panel.Active = ui.headUp.layoutResources.Active = true;
        Manipulation.Instance.pickBlockEnabled = true;

        var area = BlockManager.DesignBound;
        designRegion.position = new Vector3(area.X * 0.5f, 0f, 0f);
        designRegion.size = area.WithZ(0f);

        manager.ChangeView(BlockManager.View.Design);
        manager.Reset();
        ShowBlueprintMarketHint();
        ui.dialogBlueprintMarket?.OnDesignOpened();

        Limits.ShowStatTitles();
        Limits.UpdateLimit();
        Snapshot.Instance.Take();
        ui.ResetCamera(area.X * 0.5f, deltax: 0f, zoom: 0f, DesignCameraSeconds);
        Manipulation.Instance.SetCameraLimit(DesignCameraMinX, DesignCameraMaxX, DesignCameraMinY);
        ui.mixerTransitor.Fade("Build", 0f);

        manager.EnableChangedCheck(true);
        manager.Unchanged();
        readyToDesign = true;
        statsShownTime = float.NegativeInfinity;
    }

    /// <summary>
    /// Once for good, and never in the tutorial. Nobody is told of a blueprint panel that is not there.
    /// </summary>
    private void ShowBlueprintMarketHint()
    {
        if (TutorialManager.Instance.Running || ui.tutorialBlueprintMarket.Value || ui.dialogBlueprintMarket is null)
            return;

        TellOfBlueprintMarket();
    }

    /// <summary>The guide tells of the blueprint tabs at the left edge, and then points at the first of them.</summary>
    private void TellOfBlueprintMarket()
    {
        ui.tutorialBlueprintMarket.Value = true;
        ui.dialogTutorial.Hint("Tutorial:BlueprintMarket1", () =>
        {
            // Turned over, since the tabs lie at the left edge; the presses around the finger are caught.
            if (ui.dialogBlueprintMarket?.tabMarket.list is [var first, ..])
                TutorialManager.Instance.ShowFocus(first.button, scale: -1f, blocker: true);
        });
    }
}

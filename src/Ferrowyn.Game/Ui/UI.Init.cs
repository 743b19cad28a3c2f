using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    public const string FingerName = "ui_finger";

    /// <summary>The guide and his speech, which the speech bubble moves as one.</summary>
    public const string SpeakerName = "Speaker";

    public SceneObject SpeechBubbles { get; set; } = null!;

    public SceneObject ResourceBubbles { get; set; } = null!;

    public DialogHelp dialogHelp { get; private set; } = null!;

    public DialogCost dialogCost { get; private set; } = null!;

    public DialogMessage dialogMessage { get; private set; } = null!;

    public DialogInformation dialogInformation { get; private set; } = null!;

    public DialogQuestion dialogQuestion { get; private set; } = null!;

    public DialogInput dialogInput { get; private set; } = null!;

    public DialogLevelUp dialogLevelUp { get; private set; } = null!;

    public PopupMenu popupMenu { get; private set; } = null!;

    public SceneObject effectIris { get; private set; } = null!;

    /// <summary>The tutorial's layer, with its skip button.</summary>
    public SceneObject layoutTutorial { get; private set; } = null!;

    /// <summary>The guide's speech bubble, which also gives one-off hints.</summary>
    public DialogTutorial dialogTutorial { get; private set; } = null!;

    public TouchTooltip touchTooltip { get; private set; } = null!;

    /// <summary>Builds everything, and enters the login screen. Until then no screen or dialog exists.</summary>
    public void Init()
    {
        Language.UpdateAllTextFont();
        BuildLayoutDev();
        visibleTapGesture = tapGesture.Value;
        SpeechBubbles = MakeContainer(nameof(SpeechBubbles));
        ResourceBubbles = MakeContainer(nameof(ResourceBubbles));

        // What is made later is drawn above. docs/content.md has the whole order.
        BuildScreens();
        BuildDialogs();
        BuildOverlays();

        if (Config.CommitHash is { } commit)
            version = $"{Config.version} {commit}";

        WireScreens();

        // The finger stands above the tutorial's layer, and the manager looks both up.
        layoutTutorial = Make("LayoutTutorial");
        Make(FingerName).Name = FingerName;
        Registered<TutorialManager>.Value?.Initialize();

        // Only with everything built, the tutorial too, does the login begin.
        layout.SetState(Layout.Login);
    }

    /// <summary>Makes a template the last child of a root, or else of the root panel. Null for a miss.</summary>
    public SceneObject? Instantiate(string name, bool visible = true, SceneObject? root = null)
    {
        // It wakes on its own first, so that its components are created even under a hidden root.
        if (Util.InstantiatePrefab(Util.LoadPrefab(name)) is not { } made)
            return null;

        Language.UpdateAllTextFont(made);
        made.SetParent(root ?? RootPanel, Keep.LocalPose);
        made.Active = visible;
        return made;
    }

    private void BuildScreens()
    {
        var shortcuts = Make("Shortcuts");
        shortcuts.Active = true;
        onScreenControls = new OnScreenControls(this, Make("Controllers"));
        dialogHelp = Make<DialogHelp>("DialogHelp");
        loginScreen = new LoginScreen(this, Make("LayoutLogin"));
        var fortress = Make("LayoutFortress");
        playScreen = new PlayScreen(this, Make("LayoutPlay"));
        designScreen = new DesignScreen(this, Make("LayoutDesign"));

        readyScreen = new ReadyScreen(this, Make("LayoutReady"));
        battleScreen = new BattleScreen(this, Make("LayoutBattle"));
        headUp = new HeadUpDisplay(this, Make("LayoutResources"), Make("LayoutUserInfo"));
        matchPanel = new MatchPanel(this, Make("LayoutMatch"));
        resultScreen = new ResultScreen(this, Make("LayoutResult"));
        replayScreen = new ReplayScreen(this, Make("LayoutReplay"));

        // The base's boost timers and box slots lie above every screen.
        fortressScreen = new FortressScreen(this, fortress, shortcuts, Make("LayoutBoost"), Make("LayoutBoxSlot"));
    }

    private void BuildDialogs()
    {
        dialogWaiting = Make<DialogWaiting>("DialogWaiting");
        dialogTankStat = Make<DialogTankStat>("DialogTankStat");
        dialogFindMatch = Make<DialogWaiting>("DialogFindMatch");
        dialogBlock = Make<DialogBlock>("DialogBlock");
        dialogInventory = Make<DialogInventory>("DialogInventory");
        dialogInventoryBlueprint = Make<DialogInventoryBlueprint>("DialogInventoryBlueprint");
        dialogInventorySkin = Make<DialogInventorySkin>("DialogInventorySkin");

        // Part of the hangar, and shown with it: only its tabs peek out until one is picked.
        dialogBlueprintMarket = (Instantiate("DialogBlueprintMarket", visible: true, layoutDesign)
            ?? throw new InvalidOperationException("The template DialogBlueprintMarket is missing."))
            .Require<DialogBlueprintMarket>();
        dialogMarket = Make<DialogMarket>("DialogMarket");
        dialogBlockDetail = Make<DialogBlockDetail>("DialogBlockDetail");
        dialogChannel = Make<DialogChannel>("DialogChannel");
        dialogAchievements = Make<DialogAchievements>("DialogAchievements");
        dialogMission = Make<DialogMission>("DialogMission");
        dialogLog = Make<DialogLog>("DialogLog");
        dialogBlueprintInfo = Make<DialogBlueprintInfo>("DialogBlueprintInfo");
        dialogCashShop = Make<DialogCashShop>("DialogCashShop");
        dialogBox = Make<DialogBox>("DialogBox");
        dialogBonusBox = Make<DialogBonusBox>("DialogBonusBox");
        dialogCost = Make<DialogCost>("DialogCost");
        dialogMessage = Make<DialogMessage>("DialogMessage");
        dialogWatchingMovie = Make<DialogWatchingMovie>("DialogWatchingMovie");
        dialogInformation = Make<DialogInformation>("DialogInformation");
        dialogQuestion = Make<DialogQuestion>("DialogQuestion");
        dialogInput = Make<DialogInput>("DialogInput");
        dialogInputBlueprint = Make<DialogInputBlueprint>("DialogInputBlueprint");
        dialogLevelUp = Make<DialogLevelUp>("DialogLevelUp");
        dialogUnlock = Make<DialogUnlock>("DialogUnlock");
        dialogUpgrade = Make<DialogUpgrade>("DialogUpgrade");
        dialogUpgradeDetail = Make<DialogUpgradeDetail>("DialogUpgradeDetail");
        dialogDailyMission = Make<DialogDailyMission>("DialogDailyMission");
        dialogUpgradeCompleted = Make<DialogUpgradeCompleted>("DialogUpgradeCompleted");
        BuildClanDialogs();
        BuildClanHomeDialogs();
        BuildFollowDialogs();
        BuildMailDialogs();
        BuildRankDialogs();
        BuildSettingDialogs();
        popupMenu = Make<PopupMenu>("PopupMenu");
    }

    /// <summary>
    /// What lies over every screen and dialog: warnings, toasts, hints, tooltips and the blockers last.
    /// </summary>
    private void BuildOverlays()
    {
        connectionWarning = Make("ConnectionWarning");
        Toast.Instance.Init();
        effectIris = Make("UIEffect_Iris");
        dialogTutorial = Make<DialogTutorial>("DialogTutorial");
        dialogBoxInfoTooltip = Make<DialogBoxInfoTooltip>("DialogBoxInfoTooltip");
        dialogBoxSlotMenuTooltip = Make<DialogBoxSlotMenuTooltip>("DialogBoxSlotMenuTooltip");
        dialogBlueprintShareReward = Make<DialogBlueprintShareReward>("DialogBlueprintShareReward");
        dialogSkinDetail = Make<DialogSkinDetail>("DialogSkinDetail");
        dialogDailyReward = Make<DialogDailyReward>("DialogDailyReward");
        dialogEventReward = Make<DialogEventReward>("DialogEventReward");
        maintenanceNotification = Make<MaintenanceNotification>("MaintenanceNotification");
        resultScreen.matchOver = Make("MatchOver");
        touchTooltip = Make<TouchTooltip>("TouchTooltip");
        selectedBlockName = Make("SelectedBlockName");
        blocker = Make<UIBlocker>("UIBlocker");
        blockerSkippable = Make<UIBlockerSkippable>("UIBlockerSkippable");
    }

    /// <summary>Lets each screen register its handlers and wire its buttons.</summary>
    private void WireScreens()
    {
        SetLayoutCommon();
        SetLayoutLogin();
        SetLayoutFortress();
        onScreenControls.WireAutoButton();
        readyScreen.Wire();
        battleScreen.Wire();
        resultScreen.Wire();
        playScreen.Wire();
        SetLayoutDesign();
        replayScreen.Wire();
        SetLayoutBoxSlot();
        SeteLayoutBoost();
    }

    /// <summary>Makes, hidden, a template that the game cannot do without.</summary>
    private SceneObject Make(string name) =>
        Instantiate(name, visible: false) ?? throw new InvalidOperationException($"The template {name} is missing.");

    private T Make<T>(string name)
        where T : Component => Make(name).Require<T>();

    private SceneObject MakeContainer(string name) =>
        new SceneObject(name).With(UiRect.Stretched()).EnterScene(RootPanel);
}

namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>
/// The second phase: one change to the design of the first vehicle, a new wheel in place of the old, and a test drive.
/// Each step locks the screen down to the one control that it teaches, and lets only the block concerned be picked.
/// </summary>
public sealed partial class TutorialBlockAssemble : TutorialPhase
{
    private const string OldWheel = "Wheel1";
    private const string NewWheel = "Wheel2";
    private const string Frame = "Frame2x4";

    /// <summary>The frame's link point that the new wheel must hold.</summary>
    private const int FrameLinkIndex = 7;

    /// <summary>The wheel's hub.</summary>
    private const int WheelLinkIndex = 0;

    /// <summary>A category is offered only when there are more tabs than this, the wheels' being the second.</summary>
    private const int LeastCategoriesBeforeWheels = 4;

    private const int AnalyticsStep = 2;

    private readonly StateMachine<Progress> progress = new();

    private DialogTutorial dialogTutorial = null!;
    private SceneObject buttonHangar = null!;

    /// <summary>Where the finger points on the hangar button: its middle is one of the slot buttons that it holds.</summary>
    private SceneObject hangarPicture = null!;
    private SceneObject buttonTest = null!;
    private SceneObject buttonInventory = null!;
    private SceneObject designMenu = null!;
    private SceneObject designSubMenu = null!;
    private SceneObject designTrash = null!;
    private SceneObject dialogBlockDetail = null!;
    private SceneObject buttonDeploy = null!;

    /// <summary>How the last fight ended. No step reads it.</summary>
    private Match.Result result;

    /// <summary>A new wheel that was on the vehicle before the offer, and so is not the one placed.</summary>
    private int existWheelUID;

    private bool checkingAssemble;
    private bool checkingDetach;
    private bool isCategoryPressed;
    private bool isItemPressed;

    // Shared by the steps.
    private SceneObject designMainMenu = null!;
    private SceneObject buttonExitOnDesign = null!;
    private SceneObject? skipButton;
    private SceneObject inventoryCategories = null!;
    private SceneObject inventoryItems = null!;
    private ScrollView? scrollRectCategory;
    private ScrollView? scrollRect;
    private Block? blockForRemove;
    private bool fromFirst = true;
    private SceneObject? targetCategory;
    private SceneObject? targetItem;

    public enum Progress
    {
        Chat_Greeting = 0,
        EnterHangar = 1,
        Chat_SelectBlock = 2,
        WaitForSelect = 3,
        RemoveLink = 4,
        Chat_RemoveBlock = 5,
        RemoveSelection = 6,
        Chat_DeployBlock = 7,
        OpenInventory = 8,
        SelectWheelTab = 9,
        SelectWheel = 10,
        ClickDeployButton = 11,
        Chat_AssembleBlock = 12,
        AssembleBlock = 13,
        Chat_LetsTest = 14,
        WaitForTest = 15,
        Testing = 16,
        GoodJob = 17,
        BackToMain = 18,

        /// <summary>Where a skip leaves the phase, so that the step it was in is left properly.</summary>
        DummyForSkip = 19,
    }

    private static UI ui => UI.Instance;

    private static Manipulation editor => Manipulation.Instance;

    public override void OnInitialize()
    {
        base.OnInitialize();
        FindParts();
        AddSteps();
    }

    public override void Start()
    {
        DisableMainUIButtons();
        progress.SetState(Progress.Chat_Greeting, allowReEnter: true);
        Analytics.LogEvent("tutorial", "step", AnalyticsStep);
    }

    public override void OnUpdate() => progress.Update();

    public override void OnEndBattle(Match.Result result) => this.result = result;

    public override void OnSkip()
    {
        StopRoutines();
        TutorialManager.Instance.HideFocus();
        editor.CameraLock = false;
        ui.dialogInventory.Hide();
        SetPressToClose(true);
        ui.dialogBlueprintMarket?.Object.Active = true;
        editor.TargetBlockID = 0;
        progress.SetState(Progress.DummyForSkip);
    }

    /// <summary>Locks the base screen but for its hangar button.</summary>
    public void OnlyHangerButtonActive()
    {
        SetButtonInteractive(ui.layoutFortress, false);
        SetButtonInteractive(buttonHangar, true);

        // The hangar slots on the button stay locked: another slot would hold another vehicle than the lesson's.
        foreach (var slot in ui.buttonSlots.Values)
            SetButtonInteractive(slot, false);
    }

    private void FindParts()
    {
        dialogTutorial = ui.dialogTutorial;
        buttonHangar = ui.layoutFortress.Part(FortressParts.ButtonHangar);
        hangarPicture = buttonHangar.Part(ThemeParts.Icon);
        designMainMenu = ui.designMainMenu;
        designMenu = ui.designMenu;
        designSubMenu = ui.designSubMenu;
        designTrash = designSubMenu.Part(DesignParts.ButtonTrash);
        buttonTest = designMainMenu.Part(ThemeParts.ButtonClose);
        buttonInventory = designMainMenu.Part(DesignParts.ButtonInventory);
        buttonExitOnDesign = designMainMenu.Part(DesignParts.ButtonExit);
        skipButton = Util.Find(ui.layoutTutorial, TutorialParts.ButtonSkip);
        dialogBlockDetail = ui.dialogBlockDetail.Object;
        buttonDeploy = dialogBlockDetail.Part(InventoryParts.ButtonDeploy);

        var inventory = ui.dialogInventory.Object;
        inventoryCategories = inventory.Part(InventoryParts.ScrollPanelCategory);
        inventoryItems = inventory.Part(InventoryParts.ScrollPanel);
        scrollRectCategory = Util.Find<ScrollView>(inventory, InventoryParts.ScrollRectCategory);
        scrollRect = Util.Find<ScrollView>(inventory, InventoryParts.ScrollRect);
    }

    /// <summary>Goes on from a speech once the player has read it.</summary>
    private void OnDialogClose(Progress p)
    {
        dialogTutorial.Object.Active = false;
        Progress? next = p switch
        {
            Progress.Chat_Greeting => Progress.EnterHangar,
            Progress.Chat_SelectBlock => Progress.WaitForSelect,
            Progress.Chat_RemoveBlock => Progress.RemoveSelection,
            Progress.Chat_DeployBlock => Progress.OpenInventory,
            Progress.Chat_AssembleBlock => Progress.AssembleBlock,
            Progress.Chat_LetsTest => Progress.WaitForTest,
            Progress.GoodJob => Progress.BackToMain,
            _ => null,
        };

        if (next is { } step)
            progress.SetState(step);
    }

    /// <summary>The speech of a step. Its answer is taken for the step that is current then.</summary>
    private void Speak(params string[] keys) => dialogTutorial.Set(keys, () => OnDialogClose(progress.GetCurrent()));

    private void SetPressToClose(bool enabled)
    {
        ui.dialogInventory.Object.Get<PressToClose>()?.Enabled = enabled;
        dialogBlockDetail.Get<PressToClose>()?.Enabled = enabled;
    }

    private void SetScrolling(bool enabled)
    {
        scrollRectCategory?.Enabled = enabled;
        scrollRect?.Enabled = enabled;
    }

    private static void Focus(SceneObject? target, bool isWorld = false) =>
        TutorialManager.Instance.ShowFocus(target, isWorld);
}

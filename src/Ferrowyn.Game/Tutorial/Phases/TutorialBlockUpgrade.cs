namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>The upgrade phase: the laboratory's bubble, the upgrade list's marked entry and the upgrade button, in turn.</summary>
public sealed class TutorialBlockUpgrade : TutorialPhase
{
    private const int AnalyticsStep = 3;

    /// <summary>Every bubble of the laboratory's name, shown or not, as last looked up.</summary>
    private readonly List<SceneObject> bubbles = [];

    private DialogTutorial dialogTutorial = null!;
    private SceneObject buttonHangar = null!;
    private SceneObject buttonMatch = null!;
    private SceneObject buttonMap = null!;
    private StateMachine<Progress> progress = new();

    /// <summary>The laboratory's bubble, as last found shown.</summary>
    private SceneObject? bubbleObj;

    private SceneObject upgradeButton = null!;

    public enum Progress
    {
        Chat_Greeting = 0,
        Open_Dialog = 1,
        Select_Block = 2,
        Confirm_Upgrade = 3,
        GoodJob = 4,

        /// <summary>Where a skip leaves the phase: it has no handlers.</summary>
        DummyForSkip = 5,
    }

    private static UI Ui => UI.Instance;

    private static TutorialManager Manager => TutorialManager.Instance;

    public override void OnInitialize()
    {
        State = Completed.NO;
        var ui = Ui;
        dialogTutorial = ui.dialogTutorial;
        buttonHangar = ui.layoutFortress.Part(FortressParts.ButtonHangar);
        buttonMatch = ui.layoutFortress.Part(FortressParts.ButtonMatch);
        buttonMap = ui.layoutFortress.Part(FortressParts.ButtonMap);
        upgradeButton = ui.dialogUpgradeDetail.Object.Part(UpgradeParts.ButtonUpgrade);
        bubbleObj = null;

        progress = new StateMachine<Progress>();
        progress.SetCallback(Progress.Chat_Greeting, EnterGreeting);
        progress.SetCallback(Progress.Open_Dialog, EnterOpenDialog, UpdateOpenDialog, LeaveOpenDialog);
        progress.SetCallback(Progress.Select_Block, EnterSelectBlock, UpdateSelectBlock, LeaveSelectBlock);
        progress.SetCallback(Progress.Confirm_Upgrade, EnterConfirmUpgrade, UpdateConfirmUpgrade, LeaveConfirmUpgrade);
        progress.SetCallback(Progress.GoodJob, EnterGoodJob);
    }

    public override void Start()
    {
        DisableMainUIButtons();
        progress.SetState(Progress.Chat_Greeting);
        Analytics.LogEvent("tutorial", "step", AnalyticsStep);
    }

    public override void OnUpdate() => progress.Update();

    public override void OnSkip()
    {
        var ui = Ui;
        Manipulation.Instance.CameraLock = false;
        ui.dialogUpgrade.SetEnableForTutorial(true);
        ui.dialogUpgradeDetail.SetEnableForTutorial(true);
        ui.dialogUpgrade.Hide();
        ui.dialogUpgradeDetail.Hide();
        progress.SetState(Progress.DummyForSkip);
    }

    /// <summary>Keeps the player on the base until the upgrade is done: the menus stay locked until the tutorial ends.</summary>
    public void AddButtonDeactive()
    {
        SetButtonInteractive(buttonHangar, false);
        SetButtonInteractive(buttonMap, false);
        SetButtonInteractive(buttonMatch, false);
    }

    /// <summary>Runs beside the upgrade button's own action, which sends the upgrade.</summary>
    public void ConfirmButtonPressed()
    {
        Ui.dialogUpgradeDetail.Hide();
        Ui.dialogUpgrade.Hide();
        progress.SetState(Progress.GoodJob);
    }

    public void OnDialogClose(Progress p)
    {
        dialogTutorial.Object.Active = false;
        switch (p)
        {
            case Progress.Chat_Greeting:
                progress.SetState(Progress.Open_Dialog);
                break;
            case Progress.GoodJob:
                State = Completed.YES;
                break;
        }
    }

    private void EnterGreeting(Progress previous, object? param)
    {
        AddButtonDeactive();
        dialogTutorial.Set(
            ["Tutorial:Phase3_Greeting1", "Tutorial:Phase3_Greeting2"], () => OnDialogClose(Progress.Chat_Greeting));
    }

    private void EnterOpenDialog(Progress previous, object? param) => Manipulation.Instance.CameraLock = true;

    /// <summary>Brings the laboratory's bubble to the middle of the view, and points at it until the list is open.</summary>
    private void UpdateOpenDialog()
    {
        // Looked up while none is shown: the laboratory makes its bubble when the base is built, and a base built anew
        // after a restart brings a bubble of its own, leaving the last one hidden where it stood.
        if (bubbleObj is not { IsActiveInScene: true })
            bubbleObj = FindShownBubble();

        if (bubbleObj is { } bubble)
        {
            var camera = Camera.Main.Object;
            camera.Position = Util.ToWorldPoint(bubble.Position.XY, camera.Position.Z);
            Manager.ShowFocus(bubble);
        }

        if (Ui.dialogUpgrade.Object.Active)
            progress.SetState(Progress.Select_Block);
    }

    private SceneObject? FindShownBubble()
    {
        bubbles.Clear();
        Util.FindAll(Ui.Canvas, Laboratory.UpgradeBubbleName, bubbles, verbose: false);
        return bubbles.Find(static bubble => bubble.IsActiveInScene);
    }

    /// <remarks>
    /// The view was brought up to the bubble, above the buildings; behind the upgrade list it goes back to the view in
    /// which the base opens, so that the base after the tutorial looks as it does at any other entry.
    /// </remarks>
    private void LeaveOpenDialog(Progress next)
    {
        Manager.HideIrisEffect();
        Manager.HideFinger();
        Manipulation.Instance.CameraLock = false;
        if (Ui.IsLayoutFortress())
            Ui.ReframeBase();
    }

    private void EnterSelectBlock(Progress previous, object? param) => Ui.dialogUpgrade.SetEnableForTutorial(false);

    /// <summary>The marked entry moves with every refresh of the list, so the finger follows it every frame.</summary>
    private void UpdateSelectBlock()
    {
        Manager.ShowFocus(Ui.dialogUpgrade.selectedItemForTutorial);
        if (Ui.dialogUpgradeDetail.Object.Active)
            progress.SetState(Progress.Confirm_Upgrade);
        else
            BackToLaboratoryWhenHidden(Ui.dialogUpgrade);
    }

    /// <summary>
    /// Nothing of the lesson closes its dialogs, but a restart hides them all: the finger then leads from the
    /// laboratory again instead of pointing at a hidden button.
    /// </summary>
    private void BackToLaboratoryWhenHidden(Dialog dialog)
    {
        if (!dialog.Object.Active)
            progress.SetState(Progress.Open_Dialog);
    }

    private void LeaveSelectBlock(Progress next)
    {
        Manager.HideIrisEffect();
        Manager.HideFinger();
        Ui.dialogUpgrade.SetEnableForTutorial(true);
    }

    /// <summary>The detail stays open: only the upgrade, or a skip, leads on.</summary>
    private void EnterConfirmUpgrade(Progress previous, object? param)
    {
        Ui.dialogUpgradeDetail.SetEnableForTutorial(false);
        AddButtonListener(upgradeButton, ConfirmButtonPressed);
    }

    private void UpdateConfirmUpgrade()
    {
        Manager.ShowFocus(upgradeButton);
        BackToLaboratoryWhenHidden(Ui.dialogUpgradeDetail);
    }

    private void LeaveConfirmUpgrade(Progress next)
    {
        Ui.dialogUpgradeDetail.SetEnableForTutorial(true);
        Manager.HideIrisEffect();
        Manager.HideFinger();
        RemoveButtonListener(upgradeButton, ConfirmButtonPressed);
    }

    private void EnterGoodJob(Progress previous, object? param) =>
        dialogTutorial.Set(["Tutorial:Phase3_Goodjob"], () => OnDialogClose(Progress.GoodJob));
}

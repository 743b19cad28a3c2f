namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The battle test: a vehicle against its own mirror image, in a fight that nobody wins and nothing records.
/// </summary>
public sealed class PlayScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Play, panel)
{
    /// <summary>How long the player has the field alone.</summary>
    private const float HeadStartSeconds = 10f;

    /// <summary>How long after the test the blueprint's dialog opens again, in seconds of game time.</summary>
    private const float BlueprintInfoReturnSeconds = 0.5f;

    /// <summary>Whether the drivers and the match have been started on this visit.</summary>
    private bool initController;

    /// <summary>The blueprint whose dialog began the test, and opens again after it.</summary>
    public string? bpuidPopup { get; set; }

    private OnScreenControls controls => ui.onScreenControls;

    private ReadyScreen ready => ui.readyScreen;

    public void ResetPlayTestCamera() => ui.ResetCamera(
        -ready.GetSideOffset() * ready.GetOffsetMultiplier(), deltax: 0f, UI.ArenaZoom, UI.ArenaZoomSeconds);

    protected override void OnWire() =>
        Util.UI.SetButtonListener(Panel, MatchParts.ButtonBack, () => ui.layout.SetPreviousState());

    /// <param name="param">A blueprint's uid, or nothing for the vehicle of the current slot.</param>
    protected override void Enter(UI.Layout previous, object? param) =>
        ui.dialogWaiting.Begin(L.Get("Battle Test"), () => Load(previous, param as string));

    protected override void Step()
    {
        controls.UpdateKeyInput();
        var match = Match.Instance;
        match.Update();
        if (initController || ui.layout.GetCurrentElapsedTime() <= HeadStartSeconds)
            return;

        match.InitMyController();
        match.InitEnemyController();
        match.Start();
        initController = true;
    }

    protected override void Leave(UI.Layout next)
    {
        Panel.Active = false;
        controls.HideControls();

        // A match that ran on would drive the vehicles of the next test from its first moment.
        Match.Instance.End();

        if (bpuidPopup is null)
            return;

        // The dialog still holds what it showed, and the screen behind it has entered by then.
        bpuidPopup = null;
        app.CallDelayed(BlueprintInfoReturnSeconds, () => ui.dialogBlueprintInfo.Show(true));
    }

    private void Load(UI.Layout previous, string? bpuid)
    {
        Panel.Active = controls.Panel.Active = controls.autoButtonPanel.Active = true;
        BlockManager.Instance.Clear();

        // The copy would otherwise be built at the levels of whoever was fought last.
        app.enemy.StandInFor(app.mine);
        var offset = ready.GetSideOffset();
        Async.Series(
            [
                next => LoadTestVehicle(bpuid, Block.Side.Mine, -offset, next.Invoke),
                next => LoadTestVehicle(bpuid, Block.Side.Enemy, offset, next.Invoke),
            ],
            error => FinishEntering(previous, error));
    }

    private void LoadTestVehicle(string? bpuid, Block.Side side, float x, Callback done)
    {
        if (bpuid is null)
            BlockManager.Instance.LoadMine(ui.currentSlot, side, Vector3.UnitX * x, done);
        else
            BlockManager.Instance.LoadBlueprint(bpuid, side, Vector3.UnitX * x, done);
    }

    private void FinishEntering(UI.Layout previous, string? error)
    {
        if (error is null)
        {
            Open();
            ui.dialogWaiting.End();
            return;
        }

        // The curtain is ended first, because the previous screen begins it again.
        ui.dialogWaiting.End();
        if (!ui.MayGoBackAfterFailedLoad(error))
            return;

        Toast.Instance.Error(L.Get("Internal error"));
        ui.layout.SetState(previous, ui.currentSlot);
    }

    private void Open()
    {
        ui.NoteLoadSuccess();
        ResetPlayTestCamera();
        ready.DeployTroop(0f, Block.Side.Mine);
        BlockManager.Instance.ChangeView(BlockManager.View.Play);
        BlockManager.Instance.Run();
        controls.UpdateControllers();
        initController = false;
        Toast.Instance.Add(L.Get("Toast:Test Your Tank"));
    }
}

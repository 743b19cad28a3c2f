namespace Ferrowyn.Game.Ui;

// The battle test: a vehicle against its own mirror image, in a fight that nobody wins and nothing records.
public sealed partial class UI
{
    /// <summary>How long the player has the field alone.</summary>
    private const float HeadStartSeconds = 10f;

    private const float ArenaZoom = 2f;
    private const float ArenaZoomSeconds = 3.5f;

    /// <summary>Whether the drivers and the match have been started on this visit.</summary>
    private bool initController;

    public SceneObject layoutPlay { get; private set; } = null!;

    /// <summary>How long after the test the blueprint's dialog opens again, in seconds of game time.</summary>
    private const float BlueprintInfoReturnSeconds = 0.5f;

    /// <summary>The blueprint whose dialog began the test, and opens again after it.</summary>
    public string? bpuidPopup { get; set; }

    public void SetLayoutPlay()
    {
        Util.UI.SetButtonListener(layoutPlay, MatchParts.ButtonBack, () => layout.SetPreviousState());
        layout.AddCallback(Layout.Play, EnterPlay, UpdatePlay, _ => LeavePlay());
    }

    public void ResetPlayTestCamera() =>
        ResetCamera(-GetSideOffset() * GetOffsetMultiplier(), deltax: 0f, ArenaZoom, ArenaZoomSeconds);

    /// <param name="param">A blueprint's uid, or nothing for the vehicle of the current slot.</param>
    private void EnterPlay(Layout previous, object? param) => dialogWaiting.Begin(L.Get("Battle Test"), () =>
    {
        layoutPlay.Active = controllers.Active = autoButtonPanel.Active = true;
        BlockManager.Instance.Clear();

        // The copy would otherwise be built at the levels of whoever was fought last.
        app.enemy.StandInFor(app.mine);
        var (bpuid, offset) = (param as string, GetSideOffset());
        Async.Series(
            [
                next => LoadTestVehicle(bpuid, Block.Side.Mine, -offset, next.Invoke),
                next => LoadTestVehicle(bpuid, Block.Side.Enemy, offset, next.Invoke),
            ],
            error => FinishEnteringPlay(previous, error));
    });

    private void LoadTestVehicle(string? bpuid, Block.Side side, float x, Callback done)
    {
        if (bpuid is null)
            BlockManager.Instance.LoadMine(currentSlot, side, Vector3.UnitX * x, done);
        else
            BlockManager.Instance.LoadBlueprint(bpuid, side, Vector3.UnitX * x, done);
    }

    private void FinishEnteringPlay(Layout previous, string? error)
    {
        if (error is null)
        {
            OpenPlay();
            dialogWaiting.End();
            return;
        }

        // The curtain is ended first, because the previous screen begins it again.
        dialogWaiting.End();
        if (!MayGoBackAfterFailedLoad(error))
            return;

        Toast.Instance.Error(L.Get("Internal error"));
        layout.SetState(previous, currentSlot);
    }

    private void OpenPlay()
    {
        NoteLoadSuccess();
        ResetPlayTestCamera();
        DeployTroop(0f, Block.Side.Mine);
        BlockManager.Instance.ChangeView(BlockManager.View.Play);
        BlockManager.Instance.Run();
        UpdateControllers();
        initController = false;
        Toast.Instance.Add(L.Get("Toast:Test Your Tank"));
    }

    private void UpdatePlay()
    {
        UpdateKeyInput();
        var match = Match.Instance;
        match.Update();
        if (initController || layout.GetCurrentElapsedTime() <= HeadStartSeconds)
            return;

        match.InitMyController();
        match.InitEnemyController();
        match.Start();
        initController = true;
    }

    private void LeavePlay()
    {
        layoutPlay.Active = false;
        HideControls();

        // A match that ran on would drive the vehicles of the next test from its first moment.
        Match.Instance.End();

        if (bpuidPopup is null)
            return;

        // The dialog still holds what it showed, and the screen behind it has entered by then.
        bpuidPopup = null;
        app.CallDelayed(BlueprintInfoReturnSeconds, () => dialogBlueprintInfo.Show(true));
    }
}

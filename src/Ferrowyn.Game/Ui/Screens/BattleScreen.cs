namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The fight itself: it runs the match, records it, keeps the gauges and decides when the Result screen opens.
/// </summary>
public sealed class BattleScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Battle, panel)
{
    /// <summary>How often the fight is asked whether it is decided, in seconds of game time.</summary>
    private const float ResultPollSeconds = 1f;

    private const float BattleMusicFadeSeconds = 0f;

    /// <summary>Made once and never armed again, so that only the first fight's first poll merely arms it.</summary>
    private ElapsedCheck elapsed = null!;

    /// <summary>When the next snapshot of every block is recorded.</summary>
    private readonly ElapsedCheck echeck = new(1f / Replay.frameRate);

    /// <summary>Snapshots recorded; counted, not read.</summary>
    private int frameCount;

    /// <summary>Whether the exit question holds the fight, so that leaving the screen can let it go.</summary>
    private bool isAskingToStop;

    /// <summary>Set when the Result screen is closed or left; it ends <see cref="StopTime"/>.</summary>
    public bool isResumeTime { get; set; }

    private OnScreenControls controls => ui.onScreenControls;

    private MatchPanel matchPanel => ui.matchPanel;

    public bool IsRecordReplay() => ui.currentBattleType is UI.BattleType_Online or UI.BattleType_Rematch
        or UI.BattleType_Revenge or UI.BattleType_Friendly or UI.BattleType_Clan;

    /// <summary>Freezes the fight and asks whether to leave it. Leaving is a defeat, and blows nothing up.</summary>
    public void StopBattle()
    {
        if (isAskingToStop)
            return;

        isAskingToStop = true;
        Match.Instance.Paused = true;
        GameTime.Scale = 0f;
        ui.soundOpenDialog.Play();
        ui.dialogQuestion.Show(
            L.Get("Warning"),
            L.Get("Do you really want to exit battle?"),
            leaves =>
            {
                ResumeFromStop();
                if (!leaves || !IsCurrent)
                    return;

                Match.Instance.Retreat();
                ui.layout.SetState(UI.Layout.Result);
            },
            warns: true);
    }

    /// <summary>Slows the game to a stop over the frames' real time, and lets it run again once asked to.</summary>
    public IEnumerator<Wait> StopTime()
    {
        isResumeTime = false;
        while (!isResumeTime)
        {
            GameTime.Scale = MathF.Max(GameTime.Scale - RealTime.Delta, 0f);
            yield return Wait.NextFrame;
        }

        GameTime.Scale = 1f;
    }

    protected override void OnWire()
    {
        elapsed = new ElapsedCheck(ResultPollSeconds);
        Util.UI.SetButtonListener(Panel, MatchParts.ButtonRetreat, StopBattle);
    }

    protected override void Enter(UI.Layout previous, object? param)
    {
        Panel.Active = controls.Panel.Active = matchPanel.Panel.Active = controls.autoButtonPanel.Active = true;
        controls.UpdateControllers();
        Panel.Part<Label>(MatchParts.TextObjective).Text = L.Fix(L.Get("Objective Destroy Tank"));

        matchPanel.InitHPFuel();
        Match.Instance.Start();
        matchPanel.fuels.Active = true;
        if (IsRecordReplay())
        {
            Replay.Instance.BeginRecord();
            Replay.Instance.RecordFrame(ReplayInit.Key, ReplayInit.Encode());
        }

        echeck.SetDuration(1f / Replay.Instance.currentFrameRate);
        controls.ResetAutoButton();
        Manipulation.Instance.pickBlockEnabled = false;
        ui.mixerTransitor.Fade("Battle", BattleMusicFadeSeconds);
    }

    protected override void Step()
    {
        controls.UpdateKeyInput();
        var match = Match.Instance;
        match.Update();
        (matchPanel.p1Percentage, matchPanel.p2Percentage) = (match.GetP1Percentage(), match.GetP2Percentage());
        (matchPanel.fuel1Percentage, matchPanel.fuel2Percentage) = (match.p1FuelPercentage, match.p2FuelPercentage);
        matchPanel.UpdateHPs();
        matchPanel.UpdateFuels();
        matchPanel.UpdateTimer(match.GetTimeRemained());

        if (IsRecordReplay() && echeck.Check())
        {
            Replay.Instance.RecordFrame(ReplayTransformsBlob.Key, ReplayTransformsBlob.Encode());
            frameCount++;
        }

        if (elapsed.Check())
            EndIfDecided(match.GetResult());
    }

    protected override void Leave(UI.Layout next)
    {
        if (IsRecordReplay())
        {
            Replay.Instance.RecordFrame(ReplayResult.Key, ReplayResult.Encode(Match.Instance.GetResult()));
            Replay.Instance.EndRecord();
        }

        // A restart hides the question without an answer, and the fight must not stay frozen behind it.
        if (isAskingToStop)
        {
            ui.dialogQuestion.Hide();
            ResumeFromStop();
        }

        Panel.Active = matchPanel.Panel.Active = false;
        controls.HideControls();
    }

    private void EndIfDecided(Match.Result result)
    {
        if (result == Match.Result.NA)
            return;

        if (result == Match.Result.Lose)
            BlockManager.Instance.ExplodeAll(Block.Side.Mine);
        else if (result == Match.Result.Win)
            BlockManager.Instance.ExplodeAll(Block.Side.Enemy);

        ui.layout.SetState(UI.Layout.Result);
    }

    private void ResumeFromStop()
    {
        isAskingToStop = false;
        GameTime.Scale = 1f;
        Match.Instance.Paused = false;
    }
}

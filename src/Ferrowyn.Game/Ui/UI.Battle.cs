namespace Ferrowyn.Game.Ui;

// The fight itself: it runs the match, records it, keeps the gauges and decides when the Result screen opens.
public sealed partial class UI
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
    internal bool isResumeTime;

    public SceneObject layoutBattle { get; private set; } = null!;

    public bool IsRecordReplay() => currentBattleType is BattleType_Online or BattleType_Rematch
        or BattleType_Revenge or BattleType_Friendly or BattleType_Clan;

    /// <summary>Freezes the fight and asks whether to leave it. Leaving is a defeat, and blows nothing up.</summary>
    public void StopBattle()
    {
        if (isAskingToStop)
            return;

        isAskingToStop = true;
        Match.Instance.Paused = true;
        GameTime.Scale = 0f;
        soundOpenDialog.Play();
        dialogQuestion.Show(
            L.Get("Warning"),
            L.Get("Do you really want to exit battle?"),
            leaves =>
            {
                ResumeFromStop();
                if (!leaves || layout.GetCurrent() != Layout.Battle)
                    return;

                Match.Instance.Retreat();
                layout.SetState(Layout.Result);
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

    private void SetLayoutBattle()
    {
        elapsed = new ElapsedCheck(ResultPollSeconds);
        Util.UI.SetButtonListener(layoutBattle, MatchParts.ButtonRetreat, StopBattle);
        layout.AddCallback(Layout.Battle, EnterBattle, UpdateBattle, _ => LeaveBattle());
    }

    private void EnterBattle(Layout previous, object? param)
    {
        layoutBattle.Active = controllers.Active = layoutMatch.Active = autoButtonPanel.Active = true;
        UpdateControllers();
        layoutBattle.Part<Label>(MatchParts.TextObjective).Text = L.Fix(L.Get("Objective Destroy Tank"));

        InitHPFuel();
        Match.Instance.Start();
        fuels.Active = true;
        if (IsRecordReplay())
        {
            Replay.Instance.BeginRecord();
            Replay.Instance.RecordFrame(ReplayInit.Key, ReplayInit.Encode());
        }

        echeck.SetDuration(1f / Replay.Instance.currentFrameRate);
        ResetAutoButton();
        Manipulation.Instance.pickBlockEnabled = false;
        mixerTransitor.Fade("Battle", BattleMusicFadeSeconds);
    }

    private void UpdateBattle()
    {
        UpdateKeyInput();
        var match = Match.Instance;
        match.Update();
        (p1Percentage, p2Percentage) = (match.GetP1Percentage(), match.GetP2Percentage());
        (fuel1Percentage, fuel2Percentage) = (match.p1FuelPercentage, match.p2FuelPercentage);
        UpdateHPs();
        UpdateFuels();
        UpdateTimer(match.GetTimeRemained());

        if (IsRecordReplay() && echeck.Check())
        {
            Replay.Instance.RecordFrame(ReplayTransformsBlob.Key, ReplayTransformsBlob.Encode());
            frameCount++;
        }

        if (elapsed.Check())
            EndIfDecided(match.GetResult());
    }

    private void EndIfDecided(Match.Result result)
    {
        if (result == Match.Result.NA)
            return;

        if (result == Match.Result.Lose)
            BlockManager.Instance.ExplodeAll(Block.Side.Mine);
        else if (result == Match.Result.Win)
            BlockManager.Instance.ExplodeAll(Block.Side.Enemy);

        layout.SetState(Layout.Result);
    }

    private void LeaveBattle()
    {
        if (IsRecordReplay())
        {
            Replay.Instance.RecordFrame(ReplayResult.Key, ReplayResult.Encode(Match.Instance.GetResult()));
            Replay.Instance.EndRecord();
        }

        // A restart hides the question without an answer, and the fight must not stay frozen behind it.
        if (isAskingToStop)
        {
            dialogQuestion.Hide();
            ResumeFromStop();
        }

        layoutBattle.Active = layoutMatch.Active = false;
        HideControls();
    }

    private void ResumeFromStop()
    {
        isAskingToStop = false;
        GameTime.Scale = 1f;
        Match.Instance.Paused = false;
    }
}

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>A recorded fight, downloaded and played back at the speed that the player picks.</summary>
public sealed class ReplayScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Replay, panel)
{
    /// <summary>The speed button doubles up to this, and then starts again at 1.</summary>
    private const int FastestReplaySpeed = 4;

    private const float ReplayZoom = 2f;
    private const float ReplayZoomSeconds = 3f;

    /// <summary>
    /// How far inside the edge of the view a replay keeps the middle of each vehicle, in world units.
    /// </summary>
    private const float ReplayFrameMargin = 3f;

    /// <summary>The share of the way to its framing that the replay's camera goes in a second, as a rate.</summary>
    private const float ReplayFrameRate = 3f;

    private int replayType;
    private int speed = 1;
    private bool pause_;
    private float beginTime;
    private bool endOfPlay;

    private Label textSpeed = null!;
    private SceneObject imagePause = null!;
    private SceneObject imagePlay = null!;

    /// <summary>What the last "Result" record of the replay showed; none before it.</summary>
    public Match.Result? replayResult { get; private set; }

    private MatchPanel matchPanel => ui.matchPanel;

    private ReadyScreen ready => ui.readyScreen;

    public int GetReplayType() => replayType;

    public int GetReplaySpeed() => speed;

    public bool IsReplayPaused() => pause_;

    /// <summary>Whether the stream has handed over its last frame.</summary>
    public bool IsReplayOver() => endOfPlay;

    public void LoadReplaySkins(string? my, string? enemy)
    {
        BlockManager.Instance.LoadSkinAssets(Block.Side.Mine, my ?? "");
        BlockManager.Instance.LoadSkinAssets(Block.Side.Enemy, enemy ?? "");
    }

    public void UnloadReplaySkin() => LoadReplaySkins("", "");

    /// <summary>
    /// Looks at the recorded player's side, where the battle's opening pan left the camera; from there it keeps the
    /// fight in view as it goes, so that the replay shows what the battle showed.
    /// </summary>
    /// <param name="rating">The recorded player's, which set how far apart the sides began.</param>
    public void ResetReplayCamera(int rating)
    {
        var level = Util.Gameplay.GetRank(rating) + 1;
        ui.ResetCamera(
            -ready.GetSideOffset(level) * ready.GetOffsetMultiplier(level), deltax: 0f, ReplayZoom, ReplayZoomSeconds);
    }

    protected override void OnWire()
    {
        textSpeed = Panel.Part(MatchParts.ButtonSpeed).Part<Label>(MatchParts.TextSpeed);
        imagePause = Panel.Part(MatchParts.ButtonPause).Part(MatchParts.ImagePause);
        imagePlay = Panel.Part(MatchParts.ButtonPause).Part(MatchParts.ImagePlay);
        Util.UI.SetButtonListener(Panel, MatchParts.ButtonBack, () => ui.layout.SetState(UI.Layout.Fortress));
        Util.UI.SetButtonListener(Panel, MatchParts.ButtonSpeed, NextReplaySpeed);
        Util.UI.SetButtonListener(Panel, MatchParts.ButtonPause, ToggleReplayPause);
        ResetReplayControls();
    }

    /// <summary>Opens the result panel of a replay over the last frames.</summary>
    /// <param name="result">As the one who watches has it.</param>
    public void ShowReplayResult(Match.Result result)
    {
        replayResult = result;
        ui.resultScreen.ShowReplayResult(result, replayType, LeaveReplayResult);
    }

    /// <param name="param">A <see cref="UI.LayoutReplayParam"/> to download, or the bytes of a stream in hand.</param>
    protected override void Enter(UI.Layout previous, object? param)
    {
        Util.UI.SetText(Panel.Part(MatchParts.ButtonBack), ThemeParts.Text, L.Get("Back to my base"));
        var (uid, type, stream) = param switch
        {
            UI.LayoutReplayParam named => (named.uid, named._type, null),
            byte[] bytes => ("", 0, bytes),
            _ => ("", 0, (byte[]?)null),
        };
        replayType = type;
        ui.dialogWaiting.Begin(L.Get("Move to Replay"), () =>
        {
            if (stream is not null)
                OpenReplay(stream);
            else
                ui.api.rest.Download(
                    ReplayAddress(uid), (error, bytes) => FinishDownloadingReplay(previous, error, bytes));
        });
    }

    /// <summary>The uid may come from another player's clan post, so it stays one segment of the path.</summary>
    private static string ReplayAddress(string uid) =>
        $"{Variables.Instance.To<string>("ImageURL")}/replays/{Util.Platform.EscapeURL(uid)}.gz";

    private void FinishDownloadingReplay(UI.Layout previous, string? error, byte[]? bytes)
    {
        // A restart while the bytes were on their way has left the screen already.
        if (!IsCurrent)
            return;

        if (bytes is not null && error is null)
        {
            OpenReplay(bytes);
            return;
        }

        Toast.Instance.Add(L.Get("Failed to load replay."));
        Logger.Error($"Failed to load replay. {error}");
        ui.dialogWaiting.End();
        ui.layout.SetState(previous);
    }

    private void OpenReplay(byte[] bytes)
    {
        BlockManager.Instance.Clear();
        Panel.Active = matchPanel.Panel.Active = true;

        // The Ready screen hides the fuel and, against a nameless opponent, the name plates; a replay has both.
        matchPanel.fuels.Active = matchPanel.p1Info.Active = matchPanel.p2Info.Active = true;
        ui.mixerTransitor.Fade("Battle", 0f);
        replayResult = null;
        ResetReplayControls();
        ui.ResetCamera(initx: 0f, deltax: 0f, ReplayZoom, ReplayZoomSeconds);
        matchPanel.InitHPFuel();
        Replay.Instance.BeginPlay(bytes, DispatchReplayFrame, () => endOfPlay = true);
        ui.dialogWaiting.End();
    }

    private void ResetReplayControls()
    {
        (speed, pause_, beginTime, endOfPlay) = (1, false, GameTime.Now, false);
        ShowReplaySpeed();
        ShowReplayPause();
    }

    protected override void Step()
    {
        if (!endOfPlay)
            matchPanel.UpdateTimer(MathF.Max(Match.Instance.timeLimit - (GameTime.Now - beginTime), 0f));

        matchPanel.UpdateHPs();
        matchPanel.UpdateFuels();
        FrameReplayedFight();
    }

    /// <summary>
    /// Keeps the recorded fight in view, as the battle's camera kept the player's vehicle and the one it fought: both
    /// in the middle while they fit, else the player's at the edge towards the other. Recorded blocks are not linked
    /// into groups, so the middles of each side's design blocks stand in for the vehicles.
    /// </summary>
    private void FrameReplayedFight()
    {
        if (SideMiddle(Block.Side.Mine) is not { } mine)
            return;

        var camera = Camera.Main;
        var reach = camera.View.Size.X / 2f - ReplayFrameMargin;
        var target = SideMiddle(Block.Side.Enemy) switch
        {
            null => mine,
            var enemy when MathF.Abs(enemy.Value - mine) <= 2f * reach => (mine + enemy.Value) / 2f,
            var enemy => mine + reach * MathF.Sign(enemy.Value - mine),
        };
        var share = 1f - MathF.Exp(-ReplayFrameRate * GameTime.Delta);
        var position = camera.Object.Position;
        Manipulation.Instance.SetCamera(position with { X = position.X + (target - position.X) * share });
    }

    /// <summary>The mean x of the side's design blocks that are in play; none when it has none.</summary>
    private static float? SideMiddle(Block.Side side)
    {
        var (sum, count) = (0f, 0);
        foreach (var block in BlockManager.Instance.blocks)
        {
            if (block.side == side && block.info.Design == 1 && block.Object.Active)
                (sum, count) = (sum + block.Object.Position.X, count + 1);
        }

        return count == 0 ? null : sum / count;
    }

    protected override void Leave(UI.Layout next)
    {
        Replay.Instance.EndPlay();
        Panel.Active = matchPanel.Panel.Active = false;
        GameTime.Scale = 1f;

        // Neither the Back button nor a restart may leave the panel behind, without its rows.
        if (replayResult is not null)
            ui.resultScreen.HideReplayResult();

        replayResult = null;
    }

    private void LeaveReplayResult() => ui.layout.SetState(UI.Layout.Fortress);

    private void NextReplaySpeed()
    {
        speed = speed < FastestReplaySpeed ? speed * 2 : 1;
        ShowReplaySpeed();
        if (!pause_)
            GameTime.Scale = speed;
    }

    private void ToggleReplayPause()
    {
        pause_ = !pause_;
        GameTime.Scale = pause_ ? 0f : speed;
        ShowReplayPause();
    }

    private void ShowReplaySpeed() => textSpeed.Text = speed switch
    {
        1 => "x1",
        2 => "x2",
        _ => "x4",
    };

    private void ShowReplayPause()
    {
        imagePlay.Active = pause_;
        imagePause.Active = !pause_;
    }

    /// <summary>Hands a frame to the decoder of its kind. A key of no kind is skipped without a word.</summary>
    private void DispatchReplayFrame(string key, object? value)
    {
        // The frame that was waiting when the screen was left still comes, but belongs to no scene of the base.
        if (!IsCurrent)
            return;

        switch (key)
        {
            case ReplayMeta.Key:
                ReplayMeta.Decode(value);
                break;
            case ReplayInit.Key:
                ReplayInit.Decode(value);
                break;
            case ReplayTransforms.Key:
                ReplayTransforms.Decode(value);
                break;
            case ReplayTransformsBlob.Key:
                ReplayTransformsBlob.Decode(value);
                break;
            case ReplayCreate.Key:
                ReplayCreate.Decode(value);
                break;
            case ReplayDestroy.Key:
                ReplayDestroy.Decode(value);
                break;
            case ReplayEffect.Key:
                ReplayEffect.Decode(value);
                break;
            case ReplayBlockSound.Key:
                ReplayBlockSound.Decode(value);
                break;
            case ReplayAnimator.Key:
                ReplayAnimator.Decode(value);
                break;
            case ReplayResult.Key:
                ReplayResult.Decode(value);
                break;
            case ReplayBlockTrail.Key:
                ReplayBlockTrail.Decode(value);
                break;
            case ReplayDamaged.Key:
                ReplayDamaged.Decode(value);
                break;
            case ReplaySoldierShoot.Key:
                ReplaySoldierShoot.Decode(value);
                break;
            case ReplaySoldierEffect.Key:
                ReplaySoldierEffect.Decode(value);
                break;
            case ReplayMedicProjectile.Key:
                ReplayMedicProjectile.Decode(value);
                break;
            case ReplayHP.Key:
                ReplayHP.Decode(value);
                break;
            case ReplayFuel.Key:
                ReplayFuel.Decode(value);
                break;
            case ReplayCaterpillar.Key:
                ReplayCaterpillar.Decode(value);
                break;
            case ReplayActuatorAnimation.Key:
                ReplayActuatorAnimation.Decode(value);
                break;
            case ReplayChildRigidbodies.Key:
                ReplayChildRigidbodies.Decode(value);
                break;
        }
    }
}

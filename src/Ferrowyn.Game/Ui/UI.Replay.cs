namespace Ferrowyn.Game.Ui;

// The Replay screen, a class of its own, its parameter, and the thin members through which the record kinds reach it.
public sealed partial class UI
{
    /// <summary>
    /// The battle-log type of an entry that the player defended; its replay swaps victory and defeat.
    /// </summary>
    public const int DefenderReplayType = -1;

    public ReplayScreen replayScreen { get; private set; } = null!;

    /// <summary>The parameter of the Replay screen.</summary>
    /// <param name="_type">The battle log's type of the entry: <see cref="DefenderReplayType"/> for a defence.</param>
    public readonly record struct LayoutReplayParam(string uid, int _type);

    /// <inheritdoc cref="ReplayScreen.GetReplayType"/>
    public int GetReplayType() => replayScreen.GetReplayType();

    /// <inheritdoc cref="ReplayScreen.LoadReplaySkins"/>
    public void LoadReplaySkins(string? my, string? enemy) => replayScreen.LoadReplaySkins(my, enemy);

    /// <inheritdoc cref="ReplayScreen.UnloadReplaySkin"/>
    public void UnloadReplaySkin() => replayScreen.UnloadReplaySkin();

    /// <inheritdoc cref="ReplayScreen.ResetReplayCamera"/>
    public void ResetReplayCamera(int rating) => replayScreen.ResetReplayCamera(rating);

    /// <inheritdoc cref="ReplayScreen.ShowReplayResult"/>
    public void ShowReplayResult(Match.Result result) => replayScreen.ShowReplayResult(result);
}

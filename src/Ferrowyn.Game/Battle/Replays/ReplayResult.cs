namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record that closes a stream: how the fight ended for the attacker.</summary>
public static class ReplayResult
{
    public const string Key = "Result";

    public static Doc Encode(Match.Result result) => new(result);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Doc>(value) is { } doc)
            UI.Instance.ShowReplayResult(ForViewer(doc.result, UI.Instance.GetReplayType()));
    }

    /// <summary>The result as the one who watches has it: a defender's log swaps victory and defeat.</summary>
    /// <param name="replayType">The battle log's type of the entry; -1 for the defending side.</param>
    public static Match.Result ForViewer(Match.Result result, int replayType) => (result, replayType) switch
    {
        (Match.Result.Win, UI.DefenderReplayType) => Match.Result.Lose,
        (Match.Result.Lose, UI.DefenderReplayType) => Match.Result.Win,
        _ => result,
    };

    public sealed record Doc(Match.Result result);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record that closes a stream: how the fight ended for the attacker.</summary>
// TODO: decoding.
public static class ReplayResult
{
    public const string Key = "Result";

    public static Doc Encode(Match.Result result) => new(result);

    public sealed record Doc(Match.Result result);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record that opens every stream.</summary>
// TODO: decoding.
public static class ReplayMeta
{
    public const string Key = "Meta";

    public static Item Encode() => new(Replay.version, Replay.frameRate, Util.Time.UnixTime());

    /// <param name="time">Unix seconds on the device's clock.</param>
    public sealed record Item(int version, float frameRate, int time);
}

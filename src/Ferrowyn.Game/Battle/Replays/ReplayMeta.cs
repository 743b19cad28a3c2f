namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record that opens every stream.</summary>
public static class ReplayMeta
{
    public const string Key = "Meta";

    public static Item Encode() => new(Replay.version, Replay.frameRate, Util.Time.UnixTime());

    public static void Decode(object? value)
    {
        // Every delay of playback is divided by the rate, so a garbled one keeps the rate in hand.
        if (Util.Json.ToObject<Item>(value) is { frameRate: > 0f and < float.PositiveInfinity } item)
            Replay.Instance.currentFrameRate = item.frameRate;
    }

    /// <param name="time">Unix seconds on the device's clock.</param>
    public sealed record Item(int version, float frameRate, int time);
}

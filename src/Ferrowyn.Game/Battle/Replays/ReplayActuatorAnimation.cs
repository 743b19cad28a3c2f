namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of an animated part being set off.</summary>
public static class ReplayActuatorAnimation
{
    public const string Key = "AAnimation";

    public static Item Encode(Block block) => new(block.uid);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item && Replay.BlockOf(item.uid) is { } block)
            block.SignalOnce();
    }

    public sealed record Item(int uid);
}

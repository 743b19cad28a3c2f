namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block's looping sound being started or stopped.</summary>
public static class ReplayBlockSound
{
    public const string Key = "BlockSound";

    public static Item Encode(Block block, int signal) => new(block.uid, signal);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.BlockOf(item.uid)?.PlayLoopSound(item.signal);
    }

    public sealed record Item(int uid, int signal);
}

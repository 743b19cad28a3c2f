namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block's trail being switched on or off.</summary>
public static class ReplayBlockTrail
{
    public const string Key = "BlockTrail";

    public static Item Encode(Block block, bool enable) => new(block.uid, enable);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.BlockOf(item.uid)?.EnableTrail(item.enable);
    }

    public sealed record Item(int uid, bool enable);
}

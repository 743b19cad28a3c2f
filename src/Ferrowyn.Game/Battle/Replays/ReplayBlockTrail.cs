namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block's trail being switched on or off.</summary>
// TODO: decoding.
public static class ReplayBlockTrail
{
    public const string Key = "BlockTrail";

    public static Item Encode(Block block, bool enable) => new(block.uid, enable);

    public sealed record Item(int uid, bool enable);
}

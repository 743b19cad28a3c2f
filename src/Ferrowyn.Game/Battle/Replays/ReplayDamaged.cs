namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a hit on a block.</summary>
// TODO: decoding.
public static class ReplayDamaged
{
    public const string Key = "Damaged";

    public static Item Encode(Block block) => new(block.uid);

    public sealed record Item(int uid);
}

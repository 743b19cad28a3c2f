namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block that is removed.</summary>
// TODO: decoding.
public static class ReplayDestroy
{
    public const string Key = "Destroy";

    public static Item Encode(Block block) => new(block.uid);

    public sealed record Item(int uid);
}

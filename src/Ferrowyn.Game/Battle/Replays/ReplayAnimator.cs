namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to a flag of a block's animator.</summary>
// TODO: decoding.
public static class ReplayAnimator
{
    public const string Key = "Animator";

    public static Item Encode(Block block, string name, bool value) => new(block.uid, name, value);

    public sealed record Item(int uid, string name, bool value);
}

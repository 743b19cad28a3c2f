namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to a flag of a block's animator.</summary>
public static class ReplayAnimator
{
    public const string Key = "Animator";

    public static Item Encode(Block block, string name, bool value) => new(block.uid, name, value);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is not { name: { } name } item
            || Replay.BlockOf(item.uid)?.animator is not { } animator)
        {
            return;
        }

        // The flag follows the pose, which the block reaches only at the next snapshot's time.
        Replay.Later(() => animator.SetFlag(name, item.value));
    }

    public sealed record Item(int uid, string name, bool value);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block that is removed.</summary>
public static class ReplayDestroy
{
    public const string Key = "Destroy";

    public static Item Encode(Block block) => new(block.uid);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is not { } item)
            return;

        Replay.Later(() =>
        {
            // In the fight only a block that falls apart into wreckage shows this; a shell that burst, or a part that
            // faded away, must not blow up a second time.
            if (Replay.BlockOf(item.uid) is { } block && Block.IsActive(block) && block.LeavesWreckage())
                block.ShowDestroyEffect();

            BlockManager.Instance.Remove(item.uid);
        });
    }

    public sealed record Item(int uid);
}

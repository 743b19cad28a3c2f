/*
 * Keeps only the uid of the block that was hit; playback starts that block's flashing, or does
 * nothing if it is not found.
 */
namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a hit on a block.</summary>
public static class ReplayDamaged
{
    public const string Key = "Damaged";

    public static Item Encode(Block block) => new(block.uid);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.BlockOf(item.uid)?.StartDamageFlashing();
    }

    public sealed record Item(int uid);
}

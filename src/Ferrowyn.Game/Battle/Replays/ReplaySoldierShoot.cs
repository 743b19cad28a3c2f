/*
 * Keeps only the shooter's uid; playback shows the shoot effect, or does nothing when the block is
 * missing or has no soldier.
 */
namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a soldier's shot.</summary>
public static class ReplaySoldierShoot
{
    public const string Key = "SoldierShoot";

    public static Item Encode(Block block) => new(block.uid);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.BlockOf(item.uid)?.soldier?.PlayShootEffect();
    }

    public sealed record Item(int uid);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a soldier's shot.</summary>
// TODO: decoding.
public static class ReplaySoldierShoot
{
    public const string Key = "SoldierShoot";

    public static Item Encode(Block block) => new(block.uid);

    public sealed record Item(int uid);
}

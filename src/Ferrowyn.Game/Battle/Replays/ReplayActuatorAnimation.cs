namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of an animated part being set off.</summary>
// TODO: decoding.
public static class ReplayActuatorAnimation
{
    public const string Key = "AAnimation";

    public static Item Encode(Block block) => new(block.uid);

    public sealed record Item(int uid);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to the speed that a track runs at.</summary>
// TODO: decoding.
public static class ReplayCaterpillar
{
    public const string Key = "Caterpillar";

    public static Item Encode(Block block, float speed) => new(block.uid, Replay.Finite(speed));

    public sealed record Item(int uid, float speed);
}

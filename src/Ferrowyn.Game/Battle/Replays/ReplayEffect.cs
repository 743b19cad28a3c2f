namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block's explosion, muzzle flash or sparks.</summary>
// TODO: decoding.
public static class ReplayEffect
{
    public const string Key = "Effect";

    public enum Name
    {
        Explode,
        Launch,
        DrillSpark,
    }

    /// <param name="n">A launch's rotation; for the others a direction, in the first three numbers.</param>
    public static Item Encode(Block block, Name name, Vector3 p, Quaternion n) =>
        new(block.uid, name, Replay.Vec3.From(p), Replay.Vec4.From(n));

    public sealed record Item(int uid, Name name, Replay.Vec3 p, Replay.Vec4 n);
}

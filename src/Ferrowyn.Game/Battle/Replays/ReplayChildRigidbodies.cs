namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of how the parts of a block stand on it, such as the wheels of a wheel set.</summary>
// TODO: decoding.
public static class ReplayChildRigidbodies
{
    public const string Key = "ChildRigidBody";

    public static Item Encode(Block block, IReadOnlyList<SceneObject> parts)
    {
        var poses = new float[parts.Count][];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Replay.TransformBlob.From(parts[i].LocalPosition, parts[i].LocalAngle, scale: 1f);

        return new Item(block.uid, poses);
    }

    public sealed record Item(int uid, float[][] r);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of how the parts of a block stand on it, such as the wheels of a wheel set.</summary>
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

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is not { r: { } blobs } item
            || Replay.BlockOf(item.uid)?.Object.Get<ActuatorWheelSet>() is not { } wheelSet)
        {
            return;
        }

        var (positions, angles) = (new Vector3[blobs.Length], new float[blobs.Length]);
        for (var i = 0; i < blobs.Length; i++)
        {
            // A garbled pose would throw in the middle of the set, so the whole record is dropped.
            if (blobs[i] is not { Length: >= Replay.TransformBlob.Length } blob)
                return;

            (positions[i], angles[i], _) = Replay.TransformBlob.To(blob);
        }

        wheelSet.SetReplay(positions, angles);
    }

    public sealed record Item(int uid, float[][] r);
}

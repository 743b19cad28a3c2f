/*
 * Encode gathers a five-number pose for each existing block whose transform has changed, and
 * Decode hands each one to Replay.MoveTo, so a block left out of a snapshot gets no new pose from
 * it.
 */
namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The snapshot of the blocks that have moved or turned since they were last recorded.</summary>
public static class ReplayTransformsBlob
{
    public const string Key = "TransfomsBlob";

    public static Item[] Encode()
    {
        using var moved = ScratchList<Item>.Rent();
        foreach (var block in BlockManager.Instance.blocks)
        {
            if (block.Exists() && block.IsTransformChanged())
                moved.Items.Add(new Item(block.uid, PoseOf(block.Object)));
        }

        return [.. moved.Items];
    }

    /// <summary>
    /// The scale is the length of the whole scale vector, not the factor of one axis.
    /// </summary>
    private static float[] PoseOf(SceneObject body) =>
        Replay.TransformBlob.From(body.Position, body.Angle, body.LocalScale.Length());

    public static void Decode(object? value)
    {
        foreach (var item in Util.Json.ToObject<Item[]>(value) ?? [])
        {
            // A missing or short pose would throw in To, so that entry is skipped and the rest
            // still move.
            if (item.t is not { Length: >= Replay.TransformBlob.Length } blob)
                continue;

            var (p, r, s) = Replay.TransformBlob.To(blob);
            Replay.MoveTo(item.uid, p, r, s);
        }
    }

    public readonly record struct Item(int uid, float[] t);
}

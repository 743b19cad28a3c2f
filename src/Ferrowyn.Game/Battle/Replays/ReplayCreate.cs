/*
 * Keeps a new block's uid, ID, flip and rounded pose, and on playback adds it hidden under the
 * same uid, by which later records find it.
 */
namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block that appears during a fight.</summary>
public static class ReplayCreate
{
    public const string Key = "Create";

    public static Item Encode(Block block) => new(
        block.uid,
        block.info.ID,
        block.GetFlip(),
        Replay.Vec3.From(block.Object.Position),
        Replay.Vec4.From(block.Object.Rotation));

    public static void Decode(object? value)
    {
        // The record holds no side, so the block comes back as neutral.
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.AddHidden(item.id, item.p.To(), item.q.ToQuaternion(), item.flip, Block.Side.Neutral, item.uid);
    }

    public sealed record Item(int uid, string id, bool flip, Replay.Vec3 p, Replay.Vec4 q);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of an effect that a soldier plays.</summary>
public static class ReplaySoldierEffect
{
    public const string Key = "SoldierEffect";

    /// <param name="id">The name of the effect's template.</param>
    /// <param name="p">In the world.</param>
    public static Item Encode(Block block, string id, Vector3 p, float lifetime) =>
        new(block.uid, id, Replay.Vec3.From(p), Replay.Finite(lifetime));

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { id: { Length: > 0 } id } item)
            Replay.BlockOf(item.uid)?.soldier?.PlayEffect(id, item.p.To(), item.lifetime);
    }

    public sealed record Item(int uid, string id, Replay.Vec3 p, float lifetime);
}

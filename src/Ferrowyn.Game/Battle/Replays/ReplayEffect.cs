namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a block's explosion, muzzle flash or sparks.</summary>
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

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is not { } item || Replay.BlockOf(item.uid) is not { } block)
            return;

        var (p, n) = (item.p.To(), item.n);
        switch (item.name)
        {
            case Name.Explode:
                block.EffectExplode(p.XY, new Vector2(n.x, n.y));
                break;
            case Name.Launch:
                block.Object.Get<ActuatorProjector>()?.EffectLaunch(p, item.n.ToQuaternion());
                break;
            case Name.DrillSpark:
                block.Object.Get<Drill>()?.Effect(p, new Vector3(n.x, n.y, n.z));
                break;
        }
    }

    public sealed record Item(int uid, Name name, Replay.Vec3 p, Replay.Vec4 n);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The snapshot of poses that older streams hold. Nothing writes it any more.</summary>
public static class ReplayTransforms
{
    public const string Key = "Transfoms";

    public static void Decode(object? value)
    {
        foreach (var item in Util.Json.ToObject<Item?[]>(value) ?? [])
        {
            if (item is not null)
                Replay.MoveTo(item.uid, item.p.To(), item.r, item.s);
        }
    }

    public sealed record Item(int uid, Replay.Vec3 p, float r, float s);
}

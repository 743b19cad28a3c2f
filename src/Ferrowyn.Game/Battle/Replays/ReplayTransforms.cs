namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The snapshot of poses that older streams hold. Nothing writes it any more.</summary>
// TODO: decoding.
public static class ReplayTransforms
{
    public const string Key = "Transfoms";

    public sealed record Item(int uid, Replay.Vec3 p, float r, float s);
}

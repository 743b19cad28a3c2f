namespace Ferrowyn.Game.Blocks;

/// <summary>A block's pose on its way into a replay and out of one: the last recorded, and the one shown.</summary>
public sealed class BlockReplayPose(Block block)
{
    private const float LeastRecordedMove = 0.02f;
    private const float LeastRecordedTurnDegrees = 5f;

    /// <summary>The ends of the stretch that playback is showing. A start at time 0 means that there is none.</summary>
    private ReplaySample replayStart;
    private ReplaySample replayEnd;

    private Vector3 lastRecordPosition = new(float.MaxValue);
    private float lastRecordRotation = float.MaxValue;

    /// <summary>Whether playback has given the block a stretch to show.</summary>
    internal bool HasStretch => replayStart.Time != 0f;

    /// <summary>Has playback take the block to a recorded pose by the time that the next one is due.</summary>
    /// <param name="s">The length of the scale vector.</param>
    public void SetReplay(Vector3 p, float r, float s)
    {
        var obj = block.Object;
        replayStart = new ReplaySample(GameTime.Now, block.GetPosition(), obj.Angle, obj.LocalScale.Length());
        replayEnd = new ReplaySample(GameTime.Now + 1f / Replay.Instance.currentFrameRate, p, r, s);
    }

    /// <summary>Whether the pose is worth recording again. Answering yes takes it as recorded.</summary>
    public bool IsTransformChanged()
    {
        var (place, angle) = (Replay.Vec3.From(block.GetPosition()).To(), Replay.Trim(block.Object.Angle));
        if (Vector2.Distance(place.XY, lastRecordPosition.XY) < LeastRecordedMove
            && MathF.Abs(angle - lastRecordRotation) < LeastRecordedTurnDegrees)
        {
            return false;
        }

        (lastRecordPosition, lastRecordRotation) = (place, angle);
        return true;
    }

    internal void FollowReplay()
    {
        var t = float.InverseLerp(replayStart.Time, replayEnd.Time, GameTime.Now);
        var obj = block.Object;
        obj.SetPose(
            Vector3.Lerp(replayStart.Position, replayEnd.Position, t),
            Quaternion.AboutZ(Angles.Lerp(replayStart.Angle, replayEnd.Angle, t)));
        obj.LocalScale = obj.LocalScale.Normalized * float.Lerp(replayStart.Scale, replayEnd.Scale, t);
    }

    /// <summary>A new life shows nothing of the stretch that the last one was given.</summary>
    internal void ForgetStretch() => replayStart = replayEnd = default;

    /// <summary>The next pose is recorded whatever it is.</summary>
    internal void ForgetRecorded() =>
        (lastRecordPosition, lastRecordRotation) = (new Vector3(float.MaxValue), float.MaxValue);

    private readonly record struct ReplaySample(float Time, Vector3 Position, float Angle, float Scale);
}

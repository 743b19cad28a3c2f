namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    private const float LeastRecordedMove = 0.02f;
    private const float LeastRecordedTurnDegrees = 5f;

    /// <summary>The ends of the stretch that playback is showing. A start at time 0 means that there is none.</summary>
    private ReplaySample replayStart;
    private ReplaySample replayEnd;

    private Vector3 lastRecordPosition = new(float.MaxValue);
    private float lastRecordRotation = float.MaxValue;

    /// <summary>Has playback take the block to a recorded pose by the time that the next one is due.</summary>
    /// <param name="s">The length of the scale vector.</param>
    public void SetReplay(Vector3 p, float r, float s)
    {
        replayStart = new ReplaySample(GameTime.Now, GetPosition(), Object.Angle, Object.LocalScale.Length());
        replayEnd = new ReplaySample(GameTime.Now + 1f / Replay.Instance.currentFrameRate, p, r, s);
    }

    /// <summary>Whether the pose is worth recording again. Answering yes takes it as recorded.</summary>
    public bool IsTransformChanged()
    {
        var (place, angle) = (Replay.Vec3.From(GetPosition()).To(), Replay.Trim(Object.Angle));
        if (Vector2.Distance(place.XY, lastRecordPosition.XY) < LeastRecordedMove
            && MathF.Abs(angle - lastRecordRotation) < LeastRecordedTurnDegrees)
        {
            return false;
        }

        (lastRecordPosition, lastRecordRotation) = (place, angle);
        return true;
    }

    private void FollowReplay()
    {
        var t = float.InverseLerp(replayStart.Time, replayEnd.Time, GameTime.Now);
        Object.SetPose(
            Vector3.Lerp(replayStart.Position, replayEnd.Position, t),
            Quaternion.AboutZ(Angles.Lerp(replayStart.Angle, replayEnd.Angle, t)));
        Object.LocalScale = Object.LocalScale.Normalized * float.Lerp(replayStart.Scale, replayEnd.Scale, t);
    }

    private readonly record struct ReplaySample(float Time, Vector3 Position, float Angle, float Scale);
}

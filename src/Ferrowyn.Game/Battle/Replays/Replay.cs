namespace Ferrowyn.Game.Battle.Replays;

/// <summary>Records a fight while it is fought, and plays a recorded one back.</summary>
/// <remarks>
/// A stream is gzipped text with one frame of JSON to a line. The server keeps streams for good, so the keys, and the
/// names and order of the records' members, must never change.
/// </remarks>
public sealed partial class Replay : IDisposable
{
    public const int version = 2;

    /// <summary>Pose snapshots a second, of a new recording.</summary>
    public const float frameRate = 10f;

    /// <summary>What a stream was recorded at if it does not say.</summary>
    private const float UnstatedFrameRate = 8f;

    private volatile State current;

    public enum State
    {
        NA,
        Recording,
        Playing,
    }

    public static Replay Instance => Singleton<Replay>.Instance;

    /// <summary>The writer's thread reads it too.</summary>
    public State state
    {
        get => current;
        set => current = value;
    }

    /// <summary>Pose snapshots a second, of the replay in hand.</summary>
    public float currentFrameRate { get; set; } = UnstatedFrameRate;

    /// <summary>Ask this before encoding a record, so that no garbage is made while nothing is recorded.</summary>
    public bool IsRecording() => state == State.Recording;

    /// <summary>Stays true after the last frame, until <see cref="EndPlay"/>.</summary>
    public bool IsPlaying() => state == State.Playing;

    public float GetFrameRate() => currentFrameRate;

    /// <summary>Lets the writer go when the run ends in mid-battle.</summary>
    public void Dispose() => EndRecord();
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>Records a fight while it is fought, and plays a recorded one back.</summary>
// TODO: beginning and ending a recording, its writer, and playback.
public sealed partial class Replay
{
    public enum State
    {
        NA,
        Recording,
        Playing,
    }

    public static Replay Instance => Singleton<Replay>.Instance;

    public State state { get; set; }

    /// <summary>Pose snapshots a second, of the replay in hand.</summary>
    public float currentFrameRate { get; private set; } = 8f;

    /// <summary>Rounds to the three decimals that a recording keeps.</summary>
    public static float Trim(float v) => (float)Math.Round((double)v, digits: 3);

    /// <summary>Ask this before encoding a record, so that no garbage is made while nothing is recorded.</summary>
    public bool IsRecording() => state == State.Recording;

    public bool IsPlaying() => state == State.Playing;

    public void RecordFrame(string key, object value)
    {
        // TODO: while recording, append the frame to the clip.
    }
}

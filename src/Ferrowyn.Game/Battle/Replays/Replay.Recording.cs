namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
    private const int WriterRestMilliseconds = 10;

    /// <summary>Shared with the writer's thread, and the lock on itself.</summary>
    private readonly Clip clip = [];

    private float timeBegin;
    private Thread? threadRecording;
    private byte[]? data;

    public void BeginRecord()
    {
        EndRecord();
        currentFrameRate = frameRate;
        timeBegin = GameTime.Now;
        state = State.Recording;
        clip.Clear();
        RecordFrame(ReplayMeta.Key, ReplayMeta.Encode());

        threadRecording = new Thread(WriteStream) { Name = "Replay writer", IsBackground = true };
        threadRecording.Start();
    }

    /// <summary>Does nothing unless a recording runs.</summary>
    /// <param name="value">It is written later and on another thread, so nothing in it may change any more.</param>
    public void RecordFrame(string key, object value)
    {
        if (!IsRecording())
            return;

        var frame = new Frame(Trim(GameTime.Now - timeBegin), key, value);
        lock (clip)
            clip.Add(frame);
    }

    /// <summary>Returns once every frame is in the stream.</summary>
    public void EndRecord()
    {
        state = State.NA;
        threadRecording?.Join();
        threadRecording = null;

        // Kept, the written frames would hold the whole fight's poses until the next one, in a list as long as the
        // longest fight so far.
        lock (clip)
        {
            clip.Clear();
            clip.TrimExcess();
        }
    }

    /// <summary>The stream of the last finished recording.</summary>
    public byte[]? GetData() => data;

    private void WriteStream()
    {
        using var stream = new Util.GZipStream();
        var written = 0;
        while (true)
        {
            // Asked before the frames are, or one that is recorded just before the end could be missed.
            var hasEnded = !IsRecording();
            while (FrameAt(written) is { } frame)
            {
                stream.Write(Util.Json.ToJSON(frame));
                stream.Write("\n");
                written++;
            }

            if (hasEnded)
                break;

            Thread.Sleep(WriterRestMilliseconds);
        }

        data = stream.Flush();
    }

    private Frame? FrameAt(int index)
    {
        lock (clip)
            return index < clip.Count ? clip[index] : null;
    }

    /// <param name="time">Seconds of game time since the recording began.</param>
    /// <param name="key">Which kind of record the value is.</param>
    public readonly record struct Frame(float time, string key, object? value);

    public sealed class Clip : List<Frame>;
}

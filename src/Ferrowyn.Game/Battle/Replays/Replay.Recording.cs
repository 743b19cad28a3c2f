using System.Threading.Channels;

namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
    /// <summary>
    /// The frames that are recorded and not yet written, from the main thread to the writer's. A frame is let go once
    /// it is in the stream, so a long fight holds no more than the writer lags behind.
    /// </summary>
    private Channel<Frame>? unwritten;

    private float timeBegin;
    private Thread? threadRecording;
    private byte[]? data;

    public void BeginRecord()
    {
        EndRecord();
        currentFrameRate = frameRate;
        timeBegin = GameTime.Now;
        unwritten = Channel.CreateUnbounded<Frame>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
        state = State.Recording;
        RecordFrame(ReplayMeta.Key, ReplayMeta.Encode());

        var frames = unwritten.Reader;
        threadRecording = new Thread(() => WriteStream(frames)) { Name = "Replay writer", IsBackground = true };
        threadRecording.Start();
    }

    /// <summary>Does nothing unless a recording runs.</summary>
    /// <param name="value">It is written later and on another thread, so nothing in it may change any more.</param>
    public void RecordFrame(string key, object value)
    {
        if (!IsRecording())
            return;

        unwritten?.Writer.TryWrite(new Frame(Trim(GameTime.Now - timeBegin), key, value));
    }

    /// <summary>Returns once every frame is in the stream.</summary>
    public void EndRecord()
    {
        state = State.NA;
        unwritten?.Writer.TryComplete();
        threadRecording?.Join();
        threadRecording = null;
        unwritten = null;
    }

    /// <summary>The stream of the last finished recording.</summary>
    public byte[]? GetData() => data;

    /// <summary>Runs on the writer's thread until the recording has ended and its last frame is written.</summary>
    private void WriteStream(ChannelReader<Frame> frames)
    {
        using var stream = new Util.GZipStream();

        // Sleeps while the writer has caught up; the channel wakes it for the next frame, and for the end.
        while (frames.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (frames.TryRead(out var frame))
            {
                stream.Write(Util.Json.ToJSON(frame));
                stream.Write("\n");
            }
        }

        data = stream.Flush();
    }

    /// <param name="time">Seconds of game time since the recording began.</param>
    /// <param name="key">Which kind of record the value is.</param>
    public readonly record struct Frame(float time, string key, object? value);

    public sealed class Clip : List<Frame>;
}

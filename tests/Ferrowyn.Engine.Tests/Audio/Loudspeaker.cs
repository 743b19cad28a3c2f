using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Tests.Audio;

/// <summary>A sound device that pulls only when the test listens.</summary>
internal sealed class Loudspeaker : ISoundSink
{
    public ISoundFeed? Feed { get; private set; }

    public void Start(ISoundFeed feed) => Feed = feed;

    public void Stop() => Feed = null;

    /// <summary>Runs frames, and returns what the device played during them.</summary>
    public Vector2[] Listen(GameDriver game, int frames)
    {
        const int perFrame = ISoundFeed.SampleRate / GameLoop.FramesPerSecond;
        var heard = new Vector2[frames * perFrame];
        for (var frame = 0; frame < frames; frame++)
        {
            game.RunFrames();
            Feed!.Read(MemoryMarshal.Cast<Vector2, float>(heard.AsSpan(frame * perFrame, perFrame)));
        }

        return heard;
    }
}

namespace Ferrowyn.Engine.Audio;

/// <summary>Everything that the game is sounding, mixed for a device to pull.</summary>
public interface ISoundFeed
{
    const int SampleRate = 48_000;
    const int Channels = 2;

    /// <summary>
    /// Fills a buffer of any even length with the next samples: left and right in turn, each within ±1.
    /// Any one thread may call it; it neither allocates nor waits for a frame.
    /// </summary>
    void Read(Span<float> samples);
}

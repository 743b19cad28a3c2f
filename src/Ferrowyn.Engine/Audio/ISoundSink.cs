namespace Ferrowyn.Engine.Audio;

/// <summary>A sound device. The game loop starts it when a run begins and stops it when the run ends.</summary>
public interface ISoundSink
{
    /// <summary>Begins to pull sound from the feed, on the device's own thread.</summary>
    void Start(ISoundFeed feed);

    /// <summary>Once this has returned, the feed is not read again.</summary>
    void Stop();
}

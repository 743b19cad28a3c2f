using Ferrowyn.Engine.Audio.Output;

namespace Ferrowyn.Engine.Audio;

/// <summary>The sources that are in use, the listener, and the link to the host's sound device.</summary>
internal sealed class SoundStage : IDisposable
{
    private readonly List<SoundSource> sources = [];
    private readonly ISoundSink? sink = GameLoop.Current.Host.SoundSink;
    private readonly SoundFeed? feed;

    public SoundStage()
    {
        if (sink is null)
            return;

        feed = new SoundFeed();
        sink.Start(feed);
    }

    public SoundListener? Listener { get; set; }

    public void Add(SoundSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    /// <summary>Ends the sources whose time is up.</summary>
    public void Advance(double realSeconds)
    {
        foreach (var source in sources)
            source.Advance(realSeconds);
    }

    /// <summary>Tells the device what the frame has done, so that it never hears a half-made change.</summary>
    public void Publish(bool isMuted)
    {
        Vector2? ear = Listener is { IsActiveAndEnabled: true } ? Listener.Object.Position.XY : null;
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            if (!sources[i].Publish(feed, ear, isMuted ? 0f : 1f))
                sources.RemoveAt(i);
        }
    }

    public void Dispose() => sink?.Stop();
}

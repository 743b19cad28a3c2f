using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Audio.Output;

/// <summary>Adds up the voices on the device's thread.</summary>
internal sealed class SoundFeed : ISoundFeed
{
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    /// <summary>Guards the voices. The main thread holds it only to copy a few values.</summary>
    public Lock Gate { get; } = new();

    /// <summary>The caller holds <see cref="Gate"/>.</summary>
    public void Add(Voice voice)
    {
        if (!voices.Contains(voice))
            voices.Add(voice);
    }

    public void Read(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (Gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(frames))
                    voices.RemoveAt(i);
            }
        }

        limiter.Apply(frames);
    }
}

/*
 * Works out the gain from the real-time clock at each read, so a blend needs no update per frame.
 */
namespace Ferrowyn.Engine.Audio;

/// <summary>A gain that a mixer applies to every source routed to it.</summary>
public sealed class MixerGroup
{
    private float startGain;
    private float endGain;
    private double startTime;
    private float blendSeconds;

    internal MixerGroup(string name, float gain)
    {
        Name = name;
        endGain = gain;
    }

    public string Name { get; }

    /// <summary>
    /// Zero seconds, as in a new group, skips the division.
    /// </summary>
    public float Gain => blendSeconds > 0f
        ? float.Lerp(startGain, endGain, float.Clamp01((float)(Now - startTime) / blendSeconds))
        : endGain;

    private static double Now => PerRun<Clock>.Value.RealNow;

    internal void BlendTo(float gain, float seconds)
    {
        // Read before the other fields change, so that an interrupted blend goes on from its
        // present gain.
        startGain = Gain;
        endGain = gain;
        startTime = Now;
        blendSeconds = seconds;
    }
}

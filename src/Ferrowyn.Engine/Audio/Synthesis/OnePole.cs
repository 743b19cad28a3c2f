namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>The gentlest filter, of 6 dB an octave, for a stream of stereo frames.</summary>
internal sealed class OnePole(float hertz)
{
    private readonly float rate = 1f - MathF.Exp(-MathF.Tau * hertz * Signal.SampleSeconds);
    private Vector2 low;

    public Vector2 LowPass(Vector2 frame) => low += (frame - low) * rate;

    public Vector2 HighPass(Vector2 frame) => frame - LowPass(frame);
}

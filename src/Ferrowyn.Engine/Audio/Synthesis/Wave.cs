namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>The oscillators. Their corners are rounded over a sample, so that high notes do not alias.</summary>
public static class Wave
{
    private const float HighestPartialHertz = 16_000f;
    private const int StringPartials = 16;

    /// <summary>Where along its length a string is plucked.</summary>
    private const float PluckPlace = 0.18f;

    public static Signal Sine(float seconds, Curve hertz) =>
        Oscillate(seconds, hertz, static (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Triangle(float seconds, Curve hertz) =>
        Oscillate(seconds, hertz, static (phase, step) =>
            1f - 4f * MathF.Abs(phase - 0.5f) + 8f * step * (Corner(phase, step) - Corner(Shift(phase, 0.5f), step)));

    public static Signal Saw(float seconds, Curve hertz) => Oscillate(seconds, hertz, Ramp);

    /// <summary>A square wave, which turns reedy as the width shrinks.</summary>
    public static Signal Pulse(float seconds, Curve hertz, float width = 0.5f) =>
        Oscillate(seconds, hertz, (phase, step) => Ramp(phase, step) - Ramp(Shift(phase, width), step));

    /// <summary>A sine bent by another at a multiple of its pitch. Whole ratios sing; others clang.</summary>
    /// <param name="depth">How far it is bent, in radians: the more, the brighter.</param>
    public static Signal Fm(float seconds, Curve hertz, float ratio, Curve depth)
    {
        var signal = new Signal(seconds);
        var angle = 0.0;
        for (var i = 0; i < signal.Samples.Length; i++)
        {
            signal.Samples[i] = (float)Math.Sin(angle + depth.AtSample(i) * Math.Sin(angle * ratio));
            angle += Math.Tau * hertz.AtSample(i) * Signal.SampleSeconds;
        }

        return signal;
    }

    /// <summary>A bell, bar or plate: partials that each die away by themselves.</summary>
    /// <param name="partials">For each, its multiple of the pitch, its gain, and its share of the seconds.</param>
    public static Signal Struck(
        float seconds, float hertz, params ReadOnlySpan<(float Ratio, float Gain, float Life)> partials)
    {
        var signal = new Signal(seconds);
        foreach (var (ratio, gain, life) in partials)
            Ring(signal, hertz * ratio, gain, seconds * life);

        return signal.Fade();
    }

    /// <summary>A plucked string, from dull (0) to wiry (1).</summary>
    public static Signal Plucked(float seconds, float hertz, float brightness = 0.5f)
    {
        var signal = new Signal(seconds);
        for (var partial = 1; partial <= StringPartials; partial++)
        {
            var gain = MathF.Sin(MathF.PI * partial * PluckPlace) / MathF.Pow(partial, 2f - brightness);
            Ring(signal, hertz * partial, gain, seconds / MathF.Pow(partial, 0.9f - 0.5f * brightness));
        }

        return signal.Fade();
    }

    private static Signal Oscillate(float seconds, Curve hertz, Func<float, float, float> shape)
    {
        var signal = new Signal(seconds);
        var phase = 0.0;
        for (var i = 0; i < signal.Samples.Length; i++)
        {
            var step = hertz.AtSample(i) * Signal.SampleSeconds;
            signal.Samples[i] = shape((float)phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }

        return signal;
    }

    /// <summary>Adds a dying sine by recurrence, which is many times faster than taking sines.</summary>
    private static void Ring(Signal signal, float hertz, float gain, float seconds)
    {
        if (hertz > HighestPartialHertz)
            return;

        var life = Signal.SamplesIn(seconds);
        var angle = Math.Tau * hertz / ISoundFeed.SampleRate;
        var fall = Math.Pow(Signal.DiedAway, 1.0 / life);
        var (pull, drag) = (2 * fall * Math.Cos(angle), fall * fall);
        var (value, next) = (0.0, gain * Math.Sin(angle));
        foreach (ref var sample in signal.Samples.AsSpan(0, Math.Min(2 * life, signal.Samples.Length)))
        {
            sample += (float)value;
            (value, next) = (next, pull * next - drag * value);
        }
    }

    private static float Ramp(float phase, float step)
    {
        var nearness = Nearness(phase, step);
        return 2f * phase - 1f + (phase < 0.5f ? 1f : -1f) * nearness * nearness;
    }

    private static float Corner(float phase, float step)
    {
        var nearness = Nearness(phase, step);
        return nearness * nearness * nearness / 6f;
    }

    /// <summary>1 where the phase wraps, falling to 0 one sample to either side.</summary>
    private static float Nearness(float phase, float step) => MathF.Max(0f, 1f - MathF.Min(phase, 1f - phase) / step);

    private static float Shift(float phase, float by) => phase + by < 1f ? phase + by : phase + by - 1f;
}

namespace Ferrowyn.Engine.Audio.Synthesis;

public sealed partial class Take
{
    private const float RumbleHertz = 20f;
    private const float RumbleRingSeconds = 0.2f;
    private const float FadeInSeconds = 0.0005f;
    private const float FadeOutShare = 0.1f;

    /// <summary>Peaks above the knee are rounded off, so that they stay below the ceiling.</summary>
    private const float Knee = 0.6f;
    private const float Ceiling = 0.9f;

    /// <summary>Puts everything added so far in a room.</summary>
    /// <param name="amount">0.1 is a hint, 0.5 a hall.</param>
    /// <param name="seconds">How long the room takes to fall silent.</param>
    public Take Reverb(float amount, float seconds)
    {
        var room = new Room(seconds);
        return Process(seconds, frame => frame + amount * room.Answer(frame.X + frame.Y));
    }

    /// <summary>Repeats everything added so far, each time quieter by a gain below 1 and from the other side.</summary>
    public Take Echo(float gain, float seconds)
    {
        var (left, right) = (new DelayLine(seconds), new DelayLine(seconds));
        return Process(seconds * MathF.Log(Signal.DiedAway, gain), frame =>
        {
            frame += gain * new Vector2(right.Oldest, left.Oldest);
            left.Push(frame.X);
            right.Push(frame.Y);
            return frame;
        });
    }

    /// <summary>Centres the wave, closes the ends and brings it to a loudness.</summary>
    internal Vector2[] Finish(float loudness)
    {
        var rumble = new OnePole(RumbleHertz);
        Process(RumbleRingSeconds, rumble.HighPass);
        if (!isLoop)
            FadeEnds();

        var measured = Levels.Measure(frames, isLoop);
        var gain = float.IsFinite(measured) ? MathF.Pow(10f, (loudness - measured) / 20f) : 0f;
        foreach (ref var frame in frames.AsSpan())
            frame = new Vector2(RoundOff(frame.X * gain), RoundOff(frame.Y * gain));

        return frames;
    }

    private static float RoundOff(float sample)
    {
        const float headroom = Ceiling - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess > 0f ? MathF.CopySign(Knee + headroom * MathF.Tanh(excess / headroom), sample) : sample;
    }

    /// <summary>Runs an effect over the tape. In a loop it first hears the end, which rings into the start.</summary>
    private Take Process(float ringSeconds, Func<Vector2, Vector2> effect)
    {
        for (var before = isLoop ? Signal.SamplesIn(ringSeconds) : 0; before > 0; before--)
            effect(frames[^((before - 1) % frames.Length + 1)]);

        foreach (ref var frame in frames.AsSpan())
            frame = effect(frame);

        return this;
    }

    private void FadeEnds()
    {
        var fadeIn = Math.Min(Signal.SamplesIn(FadeInSeconds), frames.Length);
        for (var i = 0; i < fadeIn; i++)
            frames[i] *= i / (float)fadeIn;

        var fadeOut = (int)(frames.Length * FadeOutShare);
        for (var i = 0; i < fadeOut; i++)
            frames[^(i + 1)] *= Signal.Ease(i / (float)fadeOut);
    }
}

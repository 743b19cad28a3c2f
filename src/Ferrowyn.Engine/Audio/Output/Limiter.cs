namespace Ferrowyn.Engine.Audio.Output;

/// <summary>Turns a loud mix down just before its peaks, and slowly up again, so that it never clips.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const int LookAheadFrames = ISoundFeed.SampleRate * 2 / 1000;

    /// <summary>Longer than a wave of the lowest note, or the gain would follow the wave and distort it.</summary>
    private const int HoldFrames = ISoundFeed.SampleRate * 30 / 1000;
    private const float AttackPerFrame = 6f / LookAheadFrames;
    private const float ReleasePerFrame = 1f / (0.15f * ISoundFeed.SampleRate);

    private readonly Vector2[] delayed = new Vector2[LookAheadFrames];
    private int cursor;
    private int holdFramesLeft;
    private float allowedGain = 1f;
    private float gain = 1f;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            Follow(Stereo.Peak(frame));
            (frame, delayed[cursor]) = (delayed[cursor], frame);
            frame = Vector2.Clamp(frame * gain, -Vector2.One, Vector2.One);
            cursor = (cursor + 1) % LookAheadFrames;
        }
    }

    private void Follow(float peak)
    {
        if (peak * allowedGain >= Ceiling)
            (allowedGain, holdFramesLeft) = (Ceiling / peak, HoldFrames);
        else if (holdFramesLeft > 0)
            holdFramesLeft--;
        else
            allowedGain += (1f - allowedGain) * ReleasePerFrame;

        gain += (allowedGain - gain) * AttackPerFrame;
    }
}

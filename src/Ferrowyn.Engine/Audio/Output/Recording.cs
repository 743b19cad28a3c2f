namespace Ferrowyn.Engine.Audio.Output;

/// <summary>The finished samples of a clip, kept in 16 bits to halve their memory.</summary>
internal sealed class Recording
{
    private const float FullScale = short.MaxValue;

    private readonly short[] samples;

    /// <param name="frames">Left and right samples, within ±1.</param>
    public Recording(Vector2[] frames)
    {
        Length = frames.Length;
        samples = new short[2 * Length];
        for (var i = 0; i < Length; i++)
        {
            samples[2 * i] = (short)MathF.Round(frames[i].X * FullScale);
            samples[2 * i + 1] = (short)MathF.Round(frames[i].Y * FullScale);
        }
    }

    public int Length { get; }

    public Vector2 this[int frame] => new Vector2(samples[2 * frame], samples[2 * frame + 1]) / FullScale;

    public Vector2[] ToArray()
    {
        var frames = new Vector2[Length];
        for (var i = 0; i < Length; i++)
            frames[i] = this[i];

        return frames;
    }
}

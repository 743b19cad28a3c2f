namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>A pitch, cut-off or gain that may change over time. A plain number is a steady one.</summary>
public readonly struct Curve
{
    private readonly Func<float, float>? valueAt;
    private readonly float steady;

    /// <param name="valueAt">The value, given the seconds since the signal began.</param>
    public Curve(Func<float, float> valueAt) => this.valueAt = valueAt;

    private Curve(float steady) => this.steady = steady;

    public static implicit operator Curve(float steady) => new(steady);

    /// <summary>Moves between two values above zero by equal ratios, as the ear hears pitch, and then stays.</summary>
    public static Curve Sweep(float from, float to, float seconds) =>
        new(time => time < seconds ? from * MathF.Pow(to / from, time / seconds) : to);

    /// <summary>This curve with vibrato or tremolo, whose depth is a share of the value.</summary>
    public Curve Wobble(float hertz, float depth)
    {
        var center = this;
        return new Curve(time => center.At(time) * (1f + depth * MathF.Sin(MathF.Tau * hertz * time)));
    }

    internal float AtSample(int index) => At(index * Signal.SampleSeconds);

    private float At(float seconds) => valueAt is null ? steady : valueAt(seconds);
}

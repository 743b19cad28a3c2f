namespace Ferrowyn.Engine.Drawing.Particles;

/// <summary>The bounds between which each particle draws a value, written as a pair or as one number.</summary>
public readonly record struct Spread(float From, float To)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float From, float To) bounds) => new(bounds.From, bounds.To);

    internal float Draw(Random random) => float.Lerp(From, To, random.NextSingle());
}

namespace Ferrowyn.Engine.Animation;

/// <summary>The keys that a clip has for one property of one part.</summary>
/// <param name="part">The name or path of a descendant; empty for the animator's own object.</param>
internal abstract class Track(string part, AnimatedProperty property)
{
    public string Part { get; } = part;

    public AnimatedProperty Property { get; } = property;
}

/// <inheritdoc/>
internal sealed class Track<T>(string part, AnimatedProperty<T> property, Keyframe<T>[] keys) : Track(part, property)
{
    private readonly Func<T, T, float, T> mix = property.Mix;

    public T ValueAt(float seconds) => keys.ValueAt(seconds, mix);
}

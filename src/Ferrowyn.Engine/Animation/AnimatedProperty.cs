namespace Ferrowyn.Engine.Animation;

/// <summary>Something that a clip can change on an object.</summary>
internal abstract class AnimatedProperty(string name)
{
    public string Name { get; } = name;

    /// <summary>Null when the object has no component with this property.</summary>
    /// <param name="tracks">The property's track in each state, where it has one.</param>
    public abstract Binding? Bind(SceneObject target, Track?[] tracks);
}

/// <inheritdoc/>
internal class AnimatedProperty<T>(string name, Func<T, T, float, T> mix, Func<SceneObject, Accessor<T>?> find)
    : AnimatedProperty(name)
{
    /// <summary>The value at a fraction of the way from one key to the next.</summary>
    public Func<T, T, float, T> Mix { get; } = mix;

    public sealed override Binding? Bind(SceneObject target, Track?[] tracks) =>
        find(target) is { } accessor ? Bind(accessor, [.. tracks.Cast<Track<T>?>()]) : null;

    protected virtual Binding Bind(Accessor<T> accessor, Track<T>?[] tracks) => new Binding<T>(accessor, tracks);
}

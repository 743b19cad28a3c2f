namespace Ferrowyn.Engine.Animation;

/// <summary>A part of the pose. Its keys are changes to the pose at rest, so one clip suits many objects.</summary>
internal sealed class PoseProperty(string name, Func<SceneObject, Accessor<float>> find)
    : AnimatedProperty<float>(name, float.Lerp, find)
{
    /// <summary>Whether the keys multiply the value at rest. Otherwise they add to it.</summary>
    public bool IsFactor { get; init; }

    public bool IsReversedByMirror { get; init; }

    /// <summary>Leads from the change of one state into that of the next.</summary>
    public Func<float, float, float, float> Blend { get; init; } = float.Lerp;

    /// <summary>The change that leaves the pose at rest.</summary>
    public float Neutral => IsFactor ? 1f : 0f;

    protected override Binding Bind(Accessor<float> accessor, Track<float>?[] tracks) =>
        new PoseBinding(this, accessor, tracks);
}

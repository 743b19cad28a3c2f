namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>A design parameter that moves the block's sliding part along the travel of its slider joint.</summary>
public sealed class DesignParameterSlider : DesignParameter, IPoolListener
{
    public SliderJoint joint { get; private set; } = null!;

    /// <summary>The joint's travel, in world units, as it was when the block was made.</summary>
    public float min { get; private set; }

    /// <inheritdoc cref="min"/>
    public float max { get; private set; }

    /// <summary>The child "slider", which moves.</summary>
    public SceneObject slider { get; private set; } = null!;

    public Vector3 positionOriginal { get; private set; }

    public override void Set(float t)
    {
        if (t == value)
            return;

        value = float.Clamp01(t);
        UpdateSlider(value);
    }

    public void UpdateSlider(float t) =>
        slider.LocalPosition = positionOriginal + new Vector3((max - min) * t, 0f, 0f);

    // A reused block starts at 0, until a load restores its saved value.
    public void OnNew() => Set(0f);

    protected override void OnCreate()
    {
        joint = Object.GetInSubtree<SliderJoint>() ?? throw new InvalidOperationException($"{Object} has no slider.");
        (min, max) = (joint.LowerLimit, joint.UpperLimit);
        slider = Object.Part(MechanismParts.slider);
        positionOriginal = slider.LocalPosition;
    }
}

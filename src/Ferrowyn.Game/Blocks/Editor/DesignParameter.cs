namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>A value that the player adjusts on a block, and that is saved with the design.</summary>
public class DesignParameter : Component
{
    /// <summary>From 0 to 1.</summary>
    public float value { get; protected set; }

    public float Get() => value;

    public virtual void Set(float t) => value = float.Clamp01(t);
}

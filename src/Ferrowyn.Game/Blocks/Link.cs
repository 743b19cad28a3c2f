namespace Ferrowyn.Game.Blocks;

/// <summary>A point at which a block is joined to another.</summary>
// TODO: its partner, joint, marker and hit points.
public sealed class Link : Component
{
    public enum Type
    {
        Pin,
        Fixed,
        Wheel,
        Disable,
    }

    public Type type { get; set; } = Type.Fixed;
}

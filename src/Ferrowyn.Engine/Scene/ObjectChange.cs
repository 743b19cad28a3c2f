namespace Ferrowyn.Engine.Scene;

/// <summary>What was written on a scene object.</summary>
[Flags]
internal enum ObjectChange
{
    None = 0,

    /// <summary>Local x or y.</summary>
    Position = 1 << 0,

    /// <summary>Local z.</summary>
    Depth = 1 << 1,
    Rotation = 1 << 2,
    Scale = 1 << 3,

    /// <summary>
    /// It has a new parent. With <see cref="Pose"/> it kept its local pose, without it its world pose.
    /// </summary>
    Parent = 1 << 4,
    Layer = 1 << 5,

    /// <summary>Its own active flag.</summary>
    Active = 1 << 6,

    /// <summary>A child came, went or changed its place in the order.</summary>
    Children = 1 << 7,

    Pose = Position | Depth | Rotation | Scale,
}

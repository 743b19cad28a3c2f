namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>What the mouse or a finger did, in screen pixels with y up.</summary>
/// <param name="PointerId">The id of the touch; <see cref="Touch.MouseId"/> for the mouse.</param>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="PressPosition">Where the pointer went down.</param>
/// <param name="Hit">The object really under the pointer, which may lie below the one that is told.</param>
/// <param name="IsDown">False for a mouse that only hovers, and on release.</param>
public readonly record struct PointerEvent(
    int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject? Hit, bool IsDown);

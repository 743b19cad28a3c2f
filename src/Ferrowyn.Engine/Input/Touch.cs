namespace Ferrowyn.Engine.Input;

/// <summary>A finger on the screen, or the held left mouse button, as it is in this frame.</summary>
/// <param name="Id">Stays the same from the first phase to the last.</param>
/// <param name="Position">On the logical screen.</param>
/// <param name="Delta">The movement since the last frame.</param>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>The id of the left mouse button.</summary>
    public const int MouseId = 0;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

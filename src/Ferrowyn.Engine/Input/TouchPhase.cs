namespace Ferrowyn.Engine.Input;

/// <summary>What a touch did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The system took the touch away, so it must not count as a click.</summary>
    Cancelled,
}

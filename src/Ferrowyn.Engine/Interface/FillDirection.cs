namespace Ferrowyn.Engine.Interface;

/// <summary>The way in which a picture is uncovered as its fill grows.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,

    /// <summary>Around the centre, from the top.</summary>
    Clockwise,
}

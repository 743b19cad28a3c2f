namespace Ferrowyn.Engine.Interface;

/// <summary>One of the nine places of a rectangle to which something can keep.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

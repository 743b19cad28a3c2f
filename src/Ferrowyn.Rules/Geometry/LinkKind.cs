namespace Ferrowyn.Rules.Geometry;

/// <summary>The type with which a link point starts, by its number in a vehicle's document.</summary>
public enum LinkKind
{
    Pin = 0,
    Fixed = 1,
    Wheel = 2,
}

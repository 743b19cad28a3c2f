namespace Ferrowyn.Engine.Animation;

/// <summary>What a tween changes. Two tweens never drive the same one on the same target.</summary>
internal enum TweenedProperty
{
    Position,
    Scale,
    Rotation,
    Color,
}

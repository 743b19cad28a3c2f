namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Rocks its object between two angles, the short way round.</summary>
public sealed class TweenRotate : TweenBase
{
    /// <summary>Degrees about each axis, of which only z turns a flat picture.</summary>
    public Vector3 begin { get; set; } = new(0f, 0f, -15f);

    /// <inheritdoc cref="begin"/>
    public Vector3 end { get; set; } = new(0f, 0f, 15f);

    protected override Tween Begin()
    {
        Object.LocalAngle = begin.Z;
        return Object.RotateTo(end.Z, duration);
    }
}

namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Pulses the scale of its object.</summary>
public sealed class TweenScale : TweenBase
{
    public Vector3 value { get; set; } = new(1.2f);

    protected override Tween Begin() => Object.ScaleTo(value, duration);
}

namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Pulses the alpha of its object's graphic.</summary>
public sealed class TweenFade : TweenBase
{
    public float value { get; set; }

    protected override Tween? Begin() => Object.Get<Graphic>()?.FadeTo(value, duration);
}

namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Pulses the alpha of its object's fade group.</summary>
public sealed class TweenFadeCanvasGroup : TweenBase
{
    public float value { get; set; }

    protected override Tween? Begin() => Object.Get<FadeGroup>()?.FadeTo(value, duration);
}

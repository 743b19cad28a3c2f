namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A decoration that moves for ever, from its first frame on.</summary>
public abstract class TweenBase : Component
{
    /// <summary>Seconds of game time for one way.</summary>
    public float duration { get; set; } = 1f;

    public TweenLoop loopType { get; set; } = TweenLoop.Yoyo;

    public Ease ease { get; set; } = Ease.InOutSine;

    /// <summary>Null when the object lacks what is to be moved.</summary>
    protected abstract Tween? Begin();

    protected sealed override void OnStart() => Begin()?.Eased(ease).Forever(loopType);
}

namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A button that acts as soon as a pointer goes down on it.</summary>
public sealed class ButtonOnPress : Component, IPressTarget
{
    public delegate void Callback();

    public Callback? onPressed { get; set; }

    /// <summary>The seconds of game time for which presses are still ignored.</summary>
    public float clickDelay { get; set; } = -1f;

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        if (clickDelay <= 0f)
            onPressed?.Invoke();
    }

    protected override void OnFrame()
    {
        if (clickDelay > 0f)
            clickDelay -= GameTime.Delta;
    }
}

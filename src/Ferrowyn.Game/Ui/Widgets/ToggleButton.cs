namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A button that one press latches and the next releases. Its object's picture shows which.</summary>
public sealed class ToggleButton : Component, IPressTarget
{
    private Picture? background;
    private Sprite? normal;

    public delegate void Callback(bool on);

    /// <summary>Hears of every <see cref="Set"/>, also of one that changes nothing.</summary>
    public Callback? onChanged { get; set; }

    /// <summary>Shown while it is on.</summary>
    public Sprite? pressed { get; set; }

    public bool isOn { get; private set; }

    public void Set(bool v)
    {
        isOn = v;
        onChanged?.Invoke(v);

        // Not at creation, because a hidden button is set before that.
        if (background is null)
        {
            background = Object.Require<Picture>();
            normal = background.Sprite;
        }

        background.Sprite = isOn ? pressed : normal;
    }

    void IPressTarget.OnPress(PointerEvent pointer) => Set(!isOn);
}

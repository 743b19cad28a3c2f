namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>The one bubble that names a control while it is held down.</summary>
public sealed partial class TouchTooltip : Component
{
    public const string ShowState = "Toast";

    private const float PanelMargins = 50f;
    private const float LongestSeconds = 2f;

    /// <summary>The game time of the last show.</summary>
    private float time;

    /// <summary>Which part of the bubble lies at the point that it is shown at.</summary>
    public enum Align
    {
        Left,
        Center,
        Right,
    }

    private Label text => field ??= Object.Part<Label>(ThemeParts.Text);

    private UiRect panel => field ??= Object.Part<UiRect>(WidgetParts.Panel);

    /// <param name="position">In screen pixels, as the offset is.</param>
    public void Show(string message, Vector3 position, Align align, Vector3 offset)
    {
        text.Text = L.Fix(message);
        time = GameTime.Now;
        panel.Width = text.PreferredWidth + PanelMargins;

        var widthsToTheRight = align switch
        {
            Align.Left => 0.5f,
            Align.Right => -0.5f,
            _ => 0f,
        };
        Object.Position = position + offset + Vector3.UnitX * panel.Width * widthsToTheRight;
        Object.Active = true;
        Object.Require<Animator>().Play(ShowState);
    }

    public void Hide() => Object.Active = false;

    protected override void OnFrame()
    {
        if (GameTime.Now - time > LongestSeconds)
            Hide();
    }
}

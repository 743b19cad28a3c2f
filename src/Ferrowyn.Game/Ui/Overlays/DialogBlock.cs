namespace Ferrowyn.Game.Ui.Overlays;

/// <summary>A notice that keeps the player from doing anything until it is hidden or its time runs out.</summary>
public sealed class DialogBlock : Component
{
    private Label text = null!;
    private float timeout;
    private float showTime;

    /// <param name="timeout">Seconds of real time; 0 for no limit.</param>
    public void Show(string msg, float timeout = 60f)
    {
        text.Text = msg;
        this.timeout = timeout;
        showTime = RealTime.Now;
        Object.MoveToLastSibling();
        Object.Active = true;
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => text = Object.Part<Label>(OverlayParts.TextMessage);

    // By the frame, since there are no physics steps while the game is paused.
    protected override void OnFrame()
    {
        if (timeout > 0f && RealTime.Now - showTime > timeout)
            Hide();
    }
}

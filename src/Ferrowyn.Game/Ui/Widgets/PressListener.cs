namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Acts when a pointer goes down on its object, repeatedly while it is held, and on release.</summary>
public sealed class PressListener : Component, IPressTarget
{
    private bool isHeld;
    private Routine? repetition;

    public Action? onPressed { get; set; }

    /// <summary>Also runs when the object is hidden in mid-press, which no release would follow.</summary>
    public Action? onUp { get; set; }

    /// <summary>Game time between repeats, of which the first waits twice as long. 0 means none.</summary>
    public float repeatSeconds { get; set; }

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        // Before the action, which may hide the object and so end the press.
        isHeld = IsActiveAndEnabled;
        repetition?.Stop();
        if (isHeld && repeatSeconds > 0f)
            repetition = StartRoutine(Repeat());

        onPressed?.Invoke();
    }

    void IPressTarget.OnRelease(PointerEvent pointer) => LetGo();

    protected override void OnDisable() => LetGo();

    private IEnumerator<Wait> Repeat()
    {
        yield return Wait.Seconds(repeatSeconds);
        while (true)
        {
            yield return Wait.Seconds(repeatSeconds);
            onPressed?.Invoke();
        }
    }

    private void LetGo()
    {
        if (!isHeld)
            return;

        isHeld = false;
        repetition?.Stop();
        onUp?.Invoke();
    }
}

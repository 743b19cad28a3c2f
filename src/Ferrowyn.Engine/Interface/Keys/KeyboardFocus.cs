namespace Ferrowyn.Engine.Interface.Keys;

/// <summary>
/// The one control that typing goes to. It loses the focus to another control, to a press elsewhere, and by the
/// next frame when it is switched off or hidden.
/// </summary>
public static class KeyboardFocus
{
    public static IKeyTarget? Holder => PerRun<State>.Value.Holder;

    /// <summary>Moves the focus; null leaves it with nobody.</summary>
    public static void GiveTo(IKeyTarget? target)
    {
        var previous = Holder;
        if (previous == target)
            return;

        PerRun<State>.Value.Holder = target;
        if (previous is not null)
            Guard.Call(previous, static previous => previous.OnFocusLost());
    }

    /// <summary>Does nothing unless the target has the focus.</summary>
    public static void TakeFrom(IKeyTarget target)
    {
        if (Holder == target)
            GiveTo(null);
    }

    internal static void NotePress(SceneObject? hit)
    {
        if (Holder is { } holder && hit?.IsWithin(holder.FocusArea) != true)
            GiveTo(null);
    }

    /// <summary>With nobody focused, the paging keys go to the list under the mouse.</summary>
    internal static void DeliverStrokes()
    {
        DropHiddenHolder();
        foreach (var stroke in Keyboard.Strokes)
        {
            if (Holder is { } holder)
                Guard.Call((holder, stroke), static call => call.holder.OnStroke(call.stroke));
            else
                Targets.Nearest<ScrollView>(Canvas.HitTest(Mouse.Position))?.Require<ScrollView>().Page(stroke.Key);

            DropHiddenHolder();
        }
    }

    private static void DropHiddenHolder()
    {
        if (Holder is Component { IsActiveAndEnabled: false })
            GiveTo(null);
    }

    private sealed class State
    {
        public IKeyTarget? Holder { get; set; }
    }
}

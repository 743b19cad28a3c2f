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

    /// <summary>
    /// With nobody focused, a stroke clicks the control that it is a key of, or else a paging key goes to the list
    /// under the mouse.
    /// </summary>
    internal static void DeliverStrokes()
    {
        DropHiddenHolder();
        foreach (var stroke in Keyboard.Strokes)
        {
            if (Holder is { } holder)
                Guard.Call((holder, stroke), static call => call.holder.OnStroke(call.stroke));
            else if (!TryClickByKey(stroke))
                Targets.Nearest<ScrollView>(Canvas.HitTest(Mouse.Position))?.Require<ScrollView>().Page(stroke.Key);

            DropHiddenHolder();
        }
    }

    private static bool TryClickByKey(KeyStroke stroke)
    {
        // What a held pointer drags or presses must not change under it, as a click elsewhere could not meanwhile.
        if (!Touches.All.IsEmpty)
            return false;

        // A click may show or hide other controls, and so change the list.
        using var answering = ScratchList<ClickKeys>.Rent();
        foreach (var keys in PerRun<InterfaceLayer>.Value.ClickKeys)
        {
            if (keys.Answers(stroke))
                answering.Items.Add(keys);
        }

        foreach (var keys in answering.Items)
        {
            if (keys.TryClick())
                return true;
        }

        return false;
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

namespace Ferrowyn.Engine.Interface.Keys;

/// <summary>
/// Strokes that click the control on its object, as the pointer would at the control's centre: only while the control
/// is shown, enabled, interactable and uncovered there, while no pointer is held and no control has the keyboard focus.
/// A held key clicks once, as a held pointer does: its repeats would otherwise confirm a popup that it opened.
/// </summary>
public sealed class ClickKeys : Component
{
    public ClickKeys(params KeyStroke[] strokes) => Strokes = strokes;

    public KeyStroke[] Strokes { get; }

    /// <summary>Whether a stroke is one of this control's, with exactly its modifiers.</summary>
    internal bool Answers(KeyStroke stroke) =>
        stroke is { Text: null, IsRepeat: false } && Array.IndexOf(Strokes, stroke) >= 0;

    /// <summary>Clicks the control unless the pointer could not click it now.</summary>
    internal bool TryClick() => Object.Get<Control>() is { } control && control.TryClickAtCentre();

    protected override void OnEnable() => PerRun<InterfaceLayer>.Value.ClickKeys.Add(this);

    protected override void OnDisable() => PerRun<InterfaceLayer>.Value.ClickKeys.Remove(this);
}

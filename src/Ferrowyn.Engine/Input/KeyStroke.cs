namespace Ferrowyn.Engine.Input;

/// <summary>One thing typed: either a press or repeat of a key, or a piece of text.</summary>
/// <param name="Key">A letter key is named by the letter it bears here, so that shortcuts follow the layout.</param>
/// <param name="IsRepeat">Sent while the key is held: text editing takes it, a click by key does not.</param>
public readonly record struct KeyStroke(
    Key Key,
    KeyModifiers Modifiers = KeyModifiers.None,
    string? Text = null,
    bool IsRepeat = false);

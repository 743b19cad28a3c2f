namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>How a stretch of text looks.</summary>
/// <param name="Color">Null where no tag overrides the label's own colour.</param>
internal readonly record struct TextStyle(float Size, bool Bold, Color? Color = null);

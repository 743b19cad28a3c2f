namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names that the theme gives to the parts of its controls, such as a button's label, in any template.
/// </summary>
public static class ThemeParts
{
    public const string Bar = "Bar";
    public const string ButtonClose = "ButtonClose";
    public const string Content = "Content";
    public const string Icon = "Icon";
    public const string Label = "Label";
    public const string Placeholder = "Placeholder";
    public const string Text = "Text";
}

namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>BaseBubbleTemplates</c> that the game asks for. The templates name those parts by
/// these.
/// </summary>
public static class BaseBubbleParts
{
    public const string ImageBubble = "ImageBubble";
    public const string ImageResource = "ImageResource";
    public const string ImageResourceEx = "ImageResourceEx";
    public const string TextCount = "TextCount";
    public const string TextFree = "TextFree";
    public const string TimerBubble = "TimerBubble";
}

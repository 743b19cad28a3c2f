namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>TutorialTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class TutorialParts
{
    public const string Bubble = "Bubble";
    public const string ButtonSkip = "ButtonSkip";
    public const string Guide = "Guide";
    public const string Next = "Next";
    public const string Speech = "Speech";
    public const string Tail = "Tail";
    public const string TextSkip = "TextSkip";
    public const string TextSpeech = "TextSpeech";
}

namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>PopupTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class PopupParts
{
    public const string ButtonCancel = "ButtonCancel";
    public const string ButtonOK = "ButtonOK";
    public const string DialogMessage = "DialogMessage";
    public const string ImageCost = "ImageCost";
    public const string ImageGroup = "ImageGroup";
    public const string ImageItem = "ImageItem";
    public const string ImagesRoot = "ImagesRoot";
    public const string InputField = "InputField";
    public const string TextCancel = "TextCancel";
    public const string TextCost = "TextCost";
    public const string TextDescription = "TextDescription";
    public const string TextEmpty = "TextEmpty";
    public const string TextInformation = "TextInformation";
    public const string TextLevel = "TextLevel";
    public const string TextMessage = "TextMessage";
    public const string TextOK = "TextOK";
    public const string TextSystemMessage = "TextSystemMessage";
    public const string TextTitle = "TextTitle";
}

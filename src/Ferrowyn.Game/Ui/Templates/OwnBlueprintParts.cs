namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>OwnBlueprintTemplates</c> that the game asks for. The templates name those parts by
/// these.
/// </summary>
public static class OwnBlueprintParts
{
    public const string ButtonOK = "ButtonOK";
    public const string ButtonSelect = "ButtonSelect";
    public const string Images = "Images";
    public const string InputFieldDescription = "InputFieldDescription";
    public const string InputFieldName = "InputFieldName";
    public const string ScrollPanel = "ScrollPanel";
    public const string TextCost = "TextCost";
    public const string TextInputDescription = "TextInputDescription";
    public const string TextInputName = "TextInputName";
    public const string TextMessage = "TextMessage";
    public const string TextName = "TextName";
    public const string TextTitle = "TextTitle";
}

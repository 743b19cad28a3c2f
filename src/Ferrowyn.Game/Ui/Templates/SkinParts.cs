namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>SkinTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class SkinParts
{
    public const string ButtonBuy = "ButtonBuy";
    public const string ButtonSelect = "ButtonSelect";
    public const string Image = "Image";
    public const string ImageDisabled = "ImageDisabled";
    public const string Images = "Images";
    public const string ImageSelect = "ImageSelect";
    public const string PreviewImage = "PreviewImage";
    public const string ScrollPanel = "ScrollPanel";
    public const string TextButton = "TextButton";
    public const string TextCategory = "TextCategory";
    public const string TextCost = "TextCost";
    public const string TextDescription = "TextDescription";
    public const string TextMessage = "TextMessage";
    public const string TextName = "TextName";
    public const string TextNotify = "TextNotify";
    public const string TextTitle = "TextTitle";
}

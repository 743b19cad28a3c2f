namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>BlueprintMarketTemplates</c> that the game asks for. The templates name those parts by
/// these.
/// </summary>
public static class BlueprintMarketParts
{
    public const string ButtonInfo = "ButtonInfo";
    public const string ButtonNew = "ButtonNew";
    public const string ButtonSearch = "ButtonSearch";
    public const string ButtonSelect = "ButtonSelect";
    public const string Dialog = "Dialog";
    public const string DropdownTime = "DropdownTime";
    public const string GroupGarage = "GroupGarage";
    public const string GroupMarket = "GroupMarket";
    public const string ScrollView = "Scroll View";
    public const string Tab = "Tab";
    public const string TextDescription = "TextDescription";
    public const string TextEmptyMessage = "TextEmptyMessage";
    public const string TextLevel = "TextLevel";
    public const string TextName = "TextName";
    public const string TextShares = "TextShares";
    public const string TextTitle = "TextTitle";
    public const string TextUserName = "TextUserName";
}

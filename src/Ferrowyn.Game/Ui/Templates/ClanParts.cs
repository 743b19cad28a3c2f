/*
 * Supplies string constants that stand in for literals at the places where a part is looked up, so
 * a mistyped identifier fails the build instead of failing a lookup at run time. That check covers
 * the identifier only: nothing here compares the value with the template, so the two have to be
 * changed together. Values match their identifiers exactly, and the class keeps no state.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>ClanTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class ClanParts
{
    public const string ButtonClan = "ButtonClan";
    public const string ButtonCreate = "ButtonCreate";
    public const string ButtonDemote = "ButtonDemote";
    public const string ButtonEdit = "ButtonEdit";
    public const string ButtonJoin = "ButtonJoin";
    public const string ButtonKick = "ButtonKick";
    public const string ButtonLeave = "ButtonLeave";
    public const string ButtonLog = "ButtonLog";
    public const string ButtonOK = "ButtonOK";
    public const string ButtonPromote = "ButtonPromote";
    public const string ButtonSearch = "ButtonSearch";
    public const string ButtonUser = "ButtonUser";
    /// <summary>
    /// Country, DropdownCountry and TextCountry are three different strings, so none can be used to
    /// ask for another; Type and DropdownType are likewise separate.
    /// </summary>
    public const string Country = "Country";
    public const string Dialog = "Dialog";
    public const string DropdownCountry = "DropdownCountry";
    public const string DropdownType = "DropdownType";
    public const string ImageRating = "ImageRating";
    /// <summary>
    /// Differs from TextInputDescription, as InputFieldName does from TextInputName; swapping the
    /// two compiles, since both are plain strings, and asks for a different part.
    /// </summary>
    public const string InputFieldDescription = "InputFieldDescription";
    public const string InputFieldName = "InputFieldName";
    public const string ScrollPanel = "ScrollPanel";
    public const string TextClanName = "TextClanName";
    public const string TextCost = "TextCost";
    public const string TextCountry = "TextCountry";
    public const string TextDescription = "TextDescription";
    public const string TextInputDescription = "TextInputDescription";
    public const string TextInputName = "TextInputName";
    public const string TextKeys = "TextKeys";
    public const string TextLevel = "TextLevel";
    public const string TextMembers = "TextMembers";
    public const string TextMessage = "TextMessage";
    public const string TextRank = "TextRank";
    public const string TextRating = "TextRating";
    public const string TextTitle = "TextTitle";
    public const string TextUserName = "TextUserName";
    public const string TextValues = "TextValues";
    public const string TextXP = "TextXP";
    public const string Type = "Type";
}

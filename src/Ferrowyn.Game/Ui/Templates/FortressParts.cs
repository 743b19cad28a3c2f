/*
 * Collects constant lookup strings in two naming styles, capitalised ones such as ButtonClan and
 * lower-case ones such as arrow_left. The identifiers repeat the case of their values, with Lock
 * as the single exception, so recasing a value for tidiness would give a different string from the
 * one the template uses.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>FortressTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class FortressParts
{
    public const string arrow_left = "arrow_left";
    public const string arrow_right = "arrow_right";
    public const string banner = "banner";
    /// <summary>
    /// BoxTooltipParts and GridParts hold an equal string of their own; changing this value affects
    /// neither.
    /// </summary>
    public const string bg = "bg";
    public const string BoxSlot = "BoxSlot";
    public const string ButtonAchievements = "ButtonAchievements";
    public const string ButtonClan = "ButtonClan";
    public const string ButtonCoupon = "ButtonCoupon";
    public const string ButtonDefense = "ButtonDefense";
    public const string ButtonFriends = "ButtonFriends";
    public const string ButtonHangar = "ButtonHangar";
    public const string ButtonLog = "ButtonLog";
    public const string ButtonMail = "ButtonMail";
    public const string ButtonMap = "ButtonMap";
    public const string ButtonMatch = "ButtonMatch";
    public const string ButtonNews = "ButtonNews";
    public const string ButtonRank = "ButtonRank";
    public const string ButtonSettings = "ButtonSettings";
    public const string ButtonShop = "ButtonShop";
    public const string complete = "complete";
    public const string icon = "icon";
    public const string ImageDefense = "ImageDefense";
    public const string ImageSelection = "ImageSelection";
    public const string info = "info";
    /// <summary>
    /// The value is lower case while the identifier is not, because lock is a reserved word in C#
    /// and can't be a plain identifier. Code that needs the name must read the constant: nameof
    /// would give "Lock", not "lock".
    /// </summary>
    public const string Lock = "lock";
    public const string Menu = "Menu";
    public const string progress = "progress";
    public const string scroll = "scroll";
    public const string ShopLimit = "ShopLimit";
    public const string speechBalloon = "speechBalloon";
    public const string TextCost = "TextCost";
    public const string TextTime = "TextTime";
    public const string UIIconEvent = "UIIconEvent";
}

namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>AchievementTemplates</c> that the game asks for. The templates name those parts by
/// these.
/// </summary>
public static class AchievementParts
{
    public const string ButtonReward = "ButtonReward";
    public const string ButtonWatching = "ButtonWatching";
    public const string DialogMessage = "DialogMessage";
    public const string ImageComplete = "ImageComplete";
    public const string reward_box = "reward_box";
    public const string reward_gold = "reward_gold";
    public const string ScrollPanel = "ScrollPanel";
    public const string TextDescription = "TextDescription";
    public const string TextName = "TextName";
    public const string TextReward = "TextReward";
    public const string TextTitle = "TextTitle";
}

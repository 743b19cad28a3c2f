namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>SettingTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class SettingParts
{
    public const string ButtonAchievement = "ButtonAchievement";
    public const string ButtonCommunity = "ButtonCommunity";
    public const string ButtonEndClanMatch = "ButtonEndClanMatch";
    public const string ButtonInvite = "ButtonInvite";
    public const string ButtonLogout = "ButtonLogout";
    public const string ButtonPrivacy = "ButtonPrivacy";
    public const string ButtonPush = "ButtonPush";
    public const string ButtonRestart = "ButtonRestart";
    public const string ButtonSeize = "ButtonSeize";
    public const string ButtonServer = "ButtonServer";
#if DEBUG
    /// <summary>Only a development build's template has it.</summary>
    public const string ButtonSettingDev = "ButtonSettingDev";
#endif
    public const string ButtonSupport = "ButtonSupport";
    public const string ButtonUnregister = "ButtonUnregister";
    public const string ButtonVersion = "ButtonVersion";
    public const string Development = "Development";
    public const string DropdownLanguage = "DropdownLanguage";
    public const string DropdownQuality = "DropdownQuality";
    public const string GooglePlay = "GooglePlay";
    public const string Language = "Language";
    public const string Quality = "Quality";
    public const string SliderMission = "SliderMission";
    public const string TextMissionCount = "TextMissionCount";
    public const string TextTitle = "TextTitle";
    public const string TextUID = "TextUID";
    public const string ToggleAdmobOnly = "ToggleAdmobOnly";
    public const string ToggleADTest = "ToggleADTest";
    public const string ToggleCheat = "ToggleCheat";
    public const string ToggleDev = "ToggleDev";
    public const string ToggleDevPackages = "ToggleDevPackages";
    public const string ToggleMagnifier = "ToggleMagnifier";
    public const string ToggleMusic = "ToggleMusic";
    public const string ToggleReplayPackageBuilding = "ToggleReplayPackageBuilding";
    public const string ToggleSlowMotion = "ToggleSlowMotion";
    public const string ToggleSound = "ToggleSound";
    public const string ToggleSystemMessage = "ToggleSystemMessage";
    public const string ToggleTapGesture = "ToggleTapGesture";
    public const string ToggleVerbose = "ToggleVerbose";
}

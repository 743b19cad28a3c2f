namespace Ferrowyn.Content.Templates.Frame;

/// <summary>
/// The player's settings, and the developers' switches and requests. The developers' texts are their own and stay in
/// English, as the requests they name do.
/// </summary>
[Templates]
public static class SettingTemplates
{
    private const float Width = 1000f;
    private const float SideWidth = 336f;
    private const float LabelWidth = 216f;
    private const float RowHeight = 56f;
    private const float ToggleWidth = 380f;
    private const float CheckboxSize = 44f;
    private const float LabelGap = 12f;

    private const float DevWidth = 1120f;
    private const float DevToggleWidth = 340f;
    private const float DevButtonWidth = 248f;

    public static SceneObject DialogSetting() =>
        Theme.Popup<DialogSetting>(Width,
            Theme.Title(SettingParts.TextTitle),
            Row(gap: 24,
                    // The choices come first, so that their lists open downwards over the switches and leave the
                    // title in sight.
                    Column(gap: 12,
                            Choice(SettingParts.Language, SettingParts.DropdownLanguage),
                            Choice(SettingParts.Quality, SettingParts.DropdownQuality),
                            Theme.Well("Switches",
                                    Toggle(SettingParts.ToggleMagnifier),
                                    Toggle(SettingParts.ToggleMusic),
                                    Toggle(SettingParts.ToggleSound))
                                .Padded(16, 12).Aligned(Alignment.UpperLeft),
                            Theme.Card(SettingParts.GooglePlay,
                                Row(gap: 12,
                                    Theme.Icon(ThemeParts.Icon, "ui_icon_achievements", 40),
                                    Theme.Text(SettingParts.TextTitle, 20).Aligned(Alignment.MiddleLeft).High(40)
                                        .Flexible())))
                        .Flexible(),
                    Column(gap: 12,
                        SideButton(SettingParts.ButtonCommunity, Tone.Select),
                        SideButton(SettingParts.ButtonSupport, Tone.Select),
                        SideButton(SettingParts.ButtonPrivacy, Tone.Select),
                        Spacer(),
                        SideButton(SettingParts.ButtonLogout, Tone.Neutral),
                        SideButton(SettingParts.ButtonUnregister, Tone.Danger)).Wide(SideWidth).Filling())
                .Aligned(Alignment.UpperLeft),
            Theme.Divider(),
            Row(gap: 16, Identifiers(), DeveloperEntry()).High(Theme.ControlSize),
            Element(SettingParts.Development).Hidden());

    public static SceneObject DialogSettingDev() =>
        Theme.Popup<DialogSettingDev>(DevWidth,
            Plain(Theme.Title(SettingParts.TextTitle), "Developer Settings"),
            Theme.Well("Switches",
                    Grid(columns: 3, new Vector2(DevToggleWidth, CheckboxSize), gap: 8,
                        Toggle(SettingParts.ToggleCheat, DevToggleWidth),
                        DevToggle(SettingParts.ToggleSystemMessage, "System messages"),
                        DevToggle(SettingParts.ToggleDevPackages, "Developer packages"),
                        DevToggle(SettingParts.ToggleVerbose, "Verbose log"),
                        DevToggle(SettingParts.ToggleDev, "Statistics overlay"),
                        DevToggle(SettingParts.ToggleTapGesture, "Tap markers"),
                        DevToggle(SettingParts.ToggleReplayPackageBuilding, "Replay package building"),
                        DevToggle(SettingParts.ToggleSlowMotion, "Slow motion"),
                        DevToggle(SettingParts.ToggleADTest, "Test adverts"),
                        DevToggle(SettingParts.ToggleAdmobOnly, "One advert provider only")))
                .Padded(16, 12),
            Row(gap: 16,
                Plain(Theme.Text("TextMission", 20), "Daily mission").Aligned(Alignment.MiddleLeft)
                    .Sized(LabelWidth, RowHeight),
                Theme.Slider(SettingParts.SliderMission, min: 0, max: 10, wholeNumbers: true).Flexible(),
                Theme.Plate("Count", Palette.Ink, Theme.Text(SettingParts.TextMissionCount, 22).Sized(48, 32))),
            Grid(columns: 4, new Vector2(DevButtonWidth, RowHeight), gap: 12,
                DevButton(SettingParts.ButtonAchievement, Tone.Confirm, "Unlock achievement"),
                DevButton(SettingParts.ButtonPush, Tone.Select, "Test notification"),
                DevButton(SettingParts.ButtonInvite, Tone.Select, "Clan invitation"),
                DevButton(SettingParts.ButtonEndClanMatch, Tone.Gold, "End clan match"),
                DevButton(SettingParts.ButtonSeize, Tone.Gold, "Seize master"),
                DevButton(SettingParts.ButtonServer, Tone.Neutral, "Server address"),
                DevButton(SettingParts.ButtonVersion, Tone.Neutral, ""),
                DevButton(SettingParts.ButtonRestart, Tone.Danger, "Restart")));

    /// <summary>
    /// A checkbox with its label beside it. The label is the checkbox's child, so that code finds it and a press on
    /// it switches too.
    /// </summary>
    private static SceneObject Toggle(string name, float width = ToggleWidth) =>
        Box(name + "Row", width, CheckboxSize,
            Theme.Checkbox(name).At(Alignment.MiddleLeft).With(
                Theme.Text(ThemeParts.Label, 22).Aligned(Alignment.MiddleLeft).Touchable()
                    .Sized(width - CheckboxSize - LabelGap, CheckboxSize)
                    .At(Alignment.MiddleLeft, x: CheckboxSize + LabelGap)));

    private static SceneObject DevToggle(string name, string text)
    {
        var toggle = Toggle(name, DevToggleWidth);
        Plain(toggle.Part(ThemeParts.Label), text).FontSize(20);
        return toggle;
    }

    /// <summary>A named row of a caption, as the child "Text", and a dropdown.</summary>
    private static SceneObject Choice(string name, string dropdown) =>
        Row(gap: 16,
                Theme.Text(ThemeParts.Text, 22).Aligned(Alignment.MiddleLeft).Sized(LabelWidth, RowHeight),
                Theme.Dropdown(dropdown).Flexible())
            .Named(name);

    private static SceneObject SideButton(string name, Tone tone) =>
        Theme.Button(name, tone).Sized(SideWidth, RowHeight + 8);

    /// <summary>The player's hash id, which opens the popup of both ids.</summary>
    private static SceneObject Identifiers() =>
        Theme.Clickable(Theme.Caption(SettingParts.TextUID, 18).Aligned(Alignment.MiddleLeft)).High(Theme.ControlSize)
            .Flexible();

    /// <summary>Only a development build has a way to the developer settings.</summary>
    private static SceneObject DeveloperEntry()
    {
#if DEBUG
        return Theme.IconButton(SettingParts.ButtonSettingDev, Tone.Neutral, "ui_icon_wrench", Theme.ControlSize);
#else
        return Element("Spacer");
#endif
    }

    private static SceneObject DevButton(string name, Tone tone, string text) =>
        Plain(Theme.Button(name, tone), text).Sized(DevButtonWidth, RowHeight);

    /// <summary>Writes a text that is not looked up into the part's first label.</summary>
    private static SceneObject Plain(SceneObject part, string text)
    {
        part.GetInSubtree<Label>()!.Text = text;
        return part;
    }
}

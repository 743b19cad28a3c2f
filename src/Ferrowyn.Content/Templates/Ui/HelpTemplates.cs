namespace Ferrowyn.Content.Templates.Ui;

/// <summary>The help overlay, and the badges and lines with which it explains a screen's controls.</summary>
[Templates]
public static class HelpTemplates
{
    /// <summary>The controls lie along the screen's edges, and stay in sight around the lists.</summary>
    public static SceneObject DialogHelp()
    {
        var help = Theme.Popup<DialogHelp>(width: 960,
            Theme.Title("TextTitle").Saying("Help"),
            Row(gap: 24, Lines(HelpParts.ContentBlue), Lines(HelpParts.ContentRed)).Aligned(Alignment.UpperCenter)
                .Padded(8, 0, 8, 8));

        help.Part("Shade").Tinted(Palette.Shade.WithAlpha(0.4f));
        help.Part<Button>(ThemeParts.ButtonClose).Clicked += help.Require<Dialog>().Hide;
        return help;
    }

    public static SceneObject TooltipBadge() => Badge("TooltipBadge", size: 40);

    public static SceneObject TooltipDescription() =>
        Row(gap: 10,
            Badge(HelpParts.ID, size: 32),
            Theme.Paragraph(HelpParts.TextDescription, 18).Aligned(Alignment.MiddleLeft).AtMost(height: 46).Flexible());

    private static SceneObject Lines(string name) => Column(gap: 4).Named(name).Flexible();

    private static SceneObject Badge(string name, float size) =>
        Theme.Icon(name, "ui_badge_blue", size)
            .With(new ImageRefs { images = [Art.Sprite("ui_badge_blue"), Art.Sprite("ui_badge_red")] })
            .With(Theme.Text(HelpParts.TextID, size / 2f).Stretched(2));
}

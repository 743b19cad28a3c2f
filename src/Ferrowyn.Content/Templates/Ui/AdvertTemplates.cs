namespace Ferrowyn.Content.Templates.Ui;

/// <summary>What the desktop shows in place of an advert.</summary>
[Templates]
public static class AdvertTemplates
{
    // Not a popup: a stray press beside the panel must not cost the reward.
    public static SceneObject DialogAdvert() =>
        Theme.Modal<DialogAdvert>(
            Theme.Window(width: 620,
                Theme.Title("TextTitle").Saying("Advert:Title"),
                Theme.Well("Screen",
                    Box("Clock", 200, 200,
                        Theme.Icon("Rays", "ui_rays", 216).Tinted(Palette.Gold).Turning(seconds: 12),
                        Theme.Heading(AdvertParts.TextCountdown, 88).Sized(120))).Padded(16),
                Theme.Paragraph("TextMessage").Saying("Advert:StandIn")));
}

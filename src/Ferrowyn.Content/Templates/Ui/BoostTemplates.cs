namespace Ferrowyn.Content.Templates.Ui;

/// <summary>
/// The boosts won from boxes, a row each under the wallet, and the rolling banner of news below them. Code shows a
/// boost's row only while it runs, and a banner page only for an entry that the server describes.
/// </summary>
[Templates]
public static class BoostTemplates
{
    private const float Margin = 16f;
    private const float RowWidth = 264f;
    private const float RowHeight = 56f;
    private const float BannerPageWidth = 216f;
    private const float BannerHeight = 96f;
    private const int BannerPages = 3;

    /// <summary>Where the banner begins from the top, below the wallet and both boost rows.</summary>
    internal const float BannerTop = 216f;

    public static SceneObject LayoutBoost() =>
        Layer("LayoutBoost",
            Column(gap: 8, Boost("BoostGold", "icon_Boost_Gold"), Boost("BoostExp", "icon_Boost_Exp"))
                .Named("Boosts").At(Alignment.UpperRight, Margin, 84));

    /// <summary>
    /// Pages that slide sideways, and a dot for each under them on a light ground, on which both the lit white and
    /// the dimmed dark dot read. It has no ground of its own; code hides the dots' ground when there is no page.
    /// </summary>
    internal static SceneObject Banner() =>
        Box(FortressParts.banner, BannerPageWidth, BannerHeight + 20,
            Theme.Scroller("View",
                    Row(gap: 0, [.. Enumerable.Range(0, BannerPages).Select(BannerPage)]).Named(ThemeParts.Content))
                .Sized(BannerPageWidth, BannerHeight).At(Alignment.UpperCenter),
            Theme.Pill(FortressParts.scroll, Palette.Steel, [.. Enumerable.Range(0, BannerPages).Select(Dot)])
                .High(20).At(Alignment.LowerCenter));

    // The name over the time, both in what the icon leaves.
    private static SceneObject Boost(string name, string icon) =>
        Theme.Pill(name, Palette.Ink.WithAlpha(0.85f),
                Theme.Icon(ThemeParts.Icon, icon, 44),
                Column(gap: 0,
                        Theme.Caption(ThemeParts.Text, 16).Aligned(Alignment.MiddleLeft).High(22),
                        Theme.Text(BoostParts.TextLeftTime, 18).Tinted(Palette.Gold).Aligned(Alignment.MiddleLeft)
                            .High(24))
                    .Flexible())
            .Sized(RowWidth, RowHeight).Hidden();

    private static SceneObject BannerPage(int page) =>
        Theme.Clickable(Theme.Image($"rolling-banner-{page}", "ui_banner_news"))
            .Sized(BannerPageWidth, BannerHeight).Hidden();

    private static SceneObject Dot(int page) => Theme.Icon($"point{page}", "ui_round", 12).Hidden();
}

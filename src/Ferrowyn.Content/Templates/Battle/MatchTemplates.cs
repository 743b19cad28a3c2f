/*
 * Builds the layers that lie over a fight: the back and retreat buttons, the match panel, the
 * closing banner and the replay controls. Each public method returns a new layer, and the private
 * helpers make the pieces that the match panel needs twice, once for each side. Both sides use the
 * same child names, such as ImageGauge, so these are unique only inside their own box. Offsets
 * count inwards from the edge or corner that an element is aligned to, which lets one set of
 * numbers serve both halves.
 */
namespace Ferrowyn.Content.Templates.Battle;

/// <summary>What the screens of a fight show along the top.</summary>
[Templates]
public static class MatchTemplates
{
    private const float Margin = 24f;
    /// <summary>
    /// The inner end of a gauge lies at 24 + 504 = 528. The fuel rows start at 24 + 504 - 192 =
    /// 336, so they end at 528 too and follow when this width changes.
    /// </summary>
    private const float GaugeWidth = 504f;
    /// <summary>
    /// Made up of 32 for the icon and 160 for the tank. A row starts at 336, which is 16 past the
    /// end of the name plate at 24 + 296 = 320.
    /// </summary>
    private const float FuelWidth = 192f;
    /// <summary>
    /// The gauges start at 16 and are 36 high, so they end at 52 and leave 4 free above this line.
    /// </summary>
    private const float SecondLine = 56f;
    /// <summary>
    /// Also places the speed button: 24 + 72 + 12 = 108 from the right edge, which leaves a gap of
    /// 12 beside the pause button.
    /// </summary>
    private const float ReplayButtonSide = 72f;

    /// <summary>Below the name plates, where the auto-pilot switch stands.</summary>
    private const float ControlsTop = 152f;

    /// <summary>
    /// The caption is fixed here, whereas the back button of LayoutReplay is built without words.
    /// </summary>
    public static SceneObject LayoutPlay() =>
        Layer("LayoutPlay",
            Theme.Button(MatchParts.ButtonBack, Tone.Neutral,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_back"),
                    Theme.Text(ThemeParts.Text).Saying("Back to my base").Flexible())
                .Wide(256).At(Alignment.UpperLeft, Margin, 16));

    /// <summary>Under the match panel, level with the auto-pilot switch on the other side.</summary>
    public static SceneObject LayoutBattle() =>
        Layer("LayoutBattle",
            Theme.Button(MatchParts.ButtonRetreat, Tone.Danger,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_retreat"),
                    Theme.Text(ThemeParts.Text).Saying("Retreat").Flexible())
                .Wide(208).At(Alignment.UpperLeft, Margin, ControlsTop),
            Theme.Pill("Objective", Palette.Ink.WithAlpha(0.7f),
                    Theme.Text(MatchParts.TextObjective, 20).Tinted(Palette.Gold).Sized(400, 32))
                .Touchable(false).At(Alignment.UpperCenter, y: 92));

    /// <summary>Across the middle, while the report is on its way.</summary>
    public static SceneObject MatchOver()
    {
        // The clip finds its target by name, so "Band" has to match the plate below. It doesn't
        // loop: the plate grows from 0.6, overshoots a little because of OutBack, and settles at
        // full size after 0.3 seconds.
        var arriving = new MotionClip("open").On("Band")
            .Scale((0f, 0.6f), (0.3f, 1f, Ease.OutBack));

        return Layer("MatchOver",
                Theme.Plate("Band", Palette.Ink.WithAlpha(0.85f),
                        Theme.Heading(MatchParts.TextMatchOver, 64).Tinted(Palette.Gold).Sized(720, 96))
                    .Touchable(false).Padded(48, 16).At(Alignment.MiddleCenter))
            .With(new Animator(arriving));
    }

    /// <summary>Along the bottom, so that the match panel keeps the top.</summary>
    public static SceneObject LayoutReplay() =>
        Layer("LayoutReplay",
            Theme.Button(MatchParts.ButtonBack, Tone.Neutral,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_back"),
                    Theme.Text(ThemeParts.Text).Flexible())
                .Wide(256).At(Alignment.LowerLeft, Margin, Margin),
            Theme.Button(MatchParts.ButtonSpeed, Tone.Neutral, MatchParts.TextSpeed)
                .Sized(ReplayButtonSide).At(Alignment.LowerRight, Margin + ReplayButtonSide + 12, Margin),
            Theme.BlankButton(MatchParts.ButtonPause, Tone.Neutral).Sized(ReplayButtonSide).With(
                    Theme.Icon(MatchParts.ImagePause, "ui_icon_pause", 44).At(Alignment.MiddleCenter, y: 3),
                    Theme.Icon(MatchParts.ImagePlay, "ui_icon_play", 44).At(Alignment.MiddleCenter, y: 3))
                .At(Alignment.LowerRight, Margin, Margin));

    /// <summary>The two halves mirror each other, and their gauges drain towards the timer.</summary>
    public static SceneObject LayoutMatch() =>
        Layer("LayoutMatch",
            HitPoints(MatchParts.P1, Palette.Select, FillDirection.Leftward).At(Alignment.UpperLeft, Margin, 16),
            HitPoints(MatchParts.P2, Palette.Danger, FillDirection.Rightward).At(Alignment.UpperRight, Margin, 16),
            NamePlate(MatchParts.P1Info, Alignment.MiddleLeft).At(Alignment.UpperLeft, Margin, SecondLine),
            NamePlate(MatchParts.P2Info, Alignment.MiddleRight).At(Alignment.UpperRight, Margin, SecondLine),
            Layer(MatchParts.Fuels,
                FuelRow(MatchParts.Fuel1, Alignment.MiddleRight, FillDirection.Leftward)
                    .At(Alignment.UpperLeft, Margin + GaugeWidth - FuelWidth, SecondLine),
                FuelRow(MatchParts.Fuel2, Alignment.MiddleLeft, FillDirection.Rightward)
                    .At(Alignment.UpperRight, Margin + GaugeWidth - FuelWidth, SecondLine)),
            Timer().At(Alignment.UpperCenter, y: 8));

    /// <summary>
    /// The bar is inset within the track, which leaves it 504 - 8 = 496 wide and 36 - 9 = 27 high.
    /// A bar that grows leftward empties towards its right end, where the timer is for the left
    /// half.
    /// </summary>
    private static SceneObject HitPoints(string name, Color color, FillDirection growth) =>
        Box(name, GaugeWidth, 36,
            Theme.Image("Track", "ui_gauge_track").Stretched(),
            Bar(color, growth).Stretched(4, 4, 4, 5));

    /// <summary>
    /// One alignment places the icon and both texts and also aligns the letters, so the plate
    /// mirrors itself. The texts start at 64, past the 56 wide icon and a gap of 8, and 64 + 232
    /// fills the 296 exactly. The icon has no sprite when it is made.
    /// </summary>
    private static SceneObject NamePlate(string name, Alignment outside) =>
        Box(name, 296, 56,
            Theme.Icon(MatchParts.ImageRating, sprite: null, 56).At(outside),
            Theme.Text(MatchParts.TextUsername).Aligned(outside).Sized(232, 30).At(outside, 64, 12),
            Theme.Text(MatchParts.TextRating, 18).Tinted(Palette.Gold).Aligned(outside).Sized(232, 24)
                .At(outside, 64, -14));

    /// <summary>The background is light, because code reddens it when fuel runs low.</summary>
    private static SceneObject FuelRow(string name, Alignment inside, FillDirection growth) =>
        Box(name, FuelWidth, 32,
            Box("Tank", FuelWidth - 32, 26,
                    Theme.Image(MatchParts.ImageBackground, "ui_fuel_track").Stretched(),
                    Bar(Palette.Gold, growth).Stretched(4),
                    Theme.Text(MatchParts.TextOil, 16).Stretched(8, 0, 8, 2))
                .At(inside, x: 32),
            Theme.Icon(ThemeParts.Icon, "icon_fuel").At(inside));

    /// <summary>
    /// Hit points and fuel share this bar, and both get the name ImageGauge. The direction is that
    /// of filling, so the bar drains the opposite way.
    /// </summary>
    private static SceneObject Bar(Color color, FillDirection growth)
    {
        var bar = Theme.Image(MatchParts.ImageGauge, "ui_gauge_fill").Tinted(color);
        bar.Require<Picture>().FillDirection = growth;
        return bar;
    }

    /// <summary>
    /// The two texts meet at 114: the first ends at 176 - 62 and is aligned right, the second
    /// starts there and is aligned left. The join therefore stays in place when the digits change
    /// width.
    /// </summary>
    private static SceneObject Timer() =>
        Theme.Image("Timer", "ui_card").Sized(176, 68).With(
            Theme.Text(MatchParts.TextTimer, 38).Aligned(Alignment.MiddleRight).Stretched(8, 4, 62, 10),
            Theme.Text(MatchParts.TextTimerMS).Tinted(Palette.Steel).Aligned(Alignment.MiddleLeft)
                .Stretched(114, 16, 8, 10));
}

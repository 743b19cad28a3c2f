/*
 * Builds the scene objects of the head-up display: two layers and three particles. LayoutUserInfo
 * sets the player's panel beside the rating. LayoutResources lays a row of buy buttons over a row
 * of counters, and the two rows match only because both use the same box size, gap, order of types
 * and margins. Part names that contain a resource type come from string interpolation, as in
 * "ImageGold", so renaming a type renames the parts.
 */
namespace Ferrowyn.Content.Templates.Ui;

/// <summary>The player's panel and the wallet at the top of the screen, and the particles that fly to them.</summary>
[Templates]
public static class HeadUpTemplates
{
    private const float Margin = 16f;
    private const float CounterWidth = 216f;
    private const float CounterHeight = 56f;

    /// <summary>
    /// The rating's 336 is the margin of 16, the panel's width of 304 and a gap of 16, so it must
    /// follow any change to the panel's width.
    /// </summary>
    public static SceneObject LayoutUserInfo() =>
        Layer("LayoutUserInfo",
            Theme.Clickable(Player()).At(Alignment.UpperLeft, Margin, 8),
            Theme.Clickable(Rating()).At(Alignment.UpperLeft, 336, Margin));

    public static SceneObject LayoutResources() =>
        Layer("LayoutResources",
            Row(gap: 16, Counter(Resource.Type.Gold), Counter(Resource.Type.Gem))
                .At(Alignment.UpperRight, Margin, Margin),
            Row(gap: 16, BuyButton(Resource.Type.Gold), BuyButton(Resource.Type.Gem))
                .Named(HeadUpParts.ButtonBuyGroup).At(Alignment.UpperRight, Margin, Margin));

    public static SceneObject ParticleGold() => Particle("ui_resource_gold");

    public static SceneObject ParticleGem() => Particle("ui_resource_gem");

    public static SceneObject ParticleExp() => Particle("ui_icon_exp");

    private static SceneObject Player() =>
        Box(HeadUpParts.ButtonUser, 304, 88,
            Theme.Image("Plate", "ui_card").Stretched(40, 8, 0, 4),
            Theme.Text(HeadUpParts.TextUserName).Aligned(Alignment.MiddleLeft).Sized(196, 32)
                .At(Alignment.UpperLeft, 96, 12),
            Theme.Gauge("Experience", Palette.Select).Sized(184, 28).At(Alignment.LowerRight, 12, 16)
                .With(Theme.Text(HeadUpParts.TextXP, 16).Stretched(20, 0, 8, 2))
                .With(Theme.Icon(HeadUpParts.ImageXP, "ui_icon_exp").At(Alignment.MiddleLeft, x: -16, y: 1)),
            Theme.Image("Medal", "ui_level_badge").At(Alignment.MiddleLeft).With(
                Theme.Text(HeadUpParts.TextXPLevel, 34).Sized(56, 44).At(Alignment.MiddleCenter, y: 5),
                Theme.Text(HeadUpParts.TextXPLevelName, 16).Sized(80, 24).At(Alignment.LowerCenter, y: 12)));

    /// <summary>
    /// The icon starts without a sprite. At 72 in a box 56 high it stands out by 8 above and below.
    /// </summary>
    private static SceneObject Rating() =>
        Box(HeadUpParts.Rating, 144, CounterHeight,
            Plate(),
            Theme.Icon(HeadUpParts.ImageRating, sprite: null, 72).At(Alignment.MiddleLeft, x: -6),
            Theme.Text(HeadUpParts.TextRating).Stretched(64, 4, 12, 8));

    /// <summary>
    /// The text keeps 58 free on the left for the icon of 56, and 52 on the right, where the buy
    /// button of 48 lies in its own box.
    /// </summary>
    private static SceneObject Counter(Resource.Type type) =>
        Box("Counter", CounterWidth, CounterHeight,
            Plate(),
            Theme.Icon($"Image{type}", Resource.GetIconName(type), CounterHeight).At(Alignment.MiddleLeft),
            Theme.Text($"Text{type}").Stretched(58, 4, 52, 8).With(new ResourceProgress()));

    /// <summary>In a box of a counter's size, so that a row of them lies on the row of counters.</summary>
    private static SceneObject BuyButton(Resource.Type type) =>
        Box("Place", CounterWidth, CounterHeight,
            Theme.IconButton($"ButtonBuy{type}", Tone.Confirm, "ui_icon_plus", 48).At(Alignment.MiddleRight));

    /// <summary>Runs from under the icon at its left end.</summary>
    private static SceneObject Plate() => Theme.Image("Plate", "ui_card").Stretched(24, 4, 0, 4);

    /// <summary>
    /// The clip finds the icon by its name and only scales it; it does not move the particle. Its
    /// last key lies at the collecting duration, so that must stay above 0.2 seconds for the keys
    /// to remain in order.
    /// </summary>
    private static SceneObject Particle(string sprite)
    {
        var flying = new MotionClip("fly").On(ThemeParts.Icon)
            .Scale((0f, 0.2f), (0.2f, 1.15f, Ease.OutBack), (UI.collectingAnimationDuration, 0.8f));
        return Element("Particle", new Animator(flying)).With(Theme.Icon(ThemeParts.Icon, sprite, 44));
    }
}

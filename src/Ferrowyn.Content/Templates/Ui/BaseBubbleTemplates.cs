namespace Ferrowyn.Content.Templates.Ui;

/// <summary>
/// The bubbles that float over the base's buildings, and the amount that pops up where one was collected. A bubble's
/// root stays put at the building and takes the taps; its child "ImageBubble" bobs.
/// </summary>
[Templates]
public static class BaseBubbleTemplates
{
    private const float BubbleWidth = 200f;
    private const float BubbleHeight = 120f;
    /// <summary>
    /// The laboratory's two bubbles stand 3.4 world units apart, and so only just clear each other with a time in one.
    /// </summary>
    private const float IconSize = 60f;

    private const float CountWidth = 120f;
    private const float AdIconSize = 90f;
    private const float InfoSize = 56f;

    public static SceneObject ResourceBubbleBig() =>
        Tapped("ResourceBubbleBig", new ResourceBubbleBig(),
            Element(BaseBubbleParts.ImageBubble,
                    new Picture { Sprite = Art.Sprite("ui_bubble"), TakesHits = false },
                    new RowLayout { Gap = 6, Padding = new(16, 10, 22, 14) },
                    new SizeToContent())
                .At(Alignment.MiddleCenter)
                .With(
                    Theme.Icon(BaseBubbleParts.ImageResource, sprite: null, IconSize),
                    Theme.Caption(BaseBubbleParts.TextCount, 30).Tinted(Palette.Gold).High(48)
                        .AtMost(width: CountWidth)));

    /// <summary>Offers something for an advert; "TimerBubble" under it counts down until the next one.</summary>
    public static SceneObject ResourceBubbleAd() =>
        Tapped("ResourceBubbleAd", new ResourceBubble(),
            Theme.Image(BaseBubbleParts.ImageBubble, "ui_bubble").Sized(BubbleWidth, BubbleHeight)
                .At(Alignment.MiddleCenter).With(
                Theme.Icon(BaseBubbleParts.ImageResource, sprite: null, AdIconSize).At(Alignment.MiddleCenter, y: 6),
                Theme.Icon(BaseBubbleParts.ImageResourceEx, "ui_icon_advert", 44).At(Alignment.UpperRight, 4, 4),
                Theme.Text(BaseBubbleParts.TextFree, 18).Sized(BubbleWidth - 24, 28).At(Alignment.LowerCenter, y: 8)),
            TimerBubble().At(Alignment.LowerCenter, y: -48).Hidden());

    public static SceneObject TextPop()
    {
        var rising = new MotionClip("pop")
            .Alpha((0f, 0f), (0.1f, 1f), (1f, 1f), (1.4f, 0f))
            .On(ThemeParts.Text).Y((0f, 0f), (1.2f, 90f, Ease.OutQuad));
        return Element("TextPop", new FadeGroup(), new Animator(rising))
            .With(Theme.Caption(ThemeParts.Text, 40).Tinted(Palette.Gold).Sized(240, 56).At(Alignment.MiddleCenter));
    }

    /// <summary>A small dark label with the time left, after a clock that a building may replace by what it waits for.</summary>
    public static SceneObject TimerBubble() =>
        Theme.Plate(BaseBubbleParts.TimerBubble, Palette.Shade,
                Row(gap: 6,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_timer_badge", 28),
                    Theme.Text(ThemeParts.Text, 18).Aligned(Alignment.MiddleLeft).High(28).AtMost(width: 150)))
            .Padded(10, 4);

    /// <summary>The round button beside a building that tells what the building is for.</summary>
    public static SceneObject BuildingInformation() =>
        Theme.Clickable(Theme.Icon("BuildingInformation", "ui_icon_info", InfoSize));

    private static SceneObject Tapped(string name, ResourceBubble bubble, params ReadOnlySpan<SceneObject> children) =>
        Element(name, new Picture { Color = Color.Clear }, bubble).Sized(BubbleWidth, BubbleHeight).Touchable()
            .With(children);
}

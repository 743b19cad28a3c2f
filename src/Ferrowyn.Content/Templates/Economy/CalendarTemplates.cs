namespace Ferrowyn.Content.Templates.Economy;

/// <summary>
/// The login calendar, a week of days in a row, and the event's calendar, whose point days are larger and golden.
/// Each day is a card that turns dim under a tick once collected.
/// </summary>
[Templates]
public static class CalendarTemplates
{
    private const float DayWidth = 116f;
    private const float PointDayWidth = 148f;
    private const float DayHeight = 184f;
    private const float DayGap = 6f;
    private const float LoginDays = 7;

    private static readonly MotionClip Stand = new("stand");

    private static readonly MotionClip Dimming = new MotionClip("rewardItem_bg")
        .Alpha((0f, 0f), (0.3f, 1f, Ease.OutQuad));

    private static readonly MotionClip Ticking = new MotionClip("iconCheck_in")
        .Scale((0f, 2.4f), (0.25f, 0.9f, Ease.OutQuad), (0.4f, 1f))
        .Alpha((0f, 0f), (0.15f, 1f));

    public static SceneObject DialogDailyReward() =>
        Theme.Popup<DialogDailyReward>(
            Theme.Window(LoginDays * (DayWidth + 10f) + 40f,
                Theme.Title(CalendarParts.TextTitle),
                Theme.Well("Days", Row(gap: 10, ItemDailyReward().Named(CalendarParts.Item))).Padded(10),
                StartsNote()));

    public static SceneObject DialogEventReward() =>
        Theme.Popup<DialogEventReward>(
            Theme.Window(5 * (PointDayWidth + DayGap) + 80f,
                Theme.Title(CalendarParts.TextTitle, close: null),
                Theme.Paragraph(CalendarParts.TextDescription, 20).Flexible(),
                Theme.Caption(CalendarParts.period, 18),
                Theme.Well("Days", Row(gap: DayGap).Named(CalendarParts.ItemsPanel)).Padded(10)
                    .Aligned(Alignment.MiddleCenter),
                StartsNote(),
                Theme.Button(ThemeParts.ButtonClose, Tone.Confirm, label: ThemeParts.Label).ConfirmedByEnter())
                .Padded(24, 20, 24, 28).Spaced(10));

    /// <summary>Says, under the days, when the first of them comes; shown only before it has.</summary>
    private static SceneObject StartsNote() =>
        Theme.Paragraph(CalendarParts.TextStarts, 20).Tinted(Palette.Gold).Wrapping().High(56).Hidden();

    public static SceneObject ItemDailyReward() => Day("ItemDailyReward", DayWidth, point: false, framed: false);

    public static SceneObject ItemNormal() => Day("ItemNormal", DayWidth, point: false);

    /// <summary>A richer day: larger, in a golden frame, with a bigger picture.</summary>
    public static SceneObject ItemPoint() => Day("ItemPoint", PointDayWidth, point: true);

    /// <summary>
    /// A login day is its own card; an event day has it as the child "panel", in a golden frame on a point day. The
    /// kind of reward under the amount may take two lines, as a boost's long name does in several languages.
    /// </summary>
    private static SceneObject Day(string name, float width, bool point, bool framed = true)
    {
        var day = framed ? Box(name, width, DayHeight) : Theme.Image(name, "ui_window_bg2").Sized(width, DayHeight);
        if (framed)
            day.With(Theme.Image(CalendarParts.panel, "ui_window_bg2")
                .Stretched().Tinted(point ? Palette.Gold : Color.White));

        return day.With(
            Column(gap: 2,
                Theme.Text(CalendarParts.Name, 20).High(26),
                Box("Picture", width - 16f, 76f,
                    Theme.Icon(ThemeParts.Icon, "ui_shop_box_u3", point ? 84f : 72f).At(Alignment.MiddleCenter),
                    Box(CalendarParts.preview, 96f, 96f).At(Alignment.MiddleCenter).Hidden()),
                Theme.Text(CalendarParts.Amount, 20).High(24),
                Theme.Text(CalendarParts.Type, 16).Wrapping().High(34))
                .Stretched(6, 8, 6, 8).Aligned(Alignment.UpperCenter),
            Theme.Image(CalendarParts.Disabled, "ui_window_bg4").Stretched().Tinted(Color.White.WithAlpha(0.85f))
                .Hidden()
                .With(Theme.Icon(CalendarParts.UICheckIcon, "ui_icon_check", 72f).At(Alignment.MiddleCenter)
                    .With(new FadeGroup(), new Animator(Stand, Ticking)))
                .With(new FadeGroup(), new Animator(Stand, Dimming)));
    }
}

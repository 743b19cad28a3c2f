namespace Ferrowyn.Content.Templates.Ui;

/// <summary>What lies over the screens while something takes time, or has just happened.</summary>
[Templates]
public static class OverlayTemplates
{
    /// <summary>How far above its tip the finger is raised between taps.</summary>
    private const float FingerLift = 18f;

    private const float FingerRingSize = 72f;

    /// <summary>The side of the square around the finger's tip in which presses reach what it points at.</summary>
    private const float FingerHole = 104f;

    public static SceneObject DialogWaiting() => Curtain();

    public static SceneObject DialogFindMatch() =>
        Curtain().With(
            Theme.Paragraph(OverlayParts.TextTips, 22).Tinted(Palette.Steel).Sized(880, 88)
                .At(Alignment.LowerCenter, y: 152),
            Theme.Button(OverlayParts.ButtonCancel, Tone.Danger).Saying("Cancel").At(Alignment.LowerCenter, y: 72));

    public static SceneObject DialogBlock() =>
        Theme.Modal<DialogBlock>(
            Theme.Window(width: 560,
                Theme.Icon(ThemeParts.Icon, "ui_spinner", 72).Turning(seconds: 8, clockwise: false),
                Theme.Paragraph(OverlayParts.TextMessage).Flexible()).Padded(40));

    public static SceneObject UIBlocker() =>
        Theme.Sheet<UIBlocker>(Theme.Image(OverlayParts.ImageSpinner, "ui_spinner"));

    public static SceneObject UIBlockerSkippable() =>
        Theme.Sheet<UIBlockerSkippable>(
            Theme.Button(OverlayParts.ButtonSkip, Tone.Neutral,
                    Theme.Text(ThemeParts.Text, 24),
                    Theme.Icon(ThemeParts.Icon, "ui_icon_skip"))
                .Wide(176).At(Alignment.LowerRight, 24, 24));

    public static SceneObject Toast()
    {
        var passing = new MotionClip("Toast")
            .Alpha((0f, 0f), (0.12f, 1f), (2.4f, 1f), (2.7f, 0f))
            .On(OverlayParts.Panel).Y((0f, 32f), (0.28f, 0f, Ease.OutBack), (2.4f, 0f), (2.7f, 16f, Ease.InQuad));

        return Layer("Toast",
                Theme.Image(OverlayParts.Panel, "ui_pill").Sized(240, 48).At(Alignment.UpperCenter, y: 104)
                    .With(Theme.Text(ThemeParts.Text).Stretched(24, 2, 24, 6)))
            .With(new FadeGroup { Alpha = 0f })
            .With(new Animator(new MotionClip("default"), passing) { UsesRealTime = true });
    }

    public static SceneObject ConnectionWarning()
    {
        var blinking = new MotionClip("blink").Looping().Alpha((0f, 1f), (0.6f, 0.35f), (1.2f, 1f));
        var icon = Theme.Icon(ThemeParts.Icon, "ui_icon_connection")
            .With(new Animator(blinking) { UsesRealTime = true });
        return Theme.Pill("ConnectionWarning", Palette.Panel, icon,
            Theme.Text(ThemeParts.Text, 20).Tinted(Palette.Gold))
            .Touchable(false).At(Alignment.UpperCenter, y: 16);
    }

    /// <summary>Below the connection warning, which may show at the same time.</summary>
    public static SceneObject MaintenanceNotification() =>
        Theme.Button("MaintenanceNotification", Tone.Danger,
                Theme.Icon(ThemeParts.Icon, "ui_icon_warning"),
                Theme.Text(ThemeParts.Text))
            .With(new MaintenanceNotification()).At(Alignment.UpperCenter, y: 72);

    public static SceneObject LayoutDev() =>
        Layer("LayoutDev", Theme.Text(OverlayParts.TextStats, 16).At(Alignment.LowerLeft, 8, 4));

    /// <summary>
    /// The tutorial's pointing hand, which reaches down from above and taps. Its position is the tip of the finger,
    /// and a ring spreads there at every tap. The "Blocker" catches the presses all around the tip, but not on it.
    /// </summary>
    public static SceneObject ui_finger()
    {
        var hand = Theme.Image("Hand", "ui_finger");
        hand.Require<UiRect>().Pivot = Art.Sprite("ui_finger").Pivot;
        var tapping = new MotionClip("tap").Looping()
            .On("Hand")
            .Y((0f, FingerLift), (0.35f, 0f, Ease.InQuad), (0.5f, 0f), (0.9f, FingerLift, Ease.OutQuad))
            .Scale((0f, 1f), (0.35f, 0.92f, Ease.InQuad), (0.5f, 0.92f), (0.9f, 1f))
            .On("Ring")
            .Scale((0f, 0.4f), (0.35f, 0.4f), (0.8f, 1.3f, Ease.OutQuad), (0.9f, 1.3f))
            .Alpha((0f, 0f), (0.35f, 0.9f), (0.8f, 0f, Ease.OutQuad), (0.9f, 0f));

        return Element("ui_finger", new Animator(tapping)).With(
            FingerBlocker().Hidden(),
            Theme.Image("Ring", "ui_tap_marker").Sized(FingerRingSize).At(Alignment.MiddleCenter),
            hand);
    }

    /// <summary>Four clear panes that reach past the screen's edges from a hole around the tip.</summary>
    private static SceneObject FingerBlocker()
    {
        const float far = 4000f;
        const float offset = (FingerHole + far) / 2f;
        return Element("Blocker").With(
            Pane("Above").Sized(2f * far, far).At(Alignment.MiddleCenter, y: offset),
            Pane("Below").Sized(2f * far, far).At(Alignment.MiddleCenter, y: -offset),
            Pane("Left").Sized(far, FingerHole).At(Alignment.MiddleCenter, x: -offset),
            Pane("Right").Sized(far, FingerHole).At(Alignment.MiddleCenter, x: offset));

        static SceneObject Pane(string name) => Element(name, new Picture { Color = Color.Clear });
    }

    // The root stays active while the curtain is hidden, so all that is seen is a child.
    private static SceneObject Curtain() =>
        Layer("Curtain",
                Blueprint(OverlayParts.Background),
                Theme.Image(OverlayParts.ImageSpinner, "ui_spinner").At(Alignment.MiddleCenter, y: 56),
                Theme.Heading(OverlayParts.TextMessage, 32).Wrapping().Sized(1040, 88)
                    .At(Alignment.MiddleCenter, y: -52),
                Theme.Heading(OverlayParts.TextCountdown, 48).Tinted(Palette.Gold).At(Alignment.MiddleCenter, y: 160))
            .With(new DialogWaiting());

    // The curtain fades as black, which leaves a picture as it is when the colour is added.
    private static SceneObject Blueprint(string name) =>
        Element(name, new Picture { Sprite = Art.Sprite("ui_curtain"), Material = Material.AddColor }).Stretched()
            .Tinted(Color.Black);
}

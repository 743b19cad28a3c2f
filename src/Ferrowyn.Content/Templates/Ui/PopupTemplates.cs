/*
 * Builds the general popups, each around the dialog type that drives it. Most stack a title, a
 * body and a button inside a window, with Message and ButtonOK supplying the common pieces.
 * Level-up and unlock go through Celebration instead, which adds turning rays and a bursting prize
 * but no OK button. Parts carry names from PopupParts, and most texts and some icons are left
 * empty here, to be filled in before the popup is of use.
 */
namespace Ferrowyn.Content.Templates.Ui;

/// <summary>The popups through which any part of the game talks to the player.</summary>
[Templates]
public static class PopupTemplates
{
    private const float Width = 620f;
    private const float LeastMessageHeight = 136f;

    /// <summary>
    /// The window is built explicitly so that it can carry a name of its own. The well is also a
    /// button, which makes the whole message pressable without changing its look. The system
    /// message starts hidden and is held to a height of 160.
    /// </summary>
    public static SceneObject DialogMessage() =>
        Theme.Popup<DialogMessage>(
            Theme.Window(Width,
                Theme.Title(PopupParts.TextTitle),
                Message(PopupParts.TextMessage,
                    Theme.Caption(PopupParts.TextSystemMessage).Wrapping().AtMost(height: 160).Hidden())
                    .Named(PopupParts.ImageGroup)
                    .With(new Button { Looks = ControlLooks.Unchanging }),
                ButtonOK()).Named(PopupParts.DialogMessage));

    /// <summary>
    /// Neither button is given a text here, unlike ButtonOK, so both labels must be set for each
    /// question. Enter answers with OK only.
    /// </summary>
    public static SceneObject DialogQuestion() =>
        Theme.Popup<DialogQuestion>(Width,
            Theme.Title(PopupParts.TextTitle),
            Message(PopupParts.TextMessage),
            Row(gap: 24,
                Theme.Button(PopupParts.ButtonCancel, Tone.Neutral, label: PopupParts.TextCancel)
                    .Sounding(sounds => sounds.PlayCancel()),
                Theme.Button(PopupParts.ButtonOK, Tone.Confirm, label: PopupParts.TextOK).ConfirmedByEnter()));

    /// <summary>
    /// The message takes up the spare height. The line about empty input has its text already and
    /// only needs to be shown.
    /// </summary>
    public static SceneObject DialogInput() =>
        Theme.Popup<DialogInput>(Width,
            Theme.Title(PopupParts.TextTitle),
            Column(gap: 16,
                    Theme.Paragraph(PopupParts.TextMessage).Flexible(),
                    Theme.Field(PopupParts.InputField),
                    Theme.Text(PopupParts.TextEmpty, 18).Tinted(Palette.Danger).Saying("Input:Empty").High(24).Hidden())
                .Padded(8).Flexible(),
            ButtonOK());

    /// <summary>
    /// The icon and the cost go into the well below the description, and Spaced acts on that well,
    /// not on the window.
    /// </summary>
    public static SceneObject DialogCost() =>
        Theme.Popup<DialogCost>(Width,
            Theme.Title(PopupParts.TextTitle),
            Message(PopupParts.TextDescription,
                Row(gap: 12,
                    Theme.Icon(PopupParts.ImageCost, sprite: null, 56),
                    Theme.Heading(PopupParts.TextCost, 40))).Spaced(12),
            ButtonOK());

    /// <summary>
    /// The window has a fixed size, so long information scrolls instead of making it grow. The
    /// message above is held to 96, and the well takes the height that is left.
    /// </summary>
    public static SceneObject DialogInformation() =>
        Theme.Popup<DialogInformation>(width: 800, height: 600,
            Theme.Title(PopupParts.TextTitle),
            Theme.Paragraph(PopupParts.TextMessage).AtMost(height: 96),
            Theme.Well("Information",
                Theme.Scroller("ScrollRect",
                    Column(gap: 0, Theme.Paragraph(PopupParts.TextInformation, 18).Aligned(Alignment.UpperLeft))
                        .Padded(16, 8))
                    .Flexible()).Flexible(),
            ButtonOK());

    public static SceneObject DialogLevelUp() =>
        Celebration<DialogLevelUp>(Palette.Select,
            Theme.Image("Star", "ui_level_star").With(Theme.Heading(PopupParts.TextLevel, 52).Sized(72)));

    /// <summary>
    /// The images' root is an empty box the size of the prize. It shares the prize with the single
    /// icon, and both burst in together because the animator sits on their parent.
    /// </summary>
    public static SceneObject DialogUnlock() =>
        Celebration<DialogUnlock>(Palette.Gold,
            Box("Prize", 256, 256,
                Box(PopupParts.ImagesRoot, 256, 256),
                Theme.Icon(PopupParts.ImageItem, sprite: null, 184)));

    /// <summary>A prize that bursts in before turning rays, above a message.</summary>
    internal static SceneObject Celebration<T>(Color rays, SceneObject prize)
        where T : Dialog, new() =>
        Theme.Popup<T>(
            Theme.Window(width: 560,
                Theme.Title(PopupParts.TextTitle),
                Box("Medal", 320, 296,
                    Theme.Icon("Rays", "ui_rays", 328).Tinted(rays).Turning(seconds: 24),
                    prize.With(new Animator(Bursting()))),
                Theme.Paragraph(PopupParts.TextMessage).Wide(464).Flexible()).Padded(24, 24, 24, 40).Spaced(8));

    /// <summary>A text in a well, which grows with it until the window is full.</summary>
    private static SceneObject Message(string label, params ReadOnlySpan<SceneObject> below) =>
        Theme.Well("Message", Theme.Paragraph(label).Flexible()).With(below)
            .Padded(24, 20).AtLeast(height: LeastMessageHeight).Flexible();

    private static SceneObject ButtonOK() =>
        Theme.Button(PopupParts.ButtonOK, Tone.Confirm, label: PopupParts.TextOK).Saying("OK").ConfirmedByEnter();

    /// <summary>
    /// Both tracks end at 0.45 seconds, at full size and upright. The clip does not loop, so the
    /// prize then stays at rest.
    /// </summary>
    private static MotionClip Bursting() => new MotionClip("burst")
        .Scale((0f, 0.2f), (0.22f, 1.18f, Ease.OutQuad), (0.45f, 1f))
        .Angle((0f, 40f), (0.45f, 0f, Ease.OutBack));
}

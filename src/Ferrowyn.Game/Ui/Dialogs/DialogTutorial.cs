namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>
/// The guide's speech bubble. It pages through texts, one page a press of its close button, and calls back after the
/// last. It never hides itself: the phase that speaks decides what comes next.
/// </summary>
public sealed class DialogTutorial : Dialog
{
    /// <summary>The seconds in which a new page ignores presses, so that a hurried press cannot skip it unread.</summary>
    private const float delay = 0.5f;

    private Label textSpeech = null!;
    private ButtonOnPress buttonClose = null!;

    /// <summary>The cue that a press goes on, which a switched-off button does not show.</summary>
    private SceneObject next = null!;
    private int idx;
    private string[] textIDs = [];
    private string[] texts = [];
    private Callback? callback;

    /// <summary>Whether the last page has been answered since it was shown.</summary>
    private bool answered;

    /// <summary>Set while a speech has been hidden from outside before its callback ran, as a restart does.</summary>
    private bool interrupted;

    /// <summary>Set while a one-off hint is shown, which goes for good once a dialog is opened over it.</summary>
    private bool isHint;

    public delegate void Callback();

    /// <summary>
    /// Where the guide stands in the hangar, whose vehicle fills the middle and whose toasts the top: in the strip
    /// between the vehicle and the tools, smaller and above a narrow bubble that is as high as its text.
    /// </summary>
    /// <param name="Corner">From the screen's upper right corner to the speaker's, the guide's head included.</param>
    /// <param name="Width">The bubble's.</param>
    /// <param name="Foot">The room below the bubble that it never takes, however long its text.</param>
    /// <param name="Guide">The guide's size.</param>
    /// <param name="Tail">From the bubble's upper left corner to the middle of the tail that stands on its rim.</param>
    public readonly record struct SidePlace(Vector2 Corner, float Width, float Foot, Vector2 Guide, Vector2 Tail);

    /// <summary>Where the guide stands on the base, above its dock: the anchor of the speaker and the offset from it.</summary>
    public (Alignment Anchor, Vector2 Offset) LowPlace { get; init; }

    /// <summary>Where the guide stands on a screen whose middle and foot hold the player's vehicle.</summary>
    public (Alignment Anchor, Vector2 Offset) HighPlace { get; init; }

    /// <summary>Where the guide stands in the hangar.</summary>
    public SidePlace Side { get; init; }

    /// <summary>The tail, pointing left at the guide, turns up to her when she stands above the bubble.</summary>
    private const float TailUpDegrees = -90f;

    private UiRect? speaker;
    private UiRect guide = null!;
    private UiRect speech = null!;
    private UiRect tail = null!;
    private LayoutGroup bubble = null!;

    /// <summary>The template's guide and bubble side by side, and its tail, where the speaker is a row.</summary>
    private (Vector2 Guide, Vector2 Speech) rowSizes;
    private (Vector2 Anchor, Vector2 Position) tailInRow;

    /// <summary>Whether the guide stands above the bubble, in the hangar.</summary>
    private bool isSide;

    /// <summary>Whether a speech was hidden unanswered, and so waits to be shown again.</summary>
    public bool IsInterrupted => interrupted;

    /// <summary>Shows the pages of these text keys. The callback runs at each press on the last one.</summary>
    public void Set(string[] _textID, Callback cb)
    {
        Place();
        Show(true);
        TutorialManager.Instance.HideFocus();
        Object.Active = true;
        textIDs = _textID;
        texts = [.. _textID.Select(static id => L.Get(id))];
        callback = cb;
        idx = 0;
        interrupted = false;
        isHint = false;
        buttonClose.clickDelay = delay;
        ShowPage();
    }

    /// <summary>
    /// A hint that is said once: answered, it goes and then does what follows. The dock stays free beneath it, so the
    /// player may open a dialog instead; the hint then goes unanswered, rather than wait behind to come back after.
    /// </summary>
    public void Hint(string key, Callback? then = null)
    {
        Set([key], () =>
        {
            Hide();
            then?.Invoke();
        });
        isHint = true;
    }

    /// <summary>Shows a speech again from its first page, after something hid it before it was answered.</summary>
    public void ShowAgain()
    {
        if (interrupted && callback is { } cb)
            Set(textIDs, cb);
    }

    /// <summary>Lets a speech that was hidden unanswered go, when what it asked for is no longer wanted.</summary>
    public void ForgetInterrupted() => interrupted = false;

    /// <summary>Shows a text as it stands, keeping the pages and the callback.</summary>
    public void SetText(string message)
    {
        textSpeech.Text = L.Fix(message);
        FitSide();
    }

    public void SetEnable(bool b)
    {
        if (buttonClose.Enabled == b)
            return;

        buttonClose.Enabled = b;
        next.Active = b;
    }

    protected override void OnCreate()
    {
        textSpeech = Object.Part<Label>(TutorialParts.TextSpeech);
        buttonClose = Object.Part<ButtonOnPress>(ThemeParts.ButtonClose);
        next = Object.Part(TutorialParts.Next);
        speaker = Object.Part(UI.SpeakerName).Get<UiRect>();
        guide = Object.Part(TutorialParts.Guide).Require<UiRect>();
        speech = Object.Part(TutorialParts.Speech).Require<UiRect>();
        tail = Object.Part(TutorialParts.Tail).Require<UiRect>();
        bubble = Object.Part(TutorialParts.Bubble).Require<LayoutGroup>();
        rowSizes = (guide.Size, speech.Size);
        tailInRow = (tail.AnchorMin, tail.AnchoredPosition);
    }

    /// <summary>Keeps the speech off the player's vehicle, in the middle of a battle and of the hangar.</summary>
    private void Place()
    {
        if (speaker is null)
            return;

        var layout = UI.Instance.layout.GetCurrent();
        isSide = layout is UI.Layout.Design;
        if (isSide)
        {
            StandAbove();
            return;
        }

        StandBeside();
        var (anchor, offset) = layout is UI.Layout.Battle or UI.Layout.Play ? HighPlace : LowPlace;
        speaker!.Anchor = speaker.Pivot = anchor.Point;
        speaker.AnchoredPosition = offset;
    }

    /// <summary>The template's row: the guide at full size on the bubble's left, the tail pointing at her.</summary>
    private void StandBeside()
    {
        guide.Object.GetOrAdd<LayoutItem>().IsIgnored = false;
        guide.Size = rowSizes.Guide;
        speech.Size = rowSizes.Speech;
        tail.Anchor = tail.Pivot = tailInRow.Anchor;
        tail.AnchoredPosition = tailInRow.Position;
        tail.Object.LocalAngle = 0f;
    }

    /// <summary>
    /// The guide, left out of the row, stands on the bubble's upper rim at its left end, and the row holds only the
    /// bubble; the speaker hangs by its upper right corner below her, so that a longer text reaches further down.
    /// </summary>
    private void StandAbove()
    {
        guide.Object.GetOrAdd<LayoutItem>().IsIgnored = true;
        guide.Size = Side.Guide;
        guide.Anchor = new Vector2(0f, 1f);
        guide.AnchoredPosition = new Vector2(Side.Guide.X / 2f, 0f);

        tail.Anchor = new Vector2(0f, 1f);
        tail.Pivot = new Vector2(0.5f, 0.5f);
        tail.AnchoredPosition = Side.Tail;
        tail.Object.LocalAngle = TailUpDegrees;

        speaker!.Anchor = speaker.Pivot = Alignment.UpperRight.Point;
        speaker.AnchoredPosition = -new Vector2(Side.Corner.X, Side.Corner.Y + Side.Guide.Y);
    }

    /// <summary>Makes the bubble above as high as its text needs, as far as the room below it goes.</summary>
    private void FitSide()
    {
        if (!isSide)
            return;

        var room = Object.Require<UiRect>().Rect.Height - Side.Corner.Y - Side.Guide.Y - Side.Foot;
        speech.Size = new Vector2(Side.Width, MathF.Min(bubble.PreferredHeightAt(Side.Width), room));
    }

    protected override void OnHide() => interrupted = callback is not null && !answered;

    protected override void OnFrame()
    {
        if (!isHint || IsTopmost())
            return;

        answered = true;
        Hide();
    }

    /// <summary>The back key turns the page at once, even inside the delay or with the button switched off.</summary>
    protected override bool OnEscape()
    {
        buttonClose.onPressed?.Invoke();
        return true;
    }

    private void ShowPage()
    {
        answered = false;
        textSpeech.Text = L.Fix(texts[idx]);
        L.FixAlign(textSpeech);
        FitSide();
        buttonClose.onPressed = idx + 1 == texts.Length ? Answer : NextPage;
    }

    private void NextPage()
    {
        buttonClose.clickDelay = delay;
        idx++;
        ShowPage();
    }

    private void Answer()
    {
        answered = true;
        callback?.Invoke();
    }
}

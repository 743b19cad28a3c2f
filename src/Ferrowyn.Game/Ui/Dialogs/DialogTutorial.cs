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

    /// <summary>Where the guide stands on the base, above its dock: the anchor of the speaker and the offset from it.</summary>
    public (Alignment Anchor, Vector2 Offset) LowPlace { get; init; }

    /// <summary>Where the guide stands on a screen whose middle and foot hold the player's vehicle.</summary>
    public (Alignment Anchor, Vector2 Offset) HighPlace { get; init; }

    private UiRect? speaker;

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
    public void SetText(string message) => textSpeech.Text = L.Fix(message);

    public void SetEnable(bool b)
    {
        if (buttonClose.Enabled == b)
            return;

        buttonClose.Enabled = b;
        next.Active = b;
    }

    protected override void OnCreate()
    {
        textSpeech = Object.Part<Label>("TextSpeech");
        buttonClose = Object.Part<ButtonOnPress>("ButtonClose");
        next = Object.Part("Next");
        speaker = Object.Part(UI.SpeakerName).Get<UiRect>();
    }

    /// <summary>Keeps the speech off the player's vehicle, which stands in the middle of a battle and of the hangar.</summary>
    private void Place()
    {
        if (speaker is null)
            return;

        var isOverVehicle = UI.Instance.layout.GetCurrent() is UI.Layout.Battle or UI.Layout.Play or UI.Layout.Design;
        var (anchor, offset) = isOverVehicle ? HighPlace : LowPlace;
        speaker.Anchor = speaker.Pivot = anchor.Point;
        speaker.AnchoredPosition = offset;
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

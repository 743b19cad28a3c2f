using System.Globalization;

namespace Ferrowyn.Game.Ui.Overlays;

/// <summary>
/// The curtain behind which the screen changes. Its own object stays active once it has been used, so ask
/// <see cref="IsHide"/> whether it is shown. Its fades count frames, so that a slow frame does not skip them.
/// </summary>
public sealed class DialogWaiting : Component
{
    private const float CurtainAlphaPerFrame = 0.2f;
    private const float ContentAlphaPerFrame = 0.1f;
    private const float NoCountdown = -1f;

    private Spinner? spinner;
    private Label text = null!;
    private Picture? background;
    private Label? textCountdown;
    private float countdownTime = NoCountdown;
    private int shownSeconds;

    public delegate void Delegate();

    /// <summary>Seconds of game time between the fade-in and the action.</summary>
    public float delay { get; set; }

    /// <summary>What the cancel button does. While there is none, the main curtain blocks the back key.</summary>
    public Action? onCancel { get; set; }

    public bool IsHide { get; private set; } = true;

    /// <summary>Fades in and runs an action. The curtain stays until <see cref="End"/>.</summary>
    public void Begin(string msg, Delegate? d) => Open(msg, FadeIn(d));

    /// <summary>Fades in, runs an action and fades out.</summary>
    public void Show(string msg, Delegate? d) => Open(msg, FadeInAndOut(d));

    /// <summary>Fades out. An action that has not run yet never will.</summary>
    public void End()
    {
        if (Object.IsActiveInScene)
            StartFade(FadeOut());
    }

    /// <param name="t">Seconds of game time.</param>
    public void SetCountdown(float t)
    {
        countdownTime = GameTime.Now + t;
        Object.MoveToLastSibling();
        UI.Instance.ResetDepth();
    }

    protected override void OnCreate()
    {
        spinner = Spinner.Of(Object);
        text = Object.Part<Label>(OverlayParts.TextMessage);
        background = Util.Find<Picture>(Object, OverlayParts.Background, verbose: false);
        textCountdown = Util.Find<Label>(Object, OverlayParts.TextCountdown, verbose: false);
    }

    protected override void OnStart()
    {
        if (Util.Find(Object, OverlayParts.ButtonCancel, verbose: false) is not { } cancel)
            return;

        Util.UI.SetText(cancel, ThemeParts.Text, L.Get("Cancel"));
        Util.UI.SetButtonListener(cancel, () => onCancel?.Invoke());
    }

    protected override void OnFrame()
    {
        if (spinner is null)
            return;

        spinner.Turn();
        if (countdownTime != NoCountdown)
            UpdateCountdown();
    }

    /// <returns>The new alpha, rounded so that the steps add up exactly.</returns>
    private static float AddAlpha(Graphic graphic, float step)
    {
        graphic.Color = graphic.Color.WithAlpha(float.Clamp01(MathF.Round(graphic.Color.A + step, 2)));
        return graphic.Color.A;
    }

    private static IEnumerator<Wait> Raise(Graphic? graphic, float alphaPerFrame)
    {
        while (graphic is not null && AddAlpha(graphic, alphaPerFrame) < 1f)
            yield return Wait.NextFrame;
    }

    private void Open(string msg, IEnumerator<Wait> fade)
    {
        text.Text = L.Fix(msg);
        Object.Active = true;
        StartFade(fade);
    }

    private void StartFade(IEnumerator<Wait> fade)
    {
        StopAllRoutines();
        StartRoutine(fade);
    }

    private IEnumerator<Wait> FadeInAndOut(Delegate? d)
    {
        yield return Wait.For(FadeIn(d));
        yield return Wait.For(FadeOut());
    }

    private IEnumerator<Wait> FadeIn(Delegate? d)
    {
        ShowChildren(true);
        background?.Color = Color.Black.WithAlpha(0f);
        text.Color = text.Color.WithAlpha(0f);
        spinner?.MakeTransparent();

        yield return Wait.For(Raise(background, CurtainAlphaPerFrame));
        yield return Wait.For(Raise(text, ContentAlphaPerFrame));
        yield return Wait.For(Raise(spinner?.Picture, ContentAlphaPerFrame));
        if (delay > 0f)
            yield return Wait.Seconds(delay);

        d?.Invoke();
    }

    private IEnumerator<Wait> FadeOut()
    {
        while (true)
        {
            AddAlpha(text, -CurtainAlphaPerFrame);
            if (spinner is not null)
                AddAlpha(spinner.Picture, -CurtainAlphaPerFrame);

            if (background is null || AddAlpha(background, -CurtainAlphaPerFrame) <= 0f)
                break;

            yield return Wait.NextFrame;
        }

        ShowChildren(false);
    }

    private void ShowChildren(bool show)
    {
        IsHide = !show;
        Util.ShowChildren(Object, show);
    }

    private void UpdateCountdown()
    {
        var remaining = countdownTime - GameTime.Now;
        if (remaining < 0f)
            countdownTime = NoCountdown;

        var seconds = remaining < 0f ? 0 : (int)remaining + 1;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        textCountdown?.Text = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "";
    }
}

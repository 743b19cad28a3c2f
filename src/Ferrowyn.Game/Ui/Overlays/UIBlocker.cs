/*
 * Covers the screen with a spinner that each Show makes transparent again and that turns every
 * frame, fading in once a short stretch of real time has passed.
 */
namespace Ferrowyn.Game.Ui.Overlays;

/// <summary>Swallows every press while a request is in flight. Only a slow request lets its spinner be seen.</summary>
public sealed class UIBlocker : Component
{
    private const float UnseenSeconds = 0.1f;
    private const float AlphaPerSecond = 2f;

    private Spinner? spinner;
    private float showTime;

    public void Show(bool visible = true)
    {
        if (visible)
        {
            Object.MoveToLastSibling();
            spinner?.MakeTransparent();
        }

        Object.Active = visible;
        showTime = RealTime.Now;
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => spinner = Spinner.Of(Object);

    protected override void OnFrame()
    {
        if (spinner is not { Picture: var picture })
            return;

        spinner.Turn();
        // Alpha rises by 2 per second of game time, so after the 0.1 seconds of real time it goes
        // from 0 to full in half a second.
        if (RealTime.Now - showTime > UnseenSeconds)
            picture.Color = picture.Color.WithAlpha(float.Clamp01(picture.Color.A + AlphaPerSecond * GameTime.Delta));
    }
}

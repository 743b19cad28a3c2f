namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A black curtain that clears shortly after its first frame, and then hides its object.</summary>
public sealed class UIFader : Component
{
    private const float WaitSeconds = 0.5f;
    private const float AlphaPerSecond = 2f;

    protected override void OnStart() => StartRoutine(Fade());

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(WaitSeconds);

        var image = Object.Require<Picture>();
        image.Color = Color.Black;
        while (image.Color.A > 0f)
        {
            image.Color = Color.Black.WithAlpha(float.Clamp01(image.Color.A - AlphaPerSecond * GameTime.Delta));
            yield return Wait.NextFrame;
        }

        Object.Active = false;
    }
}

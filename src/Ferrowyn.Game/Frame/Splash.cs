namespace Ferrowyn.Game.Frame;

/// <summary>Shows the maker's pictures, and hides the building of the game behind the last of them.</summary>
public sealed class Splash : Component
{
    private readonly SimpleAudioClip soundCompany = new("melody_company");

    /// <summary>The first is the background's and is not shown, so the game needs at least two.</summary>
    public IReadOnlyList<Sprite> images { get; init; } = [];

    public float fadeTime { get; init; } = 0.1f;

    /// <summary>How long each picture but the last stays.</summary>
    public float waitTime { get; init; } = 1f;

    /// <param name="lastCall">Runs while the last picture is fully shown, in place of its wait.</param>
    public IEnumerator<Wait> Show(Action? lastCall)
    {
        var image = Object.Part<Picture>(SplashParts.Image);
        for (var i = 1; i < images.Count; i++)
        {
            if (i == 1)
                soundCompany.Play();

            image.Sprite = images[i];
            image.SetNativeSize();
            yield return Wait.For(Fade(image, fadeout: true));

            if (i == images.Count - 1 && lastCall is not null)
                lastCall();
            else
                yield return Wait.Seconds(waitTime);

            yield return Wait.For(Fade(image, fadeout: false));
        }

        yield return Wait.For(Fade(Object.Require<Picture>(), fadeout: false));
        Object.Active = false;
        yield return Wait.NextFrame;
    }

    /// <param name="fadeout">True brings the picture out of the background; false lets it vanish.</param>
    public IEnumerator<Wait> Fade(Picture image, bool fadeout)
    {
        var start = GameTime.Now;
        float elapsed;
        do
        {
            elapsed = GameTime.Now - start;
            var progress = MathF.Min(elapsed / fadeTime, 1f);
            image.Color = Color.White.WithAlpha(fadeout ? progress : 1f - progress);
            yield return Wait.NextFrame;
        }
        while (elapsed <= fadeTime);

        yield return Wait.NextFrame;
    }
}

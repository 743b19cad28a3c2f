/*
 * Runs one routine per activation: OnEnable starts it and keeps its handle, with which OnDisable
 * stops it.
 */
namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Shows its sprite in full whenever its object is activated, and fades it away a while later.</summary>
public sealed class SpriteFader : Component
{
    private Routine? fading;

    public float timeToWait { get; set; } = 3f;

    public float timeToFade { get; set; } = 1f;

    private SpriteView spriteRenderer => field ??= Object.Require<SpriteView>();

    protected override void OnEnable() => fading = StartRoutine(Fade());

    protected override void OnDisable() => fading?.Stop();

    private IEnumerator<Wait> Fade()
    {
        spriteRenderer.Color = Color.White;
        yield return Wait.Seconds(timeToWait);

        for (var elapsed = 0f; elapsed < timeToFade; elapsed += GameTime.Delta)
        {
            // With a timeToFade of 2, alpha is 0.75 after half a second.
            spriteRenderer.Color = Color.White.WithAlpha(1f - elapsed / timeToFade);
            yield return Wait.NextFrame;
        }

        // The loop stops before it draws alpha 0. A timeToFade of 0 skips it, so nothing divides
        // by zero.
        spriteRenderer.Color = Color.White.WithAlpha(0f);
    }
}

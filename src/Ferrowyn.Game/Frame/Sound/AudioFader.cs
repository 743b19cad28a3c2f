namespace Ferrowyn.Game.Frame.Sound;

/// <summary>Looks after a source's volume, and fades its sound out.</summary>
public sealed class AudioFader : Component
{
    private SoundSource? s;

    /// <summary>How much of the full volume a fade has left, from 1 down to 0.</summary>
    private float share = 1f;

    /// <summary>The source's volume outside a fade.</summary>
    public float FullVolume
    {
        get;
        set
        {
            field = value;
            SetShare(share);
        }
    } = 1f;

    public void SetSource(SoundSource s) => this.s = s;

    /// <summary>Lowers the volume to nothing over seconds of game time, then stops the source.</summary>
    public void FadeOut(float fadeTime)
    {
        StopAllRoutines();
        StartRoutine(Fade(fadeTime));
    }

    /// <summary>Gives up any fade and restores the full volume.</summary>
    public void Cancel()
    {
        StopAllRoutines();
        SetShare(1f);
    }

    private IEnumerator<Wait> Fade(float fadeTime)
    {
        var startShare = share;
        while (fadeTime > 0f && s is { Volume: > 0f })
        {
            SetShare(share - startShare * GameTime.Delta / fadeTime);
            yield return Wait.EndOfFrame;
        }

        s?.Stop();
        SetShare(1f);
    }

    private void SetShare(float value)
    {
        share = value;
        s?.Volume = FullVolume * share;
    }
}

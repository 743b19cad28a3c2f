namespace Ferrowyn.Engine.Audio.Output;

/// <summary>One pass through a clip. Its gain only ever glides, because a jump would be heard as a click.</summary>
internal struct ClipReader(SoundClip clip, int delayFrames)
{
    private const int GlideFrames = ISoundFeed.SampleRate * 8 / 1000;

    private SoundClip? clip = clip;
    private int delayFrames = delayFrames;
    private int position;
    private bool hasBegun;
    private Vector2 gain;
    private Vector2 targetGain;
    private int glideFramesLeft;
    private bool repeats;
    private bool isHeld;

    public readonly bool IsActive => clip is not null;

    public readonly bool IsAudible => IsActive && hasBegun;

    /// <summary>True once a held reader has glided into silence; it then keeps its place.</summary>
    public readonly bool IsResting => isHeld && glideFramesLeft == 0;

    public void Set(Vector2 newGain, bool repeat)
    {
        isHeld = false;
        repeats = repeat;
        GlideTo(newGain);
    }

    public void Hold()
    {
        isHeld = true;
        GlideTo(Vector2.Zero);
    }

    public void AddTo(Span<Vector2> output)
    {
        if (clip is null || IsResting)
            return;

        var waited = Math.Min(delayFrames, output.Length);
        delayFrames -= waited;

        // A clip that is still being synthesised starts late.
        if (waited == output.Length || clip.Ready is not { } recording)
            return;

        hasBegun = true;
        for (var i = waited; i < output.Length && clip is not null && !IsResting; i++)
        {
            if (glideFramesLeft > 0)
                gain += (targetGain - gain) / glideFramesLeft--;

            output[i] += recording[position] * gain;
            if (++position < recording.Length)
                continue;

            position = 0;
            if (!repeats)
                clip = null;
        }
    }

    private void GlideTo(Vector2 newGain)
    {
        if (newGain == targetGain)
            return;

        targetGain = newGain;

        // Only a loop begins in mid-sound. Any other clip begins in silence, and a glide would blunt its attack.
        if (hasBegun || (clip is { IsLoop: true } && !isHeld))
            glideFramesLeft = GlideFrames;
        else
            (gain, glideFramesLeft) = (newGain, 0);
    }
}

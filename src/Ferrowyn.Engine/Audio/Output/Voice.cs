namespace Ferrowyn.Engine.Audio.Output;

/// <summary>What the device hears of one source. Orders collect during a frame and cross over when published.</summary>
internal sealed class Voice
{
    // The main thread's side.
    private ClipReader next;
    private bool hasNext;

    // The device's side, under the feed's lock. What was cut off fades out beside what follows it.
    private ClipReader current;
    private ClipReader leaving;

    public bool IsPaused { get; set; }

    private bool IsSounding => current.IsActive || (leaving.IsActive && !leaving.IsResting);

    public void Start(SoundClip clip, float delaySeconds) =>
        (next, hasNext) = (new ClipReader(clip, (int)(delaySeconds * ISoundFeed.SampleRate)), true);

    public void Stop() => (next, hasNext) = (default, true);

    /// <returns>Whether there is still something to hear.</returns>
    public bool Publish(Vector2 gain, bool repeats, SoundFeed feed)
    {
        lock (feed.Gate)
        {
            if (hasNext)
                TakeNext();

            if (IsPaused)
                current.Hold();
            else
                current.Set(gain, repeats);

            if (IsSounding)
                feed.Add(this);

            return IsSounding;
        }
    }

    /// <returns>Whether there is still something to hear.</returns>
    public bool AddTo(Span<Vector2> output)
    {
        current.AddTo(output);
        leaving.AddTo(output);
        return IsSounding;
    }

    private void TakeNext()
    {
        if (current.IsAudible)
        {
            leaving = current;
            leaving.Hold();
        }

        current = next;
        hasNext = false;
    }
}

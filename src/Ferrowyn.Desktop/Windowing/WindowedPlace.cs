namespace Ferrowyn.Desktop.Windowing;

/// <summary>
/// The window's place and size while it was last a plain window, which maximising and fullscreen leave alone. A window
/// manager may resize the window that it maximises, or that fills its display, a moment before it says so: a place
/// that the window reports counts only once it has kept it for that moment.
/// </summary>
internal sealed class WindowedPlace
{
    public const ulong SettleMilliseconds = 250;

    private SDL_Rect offered;
    private ulong offeredAt;
    private bool isOffered;

    public SDL_Rect Current { get; private set; }

    /// <summary>The latest place, also one that has not had the time to settle, as when the game closes.</summary>
    public SDL_Rect Latest => isOffered ? offered : Current;

    /// <summary>A place that is certain, such as the one that the window was given.</summary>
    public void Keep(SDL_Rect place)
    {
        Current = place;
        isOffered = false;
    }

    /// <summary>A place that the plain window reports; it replaces an earlier one that has not settled yet.</summary>
    public void Offer(SDL_Rect place, ulong nowMilliseconds)
    {
        offered = place;
        offeredAt = nowMilliseconds;
        isOffered = true;
    }

    /// <summary>The window is maximised, minimised or fullscreen now, and the place offered last may be of that.</summary>
    public void Drop() => isOffered = false;

    /// <summary>Takes the place offered last once the window has kept it, still plain, for long enough.</summary>
    public void Settle(ulong nowMilliseconds)
    {
        if (isOffered && nowMilliseconds - offeredAt >= SettleMilliseconds)
            Keep(offered);
    }
}

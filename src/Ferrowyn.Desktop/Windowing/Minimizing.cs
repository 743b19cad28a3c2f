namespace Ferrowyn.Desktop.Windowing;

/// <summary>
/// Sends the game to the background while its window is minimised, and brings it back when the window is shown again,
/// whether at its old size or maximised.
/// </summary>
internal sealed class Minimizing(GameLoop game)
{
    public bool IsMinimized { get; private set; }

    /// <returns>False for an event that does not change whether the window is minimised.</returns>
    public bool Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_WINDOW_MINIMIZED:
                Set(true);
                return true;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Set(false);
                return true;
            default:
                return false;
        }
    }

    private void Set(bool isMinimized)
    {
        // A maximised window that is restored to its old size was never away.
        if (IsMinimized == isMinimized)
            return;

        IsMinimized = isMinimized;
        game.SetInBackground(isMinimized);
        Log.Plain(isMinimized ? "Window: minimised" : "Window: back");
    }
}

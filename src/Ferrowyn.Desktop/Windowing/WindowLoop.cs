using Ferrowyn.Desktop.Input;
using Ferrowyn.Desktop.Services;

namespace Ferrowyn.Desktop.Windowing;

/// <summary>Runs a game in the window, frame after frame, until either of them ends it.</summary>
internal sealed class WindowLoop(GameWindow window, GameLoop game)
{
    private readonly InputMapper input = new(game.Input);
    private readonly Minimizing minimizing = new(game);
    private readonly FramePacer pacer = new(
        static () => (double)SDL_GetTicksNS() / SDL_NS_PER_SECOND,
        static seconds => SDL_DelayNS((ulong)(seconds * SDL_NS_PER_SECOND)));

    private bool isCloseRequested;
    private bool isClosing;

    public void Run()
    {
        using var signals = new StopSignals();
        window.Show(WindowPlacement.Stored(GameWindow.SmallestWidth, GameWindow.SmallestHeight));
        FollowMonitor();
        while (!game.HasQuit)
        {
            var seconds = pacer.WaitForFrame();
            window.ApplyIconOnceDrawn();
            while (window.TryTakeEvent(out var next))
                Handle(next);

            // The game may go on for a few frames after a close, to finish what it must, such as a save.
            if ((isCloseRequested || signals.IsRaised) && !isClosing)
            {
                isClosing = true;
                game.Close();
            }
            else
            {
                RunFrame(seconds);
            }
        }

        // Also when the game ended by itself, as through its question to quit: the settings are saved as it goes.
        window.Placement.Store();
    }

    private void RunFrame(double seconds)
    {
        // Frames go on unseen, so that the requests queued on leaving are still sent.
        if (minimizing.IsMinimized)
        {
            game.RunFrame(seconds);
            return;
        }

        game.RunFrame(seconds, window.BeginDrawing());
        window.Present();
    }

    private void Handle(in SDL_Event next)
    {
        if (minimizing.Handle(next))
            return;

        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isCloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED:
                FollowMonitor();
                break;
            case SDL_EVENT_KEY_DOWN when KeyMap.TogglesFullscreen(next.key.scancode, next.key.mod):
                if (!next.key.repeat)
                    window.ToggleFullscreen();

                break;
            default:
                input.Handle(next, window.Letterbox);
                break;
        }
    }

    private void FollowMonitor()
    {
        var refreshRate = window.RefreshRate;
        pacer.FollowMonitor(refreshRate);

        // Waiting for the monitor prevents tearing, but a slower monitor would hold the game back.
        window.WaitForMonitor(refreshRate > GameLoop.FramesPerSecond - 1);
    }
}

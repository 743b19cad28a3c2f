namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>
    /// Minimises the window, which sends the game to the background as the desktop's window does, and runs until
    /// what it sends on leaving has been answered. Frames go on unseen meanwhile.
    /// </summary>
    public void Minimize()
    {
        Loop.SetInBackground(true);
        WaitForReplies();
    }

    /// <summary>Restores the window, which brings the game back, and runs one frame.</summary>
    public void Restore()
    {
        Loop.SetInBackground(false);
        RunFrames();
    }
}

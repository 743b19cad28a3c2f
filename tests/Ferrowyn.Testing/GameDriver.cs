using System.Runtime.CompilerServices;

namespace Ferrowyn.Testing;

/// <summary>
/// Plays a game on the windowless host, as fast as it can. Any error line that the test does not claim with
/// <see cref="ExpectError"/> fails it when the driver is disposed.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private const double FrameSeconds = 1.0 / GameLoop.FramesPerSecond;
    private const int RandomSeed = 1;
    private static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromSeconds(30);

    private readonly Action? buildScene;

    /// <param name="buildScene">Makes the start scene, at every launch. Without it the scene is empty.</param>
    /// <param name="host">A host prepared by the test. The driver disposes of it.</param>
    public GameDriver(Action? buildScene = null, WindowlessHost? host = null)
    {
        this.buildScene = buildScene;
        Host = host ?? new WindowlessHost();
        Loop = Launch();
    }

    public WindowlessHost Host { get; }

    public GameLoop Loop { get; private set; }

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            RunFrame(FrameSeconds);
    }

    /// <summary>Lets real seconds pass, frame by frame.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs one frame of any length, such as the long one after a stall.</summary>
    public void RunFrame(double realSeconds)
    {
        if (!BackgroundWork.WaitForAll(LongestBackgroundWork))
            throw new DriverException("Background work did not finish.");

        Host.DeviceTime += TimeSpan.FromSeconds(realSeconds);
        Loop.RunFrame(realSeconds);
    }

    public void RunUntil(
        Func<bool> condition,
        double withinSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > withinSeconds)
                throw Failure($"Still false after {withinSeconds} s: {description}");

            RunFrames();
        }
    }

    /// <summary>Closes the window and starts the game again, with nothing kept but the data folder.</summary>
    public void Relaunch()
    {
        if (!Loop.HasQuit)
            Loop.Close();

        // The game may finish some work first, such as a save.
        while (!Loop.HasQuit)
            RunFrames();

        Loop.Dispose();
        Loop = Launch();
    }

    public void Dispose()
    {
        Loop.Dispose();
        if (ownsServer)
            server?.Dispose();

        Host.Dispose();
        if (!hasFailed && UnclaimedErrors() is { Length: > 0 } errors)
            throw new DriverException($"The game logged errors that the test did not expect:\n{errors}");
    }

    private GameLoop Launch()
    {
        var loop = new GameLoop(Host);
        Log.Written += Record;
        GameRandom.Seed(RandomSeed);
        try
        {
            if (buildScene is not null)
                loop.Run(buildScene);
        }
        catch
        {
            // Otherwise every later test would fail too, finding this game still running.
            loop.Dispose();
            throw;
        }

        return loop;
    }
}

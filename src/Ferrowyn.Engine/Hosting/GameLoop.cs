using Ferrowyn.Engine.Physics.Solving;
using SkiaSharp;

namespace Ferrowyn.Engine.Hosting;

/// <summary>One run of the game, from the empty scene to its end. A host makes it and calls it once a frame.</summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>Hosts keep this rate on any monitor, because several effects count frames.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>How long work that was asked for on closing may keep the game running.</summary>
    public const double LongestClosingSeconds = 5;

    private static GameLoop? current;

    private readonly Stack<Action> endActions = new();
    private readonly SceneGraph scene;
    private readonly Clock clock;
    private readonly RoutineScheduler routines;
    private readonly Simulation physics;
    private readonly MainThread mainThread;
    private readonly InterfaceLayer userInterface;
    private readonly SettingsFile settings;
    private readonly SoundStage sound;
    private readonly List<Func<bool>> closingWork = [];
    private bool isInBackground;
    private bool isQuitRequested;
    private double closingSecondsLeft;

    public GameLoop(IHost host)
    {
        if (current is not null)
            throw new InvalidOperationException("A game is already running in this process.");

        current = this;
        Host = host;
        scene = PerRun<SceneGraph>.Value;
        clock = PerRun<Clock>.Value;
        routines = PerRun<RoutineScheduler>.Value;
        physics = PerRun<Simulation>.Value;
        mainThread = PerRun<MainThread>.Value;
        settings = PerRun<SettingsFile>.Value;
        sound = PerRun<SoundStage>.Value;
        userInterface = PerRun<InterfaceLayer>.Value;
        Input = PerRun<InputQueue>.Value;
    }

    public static GameLoop Current => current ?? throw new InvalidOperationException("No game is running.");

    public IHost Host { get; }

    /// <summary>Where the host puts what the player does.</summary>
    public InputQueue Input { get; }

    /// <summary>True once the game wants to end and has finished its closing work; the host then disposes of it.</summary>
    public bool HasQuit => isQuitRequested && closingWork.Count == 0;

    /// <summary>Runs one frame, given the real time since the last.</summary>
    /// <param name="canvas">Where to draw, or null to skip the drawing.</param>
    public void RunFrame(double realSeconds, SKCanvas? canvas = null)
    {
        using var entered = mainThread.Enter();

        clock.BeginFrame(realSeconds);
        sound.Advance(realSeconds);
        Input.BeginFrame();
        mainThread.RunPosted();

        while (clock.BeginPhysicsStep())
            RunPhysicsStep();

        physics.ShowPoses(clock.StepFraction);
        userInterface.DeliverInput();
        scene.RunFrame();
        routines.Resume(FramePhase.Frame);

        // What became active during this frame is started before it is first seen.
        scene.RunStarts();
        Animate();
        scene.DestroyDue();
        userInterface.Settle();

        if (canvas is not null)
            Draw(canvas);

        routines.Resume(FramePhase.EndOfFrame);
        scene.DestroyDue();
        sound.Publish(isMuted: isInBackground);
        settings.SaveChanges();
        AdvanceClosingWork(realSeconds);
    }

    /// <summary>
    /// Draws the scene as it stands. The logical screen fills <see cref="IHost.DisplaySize"/> pixels from the
    /// canvas's origin.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.DrawColor(SKColors.Black);
        var world = PerRun<WorldRenderer>.Value;
        world.Draw(canvas, Host.DisplaySize);
        userInterface.Draw(canvas, Host.DisplaySize);
        world.DrawOverInterface(canvas, Host.DisplaySize);
    }

    /// <summary>Runs game code from outside a frame, as the start of a game does.</summary>
    public void Run(Action action)
    {
        using var entered = mainThread.Enter();
        action();
    }

    /// <summary>Tells the game that it went to the background, or came back.</summary>
    public void SetInBackground(bool inBackground)
    {
        if (isInBackground == inBackground)
            return;

        isInBackground = inBackground;
        using var entered = mainThread.Enter();
        SceneGraph.Notify<IBackgroundListener>(listener => listener.OnBackgroundChanged(inBackground));
        sound.Publish(isMuted: inBackground);
    }

    /// <summary>The player closed the window. Listeners get a last word, then the game ends.</summary>
    public void Close()
    {
        using var entered = mainThread.Enter();
        SceneGraph.Notify<ICloseListener>(static listener => listener.OnClose());
        Quit();
    }

    /// <summary>Ends the game after the current frame, or once the closing work is done.</summary>
    public void Quit() => isQuitRequested = true;

    /// <summary>
    /// Keeps frames running after a close until the work says that it is done, such as a save on its way to the
    /// server, but for <see cref="LongestClosingSeconds"/> at most.
    /// </summary>
    public void FinishBeforeClosing(Func<bool> isDone)
    {
        closingWork.Add(isDone);
        closingSecondsLeft = LongestClosingSeconds;
    }

    public void Dispose()
    {
        if (current != this)
            return;

        using (mainThread.Enter())
            scene.DestroyAll();

        while (endActions.TryPop(out var action))
            Guard.Call(action);

        Log.DropSubscribers();
        current = null;
    }

    internal void AtEnd(Action action) => endActions.Push(action);

    private void AdvanceClosingWork(double realSeconds)
    {
        if (!isQuitRequested || closingWork.Count == 0)
            return;

        closingSecondsLeft -= realSeconds;
        closingWork.RemoveAll(static isDone => isDone());
        if (closingSecondsLeft <= 0)
            closingWork.Clear();
    }

    private void Animate()
    {
        // Completions and clips activate things too, whose starts must come before what poses or follows them.
        PerRun<TweenScheduler>.Value.Run();
        scene.RunStarts();
        PerRun<AnimatorScheduler>.Value.Run();
        scene.RunStarts();
        PerRun<EffectScheduler>.Value.Run();
    }

    private void RunPhysicsStep()
    {
        physics.ShowTruePoses();
        scene.RunPhysicsStep();
        physics.Step();
        routines.Resume(FramePhase.PhysicsStep);
        clock.EndPhysicsStep();
    }
}

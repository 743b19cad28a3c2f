using System.Diagnostics;
using Ferrowyn.Engine.Physics.Solving;
using Ferrowyn.Testing;

namespace Ferrowyn.Bench;

/// <summary>
/// What the engine adds to the cost of the physics library, while two large vehicles drive to and fro.
/// </summary>
internal static class PhysicsBench
{
    private const int WarmUpSteps = 900;
    private const int TimedSteps = 900;
    private const int StepsPerTurn = 90;
    private const float WheelDegreesPerSecond = 360f;

    public static IEnumerable<Figure> Measure()
    {
        using var game = new GameDriver();
        SceneObject.Create("Floor").Add(new BoxCollider { Size = new(400f, 1f), Offset = new(0f, -0.5f) });
        HingedFrame[] frames = [new(x: -60f, columns: 25, rows: 6), new(x: 35f, columns: 25, rows: 6)];
        foreach (var body in SceneObject.AllInScene<Body>())
            body.Object.Add<StayCounter>();

        Run(game.Loop, frames, WarmUpSteps);

        var simulation = PerRun<Simulation>.Value;
        var (start, solveTimeBefore) = (Stopwatch.GetTimestamp(), simulation.SolveTime);
        Run(game.Loop, frames, TimedSteps);
        var (whole, inLibrary) = (Stopwatch.GetElapsedTime(start), simulation.SolveTime - solveTimeBefore);

        return
        [
            new Figure("step_ms", whole.TotalMilliseconds / TimedSteps),
            new Figure("step_physics_ms", inLibrary.TotalMilliseconds / TimedSteps),
            new Figure("step_over_physics", whole / inLibrary),
        ];
    }

    /// <summary>
    /// A step is counted with both of its frames, so interpolation is part of its cost. Nothing is drawn.
    /// </summary>
    private static void Run(GameLoop loop, HingedFrame[] frames, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            foreach (var frame in frames)
                frame.Drive(step / StepsPerTurn % 2 == 0 ? WheelDegreesPerSecond : -WheelDegreesPerSecond);

            loop.RunFrame(1.0 / GameLoop.FramesPerSecond);
            loop.RunFrame(1.0 / GameLoop.FramesPerSecond);
        }
    }

    private sealed class StayCounter : Component, IContactStayListener
    {
        public int Points { get; private set; }

        public void OnContactStay(Contact contact) => Points += contact.Points.Length;
    }
}

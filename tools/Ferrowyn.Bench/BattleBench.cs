using System.Diagnostics;
using Ferrowyn.Desktop.Windowing;
using Ferrowyn.Engine.Physics.Solving;
using Ferrowyn.GameServer.Vehicles;
using Ferrowyn.Testing;

namespace Ferrowyn.Bench;

/// <summary>
/// A battle test with a vehicle of many blocks, which the computer drives on both sides while the fight is recorded:
/// what the game adds to the physics library's step, how that grows with the vehicles, and what a frame costs.
/// </summary>
internal static class BattleBench
{
    private const int LargeBlocks = 150;
    private const int SmallBlocks = 50;

    /// <summary>The battle test's head start and the match's wait for the drivers, then time to close in.</summary>
    private const double DriversStartSeconds = 11.5;
    private const double CloseInSeconds = 4;

    private const int TimedSteps = 600;
    private const int WarmUpDrawnFrames = 60;
    private const int TimedFrames = 1200;
    private const double FrameSeconds = 1.0 / GameLoop.FramesPerSecond;
    private const double Percentile = 0.99;

    public static IEnumerable<Figure> Measure()
    {
        // The first fight of a process runs on code that is not yet fully compiled, so one untimed fight warms it
        // and both sizes are then timed alike.
        MeasureSteps(BattleVehicle.Build(columns: 7, rows: 7, SmallBlocks));
        var small = MeasureSteps(BattleVehicle.Build(columns: 7, rows: 7, SmallBlocks));
        var large = MeasureSteps(BattleVehicle.Build(columns: 14, rows: 11, LargeBlocks));
        var frames = MeasureFrames(BattleVehicle.Build(columns: 14, rows: 11, LargeBlocks));
        return
        [
            new Figure("step_ms", large.Whole),
            new Figure("step_physics_ms", large.InLibrary),
            new Figure("step_over_physics", large.Whole / large.InLibrary),
            new Figure("step_50_ms", small.Whole),
            new Figure("growth", large.Whole / small.Whole),
            new Figure("kb_per_frame", frames.Bytes / 1024),
            new Figure("frame_p99_ms", frames.Slow),
            new Figure("frame_game_median_ms", frames.GameMedian),
            new Figure("frame_show_median_ms", frames.ShowMedian),
        ];
    }

    /// <summary>A step is counted with both of its frames, so interpolation is part of its cost. Nothing is drawn.</summary>
    /// <returns>Milliseconds a step, in all and inside the physics library.</returns>
    private static (double Whole, double InLibrary) MeasureSteps(VehicleDocument vehicle)
    {
        using var game = Fight(vehicle);
        var simulation = PerRun<Simulation>.Value;
        var (start, solveTimeBefore) = (Stopwatch.GetTimestamp(), simulation.SolveTime);
        for (var step = 0; step < TimedSteps; step++)
        {
            game.Loop.RunFrame(FrameSeconds);
            game.Loop.RunFrame(FrameSeconds);
        }

        var (whole, inLibrary) = (Stopwatch.GetElapsedTime(start), simulation.SolveTime - solveTimeBefore);
        Replay.Instance.EndRecord();
        return (whole.TotalMilliseconds / TimedSteps, inLibrary.TotalMilliseconds / TimedSteps);
    }

    /// <summary>
    /// Frames drawn in the window and shown at once, without waiting for the display. Each is split where the game's
    /// frame ends and the renderer's work on its pictures begins.
    /// </summary>
    /// <returns>
    /// Bytes allocated on the main thread a frame, the 99th percentile of the frame time, and the median times of the
    /// game's frame and of showing it, in milliseconds.
    /// </returns>
    private static (double Bytes, double Slow, double GameMedian, double ShowMedian) MeasureFrames(
        VehicleDocument vehicle)
    {
        using var window = new GameWindow();
        using var game = Fight(vehicle);
        for (var i = 0; i < WarmUpDrawnFrames; i++)
            RunFrame(game, window);

        var (times, gameTimes, showTimes) = (new double[TimedFrames], new double[TimedFrames], new double[TimedFrames]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var shown = RunFrame(game, window);
            var end = Stopwatch.GetTimestamp();
            (times[i], gameTimes[i], showTimes[i]) = (
                Stopwatch.GetElapsedTime(start, end).TotalMilliseconds,
                Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds,
                Stopwatch.GetElapsedTime(shown, end).TotalMilliseconds);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Replay.Instance.EndRecord();
        Array.Sort(times);
        Array.Sort(gameTimes);
        Array.Sort(showTimes);
        return (bytes / (double)TimedFrames, times[(int)(TimedFrames * Percentile)], gameTimes[TimedFrames / 2],
            showTimes[TimedFrames / 2]);
    }

    /// <summary>Both drivers on, the recorder running, and the vehicles on their way to each other.</summary>
    private static GameDriver Fight(VehicleDocument vehicle)
    {
        var game = GameDriver.InBattleTest(vehicle);
        BlockManager.Instance.autoAIControl = true;
        Replay.Instance.BeginRecord();
        game.RunSeconds(DriversStartSeconds + CloseInSeconds);
        return game;
    }

    /// <returns>The timestamp at which the game's frame ended and its showing began.</returns>
    private static long RunFrame(GameDriver game, GameWindow window)
    {
        game.Loop.RunFrame(FrameSeconds, window.BeginDrawing());
        var shown = Stopwatch.GetTimestamp();
        window.Present(waitUntilDrawn: true);
        return shown;
    }
}

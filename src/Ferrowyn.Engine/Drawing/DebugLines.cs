using System.Diagnostics;
using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Hairlines over the world, for developers. Only a Debug build makes the calls that add them.</summary>
public static class DebugLines
{
    /// <summary>Shows a line between two world points for seconds of game time, and at least this frame.</summary>
    [Conditional("DEBUG")]
    public static void Add(Vector2 from, Vector2 to, Color color, float seconds = 0f) =>
        PerRun<State>.Value.CurrentLines().Add(new Line(from, to, color, GameTime.Now + seconds));

    /// <param name="canvas">In world units.</param>
    internal static void Draw(SKCanvas canvas)
    {
        var state = PerRun<State>.Value;
        foreach (var line in state.CurrentLines())
        {
            state.Hairline.Color = line.Color.ToSkia();
            canvas.DrawLine(line.From.ToSkia(), line.To.ToSkia(), state.Hairline);
        }
    }

    private readonly record struct Line(Vector2 From, Vector2 To, Color Color, float EndTime);

    private sealed class State : IDisposable
    {
        private readonly List<Line> lines = [];
        private int lastFrame;

        public SKPaint Hairline { get; } = new() { IsAntialias = true, StrokeWidth = 0f };

        public List<Line> CurrentLines()
        {
            if (lastFrame != GameTime.FrameCount)
                lines.RemoveAll(static line => line.EndTime <= GameTime.Now);

            lastFrame = GameTime.FrameCount;
            return lines;
        }

        public void Dispose() => Hairline.Dispose();
    }
}

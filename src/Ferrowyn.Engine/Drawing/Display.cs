namespace Ferrowyn.Engine.Drawing;

/// <summary>The finished picture that the player sees: how finely its world is drawn, and copies of it.</summary>
public static class Display
{
    /// <summary>
    /// The width in pixels at which the world is drawn before it is scaled up to the display. Null, or a width that
    /// the display does not exceed, draws at the display's own. The interface always does.
    /// </summary>
    public static int? WorldRenderWidth
    {
        get => PerRun<WorldRenderer>.Value.RenderWidth;
        set
        {
            if (value is { } width)
                ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);

            PerRun<WorldRenderer>.Value.RenderWidth = value;
        }
    }

    /// <summary>Draws world and interface as they stand, at a multiple of the logical screen's size.</summary>
    public static Texture Capture(int scale = 1)
    {
        var loop = GameLoop.Current;
        var (width, height) = (Screen.Width * scale, Screen.Height * scale);
        return Texture.Record(width, height, canvas =>
        {
            canvas.Scale(width / (float)loop.Host.DisplaySize.Width, height / (float)loop.Host.DisplaySize.Height);
            loop.Draw(canvas);
        });
    }
}

using Ferrowyn.Desktop;
using Ferrowyn.Desktop.Windowing;
using SkiaSharp;

namespace Ferrowyn.Bench;

/// <summary>A game with a camera in the real window, whose frames run as fast as they are drawn.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly GameWindow window = new();
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("ferrowyn-");
    private readonly GameLoop game;

    public BenchWindow()
    {
        game = new GameLoop(new DesktopHost(window, dataFolder.FullName));
        Log.Written += static (text, _, _) => Console.Error.WriteLine(text);
        SceneObject.Create("Camera").Add(new Camera { Background = Color.FromRgb(0x5cb8f5) });
    }

    public void RunFrame()
    {
        game.RunFrame(1.0 / GameLoop.FramesPerSecond, window.BeginDrawing());
        window.Present(waitUntilDrawn: true);
    }

    /// <summary>Shows a frame in which the engine has no part.</summary>
    public void RunBareFrame(Action<SKCanvas> draw)
    {
        draw(window.BeginDrawing());
        window.Present(waitUntilDrawn: true);
    }

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
        dataFolder.Delete(recursive: true);
    }
}

using Ferrowyn.Content;
using Ferrowyn.Desktop;
using Ferrowyn.Desktop.Launch;
using Ferrowyn.Desktop.Services;
using Ferrowyn.Desktop.Windowing;

try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Help);
        return 0;
    }

    return Play(options);
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"{GameWindow.Title} cannot start: {failure.Message.ReplaceLineEndings(" ")}");
    return 1;
}

static int Play(LaunchOptions options)
{
    using var log = OpenDataFolder(options.DataFolder);
    using var ownServer = options.Server is null ? new EmbeddedServer(options.DataFolder) : null;
    using var window = new GameWindow();
    Log.Written += log.Write;
    Log.Plain($"Drawing with OpenGL {window.GraphicsVersion}.");

    using var sound = SoundDevice.Open();
    var host = new DesktopHost(window, options.DataFolder)
    {
        LogPath = log.Path,
        SoundSink = sound,
        IsServerNamedAtLaunch = ownServer is null,
    };
    try
    {
        using var game = new GameLoop(host);
        game.Run(StartScene.Build);

        // Asked last, when the server has had the most time to start. The game reads it in its first frame.
        host.ServerAddress = ownServer?.WaitForAddress() ?? options.Server!.AbsoluteUri.TrimEnd('/');
        new WindowLoop(window, game).Run();
        return 0;
    }
    catch (Exception failure) when (failure is not LaunchException)
    {
        // The log's subscribers went with the game.
        log.Write("The game stopped on a failure.", failure.ToString(), LogKind.Exception);
        return 1;
    }
}

static LogFile OpenDataFolder(string folder)
{
    // The player's account is kept here, so other users of the machine stay out.
    try
    {
        PrivateFolder.Create(folder);
        return new LogFile(folder, Console.Out);
    }
    catch (Exception failure) when (FileFailure.Is(failure))
    {
        throw new LaunchException($"the data folder {folder} cannot be used. {failure.Message}");
    }
}

using Ferrowyn.Desktop.Launch;
using Ferrowyn.GameServer;

namespace Ferrowyn.Desktop.Services;

/// <summary>The player's own game server. It starts on another thread, while the window opens.</summary>
internal sealed class EmbeddedServer(string dataFolder) : IDisposable
{
    private readonly Task<ServerHost> starting = Task.Run(() => ServerHost.Start(
        new ServerOptions(Path.Combine(dataFolder, OwnFiles.ServerFolder)) { LogError = Log.Error }));

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="LaunchException">It cannot start.</exception>
    public string WaitForAddress()
    {
        try
        {
            return starting.GetAwaiter().GetResult().Address;
        }
        catch (ServerStartException failure)
        {
            throw new LaunchException($"its server does not run. {failure.Message}");
        }
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }
}

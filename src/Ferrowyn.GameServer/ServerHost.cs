using System.Net.Sockets;
using System.Text.Json;
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Blueprints;
using Ferrowyn.GameServer.Clans;
using Ferrowyn.GameServer.Hosting;
using Ferrowyn.GameServer.Social;
using Ferrowyn.GameServer.Vehicles;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.GameServer;

/// <summary>The game server, running inside this process.</summary>
public sealed class ServerHost : IDisposable
{
    private static readonly TimeSpan TimeToFinishRequests = TimeSpan.FromSeconds(2);

    private volatile ServerSettings settings;
    private string[] urls;
    private WebApplication? application;

    private ServerHost(ServerOptions options)
    {
        Options = options;
        settings = options.Settings;
        urls = options.Urls.Count > 0 ? [.. options.Urls] : [Loopback(options.Port)];
    }

    /// <summary>Such as "http://127.0.0.1:8200", with no slash at the end. It outlasts a stop.</summary>
    public string Address => urls[0];

    /// <summary>A change holds from the next request on.</summary>
    public ServerSettings Settings
    {
        get => settings;
        set => settings = value;
    }

    internal ServerOptions Options { get; }

    internal IServiceProvider Services =>
        application?.Services ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="ServerStartException">The address or the data folder cannot be used.</exception>
    public static ServerHost Start(ServerOptions options)
    {
        var host = new ServerHost(options);
        try
        {
            host.Resume();
        }
        catch (ServerStartException failure) when (failure.IsAboutAddress && options.Urls.Count == 0)
        {
            host.urls = [Loopback(ServerOptions.AnyPort)];
            host.Resume();
        }

        return host;
    }

    /// <summary>Starts a stopped server again at the same address. Sessions are still good.</summary>
    /// <exception cref="ServerStartException">The address or the data folder cannot be used.</exception>
    public void Resume()
    {
        if (application is not null)
            return;

        var starting = WebServer.Build(this, urls);
        try
        {
            Wait(() => SeedAsync(starting.Services));
            Listen(starting);
        }
        catch
        {
            Wait(() => starting.DisposeAsync().AsTask());
            throw;
        }

        urls = [.. starting.Urls];
        application = starting;
    }

    /// <summary>Closes the port and the database.</summary>
    public void Stop()
    {
        if (application is not { } stopping)
            return;

        application = null;
        Wait(async () =>
        {
            using var patience = new CancellationTokenSource(TimeToFinishRequests);
            await stopping.StopAsync(patience.Token);
            await stopping.DisposeAsync();
        });
    }

    /// <summary>Changes a stored player directly, as a test does to skip hours of play.</summary>
    public void EditPlayer(string uid, Action<Player> edit) => Edit(uid, (player, _) => edit(player));

    /// <summary>Has a player's latest search find this opponent, as its dice might have.</summary>
    public void SetFound(string uid, string opponent) =>
        Edit(uid, (player, services) => services.GetRequiredService<Matchmaker>().Remember(player, opponent));

    /// <summary>Puts a design into a player's first hangar, whether or not the player owns its blocks.</summary>
    public void GiveVehicle(string uid, VehicleDocument vehicle) =>
        Edit(uid, (player, services) => services.GetRequiredService<Hangars>().Store(player, Hangars.First, vehicle));

    /// <summary>A player as he is stored, with the design in one of his hangar slots. Nothing is saved.</summary>
    public StoredPlayer ReadPlayer(string uid, string slot)
    {
        StoredPlayer? stored = null;
        Wait(async () =>
        {
            using var scope = Services.CreateScope();
            await scope.ServiceProvider.GetRequiredService<Database>().WriteAsync(_ =>
            {
                var players = scope.ServiceProvider.GetRequiredService<Players>();
                var player = players.Find(uid)
                    ?? throw new ArgumentException($"There is no player {uid}.", nameof(uid));
                var level = Services.GetRequiredService<GameData>().Variables.XPLevelAt(player.Status.Xp);
                var vehicle = scope.ServiceProvider.GetRequiredService<Hangars>().Find(player, slot);
                stored = new StoredPlayer(JsonSerializer.Serialize(player, Wire.Json), level, vehicle?.Text);
            });
        });
        return stored!;
    }

    /// <summary>Sends or looks up a player's mails directly, as a test does for what no endpoint sends yet.</summary>
    internal void UseMailbox(string uid, Action<Player, Mailbox, Players> use) => Edit(uid, (player, services) =>
        use(player, services.GetRequiredService<Mailbox>(), services.GetRequiredService<Players>()));

    public void Dispose() => Stop();

    private static string Loopback(int port) => FormattableString.Invariant($"http://127.0.0.1:{port}");

    private static void Listen(WebApplication starting)
    {
        try
        {
            Wait(() => starting.StartAsync());
        }
        catch (Exception failure) when (failure is IOException or SocketException or InvalidOperationException)
        {
            throw new ServerStartException($"Cannot listen: {failure.Message}", failure) { IsAboutAddress = true };
        }
    }

    // On the thread pool, because the caller's thread may have a context that runs nothing while it is blocked.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Opens the database too, so that a fault in it stops the start.</summary>
    private static async Task SeedAsync(IServiceProvider services)
    {
        using var scope = services.CreateScope();
        await scope.ServiceProvider.GetRequiredService<Database>().WriteAsync(transaction =>
        {
            scope.ServiceProvider.GetRequiredService<OpponentSeeder>().SeedOnce();
            scope.ServiceProvider.GetRequiredService<BlueprintSeeder>().SeedOnce();
            scope.ServiceProvider.GetRequiredService<ClanSeeder>().SeedOnce();
            transaction.Commit();
        });
    }

    private void Edit(string uid, Action<Player, IServiceProvider> edit) => Wait(async () =>
    {
        using var scope = Services.CreateScope();
        await scope.ServiceProvider.GetRequiredService<Database>().WriteAsync(transaction =>
        {
            var players = scope.ServiceProvider.GetRequiredService<Players>();
            var player = players.Find(uid) ?? throw new ArgumentException($"There is no player {uid}.", nameof(uid));
            edit(player, scope.ServiceProvider);
            players.SaveChanges();
            transaction.Commit();
        });
    });
}

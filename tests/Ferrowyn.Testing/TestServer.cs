using System.Net;
using Ferrowyn.Engine.Network;
using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Testing;

/// <summary>
/// The real game server, on a free port and on the clock of the game that plays against it. It notes what that game
/// asks for, and can be made to answer wrongly.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly string folder;
    private readonly bool ownsFolder;
    private readonly DeviceClock clock = new();
    private readonly Lock gate = new();
    private readonly List<string> requested = [];
    private readonly Dictionary<string, Func<HttpContent, Task<HttpContent>>> forgeries = [];
    private readonly Dictionary<string, Drop> drops = [];

    /// <summary>Where a connection breaks.</summary>
    public enum Drop
    {
        /// <summary>The request never reaches the server.</summary>
        BeforeTheServer,

        /// <summary>The server does what it was asked, but its reply is lost on the way back.</summary>
        AfterTheServer,
    }

    /// <param name="tutorial">
    /// Whether a new player meets the tutorial. Without it he has finished the tutorial earlier that day, and so also
    /// sees no calendar at his first visit to the base.
    /// </param>
    /// <param name="folder">The database's folder, which outlives the server; without it, a new one that does not.</param>
    /// <exception cref="ServerStartException">The folder or its database cannot be used.</exception>
    public TestServer(bool tutorial = false, string? folder = null)
    {
        ownsFolder = folder is null;
        this.folder = folder ?? Directory.CreateTempSubdirectory("ferrowyn-server-").FullName;
        Host = ServerHost.Start(new ServerOptions(this.folder)
        {
            Port = ServerOptions.AnyPort,
            Clock = clock,
            LogError = Log.Error,
            PrepareNewPlayer = tutorial ? null : HasFinishedTutorial,
        });
    }

    /// <summary>Stops and resumes the server, changes its settings and edits its players.</summary>
    public ServerHost Host { get; }

    /// <summary>The paths that the game has sent to since it was last launched, answered or not.</summary>
    public IReadOnlyList<string> Requested
    {
        get
        {
            lock (gate)
                return [.. requested];
        }
    }

    /// <summary>Lets the server handle the next request for a path, and then replaces its reply.</summary>
    public void ForgeReply(string path, Func<string, string> rewrite) =>
        Forge(path, async real => new StringContent(rewrite(await real.ReadAsStringAsync())));

    /// <inheritdoc cref="ForgeReply(string, Func{string, string})"/>
    public void ForgeReply(string path, byte[] body) =>
        Forge(path, _ => Task.FromResult<HttpContent>(new ByteArrayContent(body)));

    /// <summary>
    /// Puts a design into a player's first hangar with its classes unlocked, as though he had built it, so that it
    /// may defend and the hangar may save it again.
    /// </summary>
    public void GiveBuiltVehicle(string uid, VehicleDocument vehicle)
    {
        Host.EditPlayer(uid, player =>
        {
            foreach (var block in vehicle.Blocks)
            {
                var owned = player.Status.Inventory.GetValueOrDefault(block.Info) ?? new InventoryItem(Level: 1);
                player.Status.Inventory[block.Info] = owned with { Unlocked = 1 };
            }
        });
        Host.GiveVehicle(uid, vehicle);
    }

    /// <summary>Has the next search find this opponent, on the server as in its reply, as the dice might have.</summary>
    public void ForgeMatch(string uid, string username, int rating) => ForgeReply("/user/match", _ =>
    {
        Host.SetFound(Api.Instance.uid, uid);
        return $$"""{"result":0,"uid":"{{uid}}","username":"{{username}}","rating":{{rating}}}""";
    });

    /// <summary>Breaks the connection of the next request for a path, once, as a failing network would.</summary>
    public void DropConnection(string path, Drop where)
    {
        lock (gate)
            drops[path] = where;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
            Directory.Delete(folder, recursive: true);
    }

    private void HasFinishedTutorial(Player player)
    {
        player.Status.TutorialPhase = (int)TutorialManager.Progress.Done;
        player.TimeLastLogin = (int)clock.GetUtcNow().ToUnixTimeSeconds();
    }

    /// <summary>Points a game that is being launched at this server.</summary>
    internal void Serve(WindowlessHost device)
    {
        clock.Follow(device);
        lock (gate)
            requested.Clear();

        device.ServerAddress = Host.Address;
        device.IsServerNamedAtLaunch = false;
        Http.Intercept(new Tap(this));
    }

    private void Forge(string path, Func<HttpContent, Task<HttpContent>> forgery)
    {
        lock (gate)
            forgeries[path] = forgery;
    }

    private sealed class DeviceClock : TimeProvider
    {
        private WindowlessHost? device;

        /// <summary>A later device takes up the time where the last left it, so it never runs backwards.</summary>
        public void Follow(WindowlessHost next)
        {
            if (device?.DeviceTime > next.DeviceTime)
                next.DeviceTime = device.DeviceTime;

            device = next;
        }

        /// <summary>
        /// Before the first device, such as while the server seeds its blueprints, it is where a new device starts, so
        /// that what it dates then is of the same days.
        /// </summary>
        public override DateTimeOffset GetUtcNow() =>
            device?.DeviceTime.ToUniversalTime() ?? WindowlessHost.FirstDeviceTime;
    }

    private sealed class Tap(TestServer server) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            Func<HttpContent, Task<HttpContent>>? forgery;
            bool isDropped;
            Drop drop;
            lock (server.gate)
            {
                server.requested.Add(path);
                server.forgeries.Remove(path, out forgery);
                isDropped = server.drops.Remove(path, out drop);
            }

            if (isDropped && drop == Drop.BeforeTheServer)
                throw new HttpRequestException("The connection dropped before the request was sent.");

            var response = await base.SendAsync(request, cancellationToken);
            if (isDropped)
            {
                await response.Content.ReadAsByteArrayAsync(cancellationToken);
                response.Dispose();
                throw new HttpRequestException("The connection dropped before the reply arrived.");
            }

            if (forgery is not null)
            {
                // A forged reply stands for the whole answer, also on a path that this server does not serve.
                response.StatusCode = HttpStatusCode.OK;
                response.Content = await forgery(response.Content);
            }

            return response;
        }
    }
}

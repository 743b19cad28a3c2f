using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Accounts;
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.Bench;

/// <summary>The computer-made players that a server has seeded as opponents, read as a request reads them.</summary>
internal static class ComputerPlayers
{
    public static List<Player> All(ServerHost host)
    {
        var services = host.Services;
        using var scope = services.CreateScope();

        // Read in a turn, as every request reads: the database serves one at a time.
        var database = scope.ServiceProvider.GetRequiredService<Database>();
        var players = scope.ServiceProvider.GetRequiredService<Players>();
        return database.WriteAsync(_ =>
        {
            var uids = database.All($"SELECT uid FROM opponents", row => row.GetString(0));
            return uids.Select(players.Find).OfType<Player>().ToList();
        }).GetAwaiter().GetResult();
    }
}

/*
 * Sends developer requests and cheat-flagged commands to a test server and expects a refusal for
 * as long as DeveloperMode is off. Each test dumps the database once its players are set up, sends
 * the request and compares a second dump, so a refusal that still wrote something fails. The two
 * cheat tests then replace the settings of the running host and send the same body again, which
 * shows that the setting decided and not the request.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Hosting;

namespace Ferrowyn.GameServer.Tests;

/// <summary>The developer's requests and the "cheat" flag, which the client sends with nothing but a session.</summary>
public sealed class DeveloperTests : IDisposable
{
    private const string Blocks = """
        {
          "Plank": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1 },
          "Beam": { "Like": "Plank", "Design": 1, "UpgradePoint": 5 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("Blocks/1.json", Blocks)));

    /// <summary>
    /// Read from the catalog, so an endpoint whose path gains "/dev-" becomes a test case without
    /// being listed here.
    /// </summary>
    public static TheoryData<string> DeveloperCommands =>
        [.. Catalog.Endpoints.Where(endpoint => endpoint.Path.Contains("/dev-", StringComparison.Ordinal)
            || endpoint.Path.StartsWith("/command/dev-", StringComparison.Ordinal)).Select(endpoint => endpoint.Path)];

    [Theory]
    [MemberData(nameof(DeveloperCommands))]
    public async Task A_developer_request_is_refused_and_changes_nothing_until_the_server_allows_them(string path)
    {
        var endpoint = Catalog.Endpoints.Single(endpoint => endpoint.Path == path);
        // The refusal below rests on both of these: the endpoint is marked for developers, and
        // settings left at their defaults keep the mode off.
        Assert.True(endpoint.IsForDevelopers, path);
        Assert.False(new ServerSettings().DeveloperMode);

        // A Master of his clan, with every member that any of them reads.
        var player = await server.SignUp();
        server.Host.EditPlayer(player.Uid, own => own.Status.Gold = 5000);
        await server.Ok("/clan/create", player, new { clanname = "Cogs", clandescription = "", type = 1 });
        var body = new { id = "Centurion", phase = 2, time = -3600, mission = "Siege", progress = 1 };
        // Dumped after the gold and the clan are in place, so the comparison covers the request
        // alone.
        var before = server.Dump();

        Assert.Equal(AUTHENTICATION, await server.ResultOf(path, player, body));
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task The_cheat_flag_skips_the_upgrade_points_only_on_a_developers_server()
    {
        var player = await server.SignUp();
        // Beam's entry asks for 5 upgrade points and the player has 0 at level 1, so without the
        // flag the upgrade fails and with it the level becomes 2.
        server.Host.EditPlayer(player.Uid, own => own.Status.Inventory["Beam"] = new InventoryItem(Unlocked: 1, Level: 1, UpgradePoint: 0));
        var cheat = new { bcid = "Beam", level = 1, cheat = true };
        var before = server.Dump();

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/upgrade", player, cheat));
        Assert.Equal(before, server.Dump());

        server.Host.Settings = new() { DeveloperMode = true };
        Assert.Equal(2, (await server.Ok("/command/upgrade", player, cheat)).Int("level"));
    }

    /// <summary>The client places any block while its switch is on, and saves the design with the flag.</summary>
    [Fact]
    public async Task The_cheat_flag_saves_a_defence_of_locked_classes_only_on_a_developers_server()
    {
        var player = await server.SignUp();
        var design = new { blocks = new[] { new { uid = 1, info = "Beam", x = 1, y = 1 } } };
        var cheat = new { name = "hangar1", data = design, cheat = true };
        var before = server.Dump();

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/rebuild", player, cheat));
        Assert.Equal(before, server.Dump());

        server.Host.Settings = new() { DeveloperMode = true };
        await server.Ok("/command/rebuild", player, cheat);
        var saved = await server.Ok("/state", player, new { name = "hangar1" });
        Assert.Equal("Beam", saved.Text("data.blocks.0.info"));
        // Developer mode alone is not enough: the same design without the flag is still refused.
        Assert.Equal(INVALID_PARAMETER,
            await server.ResultOf("/command/rebuild", player, new { name = "hangar1", data = design, cheat = false }));
    }

    public void Dispose() => server.Dispose();
}

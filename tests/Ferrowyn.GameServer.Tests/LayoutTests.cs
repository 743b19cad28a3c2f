/*
 * Tests how vehicle designs are saved, checked and served through the HTTP commands. Design is the
 * one good example: it is sent whole to prove that nothing is lost, and with one piece of text
 * replaced to prove that each flaw is refused. Further tests cover the size limit, the opening of
 * the second hangar, and the prepared vehicles, which are told apart by their number of blocks.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Tests;

public sealed class LayoutTests : IDisposable
{
    // As the client writes one, with the oddest values that it can produce.
    private const string Design = """
        {
          "blocks": [{
            "uid": 7, "name": "7.Plank.1", "info": "Plank", "x": 1.2345678, "y": "NaN", "z": -0.5, "r": 90,
            "flip": true, "parameter": 0.25, "inputChannel": 5, "outputChannels": [1, 8],
            "links": { "3": { "uid": 9, "index": 0, "type": 2 }, "1": { "uid": 9, "index": 4, "type": 1 } }
          }],
          "revision": 0, "minx": 3.4028235E+38, "miny": "NaN", "maxx": -3.4028235E+38, "maxy": 0, "skin": "Default"
        }
        """;

    private readonly TestServer server = new();

    [Fact]
    public async Task A_saved_design_comes_back_the_same_to_its_owner_and_to_an_opponent()
    {
        var account = await server.SignUp();
        var data = JsonNode.Parse(Design);

        await server.Ok("/command/rebuild", account, new { name = "hangar1", data, cheat = false });

        var own = await server.Ok("/state", account, new { name = "hangar1" });
        // The opponent is a second new account, which names the owner by ouid.
        var seen = await server.Ok("/state/other", await server.SignUp(), new { ouid = account.Uid, name = "hangar1" });
        // DeepEquals ignores the order of an object's members, so the links may come back sorted,
        // but no value may change, not even NaN or the extreme bounds.
        Assert.All([own, seen], reply => Assert.True(JsonNode.DeepEquals(data, reply["data"]), reply.ToJsonString()));
    }

    /// <summary>
    /// Each case swaps one piece of Design for a bad one. The good text must occur in Design
    /// exactly as written here, or nothing is replaced and the design is accepted. Some cases sit
    /// just past a value that Design proves valid: channel 9 after 8, or Infinity where NaN is
    /// allowed. The last one gives two blocks the uid 7.
    /// </summary>
    [Theory]
    [InlineData("\"Default\"", "\"../skins\"")]
    [InlineData("\"Plank\"", "\"Plank.10\"")]
    [InlineData("1.2345678", "\"Infinity\"")]
    [InlineData("1.2345678", "1e60")]
    [InlineData("[1, 8]", "[1, 9]")]
    [InlineData("[1, 8]", "null")]
    [InlineData("\"3\":", "\"-1\":")]
    [InlineData("\"3\":", "\"2\": null, \"3\":")]
    [InlineData("\"type\": 2", "\"type\": 4")]
    [InlineData("[{", "[null, {")]
    [InlineData("[{", """[{ "uid": 7, "info": "Plank", "x": 0, "y": 0 }, {""")]
    public async Task A_misshapen_design_is_refused(string good, string bad)
    {
        var data = JsonNode.Parse(Design.Replace(good, bad, StringComparison.Ordinal));

        Assert.Equal(
            INVALID_PARAMETER,
            await server.ResultOf("/command/rebuild", await server.SignUp(), new { name = "hangar1", data }));
    }

    /// <summary>
    /// The limit is inclusive: a design of exactly MostBlocks is saved and one more is refused.
    /// </summary>
    [Theory]
    [InlineData(VehicleShape.MostBlocks, SUCCESS)]
    [InlineData(VehicleShape.MostBlocks + 1, INVALID_PARAMETER)]
    public async Task A_design_is_bounded_in_size(int blocks, int result)
    {
        var body = new { name = "hangar1", data = SampleData.Planks(blocks) };

        Assert.Equal(result, await server.ResultOf("/command/rebuild", await server.SignUp(), body));
    }

    [Fact]
    public async Task A_hangar_opens_at_its_level_and_is_empty_until_used()
    {
        var account = await server.SignUp();
        var body = new { name = "hangar2", data = SampleData.Planks(0) };
        string[] commands = ["/command/defaultslot", "/command/defenseslot", "/command/rebuild"];
        var variables = SampleData.Game.Variables;

        // Looking at a hangar that is still locked is no error; it has no data.
        Assert.Null((await server.Ok("/state", account, body))["data"]);
        foreach (var command in commands)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf(command, account, body));

        // The first entry of XPLevels is the XP for level 2, so level n is at index n - 2; level
        // 5, say, is at index 3. The player gets exactly that amount, which must be enough.
        var xp = variables.XPLevels[variables.UnlockHangar2 - 2];
        server.Host.EditPlayer(account.Uid, player => player.Status.Xp = xp);
        // The order matters: both slots are set to hangar2 before the rebuild stores anything
        // there, so an empty hangar may be chosen.
        foreach (var command in commands)
            await server.Ok(command, account, body);

        var status = (await server.Document(account)).At("status");
        Assert.Equal(("hangar2", "hangar2"), (status.Text("slot"), status.Text("slotDefense")));
    }

    [Fact]
    public async Task Prepared_vehicles_are_served_by_name_and_by_episode()
    {
        var account = await server.SignUp();
        // The expected counts differ for each vehicle, from 1 to 5, so a mix-up between them
        // shows.
        Assert.Equal(1, await CountBlocks("/state", new { name = "hangar1" }));
        Assert.Equal(2, await CountBlocks("/state/mission", new { name = "target" }));
        Assert.Equal(3, await CountBlocks("/package", new { id = "Cart" }));
        Assert.Equal(1, (await server.Document(account)).Int("status.dailymission.Siege.progress"));
        Assert.Equal(4, await CountBlocks("/command/dailymission", new { mission = "Siege" }));

        // The enemy follows the player's progress: episode 1 of Siege has 4 blocks and episode 2
        // has 5.
        server.Host.EditPlayer(account.Uid, player => player.Status.DailyMissions["Siege"] = new MissionState(2));
        Assert.Equal(5, await CountBlocks("/command/dailymission", new { mission = "Siege" }));

        async Task<int> CountBlocks(string path, object body) =>
            (await server.Ok(path, account, body)).At("data.blocks").AsArray().Count;
    }

    public void Dispose() => server.Dispose();
}

namespace Ferrowyn.GameServer.Tests;

public sealed class MineTests : IDisposable
{
    // The sample mine makes 10 gold a minute and is full after 100 minutes; a new player holds 500 gold.
    private readonly TestServer server = new();

    [Theory]
    [InlineData(60, 10, 60)]
    [InlineData(100, 16, 96)]
    [InlineData(6000, 1000, 6000)]
    [InlineData(7200, 1000, 7200)]
    public async Task A_collection_pays_what_the_mine_holds_and_keeps_the_part_of_a_coin_still_digging(
        int seconds, int produced, int elapsed)
    {
        var player = await server.SignUp();
        var start = (await server.Document(player)).Int("status.progress.GoldMine.starttime");
        server.Clock.Now += TimeSpan.FromSeconds(seconds);

        var reply = await server.Ok("/command/collect", player, new { key = "GoldMine" });

        var status = (await server.Document(player)).At("status");
        Assert.Equal(("Gold", produced, elapsed, 500 + produced), (reply.Text("type"), reply.Int("produced"),
            reply.Int("elapsed"), reply.Int("total")));
        Assert.Equal((500 + produced, start + elapsed), (status.Int("gold"), status.Int("progress.GoldMine.starttime")));
    }

    [Fact]
    public async Task A_second_collection_pays_only_what_was_dug_since_the_first()
    {
        var player = await server.SignUp();
        server.Clock.Now += TimeSpan.FromSeconds(300);
        await server.Ok("/command/collect", player, new { key = "GoldMine" });
        var again = await server.Ok("/command/collect", player, new { key = "GoldMine" });

        Assert.Equal((0, 550), (again.Int("produced"), (await server.Document(player)).Int("status.gold")));
    }

    [Fact]
    public async Task Nothing_is_collected_from_a_full_store_or_a_building_that_digs_nothing()
    {
        var player = await server.SignUp();
        server.Clock.Now += TimeSpan.FromSeconds(600);
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Gold = 5000);
        var before = await server.Document(player);

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/collect", player, new { key = "GoldMine" }));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/collect", player, new { key = "SupplyDepot" }));
        Assert.True(JsonNode.DeepEquals(before, await server.Document(player)));
    }

    public void Dispose() => server.Dispose();
}

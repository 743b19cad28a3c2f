/*
 * Collects gold from the mine and claims free advert gold through server commands, then compares
 * the replies with the player's stored document. Time passes only when a test moves the server's
 * Clock, so each amount follows from the seconds added. The mine tests use the shared server
 * field, which xUnit builds anew for each case. The advert tests build a server of their own,
 * because they need a shop.json with a free offer.
 */
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.GameServer.Tests;

public sealed class MineTests : IDisposable
{
    // The sample mine makes 10 gold a minute and is full after 100 minutes; a new player holds 500 gold.
    private readonly TestServer server = new();

    /// <summary>
    /// One gold takes 6 s. After 100 s the mine pays 16 gold and books 16 * 6 = 96 s, so the
    /// remaining 4 s count towards the next coin. Past 6000 s the mine is full: 7200 s still pay
    /// 1000, yet all 7200 s are booked, so the surplus time is not dug out later.
    /// </summary>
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
        // The start moves on by the booked time, not to the present moment; otherwise the seconds
        // of an unfinished coin would be lost.
        Assert.Equal((500 + produced, start + elapsed), (status.Int("gold"), status.Int("progress.GoldMine.starttime")));
    }

    [Fact]
    public async Task A_second_collection_pays_only_what_was_dug_since_the_first()
    {
        var player = await server.SignUp();
        server.Clock.Now += TimeSpan.FromSeconds(300);
        await server.Ok("/command/collect", player, new { key = "GoldMine" });
        var again = await server.Ok("/command/collect", player, new { key = "GoldMine" });

        // 300 s give 50 gold, hence 550. The clock stands still before the second call, which
        // succeeds with 0 instead of being refused.
        Assert.Equal((0, 550), (again.Int("produced"), (await server.Document(player)).Int("status.gold")));
    }

    [Fact]
    public async Task Nothing_is_collected_from_a_full_store_or_a_building_that_digs_nothing()
    {
        var player = await server.SignUp();
        server.Clock.Now += TimeSpan.FromSeconds(600);
        // After 600 s the mine holds 100 gold, so an empty mine cannot be the reason for the
        // refusal. The snapshot is taken after this edit and so covers the two commands alone.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Gold = 5000);
        var before = await server.Document(player);

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/collect", player, new { key = "GoldMine" }));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/collect", player, new { key = "SupplyDepot" }));
        Assert.True(JsonNode.DeepEquals(before, await server.Document(player)));
    }

    [Fact]
    public async Task The_free_gold_of_an_advert_waits_for_the_cool_down_that_follows_it()
    {
        const string freeGold = """{ "FreeGold": { "Type": "AD", "CostType": "Free", "Gold": 200 } }""";
        using var shop = new TestServer(SampleData.With(("shop.json", freeGold)));
        var player = await shop.SignUp();
        await shop.Ok("/command/purchase", player, new { id = "FreeGold", orderid = "order-1" });

        var cooldown = new { channel = 0, key = "GoldFreeAd" };
        var timer = (await shop.Ok("/command/refresh-Ad-Cooltime", player, cooldown)).At("progress");
        var stored = (await shop.Document(player)).At("status.progress.GoldFreeAd");
        Assert.Equal(("GoldFreeAd", shop.Clock.UnixNow), (timer.Text("key"), timer.Int("starttime")));
        Assert.Equal(timer.ToJsonString(), stored.ToJsonString());
        // The order id is new, so the purchase is refused because of the running timer and not as
        // a repeat. The second request shows that the mine's key cannot be given an advert's
        // cool-down.
        Assert.Equal(
            (INVALID_PARAMETER, INVALID_PARAMETER),
            (await shop.ResultOf("/command/purchase", player, new { id = "FreeGold", orderid = "order-2" }),
                await shop.ResultOf("/command/refresh-Ad-Cooltime", player, cooldown with { key = "GoldMine" })));

        // Waiting exactly the duration is enough. The refused order paid nothing, so the gold is
        // 500 + 2 * 200 = 900.
        shop.Clock.Now += TimeSpan.FromSeconds(timer.Int("duration"));
        await shop.Ok("/command/purchase", player, new { id = "FreeGold", orderid = "order-3" });
        Assert.Equal(900, (await shop.Document(player)).Int("status.gold"));
    }

    [Fact]
    public async Task The_days_last_free_gold_waits_until_the_next_day()
    {
        const string freeGold = """{ "FreeGold": { "Type": "AD", "CostType": "Free", "Gold": 200 } }""";
        using var shop = new TestServer(SampleData.With(("shop.json", freeGold)));
        var player = await shop.SignUp();
        var cooldown = new { channel = 0, key = "GoldFreeAd" };
        var timer = new JsonObject();
        // Uses up the day's limit, sitting out the cool-down after each purchase so that the next
        // one is allowed.
        for (var advert = 1; advert <= GameData.BuiltIn.Variables.DailyLimit_FreeGold; advert++)
        {
            await shop.Ok("/command/purchase", player, new { id = "FreeGold", orderid = $"order-{advert}" });
            timer = (await shop.Ok("/command/refresh-Ad-Cooltime", player, cooldown)).At("progress").AsObject();
            shop.Clock.Now += TimeSpan.FromSeconds(timer.Int("duration"));
        }

        // The last timer lasts until midnight UTC instead of the usual cool-down, so the clock now
        // stands on a whole number of days.
        Assert.Equal(0, shop.Clock.UnixNow % (24 * 3600));
        await shop.Ok("/command/purchase", player, new { id = "FreeGold", orderid = "order-tomorrow" });
    }

    public void Dispose() => server.Dispose();
}

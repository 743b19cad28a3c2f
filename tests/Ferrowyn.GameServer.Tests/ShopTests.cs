using Ferrowyn.Rules;

namespace Ferrowyn.GameServer.Tests;

public sealed class ShopTests : IDisposable
{
    private const string Blocks = """
        {
          "Plank": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1, "Rarity": 1 },
          "GoldMine": { "Levels": 2, "Type": "Building", "HP": 10, "Mass": 1, "ResourceMax": 10000 }
        }
        """;

    private const string Goods = """
        {
          "Sack": { "Type": "Gold", "CostType": "Gem", "Cost": 10, "Gold": 500 },
          "Daily": { "Type": "Daily", "Category": "Sale", "CostType": "Gem", "Cost": 5, "Gold": 100, "BoxID": 1, "LimitPerDay": 1 },
          "Crate": { "Type": "DailyBox", "Category": "Box", "CostType": "Gold", "Cost": 600, "BoxID": 1 },
          "Pass": { "Type": "Subscription", "CostType": "Gem", "Cost": 10, "Gem": 3, "BoxDaily": 1 },
          "Later": { "Type": "Once", "CostType": "Free", "Limited": 1, "AvailableStart": 1900000000, "AvailableEnd": 1900000100 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("Blocks/1.json", Blocks), ("Blocks/2.json", "{}"), ("shop.json", Goods)));

    [Fact]
    public async Task An_order_is_paid_once_and_a_daily_good_once_a_day()
    {
        var account = await PlayerWith(gold: 0, gem: 20);

        var first = await Buy(account, "Daily", "order-1");
        var resent = await Buy(account, "Daily", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Daily", orderid = "order-2" }));

        var status = (await server.Document(account)).At("status");
        Assert.Equal(first.ToJsonString(), resent.ToJsonString());
        Assert.Equal((130, 15), (first.Int("gold"), first.Int("gem")));
        Assert.Equal((130, 15, 1), (status.Int("gold"), status.Int("gem"), status.Int("limitPerDay.Daily")));

        // Days begin at midnight UTC, twelve hours on.
        server.Clock.Now += TimeSpan.FromHours(12);
        Assert.Equal(10, (await Buy(account, "Daily", "order-3")).Int("gem"));
    }

    [Theory]
    [InlineData(9500, true)]
    [InlineData(9501, false)]
    public async Task Gold_beyond_the_mine_is_refused(int gold, bool sold)
    {
        var account = await PlayerWith(gold, gem: 20);

        var result = await server.ResultOf("/command/purchase", account, new { id = "Sack", orderid = "order-1" });

        Assert.Equal(sold ? SUCCESS : INVALID_PARAMETER, result);
        Assert.Equal(sold ? gold + 500 : gold, (await server.Document(account)).At("status").Int("gold"));
    }

    [Fact]
    public async Task The_days_box_is_bought_once_and_gems_make_up_for_short_gold()
    {
        var account = await PlayerWith(gold: 500, gem: 20);

        var reply = await Buy(account, "Crate", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Crate", orderid = "order-2" }));

        var status = (await server.Document(account)).At("status");
        var topUp = GemPrices.ForGold(100, SampleData.Game.Variables.GoldExponentRate);
        Assert.Equal((30, 20 - topUp), (reply.Int("gold"), reply.Int("gem")));
        Assert.Equal(1, (int)status.At("dailyBoxes")[0]!["enable"]!);
    }

    [Fact]
    public async Task A_subscription_is_sold_again_only_once_it_has_run_out_and_an_offer_only_in_its_time()
    {
        var account = await PlayerWith(gold: 0, gem: 40);

        await Buy(account, "Pass", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Pass", orderid = "order-2" }));
        server.Host.EditPlayer(account.Uid, player => player.Subscriptions["Pass"] = server.Clock.UnixNow - 1);
        await Buy(account, "Pass", "order-3");

        var document = await server.Document(account);
        Assert.Equal(server.Clock.UnixNow + 30 * 86400 - 1, document.Int("subscriptions.Pass"));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Later", orderid = "order-4" }));
    }

    [Fact]
    public async Task A_running_subscription_brings_its_box_at_the_first_login_of_each_day()
    {
        var account = await PlayerWith(gold: 0, gem: 40);
        await Buy(account, "Pass", "order-1");

        // The sample box holds 30 gold. Bought at noon, the subscription's first box comes after midnight.
        (TimeSpan Wait, int Gold)[] logins =
        [
            (TimeSpan.FromHours(1), 0), (TimeSpan.FromHours(11), 30), (TimeSpan.FromHours(1), 30),
            (TimeSpan.FromDays(1), 60), (TimeSpan.FromDays(30), 60),
        ];
        foreach (var (wait, gold) in logins)
        {
            server.Clock.Now += wait;
            Assert.Equal(gold, (await server.LogIn(account)).Int("data.status.gold"));
        }
    }

    [Fact]
    public async Task A_daily_box_gives_the_cards_of_its_class()
    {
        using var cards = new TestServer(SampleData.With(
            ("shop.json", """{ "Crate": { "Type": "DailyBox", "Category": "Box", "CostType": "Free", "BoxID": 7 } }"""),
            ("boxes.json", """{ "1": { "GoldMax": 1 }, "101": { "GoldMax": 1 }, "7": { "Param": "Plank", "Count": 20 } }""")));
        var account = await cards.SignUp();

        var reply = await cards.Ok("/command/purchase", account, new { id = "Crate", orderid = "order-1" });

        var points = reply.At("box.upgradepoints")[0]!;
        Assert.Equal(("Plank", 20), (points.Text("bcid"), points.Int("count")));
        Assert.Equal(20, (await cards.Document(account)).Int("status.inventory.Plank.upgradepoint"));
    }

    public void Dispose() => server.Dispose();

    private Task<JsonNode> Buy(Account account, string id, string orderid) =>
        server.Ok("/command/purchase", account, new { id, orderid });

    private async Task<Account> PlayerWith(int gold, int gem)
    {
        var account = await server.SignUp();
        server.Host.EditPlayer(account.Uid, player => (player.Status.Gold, player.Status.Gem) = (gold, gem));
        return account;
    }
}

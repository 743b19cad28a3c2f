/*
 * Buys goods from a small hand-written shop and checks the reply, the stored player document and
 * the refusals against prices that can be added up by hand. Successful purchases go through Buy,
 * while expected refusals ask ResultOf for the bare result code. The order id decides whether a
 * request is a resend or a new purchase, so a test that means to buy again must use a new one.
 * Time passes just where a test or a battle moves the server's clock, and EditPlayer sets up
 * states that would take long to play for.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.Rules;

namespace Ferrowyn.GameServer.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// GoldMine's ResourceMax of 10000 is the ceiling that the gold tests run into. Ember's Skin
    /// value ties it to the goods whose Param is Magma.
    /// </summary>
    private const string Blocks = """
        {
          "Plank": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1, "Rarity": 1 },
          "GoldMine": { "Levels": 2, "Type": "Building", "HP": 10, "Mass": 1, "ResourceMax": 10000 },
          "Ember": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1, "Skin": "Magma" }
        }
        """;

    /// <summary>
    /// Goods differ in the rule that holds them back: LimitPerDay, a running subscription, a
    /// cool-down, Limited for a single sale, or a window of availability. BoxID 1 adds the sample
    /// box's 30 gold to the good's own.
    /// </summary>
    private const string Goods = """
        {
          "Sack": { "Type": "Gold", "CostType": "Gem", "Cost": 10, "Gold": 500 },
          "Daily": { "Type": "Daily", "Category": "Sale", "CostType": "Gem", "Cost": 5, "Gold": 100, "BoxID": 1, "LimitPerDay": 1 },
          "Crate": { "Type": "DailyBox", "Category": "Box", "CostType": "Gold", "Cost": 600, "BoxID": 1 },
          "Pass": { "Type": "Subscription", "CostType": "Gem", "Cost": 10, "Gem": 3, "BoxDaily": 1 },
          "Free": { "Type": "AD", "Category": "Gold", "CostType": "Free", "Gold": 200 },
          "Promo": { "Type": "RatingReward", "CostType": "Gem", "Cost": 5, "Gold": 50, "Limited": 1 },
          "Later": { "Type": "Once", "CostType": "Free", "Limited": 1, "AvailableStart": 1900000000, "AvailableEnd": 1900000100 },
          "SkinMagma": { "Type": "Skin", "CostType": "Gem", "Cost": 30, "Param": "Magma", "Limited": 1 },
          "Hoard": { "Type": "SpecialSkin", "CostType": "Gem", "Cost": 20, "Gold": 100, "Param": "Magma", "Limited": 1 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("Blocks/1.json", Blocks), ("Blocks/2.json", "{}"), ("shop.json", Goods)));

    [Fact]
    public async Task An_order_is_paid_once_and_a_daily_good_once_a_day()
    {
        var account = await server.SignUpWith(gold: 0, gem: 20);

        var first = await Buy(account, "Daily", "order-1");
        // The same order id again must return the first reply and charge nothing; a new id for the
        // same good on the same day is a second purchase and is refused.
        var resent = await Buy(account, "Daily", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Daily", orderid = "order-2" }));

        var status = (await server.Document(account)).At("status");
        Assert.Equal(first.ToJsonString(), resent.ToJsonString());
        // 100 gold from the good and 30 from its box make 130; 20 gems less the price of 5 leave
        // 15.
        Assert.Equal((130, 15), (first.Int("gold"), first.Int("gem")));
        Assert.Equal((130, 15, 1), (status.Int("gold"), status.Int("gem"), status.Int("limitPerDay.Daily")));

        // Days begin at midnight UTC, twelve hours on.
        server.Clock.Now += TimeSpan.FromHours(12);
        Assert.Equal(10, (await Buy(account, "Daily", "order-3")).Int("gem"));
    }

    /// <summary>
    /// The mine holds 10000 and the sack brings 500: 9500 fills it exactly and is sold, 9501 would
    /// end one over and is refused with the gold untouched.
    /// </summary>
    [Theory]
    [InlineData(9500, true)]
    [InlineData(9501, false)]
    public async Task Gold_beyond_the_mine_is_refused(int gold, bool sold)
    {
        var account = await server.SignUpWith(gold, gem: 20);

        var result = await server.ResultOf("/command/purchase", account, new { id = "Sack", orderid = "order-1" });

        Assert.Equal(sold ? SUCCESS : INVALID_PARAMETER, result);
        Assert.Equal(sold ? gold + 500 : gold, (await server.Document(account)).At("status").Int("gold"));
    }

    [Fact]
    public async Task The_days_box_is_bought_once_and_gems_make_up_for_short_gold()
    {
        var account = await server.SignUpWith(gold: 500, gem: 20);

        var reply = await Buy(account, "Crate", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Crate", orderid = "order-2" }));

        var status = (await server.Document(account)).At("status");
        // The crate costs 600 and the player has 500, so gems pay for the 100 that are short. That
        // empties the gold, and the 30 left afterwards come from the box.
        var topUp = GemPrices.ForGold(100, SampleData.Game.Variables.GoldExponentRate);
        Assert.Equal((30, 20 - topUp), (reply.Int("gold"), reply.Int("gem")));
        Assert.Equal(1, (int)status.At("dailyBoxes")[0]!["enable"]!);
    }

    [Fact]
    public async Task A_subscription_is_sold_again_only_once_it_has_run_out_and_an_offer_only_in_its_time()
    {
        var account = await server.SignUpWith(gold: 0, gem: 40);

        await Buy(account, "Pass", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Pass", orderid = "order-2" }));
        // Puts the end one second into the past, which is enough for the subscription to count as
        // run out.
        server.Host.EditPlayer(account.Uid, player => player.Subscriptions["Pass"] = server.Clock.UnixNow - 1);
        await Buy(account, "Pass", "order-3");

        var document = await server.Document(account);
        // The new term counts from the purchase, not from the old end, and its last second is
        // included: 2,592,000 seconds less one.
        Assert.Equal(server.Clock.UnixNow + 30 * 86400 - 1, document.Int("subscriptions.Pass"));
        // This good is free, so a lack of gems cannot be the reason for the refusal.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Later", orderid = "order-4" }));
    }

    [Fact]
    public async Task A_skin_is_paid_once_and_brings_its_classes_and_a_special_offer_records_it_once()
    {
        var account = await server.SignUpWith(gold: 0, gem: 60);

        var first = await Buy(account, "SkinMagma", "order-1");
        var resent = await Buy(account, "SkinMagma", "order-1");
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "SkinMagma", orderid = "order-2" }));
        var status = (await server.Document(account)).At("status");
        // 60 gems less 30; the resend reports the same 30, so the skin was charged once.
        Assert.Equal((30, 30), (first.Int("gem"), resent.Int("gem")));
        // The good names no block. Ember is unlocked at level 1 because its Skin equals the good's
        // Param.
        Assert.Equal((1, 1), (status.Int("inventory.Ember.unlocked"), status.Int("inventory.Ember.level")));

        // The special offer keeps the level reached, and the skin is not recorded twice.
        server.Host.EditPlayer(account.Uid,
            player => player.Status.Inventory["Ember"] = new InventoryItem(Unlocked: 1, Level: 2));
        await Buy(account, "Hoard", "order-3");
        status = (await server.Document(account)).At("status");
        // The list holds the ids of the goods bought, not of the skin, in order of purchase.
        Assert.Equal(["SkinMagma", "Hoard"], status.At("limitedCashItem").AsArray().Select(id => (string)id!));
        // Level 2 survives the second unlocking; 30 gems less 20 leave 10, and the offer's own 100
        // gold is still paid.
        Assert.Equal((1, 2, 10, 100), (status.Int("inventory.Ember.unlocked"), status.Int("inventory.Ember.level"),
            status.Int("gem"), status.Int("gold")));
    }

    [Fact]
    public async Task Free_gold_waits_out_its_cool_down_whether_or_not_the_client_asks_for_it()
    {
        var account = await server.SignUpWith(gold: 0, gem: 0);

        Assert.Equal(200, (await Buy(account, "Free", "order-1")).Int("gold"));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Free", orderid = "order-2" }));
        // The purchase has already booked the timer. This request returns the one stored with the
        // player, so a client that skips it gains nothing.
        var cooldown = (await server.Ok("/command/refresh-Ad-Cooltime", account, new { channel = 0, key = "GoldFreeAd" })).At("progress");
        var booked = (await server.Document(account)).At("status.progress.GoldFreeAd");
        Assert.Equal(booked.ToJsonString(), cooldown.ToJsonString());
        Assert.Equal(("GoldFreeAd", server.Clock.UnixNow), (cooldown.Text("key"), cooldown.Int("starttime")));

        // Waiting exactly the duration is enough, with no extra second needed.
        server.Clock.Now += TimeSpan.FromSeconds(cooldown.Int("duration"));
        Assert.Equal(400, (await Buy(account, "Free", "order-3")).Int("gold"));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/refresh-Ad-Cooltime", account, new { channel = 0, key = "TheaterAd" }));
    }

    [Fact]
    public async Task A_new_league_puts_the_promotion_on_sale_for_a_day_until_it_is_bought()
    {
        var (account, rival) = (await server.SignUpWith(gold: 0, gem: 20), await server.SignUp());
        // The offer is made by the win itself and lasts one day from the report.
        var status = await WinFrom(account, rival, rating: 390);
        Assert.Equal(("Promo", server.Clock.UnixNow + 86400),
            (status.Text("ratingRewardItemOnSale"), status.Int("ratingRewardExpireTime")));

        var bought = await Buy(account, "Promo", "order-1");
        // Counted from the status after the win, since the battle may have changed gold and gems
        // as well.
        Assert.Equal((status.Int("gold") + 50, status.Int("gem") - 5), (bought.Int("gold"), bought.Int("gem")));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/purchase", account, new { id = "Promo", orderid = "order-2" }));

        // Bought once, it is not offered again in the next league.
        Assert.Equal("", (await WinFrom(account, rival, rating: 690)).Text("ratingRewardItemOnSale"));
    }

    [Fact]
    public async Task A_running_subscription_brings_its_box_at_the_first_login_of_each_day()
    {
        var account = await server.SignUpWith(gold: 0, gem: 40);
        await Buy(account, "Pass", "order-1");

        // The sample box holds 30 gold. Bought at noon, the subscription's first box comes after midnight.
        (TimeSpan Wait, int Gold)[] logins =
        [
            (TimeSpan.FromHours(1), 0), (TimeSpan.FromHours(11), 30), (TimeSpan.FromHours(1), 30),
            (TimeSpan.FromDays(1), 60), (TimeSpan.FromDays(30), 60),
        ];
        // From noon the logins fall at 13:00, at midnight, at 01:00 the same day, at 01:00 a day
        // later, and 30 days after that. The second and fourth are the first of a new day and pay
        // 30 each; by the last the subscription has run out, so the total stays at 60.
        foreach (var (wait, gold) in logins)
        {
            server.Clock.Now += wait;
            Assert.Equal(gold, (await server.LogIn(account)).Int("data.status.gold"));
        }
    }

    [Fact]
    public async Task A_daily_box_gives_the_cards_of_its_class()
    {
        // A server of its own, whose blocks are the sample's and not the ones declared above. Box
        // 7 names a class and a count, and the crate is free so that a new player can buy it.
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

    /// <summary>Wins a match between two players of one rating, which takes the winner over a league's threshold.</summary>
    /// <returns>The winner's status afterwards.</returns>
    private async Task<JsonNode> WinFrom(Account account, Account rival, int rating)
    {
        // The highest rating is set along with the current one, so that the win is what raises
        // both. Equal ratings keep the two players evenly matched.
        server.Host.EditPlayer(account.Uid, player => (player.Status.Rating, player.Status.RatingHighest) = (rating, rating));
        server.Host.EditPlayer(rival.Uid, player => player.Status.Rating = rating);
        await server.StartBattle(account, "Match", rival.Uid);
        await server.EndBattle(account, "Match", result: 1);
        return (await server.Document(account)).At("status");
    }

    private Task<JsonNode> Buy(Account account, string id, string orderid) =>
        server.Ok("/command/purchase", account, new { id, orderid });
}

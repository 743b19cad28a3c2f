/*
 * Checks the state that User keeps for a player: loading a document, the levels and costs that
 * follow from points, block ids, and the timers behind boxes, boosts, purchase limits and
 * subscriptions. A test fills the shared tables it needs (Variables, BlockInfoManager, CashItems)
 * before it asks Mine, because the answers are worked out from both. The tests about time set the
 * server clock first and then move the device's clock, so whole days pass without waiting.
 */
using Ferrowyn.Game.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Players;

public sealed class UserTests : ClientBench
{
    [Fact]
    public void A_sparse_document_keeps_its_defaults_and_a_bad_one_changes_nothing()
    {
        Assert.True(Mine.Load(
            JObject.Parse("{ uid: 'U', status: { gold: 50, inventory: null, slotDefense: 'hangar3' } }")));
        // The uid and the gold can be read here and only the gem cannot, so the values asserted
        // below would show a half-applied load.
        Assert.False(Mine.Load(JObject.Parse("{ uid: 'X', status: { gold: 9, gem: 'many' } }")));
        Assert.False(Mine.Load(null));

        Assert.Equal(("U", 50, 0), (Mine.GetUID(), Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        // The null inventory of the first document reads as an empty one, and a daily reward that
        // was never sent is -1, not 0.
        Assert.Equal((-1, 0), (Mine.GetDailyReward(), Mine.GetInventory().Count));
        Assert.Equal((Block.Slot.Hangar1, Block.Slot.Hangar3), (Mine.GetCurrentSlot(), Mine.GetCurrentDefenseSlot()));
        // The unreadable document and the null one each log this error.
        Assert.Equal(2, Game.ExpectError("Deserialization exception."));
    }

    /// <summary>
    /// With thresholds 100 and 300, 299 points are level 2, with 299 - 100 = 199 gathered of a span
    /// of 300 - 100 = 200. At 300 the last threshold is reached, so the span is 0. The level also
    /// picks the match cost: level 2 takes the second entry, 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100, 10)]
    [InlineData(100, 2, 0, 200, 20)]
    [InlineData(299, 2, 199, 200, 20)]
    [InlineData(300, 3, 0, 0, 30)]
    public void A_level_begins_at_its_threshold(int points, int level, int gathered, int span, int matchCost)
    {
        Variables.Instance.Load(JObject.Parse("""
            {
                XPLevels: { Value: [100, 300] },
                RatingLevels: { Value: [100, 300] },
                MatchCostGold: { Value: [10, 20, 30] },
            }
            """));
        // The match cost is read from the player's rating, while the level methods take the points
        // as an argument. Both threshold lists are equal, so one row serves for both.
        Mine.SetRating(points);

        Assert.Equal(
            (level, gathered, span),
            (User.GetXPLevel(points), User.GetCurrentLevelXP(points), User.GetCurrentMaxXP(points)));
        Assert.Equal(matchCost, Mine.GetMatchCost().Get(Resource.Type.Gold));
    }

    [Fact]
    public void A_class_resolves_at_the_players_level_unless_one_is_forced()
    {
        BlockInfoManager.Instance.Load(JObject.Parse("""
            {
                'Gun.3': { Level: 3, Type: 'Weapon', UpgradePoint: 5 }, 'Gun.4': { Level: 4 },
                'Wheel.1': { Level: 1 }, Shell: {},
            }
            """));
        const string document = "{ status: { inventory: { Gun: { level: 3, upgradepoint: 4 }, Wheel: {} } } }";
        LogIn(document);
        // The replies of a path are used up in order: the first load succeeds, and the second
        // fails because its data is a list and not an object.
        Server.Answer("/user/other", $"{{ data: {document} }}");
        Server.Answer("/user/other", "{ data: [] }");
        var enemy = App.Instance.enemy;

        Assert.Null(Ask<string?>(report => enemy.LoadOther("O", forceLevel: 5, new(report))));
        Assert.Equal("Failed to deserialize user data", Ask<string?>(report => enemy.LoadOther("O", 7, new(report))));
        Game.ExpectError("Deserialization exception.");

        // The second argument is added to the owned level, 3 + 1 = 4. A class that is not in the
        // inventory counts as level 1.
        Assert.Equal(
            ["Gun.3", "Gun.4", "New.1"], [Mine.GetBlockID("Gun"), Mine.GetBlockID("Gun", 1), Mine.GetBlockID("New")]);
        // The forced level 5 replaces the owned 3 and survives the failed load that asked for 7.
        // Shell has no level in the table and keeps its bare name.
        Assert.Equal(["Gun.5", "Shell"], [enemy.GetBlockID("Gun"), enemy.GetBlockID("Shell")]);
        // Gun holds 4 of the 5 points it needs, so nothing can be upgraded until the next step
        // adds one.
        Assert.Equal(("-", 0), (Mine.GetBlockLevelString("Shell"), Mine.GetUpgradableItemCount()));

        Mine.GetInventory().AddUpgradePoint("Gun", 1);
        Assert.Equal((1, 0), (Mine.GetUpgradableItemCount("Weapon"), Mine.GetUpgradableItemCount("Wheel")));
        Assert.Equal("Current 5 / Required 5", Mine.GetInventory().GetTextUpgradePoint("Gun"));
    }

    [Fact]
    public void A_box_unlocks_on_the_servers_clock_and_leaves_with_its_timer()
    {
        LogIn("{ status: { boxSlot: { boxslot_1: { slot: 1 } } } }");
        // Set after the login, whose reply carries a time of its own.
        Util.ServerTime.SetServerTime(1000);
        var slots = Mine.document.status.boxSlot;
        Assert.Equal((User.BoxSlot.State.EMPTY, User.BoxSlot.State.LOCK), (slots.GetState(0), slots.GetState(1)));

        // The timer runs from 1000 to 1060: at 1058 the box is still in progress, and at 1060 it
        // is complete and no longer the one in progress.
        slots.StartBox(1, 1000, new() { starttime = 1000, duration = 60 });
        Game.Host.DeviceTime += TimeSpan.FromSeconds(58);
        Assert.Equal((User.BoxSlot.State.PROGRESS, "boxslot_1"), (slots.GetState(1), slots.GetProgressBoxSlot()?.name));

        Game.Host.DeviceTime += TimeSpan.FromSeconds(2);
        Assert.Equal((User.BoxSlot.State.COMPLETE, null), (slots.GetState(1), slots.GetProgressBoxSlot()));

        slots.RemoveBox(1);
        Assert.Empty(Mine.GetProgress());
    }

    [Fact]
    public void A_running_boost_is_lengthened_and_a_spent_one_starts_again()
    {
        const string boost = "Boost Exp";
        var timers = Mine.GetProgress();
        Util.ServerTime.SetServerTime(1000);

        Assert.Equal(-1, timers.GetBoostRemained(boost));
        // The elements are evaluated from left to right on one advancing clock. After 100 seconds
        // 500 are left, and 500 + 600 = 1100; after 5000 more the boost has run out, so it starts
        // at 600 again.
        Assert.Equal([600, 1100, 600], [BoostAfter(0), BoostAfter(100), BoostAfter(5000)]);

        int BoostAfter(int seconds)
        {
            Game.Host.DeviceTime += TimeSpan.FromSeconds(seconds);
            timers.AddBoost(boost, 600);
            return timers.GetBoostRemained(boost);
        }
    }

    [Fact]
    public void Purchases_are_counted_up_to_their_limit_and_only_a_running_subscription_keeps_its_end()
    {
        CashItems.Instance.Load(JObject.Parse("{ Deal: { LimitPerDay: 2, LimitPerMonth: 9 } }"));
        Variables.Instance.Load(JObject.Parse("{ SubscriptionDuration: { Value: 1 } }"));
        Util.ServerTime.SetServerTime(0);

        // Each call gives what remains after it, and a call beyond the limit stays at 0. The
        // monthly count is kept apart and still stands at 9.
        Assert.Equal([1, 0, 0], Enumerable.Range(0, 3).Select(_ => Mine.BuyLimitPerDay("Deal")));
        Assert.Equal((0, 9), (Mine.GetRemainedCountPerDay("Deal"), Mine.GetRemainedCountPerMonth("Deal")));

        Mine.SetSubscription("Supply");
        Game.Host.DeviceTime += TimeSpan.FromHours(1);
        Mine.SetSubscription("Supply");
        // A duration of 1 ends one second short of a full day, 86400 - 1. Buying again an hour
        // later does not move that end.
        Assert.Equal((true, 86399), (Mine.GetSubscription("Supply", out var end), end));

        // One that has run out, in its very last second as the shop sees it, is bought again and runs a whole term
        // from now.
        Game.Host.DeviceTime += TimeSpan.FromSeconds(86399 - 3600);
        Mine.SetSubscription("Supply");
        // The 0 makes the check fail if the subscription is not running, whatever end was given
        // out.
        Assert.Equal(86399 + 86399, Mine.GetSubscription("Supply", out end) ? end : 0);
    }
}

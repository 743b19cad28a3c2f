/*
 * Plays the gold mine's bubbles at the base: collecting, watching an advert for free gold, a full
 * store, a cool-down and the full-mine reminder. The tests advance game time, tap a bubble, wait
 * for the server's replies and then compare the counter, the player's document and often the
 * server's record. Timing matters throughout, since a new mine needs about a minute before it
 * offers gold. Tests that need another starting state edit the player's status through a relaunch.
 */
using System.Globalization;
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class GoldMineTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_minutes_gold_bobs_over_the_mine_flies_to_the_counter_and_stays_after_a_relaunch()
    {
        // A new mine has made nothing yet, so the advert's bubble stands in for the amount.
        game.RunSeconds(2);
        Assert.False(game.IsShown("ResourceBubbleBig"));
        Assert.True(game.IsShown("ResourceBubbleAd"));
        game.Screenshot("base-mine-advert");

        game.RunSeconds(60);
        var bubble = game.Find("ResourceBubbleBig");
        var amount = int.Parse(game.TextOf("ResourceBubbleBig/ImageBubble/TextCount"), CultureInfo.InvariantCulture);
        Assert.InRange(amount, 1, int.MaxValue);
        var height = bubble.Part("ImageBubble").LocalPosition.Y;
        // A quarter of a second is enough for the bobbing bubble to stand at another height.
        game.RunSeconds(0.25);
        Assert.NotEqual(height, bubble.Part("ImageBubble").LocalPosition.Y);
        Assert.False(game.IsShown("ResourceBubbleAd"));
        game.Screenshot("base-mine-collectable");

        var before = Mine.Get(Resource.Type.Gold);
        game.Click(bubble);
        game.WaitForReplies();
        game.RunSeconds(0.7);
        Assert.False(game.IsShown("ResourceBubbleBig"));
        var gained = Mine.Get(Resource.Type.Gold) - before;
        // The mine goes on digging between reading the label and collecting, so up to five more
        // than the label showed is accepted. What was really gained is used from here on.
        Assert.InRange(gained, amount, amount + 5);
        Assert.Equal("+" + Util.String.ResourceFormat(gained), game.TextOf("TextPop/Text"));
        game.Screenshot("base-mine-collected");

        // The counter is read only after two more seconds, when it has finished rolling to the new
        // amount.
        game.RunSeconds(2);
        Assert.Equal(Util.String.ResourceFormat(before + gained), game.TextOf("TextGold"));
        AssertLikeServer();

        // After a relaunch the gold has to come from the server, which shows that the collection
        // was stored there and not just in the running client.
        game.Relaunch();
        game.WaitForBase();
        Assert.Equal(before + gained, Mine.Get(Resource.Type.Gold));
        AssertLikeServer();
    }

    [Fact]
    public void An_advert_at_the_mine_pays_the_shops_free_gold_and_then_the_bubble_counts_down_its_wait()
    {
        game.RunSeconds(2);
        var gold = Mine.Get(Resource.Type.Gold);
        Assert.Equal(
            L.Format("Ads Free {0} Gold", CashItems.Instance.Get("FreeGold")!.Gold),
            game.TextOf("ResourceBubbleAd/ImageBubble/TextFree"));

        game.Click("ResourceBubbleAd");
        WatchAdvert();
        game.Screenshot("base-mine-advert-paid");
        // Taps through the reward box until it closes. The limit of ten makes a box that stays
        // open fail at a later check instead of looping forever.
        for (var taps = 0; taps < 10 && game.IsShown("DialogBox"); taps++)
        {
            game.Click("DialogBox/ButtonBackground");
            game.RunSeconds(0.8);
        }

        var advert = game.Find("ResourceBubbleAd").Require<ResourceBubble>();
        var wait = Mine.GetProgress().Get("GoldFreeAd")!.GetRemained();
        gold += CashItems.Instance.Get("FreeGold")!.Gold;
        Assert.Equal(gold, Mine.Get(Resource.Type.Gold));
        Assert.Equal((false, true), (advert.activated, game.IsShown("ResourceBubbleAd/TimerBubble")));
        // The label may have been written up to a second before the wait was read, so with 50
        // seconds left both 50 and 51 are accepted.
        Assert.Contains(
            game.TextOf("ResourceBubbleAd/TimerBubble/Text"),
            new[] { wait, wait + 1 }.Select(seconds => Util.Time.ConvertString(seconds)));
        game.Screenshot("base-mine-advert-watched");
        game.AssertAgreesWithServer();

        // The dimmed bubble takes no tap until the wait is over.
        game.Click(advert.Object);
        game.RunSeconds(1);
        Assert.Equal((false, gold), (game.IsShown("DialogAdvert"), Mine.Get(Resource.Type.Gold)));
    }

    [Fact]
    public void A_full_store_dims_the_bubble_and_a_tap_on_it_collects_nothing()
    {
        // A million gold is more than the store holds, so nothing can be added to it.
        game.RelaunchWith(status => status.Gold = 1_000_000);

        // Nor is an advert offered for more gold before the minute is up.
        game.RunSeconds(2);
        Assert.Equal(L.Get("Wait AD"), game.TextOf("ResourceBubbleAd/TimerBubble/Text"));
        game.Click("ResourceBubbleAd");
        game.RunSeconds(1);
        Assert.Equal((false, true), (game.IsShown("DialogAdvert"), game.IsShown("ResourceBubbleAd")));
        game.Screenshot("base-mine-full-advert");

        // With the three seconds above this makes 61 since the relaunch, just past the minute
        // after which the gold bubble appears.
        game.RunSeconds(58);
        var bubble = game.Find("ResourceBubbleBig");
        Assert.Equal(0.6f, bubble.Part<Picture>("ImageBubble").Color.A, 0.01f);

        game.Click(bubble);
        game.WaitForReplies();
        // The tap has to be stopped in the client: no collect request may reach the server, and
        // the bubble stays.
        Assert.DoesNotContain("/command/collect", game.Server.Requested);
        Assert.True(game.IsShown("ResourceBubbleBig"));
        game.Screenshot("base-mine-full");
    }

    [Fact]
    public void A_cool_down_that_ends_in_view_lights_the_advert_again_and_a_refused_collection_frees_the_counter()
    {
        var now = Util.ServerTime.GetUnixTime();
        // The cool-down starts now and lasts 20 seconds. It is still running at the check after 3
        // seconds and over at the one after 21.
        game.RelaunchWith(status => status.Progress["GoldFreeAd"] = new("GoldFreeAd", now, 20));
        game.RunSeconds(3);
        var advert = game.Find("ResourceBubbleAd").Require<ResourceBubble>();
        Assert.Equal((false, true), (advert.activated, game.IsShown("ResourceBubbleAd/TimerBubble")));
        game.Screenshot("base-mine-advert-cooling");

        game.RunSeconds(18);
        Assert.Equal((true, false), (advert.activated, game.IsShown("ResourceBubbleAd/TimerBubble")));
        Assert.Equal(1f, advert.imageBubble.Color.A, 0.01f);

        // Brings the time since the relaunch to 61 seconds, so that there is a gold bubble to tap.
        game.RunSeconds(40);
        var gold = Mine.Get(Resource.Type.Gold);
        game.Server.ForgeReply("/command/collect", _ => """{"result":1,"message":"not now"}""");
        game.Click("ResourceBubbleBig");
        game.WaitForReplies();
        game.ExpectError("not now");
        game.RunSeconds(0.5);
        // Collecting holds the counter back through this delay. A refusal must set it to zero
        // again, or later changes would reach the counter late, and the gold must be unchanged.
        Assert.Equal((0f, gold), (UI.Instance.headUp.resourceUpdateDelay, Mine.Get(Resource.Type.Gold)));
        Assert.Equal(L.Get("Internal error"), game.TextOf("DialogMessage/TextMessage"));
    }

    [Fact]
    public void The_reminder_of_a_full_mine_waits_for_what_is_left_to_dig_and_gems_have_none()
    {
        var info = BlockManager.Instance.GetBlocks(static block => block.info.ClassID == "GoldMine")[0].info;
        var start = Mine.GetProgress().Get("GoldMine")!.starttime;
        // Seconds to fill an empty mine, from its capacity and its hourly rate. A capacity of 100
        // at 200 an hour would take 100 * 3600 / 200 = 1800 seconds.
        var filling = info.ProductionMax * 3600 / info.ProductionRate;
        Assert.Equal(start + filling - Util.Time.UnixTime(), Plant.GetRemained(Resource.Type.Gold));

        // Moving the start back by twice the filling time makes the mine long full, which has to
        // give 0 and not a negative wait. The answer -1 is kept for gems, which have no such
        // reminder.
        game.RelaunchWith(status => status.Progress["GoldMine"] = new("GoldMine", start - 2 * filling, 0));
        Assert.Equal((0, -1), (Plant.GetRemained(Resource.Type.Gold), Plant.GetRemained(Resource.Type.Gem)));
    }

    /// <summary>Sits through the advert, which closes itself, and waits for what it pays for.</summary>
    private void WatchAdvert()
    {
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogAdvert"));
        game.RunSeconds(3.5);
        game.WaitForReplies();
        game.RunSeconds(1.5);
    }

    private void AssertLikeServer()
    {
        // The edit callback is used only to read the player's status on the server. Besides both
        // amounts, the mine's start time must match, because the gold dug since then is counted
        // from it.
        Status? server = null;
        game.Server.Host.EditPlayer(Mine.GetUID(), player => server = player.Status);
        Assert.Equal((server!.Gold, server.Gem), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.Equal(server.Progress["GoldMine"].StartTime, Mine.GetProgress().Get("GoldMine")!.starttime);
    }
}

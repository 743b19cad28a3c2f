/*
 * Plays through a change of day and checks that limits, counters and calendar gifts turn over once
 * and only once. UseADayAndPassMidnight uses up the day's offers, records the server's status as a
 * Day, moves the device clock past midnight UTC and relaunches. CloseTheCalendars then clears the
 * two calendars, and AssertRenewed compares the new status with the recorded day. The calls must
 * come in that order, because the calendars cover the base and the comparison needs the state from
 * before midnight. The private helpers do the buying and the advert through the screens, as a
 * player would.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class DayTurnTests : IDisposable
{
    private const int TutorialDone = 999;
    private const string Bundle = "DailyBundle";
    private const string Supply = "Supply";

    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Ui => UI.Instance;

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Midnight_renews_the_days_limits_and_counters_and_brings_each_calendars_and_subscriptions_day()
    {
        var day = UseADayAndPassMidnight();
        game.Screenshot("day-turn-login-calendar");
        CloseTheCalendars();
        var renewed = AssertRenewed(day);

        // The day's first entry brought the day's box of each calendar and of the subscription, and nothing more;
        // those boxes hold fixed amounts.
        int[] boxes =
        [
            Variables.Instance.Numbers("DailyRewards")[day.LoginDay + 1],
            Variables.Instance.Numbers("EventRewards")[day.EventDays],
            CashItems.Instance.Get(Supply)!.BoxDaily,
        ];
        // Level 1 of each box is read. The login list above is indexed by the new day's number,
        // the event list by the count before the turn: if both stood at 3, the indexes are 4 and
        // 3.
        var given = boxes.Select(box => Boxes.Instance.Get($"Box.{box}.1")!).ToArray();
        var (gold, gem) = (given.Sum(box => box.GoldMin), given.Sum(box => box.GemMin));
        // The sums start from the status after the last purchase and the advert, so the only
        // difference left is what the new day gave.
        Assert.Equal(
            (day.Skipped.Value<int>("gold") + gold, day.Skipped.Value<int>("gem") + gem),
            (renewed.Value<int>("gold"), renewed.Value<int>("gem")));

        // The day's bundle is for sale again.
        game.Click("LayoutFortress/ButtonShop");
        game.RunSeconds(0.5);
        Assert.False(Row("Bundle of the Day").Part("ImageDisabled").IsActiveInScene);
        Assert.True(Row("Bundle of the Day").Part("ButtonSelect").Require<Button>().Interactable);
        game.Screenshot("day-turn-shop");
    }

    [Fact]
    public void Later_on_the_same_day_nothing_is_shown_renewed_or_given_again()
    {
        var day = UseADayAndPassMidnight();
        CloseTheCalendars();
        var renewed = AssertRenewed(day);

        // The day turned at 00:05, so the relaunches fall at about 01:05 and 02:05, still within
        // the same UTC day.
        for (var relaunch = 0; relaunch < 2; relaunch++)
        {
            game.Host.DeviceTime += TimeSpan.FromHours(1);
            game.Relaunch();
            game.WaitForBase();
            game.RunSeconds(2);
            Assert.Equal(0, Dialog.GetVisibleCount());
            // AssertRenewed is given the same old day again, so a calendar that moved on at a
            // relaunch would be two days ahead and fail.
            var again = AssertRenewed(day);
            Assert.Equal(
                (renewed.Value<int>("gold"), renewed.Value<int>("gem")),
                (again.Value<int>("gold"), again.Value<int>("gem")));
        }
    }

    /// <summary>What the day before midnight left on the server, and the calendars' days then.</summary>
    private sealed record Day(JToken Skipped, int LoginDay, int EventDays, int Skips);

    /// <summary>
    /// Buys the day's bundle and the subscription and skips a box's time by an advert, then enters again past midnight
    /// UTC on both clocks, where the login calendar is shown.
    /// </summary>
    private Day UseADayAndPassMidnight()
    {
        // A long box waits in a slot, so that an advert may take time off it.
        game.RelaunchWith(status =>
        {
            (status.TutorialPhase, status.Gem) = (TutorialDone, 200);
            status.BoxSlot["boxslot_0"] = new(0, "Box.3.1", 1, 3);
        });
        // The limit comes from the game's variables, and the server's counter holds what is left
        // of it, hence skips - 1 after one advert.
        var skips = Variables.Instance.To<int>("DailyLimit_BoxSlotUnlockSkip");

        BuyTheBundle();
        // The two sides count in opposite directions: the client gives the purchases left, 0, and
        // the server's limitPerDay the purchases made, 1.
        Assert.Equal(0, Mine.GetRemainedCountPerDay(Bundle));
        var bought = game.AssertAgreesWithServer();
        Assert.Equal(1, bought["limitPerDay"]!.Value<int>(Bundle));

        BuyTheSupply();
        Assert.True(Mine.GetSubscription(Supply, out _));
        game.AssertAgreesWithServer();

        SkipByAdvert();
        var skipped = game.AssertAgreesWithServer();
        Assert.Equal(skips - 1, Counter(skipped, "BoxSlotUnlockSkip"));
        // Taken after the purchases and the advert and before the clock moves, so it holds the
        // last state of the old day.
        var day = new Day(skipped, skipped.Value<int>("dailyReward"), skipped["eventReward"]!.Value<int>("count"), skips);

        // The next midnight is found from the UTC date of the device clock: 15:30 on one day
        // becomes 00:05 on the next. The five minutes put the relaunch clearly past the turn.
        var midnight = game.Host.DeviceTime.UtcDateTime.Date.AddDays(1);
        game.Host.DeviceTime = new DateTimeOffset(midnight.AddMinutes(5), TimeSpan.Zero);
        game.Relaunch();
        game.WaitForBase();
        game.RunUntil(() => game.IsShown("DialogDailyReward"));
        game.RunSeconds(2);
        return day;
    }

    /// <summary>
    /// The event calendar is awaited only after the login calendar has been closed, so the order
    /// matters. The first is closed by its button and the second by the Enter key.
    /// </summary>
    private void CloseTheCalendars()
    {
        game.Click("DialogDailyReward/ButtonClose");
        game.RunUntil(() => game.IsShown("DialogEventReward"));
        game.RunSeconds(2);
        game.Press(Key.Enter);
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Both calendars must be exactly one day on, the advert counter back at its full limit and the
    /// bundle's purchases back at 0, which the client shows as 1 left.
    /// </summary>
    private JToken AssertRenewed(Day day)
    {
        var status = game.AssertAgreesWithServer();
        Assert.Equal(
            (day.LoginDay + 1, day.EventDays + 1, day.Skips, 0),
            (status.Value<int>("dailyReward"), status["eventReward"]!.Value<int>("count"),
                Counter(status, "BoxSlotUnlockSkip"), status["limitPerDay"]!.Value<int>(Bundle)));
        Assert.Equal(1, Mine.GetRemainedCountPerDay(Bundle));
        return status;
    }

    private static int Counter(JToken status, string key) => status["dailyCounters"]![key]!.Value<int>("count");

    private void BuyTheBundle()
    {
        game.Click("LayoutFortress/ButtonShop");
        game.RunSeconds(0.5);
        game.Click(Row("Bundle of the Day").Part("ButtonSelect"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        CloseBox();
        game.Screenshot("day-turn-bought");
        game.Click("DialogCashShop/ButtonClose");
        game.RunSeconds(0.5);
    }

    private void BuyTheSupply()
    {
        game.Click("LayoutFortress/ButtonShop");
        game.RunSeconds(0.5);
        SceneObject[] tabs = [.. game.Find("DialogCashShop/ScrollPanelCategory").Children];
        var name = L.Get("Category:Subscription");
        // The subscription has a category of its own, so its tab must be opened before its row can
        // be found. The tab is picked by its translated name.
        game.Click(tabs.First(tab => tab.Part<Label>("TextName").Text == name).Part("ButtonSelect"));
        game.Screenshot("day-turn-supply-offer");
        game.Click(Row(L.Get("CashItem:" + Supply)).Part("ButtonSelect"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        CloseBox();
        game.Screenshot("day-turn-supply");
        game.Click("DialogCashShop/ButtonClose");
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Taps through the box that a purchase opens, at most ten times. If none is open, only the
    /// closing wait runs.
    /// </summary>
    private void CloseBox()
    {
        for (var taps = 0; taps < 10 && game.IsShown("DialogBox"); taps++)
        {
            game.Click("DialogBox/ButtonBackground");
            game.RunSeconds(0.8);
        }

        game.RunSeconds(1.5);
    }

    /// <summary>Starts the slot's box, then watches an advert from its menu.</summary>
    private void SkipByAdvert()
    {
        // The same icon is clicked twice: the first click starts the box and the second opens its
        // menu. The wait between them lets the slot settle, since entering a state closes the box
        // tooltips.
        game.Click(Ui.fortressScreen.BoxSlots.dicBoxSlot[0].Object.Part("icon"));
        game.WaitForReplies();
        game.RunSeconds(1.2);
        game.Click(Ui.fortressScreen.BoxSlots.dicBoxSlot[0].Object.Part("icon"));
        game.RunSeconds(1.2);
        game.Click("ButtonAd");
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogAdvert"));
        // The advert needs time to play out before its reply can be awaited.
        game.RunSeconds(3.5);
        game.WaitForReplies();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Looks a row up by the text it shows, not by its item's key, and only among rows active in
    /// the scene. First throws if the wanted tab is not open.
    /// </summary>
    private SceneObject Row(string name)
    {
        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        return rows.First(row => row.IsActiveInScene && row.Part<Label>("TextName").Text == name);
    }
}

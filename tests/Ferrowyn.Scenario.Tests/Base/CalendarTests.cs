/*
 * Checks the two reward calendars of the base, the login calendar and the event's, which come up
 * one after the other at a day's first login. NextDay moves the device's clock and starts the game
 * again, AssertTicked waits for a calendar and reads its ticks, and AssertWalletAsOnServer
 * compares the balances afterwards. The remaining tests open a calendar directly, after the status
 * or the variables behind it have been set. Each of them sets the tutorial phase by a relaunch
 * first.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class CalendarTests : IDisposable
{
    private const int TutorialDone = 999;

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_days_first_login_ticks_today_on_the_login_calendar_then_on_the_events_and_only_once()
    {
        game.RelaunchWith(status => status.TutorialPhase = TutorialDone);
        // The relaunch falls on the day on which the game was already started, so no calendar may
        // open. Those seen below therefore come from the change of day.
        Assert.Equal(0, Dialog.GetVisibleCount());

        NextDay();
        AssertTicked("DialogDailyReward", days: 1);
        // The note on when the first day comes has no place once that day is ticked.
        Assert.False(game.IsShown("DialogDailyReward/TextStarts"));
        game.Screenshot("calendar-login");
        // The event's calendar is awaited only after this one is closed, as the two never share
        // the screen.
        game.Click("DialogDailyReward/ButtonClose");

        AssertTicked("DialogEventReward", days: 1);
        Assert.Equal("2026-01-01 ~ 2027-12-31", game.TextOf("DialogEventReward/period"));
        game.Screenshot("calendar-event");
        game.Click("DialogEventReward/ButtonClose");
        game.RunSeconds(0.5);
        Assert.Equal(0, Dialog.GetVisibleCount());
        AssertWalletAsOnServer();

        // Coming back the same day shows nothing more, and the next day moves each calendar on by one.
        game.Relaunch();
        game.WaitForBase();
        Assert.Equal(0, Dialog.GetVisibleCount());
        NextDay();
        AssertTicked("DialogDailyReward", days: 2);
        // On the second day the calendars are closed by the Escape key, which must lead on to the
        // next one just as the button does.
        game.Press(Key.Escape);
        AssertTicked("DialogEventReward", days: 2);
        game.Press(Key.Escape);
        game.RunSeconds(0.5);
        Assert.Equal(0, Dialog.GetVisibleCount());
        AssertWalletAsOnServer();
    }

    [Theory]
    [InlineData("DailyRewards")]
    [InlineData("EventRewards")]
    public void A_calendar_whose_boxes_and_days_disagree_stays_closed_and_lets_the_base_go_on(string variable)
    {
        game.RelaunchWith(status => status.TutorialPhase = TutorialDone);
        // One box cannot match the days that either calendar has places for, and the error must
        // name the variable with its count of 1.
        Variables.Instance.Get(variable)!.Value = JArray.Parse("[4101]");
        // Counts the calls of the callback for a closed calendar. It must come exactly once even
        // though nothing was shown, or whatever waits for the calendar would never go on.
        var hidden = 0;
        var (daily, events) = (UI.Instance.dialogDailyReward, UI.Instance.dialogEventReward);
        if (variable == "DailyRewards")
            daily.Show(() => hidden++);
        else
            events.Show(() => hidden++);

        game.ExpectError(variable + " has 1 days");
        Assert.Equal((1, false, false, 0), (hidden, daily.HasShown(), events.HasShown(), Dialog.GetVisibleCount()));
    }

    /// <summary>
    /// The two calendars keep their progress differently. The login calendar stores the index of
    /// the day collected last, so 6 means day 6 and -1 none. The event stores how many days were
    /// collected, so 3 means that index 2 was the last and 0 means none.
    /// </summary>
    [Theory]
    [InlineData("DialogDailyReward", -1, -1)]
    [InlineData("DialogDailyReward", 6, 6)]
    [InlineData("DialogEventReward", 0, -1)]
    [InlineData("DialogEventReward", 3, 2)]
    public void Every_day_up_to_the_one_collected_last_is_ticked_and_only_that_one_ticks_in_view(
        string dialog, int progress, int last)
    {
        // Both calendars get the same progress, but only the one opened below is looked at.
        game.RelaunchWith(status => (status.TutorialPhase, status.DailyReward, status.EventReward) =
            (TutorialDone, progress, new("Event:Founders", progress)));
        if (dialog == "DialogDailyReward")
            UI.Instance.dialogDailyReward.Show();
        else
            UI.Instance.dialogEventReward.Show();

        game.RunSeconds(2);
        // Each day has one mark, found in the order of the days, so a mark's place in the array is
        // the index of its day.
        var marks = game.Find(dialog).Subtree().Where(part => part.Name == "Disabled").ToArray();
        Assert.Equal(dialog == "DialogDailyReward" ? 7 : 5, marks.Length);
        Assert.Equal(marks.Select((_, day) => day <= last), marks.Select(mark => mark.Active));
        // The background and the check icon have an animator each. For an event with three days
        // collected, day 2 has played its entrance, while days 0 and 1 are ticked but stand still
        // like the days to come.
        Assert.Equal(
            marks.Select((_, day) => day == last ? ("rewardItem_bg", "iconCheck_in") : ("stand", "stand")),
            marks.Select(mark => (StateOf(mark), StateOf(mark.Part("UICheckIcon")))));

        static string StateOf(SceneObject part) => part.Require<Animator>().CurrentState;
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Russian")]
    [InlineData("Thai")]
    public void Before_its_first_day_each_calendar_says_when_that_day_comes_in_words_that_fit(string language)
    {
        // Nothing is collected yet in either calendar: that is -1 for the login calendar and 0 for
        // the event.
        game.RelaunchWith(status => (status.TutorialPhase, status.DailyReward, status.EventReward) =
            (TutorialDone, -1, new("Event:Founders", 0)));
        // The language is changed before the dialogs open, so that their texts are looked up in
        // it.
        Language.Set(language);
        Language.Reload();
        foreach (var dialog in new[] { "DialogDailyReward", "DialogEventReward" })
        {
            if (dialog == "DialogDailyReward")
                UI.Instance.dialogDailyReward.Show();
            else
                UI.Instance.dialogEventReward.Show();

            game.RunSeconds(1);
            var note = game.Find(dialog + "/TextStarts").Require<Label>();
            Assert.True(note.Object.IsActiveInScene && !note.IsCut, $"{dialog}: {note.Text}");
            game.Screenshot($"calendar-starts-{dialog.ToLowerInvariant()}-{language.ToLowerInvariant()}");
            game.Press(Key.Escape);
            game.RunSeconds(0.5);
        }
    }

    [Fact]
    public void A_block_day_of_the_event_shows_the_first_level_of_its_class_in_place_of_the_box()
    {
        game.RelaunchWith(status => status.TutorialPhase = TutorialDone);

        // The box gives ten of a class, and a class has no record of its own, only one for each level.
        Variables.Instance.Get("EventRewards")!.Value = JArray.Parse("[4201, 4202, 5006, 4204, 4205]");
        // Makes sure of what the test rests on: the third box of the list gives blocks of a class,
        // not something with an icon of its own.
        Assert.Equal(("Frame2x4", 10), (CalendarDay.FindBox(5006)!.Param, CalendarDay.FindBox(5006)!.Count));

        // A worn skin does not colour the reward.
        BlockManager.Instance.skins.LoadSkinAssets(Block.Side.Mine, "Jungle");
        UI.Instance.dialogEventReward.Show();
        game.RunSeconds(1);

        // The third day, index 2, is the one that box 5006 was given in the list above.
        var day = game.Find("DialogEventReward/ItemsPanel").Children[2];
        var preview = day.Part("preview");
        Assert.Equal(
            (true, false, false), (preview.IsActiveInScene, day.Part("Icon").Active, day.Part("Amount").Active));

        // The picture keeps within its own day, clear of the day's name.
        var picture = preview.Children.ToArray()
            .Select(image => image.Require<UiRect>().WorldBounds)
            .Aggregate((a, b) => a.Union(b));
        // A union leaves the first rectangle as it was only if the second lies wholly within it,
        // so comparing it with the ground tests that the picture does not stick out.
        var (ground, name) = (day.Require<UiRect>().WorldBounds, day.Part("Name").Require<UiRect>().WorldBounds);
        Assert.True(ground.Union(picture) == ground && !picture.Overlaps(name), $"{picture} in {ground}, name {name}");
        Assert.Equal(Block.GetClassName("Frame2x4"), day.Part<Label>("Type").Text);
        var info = BlockInfoManager.Instance.Get(Block.Info.MakeID("Frame2x4", 1))!;
        // The same colouring is worked out with the standard skin and with the worn one. If both
        // gave one colour, the check below would fail rather than pass without proving anything.
        Block.GetBlockColor(info.Coloring, Skins.DefaultName, out var standard, out _);
        Block.GetBlockColor(info.Coloring, "Jungle", out var worn, out _);
        var colours = preview.Children.ToArray().Select(image => image.Require<Picture>().Color).ToList();
        Assert.True(colours.Contains(standard) && !colours.Contains(worn), string.Join(", ", colours));
        game.Screenshot("calendar-event-block");
    }

    private void NextDay()
    {
        // The clock must move before the relaunch, as it is the new login that finds the day
        // changed.
        game.Host.DeviceTime += TimeSpan.FromDays(1);
        game.Relaunch();
        game.WaitForBase();
        game.RunSeconds(2);
    }

    /// <summary>The calendar is up with its first days ticked, in order, and the others still to come.</summary>
    private void AssertTicked(string dialog, int days)
    {
        // The latest day's tick comes in after the calendar itself.
        game.RunUntil(() => game.IsShown(dialog));
        game.RunSeconds(2);
        var root = game.Find(dialog);
        // The login calendar has seven days and the event five, so only the first five are
        // compared. For two days the expected row is true, true, false, false, false.
        var ticks = root.Subtree().Where(part => part.Name == "Disabled").Select(part => part.IsActiveInScene);
        Assert.Equal([.. Enumerable.Range(0, 5).Select(day => day < days)], ticks.Take(5));
    }

    private void AssertWalletAsOnServer()
    {
        var (gold, gem) = (0, 0);
        // Reads the server's balances without changing them. Together with the ticks this shows
        // that the day's reward was booked alike on both sides.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => (gold, gem) = (player.Status.Gold, player.Status.Gem));
        Assert.Equal((gold, gem), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
    }
}

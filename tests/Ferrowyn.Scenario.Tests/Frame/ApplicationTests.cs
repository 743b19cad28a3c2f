/*
 * Covers the life of the application as a whole: start and splash, restart, closing, absence,
 * stored settings, reminders and the store link. The tests make their own GameDriver, because they
 * begin at different points: Launched stops before the splash is over, and AtTitle goes on to the
 * title. Time away is played by SetInBackground with the host's DeviceTime moved on between the
 * two calls.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Frame;

public sealed class ApplicationTests
{
    private const int Day = Util.Time.day;

    [Fact]
    public void The_splash_covers_the_building_of_the_game_and_then_uncovers_it()
    {
        using var game = GameDriver.Launched();
        game.RunFrames(2);
        Assert.Contains(
            SceneObject.AllInScene<SoundSource>(), s => s is { IsPlaying: true, Clip.Name: "melody_company" });
        var splash = game.Find("Splash");

        game.RunSeconds(1);
        game.Screenshot("splash-maker");
        game.RunUntil(() => UI.Instance.layout.GetCurrentName() == "Login");
        game.Screenshot("splash-logo");

        // Only the clear sheet that covers a request may come in front of it.
        var layers = UI.Instance.RootPanel;
        var blocker = UI.Instance.blocker.Object;
        // As long as the splash is opaque it has to be the frontmost active panel in each frame.
        // The loop ends when it begins to fade, since the screen beneath may then be seen.
        for (; splash.Require<Picture>().Color.A == 1f; game.RunFrames())
            Assert.Same(splash, layers.Children.ToArray().Last(child => child.Active && child != blocker));

        game.WaitForSplash();
        Assert.False(splash.Exists());
        Assert.True(game.Host.IsScreenSaverHeldOff);
        Assert.Equal(
            ("5.1.4", App.QualityOptions.Medium), (StoredSettings.GetText("KeyVersion"), App.Instance.Quality));
    }

    [Fact]
    public void A_restart_hides_dialogs_cancels_the_applications_calls_and_keeps_those_on_real_time()
    {
        using var game = GameDriver.AtTitle();
        var calls = new List<string>();
        UI.Instance.layout.AddCallback(UI.Layout.Login, onEnter: (_, _) => calls.Add("login"));
        UI.Instance.dialogInformation.Show("Title", "Message", "Information");
        // The two calls have the same delay and differ in their clock alone. The second that runs
        // after the restart is long enough for both, so the missing one was cancelled and is not
        // merely late.
        App.Instance.CallDelayed(0.5f, () => calls.Add("game time"));
        Util.Async.CallDelayedTime(0.5f, () => calls.Add("real time"));
        // With a lifetime of 60 seconds the object cannot run out by itself during the test, so it
        // is the restart that puts it away.
        var debris = PrefabPool.Instance.New("TooltipBadge", lifetime: 60f, default, default)!;

        App.RestartApp();
        game.RunSeconds(1);

        Assert.Equal(["login", "real time"], calls);
        Assert.Equal(0, Dialog.GetVisibleCount());
        Assert.False(debris.Active);
    }

    [Fact]
    public void A_restart_under_the_splash_does_not_leave_it_hanging()
    {
        using var game = GameDriver.Launched();
        // UI may not be registered in the first frames, so it is looked up through Registered,
        // which can hold null. The restart then comes while the splash is still up.
        game.RunUntil(() => Registered<UI>.Value?.layout.GetCurrentName() == "Login");

        App.RestartApp();
        game.RunFrames();

        Assert.True(App.Instance.initialized);
        Assert.False(game.IsShown("Splash"));
        Assert.True(game.Host.IsScreenSaverHeldOff);
    }

    [Fact]
    public void Closing_the_window_under_the_splash_quits_before_any_screen_is_built()
    {
        using var game = GameDriver.Launched();
        // The run stops as soon as UI is registered, at a moment when the design screen is still
        // null, so closing has to cope with a half-built game.
        game.RunUntil(() => Registered<UI>.Value is not null);
        Assert.Null(UI.Instance.designScreen);

        game.Loop.Close();

        Assert.True(game.Loop.HasQuit);
        game.AssertNoErrors();
    }

    /// <summary>
    /// The limit itself, 3600 seconds, does not restart and 3601 does. In the last case the game is
    /// in the background from the start, so the later call to go there is no change, and even 5000
    /// seconds do not count as an absence.
    /// </summary>
    [Theory]
    [InlineData(true, 3600, 0)]
    [InlineData(true, 3601, 1)]
    [InlineData(false, 5000, 0)]
    public void Only_an_absence_of_over_an_hour_restarts_the_game(
        bool leavesAfterStartUp, int secondsAway, int restarts)
    {
        using var game = GameDriver.Launched();
        game.Loop.SetInBackground(!leavesAfterStartUp);
        game.WaitForSplash();
        var entries = 0;
        // The callback is added after the start, so the first entry to the login is not counted.
        UI.Instance.layout.AddCallback(UI.Layout.Login, onEnter: (_, _) => entries++);

        game.Loop.SetInBackground(true);
        game.Host.DeviceTime += TimeSpan.FromSeconds(secondsAway);
        game.Loop.SetInBackground(false);

        Assert.Equal(restarts, entries);
    }

    [Fact]
    public void Quality_sets_the_worlds_width_in_either_direction_and_the_switches_act_at_once()
    {
        using var game = GameDriver.AtTitle(new WindowlessHost { DisplaySize = (2400, 1080) });
        var app = App.Instance;
        // The display's shape is kept: 2400 by 1080 and 1600 by 720 are both 20 to 9.
        Assert.Equal((1600, 720), app.GetQualityResolution());
        Assert.Equal(Util.Platform.DevicePeformance.HighEnd, app.devicePerformance);

        int[] options = [0, 1, 2, 7];
        // Options 0 and 1 set a width. Option 2 and the unknown 7 set none, which also shows that
        // a width set earlier is taken away again.
        Assert.Equal([1280, 1600, null, null], options.Select(option =>
        {
            app.ApplyQualityOption(option);
            return Display.WorldRenderWidth;
        }));

        app.slowMotion.Value = true;
        app.music.Value = false;
        app.soundFX.Value = false;
        // The switches were stored when they were set, so the relaunched game has to start with
        // them.
        game.Relaunch();
        game.RunFrames();

        Assert.Equal(0.5f, GameTime.Scale);
        Assert.Equal((false, 0f), (App.Instance.mixerTransitor.Object.Active, SimpleAudioSourcePool.Instance.Volume));

        // Only the first run measures the device.
        Assert.Equal(Util.Platform.DevicePeformance.LowEnd, App.Instance.devicePerformance);
    }

    /// <summary>
    /// Without an unlocking box the fifth reminder falls at 10800, three times the
    /// MissingNotificationTime of 3600. With one it falls at 500, when the box's duration ends. The
    /// sixth comes a day after the fifth in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 3600, 3600 + Day, 7200, Day, 10800, 10800 + Day })]
    [InlineData(true, new[] { 3600, 3600 + Day, 7200, Day, 500, 500 + Day })]
    public void Reminders_are_spread_out_and_pending_only_while_the_player_is_away(bool isUnlocking, int[] delays)
    {
        using var game = GameDriver.AtTitle();
        game.RunSeconds(1);
        Variables.Instance.Load(JObject.Parse("{ MissingNotificationTime: { Value: 3600 } }"));
        var now = Util.Time.UnixTime();
        App.Instance.mine.Load(JObject.Parse($$"""
            { status: {
                progress: {
                    SupplyDepot: {}, UpgradePointProduction: {}, boxslot_1: { starttime: {{now}}, duration: 500 }
                },
                boxSlot: { boxslot_0: {}, boxslot_1: { slot: 1, grade: 2, start: {{(isUnlocking ? now : -1)}} } }
            } }
            """));
        var scheduled = NotificationCenter.Instance.Scheduled;

        App.Instance.ScheduleAllLocalNotifications();
        Assert.Empty(scheduled);

        App.Instance.RequestNotificationPermission();
        // Going away is what makes the reminders pending, and coming back clears both them and the
        // stored ids.
        game.Loop.SetInBackground(true);
        Assert.Equal(
            delays, scheduled.Values.Select(reminder => (int)(reminder.FireTime - RealTime.Device).TotalSeconds));
        Assert.Equal(scheduled.Keys, App.GetLocalNotificationIds());

        game.Loop.SetInBackground(false);
        Assert.Empty(scheduled);
        Assert.Empty(App.GetLocalNotificationIds());

        // Closing the game counts as leaving too, so the same number is pending again.
        game.Loop.Close();
        Assert.Equal(delays.Length, scheduled.Count);
    }

    [Fact]
    public void An_id_from_the_server_cannot_add_to_the_store_link()
    {
        using var game = GameDriver.AtTitle();
        UI.Instance.features["transfer-android-id"] = "a b&next=1";

        App.OpenTransferLink();

        // The space, the ampersand and the equals sign are escaped, so the whole text stays the
        // value of id and does not become a second parameter.
        Assert.Equal(["market://details?id=a%20b%26next%3D1"], game.Host.OpenedLinks);
    }
}

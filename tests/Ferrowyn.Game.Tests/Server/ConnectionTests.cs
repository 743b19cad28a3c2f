/*
 * Runs the client from its title screen against a scripted server and reads the warnings, banners
 * and popups as a player would. The server passes on the requests that have no script, so the
 * start of the game works as usual. Touch brings in a reply about maintenance, and ClosingRestarts
 * closes the open popup and tells whether the application restarted.
 */
namespace Ferrowyn.Game.Tests.Server;

/// <summary>What the player sees of the connection and of maintenance.</summary>
public sealed class ConnectionTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtTitle();
    private readonly ScriptedServer server = new() { PassesOthersOn = true };

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_connection_shows_the_warning_and_at_last_a_popup_that_restarts(bool uiblock)
    {
        server.Fail("/ping", times: 5);
        // The callback must stay silent: after the failures the request is dropped, and the popup
        // is the only report of it.
        Api.Instance.Add("/ping", null, _ => Assert.Fail("A dropped request has no answer."), uiblock);

        game.RunUntil(() => game.IsShown("ConnectionWarning"));
        Assert.Equal(uiblock, game.IsShown("UIBlocker"));

        game.RunUntil(() => game.IsShown("DialogMessage"), withinSeconds: 21);
        Assert.Equal("Connection failed.", game.TextOf("DialogMessage/TextMessage"));
        Assert.False(game.IsShown("ConnectionWarning") || game.IsShown("UIBlocker"));
        Assert.True(ClosingRestarts());
        game.ExpectError("net error.");
        game.ExpectError("Connection failed.");
    }

    [Fact]
    public void Announced_maintenance_counts_down_tells_its_local_times_and_once_begun_restarts()
    {
        // The offset of nine hours makes local time differ from UTC. The start is two hours on, at
        // 11 PM local, and the end 1800 seconds later, at 11:30 PM, which is what the popup must
        // show.
        game.Host.DeviceTime = new DateTimeOffset(2027, 3, 1, 21, 0, 0, TimeSpan.FromHours(9));
        var start = Util.Time.UnixTime() + 2 * Util.Time.hour;
        var maintenance = $"maintenance: {{ state: 1, start: {start}, end: {start + 1800} }}";

        Touch($"{{ {maintenance} }}");
        game.RunSeconds(3);
        // About three seconds of the two hours have passed, so the pattern leaves the last digit
        // open.
        Assert.Matches(@"^1h 59m 5\ds$", game.TextOf("MaintenanceNotification/Text"));
        game.Screenshot("maintenance-banner");

        game.Click("MaintenanceNotification");
        // The dot before PM matches whichever space the time format puts there.
        Assert.Matches(@"3/1/2027 11:00:00.PM\nuntil 3/1/2027 11:30:00.PM", game.TextOf("DialogMessage/TextMessage"));
        Assert.False(ClosingRestarts());

        Touch("{ maintenance: { state: -1 } }");
        Assert.False(game.IsShown("MaintenanceNotification"));

        game.Host.DeviceTime += TimeSpan.FromHours(2);
        // The clock is now past the start, so the countdown has to stop at 0s, and closing the
        // popup restarts where the earlier one did not.
        Touch($"{{ result: 6, {maintenance} }}");
        game.RunSeconds(1.5);
        Assert.Equal("0s", game.TextOf("MaintenanceNotification/Text"));
        Assert.Equal("Scheduled Maintenance", game.TextOf("DialogMessage/TextTitle"));
        game.Screenshot("maintenance-begun");
        Assert.True(ClosingRestarts());
    }

    private void Touch(string reply)
    {
        server.Answer("/user/touch", reply);
        Api.Instance.Touch();
        game.RunUntil(() => Api.Instance.rest.GetRequestCount() == 0);
    }

    /// <summary>A restart shows in that it cancels the application's delayed calls.</summary>
    private bool ClosingRestarts()
    {
        // Starts as true and is only set to false if the delayed call runs. The call is due after
        // 1 second and 1.5 are run after the click, so a call that was not cancelled has had its
        // time.
        var wasCancelled = true;
        game.RunSeconds(0.5);
        App.Instance.CallDelayed(1f, () => wasCancelled = false);
        game.Click("DialogMessage/ButtonOK");
        game.RunSeconds(1.5);
        return wasCancelled;
    }
}

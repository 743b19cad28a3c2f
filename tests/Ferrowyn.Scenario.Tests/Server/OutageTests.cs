/*
 * Plays two outages through the client's own screens: a maintenance window set on the server and a
 * server that stops answering. Both tests begin signed up, change the server or the device clock,
 * run the game until the expected notice appears, and finish with the player logged in again.
 * Errors that the outage causes are declared with ExpectError.
 */
using Ferrowyn.GameServer;

namespace Ferrowyn.Scenario.Tests.Server;

public sealed class OutageTests
{
    private const string Message = "DialogMessage/TextMessage";
    private const string MessageOK = "DialogMessage/ButtonOK";

    [Fact]
    public void Maintenance_is_announced_then_keeps_the_player_out_and_then_lets_them_back()
    {
        using var game = GameDriver.SignedUp();
        var start = game.Host.DeviceTime.AddMinutes(10);
        var window = new MaintenanceWindow(start, start.AddHours(1));
        game.Server.Host.Settings = new() { Maintenance = window };

        game.RunUntil(() => game.IsShown("MaintenanceNotification"), withinSeconds: 31);
        game.RunSeconds(1.5);
        // The window starts ten minutes ahead and some seconds have passed by now, so the
        // remaining time begins with 9m.
        Assert.StartsWith("9m", game.TextOf("MaintenanceNotification/Text"), StringComparison.Ordinal);
        game.Click("MaintenanceNotification");
        game.RunSeconds(0.5);
        game.Screenshot("maintenance-announced");
        var notice = game.TextOf(Message);
        // The (?s) lets the dot match line breaks, so start and end may stand on different lines
        // of the notice.
        Assert.Matches(@"(?s)12:10:\d\d.*1:10:\d\d", notice);
        game.Click(MessageOK);

        game.Host.DeviceTime = window.Start;
        game.RunUntil(() => game.IsShown(Message), withinSeconds: 31);
        game.Click(MessageOK);
        Assert.True(game.IsShown("LayoutLogin"));

        game.RunUntil(() => game.IsShown(Message));
        Assert.Equal(notice, game.TextOf(Message));
        game.ExpectError("under maintenance");

        // The clock must reach the window's end before the click, because the login awaited next
        // can only succeed once maintenance is over.
        game.Host.DeviceTime = window.End;
        game.Click(MessageOK);
        game.WaitForLogin();
    }

    [Fact]
    public void A_stopped_server_brings_the_warning_and_then_the_popup_and_nothing_is_lost()
    {
        using var game = GameDriver.SignedUp();
        var mine = App.Instance.mine;
        // Taken before the stop, so that the last comparison covers the whole outage.
        var before = (Api.Instance.uid, mine.GetUserName(), mine.Get(Resource.Type.Gold));

        game.Server.Host.Stop();
        Api.Instance.Touch();
        game.RunUntil(() => game.IsShown("ConnectionWarning"));
        game.Screenshot("connection-warning");
        game.RunUntil(() => game.IsShown(Message), withinSeconds: 25);
        game.RunSeconds(1);
        game.Screenshot("connection-failed");
        Assert.Equal("Connection failed.", game.TextOf(Message));
        game.ExpectError("net error.");
        game.ExpectError("Connection failed.");

        game.Server.Host.Resume();
        game.Click(MessageOK);
        Assert.True(game.IsShown("LayoutLogin"));
        game.WaitForLogin();

        Assert.Equal(before, (Api.Instance.uid, mine.GetUserName(), mine.Get(Resource.Type.Gold)));
        Assert.False(game.IsShown("ConnectionWarning"));
    }
}

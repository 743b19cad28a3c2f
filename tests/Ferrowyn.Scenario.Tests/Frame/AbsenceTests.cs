/*
 * Sends the game away while the exit question is open and brings it back, with the device's clock
 * moved on in between. The request log of the game's own server shows the order of the calls, and
 * AnswerTo keeps the server's replies to pause and resume. Each reply has to be asked for before
 * the step that causes its request.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Frame;

public sealed class AbsenceTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An absence of exactly an hour, 3600 seconds, still returns to the same screen, and one
    /// second more leads through the login.
    /// </summary>
    [Theory]
    [InlineData(600, false)]
    [InlineData(3600, false)]
    [InlineData(3601, true)]
    public void A_player_who_minimises_at_the_exit_question_comes_back_to_a_game_that_moves(
        int secondsAway, bool restarts)
    {
        game.Press(Key.Escape);
        game.RunSeconds(0.5);
        game.Screenshot("away-exit-question");
        var pause = AnswerTo("/user/pause");
        var leftAt = game.Host.DeviceTime;
        var sent = game.Server.Requested.Count;

        game.Minimize();
        Assert.Equal(["/user/pause"], game.Server.Requested.Skip(sent));
        // The reply is read straight after minimising, with no further frames run, so the pause
        // must have been answered by then.
        Assert.Equal(0, (int?)pause()?["result"]);

        // The machine may sleep meanwhile, and the server's clock goes on as the device's does.
        game.Host.DeviceTime = leftAt + TimeSpan.FromSeconds(secondsAway);
        var resume = AnswerTo("/user/resume");
        sent = game.Server.Requested.Count;
        game.Restore();
        Assert.Equal(restarts, UI.Instance.layout.GetCurrent() == UI.Layout.Login);

        game.WaitForBase();
        game.RunSeconds(3);
        game.Screenshot($"away-back-after-{secondsAway}");
        Assert.Equal(0, (int?)resume()?["result"]);
        var since = game.Server.Requested.Skip(sent).ToList();
        // The resume goes out first in either case, and a login follows it only when the game
        // restarts.
        Assert.Equal(("/user/resume", restarts ? 1 : 0), (since[0], since.Count(path => path == "/user/login")));
        Assert.Equal(!restarts, game.IsShown("DialogQuestion"));
        if (!restarts)
        {
            Assert.Equal(L.Get("Do you want to quit?"), game.TextOf("DialogQuestion/TextMessage"));
            game.Click("DialogQuestion/ButtonCancel");
        }

        game.Click("ButtonMail");
        game.WaitForReplies();
        Assert.True(UI.Instance.dialogMailbox.Object.Active);
        game.Click("DialogMailbox/ButtonClose");
        game.Click("ButtonHangar");
        game.WaitForHangar();
        Assert.False(game.Loop.HasQuit);
    }

    /// <summary>Lets the server answer the next request for a path, and keeps its answer for the test.</summary>
    private Func<JObject?> AnswerTo(string path)
    {
        JObject? answer = null;
        // The reply is passed on unchanged. The returned function reads the variable when it is
        // called, so it gives null until the request has been answered.
        game.Server.ForgeReply(path, reply =>
        {
            answer = JObject.Parse(reply);
            return reply;
        });
        return () => answer;
    }
}

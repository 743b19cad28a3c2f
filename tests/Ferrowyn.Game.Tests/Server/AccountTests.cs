/*
 * Checks how the client makes, stores, replaces and clears its account, the uid and password, and
 * how it keeps a session alive. Replies are scripted before the call that uses them, and stored
 * values are read through ProtectedSettings or after a relaunch, so that they cannot come from
 * memory alone.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Server;

public sealed class AccountTests : ClientBench
{
    [Fact]
    public void A_signup_opens_a_session_and_its_account_outlasts_a_relaunch_until_it_is_cleared()
    {
        // Lies 500 seconds ahead of the device, so the server time checked below can only have
        // come from the reply.
        var time = Util.Time.UnixTime() + 500;
        Server.Answer("/user/signup", $"{{ uid: 'U', sid: 'S', time: {time}, data: {{ username: 'N' }} }}");

        Assert.Equal((0, null), SignUp());
        Assert.Equal(("S", "N", time), (Client.sid, Mine.GetUserName(), Util.ServerTime.GetUnixTime()));

        Game.Relaunch();
        Assert.True(Client.IsAccountInfo());
        // The reply holds no password: the client sends one in the signup request, and the same
        // one must be there after the relaunch.
        Assert.Equal(("U", (string?)JObject.Parse(Server.Received[0].Body)["password"]), (Client.uid, Client.password));

        Client.ClearAccountInfo();
        Game.Relaunch();
        Assert.False(Client.IsAccountInfo());
    }

    [Fact]
    public void A_signup_whose_document_cannot_be_loaded_fails_but_keeps_the_account()
    {
        // The status is a number where an object is needed, so the load fails although the server
        // accepted the signup. The uid must still be stored, or the player would lose the new
        // account.
        Server.Answer("/user/signup", "{ uid: 'U', sid: 'S', data: { status: 3 } }");

        Assert.Equal((999, "Failed to load user data"), SignUp());
        Assert.Equal("U", ProtectedSettings.GetText(Api.KeyUID));
        Game.ExpectError("Deserialization exception.");
    }

    [Fact]
    public void Only_a_successful_transfer_replaces_the_stored_account()
    {
        Client.SaveAccountInfo("U", "P");
        // The refusals carry the uid 'X' to show that a refused reply is not read for an account.
        Server.Answer("/user/signup", "{ result: 10, uid: 'X' }");
        Server.Answer("/transfer/take-in", "{ result: 50, uid: 'X' }");
        Server.Answer("/transfer/take-in", "{ uid: 'T' }");

        Assert.Equal(10, SignUp().Code);
        // The first transfer uses up the reply with result 50, the second the accepted one. The
        // uid then comes from the reply and the password from the call.
        Assert.Equal(("U", "P"), StoredAfterTransfer());
        Assert.Equal(("T", "W"), StoredAfterTransfer());
        Assert.False(Client.IsLoggedIn());

        (string, string) StoredAfterTransfer()
        {
            Client.TransferTakeIn("123456", "W", null, (_, _) => { });
            Settle();
            return (ProtectedSettings.GetText(Api.KeyUID), ProtectedSettings.GetText(Api.KeyPassword));
        }
    }

    [Fact]
    public void Half_an_account_is_none_and_without_a_session_nothing_is_sent()
    {
        ProtectedSettings.SetText(Api.KeyUID, "U");
        (int, string?) answer = default;

        // The answer is there without Settle, because no request is made when the password is
        // missing.
        Client.Login((code, error, _) => answer = (code, error));
        Assert.Equal((3, "Signup required"), answer);

        Client.Pause();
        Client.Resume();
        // One second more than the interval of the keep-alive, which would have sent a touch if a
        // session were open.
        Game.RunSeconds(31);
        Assert.Empty(Server.Received);
    }

    [Fact]
    public void The_session_is_kept_alive_every_thirty_seconds_of_game_time_until_the_server_refuses()
    {
        LogIn();
        Server.Answer("/user/touch", "{}");
        Server.Answer("/user/touch", "{ result: 3 }");
        // With the game time stopped, these 40 seconds do not count towards the interval.
        GameTime.Scale = 0f;
        Game.RunSeconds(40);
        GameTime.Scale = 1f;

        Game.RunSeconds(59);
        Assert.Equal((1, true), (Server.Count("/user/touch"), Client.IsLoggedIn()));
        // The first touch comes at 30 seconds. These 40 bring the total to 99, so the second goes
        // out at 60 and is refused, which ends the session; a third at 90 must not follow.
        Game.RunSeconds(40);
        Assert.Equal((2, false), (Server.Count("/user/touch"), Client.IsLoggedIn()));
    }

    private (int Code, string? Error) SignUp() =>
        Ask<(int, string?)>(report => Client.Signup("N", null, (code, error, _) => report((code, error))));
}

/*
 * Takes a player through sign-up, login, a change of server, account transfer and unregistering in
 * a driven game, and checks which account the client holds afterwards. Every test starts its own
 * game and disposes it at the end. The client is reached through static instances, so two devices
 * are played one after the other, and a uid has to be copied before a step replaces it.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Server;

public sealed class AccountTests
{
    private const string Message = "DialogMessage/TextMessage";
    private const string MessageOK = "DialogMessage/ButtonOK";
    private const string Question = "DialogQuestion/TextMessage";

    private static string Uid => Api.Instance.uid;

    [Fact]
    public void A_spoiled_password_asks_what_to_do_and_the_account_after_a_reset_is_safe_in_the_cloud()
    {
        using var game = GameDriver.SignedUp();
        var spoiled = Uid;
        // The uid stays stored and only the password is replaced, so the next launch tries to log
        // in to an existing account and is refused.
        ProtectedSettings.SetText(Api.KeyPassword, Guid.NewGuid().ToString());
        game.Relaunch();
        game.WaitForSplash();
        WaitForQuestion();
        game.Screenshot("login-failed");

        game.Click("DialogQuestion/ButtonOK");
        WaitForQuestion();

        // The back key counts as Reset, and then as thinking better of it.
        game.Press(Key.Escape);
        Assert.Equal("Do you want to unregister?", game.TextOf(Question));
        game.Press(Key.Escape);
        WaitForQuestion();

        // Cancel is the reset that the back key stood for, and OK then confirms the unregistering,
        // which leads back to a new sign-up.
        game.Click("DialogQuestion/ButtonCancel");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForPlayButton();
        game.SignUp("A second chance");
        var fresh = Uid;
        Assert.NotEqual(spoiled, fresh);

        App.Instance.Logout();
        game.WaitForLogin();
        // The name comes back cut to its first 12 characters, so "A second chance" ends in "cha".
        Assert.Equal((fresh, "A second cha"), (Uid, App.Instance.mine.GetUserName()));

        // Both questions use one label, so its being shown does not tell them apart; the player
        // tag at the end does.
        void WaitForQuestion()
        {
            game.RunUntil(() => game.IsShown(Question));
            game.RunSeconds(0.5);
            Assert.EndsWith($"Your player tag is {spoiled}", game.TextOf(Question), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_lost_password_comes_back_from_the_cloud_save()
    {
        using var game = GameDriver.SignedUp();
        var uid = Uid;
        ProtectedSettings.Delete(Api.KeyPassword);

        game.Relaunch();
        game.WaitForLogin();

        // An equal uid means that the old account was opened again, not a new one made in its
        // place.
        Assert.Equal(uid, Uid);
    }

    [Fact]
    public void Each_server_has_an_account_of_its_own_on_one_device()
    {
        using var other = new TestServer();
        using var game = GameDriver.AtTitle();
        game.SignUp("At home");

        // The developer's switch, and then the same server named at launch.
        Switch(other.Host.Address);
        Assert.False(Api.Instance.IsLoggedIn());
        game.WaitForPlayButton();
        game.SignUp("Abroad");
        Switch(game.Server.Host.Address);
        AssertLogsInAs("At home");
        Assert.Empty(Api.GetUserServerAddress());

        game.Relaunch();
        // The server is named at launch without its scheme, so that part is cut off the address.
        game.Host.ServerAddress = other.Host.Address["http://".Length..];
        game.Host.IsServerNamedAtLaunch = true;
        AssertLogsInAs("Abroad");
        Assert.DoesNotContain("/data", game.Server.Requested);
        // Clears the account while the other server is in force; the login after the relaunch
        // shows that the home account is kept apart from it.
        App.ClearAccount();

        game.Relaunch();
        AssertLogsInAs("At home");
        App.Instance.Logout();
        AssertLogsInAs("At home");

        static void Switch(string address)
        {
            Assert.True(Api.Instance.SetUserServerAddress(address));
            App.RestartApp();
        }

        void AssertLogsInAs(string name)
        {
            game.WaitForLogin();
            Assert.Equal(name, App.Instance.mine.GetUserName());
        }
    }

    [Fact]
    public void A_wrong_transfer_code_shows_its_error_and_the_right_one_opens_that_account()
    {
        using var server = new TestServer();
        var code = "";
        // The old device is disposed before the new one starts, while the server, declared
        // outside, keeps the account and the code for both.
        using (var oldDevice = GameDriver.AtTitle(shared: server))
        {
            oldDevice.SignUp("Traveller");
            Api.Instance.TransferTakeOut((_, issued) => code = issued!);
            oldDevice.WaitForReplies();
        }

        using var game = GameDriver.AtTitle(shared: server);
        EnterCode("123");
        Assert.Contains("Invalid code or already used.", game.TextOf(Message), StringComparison.Ordinal);
        game.RunSeconds(0.5);
        game.Screenshot("transfer-refused");
        game.Click(MessageOK);

        EnterCode(code);
        game.WaitForLogin();
        // The second login has to work with what the transfer left on this device, without the
        // code.
        App.Instance.Logout();
        game.WaitForLogin();

        Assert.Equal("Traveller", App.Instance.mine.GetUserName());

        void EnterCode(string text)
        {
            game.Click("ButtonTransfer");
            game.Click("DialogQuestion/ButtonOK");
            game.Submit(text);
        }
    }

    [Fact]
    public void No_failure_of_signup_or_login_leaves_a_screen_without_a_way_on()
    {
        using var game = GameDriver.AtTitle();

        game.Click("ButtonLogin");
        game.Submit("   ");
        CloseInternalError("Invalid parameter");
        Assert.Single(game.Server.Requested, "/version-check");

        game.Server.ForgeReply("/user/signup", WithoutDocument);
        game.Server.ForgeReply("/user/login", WithoutDocument);
        game.Click("ButtonLogin");
        game.Submit("Persistent");
        CloseInternalError("Failed to load user data");
        // Two forged replies make two dialogs: closing the first leads to the second failure, and
        // closing that one to a login that works.
        CloseInternalError("Failed to load user data");
        game.ExpectError("No document.");

        game.WaitForLogin();
        Assert.Equal("Persistent", App.Instance.mine.GetUserName());

        void CloseInternalError(string detail)
        {
            game.RunUntil(() => game.IsShown(Message));
            game.WaitForReplies();
            Assert.Equal("Internal error", game.TextOf(Message));
            game.ExpectError(detail);
            game.Click(MessageOK);
        }

        // Drops only the document and keeps the rest of the server's answer, so the client gets
        // past the result and fails on the missing data.
        static string WithoutDocument(string real)
        {
            var reply = JObject.Parse(real);
            reply.Remove("data");
            return reply.ToString();
        }
    }

    [Fact]
    public void Unregistering_forgets_the_account_here_and_in_the_cloud_and_a_refusal_is_shown()
    {
        using var game = GameDriver.AtBase();
        App.Instance.Unregister("", Config.GetOS());
        game.WaitForReplies();
        Assert.Equal("Your account has been deleted.", game.TextOf("Toast/Text"));
        game.WaitForPlayButton();

        // The account was deleted above, so the refusal needs a new one to leave in place.
        game.SignUp();
        game.WaitForBase();
        game.Server.ForgeReply("/user/unregister", _ => """{"result":1,"message":"not today"}""");
        App.Instance.Unregister("", Config.GetOS());
        game.WaitForReplies();

        Assert.Equal("Internal error", game.TextOf(Message));
        game.ExpectError("not today");
        Assert.True(Api.Instance.IsAccountInfo());
    }
}

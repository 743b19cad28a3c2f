/*
 * Drives the two windows about the closed service and the account transfer, and checks their
 * texts, buttons and countdown against a running game. A test first writes what the window reads,
 * such as the transfer code, the feature flags or the device's clock, then shows the window and
 * runs the game briefly before it looks. The flags, the language and the player's document are
 * reached through the singletons of the game started for the test, so that game has to exist
 * before any of them is touched.
 */
namespace Ferrowyn.Scenario.Tests.Frame;

public sealed class TransferNoticeTests : IDisposable
{
    /// <summary>The transfer deadline when the server names none.</summary>
    private const int UsualDueDate = 1698764400;

    /// <summary>
    /// Compared as plain English without a lookup through L.Get, because this notice has to read
    /// the same whatever language is set.
    /// </summary>
    private const string ExpiredText =
        "We're Sorry. Service Closed.\nUnfortunately, The Account Transfer Period Has Ended.\nPlay the New App.";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a game of its
    /// own, which Dispose ends.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Ui => UI.Instance;

    private static User Mine => App.Instance.mine;

    private static string RemainingTime => L.Get("Remaining Time") + ": ";

    public void Dispose() => game.Dispose();

    [Fact]
    public void With_a_transfer_code_the_notice_shows_the_code_and_only_the_install_button_and_stays_open()
    {
        Mine.document.transferCode = "K7Q2-PLM9";
        Ui.dialogTransferAccount.Show();
        game.RunSeconds(0.5);

        Assert.Equal("CODE: K7Q2-PLM9", game.TextOf("DialogTransferAccount/TextTransferCode"));
        Assert.Equal(L.Get("Account Transfer Completed.\nPlay the New App."), game.TextOf("DialogTransferAccount/TextMessage"));
        Assert.Equal([true, false, false, false], Shown("ButtonNext", "ButtonTransfer", "ButtonLater", "TextTransferRemainingTime"));
        Assert.Equal(L.Format("Player Hash ID: {0}", Mine.GetUID()), game.TextOf("DialogTransferAccount/TextUID"));
        Assert.False(game.IsShown("DialogTransferAccount/Zarva"));
        game.Screenshot("transfer-account-code");

        game.Click("DialogTransferAccount/ButtonNext");
        game.Click("DialogTransferAccount/ButtonCommunity");
        game.Click("DialogTransferAccount/ButtonSupport");
        // The three presses each open one link, so counting from the end gives them in the order
        // pressed: install at ^3, community at ^2, support last.
        Assert.Equal(App.GetTransferLink(), game.Host.OpenedLinks[^3]);
        Assert.Equal(Config.communityUrl, game.Host.OpenedLinks[^2]);
        Assert.StartsWith("mailto:", game.Host.OpenedLinks[^1], StringComparison.Ordinal);

        // Neither the back key nor a press beside the window closes it.
        game.Press(Key.Escape);
        game.ClickAt(new Vector2(20f, 700f));
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("DialogTransferAccount"));
    }

    [Fact]
    public void Without_a_code_the_flags_offer_the_postpone_button_and_the_countdown_to_the_deadline()
    {
        Mine.document.transferCode = "";
        Ui.dialogTransferAccount.Show();
        game.RunSeconds(0.3);
        Assert.Equal(L.Get("We're Sorry. Service Closed.\nTransfer Account."), game.TextOf("DialogTransferAccount/TextMessage"));
        Assert.Equal([false, true, false, false], Shown("ButtonNext", "ButtonTransfer", "ButtonLater", "TextTransferRemainingTime"));
        Assert.False(game.IsShown("DialogTransferAccount/TextTransferCode"));
        game.Screenshot("transfer-account-asked");

        // Without a date of its own the countdown runs to the usual deadline.
        Ui.features["transfer-take-out-later"] = true;
        Ui.features["transfer-remaining-time"] = true;
        // Puts the clock 3 h 1 min 30 s before the deadline. The check below stops after "3h 1m ",
        // since the seconds go on falling while the game runs.
        game.Host.DeviceTime = DateTimeOffset.FromUnixTimeSeconds(UsualDueDate - (3 * 3600) - 90);
        var postponed = 0;
        Ui.dialogTransferAccount.Show(() => postponed++);
        game.RunSeconds(0.3);
        Assert.Equal([false, true, true, true], Shown("ButtonNext", "ButtonTransfer", "ButtonLater", "TextTransferRemainingTime"));
        Assert.StartsWith(RemainingTime + "3h 1m ", game.TextOf("DialogTransferAccount/TextTransferRemainingTime"), StringComparison.Ordinal);
        game.Screenshot("transfer-account-countdown");

        // Moving the deadline two days on leaves 2 d 3 h 1 min and some seconds, of which only the
        // two largest units are expected. Refresh takes up the new date without another Show, and
        // the callback given to Show must still be called when ButtonLater is pressed.
        Ui.features["transfer-due-date"] = UsualDueDate + (2 * 86400);
        Ui.dialogTransferAccount.Refresh();
        game.RunSeconds(0.3);
        Assert.Equal(RemainingTime + "2d 3h", game.TextOf("DialogTransferAccount/TextTransferRemainingTime"));

        // A deadline gone by counts no further than nought.
        game.Host.DeviceTime = DateTimeOffset.FromUnixTimeSeconds(UsualDueDate + (3 * 86400));
        // Three days after the usual deadline is one day after the date set above. Nothing calls
        // Refresh here, so the countdown has to follow the clock by itself.
        game.RunSeconds(0.3);
        Assert.Equal(RemainingTime + "0s", game.TextOf("DialogTransferAccount/TextTransferRemainingTime"));

        game.Click("DialogTransferAccount/ButtonLater");
        game.RunSeconds(0.3);
        Assert.Equal((1, false), (postponed, game.IsShown("DialogTransferAccount")));
    }

    [Fact]
    public void The_closing_notice_is_said_in_the_players_language_and_the_end_of_the_transfer_period_alike_in_all()
    {
        Ui.dialogTransferInformation.Show();
        game.RunSeconds(0.5);
        Assert.Equal(L.Get("We're Sorry. Service Closed.\nPlay the New App."), game.TextOf("DialogTransferInformation/TextMessage"));
        Assert.Equal(L.Get("Install the New App"), game.TextOf("DialogTransferInformation/ButtonNext"));
        game.Screenshot("transfer-information");

        game.Click("DialogTransferInformation/ButtonNext");
        game.Press(Key.Escape);
        game.RunSeconds(0.3);
        Assert.Equal(App.GetTransferLink(), game.Host.OpenedLinks[^1]);
        Assert.True(game.IsShown("DialogTransferInformation"));

        foreach (var language in new[] { "English", "German" })
        {
            // Both calls come before ShowExpired, so the text is made with the new language
            // already in force; a translated text would fail in the German round.
            Language.Set(language);
            Language.Reload();
            Ui.dialogTransferInformation.ShowExpired();
            Assert.Equal(ExpiredText, game.TextOf("DialogTransferInformation/TextMessage"));
        }

        game.RunSeconds(0.3);
        game.Screenshot("transfer-information-expired");
    }

    /// <summary>
    /// Answers in the order of the names given, so each expected list reads position by position
    /// against its own call.
    /// </summary>
    private List<bool> Shown(params string[] names) =>
        [.. names.Select(name => game.IsShown("DialogTransferAccount/" + name))];
}

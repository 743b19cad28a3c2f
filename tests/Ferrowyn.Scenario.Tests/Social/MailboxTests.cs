/*
 * Plays the mailbox through a running game client and its server. A test puts mails in at the
 * server with Send, or forges the reply to "/mailbox/list", then opens the dialog and reads the
 * visible rows through Shown and Text. The client learns of a sent mail by reading the list, so
 * sending comes before OpenMailbox, or before ReturnToBase where the badge is what counts. A click
 * that takes a mail sets off a second round of requests, which is why waits for replies stand on
 * both sides of a few frames. The game, the signed-in user and the dialogs are shared state,
 * reached through the driver and the static instances.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Social;

namespace Ferrowyn.Scenario.Tests.Social;

public sealed class MailboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts its own game
    /// here and Dispose ends it.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtBase();

    /// <summary>
    /// Read anew at each use, so a test that relaunches the game does not keep hold of the user
    /// object from before.
    /// </summary>
    private static User Mine => App.Instance.mine;

    private static DialogMailbox Mailbox => UI.Instance.dialogMailbox;

    public void Dispose() => game.Dispose();

    /// <summary>A new player finds the workshop's welcome gold, and here also a mail with gold and a box.</summary>
    [Fact]
    public void Gold_mails_open_the_box_book_gold_and_box_once_and_the_wallet_agrees_after_a_restart()
    {
        // Nothing has been sent yet: the one mail counted is the welcome that a new player starts
        // with.
        Assert.Equal("1", game.TextOf("ImageMailCount/TextMailCount"));
        // This goes in at the server, past the client. The badge can show it only after the
        // mailbox is read again, hence the return to the base before the count of 2.
        Send((player, mailbox) => mailbox.SendFromServer(player, "Login Event", "Event:Founders:Desc", 100, "Box.1.1"));
        ReturnToBase();
        Assert.Equal("2", game.TextOf("ImageMailCount/TextMailCount"));

        OpenMailbox();
        Assert.Equal(("Mailbox", L.Get("Check your mailbox")),
            (game.TextOf("DialogMailbox/TextTitle"), game.TextOf("DialogMailbox/TextDescription")));
        // The older mail stands first. The welcome's gold is added to its text as a line of its
        // own, while the mail with a box shows its plain text and does not mention its 100 gold.
        // The subject "Login Event" is a key too and comes out as "Daily Login Rewards".
        Assert.Equal(
            [
                ("Welcome to the workshop!", L.Get("Mail:Welcome:Desc") + "\n+300 Gold", "Workshop", "OK"),
                ("Daily Login Rewards", L.Get("Event:Founders:Desc"), "Workshop", "OK"),
            ],
            Shown().Select(row =>
                (Text(row, "TextSubject"), Text(row, "TextContent"), Text(row, "TextUserName"), Text(row, "TextOK"))));
        Assert.False(game.IsShown("DialogMailbox/TextEmptyMessage"));
        game.RunSeconds(0.5);
        game.Screenshot("mailbox-gold");

        // The wallet is read before the mail is taken, because the checks below compare
        // differences and not fixed totals.
        var gold = Mine.Get(Resource.Type.Gold);
        Take(Shown()[0], "mailbox-welcome-box");
        // The count falls from 2 to 1 without a return to the base, since Take waits until the
        // list has been read again.
        Assert.Equal("1", game.TextOf("ImageMailCount/TextMailCount"));
        Assert.Equal("Daily Login Rewards", Text(Assert.Single(Shown()), "TextSubject"));
        var welcomed = Mine.Get(Resource.Type.Gold);
        Assert.True(welcomed > gold, "The welcome gold was not booked.");

        Take(Shown()[0], "mailbox-box");
        Assert.True(game.IsShown("DialogMailbox/TextEmptyMessage"));
        Assert.Equal("Your mailbox is empty.", game.TextOf("DialogMailbox/TextEmptyMessage"));
        Assert.Equal(0, Mailbox.count);
        Assert.False(game.IsShown("ImageMailCount"));
        // The mail itself brings 100, so a box that booked nothing would leave exactly welcomed +
        // 100. The strict comparison fails in that case.
        Assert.True(Mine.Get(Resource.Type.Gold) > welcomed + 100, "The box's own gold was not booked.");
        game.RunSeconds(0.3);
        game.Screenshot("mailbox-empty");
        game.AssertAgreesWithServer();

        // Kept in a local because Mine holds what the new session has loaded once the game is
        // relaunched. An equal figure then means that nothing was lost and nothing was booked a
        // second time.
        var booked = Mine.Get(Resource.Type.Gold);
        game.Relaunch();
        game.WaitForBase();
        Assert.Equal(booked, Mine.Get(Resource.Type.Gold));
        Assert.False(game.IsShown("ImageMailCount"));
    }

    /// <summary>
    /// A content is a key, or a text of its own with keys in double braces and marked line breaks; only the server's own
    /// mails name their sender by the game's word for it.
    /// </summary>
    [Fact]
    public void Each_row_shows_its_texts_in_the_servers_order_with_its_own_kind_of_row()
    {
        // With two dollar signs, double braces are the holes of this raw string and the single
        // braces of the JSON stand as written. The arguments inside a hole are ordinary strings,
        // so the double braces in m2's content reach the client unchanged.
        game.Server.ForgeReply("/mailbox/list", _ => $$"""
            {"result":0,"data":[
              {{Mail("m1", "system", "", "Login Event", "Event:Founders:Desc")}},
              {{Mail("m2", "system", "", "Login Event", "Your share: {{WatchAds Gold Reward}}@NEWLINEEnjoy!")}},
              {{Mail("m3", "system", "uid-of-someone", "Login Event", "Event:Founders:Desc")}},
              {{Mail("m4", "Zed", "uid-of-zed", "Rustjaws", "code", "clan-invite", "cuid-of-rustjaws")}},
              {{Mail("m5", "system", "", "migrate_ver_11", "clan member {0} shared replay.", value: "Rook")}}
            ]}
            """);
        OpenMailbox();

        var rows = Shown();
        // The type picks the row's template: m4 alone has the type "clan-invite" and gets the row
        // with two buttons.
        Assert.Equal(["ItemMail", "ItemMail", "ItemMail", "ItemMailClanInvite", "ItemMail"], rows.Select(row => row.Name));
        Assert.Equal(
            [
                (L.Get("Event:Founders:Desc"), "Workshop"),
                ("Your share: Gold\nEnjoy!", "Workshop"),
                (L.Get("Event:Founders:Desc"), "system"),
                ("Zed invites you to join the clan Rustjaws.", "Zed"),
                (L.Get("migrate_ver_11:Desc"), "Workshop"),
            ],
            rows.Select(row => (Text(row, "TextContent"), Text(row, "TextUserName"))));
        var invitation = rows[3];
        Assert.Equal(("Rustjaws", "Accept", "Reject"),
            (Text(invitation, "TextClanName"), Text(invitation, "TextOK"), Text(invitation, "TextCancel")));

        // The old version's move names its figure in a subject that its content's key words; any key with a figure serves.
        Assert.Equal("Rook shared a replay with the clan.", Text(rows[4], "TextSubject"));
        Assert.Equal(5, Mailbox.count);
        Assert.Equal("5", game.TextOf("ImageMailCount/TextMailCount"));
        game.RunSeconds(0.5);
        game.Screenshot("mailbox-rows");
        // Scrolls down so that the second screenshot shows the last rows; the checks above do not
        // depend on it.
        game.TurnWheel(new Vector2(640f, 450f), -10f);
        game.RunSeconds(0.5);
        game.Screenshot("mailbox-rows-end");
    }

    [Fact]
    public void An_invitation_is_rejected_with_only_a_take_and_cannot_be_accepted_from_a_clan_or_of_a_gone_clan()
    {
        var soot = game.SeededClan("Soot Circle").cuid!;
        // The order matters below: row 0 is the invitation to a clan id that the server does not
        // have, row 1 the one to a seeded clan. The player serves as inviter and invited at once,
        // which saves a second account.
        Send((player, mailbox) => mailbox.SendInvitation(player, player, "dissolved-clan", "Old Rust", "code-1"));
        Send((player, mailbox) => mailbox.SendInvitation(player, player, soot, "Soot Circle", "code-2"));
        OpenMailbox();
        Assert.Equal(2, Invitations().Count);

        // Already a member somewhere: nothing is sent.
        Mine.document.cuid = "clan-of-mine";
        // Counted just before the click, so that an equal count afterwards means the client
        // refused by itself.
        var asked = game.Server.Requested.Count;
        game.Click(Invitations()[0].Part("ButtonOK"));
        Assert.Equal(("Already a member of a clan.", true), game.LastToast);
        Assert.Equal(asked, game.Server.Requested.Count);
        game.RunSeconds(0.3);
        game.Screenshot("mailbox-already-in-a-clan");

        // A clan that is gone refuses, and the invitation stays where it is.
        Mine.document.cuid = "";
        game.Click(Invitations()[0].Part("ButtonOK"));
        game.WaitForReplies();
        Assert.Equal((Api.GetResultMessage(22), true), game.LastToast);
        // Gives the client time to act on the refusal, so that a row wrongly removed would be
        // missing from the count.
        game.RunFrames(2);
        Assert.Equal(2, Invitations().Count);

        // The first wait covers the take, the two frames let the client ask for the list again,
        // and the second wait covers that answer. Without the second half the removed row could
        // still be on screen.
        asked = game.Server.Requested.Count;
        game.Click(Invitations()[1].Part("ButtonCancel"));
        game.WaitForReplies();
        game.RunFrames(2);
        game.WaitForReplies();
        // Skipping what was asked earlier leaves the requests of the rejection, compared in order:
        // a take, then a new list, and no call about the clan.
        Assert.Equal(["/mailbox/pop", "/mailbox/list"], game.Server.Requested.Skip(asked));
        Assert.Equal("Old Rust", Text(Assert.Single(Invitations()), "TextClanName"));
        // The welcome mail and the invitation to the gone clan are left.
        Assert.Equal("2", game.TextOf("ImageMailCount/TextMailCount"));
        Assert.False(UI.Instance.dialogBox.Object.Active);
    }

    [Fact]
    public void An_accepted_invitation_makes_the_player_a_member_of_the_private_clan_and_is_taken()
    {
        var soot = game.SeededClan("Soot Circle").cuid!;
        Send((player, mailbox) => mailbox.SendInvitation(player, player, soot, "Soot Circle", "code"));
        OpenMailbox();
        game.Click(Invitations()[0].Part("ButtonOK"));
        // Accepting leads to further requests after its first reply, so the waits are doubled as
        // for a rejection.
        game.WaitForReplies();
        game.RunFrames(2);
        game.WaitForReplies();

        // The private clan's home takes over from the mailbox, and the welcome follows a moment later.
        Assert.False(game.IsShown("DialogMailbox"));
        Assert.True(game.IsShown("DialogClanTimeline"), "The clan's home did not open.");
        Assert.Equal(("Soot Circle", soot), (game.TextOf("DialogClanTimeline/TextClanName"), Mine.document.cuid));
        // The toast comes with a delay, so it is looked for only after more than a second of game
        // time.
        game.RunSeconds(1.2);
        Assert.Equal((L.Get("ClanMessage.Joined"), false), game.LastToast);
        game.Screenshot("mailbox-accepted");

        // Mine.document above is the client's copy; this looks at the server's player. The
        // callback changes nothing, and it must have run by the time EditPlayer returns, since the
        // next line reads the result.
        string? member = null;
        game.Server.Host.EditPlayer(Mine.GetUID(), player => member = player.Cuid);
        Assert.Equal(soot, member);
        // Asks for the list directly instead of trusting the closed dialog. Null means that no
        // answer has come yet, so an empty list ends the wait as well.
        List<Api.MailItem>? left = null;
        Api.Instance.GetMailbox((_, mails) => left = mails);
        game.RunUntil(() => left is not null);
        Assert.DoesNotContain(left!, mail => mail.type == "clan-invite");
    }

    [Fact]
    public void A_list_that_fails_says_so_and_leaves_the_badge_as_it_was()
    {
        Assert.Equal("1", game.TextOf("ImageMailCount/TextMailCount"));
        // The result is not 0, so the list counts as failed. The player reads a general text,
        // while the server's own message is expected as an error further down.
        game.Server.ForgeReply("/mailbox/list", _ => """{"result":1,"message":"mailroom flooded"}""");
        OpenMailbox();
        Assert.Equal(("Error", "Internal error"),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage")));
        game.ExpectError("mailroom flooded");
        Assert.Empty(Shown());
        // Both still hold the 1 from entering the base: a failed list must not be taken for an
        // empty one.
        Assert.Equal((1, "1"), (Mailbox.count, game.TextOf("ImageMailCount/TextMailCount")));
        game.RunSeconds(0.3);
        game.Screenshot("mailbox-failed");
    }

    private static string Text(SceneObject row, string name) => row.Part<Label>(name).Text;

    /// <summary>
    /// The JSON fields take their names from these parameters, so renaming a parameter changes the
    /// reply that the client sees. Serializing also escapes the texts, which is why they may hold
    /// braces and quotes.
    /// </summary>
    private static string Mail(
        string muid, string sender, string uid, string subject, string content, string type = "mail", string value = "") =>
        Newtonsoft.Json.JsonConvert.SerializeObject(new { muid, sender, uid, subject, content, type, value });

    private static List<SceneObject> Invitations() => Shown().FindAll(row => row.Name == "ItemMailClanInvite");

    /// <summary>
    /// Children that are present but hidden are left out, and the others keep their order in the
    /// scene, which the tests use as the order of the mails.
    /// </summary>
    private static List<SceneObject> Shown() =>
        [.. Mailbox.Object.Part("Scroll View").Part("Content").Children.ToArray().Where(item => item.Active)];

    /// <summary>
    /// Runs on the server for the signed-in player; the callback's third argument is not needed
    /// here.
    /// </summary>
    private void Send(Action<Player, Mailbox> send) =>
        game.Server.Host.UseMailbox(Mine.GetUID(), (player, mailbox, _) => send(player, mailbox));

    /// <summary>Takes a mail with gold by its OK, and reveals the box to its end.</summary>
    private void Take(SceneObject row, string screenshot)
    {
        game.Click(row.Part("ButtonOK"));
        // The box opens after the server has answered, so the wait is for the dialog and not for a
        // fixed time.
        game.RunUntil(() => UI.Instance.dialogBox.Object.Active);
        game.RunSeconds(0.3);
        game.Screenshot(screenshot);
        // Each tap moves the box on by a step, and how many it takes depends on what it holds. The
        // limit of 12 makes a box that never closes fail at the check below instead of looping for
        // ever.
        for (var taps = 0; taps < 12 && UI.Instance.dialogBox.Object.Active; taps++)
        {
            game.Click("rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        Assert.False(UI.Instance.dialogBox.Object.Active);
        // The list is read again after the take: wait for the open replies, let the client send
        // what follows, then wait for that too. The callers read rows and badge right afterwards.
        game.WaitForReplies();
        game.RunFrames(2);
        game.WaitForReplies();
    }

    /// <summary>
    /// Returns once the replies are in, whether the list came or failed, so the test of a failing
    /// list can use it too.
    /// </summary>
    private void OpenMailbox()
    {
        game.Click("ButtonMail");
        game.WaitForReplies();
    }

    /// <summary>The base reads the mailbox each time it is entered.</summary>
    private void ReturnToBase()
    {
        // A relaunch stands in for leaving and entering the base. Values kept from before it may
        // be out of date.
        game.Relaunch();
        game.WaitForBase();
    }
}

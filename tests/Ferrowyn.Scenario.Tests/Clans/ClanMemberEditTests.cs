/*
 * Plays a clan's Master, and later a former one, at the clan card, and checks which buttons are
 * offered and what pressing them changes. The tests start from MasterAtClanCard, which founds a
 * clan in one game, adds three players in games of their own, and brings the Master back in a last
 * game with a transfer code. These games share one TestServer, so each finds what the earlier ones
 * did. Mine and Screen follow the running game, so values needed later are taken before it closes.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Clans;

/// <summary>A clan's Master changes his members' ranks from the card, each through the popup beside the member's row.</summary>
public sealed class ClanMemberEditTests
{
    private const string Rook = "Rook";
    private const string Moth = "Moth";
    private const string Wren = "Wren";

    private static UI Screen => UI.Instance;

    private static User Mine => App.Instance.mine;

    [Fact]
    public void A_card_out_of_date_that_lacks_the_master_takes_him_for_a_member_who_changes_no_rank()
    {
        using var card = MasterAtClanCard();
        var game = card.Game;
        // Set up before the refresh, so that the card's next reply is the real one with the Master
        // cut out. Finding no rank for the viewer, the card must treat him as a plain Member.
        game.Server.ForgeReply("/clan/get", real => WithoutMember(real, Mine.GetUID()));
        Screen.dialogClan.RefreshFromNet();
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogClan/ButtonLeave"));
        Assert.All([Rook, Moth, Wren], name => Assert.False(Row(game, name).Part("ButtonEdit").Active, name));
    }

    [Fact]
    public void Another_clans_card_with_room_offers_a_clan_member_neither_to_join_nor_to_leave()
    {
        using var card = MasterAtClanCard();
        var game = card.Game;
        var wolves = "";
        // The callback fills in the cuid, so it can be used only once the replies are in. Single
        // throws unless exactly one clan has this name.
        Api.Instance.GetRandomClans((_, clans) => wolves = clans!.Single(clan => clan.name == "Iron Wolves").cuid!);
        game.WaitForReplies();
        game.Click("DialogClan/ButtonSearch");
        game.Submit(wolves);
        Assert.Equal(("Iron Wolves", false, false, false),
            (game.TextOf("DialogClan/TextTitle"), game.IsShown("DialogClan/ButtonJoin"),
                game.IsShown("DialogClan/ButtonLeave"), game.IsShown("DialogClan/ButtonEdit")));
    }

    [Fact]
    public void A_master_promotes_demotes_and_kicks_a_member_each_from_the_popup_beside_his_row()
    {
        using var card = MasterAtClanCard();
        var game = card.Game;

        // Each step: the button pressed, the buttons offered, the ranks on the card afterwards and the toast.
        var member = L.Get("ClanMemberLevel.Member");
        var moderator = L.Get("ClanMemberLevel.Moderator");
        // The steps build on one another and must keep their order: Rook goes from Member to
        // Moderator, back to Member and then out. A Member has no lower rank, so he is offered two
        // buttons where a Moderator is offered three. A null rank means the row is gone.
        var steps = new (string Target, string Button, string[] Offered, string? Rank, string Toast)[]
        {
            (Rook, "ButtonPromote", ["ButtonPromote", "ButtonKick"], moderator,
                L.Format("ClanMessage.Promoted", Rook, moderator)),
            (Rook, "ButtonDemote", ["ButtonPromote", "ButtonDemote", "ButtonKick"], member,
                L.Format("ClanMessage.Demoted", Rook, member)),
            (Rook, "ButtonKick", ["ButtonPromote", "ButtonKick"], null, L.Get("ClanMessage.Kicked")),
            (Moth, "ButtonPromote", ["ButtonPromote", "ButtonKick"], moderator,
                L.Format("ClanMessage.Promoted", Moth, moderator)),
        };
        foreach (var (target, button, offered, rank, toast) in steps)
        {
            OpenRankPopup(game, target);
            Assert.Equal(offered, OfferedButtons(game));
            // The popup grows by 50 for each button: 115 for two, 165 for three, and 65 for the
            // single one a Moderator sees.
            Assert.Equal(offered.Length == 2 ? 115f : 165f, Screen.dialogClanMemberEdit.dialog.Height);
            if (button == "ButtonDemote")
                game.Screenshot("clan-member-rank-popup");

            game.Click($"DialogClanMemberEdit/{button}");
            if (button == "ButtonKick")
                game.Click("DialogQuestion/ButtonOK");

            game.WaitForReplies();
            Assert.False(game.IsShown("DialogClanMemberEdit"));
            Assert.Equal(rank, RankOf(game, target));
            // The toast comes some time after the reply: it must not be showing yet, and 1.2 s
            // later it must be the last one shown.
            Assert.NotEqual(toast, ClanListTests.ToastText(game));
            game.RunSeconds(1.2);
            Assert.Equal((toast, false), game.LastToast);
        }

        // The kick has to reach Rook's own record on the server too, not just take his row off the
        // card.
        Assert.Equal("", DocumentCuid(card.Server, card.RookUid));
    }

    [Fact]
    public void Handing_the_clan_to_a_moderator_is_asked_first_and_a_no_changes_nothing()
    {
        using var card = MasterAtClanCard();
        var game = card.Game;
        // From Member the promote button leads to Moderator, so Moth needs this first step before
        // the popup can offer the rank of Master.
        PromoteToModerator(game, Moth);

        OpenRankPopup(game, Moth);
        Assert.Equal(L.Get("ClanMemberPromote") + ": " + L.Get("ClanMemberLevel.Master"),
            game.TextOf("DialogClanMemberEdit/ButtonPromote"));
        game.Click("DialogClanMemberEdit/ButtonPromote");
        Assert.Contains(L.Get("ClanMember.WarnPromoteClanMaster")!, game.TextOf("DialogQuestion/TextMessage"));
        game.Click("DialogQuestion/ButtonCancel");
        Assert.Equal(L.Get("ClanMemberLevel.Moderator"), RankOf(game, Moth));
    }

    [Fact]
    public void A_master_who_hands_the_clan_to_a_moderator_is_a_moderator_who_may_leave_and_edits_nothing_above_him()
    {
        using var card = MasterAtClanCard();
        var game = card.Game;
        HandTheClanTo(game, Moth);

        var moderator = L.Get("ClanMemberLevel.Moderator");
        var masterRank = L.Get("ClanMemberLevel.Master");
        Assert.Equal((L.Format("ClanMessage.Promoted", Moth, masterRank), false), game.LastToast);
        Assert.Equal((masterRank, moderator),
            (RankOf(game, Moth), RankOf(game, card.Master + " (" + L.Get("me") + ")")));
        Assert.False(Row(game, Moth).Part("ButtonEdit").Active, "A Moderator may not touch the Master.");
        Assert.False(Screen.dialogClan.Object.Part("ButtonEdit").Active, "Only the Master edits the clan.");
        Assert.True(game.IsShown("DialogClan/ButtonLeave"), "A Moderator may leave.");
        // The player's own document still says Master here, while the card already lists him as
        // Moderator. The buttons checked above therefore go by the card's member list.
        Assert.Equal((int)Clan.MemberLevel.Master, Mine.document.clan.level);
        game.Screenshot("clan-card-handed-over");
    }

    [Fact]
    public void An_old_master_who_is_now_a_moderator_may_still_remove_a_member_and_do_nothing_else()
    {
        using var card = MasterAtClanCard();
        var game = card.Game;
        HandTheClanTo(game, Moth);

        OpenRankPopup(game, Wren);
        Assert.Equal(["ButtonKick"], OfferedButtons(game));
        Assert.Equal(65f, Screen.dialogClanMemberEdit.dialog.Height);
        game.Screenshot("clan-member-moderator-popup");
        game.Click("DialogClanMemberEdit/ButtonKick");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Null(RankOf(game, Wren));
    }

    /// <summary>The clan's card as its Master sees it, with Rook, Moth and Wren as Members; he may not edit his own row.</summary>
    private static ClanCard MasterAtClanCard()
    {
        var server = new TestServer();
        var (cuid, code, master) = ("", "", "");
        using (var founding = GameDriver.AtBase(shared: server))
        {
            founding.RelaunchWith(status => status.Gold = 5000);
            Api.Instance.CreateClan("Cogwheels", "", 0, "", (_, _, clan) => cuid = clan!.cuid!);
            // This code lets the last game take over the Master's account. Both cuid and code are
            // set by callbacks, so they are filled in only after WaitForReplies.
            Api.Instance.TransferTakeOut((_, issued) => code = issued!);
            founding.WaitForReplies();
            // Read while the founder's game is still running, since Mine stands for another player
            // in the next one.
            master = Mine.GetUserName();
        }

        var rook = JoinAsNewPlayer(server, cuid, Rook);
        JoinAsNewPlayer(server, cuid, Moth);
        JoinAsNewPlayer(server, cuid, Wren);

        // The Master comes back last, so that the card he loads already lists the three recruits
        // under their new names.
        var game = GameDriver.AtTitle(shared: server);
        game.Click("ButtonTransfer");
        game.Click("DialogQuestion/ButtonOK");
        game.Submit(code);
        game.WaitForBase();
        Screen.dialogClan.Show(cuid);
        game.WaitForReplies();
        Assert.False(Row(game, master + " (" + L.Get("me") + ")").Part("ButtonEdit").Active);
        return new(server, game, master, rook);
    }

    /// <summary>
    /// Owns both the server and the game, and closes the game first because it talks to the server.
    /// </summary>
    private sealed record ClanCard(TestServer Server, GameDriver Game, string Master, string RookUid) : IDisposable
    {
        public void Dispose()
        {
            Game.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>
    /// Meant for a plain Member, whose promotion asks no question. The closing wait lets this
    /// promotion's toast come up, so that it is not mistaken for a later one.
    /// </summary>
    private static void PromoteToModerator(GameDriver game, string name)
    {
        OpenRankPopup(game, name);
        game.Click("DialogClanMemberEdit/ButtonPromote");
        game.WaitForReplies();
        Assert.Equal(L.Get("ClanMemberLevel.Moderator"), RankOf(game, name));
        game.RunSeconds(1.2);
    }

    /// <summary>
    /// Takes two promotions, Member to Moderator and Moderator to Master, of which only the second
    /// must be confirmed. Afterwards the player in the game is himself a Moderator.
    /// </summary>
    private static void HandTheClanTo(GameDriver game, string name)
    {
        PromoteToModerator(game, name);
        OpenRankPopup(game, name);
        game.Click("DialogClanMemberEdit/ButtonPromote");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(1.2);
    }

    /// <summary>A new player who finds the clan by its tag and joins it, and whose name the server then changes.</summary>
    private static string JoinAsNewPlayer(TestServer server, string cuid, string name)
    {
        string uid;
        using (var game = GameDriver.AtBase(shared: server))
        {
            uid = Mine.GetUID();
            game.Click("ButtonClan");
            game.WaitForReplies();
            game.Click("DialogClanList/ButtonSearch");
            game.Submit(cuid);
            game.Click("DialogClan/ButtonJoin");
            game.WaitForReplies();
            Assert.Equal(cuid, Mine.document.cuid);
        }

        // Until now the player bears a name the tests do not know, and they look rows up by name.
        server.Host.EditPlayer(uid, player => player.Username = name);
        return uid;
    }

    private static void OpenRankPopup(GameDriver game, string name)
    {
        game.Click(Row(game, name).Part("ButtonEdit"));
        game.RunSeconds(0.3);
    }

    /// <summary>
    /// The result keeps the order of this array, not that of the popup's layout, so expected lists
    /// must run promote, demote, kick.
    /// </summary>
    private static string[] OfferedButtons(GameDriver game) =>
        [.. new[] { "ButtonPromote", "ButtonDemote", "ButtonKick" }.Where(button =>
            game.IsShown($"DialogClanMemberEdit/{button}"))];

    private static SceneObject Row(GameDriver game, string name) => ClanListTests.MemberRow(game, name);

    /// <summary>The rank that the card shows for a member, or null when he is not on it.</summary>
    private static string? RankOf(GameDriver game, string name)
    {
        // Rows that are switched off are passed over, so one left in the panel after a kick would
        // not count. The name must match in full, including the mark for me on the viewer's own
        // row.
        SceneObject[] rows = [.. game.Find("DialogClan/ScrollPanel").Children];
        return rows.FirstOrDefault(row => row.Active && row.Part<Label>("TextUserName").PlainText == name)?
            .Part<Label>("TextLevel").PlainText;
    }

    private static string WithoutMember(string reply, string uid)
    {
        var body = JObject.Parse(reply);
        var members = (JArray)body["data"]!["members"]!;
        // ToList collects the matches first, because removing from the array while walking it
        // would disturb the walk. An unknown uid leaves the list as it was.
        members.Where(member => (string?)member["uid"] == uid).ToList().ForEach(member => member.Remove());
        return body.ToString();
    }

    private static string DocumentCuid(TestServer server, string uid)
    {
        // EditPlayer serves only to read here: the callback copies the cuid out, which relies on
        // it having run before EditPlayer returns.
        var cuid = "";
        server.Host.EditPlayer(uid, player => cuid = player.Cuid);
        return cuid;
    }
}

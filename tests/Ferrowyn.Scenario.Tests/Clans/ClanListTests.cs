/*
 * Follows a player without a clan through the clan list, a clan's card, joining, leaving and the
 * search by tag. Tests open the list with the clan button, find a row by its clan's name and act
 * on the card that opens from it; joining hands over to the clan's home, from which the card can
 * be opened again. The tests count on three clans of the test server: one private, one full and
 * one public with room. Lines is also used by other clan tests to read the card.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Clans;

/// <summary>A player without a clan looks through the clans, joins one and leaves it again.</summary>
public sealed class ClanListTests
{
    private const string Rows = "DialogClanList/ScrollPanel";

    private static UI Screen => UI.Instance;

    private static User Mine => App.Instance.mine;

    [Fact]
    public void The_list_shows_every_clan_with_its_members_out_of_its_room()
    {
        using var game = GameDriver.AtBase();
        OpenTheList(game);
        // Sorted before comparing, so the order in which the server sends the clans does not
        // matter.
        Assert.Equal(["Gear Horde", "Iron Wolves", "Soot Circle"], RowNames(game).Order(StringComparer.Ordinal));
        Assert.Equal("20 / 20", game.TextOf(Row(game, "Gear Horde").Part("TextMembers")));
        game.RunSeconds(0.5);
        game.Screenshot("clan-list");
    }

    [Fact]
    public void Only_a_public_clan_with_room_offers_a_loner_to_join()
    {
        using var game = GameDriver.AtBase();
        OpenTheList(game);
        // Soot Circle is private and Gear Horde is full at 20 of 20, so each fails one of the two
        // conditions, and only Iron Wolves meets both.
        foreach (var (name, joinable) in new[] { ("Soot Circle", false), ("Gear Horde", false), ("Iron Wolves", true) })
        {
            game.Click(Row(game, name).Part("ButtonClan"));
            Assert.Equal(name, game.TextOf("DialogClan/TextTitle"));
            Assert.Equal((joinable, false, false),
                (game.IsShown("DialogClan/ButtonJoin"), game.IsShown("DialogClan/ButtonLeave"),
                    game.IsShown("DialogClan/ButtonEdit")));
            game.Click("DialogClan/ButtonClose");
        }
    }

    [Fact]
    public void A_public_clans_card_names_its_tag_and_its_type()
    {
        using var game = GameDriver.AtBase();
        OpenTheList(game);
        game.Click(Row(game, "Iron Wolves").Part("ButtonClan"));
        var wolves = Screen.dialogClan.currentClan!;
        // Keys and values are two labels read side by side, one entry to a line: the tag is at
        // index 0 and the type at index 2.
        Assert.Equal(6, Lines(game, "DialogClan/TextKeys").Length);
        var values = Lines(game, "DialogClan/TextValues");
        Assert.Equal((wolves, L.Get("ClanType.Public")), (values[0], values[2]));
        game.RunSeconds(0.5);
        game.Screenshot("clan-card-public");
    }

    [Fact]
    public void Joining_from_the_card_hands_over_to_the_clans_home_and_says_so_a_moment_later()
    {
        using var game = GameDriver.AtBase();
        var wolves = JoinTheWolves(game);
        Assert.Equal((wolves, "Iron Wolves", 0), (Mine.document.cuid, Mine.document.clan.name, Mine.document.clan.level));
        Assert.False(game.IsShown("DialogClanList") || game.IsShown("DialogClan"), "The clan's home did not take over.");
        Assert.Equal("Iron Wolves", game.TextOf("DialogClanTimeline/TextClanName"));
        // The toast comes with a delay, so it must not be there as soon as the replies are in,
        // only after the wait below.
        Assert.NotEqual(L.Get("ClanMessage.Joined"), ToastText(game));
        game.RunSeconds(1.2);
        Assert.Equal((L.Get("ClanMessage.Joined"), false), game.LastToast);
        game.Screenshot("clan-joined-home");
    }

    [Fact]
    public void The_card_opened_from_the_clans_home_offers_the_way_out_and_marks_the_own_row()
    {
        using var game = GameDriver.AtBase();
        JoinTheWolves(game);
        OpenTheHomesCard(game);
        Assert.Equal((false, true), (game.IsShown("DialogClan/ButtonJoin"), game.IsShown("DialogClan/ButtonLeave")));
        // The player's own row carries a translated "me" after the name, so the bare user name
        // would not find it.
        var own = MemberRow(game, Mine.GetUserName() + " (" + L.Get("me") + ")");
        Assert.Equal(DialogFriends.mineBackgroundColor, own.Require<Picture>().Color);
        Assert.False(own.Part("ButtonEdit").Active, "A Member may change nobody's rank.");
        game.RunSeconds(0.5);
        game.Screenshot("clan-card-member");
    }

    [Fact]
    public void A_member_who_leaves_is_told_so_and_finds_the_list_again()
    {
        using var game = GameDriver.AtBase();
        JoinTheWolves(game);
        OpenTheHomesCard(game);
        game.Click("DialogClan/ButtonLeave");
        // Leaving is asked about first, and the request goes out only after this answer.
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal((L.Get("ClanMessage.Left"), false), game.LastToast);
        // Only the tag is cleared and the old clan's name stays behind, so having a clan is to be
        // judged by the tag.
        Assert.Equal(("", "Iron Wolves"), (Mine.document.cuid, Mine.document.clan.name));
        Assert.False(game.IsShown("DialogClan"));

        OpenTheList(game);
        Assert.True(game.IsShown("DialogClanList"));
    }

    [Fact]
    public void A_search_by_tag_opens_that_clan_and_an_unknown_tag_leaves_the_card_as_it_was()
    {
        using var game = GameDriver.AtBase();
        game.Click("ButtonClan");
        game.WaitForReplies();
        // Both tags are read from the cards in the list first, because the search takes a tag and
        // not a name.
        var (soot, wolves) = (CuidOf(game, "Soot Circle"), CuidOf(game, "Iron Wolves"));

        game.Click("DialogClanList/ButtonSearch");
        game.RunSeconds(0.5);
        game.Screenshot("clan-search");
        // The tag is found in lower case too.
        game.Submit(wolves.ToLowerInvariant());
        Assert.Equal("Iron Wolves", game.TextOf("DialogClan/TextTitle"));

        foreach (var tag in new[] { "nosuchclan", "" })
        {
            var asked = game.Server.Requested.Count;
            game.Click("DialogClan/ButtonSearch");
            game.Submit(tag);
            game.WaitForReplies();
            if (tag.Length == 0)
            {
                Assert.Equal(asked, game.Server.Requested.Count);
                // An empty tag sends nothing and leaves the input open, so it has to be closed
                // before the card can be used again.
                game.Click("DialogInput/ButtonClose");
            }
        }

        // Still the toast of the unknown tag, since the empty one that followed raised none of its
        // own.
        Assert.Equal((L.Get("Clan not found."), true), game.LastToast);
        Assert.Equal(("Iron Wolves", wolves), (game.TextOf("DialogClan/TextTitle"), Screen.dialogClan.currentClan));

        // The history button opens the matches of the clan that the card shows.
        game.Server.ForgeReply("/clan/get", static real =>
        {
            var body = JObject.Parse(real);
            // Puts a single match into the otherwise real answer, so the log has a known enemy to
            // show.
            body["data"]!["battlelog"] = JArray.Parse("""[{ "result": 1, "enemy": { "name": "Rivals" } }]""");
            return body.ToString();
        });
        game.Click("DialogClan/ButtonSearch");
        game.Submit(soot);
        Assert.Equal("Soot Circle", game.TextOf("DialogClan/TextTitle"));
        Assert.Equal(L.Get("ClanType.Private"), Lines(game, "DialogClan/TextValues")[2]);
        game.Click("DialogClan/ButtonLog");
        Assert.Equal("Rivals", game.TextOf("DialogClanMatchLog/TextClanName"));
    }

    [Fact]
    public void A_failed_list_says_no_clan_was_found_and_a_refused_join_reads_the_card_again()
    {
        using var game = GameDriver.AtBase();
        // Only the next answer is forged. Opening the list again below gets the real one, with its
        // rows.
        game.Server.ForgeReply("/clan/random-list", _ => """{"result":7,"message":"down"}""");
        game.Click("ButtonClan");
        game.WaitForReplies();
        Assert.Equal((L.Get("Clan not found."), true), game.LastToast);
        Assert.True(game.IsShown("DialogClanList"));
        // The dialog opens all the same after the failure, but with no rows in it.
        Assert.Empty(RowsOf(game));

        game.Click("DialogClanList/ButtonClose");
        game.Click("ButtonClan");
        game.WaitForReplies();
        game.Click(Row(game, "Iron Wolves").Part("ButtonClan"));
        game.Server.ForgeReply("/clan/join", _ => """{"result":20,"message":"full"}""");
        var asked = game.Server.Requested.Count;
        game.Click("DialogClan/ButtonJoin");
        game.WaitForReplies();
        // Result 20 is turned into the game's own text for a full clan, and the message in the
        // reply is not what the player sees.
        Assert.Equal((Api.GetResultMessage(Api.Results.CLAN_MAX_MEMBER), true), game.LastToast);
        // The card is read again right after the refusal, and nothing else is asked. That answer
        // is real and has room, so the join button is still offered.
        Assert.Equal(["/clan/join", "/clan/get"], game.Server.Requested.Skip(asked));
        Assert.Equal(("", true), (Mine.document.cuid, game.IsShown("DialogClan/ButtonJoin")));
    }

    private static void OpenTheList(GameDriver game)
    {
        game.Click("ButtonClan");
        game.WaitForReplies();
    }

    /// <summary>Joins the Iron Wolves from their card in the list.</summary>
    /// <returns>Their tag.</returns>
    private static string JoinTheWolves(GameDriver game)
    {
        OpenTheList(game);
        game.Click(Row(game, "Iron Wolves").Part("ButtonClan"));
        // Read before the click, because a successful join closes the card.
        var cuid = Screen.dialogClan.currentClan!;
        game.Click("DialogClan/ButtonJoin");
        game.WaitForReplies();
        return cuid;
    }

    /// <summary>
    /// The home must be showing, as it is after joining.
    /// </summary>
    private static void OpenTheHomesCard(GameDriver game)
    {
        game.Click("DialogClanTimeline/ButtonClan");
        game.WaitForReplies();
    }

    private static IEnumerable<SceneObject> RowsOf(GameDriver game) => ActiveChildren(game.Find(Rows));

    private static IEnumerable<string> RowNames(GameDriver game) =>
        RowsOf(game).Select(row => row.Part<Label>("TextClanName").PlainText);

    /// <summary>
    /// Fails when no row or more than one has the name, so a wrong list stops the test here and not
    /// at a later click.
    /// </summary>
    private static SceneObject Row(GameDriver game, string name) =>
        RowsOf(game).Single(row => row.Part<Label>("TextClanName").PlainText == name);

    /// <summary>A clan's tag, as its card tells it.</summary>
    private static string CuidOf(GameDriver game, string name)
    {
        // Needs the list open and leaves it open, so it can be called for one clan after another.
        game.Click(Row(game, name).Part("ButtonClan"));
        var cuid = Screen.dialogClan.currentClan!;
        game.Click("DialogClan/ButtonClose");
        return cuid;
    }

    internal static SceneObject MemberRow(GameDriver game, string name) =>
        ActiveChildren(game.Find("DialogClan/ScrollPanel"))
            .Single(row => row.Part<Label>("TextUserName").PlainText == name);

    private static IEnumerable<SceneObject> ActiveChildren(SceneObject panel)
    {
        // The children are copied at the call, but whether each is active is tested only when the
        // result is walked through.
        SceneObject[] children = [.. panel.Children];
        return children.Where(static child => child.Active);
    }

    /// <summary>
    /// The card ends each entry with a line break, so the last piece of the split is empty and is
    /// dropped: "a\nb\n" gives a and b. A text without that last break would lose its final line.
    /// </summary>
    internal static string[] Lines(GameDriver game, string label) => game.TextOf(label).Split('\n')[..^1];

    /// <summary>
    /// LastToast may hold one that is already gone, so a toast counts only while it is shown;
    /// otherwise the result is null.
    /// </summary>
    internal static string? ToastText(GameDriver game) => game.IsShown("Toast") ? game.LastToast.Text : null;
}

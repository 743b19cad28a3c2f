/*
 * Plays the player profile through a running game client and its server, from the ways to open it
 * to the buttons that it offers. A test opens the dialog by clicks, by Profile.Show with an id
 * alone, or by ShowPlayer with name and slot, and reads it back through Text, Picture and
 * FollowPicture. Players supplies real ids from the ranking, and ForgeOther changes what the
 * server says of such a player; it has to be called before the profile is shown. Several tests
 * also set features or the user's clan directly in the client, which the server does not learn of.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Social;

public sealed class ProfileTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    private static DialogProfile Profile => UI.Instance.dialogProfile;

    /// <summary>
    /// Looked up anew at each use, so WaitForPicture can poll it while the picture is exchanged.
    /// Null when the image has no sprite.
    /// </summary>
    private Sprite? Picture => game.Find("DialogProfile/Frame/Image").Require<Picture>().Sprite;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_own_profile_shows_the_player_and_offers_only_his_battle_log()
    {
        game.Click("LayoutUserInfo/ButtonUser");
        game.WaitForReplies();

        Assert.Equal(
            ("Player Profile", Mine.GetUserName(), "Player hash ID: " + Mine.GetUID(), "Lv. 1", "100 (best 100)"),
            (Text("TextTitle"), Text("TextName"), Text("TextUID"), Text("TextLevel"), Text("TextRating")));
        // The button's path is also passed as the message of the assertion, so a failure names the
        // button that was visible.
        string[] hidden = ["ButtonBookmark", "ButtonMarket", "ButtonFriendlyBattle", "ButtonInvite", "ButtonClan", "ButtonVisit"];
        Assert.All(hidden, button => Assert.False(game.IsShown("DialogProfile/" + button), button));
        // The picture's file name is made of the player's id and his slot, here "hangar1".
        Assert.Contains($"/users/{Mine.GetUID()}-hangar1.jpg", game.Server.Requested);
        game.RunSeconds(0.5);
        game.Screenshot("profile-own");

        // Even the own log is shown under the name of the profile's player, so it offers no revenge from here.
        game.Click("DialogProfile/ButtonLog");
        Assert.True(UI.Instance.dialogLog.Object.Active);
        Assert.Equal(Mine.GetUserName(), game.TextOf("DialogLog/TextDescription"));
    }

    [Fact]
    public void Another_players_battle_log_opens_from_his_profile_under_his_name_without_revenge()
    {
        // Switched on first, so that a missing feature cannot be the reason why the revenge button
        // is hidden.
        UI.Instance.features["rematch"] = true;
        var player = Players()[0];
        // A single battle, dated 600 seconds or ten minutes ago. It replaces the whole log below,
        // so the dialog must have exactly one row.
        var battle = new JObject
        {
            ["battleuid"] = "b-of-another",
            ["type"] = -1,
            ["result"] = 1,
            ["rating"] = 4666,
            ["ratingAquired"] = 12,
            ["time"] = Util.Time.UnixTime() - 600,
            ["revenge"] = 1,
            ["enemy"] = new JObject { ["uid"] = "someone", ["username"] = "Gearbox", ["xp"] = 0, ["rating"] = 90 },
        };
        ForgeOther(data => data["status"]!["battlelog"] = new JArray(battle));
        Profile.Show(player.Uid);
        game.WaitForReplies();

        game.Click("DialogProfile/ButtonLog");
        var rows = game.Find("DialogLog/Scroll View/Content").Children.ToArray().Where(row => row.Active);
        var row = Assert.Single(rows);
        // The heading names the profile's player and the row names his opponent; mixing the two up
        // would show here.
        Assert.Equal((player.Name, "Gearbox", false),
            (game.TextOf("DialogLog/TextDescription"), game.TextOf(row.Part("TextUserName")),
                row.Part("ButtonRevenge").Active));
        game.RunSeconds(0.5);
        game.Screenshot("profile-other-log");
    }

    [Fact]
    public void A_player_found_by_his_hash_id_shows_his_vehicle_and_can_be_fought_as_a_friend()
    {
        var player = Players()[0];
        game.Click("ButtonFriends");
        game.WaitForReplies();
        game.Click("DialogFriends/ButtonSearch");
        // The hint uses the player's own id as its example.
        Assert.Equal("Type a hash ID. e.g. " + Mine.GetUID(),
            game.Find("DialogInput/InputField").Part<Label>("Placeholder").PlainText);

        // Nothing is asked for an empty text, and an unknown id says so.
        var asked = game.Server.Requested.Count;
        game.Click("DialogInput/ButtonOK");
        Assert.Equal(asked, game.Server.Requested.Count);
        // The empty text left the input open, so the field can be used at once. After "nobody" it
        // is closed, and the search has to be opened again.
        game.Click("DialogInput/InputField");
        game.Submit("nobody");
        Assert.Equal(("Error", "There is no player with this hash ID."),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage")));
        Assert.False(game.IsShown("DialogProfile"));
        game.Click("DialogMessage/ButtonOK");

        game.Click("DialogFriends/ButtonSearch");
        game.Submit(player.Uid);
        // The name is there before the picture, which is fetched separately, so the picture needs
        // a wait of its own.
        WaitForPicture();
        var fileName = $"{player.Uid}-hangar1.jpg";
        Assert.Equal((player.Name, fileName), (Text("TextName"), Picture?.Name));
        // Both sides are decoded pictures written as PNG, so the pixels are compared and not the
        // bytes of the JPG file.
        Assert.Equal(ServerPicture(fileName), Picture!.Texture.EncodePng());
        game.RunSeconds(0.5);
        game.Screenshot("profile-other");

        game.Click("DialogProfile/ButtonMarket");
        game.WaitForReplies();
        Assert.True(UI.Instance.dialogMarket.Object.Active);
        game.RunSeconds(0.5);
        game.Screenshot("profile-other-blueprints");
        // Closing the market brings back the profile beneath it, where the next button is clicked.
        game.Click("DialogMarket/ButtonClose");

        game.Click("DialogProfile/ButtonFriendlyBattle");
        // The battle is ready when three things hold at once: the layout is ready, the countdown
        // has time on it and the search dialog has gone. Waiting for just one of them could stop
        // halfway.
        game.RunUntil(() => UI.Instance.IsLayoutReady() && UI.Instance.readyScreen.readyTime > 0
            && UI.Instance.dialogFindMatch.IsHide);
        // No dialog is left open, and both places that hold the opponent name the player of the
        // profile.
        Assert.Equal((0, player.Uid, player.Uid), (Dialog.GetVisibleCount(), UI.Instance.tuid, App.Instance.enemy.GetUID()));
        game.RunSeconds(0.5);
        game.Screenshot("profile-friendly-battle-ready");
    }

    /// <param name="clanLevel">The viewer's rank in his clan, or -1 for none.</param>
    [Theory]
    [InlineData(true, "Gear Horde", -1, "ButtonClan")]
    [InlineData(true, "Gear Horde", (int)Clan.MemberLevel.Master, "ButtonClan")]
    [InlineData(true, "", (int)Clan.MemberLevel.Member, "")]
    [InlineData(true, "", (int)Clan.MemberLevel.Moderator, "ButtonInvite")]
    [InlineData(true, "", (int)Clan.MemberLevel.Master, "ButtonInvite")]
    [InlineData(false, "Gear Horde", -1, "")]
    [InlineData(false, "", (int)Clan.MemberLevel.Master, "")]
    public void The_clan_button_or_the_invitation_shows_by_the_clans_of_both_players(
        bool clans, string clanName, int clanLevel, string shown)
    {
        // With the feature off neither button shows, whatever the clans are; the last two cases
        // rely on this.
        UI.Instance.features["clan"] = clans;
        // A rank of -1 stands for no clan, so the id is emptied as well; otherwise the viewer has
        // the id "myclan" and the given rank.
        var document = Mine.document;
        (document.cuid, document.clan.level) = clanLevel < 0 ? ("", 0) : ("myclan", clanLevel);
        // Id and name are empty together, so the other player is either in a clan or in none,
        // without a mixed state.
        ForgeOther(data =>
        {
            data["cuid"] = clanName.Length > 0 ? "theirclan" : "";
            data["clan"] = new JObject { ["name"] = clanName, ["level"] = 0, ["badge"] = "" };
        });

        Profile.Show(Players()[0].Uid);
        game.WaitForReplies();

        // Both buttons are checked in each case, so an empty "shown" demands that both are hidden.
        // With a clanless player, for example, a Moderator sees ButtonInvite and a Member sees
        // neither; if the player has a clan, even a Master gets ButtonClan.
        Assert.Equal(shown == "ButtonClan", game.IsShown("DialogProfile/ButtonClan"));
        Assert.Equal(shown == "ButtonInvite", game.IsShown("DialogProfile/ButtonInvite"));
        if (shown == "ButtonClan")
            Assert.Equal(clanName, Text("ButtonClan/TextClanName"));
        else if (shown == "ButtonInvite")
            Assert.Equal("Invite to Clan", Text("ButtonInvite"));
    }

    [Theory]
    [InlineData("""{"result":0}""", "The invitation has been sent.", false)]
    [InlineData("""{"result":30,"message":"not yours"}""", "You have no permission.", true)]
    public void An_invitation_sent_hides_its_button_and_a_refused_one_keeps_it(string reply, string toast, bool stays)
    {
        (Mine.document.cuid, Mine.document.clan.level) = ("myclan", (int)Clan.MemberLevel.Master);
        // The button needs a viewer whose rank may invite, so the membership is set before the
        // profile is opened.
        Profile.Show(Players()[0].Uid);
        game.WaitForReplies();

        game.RunSeconds(0.5);
        game.Screenshot("profile-invite");
        // The membership exists in the client's document alone, so the answer is forged: result 0
        // for an invitation sent, result 30 for a refusal.
        game.Server.ForgeReply("/clan/invite", _ => reply);
        game.Click("DialogProfile/ButtonInvite");
        game.WaitForReplies();

        Assert.Equal((toast, stays), (game.TextOf("Toast/Text"), game.IsShown("DialogProfile/ButtonInvite")));
    }

    [Theory]
    [InlineData("../../expiry")]
    [InlineData("hangar1/..")]
    [InlineData("a\\b")]
    [InlineData("hangar1/../../../expiry")]
    public void A_slot_that_would_name_another_file_gets_the_default_picture_and_nothing_is_fetched(string slot)
    {
        // The slot becomes part of the picture's file name, as in "-hangar1.jpg" after the id. A
        // slash, a backslash or ".." in it would therefore change which file is named.
        ForgeOther(data => data["status"]!["slot"] = slot);
        Profile.Show(Players()[0].Uid);
        game.WaitForReplies();
        game.RunSeconds(0.5);

        // Two checks are needed: the default picture could also appear after a failed fetch, so
        // the requests must show that none was tried. The half second before gives a fetch time to
        // start.
        Assert.Equal("profile_default", Picture?.Name);
        Assert.DoesNotContain(game.Server.Requested, path => path.StartsWith("/users/", StringComparison.Ordinal));
    }

    [Fact]
    public void Answers_that_come_for_a_profile_no_longer_shown_are_dropped()
    {
        var (first, second) = (Players()[0], Players()[1]);
        // Shown once up front so that his picture is already remembered when he is shown again
        // later.
        ShowPlayer(second);
        game.WaitForReplies();
        WaitForPicture();

        // The first one's picture is yet to be fetched and his follow is sent, when the second one is shown again: his
        // picture is remembered, and the follow list is known, so both of his answers come at once, before the first's.
        ShowPlayer(first);
        // A button that can be clicked means that the follow list is known. No wait for replies
        // stands between this click and the change of player, so the first one's answers are still
        // open.
        Assert.True(FollowButton.Require<Button>().Interactable);
        FollowButton.Require<Button>().Click();
        ShowPlayer(second);
        Assert.Equal(("ui_icon_follow_off", $"{second.Uid}-hangar1.jpg"), (FollowPicture(), Picture?.Name));
        game.WaitForReplies();
        // Time for the late answers to arrive. If they were not dropped, the picture or the follow
        // mark would now be the first one's.
        game.RunSeconds(1);

        Assert.Equal(($"{second.Uid}-hangar1.jpg", second.Name), (Picture?.Name, Text("TextName")));
        // The first player's follow succeeded, yet the mark stays off and the button stays usable,
        // because both belong to the second one.
        Assert.Equal(("ui_icon_follow_off", true), (FollowPicture(), FollowButton.Require<Button>().Interactable));
        game.Click(FollowButton);
        game.WaitForReplies();
        var followed = BookmarkManager.Instance.bookmarks;
        // The first player is followed as well: his late answer was kept from the dialog, not from
        // the bookmarks.
        Assert.Equal((true, true), (followed.ContainsKey(first.Uid), followed.ContainsKey(second.Uid)));
        Assert.Equal("ui_icon_follow_on", FollowPicture());
    }

    private SceneObject FollowButton => game.Find("DialogProfile/ButtonBookmark");

    /// <summary>
    /// The follow state is read from the name of the icon, "ui_icon_follow_on" or
    /// "ui_icon_follow_off".
    /// </summary>
    private string? FollowPicture() => FollowButton.Part<Picture>("Image").Sprite?.Name;

    /// <summary>
    /// Hands over name and slot together with the id, unlike the calls with an id alone that
    /// ForgeOther serves. The slot "hangar1" leads to the picture named after the id and
    /// "-hangar1.jpg".
    /// </summary>
    private static void ShowPlayer((string Uid, string Name) player) =>
        Profile.Show(player.Uid, player.Name, "", "", 0, 100, 100, "hangar1", null, null, null, null);

    /// <summary>
    /// That sprite stands in the frame until a picture arrives. Any other name ends the wait, the
    /// default picture's and a missing sprite's null included.
    /// </summary>
    private void WaitForPicture() => game.RunUntil(() => Picture?.Name != "bg_playerInformation");

    private string Text(string path) => game.TextOf("DialogProfile/" + path);

    /// <summary>Lets the server answer the next "/user/other", and edits the document that it sends.</summary>
    private void ForgeOther(Action<JObject> edit) => game.Server.ForgeReply("/user/other", real =>
    {
        // The server's real answer is the base, so fields that the edit leaves alone keep their
        // true values. The edit gets the inner "data" object, not the whole reply.
        var reply = JObject.Parse(real);
        edit((JObject)reply["data"]!);
        return reply.ToString();
    });

    private byte[] ServerPicture(string fileName)
    {
        // Fetches the file without the game's own loading code, so the comparison does not rest on
        // what it tests. Reading Result blocks until the bytes are there.
        using var client = new HttpClient();
        var bytes = client.GetByteArrayAsync($"{game.Server.Host.Address}/users/{fileName}").Result;
        return Texture.Decode(bytes)!.EncodePng();
    }

    /// <summary>Computer players from the ranking, best first.</summary>
    private (string Uid, string Name)[] Players()
    {
        // The answer comes while the game runs, so frames are played until the callback has set
        // the list.
        Api.UserRank? ranking = null;
        Api.Instance.GetRank((_, rank) => ranking = rank);
        game.RunUntil(() => ranking is not null);
        // The signed-in player is left out, because a test of another player's profile must not
        // land on his own. The filter keeps the order, so equal rankings give the same player at
        // the same index in repeated calls.
        return [.. ranking!.rank!.Where(item => item.uid != Mine.GetUID()).Select(item => (item.uid!, item.username!))];
    }
}

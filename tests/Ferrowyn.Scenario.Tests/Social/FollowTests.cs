/*
 * Follows and unfollows players through the profile and the friends dialog, and directly through
 * BookmarkManager, and compares the screens, the manager's list and the requests sent. Players
 * supplies computer players from the ranking, and Follow, Unfollow and Exists turn the manager's
 * callbacks into plain return values by running the game until they answer. The manager is reached
 * through a static instance that keeps its list between dialogs. Tests that alter that list or its
 * needUpdate flag therefore depend on when it was last read.
 */
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Scenario.Tests.Social;

public sealed class FollowTests : IDisposable
{
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    private static BookmarkManager Follows => BookmarkManager.Instance;

    /// <summary>
    /// Inactive children are skipped, so only rows in use count. The list is built anew on every
    /// access and therefore shows the dialog as it is at that moment.
    /// </summary>
    private IReadOnlyList<SceneObject> Rows =>
        [.. game.Find("DialogFriends/ScrollPanelBookmark").Children.ToArray().Where(row => row.Active)];

    private SceneObject FollowButton => game.Find("DialogProfile/ButtonBookmark");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_followed_from_his_profile_is_listed_after_the_own_row_and_opens_from_there()
    {
        game.Click("ButtonFriends");
        game.WaitForReplies();
        Assert.Equal([OwnRowName()], RowNames());
        Assert.False(game.IsShown("DialogFriends/TextEmpty"));
        Assert.Equal(("Follow", "The players you follow"),
            (game.TextOf("DialogFriends/TextTitle"), game.TextOf("DialogFriends/TextDescription")));
        game.RunSeconds(0.5);
        game.Screenshot("follow-list-alone");
        game.Click("DialogFriends/ButtonClose");

        // The author of a blueprint on the market, opened from the blueprint's information.
        game.OpenStall("MarketBubble");
        // Kept before the click, so that the profile can be compared with the row it was opened
        // from.
        var author = game.MarketRows[0].Require<ItemBlueprint>().blueprint!;
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();
        game.Click("DialogBlueprintInfo/ButtonUser");
        game.WaitForReplies();
        Assert.Equal(author.username, game.TextOf("DialogProfile/TextName"));
        Assert.Equal("ui_icon_follow_off", FollowPicture());
        game.Click(FollowButton);
        game.WaitForReplies();
        Assert.Equal(("ui_icon_follow_on", "You now follow this player."), (FollowPicture(), game.TextOf("Toast/Text")));
        game.RunSeconds(0.5);
        game.Screenshot("profile-followed");

        // The market, the blueprint and the profile are all open by now and must go before the
        // base's button is pressed.
        Dialog.HideAll();
        game.Click("ButtonFriends");
        game.WaitForReplies();
        Assert.Equal([OwnRowName(), author.username], RowNames());
        Assert.Equal("Lv. " + User.GetXPLevel(Mine.GetXP()), game.TextOf(Rows[0].Part("TextXP")));
        game.RunSeconds(0.5);
        game.Screenshot("follow-list-one-followed");

        // Each row opens its player, the own one included; unfollowing there takes him off the open list.
        game.Click(Rows[0].Part("ButtonUser"));
        game.WaitForReplies();
        Assert.Equal(Mine.GetUserName(), game.TextOf("DialogProfile/TextName"));
        game.Click("DialogProfile/ButtonClose");
        game.Click(Rows[1].Part("ButtonUser"));
        game.WaitForReplies();
        Assert.Equal(("ui_icon_follow_on", author.username), (FollowPicture(), game.TextOf("DialogProfile/TextName")));
        game.Click(FollowButton);
        game.WaitForReplies();
        Assert.Equal(("ui_icon_follow_off", "You no longer follow this player."), (FollowPicture(), game.TextOf("Toast/Text")));
        Assert.Equal([OwnRowName()], RowNames());
    }

    [Fact]
    public void The_list_is_read_once_and_then_kept_by_the_replies_to_follows()
    {
        var (first, second) = (Players()[0], Players()[1]);
        Assert.Null(Follow(first));
        Assert.Null(Follow(second));
        Assert.Null(Follow(second));
        game.Click("ButtonFriends");
        game.WaitForReplies();
        game.Click("DialogFriends/ButtonClose");
        game.Click("ButtonFriends");
        game.WaitForReplies();

        // A follow of one followed already asks nothing, and the list itself is read once.
        string[] asked = ["/bookmarks/get", "/bookmarks/add", "/bookmarks/add"];
        // The first follow reads the list and then adds. The second only adds, and the repeated
        // one sends nothing, which makes three requests in this order.
        Assert.Equal(asked, game.Server.Requested.Where(path => path.StartsWith("/bookmarks/", StringComparison.Ordinal)));
        Assert.Equal([OwnRowName(), first.Name, second.Name], RowNames());
        // The player's own uid counts as followed, though nobody added it.
        Assert.True(Exists(Mine.GetUID()));
        Assert.Null(Unfollow(first));
        Assert.Null(Unfollow(first));
        // One removal joins the three earlier requests; the second Unfollow finds nothing to
        // remove and reports no error.
        Assert.Equal(4, game.Server.Requested.Count(path => path.StartsWith("/bookmarks/", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("/bookmarks/get")]
    [InlineData("/bookmarks/add")]
    public void A_failed_follow_keeps_the_button_and_the_list_and_says_why(string failing)
    {
        var player = Players()[0];
        // Asking first has the list read before the refusal is set up, so that the add is the
        // request that fails.
        if (failing == "/bookmarks/add")
            Assert.False(Exists(player.Uid));

        UI.Instance.dialogProfile.Show(player.Uid);
        game.WaitForReplies();
        game.Server.ForgeReply(failing, _ => Refusal);
        // Marks the list as out of date, so the press below must read it again and meets the
        // refusal. With a list already read, no get request would be sent.
        if (failing == "/bookmarks/get")
            Follows.needUpdate = true;

        game.Click(FollowButton);
        game.WaitForReplies();

        // The button must be usable again after the failure, or the player could not retry.
        Assert.Equal(("ui_icon_follow_off", true), (FollowPicture(), FollowButton.Require<Button>().Interactable));
        Assert.Contains("not today", game.TextOf("Toast/Text"), StringComparison.Ordinal);
        // Either failure leaves the list marked for reading, so the next press starts from the
        // server's version.
        Assert.True(Follows.needUpdate);

        // The next press tries again, and succeeds.
        game.Click(FollowButton);
        game.WaitForReplies();
        Assert.Equal(("ui_icon_follow_on", false), (FollowPicture(), Follows.needUpdate));
        Assert.Contains(player.Uid, Follows.bookmarks.Keys);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void A_follow_past_the_limit_is_refused_without_a_request(int following, bool sent)
    {
        var player = Players()[0];
        Assert.False(Exists(player.Uid));
        // Fills only the client's list, and the server knows nothing of these entries. The Exists
        // call above has had the list read by then, so a first read does not come later and
        // replace them.
        for (var i = 0; Follows.bookmarks.Count < following; i++)
            Follows.bookmarks["someone" + i] = new BookmarkItem { username = "Someone" };

        UI.Instance.dialogProfile.Show(player.Uid);
        game.WaitForReplies();
        game.Click(FollowButton);
        game.WaitForReplies();

        Assert.Equal(sent, game.Server.Requested.Contains("/bookmarks/add"));
        Assert.Equal(sent ? "You now follow this player." : "You cannot follow more than 50 players.", game.TextOf("Toast/Text"));
        // The button stays usable in both cases, after a refusal as well as after a success.
        Assert.Equal((sent ? "ui_icon_follow_on" : "ui_icon_follow_off", true), (FollowPicture(), FollowButton.Require<Button>().Interactable));
    }

    [Fact]
    public void A_new_account_after_unregistering_follows_nobody()
    {
        var player = Players()[0];
        Assert.Null(Follow(player));
        game.Click("ButtonFriends");
        game.WaitForReplies();
        // The own row and the followed player, which shows that there was something to lose before
        // unregistering.
        Assert.Equal(2, Rows.Count);
        Dialog.HideAll();

        App.Instance.Unregister("", Config.GetOS());
        game.WaitForPlayButton();
        game.SignUp();
        game.WaitForBase();
        game.Click("ButtonFriends");
        game.WaitForReplies();

        Assert.Equal([OwnRowName()], RowNames());
        // Asks the manager as well as the dialog, since its list could outlive the account within
        // the same run.
        Assert.False(Exists(player.Uid));
        game.RunSeconds(0.5);
        game.Screenshot("follow-list-new-account");
    }

    private static string OwnRowName() => Mine.GetUserName() + " (me)";

    private string[] RowNames() => [.. Rows.Select(row => game.TextOf(row.Part("TextUserName")))];

    private string? FollowPicture() => FollowButton.Part<Picture>("Image").Sprite?.Name;

    /// <summary>Computer players from the ranking, best first.</summary>
    private (string Uid, string Name)[] Players()
    {
        Api.UserRank? ranking = null;
        Api.Instance.GetRank((_, rank) => ranking = rank);
        game.RunUntil(() => ranking is not null);
        // The player's own entry is dropped, because following oneself would not behave like
        // following another.
        return [.. ranking!.rank!.Where(item => item.uid != Mine.GetUID()).Select(item => (item.uid!, item.username!))];
    }

    /// <summary>
    /// The nullable flag keeps no answer yet apart from an answer of false.
    /// </summary>
    private bool Exists(string uid)
    {
        bool? exists = null;
        BookmarkManager.Exist(uid, answer => exists = answer);
        game.RunUntil(() => exists is not null);
        return exists!.Value;
    }

    private string? Follow((string Uid, string Name) player) => Changed(done => BookmarkManager.Add(player.Uid, done));

    private string? Unfollow((string Uid, string Name) player) => Changed(done => BookmarkManager.Remove(player.Uid, done));

    /// <summary>
    /// Runs one change to its end and returns its error, or null on success. Success and no answer
    /// yet would both look like null, so a separate flag records that the callback has run.
    /// </summary>
    private string? Changed(Action<Action<string?>> change)
    {
        var (answered, failure) = (false, (string?)null);
        change(error => (answered, failure) = (true, error));
        game.RunUntil(() => answered);
        return failure;
    }
}

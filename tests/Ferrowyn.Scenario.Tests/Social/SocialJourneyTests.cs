/*
 * Plays one continuous journey through the real screens, where each step leaves what the next one
 * needs. The name and uid taken from a ranking row are carried along and checked again in the
 * profile, the follow list, the comparison before the fight and the friendly log. Presses go
 * through the game driver, and the waits after them let server replies or screen changes arrive
 * before anything is read. The helpers at the end look up the scene afresh on each call, so they
 * show its present state.
 */
namespace Ferrowyn.Scenario.Tests.Social;

/// <summary>One player's way from the ranking to a friendly fight and back to its record, all by pressing buttons.</summary>
public sealed class SocialJourneyTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    private static UI Screen => UI.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_ranked_player_is_followed_fought_as_a_friend_and_found_in_the_friendly_log()
    {
        game.Click("ButtonRank");
        game.WaitForReplies();
        // The row in the player's own background colour is passed over, since the journey needs
        // somebody else to follow and fight.
        var row = Shown("DialogRank/ScrollPanel").First(item => item.Require<Picture>().Color != DialogFriends.mineBackgroundColor);
        var name = game.TextOf(row.Part("TextUserName"));
        var uid = RankedUid(name);
        game.Click(row.Part("ButtonUser"));
        game.WaitForReplies();
        game.RunUntil(() => Picture?.Name != "bg_playerInformation");
        Assert.Equal((name, $"{uid}-hangar1.jpg"), (game.TextOf("DialogProfile/TextName"), Picture?.Name));
        // Both sides are encoded by the same encoder, so this compares the pixels and not the
        // bytes of the served file.
        Assert.Equal(ServerPicture($"{uid}-hangar1.jpg"), Picture!.Texture.EncodePng());
        Assert.Equal("ui_icon_follow_off", FollowPicture());

        game.Click("DialogProfile/ButtonBookmark");
        game.WaitForReplies();
        Assert.Equal(("ui_icon_follow_on", "You now follow this player."), (FollowPicture(), game.TextOf("Toast/Text")));
        game.RunSeconds(0.5);
        game.Screenshot("journey-ranked-profile-followed");
        game.Click("DialogProfile/ButtonClose");
        game.Click("DialogRank/ButtonClose");

        game.Click("ButtonFriends");
        game.WaitForReplies();
        var follows = Shown("DialogFriends/ScrollPanelBookmark");
        // The player heads his own follow list, so the followed one is at index 1, which is the
        // row pressed below.
        Assert.Equal([Mine.GetUserName() + " (me)", name], follows.Select(item => game.TextOf(item.Part("TextUserName"))));
        game.RunSeconds(0.5);
        game.Screenshot("journey-follow-list");
        game.Click(follows[1].Part("ButtonUser"));
        game.WaitForReplies();
        Assert.Equal((name, "ui_icon_follow_on"), (game.TextOf("DialogProfile/TextName"), FollowPicture()));

        game.Click("DialogProfile/ButtonFriendlyBattle");
        // The layout alone is not enough: the countdown must have begun and the search dialog be
        // hidden, or the count of visible dialogs below would not be 0.
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0
            && Screen.dialogFindMatch.IsHide);
        Assert.Equal((0, UI.BattleType_Friendly, uid), (Dialog.GetVisibleCount(), Screen.currentBattleType, Screen.tuid));
        Assert.Equal(name, game.TextOf("DialogTankStat/TextEnemy"));
        // Among siblings the later one is drawn on top, so a higher index keeps the toast
        // readable.
        Assert.True(game.Find("Toast").SiblingIndex > game.Find("DialogTankStat").SiblingIndex, "The follow's toast went under the comparison.");
        game.RunSeconds(0.5);
        game.Screenshot("journey-friendly-ready");
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        game.Click("ControllerAutoButton");
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 200);
        // Read before the result closes, because the log entry must later show this same word.
        var verdict = game.TextOf("LayoutResult/TextTitle");
        game.Screenshot("journey-friendly-result");
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();

        // The stars of the experience fly to the level badge first.
        game.RunSeconds(2);
        game.Click("ButtonLog");
        // The tab that the log opens on must not list the friendly fight; it belongs under its own
        // tab only.
        Assert.DoesNotContain(Shown("DialogLog/Scroll View/Content"), item => game.TextOf(item.Part("TextUserName")) == name);
        game.Click(Shown("DialogLog/Scroll View Category/Content")
            .Single(tab => game.TextOf(tab.Part("TextName")) == "Friendly").Part("ButtonSelect"));
        var fought = Assert.Single(Shown("DialogLog/Scroll View/Content"));
        Assert.Equal((name, verdict), (game.TextOf(fought.Part("TextUserName")), game.TextOf(fought.Part("TextResult"))));
        Assert.False(fought.Part("BackgroundRating").Active);
        game.RunSeconds(0.5);
        game.Screenshot("journey-friendly-log");
    }

    private Sprite? Picture => game.Find("DialogProfile/Frame/Image").Require<Picture>().Sprite;

    private string? FollowPicture() => game.Find("DialogProfile/ButtonBookmark").Part<Picture>("Image").Sprite?.Name;

    /// <summary>
    /// Inactive children are left out, and the result is a copy, so rows added later need a new
    /// call.
    /// </summary>
    private List<SceneObject> Shown(string panel) => [.. game.Find(panel).Children.ToArray().Where(child => child.Active)];

    /// <summary>The uid behind a name of the ranking, as the server lists it.</summary>
    private string RankedUid(string name)
    {
        Api.UserRank? ranking = null;
        // The reply comes through the callback while the loop below runs the game, so the ranking
        // is still null right after this call.
        Api.Instance.GetRank((_, rank) => ranking = rank);
        game.RunUntil(() => ranking is not null);
        return ranking!.rank!.Single(item => item.username == name).uid!;
    }

    private byte[] ServerPicture(string fileName)
    {
        using var client = new HttpClient();
        var bytes = client.GetByteArrayAsync($"{game.Server.Host.Address}/users/{fileName}").Result;
        return Texture.Decode(bytes)!.EncodePng();
    }
}

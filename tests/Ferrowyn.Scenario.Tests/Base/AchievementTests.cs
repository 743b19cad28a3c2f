/*
 * Plays the achievements dialog of the base screen through the game driver, with a server behind
 * it. A test first relaunches the game with chosen achievement states, then opens the list, claims
 * by pressing a row's button, and reads labels and buttons back through Look. Waiting matters
 * throughout: replies have to arrive and some game time has to run before the screen shows the
 * outcome.
 */
namespace Ferrowyn.Scenario.Tests.Base;

public sealed class AchievementTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    /// <summary>
    /// Read anew at each use, so that it follows App.Instance across a relaunch.
    /// </summary>
    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_base_counts_the_rewards_to_take_and_the_list_shows_where_each_achievement_stands()
    {
        UnlockSome();
        // Only "NoviceInventor" and "CombatMaster1" are unlocked and not yet rewarded; the locked
        // one and the one already taken do not count.
        Assert.Equal("2", game.TextOf("LayoutFortress/TextAchievementCount"));
        game.Screenshot("base-achievement-badge");

        OpenAchievements();
        game.Screenshot("achievements");
        Assert.Equal(15, Rows().Count(row => row.Active));
        (string Id, string Reward, bool Pressable, bool Complete)[] expected =
        [
            ("NoviceInventor", "Take Reward", true, false),
            ("CombatMaster1", "Take Reward", true, false),
            ("CombatMaster2", "Not yet", false, false),
            ("ConquerorOfSteel1", "Not yet", false, false),
            ("WayOfTheChampion1", "", false, true),
        ];
        // "ConquerorOfSteel1" is not among the states set by UnlockSome, and still has a row that
        // reads "Not yet".
        Assert.Equal(expected, expected.Select(row => Look(row.Id)));
    }

    [Fact]
    public void Claiming_an_achievement_opens_its_box_marks_it_taken_lowers_the_badge_and_pays_its_gold()
    {
        UnlockSome();
        OpenAchievements();
        // Read after the relaunch and before the claim, so that the difference of 200 is the box's
        // gold alone.
        var gold = Mine.Get(Resource.Type.Gold);
        Claim("NoviceInventor");
        Assert.True(game.IsShown("DialogBox"));
        game.Screenshot("achievement-box");
        CloseBox();

        // The claimed row loses its button and gains its mark, while the other reward stays there
        // to take, which leaves the badge at 1.
        Assert.Equal(("NoviceInventor", "", false, true), Look("NoviceInventor"));
        Assert.Equal(("CombatMaster1", "Take Reward", true, false), Look("CombatMaster1"));
        Assert.Equal("1", game.TextOf("LayoutFortress/TextAchievementCount"));
        Assert.Equal(gold + 200, Mine.Get(Resource.Type.Gold));
        Assert.Equal(100, LocalGameService.GetProgress("local-achievement-novice-inventor"));
        game.AssertAgreesWithServer();
        game.Screenshot("achievement-taken");
    }

    [Fact]
    public void The_boost_in_an_achievements_box_counts_down_under_the_wallet_until_it_ends()
    {
        // Its box holds half an hour of double experience.
        UnlockSome();
        OpenAchievements();
        Claim("NoviceInventor");
        CloseBox();
        game.Click("DialogAchievements/ButtonClose");
        game.RunSeconds(0.5);
        Assert.False(game.IsShown("LayoutBoost/BoostGold"));
        Assert.Equal("Double Experience", game.TextOf("LayoutBoost/BoostExp/Text"));
        // A few seconds of the half hour have already run by now, hence 29 minutes and not 30.
        Assert.StartsWith("29m ", game.TextOf("LayoutBoost/BoostExp/TextLeftTime"));
        game.Screenshot("base-boost");
        var shown = game.TextOf("LayoutBoost/BoostExp/TextLeftTime");
        // Longer than a second, so a countdown that shows seconds must have changed.
        game.RunSeconds(1.2);
        Assert.NotEqual(shown, game.TextOf("LayoutBoost/BoostExp/TextLeftTime"));

        // Moving the device's clock skips the wait: 29 minutes become 19, and the 20 more below
        // pass the end. The two frames after each jump let the screen catch up.
        game.Host.DeviceTime += TimeSpan.FromMinutes(10);
        game.RunFrames(2);
        Assert.StartsWith("19m ", game.TextOf("LayoutBoost/BoostExp/TextLeftTime"));
        game.AssertAgreesWithServer();

        game.Host.DeviceTime += TimeSpan.FromMinutes(20);
        game.RunFrames(2);
        Assert.False(game.IsShown("LayoutBoost/BoostExp"));
    }

    [Fact]
    public void A_refused_claim_says_so_and_leaves_the_reward_to_take()
    {
        // Sets a single reward, so the badge reads 1 before the claim and must still read 1 after
        // the refusal.
        game.RelaunchWith(status => status.Achievements["CombatMaster1"] = new(Unlock: 1, Time: 1, Rewarded: 0));

        // Lost on the server meanwhile, so that it refuses the claim.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Achievements.Remove("CombatMaster1"));
        game.Click("LayoutFortress/ButtonAchievements");
        game.RunSeconds(0.5);
        game.Click(Row("CombatMaster1").Part("ButtonReward"));
        game.WaitForReplies();
        game.RunSeconds(0.4);

        Assert.Equal("The reward could not be taken. Please try again later.", game.TextOf("Toast"));
        // The row must keep its pressable button, so that the player can try again.
        Assert.Equal(("CombatMaster1", "Take Reward", true, false), Look("CombatMaster1"));
        Assert.Equal("1", game.TextOf("LayoutFortress/TextAchievementCount"));
    }

    /// <summary>Two achievements with a reward to take, one still to win and one taken.</summary>
    private void UnlockSome() => game.RelaunchWith(status =>
    {
        status.Achievements["NoviceInventor"] = new(Unlock: 1, Time: 1, Rewarded: 0);
        status.Achievements["CombatMaster1"] = new(Unlock: 1, Time: 1, Rewarded: 0);
        status.Achievements["CombatMaster2"] = new(Unlock: 0, Time: 0, Rewarded: 0);
        status.Achievements["WayOfTheChampion1"] = new(Unlock: 1, Time: 1, Rewarded: 1);
    });

    private void OpenAchievements()
    {
        game.Click("LayoutFortress/ButtonAchievements");
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Waits for the server's reply first and only then lets the game run on, since the box opens
    /// from the outcome of the claim.
    /// </summary>
    private void Claim(string id)
    {
        game.Click(Row(id).Part("ButtonReward"));
        game.WaitForReplies();
        game.RunSeconds(0.5);
    }

    private SceneObject[] Rows() => [.. game.Find("DialogAchievements/ScrollPanel").Children];

    /// <summary>
    /// Finds a row by the name it shows, as L.Get gives it for the id. Hidden rows are passed over,
    /// and First throws if no row matches.
    /// </summary>
    private SceneObject Row(string id) =>
        Rows().First(row => row.Active && row.Part<Label>("TextName").Text == L.Get(id));

    /// <summary>
    /// Gives a row's state as one tuple to compare, with the id in it so that a failed comparison
    /// names the row. When the button is hidden, the reward text counts as empty and the row as not
    /// pressable.
    /// </summary>
    private (string Id, string Reward, bool Pressable, bool Complete) Look(string id)
    {
        var row = Row(id);
        var button = row.Part("ButtonReward");
        return button.Active
            ? (id, row.Part<Label>("TextReward").Text, button.Require<Button>().Interactable, row.Part("ImageComplete").Active)
            : (id, "", false, row.Part("ImageComplete").Active);
    }

    private void CloseBox()
    {
        // Taps until the box is gone, with time after each tap for it to move on. The limit of ten
        // keeps a box that stays open from hanging the test.
        for (var taps = 0; taps < 10 && game.IsShown("DialogBox"); taps++)
        {
            game.Click("DialogBox/ButtonBackground");
            game.RunSeconds(0.8);
        }
    }
}

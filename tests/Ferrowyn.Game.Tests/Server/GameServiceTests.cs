/*
 * Checks saved games, best scores and achievements through the social platform classes, with a
 * local service behind them in place of an online one. What the service stores outlives its
 * object, so a test can build new objects after a relaunch and read the same data. Failures reach
 * the caller as false and are also logged, and the tests expect those log entries by their text.
 */
namespace Ferrowyn.Game.Tests.Server;

public sealed class GameServiceTests : IDisposable
{
    private const string Leaderboard = "leaderboard_best_score";

    private readonly GameDriver game = new();
    private readonly LocalGameService service = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_key_has_its_own_saved_game_also_after_a_delete_and_a_relaunch()
    {
        var platform = new SocialPlatformGPGS(service);
        var player = platform.GetUserInfo();
        // A key that was never saved loads successfully with no value; false is kept for data that
        // cannot be read.
        Assert.Equal((true, null), Load(platform, "first"));

        platform.Save("first", new UI.UserCredential { uid = "old" });
        platform.Save("second", new UI.UserCredential { uid = "other" });
        platform.Delete("first");
        // A new platform object does the loading, so the deletion must have reached the service.
        Assert.Equal((true, null), Load(new SocialPlatformGPGS(service), "first"));
        platform.Save("first", new UI.UserCredential { uid = "new" });
        // A plain string is stored where a credential will be asked for, which makes the load
        // further down fail.
        platform.Save("damaged", "no record");

        game.Relaunch();
        platform = new SocialPlatformGPGS(new LocalGameService());

        Assert.Equal(player, platform.GetUserInfo());
        Assert.Equal((true, "new"), Load(platform, "first"));
        Assert.Equal((true, "other"), Load(platform, "second"));
        Assert.Equal((false, null), Load(platform, "damaged"));
    }

    [Fact]
    public void Only_a_new_best_score_is_reported_and_only_registered_names_are()
    {
        var platform = new SocialPlatformGPGS(service);
        int[] scores = [0, 30, 30, 20, 31];

        // ToList submits the scores now and just once, in order. The best starts at 0, so 0 is no
        // record, 30 is, the equal 30 and the lower 20 are not, and 31 is.
        var areBest = scores.Select(score => platform.SubmitScore(Leaderboard, score)).ToList();

        Assert.Equal([false, true, false, false, true], areBest);
        Assert.Equal(31, LocalGameService.GetScore(GPGSIds.Table[Leaderboard]));

        platform.UnlockAchievement("achievement_combat_master_ii");
        Assert.Equal(100, LocalGameService.GetProgress(GPGSIds.Table["achievement_combat_master_ii"]));

        platform.UnlockAchievement("achievement_unheard_of");
        // Without a leaderboard name the score goes to "HighScore", the name that the expected
        // error mentions.
        Assert.False(platform.SubmitScore(99));
        game.ExpectError("UnlockAchievement failed: achievement_unheard_of");
        game.ExpectError("HighScore");
    }

    [Fact]
    public void The_cloud_store_of_another_system_fails_and_says_why()
    {
        var platform = new SocialPlatformAGC(service);
        // Null means that the callback has not run, and Assert.False fails on null too, so the
        // failure must really be reported.
        bool? saved = null;

        platform.Save("key", new UI.UserCredential(), success => saved = success);

        Assert.False(saved);
        Assert.Equal((false, null), Load(platform, "key"));
        // One error from the save and one from the load.
        Assert.Equal(2, game.ExpectError(iOSPlugin.NOT_SUPPORTED));
    }

    /// <summary>
    /// Gives null if the callback has not run by the time Load returns, so a comparison with a
    /// tuple also proves that the answer came at once.
    /// </summary>
    private static (bool Success, string? Uid)? Load(SocialPlatform platform, string key)
    {
        (bool, string?)? answer = null;
        platform.Load<UI.UserCredential>(key, (success, value) => answer = (success, value?.uid));
        return answer;
    }
}

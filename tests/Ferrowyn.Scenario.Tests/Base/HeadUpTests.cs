/*
 * Tests the bar at the top of the screen: level announcements, rolling resource counters and the
 * particles that fly to them. Values are changed directly in the client, and the tests then step
 * through frames or seconds to see when the display follows. The theories repeat a case at several
 * game speeds, counting 60 frames to a second, to show that the delays run in game time. The
 * counters share one delay field, which a test sets before an update and resets after it.
 */
namespace Ferrowyn.Scenario.Tests.Base;

public sealed class HeadUpTests : IDisposable
{
    private const int Never = -1;

    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Ui => UI.Instance;

    private static User Mine => App.Instance.mine;

    /// <summary>
    /// The log keeps growing, so this count means something only when compared with an earlier one.
    /// </summary>
    private int LevelUpEvents => game.LogLines.Count(line => line.Text.Contains("level_up", StringComparison.Ordinal));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_level_is_announced_and_then_each_thing_that_it_opens()
    {
        game.RunSeconds(3);
        // The 30 points beyond the start of level 3 appear as the first number of "30 / 180".
        GainXP(GameDriver.XPOfLevel(3) + 30);
        game.RunSeconds(1.4);
        Assert.Equal(("3", "30 / 180"), (game.TextOf("TextXPLevel"), game.TextOf("TextXP")));
        // The level is already shown by now, but its dialog is still to come; it opens within the
        // next second.
        Assert.Equal(0, Dialog.GetVisibleCount());

        game.RunSeconds(1);
        Assert.Equal("3", game.TextOf("DialogLevelUp/TextLevel"));
        game.Screenshot("base-level-up");
        game.Click("DialogLevelUp/ButtonClose");

        var titles = new List<string>();
        // The pause comes before each check, since the next unlock dialog needs time to open after
        // the last is closed. The loop ends when none follows.
        for (game.RunSeconds(0.7); game.IsShown("DialogUnlock"); game.RunSeconds(0.7))
        {
            titles.Add(game.TextOf("DialogUnlock/TextTitle"));
            game.Screenshot($"base-unlock-{titles.Count}");
            game.Press(Key.Escape);
        }

        // Level 2 was skipped, and what it opened goes unannounced.
        var classes = BlockInfoManager.Instance.GetItems().Values
            .Where(info => info is { Level: 1, UnlockXPLevel: 3, Design: not 0 })
            .Select(info => Block.GetClassName(info.ClassID));
        // The order matters: first the block classes of level 3, then the hangar, then how much
        // the limit grows from level 2 to level 3.
        string[] expected = [.. classes, "Hangar 2", $"+ {Mine.limit.GetSum(3) - Mine.limit.GetSum(2)}"];
        // Requires at least one block class, without which the first part of the announcements
        // would go untested.
        Assert.True(expected.Length > 2);
        // Only the leading titles are compared, so further announcements may follow them.
        Assert.Equal(expected, titles.Take(expected.Length));
    }

    [Fact]
    public void Another_players_level_is_not_celebrated()
    {
        game.RelaunchWith(status => status.Xp = 1_000_000);
        Assert.Equal("Max EXP", game.TextOf("TextXP"));

        var eventsBefore = LevelUpEvents;
        // Gives up the player at the highest level and signs up a new one at level 1. The level
        // remembered from the first must not lead to a dialog or an extra event.
        App.Instance.Unregister("", Config.GetOS());
        game.WaitForPlayButton();
        game.SignUp();
        game.RunSeconds(3);

        Assert.Equal("1", game.TextOf("TextXPLevel"));
        Assert.Equal(0, Dialog.GetVisibleCount());

        // Signing up reports level 1 by itself.
        Assert.Equal(eventsBefore + 1, LevelUpEvents);
    }

    [Fact]
    public void A_counter_rolls_to_the_newest_amount_although_an_older_one_was_held_back()
    {
        game.RunSeconds(1);
        // The first update is held back for a second and the second goes through at once. When the
        // held one falls due, its 900 gold must not replace the newer 200, while its 60 gems still
        // have to arrive.
        Ui.headUp.resourceUpdateDelay = 1f;
        Mine.SetResource(gold: 900, gem: 60);
        Ui.headUp.resourceUpdateDelay = 0f;
        Mine.SetResource(Resource.Type.Gold, 200);

        game.RunFrames(10);
        // After ten frames the gold is in the middle of its roll, and the gems still show 50
        // because their change is waiting.
        Assert.InRange(int.Parse(game.TextOf("TextGold"), null), 350, 450);
        Assert.Equal("50", game.TextOf("TextGem"));

        game.RunSeconds(2);
        Assert.Equal(("200", "60"), (game.TextOf("TextGold"), game.TextOf("TextGem")));
    }

    /// <summary>
    /// The expected frames are the delay times 60 divided by the scale: one second at half speed
    /// gives 120. Without a delay it is a single frame even when time is stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(0.5f, 0f, 1)]
    [InlineData(0f, 0f, 1)]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(0f, 1f, Never)]
    public void A_counter_takes_its_new_amount_after_its_delay_in_game_time(float scale, float delay, int frames)
    {
        game.RunSeconds(1);
        var shown = game.TextOf("TextGold");
        GameTime.Scale = scale;
        Ui.headUp.resourceUpdateDelay = delay;

        // From inside a frame, where the end of that frame and the next one differ.
        var gold = Mine.Get(Resource.Type.Gold) + 500;
        Util.Async.StartRoutine(During(() => Ui.headUp.UpdateResource(Resource.Type.Gold, gold)));
        game.RunFrames();
        // The update has already taken its delay, so clearing the field here must not shorten it.
        Ui.headUp.resourceUpdateDelay = 0f;

        // The counter shows what it takes at the frame after, when it begins to roll.
        game.RunFrames(frames == Never ? 600 : frames);
        Assert.Equal(shown, game.TextOf("TextGold"));
        game.RunFrames();
        Assert.Equal(frames != Never, shown != game.TextOf("TextGold"));
    }

    /// <summary>
    /// A tenth of a second is 6 frames at full speed and 12 at half. The first particle starts at
    /// once, so it is the only one when time is stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 1, 6, 12 })]
    [InlineData(0.5f, new[] { 1, 12, 24 })]
    [InlineData(0f, new[] { 1 })]
    public void Particles_set_off_a_tenth_of_a_second_of_game_time_apart(float scale, int[] frames)
    {
        game.RunSeconds(3);
        GameTime.Scale = scale;
        Ui.headUp.AnimateCollecting(Resource.Type.Gold, new Vector2(240f, 280f), count: 3);

        var setOff = new List<int>();
        for (var frame = 1; frame <= 50; frame++)
        {
            // A rise in the active count during one frame means that a particle set off in it.
            var flying = PrefabPool.Instance.GetActiveCount("ParticleGold");
            game.RunFrames();
            if (PrefabPool.Instance.GetActiveCount("ParticleGold") > flying)
                setOff.Add(frame);
        }

        Assert.Equal(frames, setOff);
    }

    [Fact]
    public void Particles_fly_to_their_counters_and_return_to_the_pool()
    {
        game.RunSeconds(3);
        Ui.headUp.AnimateCollecting(Resource.Type.Gold, new Vector2(240f, 280f), count: 8);
        Ui.headUp.AnimateCollecting(Resource.Type.Gem, new Vector2(640f, 240f), count: 5);
        var from = Ui.fortressScreen.buttonMatch;
        Ui.StartRoutine(Ui.headUp.delayAnimateCollectingExp(from, game.Find("ImageXP"), count: 25, delay: 0.1f));
        game.RunSeconds(0.8);
        game.Screenshot("base-collecting");

        game.RunSeconds(0.15);
        Near.Equal(game.Find("ImageGold").Position, game.Find("ParticleGold").Position, tolerance: 5f);

        game.RunSeconds(2);
        string[] particles = ["ParticleGold", "ParticleGem", "ParticleExp"];
        // Finished particles stay in the pool for reuse, so its count shows how many were made.
        // The 25 asked for experience needed only ten.
        Assert.Equal([8, 5, 10], particles.Select(PrefabPool.Instance.GetCount));
        Assert.DoesNotContain(particles, game.IsShown);
    }

    /// <summary>
    /// Waits a frame before acting, so that the action runs inside the game's frame and not between
    /// two of them.
    /// </summary>
    private static IEnumerator<Wait> During(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    /// <summary>
    /// Changes the client's own document and then refreshes the display, without a request to the
    /// server here.
    /// </summary>
    private static void GainXP(int xp)
    {
        Mine.document.status.xp += xp;
        Mine.UpdateUIXP();
    }
}

/*
 * Walks the road from the match button to the start of a fight: paying, searching, comparing the
 * two sides, the countdown, and the ways back to the base when something is refused, cancelled or
 * lost. The tests act through a game driver and read the outcome from the interface, the game's
 * singletons and the server's log of requested paths. Most begin by clicking the match button,
 * some through StartSearching, and WaitForReady then marks the point where the opponent is on
 * screen. Failures are staged by forging a server reply, which has to be in place before the
 * request that it answers.
 */
using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class ReadyScreenTests : IDisposable
{
    private const string Refusal = """{"result":1,"message":"not today"}""";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// game at the base and disposes of it afterwards.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Screen => UI.Instance;

    private static User Mine => App.Instance.mine;

    private static int Gold => Mine.Get(Resource.Type.Gold);

    private static int MatchCost => Mine.GetMatchCost().Get(Resource.Type.Gold);

    /// <summary>
    /// A running total over the server's request log, so the tests compare it with absolute
    /// numbers: 1 after the first search, 10 when the search gives up.
    /// </summary>
    private int Searches => game.Server.Requested.Count(path => path == "/user/match");

    private int Starts => game.Server.Requested.Count(path => path == "/command/startbattle");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_match_is_paid_for_and_searched_for_until_an_opponent_is_found()
    {
        var goldBefore = StartSearching();
        Assert.Equal(goldBefore - MatchCost, Gold);
        Assert.Equal("Finding a match...", game.TextOf("DialogFindMatch/TextMessage"));
        Assert.NotEmpty(game.TextOf("DialogFindMatch/TextTips"));
        game.Screenshot("ready-finding-a-match");

        WaitForReady();
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void The_camera_moves_from_the_enemy_to_the_player_and_the_sides_are_compared()
    {
        StartSearching();
        WaitForReady();

        // The enemy stands on the positive side of x and the player on the negative one, so the
        // change of sign within four seconds proves that the camera has crossed over.
        Assert.True(Camera.Main.Object.Position.X > 0f);
        game.RunSeconds(4);
        Assert.True(Camera.Main.Object.Position.X < 0f);
        AssertBarsCompareTheSides();
        string[] buttons = ["ButtonAttack", "ButtonNext", "ButtonBack"];
        Assert.Equal(
            ["Attack!", "Next Match", "Back to my base"],
            [.. buttons.Select(button => game.TextOf($"LayoutReady/{button}/Text"))]);
        // The price on the button is the same sum that the first search took, written without
        // separators that depend on the machine's culture.
        Assert.Equal(MatchCost.ToString(CultureInfo.InvariantCulture), game.TextOf("LayoutReady/ButtonNext/TextCost"));
        game.Screenshot("ready-compared");
    }

    [Fact]
    public void The_next_match_is_paid_for_again_and_brings_another_opponent()
    {
        StartSearching();
        var firstOpponent = WaitForReady();
        game.RunSeconds(4);

        // Read again at this point because the first search has already been paid for; the
        // difference below is then the price of the second search alone.
        var goldAtNext = Gold;
        game.Click("LayoutReady/ButtonNext");
        Assert.Equal(goldAtNext - MatchCost, Gold);
        var secondOpponent = WaitForReady();
        Assert.NotEqual(firstOpponent, secondOpponent);
        // The uid held by the screen and the one held by the loaded enemy must both have moved on
        // to the new opponent.
        Assert.Equal(secondOpponent, App.Instance.enemy.GetUID());
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_new_players_empty_second_hangar_compares_with_its_own_bars_and_not_the_first_vehicles()
    {
        StartSearching();
        WaitForReady();
        game.RunSeconds(4);

        game.Click("LayoutReady/Slots/Slot2");
        // The slot changing is not enough to go on with, so the blocks must be there as well. The
        // enemy's and the player's building blocks count too, which is why an empty hangar still
        // gets past zero.
        game.RunUntil(() => Screen.currentSlot == Block.Slot.Hangar2 && BlockManager.Instance.GetCount() > 0);
        game.WaitForReplies();
        Assert.True(game.IsShown("LayoutReady/Slot2/ImageSelection"));
        Assert.False(game.IsShown("LayoutReady/Slot1/ImageSelection"));
        AssertBarsCompareTheSides();

        // With nothing but building blocks on the player's side, his damage is 0.
        // AssertBarsCompareTheSides returns early in that case, so the enemy's gap of zero width
        // is checked here instead.
        Assert.DoesNotContain(
            BlockManager.Instance.blocks, block => block.side == Block.Side.Mine && !block.info.IsBuilding());
        Assert.StartsWith("0 / ", game.TextOf("DialogTankStat/PanelMineDamage/TextNumber"));
        Assert.Equal(0f, game.Find("DialogTankStat/PanelEnemyDamage/GaugeAdditional").Require<UiRect>().Width);
        game.Screenshot("ready-second-hangar");
    }

    [Fact]
    public void The_countdown_turns_red_for_its_last_seconds_hides_the_hangars_and_starts_the_fight_once()
    {
        StartSearching();
        WaitForReady();

        // Stopping at 6 and then at 5 pins the change to that one step: black text and visible
        // hangars before it, red text and hidden hangars after it.
        game.RunUntil(() => game.TextOf("DialogTankStat/TextCountdown") == "6", withinSeconds: 16);
        Assert.Equal(Color.Black, CountdownColor());
        Assert.True(game.IsShown("LayoutReady/Slots"));
        game.RunUntil(() => game.TextOf("DialogTankStat/TextCountdown") == "5", withinSeconds: 2);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), CountdownColor());
        Assert.False(game.IsShown("LayoutReady/Slots"));
        game.Screenshot("ready-last-seconds");

        // The fight is registered once, however long the reply takes, and then begins.
        game.RunUntil(() => Starts == 1, withinSeconds: 6);
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        game.AssertAgreesWithServer();
        game.RunSeconds(2);
        // Two seconds into the battle the count is still 1, so a second registration sent late
        // would be caught as well.
        Assert.Equal(1, Starts);
        Assert.NotEmpty(Screen.battleUID);
    }

    /// <summary>A player of the third level presses the match button, and the search begins; gives his gold before.</summary>
    private int StartSearching()
    {
        // The gold is read after the relaunch and before the click, so the sum returned is the one
        // from which the search takes its price.
        game.RelaunchWith(status => status.Xp = GameDriver.XPOfLevel(3));
        var goldBefore = Gold;
        game.Click("ButtonMatch");
        game.RunUntil(() => Searches == 1);
        return goldBefore;
    }

    [Fact]
    public void Attack_starts_at_once_and_a_refused_start_leads_home_with_the_buttons_usable_next_time()
    {
        // Placed before the match button is pressed, so the refusal is waiting whenever the fight
        // is started. The search itself gets the server's ordinary reply.
        game.Server.ForgeReply("/command/startbattle", _ => Refusal);
        game.Click("ButtonMatch");
        WaitForReady();
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => game.IsShown("DialogMessage"));
        Assert.Equal(1, Starts);
        Assert.Equal("Error", game.TextOf("DialogMessage/TextTitle"));
        game.Click("DialogMessage/ButtonOK");
        game.WaitForBase();
        game.ExpectError("not today");

        // A second visit to the same screen shows that the state left by the refused attack does
        // not carry over to its buttons.
        game.Click("ButtonMatch");
        WaitForReady();
        Assert.All(new[] { "ButtonAttack", "ButtonNext" }, button =>
            Assert.True(game.Find($"LayoutReady/{button}").Require<Button>().Interactable));
    }

    [Fact]
    public void A_search_that_finds_nobody_tries_ten_times_a_second_apart_and_leads_home()
    {
        var sentAt = new List<float>();
        game.Server.ForgeReply("/user/match", _ => Refusal);
        game.Click("ButtonMatch");
        while (sentAt.Count < 10)
        {
            // The length of the list is the number of attempts seen so far: with three times
            // noted, this waits until the log holds a fourth request.
            game.RunUntil(() => Searches > sentAt.Count, withinSeconds: 3);
            sentAt.Add(GameTime.Now);
            // The refusal is set up again after each request, ahead of the next attempt a second
            // later, so that no attempt finds an opponent.
            game.Server.ForgeReply("/user/match", _ => Refusal);
        }

        game.RunUntil(() => Screen.IsLayoutFortress(), withinSeconds: 3);
        // Ten times give nine gaps. The upper limit leaves half a second for the reply and for the
        // frames that pass before a request is noticed.
        Assert.All(sentAt.Zip(sentAt.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1f, 1.5f));
        Assert.Equal("No opponent could be found. Try again later.", game.TextOf("Toast"));
        game.WaitForBase();
        // Checked once the base is back, so an eleventh request sent after giving up would show.
        Assert.Equal(10, Searches);
        Assert.True(Screen.dialogFindMatch.IsHide);
    }

    [Fact]
    public void A_cancel_is_seen_at_the_next_attempt_and_leads_home()
    {
        game.Server.ForgeReply("/user/match", _ => Refusal);
        game.Click("ButtonMatch");
        game.RunUntil(() => Searches == 1);

        // The back key waits while a request is on its way.
        game.WaitForReplies();
        game.Press(Key.Escape);
        game.RunUntil(() => Screen.IsLayoutFortress(), withinSeconds: 3);
        game.WaitForBase();
        // The cancel comes after the first refusal has arrived and before the next attempt, so the
        // count must stay at 1.
        Assert.Equal(1, Searches);
        Assert.True(Screen.dialogFindMatch.IsHide);
    }

    [Fact]
    public void A_session_lost_during_the_search_restarts_the_game_which_logs_in_and_leaves_no_overlay()
    {
        // Unlike the refusal, which the search answers with another attempt, this result ends the
        // session and brings up the login screen.
        game.Server.ForgeReply("/user/match", _ => """{"result":5}""");
        game.Click("ButtonMatch");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Login, withinSeconds: 5);
        game.ExpectError("Session failed.");
        game.WaitForBase();
        // Gives a dialog that opens late, after the base has returned, the time to appear before
        // the count of visible dialogs is taken.
        game.RunSeconds(2);
        Assert.Equal(0, Dialog.GetVisibleCount());
        Assert.True(Screen.dialogFindMatch.IsHide && Screen.dialogWaiting.IsHide);
        Assert.False(game.IsShown("LayoutReady") || game.IsShown("LayoutMatch"));
        game.Screenshot("ready-session-lost");
    }

    [Fact]
    public void A_failed_load_is_reported_and_leads_home()
    {
        // The search is left to succeed and the request after it is refused, so the failure comes
        // while the opponent is being loaded.
        game.Server.ForgeReply("/user/other", _ => Refusal);
        game.Click("ButtonMatch");
        game.RunUntil(() => Screen.IsLayoutFortress(), withinSeconds: 10);
        Assert.Equal("Internal error", game.TextOf("Toast"));
        game.WaitForBase();
        Assert.False(game.IsShown("LayoutReady") || game.IsShown("DialogTankStat"));
        Assert.True(Screen.dialogFindMatch.IsHide);
    }

    [Fact]
    public void A_tutorial_fight_counts_five_seconds_against_a_vehicle_without_a_name_plate_and_costs_nothing()
    {
        var goldBefore = Gold;
        // Enters the screen directly with the tutorial's type and not through the match button, so
        // no search is made or paid for. The waiting message is checked before a single frame has
        // run, so SetState must show it at once.
        Screen.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Tutorial, number: 1));
        Assert.Equal("Starting the tutorial...", game.TextOf("DialogWaiting/TextMessage"));
        game.RunUntil(() => Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide);
        game.RunFrames(2);

        // Two frames into the countdown its text still shows the full five seconds, and the gold
        // is the same as before.
        Assert.Equal((5, "5", goldBefore),
            (Screen.readyScreen.countdownTotal, game.TextOf("DialogTankStat/TextCountdown"), Gold));
        Assert.Equal("Tutorial", game.TextOf("DialogTankStat/TextEnemy"));
        Assert.False(game.IsShown("LayoutMatch/P2Info") || game.IsShown("LayoutReady/ButtonNext"));
        Assert.DoesNotContain("/user/match", game.Server.Requested);
        game.Screenshot("ready-tutorial");
    }

    /// <returns>The opponent's uid.</returns>
    private string WaitForReady()
    {
        // The layout alone may be up while the search dialog still covers it. A ready time above
        // zero and a hidden dialog are therefore required too, and two more frames let the texts
        // catch up.
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0
            && Screen.dialogFindMatch.IsHide);
        game.RunFrames(2);
        Assert.True(game.IsShown("DialogTankStat") && game.IsShown("LayoutReady") && game.IsShown("LayoutMatch"));
        Assert.True(game.IsShown("LayoutMatch/P2Info"));
        Assert.Equal(App.Instance.enemy.GetUserName(), game.TextOf("DialogTankStat/TextEnemy"));
        Assert.Equal("VS", game.TextOf("DialogTankStat/TextVS"));
        return Screen.tuid;
    }

    private Color CountdownColor() => game.Find("DialogTankStat/TextCountdown").Require<Label>().Color;

    /// <summary>Each side's bars show its own totals; the enemy's mark the gap to the player's.</summary>
    private void AssertBarsCompareTheSides()
    {
        // The first entry of the powers belongs to the player and the second to the enemy.
        var (mine, enemy) = (BlockManager.Instance.sidePowers.powers[0], BlockManager.Instance.sidePowers.powers[1]);
        var maxima = new[]
        {
            Util.Gameplay.GetTankStatMax_Damage(), Util.Gameplay.GetTankStatMax_RoF(),
            Util.Gameplay.GetTankStatMax_Defense(),
        };
        // Both sides are measured against the same three maxima, which makes their bars
        // comparable. The player's rows come first because the check of the titles takes the first
        // three.
        var rows = new (string Place, float Value, int Max)[]
        {
            ("PanelMineDamage", mine.offense, maxima[0]), ("PanelMineRoF", mine.rof, maxima[1]),
            ("PanelMineDefense", mine.defense, maxima[2]), ("PanelEnemyDamage", enemy.offense, maxima[0]),
            ("PanelEnemyRoF", enemy.rof, maxima[1]), ("PanelEnemyDefense", enemy.defense, maxima[2]),
        };
        // Fractions are rounded up before formatting, so a damage of 12.1 is expected as 13 and a
        // small value above zero does not appear as 0.
        Assert.All(rows, row => Assert.Equal(
            $"{Util.String.ResourceFormat((int)MathF.Ceiling(row.Value))} / {Util.String.ResourceFormat(row.Max)}",
            game.TextOf($"DialogTankStat/{row.Place}/TextNumber")));
        Assert.Equal(["Damage", "Rate of Fire", "Defense"], [.. rows.Take(3)
            .Select(row => game.TextOf($"DialogTankStat/{row.Place}/TextTitle"))]);

        // The player's own bars never show a gap; the enemy's damage bar does, unless both are equal. Against a
        // player's damage of 0 there is nothing to compare with.
        Assert.Equal(0f, game.Find("DialogTankStat/PanelMineDamage/GaugeAdditional").Require<UiRect>().Width);
        if (mine.offense <= 0f)
            return;

        // A stronger enemy's gap lies inside its own fill, and must be drawn over it to be seen.
        var gapOver = game.Find("DialogTankStat/PanelEnemyDamage/GaugeAdditional").SiblingIndex;
        Assert.True(gapOver > game.Find("DialogTankStat/PanelEnemyDamage/Gauge").SiblingIndex);
        var gap = game.Find("DialogTankStat/PanelEnemyDamage/GaugeAdditional").Require<UiRect>().Width;
        var bar = game.Find("DialogTankStat/PanelEnemyDamage/Bar").Require<UiRect>().Width;
        // Both values are capped at the maximum, as a bar cannot be more than full. With a maximum
        // of 200, a player at 50 and an enemy at 250, the gap is |200 - 50| / 200 = 0.75, so 75
        // units on a bar 100 wide.
        var expected = MathF.Abs(MathF.Min(enemy.offense, maxima[0]) - MathF.Min(mine.offense, maxima[0])) / maxima[0];
        Assert.Equal(expected * bar, gap, tolerance: 0.5f);
    }
}

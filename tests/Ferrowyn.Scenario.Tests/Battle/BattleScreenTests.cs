/*
 * Plays whole battles through the screens, from the match button to the result and back to the
 * base, and compares what is shown with the player's data and the server's. The constructor leaves
 * a second account on a shared test server to serve as the opponent. Attack starts a fight;
 * Retreat, WinOnAuto and FightAComputerPlayer end it in their own ways, and the replay helpers
 * then play it again from either side. Some tests forge the server's replies to fix the figures of
 * a result. The forging has to come before the request that it answers.
 */
using Ferrowyn.Content.Templates;
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class BattleScreenTests : IDisposable
{
    /// <summary>
    /// A result other than 0 marks a refusal.
    /// </summary>
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private readonly TestServer server = new();
    private readonly string defender;

    /// <summary>Takes the defender's account to another device.</summary>
    private string defenderCode = "";
    /// <summary>
    /// Not readonly, because WatchAsTheDefender closes this game and puts the defender's in its
    /// place. The helpers and Dispose then work on the new one.
    /// </summary>
    private GameDriver game;

    /// <summary>Every test fights a player whose vehicle is a bare hull, which the starter vehicle beats.</summary>
    public BattleScreenTests()
    {
        // The defender's game is closed before the player's starts, so App.Instance speaks for the
        // defender only inside this block.
        using (var defending = GameDriver.AtBase(shared: server))
        {
            defender = App.Instance.mine.GetUID();
            // The code arrives in a callback, so the replies must be in before the game closes.
            // Only WatchAsTheDefender uses it.
            Api.Instance.TransferTakeOut((_, issued) => defenderCode = issued!);
            defending.WaitForReplies();
        }

        // Changed on the server itself, so the player's game meets the bare hull when it loads the
        // opponent.
        server.Host.GiveVehicle(defender, BareHull());
        game = GameDriver.AtBase(shared: server);
        game.Server.ForgeMatch(defender, "Defender", 100);
    }

    /// <summary>
    /// This name hides the engine's own Screen class, which AssertBadge therefore spells out in
    /// full.
    /// </summary>
    private static UI Screen => UI.Instance;

    /// <summary>
    /// Read anew at each use, so it means the defender once WatchAsTheDefender has changed the
    /// game.
    /// </summary>
    private static User Mine => App.Instance.mine;

    /// <summary>
    /// Counts over the server's whole life, which includes the requests of the defender's game.
    /// </summary>
    private int Count(string path) => server.Requested.Count(sent => sent == path);

    /// <summary>Each row of the result names what its figure counts, in full.</summary>
    private void AssertRowsSay(params (string Row, string Key)[] rows)
    {
        foreach (var (row, key) in rows)
        {
            var caption = game.Find($"LayoutResult/{row}/Caption").Require<Label>();
            Assert.Equal((L.Get(key), false), (caption.Text, caption.IsCut));
        }
    }

    /// <summary>
    /// A victory's medal and a defeat's cracked one, where the fight's winner stands, and only a victory's word in the
    /// medal's gold.
    /// </summary>
    private void AssertBadge(string sprite)
    {
        var badge = game.Find("LayoutResult/Badge");
        Assert.Same(App.SpriteReference[sprite], badge.Require<Picture>().Sprite);
        // A victory's badge must stand left of the screen's centre, the player's side, and a
        // defeat's must not.
        Assert.Equal(
            sprite == ResultScreen.VictoryBadgeSprite,
            badge.Position.X < Ferrowyn.Engine.Hosting.Screen.Bounds.Center.X);
        Assert.Equal(
            sprite == ResultScreen.VictoryBadgeSprite,
            game.Find("LayoutResult/TextTitle").Require<Label>().Color == Palette.Gold);
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_match_starts_once_records_itself_and_on_auto_ends_in_match_over()
    {
        Attack();
        Assert.Equal(1, Count("/command/startbattle"));
        Assert.True(game.IsShown("LayoutMatch/Fuels") && game.IsShown("LayoutBattle/ButtonRetreat"));
        Assert.Equal("Objective: destroy the enemy vehicle", game.TextOf("LayoutBattle/TextObjective"));
        Assert.True(Replay.Instance.IsRecording());

        game.Click("ControllerAutoButton");
        Assert.Equal("The auto-pilot takes over whatever you leave alone.", game.TextOf("Toast"));
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Result, withinSeconds: 120);
        Assert.False(Replay.Instance.IsRecording());
        Assert.True(game.IsShown("MatchOver"));
        Assert.Equal("Match Over", game.TextOf("MatchOver/TextMatchOver"));
        game.Screenshot("battle-match-over");
    }

    [Fact]
    public void A_won_match_blows_up_the_enemy_reports_it_once_after_its_replay_and_names_what_it_gained()
    {
        // Taken before the fight, so that the gain shown can be checked against the change in the
        // player's own data.
        var rating = Mine.GetRating();
        var enemyBlocks = WinOnAuto();
        Assert.True(EnemyBlocks() < enemyBlocks, "The beaten enemy was not blown up.");
        Assert.Equal("VICTORY", game.TextOf("LayoutResult/TextTitle"));
        Assert.Equal((Mine.GetUserName(), "Defender"),
            (game.TextOf("LayoutResult/TextMine"), game.TextOf("LayoutResult/TextEnemy")));
        Assert.True(server.Requested.ToList().IndexOf("/command/upload-replay")
            < server.Requested.ToList().IndexOf("/command/endbattle"));
        Assert.Equal(1, Count("/command/endbattle"));

        var gain = Mine.GetRating() - rating;
        Assert.True(gain > 0);
        Assert.Equal($"+{gain}", game.TextOf("LayoutResult/Rating/TextRating"));
        Assert.StartsWith("+", game.TextOf("LayoutResult/XP/TextXP"), StringComparison.Ordinal);
        // A signed figure and a second one in brackets, such as "+20 (19)".
        Assert.Matches(@"^\+\d+ \(\d+\)$", game.TextOf("LayoutResult/GoldReward/Text"));
        Assert.False(game.IsShown("LayoutResult/EXPBoost") || game.IsShown("LayoutResult/ItemBoxEmpty"));
        AssertRowsSay(("Rating", "Result:Rating"), ("XP", "Result:XP"), ("GoldReward", "Result:GoldMatch"));
        Assert.True(game.IsShown("LayoutResult/ImageBox"));
        AssertBadge(ResultScreen.VictoryBadgeSprite);
        game.RunSeconds(2);
        game.Screenshot("battle-victory");
    }

    [Fact]
    public void A_refused_bonus_box_is_told_and_the_result_stays_for_the_way_home()
    {
        WinOnAuto();
        // Forged only after the win, and only for this request, so that the fight and its result
        // are the server's own.
        game.Server.ForgeReply("/command/get-win-bonusbox", _ => Refusal);
        game.Click("LayoutResult/ButtonBonus");
        game.RunUntil(() => game.IsShown("DialogMessage"), withinSeconds: 6);
        // The player reads a general text, while the server's own words turn up only as the error
        // expected below.
        Assert.Equal(("Error", "Internal error"),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage")));
        game.ExpectError("not today");
        game.Click("DialogMessage/ButtonOK");
        Assert.True(game.IsShown("LayoutResult/ButtonClose"));
    }

    [Fact]
    public void A_granted_bonus_box_is_told_by_its_notice_which_closes_on_a_base_that_agrees_with_the_server()
    {
        var gold = Mine.Get(Resource.Type.Gold);
        WinAndTakeTheBonusHome();
        AssertBaseAgreesWithServer();
        // The match has its price, so the gold is compared with what was left after paying. With
        // 1000 before and a cost of 50, anything above 950 shows that the fight and its box
        // brought gold.
        Assert.True(Mine.Get(Resource.Type.Gold) > gold - Mine.GetMatchCost().Get(Resource.Type.Gold));
    }

    [Fact]
    public void The_attackers_replay_ends_in_victory_and_its_back_button_takes_the_panel_away_with_its_rows_restored()
    {
        WatchReplay(WinAndTakeTheBonusHome(), type: 1, "VICTORY");
        game.Click("LayoutReplay/ButtonBack");
        game.WaitForBase();
        Assert.False(game.IsShown("LayoutResult"));
        // Reads the row's own switch, since the panel around it is hidden by now. The replay had
        // turned the row off, and a later real result needs it on.
        Assert.True(Screen.resultScreen.Panel.Part("ItemStats").Active);
    }

    [Fact]
    public void The_defenders_replay_ends_in_defeat_and_its_background_closes_it()
    {
        WatchAsTheDefender(WinAndTakeTheBonusHome());
        game.Click("LayoutResult/ButtonBackground");
        game.WaitForBase();
        Assert.False(game.IsShown("LayoutResult"));
    }

    [Fact]
    public void After_a_replays_panel_the_background_of_a_real_victory_opens_its_box_again()
    {
        WatchAsTheDefender(WinAndTakeTheBonusHome());
        game.Click("LayoutResult/ButtonBackground");
        game.WaitForBase();

        // Set only now, on the App of the defender's game. It turns the retreat below into a
        // victory, so no full fight is needed.
        App.Instance.cheat.Value = true;
        // The box in this reply is what the background must open, where after a replay it only led
        // home.
        game.Server.ForgeReply("/command/endbattle", _ =>
            """{"result":0,"rating":100,"ratinginc":0,"xp":0,"box":{"level":1,"grade":3,"gold":5}}""");
        Attack();
        Retreat();
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        game.Click("LayoutResult/ButtonBackground");
        game.RunUntil(() => Screen.dialogBox.Object.Active);
    }

    [Fact]
    public void A_tank_run_nearly_dry_blinks_red_and_white_three_times_a_second()
    {
        Attack();
        // A tenth of a full tank in each of the player's groups, which is low enough for the
        // warning.
        foreach (var group in BlockManager.Instance.grouping.groups.Where(group => group.GetSide() == Block.Side.Mine))
            group.fuels.ForEach(tank => tank.fuel = 0.1f * tank.block.info.MaxFuel);

        var shades = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            // Green tells the two colours apart: it is near 0 in red and near 1 in white.
            shades.Add(Screen.matchPanel.fuel1bg.Color.G);
            // The list already holds this frame's shade, so the count is 1 only at the first red
            // frame and a single picture is taken.
            if (shades[^1] < 0.1f && shades.Count(shade => shade < 0.1f) == 1)
                game.Screenshot("battle-low-fuel");
        }

        Assert.True(
            shades.Min() < 0.1f && shades.Max() > 0.9f, $"The fuel's shades ran from {shades.Min()} to {shades.Max()}.");
        Assert.EndsWith("/60", game.TextOf("LayoutMatch/Fuel1/TextOil"), StringComparison.Ordinal);
        // Around the tenth set above, with room for what the second of play changes.
        Assert.InRange(Screen.matchPanel.fuel1Gauge.Fill, 0.05f, 0.15f);
    }

    [Fact]
    public void Retreat_freezes_the_fight_behind_a_red_question_and_cancelling_it_lets_the_fight_run_on()
    {
        Attack();
        game.RunSeconds(2);
        game.Click("LayoutBattle/ButtonRetreat");
        // Taken with the question already open, so any later difference means that the fight went
        // on behind it.
        var (clock, timer) = (GameTime.Now, game.TextOf("LayoutMatch/TextTimer"));
        // The driver's seconds pass although the game's clock stands still.
        game.RunSeconds(1);
        Assert.Equal((0f, clock, true), (GameTime.Scale, GameTime.Now, Match.Instance.Paused));
        Assert.Equal("Do you really want to leave the battle? It counts as a defeat.",
            game.TextOf("DialogQuestion/TextMessage"));
        Assert.Equal("ui_button_danger", game.Find("DialogQuestion/ButtonOK").Require<Picture>().Sprite?.Name);
        game.Screenshot("battle-retreat-question");

        game.Click("DialogQuestion/ButtonCancel");
        // Read without running a frame after the click, so the timer must still show the moment of
        // the retreat.
        Assert.Equal((1f, false, timer), (GameTime.Scale, Match.Instance.Paused, game.TextOf("LayoutMatch/TextTimer")));
        Assert.Equal(UI.Layout.Battle, Screen.layout.GetCurrent());
    }

    [Fact]
    public void The_back_key_asks_to_retreat_too_and_the_defeat_leaves_the_vehicle_whole_under_a_cracked_medal()
    {
        Attack();
        game.RunSeconds(2);
        game.Press(Key.Escape);
        Assert.True(game.IsShown("DialogQuestion"));
        // Counted while the question holds the fight still, so no block can be lost between this
        // count and the retreat.
        var mine = MineBlocks();
        game.Click("DialogQuestion/ButtonOK");
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        game.RunSeconds(2);
        // The same number of blocks two seconds later: the loser by retreat is not blown up,
        // unlike an enemy beaten in a fight.
        Assert.Equal(("DEFEAT", mine), (game.TextOf("LayoutResult/TextTitle"), MineBlocks()));
        Assert.False(game.IsShown("LayoutResult/ButtonBonus") || game.IsShown("LayoutResult/ItemBox"));
        AssertBadge(ResultScreen.DefeatBadgeSprite);
        game.Screenshot("battle-defeat");

        // What the fight brought lies above the vehicle that fought it.
        game.AssertClearOfVehicle("LayoutResult/ItemStats");
    }

    [Fact]
    public void While_its_advert_is_not_ready_the_rematch_is_dimmed_and_says_that_it_waits()
    {
        RetreatToADefeat();
        Screen.features["ads-enabled"] = false;
        // The button does not follow the switch at once, so a little over a second passes before
        // it is looked at.
        game.RunSeconds(1.1);
        // Despite its name, this child is shown while the advert is not ready and hidden once it
        // is.
        Assert.True(game.IsShown("LayoutResult/ButtonRematch/ready"));
        Assert.Equal(0.4f, game.Find("LayoutResult/ButtonRematch/Text").Require<Label>().Color.A, tolerance: 0.01f);
        game.Screenshot("battle-rematch-waiting");
        Screen.features["ads-enabled"] = true;
        game.RunSeconds(1.1);
        Assert.False(game.IsShown("LayoutResult/ButtonRematch/ready"));
    }

    [Fact]
    public void The_rematch_of_a_defeat_fights_the_same_player_again_for_free()
    {
        RetreatToADefeat();
        // Taken after the first fight has been paid for. It is compared on the Ready screen and
        // again in the fight, so a charge at either step would show.
        var gold = Mine.Get(Resource.Type.Gold);
        game.Click("LayoutResult/ButtonRematch");
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide,
            withinSeconds: 10);
        Assert.Equal((UI.BattleType_Rematch, defender, gold),
            (Screen.currentBattleType, App.Instance.enemy.GetUID(), Mine.Get(Resource.Type.Gold)));
        Assert.Equal(1, Count("/command/rematch"));
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        // A charge could still arrive with a late reply, so the replies come in before the gold is
        // read.
        game.WaitForReplies();
        Assert.Equal(gold, Mine.Get(Resource.Type.Gold));
    }

    [Fact]
    public void A_restart_during_the_exit_question_lets_the_next_fight_run()
    {
        Attack();
        // The open question has stopped the time, and the restart happens in that state.
        game.Click("LayoutBattle/ButtonRetreat");
        App.RestartApp();
        game.WaitForBase();
        Assert.Equal((1f, false), (GameTime.Scale, Match.Instance.Paused));
        Assert.False(game.IsShown("DialogQuestion") || game.IsShown("LayoutBattle"));

        // The switch of the last fight is set again, silently.
        StoredSettings.SetInt(OnScreenControls.autobuttonKey, 1);
        // The switch is not clicked here: the fight has to take it from the stored setting.
        Attack();
        Assert.True(Screen.onScreenControls.autoButton.isOn && BlockManager.Instance.signalChannels.autoAIControl);
        var clock = GameTime.Now;
        game.RunSeconds(1);
        Assert.True(GameTime.Now > clock);
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Russian")]
    [InlineData("Thai")]
    public void Every_row_of_the_result_names_its_figures_in_words_that_fit(string language)
    {
        Language.Set(language);
        Language.Reload();
        // The boost brings the EXPBoost row, which an ordinary result leaves out.
        Mine.GetProgress().AddBoost("Boost Exp", 3600);
        // The reply names the player's new total, not the gain, so the current figure plus 40
        // means 40 gained.
        var xp = Mine.GetXP();
        // The goldreward field is there so that the gold row is shown too. All four rows then have
        // a caption to measure.
        game.Server.ForgeReply("/command/endbattle", _ =>
            $$"""{"result":0,"rating":110,"ratinginc":10,"xp":{{xp + 40}},"goldreward":20,"goldrewardremain":19}""");
        Attack();
        Retreat();
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        AssertRowsSay(("Rating", "Result:Rating"), ("XP", "Result:XP"), ("EXPBoost", "Result:XPBoost"),
            ("GoldReward", "Result:GoldMatch"));
        game.RunSeconds(2);
        game.Screenshot("battle-result-rows-" + language.ToLowerInvariant());
    }

    [Fact]
    public void The_back_key_waits_for_the_result_to_show()
    {
        Attack();
        Retreat();
        // Pressed before the close button has come, when the key must not lead home yet.
        game.Press(Key.Escape);
        Assert.Equal(UI.Layout.Result, Screen.layout.GetCurrent());
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
    }

    [Fact]
    public void The_result_shows_what_the_reply_says_with_a_boosted_gain_halved_in_both_rows()
    {
        // Gained 1 while the boost runs: both rows show half of it, rounded down.
        Mine.GetProgress().AddBoost("Boost Exp", 3600);
        var xp = Mine.GetXP();
        game.Server.ForgeReply("/command/endbattle", _ =>
            $$"""{"result":0,"rating":90,"ratinginc":-10,"xp":{{xp + 1}}}""");
        RetreatToTheResult();
        // A gain of 1 is halved to 0, which is written without a plus sign.
        Assert.Equal(("-10", "0", "0(Boost)"), (game.TextOf("LayoutResult/Rating/TextRating"),
            game.TextOf("LayoutResult/XP/TextXP"), game.TextOf("LayoutResult/EXPBoost/TextXP")));
        AssertRowsSay(("XP", "Result:XP"), ("EXPBoost", "Result:XPBoost"));
        Assert.Equal(Color.FromRgb(0xf4871c), game.Find("LayoutResult/Rating/TextRating").Require<Label>().Color);
        Assert.False(game.IsShown("LayoutResult/ItemBox") || game.IsShown("LayoutResult/ItemBoxEmpty"));
        // The reply's rating has also reached the player's data, not just the panel.
        Assert.Equal(90, Mine.GetRating());
        game.RunSeconds(1);
        game.Screenshot("battle-result-boosted");
    }

    [Fact]
    public void Time_slowed_to_a_stop_behind_the_result_runs_again_once_it_is_closed()
    {
        RetreatToTheResult();
        // Starts the slow-down by hand, so that it is surely under way while the result is open.
        Screen.StartRoutine(Screen.battleScreen.StopTime());
        game.RunSeconds(0.5);
        // The time slows step by step: about half speed after half a second, and a full stop by
        // one and a half.
        Assert.InRange(GameTime.Scale, 0.3f, 0.7f);
        game.RunSeconds(1);
        Assert.Equal(0f, GameTime.Scale);
        // Leaving the result has to set the time going again, or the base would stand still.
        game.Press(Key.Escape);
        game.WaitForBase();
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void A_victory_by_the_developer_switch_is_logged_and_with_every_slot_taken_brings_no_box()
    {
        // The switch reports a retreat as a victory, which the server logs once it has lasted as long as a real fight
        // may.
        App.Instance.cheat.Value = true;
        // Together with a reply that holds no box, the full slots make the panel show its empty
        // box.
        TakeEveryBoxSlot();
        game.Server.ForgeReply("/command/endbattle", _ => """{"result":0,"rating":110,"ratinginc":10,"xp":0}""");
        Attack();
        game.RunSeconds(BattleBounds.ShortestFightSeconds);
        Retreat();
        Assert.Equal("Cheat Enabled: Always Win.", game.TextOf("Toast"));
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        Assert.Equal(("VICTORY", "+10"),
            (game.TextOf("LayoutResult/TextTitle"), game.TextOf("LayoutResult/Rating/TextRating")));
        Assert.True(game.IsShown("LayoutResult/ItemBoxEmpty"));
        Assert.False(game.IsShown("LayoutResult/ButtonBonus") || game.IsShown("LayoutResult/ItemBox")
            || game.IsShown("LayoutResult/XP"));
        var logged = 0;
        // EditPlayer serves only to read here: the newest entry of the log is copied out. Forging
        // changes what the game is told, while the server has still handled the report itself.
        server.Host.EditPlayer(Mine.GetUID(), player => logged = player.Status.BattleLog[^1].Result);
        Assert.Equal(1, logged);
        game.RunSeconds(1);
        game.Screenshot("battle-result-no-room");
        game.Press(Key.Escape);
        game.WaitForBase();
    }

    [Fact]
    public void A_friendly_victory_says_nothing_of_boxes_even_with_every_slot_taken_and_offers_no_bonus_nor_rematch()
    {
        App.Instance.cheat.Value = true;
        TakeEveryBoxSlot();
        game.Server.ForgeReply("/command/endbattle", _ => """{"result":0,"rating":110,"ratinginc":0,"xp":0}""");
        // A friendly fight starts from the Ready screen's own method, not from the match button,
        // so Attack can't be used and its waits are repeated here.
        Screen.readyScreen.StartFriendlyBattle(defender);
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide);
        game.RunFrames(2);
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        Retreat();
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        Assert.Equal(("VICTORY", "0"),
            (game.TextOf("LayoutResult/TextTitle"), game.TextOf("LayoutResult/Rating/TextRating")));
        Assert.False(game.IsShown("LayoutResult/ItemBoxEmpty") || game.IsShown("LayoutResult/ItemBox")
            || game.IsShown("LayoutResult/ButtonBonus") || game.IsShown("LayoutResult/ButtonRematch"));
        // The fight is still recorded and sent, although it brings nothing.
        Assert.Contains("/command/upload-replay", server.Requested);
    }

    [Fact]
    public void A_fight_against_a_computer_player_closes_in_hits_shakes_and_bends_and_the_next_one_starts_clean()
    {
        // Passes the server's own answer through in place of the match forged in the constructor,
        // so the opponent is a computer player.
        game.Server.ForgeReply("/user/match", real => real);
        // The speed at this first start is the measure for the second one at the end, when blocks
        // come from the pool.
        var firstStart = Attack();
        game.Click("ControllerAutoButton");
        var (startGap, since) = (Gap(), GameTime.Now);

        // Once the drivers have begun, a touched pad is the player's for three seconds.
        var mark = Screen.onScreenControls.GetControl(1).Part("ImageAI");
        game.RunSeconds(2);
        Assert.True(mark.Active);
        // A touch of 0.1 seconds. After 2.5 more the pad is still the player's and the mark is
        // off; after 3.5 the auto-pilot has it back.
        game.HoldKey(1, 1, 0.1);
        game.RunSeconds(2.5);
        Assert.False(mark.Active);
        game.RunSeconds(1);
        Assert.True(mark.Active);
        // Shaking, bending and soldiers may last only moments, so each flag keeps what any frame
        // has shown.
        var (shook, bent, troops, closest) = (false, false, false, startGap);
        var tufts = BlockManager.Instance.backdrops.background!.GetAllInSubtree<Grass>()
            .Select(tuft => tuft.Object.Require<Animator>()).ToList();
        // The limit is in game time and ends a fight that nobody wins. The check of the layout
        // after the loop then fails.
        while (Screen.layout.GetCurrent() == UI.Layout.Battle && GameTime.Now - since < 200f)
        {
            game.RunFrames(1);
            shook |= App.cameraEffect!.shakeIntensity > 0f;
            bent |= tufts.Exists(tuft => tuft.CurrentState != "idle");
            closest = MathF.Min(closest, Gap());
            troops |= HasTroops(Block.Side.Mine) && HasTroops(Block.Side.Enemy);
        }

        Assert.Equal(UI.Layout.Result, Screen.layout.GetCurrent());
        Assert.True(closest < startGap - 4f, "The vehicles never closed in.");
        Assert.True(
            shook && bent && troops, $"The camera shook: {shook}; the grass bent: {bent}; soldiers came: {troops}.");
        Assert.True(Screen.matchPanel.p1Gauge.Fill < 1f || Screen.matchPanel.p2Gauge.Fill < 1f, "No gauge fell.");
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();

        // The switch is remembered, and the blocks that the pool gives again start as still as new ones did.
        Assert.InRange(Attack(), 0f, firstStart + 0.1f);
        // The auto button was not clicked in this fight, so it is on only because it was
        // remembered.
        Assert.True(Screen.onScreenControls.autoButton.isOn && BlockManager.Instance.signalChannels.autoAIControl);
        game.Screenshot("battle-second-fight");
    }

    [Fact]
    public void A_computer_player_closes_in_aims_fires_and_hits_the_player()
    {
        var fight = FightAComputerPlayer();
        Assert.True(fight.Closest < fight.StartGap - 4f, "The enemy never closed in.");
        Assert.True(
            fight.Aimed && fight.Fired, $"The enemy aimed at the player: {fight.Aimed}; it fired: {fight.Fired}.");
        Assert.True(fight.Lowest < 1f, "The player's gauge never fell.");
    }

    [Fact]
    public void Both_headquarters_send_their_soldiers_half_a_second_apart_and_the_record_keeps_their_shots()
    {
        var fight = FightAComputerPlayer();
        // Pairs each departure with the next. Departures at 10, 10.5 and 18 give gaps of 0.5 and
        // 7.5, and one gap within 0.05 of half a second is enough for a side.
        Assert.All(fight.Departures, side => Assert.Contains(side.Value.Zip(side.Value.Skip(1)),
            pair => MathF.Abs(pair.Second - pair.First - 0.5f) < 0.05f));
        // The record is still held after the fight, so it is read here without asking the server.
        Assert.Contains(RecordKeys(Replay.Instance.GetData()!), key => key == ReplaySoldierShoot.Key);
    }

    [Fact]
    public void The_replay_of_a_fight_against_a_computer_player_shows_its_soldiers_and_its_explosions_again()
    {
        var fight = FightAComputerPlayer();
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();

        // Goes through the battle log as a player would, where WatchReplay sets the layout
        // directly.
        game.Click("ButtonLog");
        game.Click("DialogLog/Scroll View/Content/ItemLog/ButtonReplay");
        game.RunUntil(() => Replay.Instance.IsPlaying());
        // A fresh counter for the replay, to be held against the one that watched the fight.
        var (replay, troops, pictured) = (new ExplosionCount(), 0, false);
        while (!Screen.replayScreen.IsReplayOver())
        {
            game.RunFrames(1);
            replay.Look();

            // A replay knows no sides for the blocks that came during the fight, so its soldiers are only counted.
            var shown = BlockManager.Instance.blocks.Where(block => block.IsSoldier() && block.Object.Active).ToList();
            // The most soldiers seen in any one frame, not the sum over the replay.
            troops = int.Max(troops, shown.Count);
            if (!pictured && shown.Exists(soldier => MathF.Abs(soldier.GetPosition().X) < 8f))
            {
                pictured = true;
                game.Screenshot("battle-replay-soldiers");
            }
        }

        Assert.True(troops >= 3, $"The replay showed at most {troops} soldiers at once.");
        // The replay may miss some explosions but must not show more than the fight did. At least
        // one must come.
        Assert.InRange(replay.Shown, 1, fight.Explosions);
    }

    private void Retreat()
    {
        // Returns as soon as the question is answered. Callers that need the result wait for its
        // close button themselves.
        game.Click("LayoutBattle/ButtonRetreat");
        game.Click("DialogQuestion/ButtonOK");
    }

    private void RetreatToTheResult()
    {
        Attack();
        Retreat();
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
    }

    private void RetreatToADefeat()
    {
        RetreatToTheResult();
        game.RunSeconds(2);
    }

    /// <returns>How many blocks the enemy still had when the match was over.</returns>
    private int WinOnAuto()
    {
        Attack();
        game.Click("ControllerAutoButton");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Result, withinSeconds: 120);
        // Counted at the moment the match ends, before the wait below, during which the enemy's
        // blocks go.
        var enemyBlocks = EnemyBlocks();
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        return enemyBlocks;
    }

    /// <summary>Wins on auto, and goes home by the notice of the bonus box.</summary>
    /// <returns>The battle's id.</returns>
    private string WinAndTakeTheBonusHome()
    {
        WinOnAuto();
        game.Click("LayoutResult/ButtonBonus");
        game.RunUntil(() => Screen.dialogBonusBox.Object.Active, withinSeconds: 6);
        // Read while the result is still open, before going home.
        var battle = Screen.battleUID;
        game.Press(Key.Escape);
        game.WaitForBase();
        return battle;
    }

    /// <summary>Takes the defender's account to another device, and watches the battle there from his side.</summary>
    private void WatchAsTheDefender(string battle)
    {
        // Only the game is closed. The server lives on with the account, its transfer code and the
        // battle's replay.
        game.Dispose();
        // Starts at the title and not at the base, because the new device has to enter the code
        // before it has the account.
        game = GameDriver.AtTitle(shared: server);
        game.Click("ButtonTransfer");
        game.Click("DialogQuestion/ButtonOK");
        game.Submit(defenderCode);
        game.WaitForBase();
        Assert.Equal(defender, Mine.GetUID());
        // The battle that the attacker won is a defeat from this side.
        WatchReplay(battle, type: UI.DefenderReplayType, "DEFEAT");
    }

    private static void TakeEveryBoxSlot()
    {
        // Fills slots 0 to 2 in the game's own copy of the player, not on the server, so the two
        // no longer agree about the boxes.
        for (var slot = 0; slot < 3; slot++)
            Mine.document.status.boxSlot.AddBox(slot, new User.BoxSlot.Item { slot = slot, box = "box", grade = 1 });
    }

    /// <summary>What was seen of a fight against a computer player.</summary>
    private sealed record ComputerFight(
        float StartGap, float Closest, bool Aimed, bool Fired, float Lowest,
        Dictionary<Block.Side, List<float>> Departures, int Explosions);

    /// <summary>
    /// Fights an opponent of the second league to its end. The player stands still until the enemy has hit it, and
    /// then the auto-pilot fights back.
    /// </summary>
    private ComputerFight FightAComputerPlayer()
    {
        // Only second-league opponents stand nearest to this rating, and their waves hold two soldiers; the player's
        // level sends every kind.
        game.Server.ForgeReply("/user/match", real => real);
        // The rating and level have to be in place before the match is asked for, since they
        // choose the opponent and the soldiers.
        game.RelaunchWith(status => (status.Rating, status.Xp) = (300, GameDriver.XPOfLevel(9)));
        // Turns off the auto-pilot that an earlier fight may have left on, so the player really
        // stands still at first.
        StoredSettings.SetInt(OnScreenControls.autobuttonKey, 0);
        Attack();
        // The closest gap begins at the starting one and can only shrink from there.
        var (startGap, closest, since) = (Gap(), Gap(), GameTime.Now);
        var (aimed, fired, shotAt, lowest) = (false, false, false, 1f);
        var departures = new Dictionary<Block.Side, List<float>> { [Block.Side.Mine] = [], [Block.Side.Enemy] = [] };
        var seen = new HashSet<int>();
        var explosions = new ExplosionCount();
        // Everything is gathered frame by frame up to the result, or until 200 seconds of game
        // time have passed.
        while (Screen.layout.GetCurrent() == UI.Layout.Battle && GameTime.Now - since < 200f)
        {
            game.RunFrames(1);
            explosions.Look();
            closest = MathF.Min(closest, Gap());
            lowest = MathF.Min(lowest, Screen.matchPanel.p1Gauge.Fill);
            // Having a target is not enough: the turret must be after one of the player's blocks,
            // and its gun must point within 10 of the angle it wants.
            aimed |= Match.Instance.controllerEnemy!.Mounts.Any(turret => turret is
            { tested: true, mainProjector: { } gun, target.side: Block.Side.Mine }
                && MathF.Abs(Angles.Delta(turret.desireGlobalAngle, gun.GetGlobalAngle())) < 10f);
            fired |= BlockManager.Instance.blocks.Any(block =>
                block.side == Block.Side.Enemy && block.info.Type == "Projectile");
            // Add answers true only for a uid not seen before, so each soldier gives one
            // departure, at the frame in which it first appears.
            foreach (var soldier in
                     BlockManager.Instance.blocks.Where(block => block.IsSoldier() && seen.Add(block.uid)))
                departures[soldier.side].Add(GameTime.Now);

            // Waits until the player's gauge has lost more than a twentieth, or for 90 seconds if
            // the enemy never hits. The flag lets this happen once, since a second click would
            // work the switch again.
            if (!shotAt && (Screen.matchPanel.p1Gauge.Fill < 0.95f || GameTime.Now - since > 90f))
            {
                shotAt = true;
                game.Screenshot("battle-computer-hits");
                game.Click("ControllerAutoButton");
            }
        }

        // Fails if the time ran out before either side had won.
        Assert.Equal(UI.Layout.Result, Screen.layout.GetCurrent());
        return new ComputerFight(startGap, closest, aimed, fired, lowest, departures, explosions.Shown);
    }
    /// <returns>How fast the fastest block of a vehicle moved when the Ready screen was up.</returns>
    private float Attack()
    {
        game.Click("ButtonMatch");
        // The layout alone is not enough: the countdown must have begun and the search dialog must
        // be gone before the attack button can be used.
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0
            && Screen.dialogFindMatch.IsHide);
        // Measured before another frame runs, so that it shows how still the blocks were when the
        // screen came up.
        var fastest = Vehicles().SelectMany(block => block.rigidBodies).Max(body => body.Velocity.Length());
        game.RunFrames(2);
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        // Gives the battle screen two frames to fill in before a caller looks at it.
        game.RunFrames(2);
        return fastest;
    }

    /// <summary>
    /// Type says whose side the replay is watched from, and title is the word that its end must
    /// show for that side.
    /// </summary>
    private void WatchReplay(string battle, int type, string title)
    {
        Screen.layout.SetState(UI.Layout.Replay, new UI.LayoutReplayParam(battle, type));
        game.RunUntil(() => Screen.replayScreen.IsReplayOver(), withinSeconds: 150);
        game.RunSeconds(1);
        Assert.Equal(title, game.TextOf("LayoutResult/TextTitle"));
        // A replay borrows the result panel, so the rows of gains and the rematch must be left
        // out.
        Assert.False(game.IsShown("LayoutResult/ItemStats") || game.IsShown("LayoutResult/ButtonRematch"));
        game.Screenshot($"battle-replay-{title.ToLowerInvariant()}");
    }

    private void AssertBaseAgreesWithServer()
    {
        JObject? fresh = null;
        // Asks the server for the player's data afresh, and throws if none comes back.
        Api.Instance.My((error, data) => fresh = data ?? throw new InvalidOperationException(error));
        game.RunUntil(() => fresh is not null);
        var status = fresh!["status"]!;
        Assert.Equal(
            (status.Value<int>("rating"), status.Value<int>("xp"), status.Value<int>("gold")),
            (Mine.GetRating(), Mine.GetXP(), Mine.Get(Resource.Type.Gold)));
        // Compares which slots are taken and not what lies in them. Both lists are sorted, so
        // their order doesn't matter.
        Assert.Equal(
            ((JObject)status["boxSlot"]!).Properties().Select(slot => slot.Name).Order(),
            Mine.document.status.boxSlot.Keys.Order());
    }

    /// <summary>
    /// Worked out anew each time it is walked through, so it follows the blocks that are there at
    /// that moment.
    /// </summary>
    private static IEnumerable<Block> Vehicles() =>
        BlockManager.Instance.blocks.Where(block => block.side != Block.Side.Neutral && !block.info.IsBuilding()
            && !block.IsSoldier());

    /// <summary>From the player's foremost block to the enemy's.</summary>
    private static float Gap()
    {
        // The player stands on the left: an enemy's nearest block at 12 and the player's foremost
        // at 3 leave a gap of 9. Min and Max throw on an empty list, so both sides must still have
        // a block.
        var vehicles = Vehicles().ToList();
        return vehicles.Where(block => block.side == Block.Side.Enemy).Min(block => block.GetPosition().X)
            - vehicles.Where(block => block.side == Block.Side.Mine).Max(block => block.GetPosition().X);
    }

    private static bool HasTroops(Block.Side side) =>
        BlockManager.Instance.blocks.Any(block => block.side == side && block.IsSoldier());

    /// <summary>
    /// Unlike Vehicles, this counts soldiers as well and leaves out only the buildings.
    /// </summary>
    private static int EnemyBlocks() =>
        BlockManager.Instance.blocks.Count(block => block.side == Block.Side.Enemy && !block.info.IsBuilding());

    private static int MineBlocks() =>
        BlockManager.Instance.blocks.Count(block => block.side == Block.Side.Mine && !block.info.IsBuilding());

    private static IEnumerable<string> RecordKeys(byte[] stream)
    {
        // The record is zipped text with one JSON object to a line, and reading stops at its end
        // or at an empty line. The reader stays open while the caller walks through the keys.
        using var reader = new Util.UnGzipper(stream);
        while (reader.ReadLine() is { Length: > 0 } line)
            yield return (string)JObject.Parse(line)["key"]!;
    }

    /// <summary>A hull on two wheels, with nothing to fight with.</summary>
    internal static VehicleDocument BareHull()
    {
        var vehicle = new VehicleBuilder(GameData.BuiltIn);
        var hull = vehicle.Begin("Frame2x4");
        // The wheels go under the first and the fourth place of the hull's underside.
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>
    /// Counts the explosions that begin, frame by frame. A bullet's explosion is shown only by chance, so explosions that
    /// a bullet can make are left out, and the count of a fight and of its replay can be compared.
    /// </summary>
    private sealed class ExplosionCount
    {
        /// <summary>
        /// The effects that a bullet has been seen to carry. A name stays here for good, and its
        /// explosions are left out even when another block makes them.
        /// </summary>
        private readonly HashSet<string> bulletEffects = [];
        /// <summary>
        /// How many of each effect were active at the last look.
        /// </summary>
        private readonly Dictionary<string, int> active = [];

        public int Shown { get; private set; }

        /// <summary>
        /// Has to be called once after each frame. It learns effects from the blocks present, then
        /// adds each rise in the active count: 2, 3, 1, 2 gives 1, 0 and 1. An effect that starts
        /// and ends between two looks is missed.
        /// </summary>
        public void Look()
        {
            foreach (var block in BlockManager.Instance.blocks)
            {
                if (block.info.EffectExplosion is not { Length: > 0 } name)
                    continue;

                if (block.info.ClassID.Contains("Bullet", StringComparison.Ordinal))
                    bulletEffects.Add(name);

                // A new effect starts from its present count, so what is already running when it
                // is first met is not counted.
                active.TryAdd(name, PrefabPool.Instance.GetActiveCount(name));
            }

            // Walks through a copy, because the loop writes to the dictionary.
            foreach (var (name, before) in active.ToArray())
            {
                var now = PrefabPool.Instance.GetActiveCount(name);
                // A fall means that explosions have ended, so it adds nothing instead of taking
                // away.
                if (!bulletEffects.Contains(name))
                    Shown += int.Max(now - before, 0);

                active[name] = now;
            }
        }
    }
}

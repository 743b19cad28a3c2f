/*
 * Walks through the daily missions, from the board and its episode cards to the fight, the reward
 * and the wait for the next day. The helpers build on each other: OpenBoard gets fresh rows from
 * the server, OpenEpisodes enters one mission, StartEpisode waits for the ready screen, and
 * WinByRetreating ends the fight. Each test owns its driver and disposes it at its end, while the
 * screen and the board are reached through the game's single UI instance. Progress is prepared by
 * editing the player's status, by winning, or by forging the server's answer.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class MissionBoardTests
{
    /// <summary>
    /// The key under which the client and the server store progress; the name below is what the row
    /// on the board shows.
    /// </summary>
    private const string Mission = "Scrapyard";
    private const string MissionName = "Scrapyard Rumble";

    /// <summary>A little past the match's time limit.</summary>
    private const double MatchSeconds = 185;

    private static UI Screen => UI.Instance;

    /// <summary>
    /// The dialog stays reachable while closed, which lets the tests ask whether it is active.
    /// </summary>
    private static DialogDailyMission Board => Screen.dialogDailyMission;

    [Fact]
    public void The_board_gives_each_mission_a_row_and_a_new_one_reads_five_episodes_none_played_yet()
    {
        using var game = GameDriver.AtBase();
        OpenBoard(game);
        var row = MissionRow(MissionName);
        // A new mission has no remaining time, and its button invites the player to start.
        Assert.Equal(
            ("Episodes 1-5", "0 %", "", "Start"),
            (Text(row, "TextEpisode"), Text(row, "TextProgressPercent"), Text(row, "TextRemainTime"),
                Text(row, "ButtonText")));
        Assert.Equal(DailyMission.Instance.GetKeys().Count, Rows("ScrollPanel_Mission").Count);
        game.Screenshot("missions-board");
    }

    [Fact]
    public void A_new_missions_episodes_offer_the_first_and_lock_the_others_one_behind_the_other()
    {
        using var game = GameDriver.AtBase();
        OpenEpisodes(game);
        // The list of missions and the episodes take turns within the same dialog, so one is
        // hidden while the other shows.
        Assert.False(game.IsShown("ScrollRect_Mission"));
        Assert.Equal(["Start", "Locked", "Locked", "Locked", "Locked"], ButtonTexts());
        // The image that leads on to the next card is missing only on the last.
        Assert.Equal([true, true, true, true, false], Cards().Select(card => card.Part("ImageNext").Active));
        Assert.Equal(("Episode 1", "Rust Bucket"), (Text(Cards()[0], "TextName"), Text(Cards()[0], "TextTitle")));
        game.Screenshot("missions-episodes");
    }

    [Fact]
    public void The_episode_cards_stand_whole_in_the_board_and_the_scroll_bar_runs_below_their_buttons()
    {
        using var game = GameDriver.AtBase();
        OpenEpisodes(game);
        var list = game.Find("ScrollRect_Progress");
        var (view, bar) = (Bounds(list), Bounds(list.Part("Indicator")));
        Assert.All(Cards(), card =>
        {
            var (whole, start) = (Bounds(card.Part("Panel")), Bounds(card.Part("ButtonStart")));
            // Only the height is compared, because a card further along the list may lie beyond
            // its sides.
            Assert.True(whole.Min.Y >= view.Min.Y && whole.Max.Y <= view.Max.Y, $"{whole} in {view}");
            // Y grows upwards, so a button whose lower edge is higher than the bar's upper edge
            // cannot overlap it.
            Assert.True(start.Min.Y > bar.Max.Y, $"{start} over {bar}");
        });
    }

    [Fact]
    public void Back_leads_from_the_episodes_to_the_list_and_in_again_only_the_first_card_starts_its_mission()
    {
        using var game = GameDriver.AtBase();
        OpenEpisodes(game);
        game.Click("DialogDailyMission/ButtonBack");
        Assert.True(game.IsShown("ScrollRect_Mission") && !game.IsShown("ScrollRect_Progress"));

        // In again, the first card is the one to play.
        game.Click(MissionRow(MissionName).Part("ButtonStart"));
        // The second episode is still locked, so this tap must leave the board open at the base.
        // Two frames give a wrong start time to show itself.
        game.Click(Cards()[1].Part("ButtonStart"));
        game.RunFrames(2);
        Assert.True(Board.Object.Active && Screen.IsLayoutFortress());
        game.Click(Cards()[0].Part("ButtonStart"));

        // The ready layout alone is not enough: the countdown must have been set and the waiting
        // dialog must be gone before the match can be judged.
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide);
        Assert.False(Board.Object.Active);
        // Cards are counted from 0 but episodes from 1, so the first card passes 1 to the match.
        Assert.Equal(
            (UI.BattleType_DailyMission, Mission, 1), (Screen.currentBattleType, Screen.tuid, Screen.matchParam));
        game.RunFrames(2);
        game.Screenshot("missions-ready");
    }

    [Fact]
    public void A_won_episode_pays_the_missions_gold_and_the_server_counts_it()
    {
        using var game = GameDriver.AtBase();
        WinTheFirstEpisode(game);
        // The number in brackets is how many episodes are left after this one: 4 after the first
        // of five, and 0 after the last.
        Assert.Equal(("+30 (4)", L.Get("Result:GoldMission")),
            (game.TextOf("LayoutResult/GoldReward/Text"), game.TextOf("LayoutResult/GoldReward/Caption")));
        game.RunSeconds(1);
        game.Screenshot("missions-won");
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        var status = game.AssertAgreesWithServer();
        game.RunSeconds(3);
        // Progress names the episode to play next, so it goes from 1 to 2 after the first win.
        Assert.Equal(2, status["dailymission"]![Mission]!.Value<int>("progress"));
    }

    [Fact]
    public void A_won_first_episode_reads_cleared_opens_the_second_and_raises_the_percentage()
    {
        using var game = GameDriver.AtBase();
        WinTheFirstEpisode(game);
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();

        OpenBoard(game);
        // One of five episodes is done, which is 20 percent.
        Assert.Equal("20 %", Text(MissionRow(MissionName), "TextProgressPercent"));
        game.Click(MissionRow(MissionName).Part("ButtonStart"));
        Assert.Equal(["Cleared", "Start", "Locked", "Locked", "Locked"], ButtonTexts());
        // The button moves on with the progress: the cleared episode cannot be started again and
        // the second now can.
        Assert.True(Cards()[1].Part<Button>("ButtonStart").Interactable);
        Assert.False(Cards()[0].Part<Button>("ButtonStart").Interactable);
        game.Screenshot("missions-second-episode");
    }

    [Fact]
    public void The_last_episode_brings_a_box_and_leaves_the_mission_waiting_for_the_next_day()
    {
        using var game = GameDriver.AtBase();
        // Progress 5 means that four episodes are cleared and the last is open.
        game.RelaunchWith(status => status.DailyMissions[Mission] = new MissionState(Progress: 5));
        OpenEpisodes(game);
        Assert.Equal(["Cleared", "Cleared", "Cleared", "Cleared", "Start"], ButtonTexts());
        StartEpisode(game, 4);
        WinByRetreating(game);
        // The fifth episode pays 150, five times as much as the first, and leaves none to play.
        Assert.Equal("+150 (0)", game.TextOf("LayoutResult/GoldReward/Text"));
        Assert.True(game.IsShown("LayoutResult/ItemBox"));

        game.Click("LayoutResult/ButtonClose");
        // The box opens only after the result is closed, so the test waits for it before tapping.
        game.RunUntil(() => Screen.dialogBox.Object.Active);
        game.RunSeconds(0.5);
        game.Screenshot("missions-cleared-box");
        // The box needs several taps to open and close. The limit of ten keeps one that never
        // closes from hanging the test.
        for (var taps = 0; taps < 10 && Screen.dialogBox.Object.Active; taps++)
        {
            game.Click("rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        game.WaitForBase();
        var status = game.AssertAgreesWithServer();
        // Progress 6 lies one past the last episode and marks the whole mission as cleared.
        Assert.Equal(6, status["dailymission"]![Mission]!.Value<int>("progress"));

        OpenBoard(game);
        // Any text will do here, since the time left depends on when the test runs.
        Assert.NotEqual("", Text(MissionRow(MissionName), "TextRemainTime"));
        Assert.False(MissionRow(MissionName).Part<Button>("ButtonStart").Interactable);
    }

    [Fact]
    public void A_cleared_mission_waits_until_midnight_and_the_test_row_starts_a_preset()
    {
        using var game = GameDriver.AtBase();
        game.RelaunchWith(status => status.DailyMissions[Mission] = new MissionState(Progress: 6));
        OpenBoard(game);
        var row = MissionRow(MissionName);
        Assert.Equal("100 %", Text(row, "TextProgressPercent"));
        // Midnight is less than a day away, so the days are always 0 while the hours and minutes
        // vary.
        Assert.Matches("^0d [0-9]+h [0-9]+m$", Text(row, "TextRemainTime"));
        Assert.False(row.Part<Button>("ButtonStart").Interactable);
        game.Screenshot("missions-waiting");

        // The other missions' episodes, each harder than the last.
        foreach (var (name, shot) in new[] { ("Ridge Patrol", "missions-ridge"), ("Foundry Fire", "missions-foundry") })
        {
            game.Click(MissionRow(name).Part("ButtonStart"));
            Assert.Equal(5, Cards().Count);
            game.Screenshot(shot);
            game.Click("DialogDailyMission/ButtonBack");
        }

        var test = MissionRow("BATTLE TEST");
        game.Click(test.Part("ButtonStart"));
        // The test row has one card for each preset, in the order of the presets, so the index of
        // a card is also the index of its preset.
        Assert.Equal(TankTest.Info.Select(preset => preset.TankName), Cards().Select(card => Text(card, "TextTitle")));
        game.Screenshot("missions-tests");
        game.Click(Cards()[2].Part("ButtonStart"));
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide);
        Assert.Equal(UI.BattleType_Test, Screen.currentBattleType);
        Assert.False(Board.Object.Active);
        // The built-in missions keep the presets under their names with "Test_" in front. The
        // enemy's blocks are counted without buildings, so that the number can be compared with
        // the preset's.
        var preset = GameData.BuiltIn.Vehicles.Missions["Test_" + TankTest.Info[2].TankName];
        Assert.Equal(preset.Blocks.Count, BlockManager.Instance.GetBlocks(block =>
            block.side == Block.Side.Enemy && !block.info.IsBuilding()).Count);
    }

    [Fact]
    public void The_board_shows_a_finished_mission_as_cleared_and_any_remaining_time_as_waiting()
    {
        using var game = GameDriver.AtBase();
        // Covers three answers: -1 means no wait, while 0 and more are shown as one. The 90061
        // seconds are 86400 + 3600 + 60 + 1, which reads "1d 1h 1m" with the last second dropped.
        // Progress 3 means two of five episodes cleared, hence 40 percent.
        game.Server.ForgeReply("/command/get-dailymission", _ => """
            {"result":0,"remainTime":{"Scrapyard":-1,"Ridge":0,"Foundry":90061,"Test":-1},
             "missionState":{"Scrapyard":6,"Ridge":3,"Foundry":1}}
            """);
        OpenBoard(game);
        // The forged progress must also reach the player's document, not just the rows.
        Assert.Equal(6, App.Instance.mine.GetDailyMission(Mission));

        (string Name, string Percent, string Completed, string Remain)[] rows =
        [
            ("Scrapyard Rumble", "100 %", "Cleared", ""),
            ("Ridge Patrol", "40 %", "", "0d 0h 0m"),
            ("Foundry Fire", "0 %", "", "1d 1h 1m"),
        ];
        foreach (var (name, percent, completed, remain) in rows)
        {
            var row = MissionRow(name);
            // The false at the end applies to each of these rows: neither a cleared mission nor a
            // waiting one can be started, even with 0 seconds left.
            Assert.Equal(
                (percent, completed, remain, false),
                (Text(row, "TextProgressPercent"), Text(row, "TextCompleted"), Text(row, "TextRemainTime"),
                    row.Part<Button>("ButtonStart").Interactable));
        }

        game.Screenshot("missions-closed");
    }

    /// <summary>The first episode of each is for a new player, whose vehicle the computer drives here.</summary>
    [Theory]
    [InlineData("Scrapyard Rumble")]
    [InlineData("Ridge Patrol")]
    [InlineData("Foundry Fire")]
    public void A_new_players_first_vehicle_on_auto_wins_the_first_episode(string name)
    {
        using var game = GameDriver.AtBase();
        OpenEpisodes(game, name);
        StartEpisode(game, 0);
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        // The auto button belongs to the battle controls, so it is tapped only once the battle
        // layout is current.
        game.Click("ControllerAutoButton");

        // Waits past the match's own limit, so a fight that runs out of time ends with a result
        // that the next check can report, not with a timeout here.
        game.RunUntil(() => Match.Instance.GetResult() != Match.Result.NA, withinSeconds: MatchSeconds);
        game.Screenshot("missions-first-episode-" + name.Split(' ')[0].ToLowerInvariant());
        Assert.Equal(Match.Result.Win, Match.Instance.GetResult());

        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        Assert.Equal("+30 (4)", game.TextOf("LayoutResult/GoldReward/Text"));
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void The_picker_lists_the_base_screens_three_names_and_answers_with_the_one_chosen()
    {
        using var game = GameDriver.AtBase();
        string? chosen = null;
        // The picker hands the chosen name to this callback and closes itself.
        Screen.dialogMission.Show(name => chosen = name);
        game.RunSeconds(0.5);
        Assert.False(game.IsShown("DialogMission/ToggleUseMySlot"));
        Assert.Equal("Battle", game.TextOf("DialogMission/TextTitle"));
        game.Screenshot("mission-picker");

        var panel = Screen.dialogMission.Object.Part("ScrollPanel");
        // Inactive children of the panel are not shown to the player and are left out.
        List<SceneObject> rows = [.. panel.Children.ToArray().Where(row => row.Active)];
        Assert.Equal(["1", "2", "3"], rows.Select(row => Text(row, "TextName")));
        game.Click(rows[1].Part("ButtonSelect"));
        Assert.Equal("2", chosen);
        // The switch for using one's own slot is hidden in this use, and it must also be off.
        Assert.False(Screen.dialogMission.Object.Active || Screen.dialogMission.useMySlot);
    }

    private static void OpenEpisodes(GameDriver game, string name = MissionName)
    {
        OpenBoard(game);
        game.Click(MissionRow(name).Part("ButtonStart"));
    }

    /// <summary>
    /// The index counts cards from 0, so 4 starts the fifth episode. The card has to be one that
    /// can be started, or the wait for the ready screen is not met.
    /// </summary>
    private static void StartEpisode(GameDriver game, int index)
    {
        game.Click(Cards()[index].Part("ButtonStart"));
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide);
        game.RunFrames(2);
    }

    private static void WinTheFirstEpisode(GameDriver game)
    {
        OpenEpisodes(game);
        StartEpisode(game, 0);
        WinByRetreating(game);
    }

    /// <summary>
    /// The developer switch reports the retreat as a victory, which the server pays as one once it has lasted as long
    /// as a real fight may.
    /// </summary>
    private static void WinByRetreating(GameDriver game)
    {
        // Switched on before the attack so that it holds for the whole fight, and off again once
        // the result is shown.
        App.Instance.cheat.Value = true;
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        // A shorter fight would not be paid as a victory, so the retreat waits for the server's
        // own lower bound.
        game.RunSeconds(BattleBounds.ShortestFightSeconds);
        game.Click("LayoutBattle/ButtonRetreat");
        // Retreating asks for confirmation first, and the fight ends only with this answer.
        game.Click("DialogQuestion/ButtonOK");
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 10);
        App.Instance.cheat.Value = false;
    }

    /// <summary>Waits for the server's answer, since the rows of an earlier opening stay until it comes.</summary>
    private static void OpenBoard(GameDriver game)
    {
        // The count is taken before the tap, so that a request from an earlier opening is not
        // mistaken for the new one. The half second afterwards leaves time for the reply to fill
        // the rows.
        var asked = Asked(game);
        game.Click("ButtonMap");
        game.RunUntil(() => Asked(game) > asked);
        game.RunSeconds(0.5);
    }

    private static int Asked(GameDriver game) =>
        game.Server.Requested.Count(path => path == "/command/get-dailymission");

    /// <summary>
    /// Hidden items remain children of the panel, so only the active ones count as rows or cards.
    /// </summary>
    private static List<SceneObject> Rows(string panel) =>
        [.. Board.Object.Part(panel).Children.ToArray().Where(item => item.Active)];

    private static List<SceneObject> Cards() => Rows("ScrollPanel_Progress");

    private static List<string> ButtonTexts() => [.. Cards().Select(card => Text(card, "ButtonText"))];

    /// <summary>
    /// Single throws if no row or more than one has the name, so a missing or doubled row fails at
    /// once.
    /// </summary>
    private static SceneObject MissionRow(string name) =>
        Rows("ScrollPanel_Mission").Single(row => Text(row, "TextName") == name);

    private static string Text(SceneObject item, string child) => item.Part<Label>(child).PlainText;

    /// <summary>
    /// World bounds let parts with different parents be compared directly.
    /// </summary>
    private static Rect Bounds(SceneObject part) => part.Require<UiRect>().WorldBounds;
}

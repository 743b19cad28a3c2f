/*
 * Plays the two-episode daily mission through its battle commands and checks progress, pay and the
 * wait after it is cleared. A fight is a Start followed by an End, and Win does both with a
 * victory. AssertBoard then reads the mission board, where progress is the episode to fight next,
 * 3 means cleared, and a remaining time of -1 means there is no wait. The server's clock starts at
 * noon, and the expected waits are counted from there.
 */
namespace Ferrowyn.GameServer.Tests;

public sealed class MissionTests : IDisposable
{
    // The sample's two-episode mission, fought in the first league, where a match costs 10.
    private const string Mission = "Siege";
    private const int MatchCost = 10;
    private const int StartingGold = 500;
    private const int ClearedBoxGold = 100;
    private const int ClearedBoxGems = 3;

    /// <summary>
    /// The least and the greatest amount are equal in each range, so the box's content is not left
    /// to chance and can be checked exactly.
    /// </summary>
    private const string ClearedBox = """
        { "1": { "GoldMin": 30, "GoldMax": 30 }, "4": { "GoldMin": 100, "GoldMax": 100, "GemMin": 3, "GemMax": 3 } }
        """;

    private readonly TestServer server = new(SampleData.With(("boxes.json", ClearedBox)));

    [Fact]
    public async Task A_mission_is_played_episode_by_episode_paid_for_each_and_waits_for_the_next_day_once_cleared()
    {
        var player = await server.SignUp();
        await AssertBoard(player, remain: -1, progress: 1);

        // The first episode pays 3 * 10 = 30 gold, moves progress to 2, leaves one paid episode
        // and brings no box.
        var first = await Win(player);
        Assert.Equal((2, 3 * MatchCost, 1), Pay(first));
        Assert.Null(first["box"]);
        await AssertBoard(player, remain: -1, progress: 2);

        // The last episode pays twice as much, and brings a box with gems.
        var last = await Win(player);
        Assert.Equal((3, 6 * MatchCost, 0), Pay(last));
        Assert.Equal(
            (4, ClearedBoxGold, ClearedBoxGems), (last.Int("box.grade"), last.Int("box.gold"), last.Int("box.gem")));
        var status = (await server.Document(player)).At("status");
        // Gold is 500 + 30 + 60 + 100 = 690 and gems are 5 + 3 = 8. The sum also shows that
        // starting the two fights cost nothing.
        Assert.Equal(
            (StartingGold + 9 * MatchCost + ClearedBoxGold, 5 + ClearedBoxGems, 3),
            (status.Int("gold"), status.Int("gem"), status.Int("dailymission.Siege.progress")));

        // Cleared at noon, after two fights, it waits until midnight; neither its enemy nor a further victory is to be
        // had until then.
        await AssertBoard(player, remain: 12 * 3600 - 2 * TestServer.FightSeconds, progress: 3);
        Assert.Equal(
            INVALID_PARAMETER, await server.ResultOf("/command/dailymission", player, new { mission = Mission }));
        Assert.Equal(INVALID_PARAMETER,
            await server.ResultOf("/command/startbattle", player, new { type = "DailyMission", tuid = Mission }));
        Assert.Equal(status.Int("gold"), (await server.Document(player)).Int("status.gold"));

        // The fights have already used some of the afternoon, so twelve more hours lead past
        // midnight, and the mission begins again at its first episode.
        server.Clock.Now += TimeSpan.FromHours(12);
        await AssertBoard(player, remain: -1, progress: 1);
        var enemy = await server.Ok("/command/dailymission", player, new { mission = Mission });
        Assert.Equal(4, enemy.At("data.blocks").AsArray().Count);
    }

    [Fact]
    public async Task A_developer_moves_a_mission_to_any_of_its_episodes_or_past_its_last()
    {
        server.Host.Settings = new() { DeveloperMode = true };
        var player = await server.SignUp();

        await server.Ok("/command/dev-set-dailymission", player, new { mission = Mission, progress = 3 });
        // No fight has moved the clock here, so the full twelve hours from noon to midnight
        // remain. Moving back to episode 2 then lifts the wait.
        await AssertBoard(player, remain: 12 * 3600, progress: 3);
        await server.Ok("/command/dev-set-dailymission", player, new { mission = Mission, progress = 2 });
        await AssertBoard(player, remain: -1, progress: 2);

        // With two episodes the valid positions are 1 to 3, so 0 and 4 lie just outside on either
        // side; the last case names an unknown mission.
        foreach (var (mission, progress) in new[] { (Mission, 0), (Mission, 4), ("Nowhere", 1) })
        {
            Assert.Equal(INVALID_PARAMETER,
                await server.ResultOf("/command/dev-set-dailymission", player, new { mission, progress }));
        }
    }

    [Fact]
    public async Task A_lost_episode_is_fought_again_and_a_report_sent_twice_pays_once()
    {
        var player = await server.SignUp();
        await Start(player);
        var lost = await End(player, result: -1);
        Assert.Equal(1, lost.Int("dailymission"));
        Assert.Null(lost["goldreward"]);

        await Start(player);
        var won = await End(player, result: 1);
        // The repeated report gets the very reply of the first one. The gold stays at 500 + 30 =
        // 530 and progress at 2, so neither is applied twice.
        var resent = await End(player, result: 1);
        Assert.Equal(won.ToJsonString(), resent.ToJsonString());
        Assert.Equal(StartingGold + 3 * MatchCost, (await server.Document(player)).Int("status.gold"));
        await AssertBoard(player, remain: -1, progress: 2);
    }

    /// <summary>
    /// Its episodes bound what a mission pays, so the day's bound on battles against one opponent does not.
    /// </summary>
    [Fact]
    public async Task An_episode_lost_all_day_long_still_pays_once_it_is_won()
    {
        var player = await server.SignUp();
        // Loses as many battles as are paid against a single opponent in a day, all under the same
        // mission name, so the following win would go unpaid if that bound applied here.
        for (var battle = 0; battle < Battles.BattleBounds.PaidBattlesPerOpponent; battle++)
        {
            await Start(player);
            await End(player, result: -1);
        }

        var won = await Win(player);
        Assert.Equal((2, 3 * MatchCost, 1), Pay(won));
        await AssertBoard(player, remain: -1, progress: 2);
    }

    public void Dispose() => server.Dispose();

    /// <returns>The new progress, the gold paid and the episodes left.</returns>
    private static (int, int, int) Pay(JsonNode reply) =>
        (reply.Int("dailymission"), reply.Int("goldreward"), reply.Int("goldrewardremain"));

    /// <summary>
    /// Asks the server for the board instead of reading the document, since the remaining time is
    /// worked out against the clock.
    /// </summary>
    private async Task AssertBoard(Account player, int remain, int progress)
    {
        var board = await server.Ok("/command/get-dailymission", player);
        Assert.Equal((remain, progress), (board.Int("remainTime.Siege"), board.Int("missionState.Siege")));
    }

    private async Task<JsonNode> Win(Account player)
    {
        await Start(player);
        return await End(player, result: 1);
    }

    private Task<JsonNode> Start(Account player) =>
        server.Ok("/command/startbattle", player, new { type = "DailyMission", tuid = Mission });

    /// <summary>
    /// A result of 1 reports a victory and -1 a defeat. Start must come first, except where a test
    /// sends the same report again.
    /// </summary>
    private Task<JsonNode> End(Account player, int result) => server.EndBattle(player, "DailyMission", result, Mission);
}

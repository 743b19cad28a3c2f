/*
 * Checks what callers get from the server's replies: error texts, defaults for missing members,
 * values that cannot be read, and answers from the cache. A test scripts replies by path, makes
 * the request through Client and compares the values handed to the callback. Replies of one path
 * are used up in the order they were added, so the order of the Answer calls is part of each test.
 * AskForValues and AskFor turn a path from the test data into the client call that requests it.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Server;

public sealed class ReplyTests : ClientBench
{
    /// <summary>
    /// The full text is built as text (code): message and the short one as code(code): message. A
    /// reply without a result is no error even if it has a message. A message that is not a string
    /// is written as compact JSON, and a missing one leaves the text ending after the colon.
    /// </summary>
    [Theory]
    [InlineData(null, "Empty body", "Empty body")]
    [InlineData("{ message: 'M' }", "No error", "No error")]
    [InlineData("{ result: 22, message: 'M' }", "Clan not found. (22): M", "22(22): M")]
    [InlineData("{ result: 7, message: [1, 'a'] }", "Internal error (7): [1,\"a\"]", "7(7): [1,\"a\"]")]
    [InlineData("{ result: 20 }", "A clan can have no more than 30 members. (20): ", "20(20): ")]
    public void An_error_has_a_full_and_a_short_text(string? json, string full, string brief)
    {
        // The text of result 20 takes its number of members from this variable.
        Variables.Instance.Load(JObject.Parse("{ ClanMemberCountLimit: { Value: 30 } }"));
        var reply = json is null ? null : JObject.Parse(json);

        Assert.Equal((full, brief), (Api.GetErrorMessage(reply), Api.GetResultMessage(reply)));
    }

    [Fact]
    public void Every_result_code_has_its_text()
    {
        // Asking for a text records a missing translation in Language.notTranslated, so the
        // results can be ignored and the list checked once at the end.
        foreach (var code in Enumerable.Range(0, 60))
            Api.GetResultMessage(code);

        Assert.Empty(Language.notTranslated);
    }

    [Fact]
    public void A_refusal_gives_no_values_and_an_unreadable_value_spoils_only_itself()
    {
        // The refusal carries gold and gems as well, to show that they do not reach the caller,
        // who gets 0, 0 and no box.
        Server.Answer("/command/purchase", "{ result: 2, gold: 5, gem: 6, box: {} }");
        Server.Answer("/command/purchase", "{ gold: 'much', gem: 6, box: { gem: 7 } }");

        Assert.Equal((-1, "Invalid parameter (2): ", 0, 0, null), Purchase());
        // The unreadable gold becomes 0, while the gem beside it and the one inside the box keep
        // their values.
        Assert.Equal((0, null, 0, 6, 7), Purchase());
        // The two purchases have the same arguments, and what sets their bodies apart is the order
        // id, which is new each time.
        Assert.NotEqual(Server.Received[0].Body, Server.Received[1].Body);
        Game.ExpectError("much");

        (int, string?, int, int, int?) Purchase() => Ask<(int, string?, int, int, int?)>(report =>
            Client.Purchase("I", (code, error, gold, gem, box) => report((code, error, gold, gem, box?.gem))));
    }

    /// <summary>
    /// The player has rating 1200 and 300 xp, which stand in where the reply has none. From 1.8.0
    /// on the server's ratinginc of 25 is taken; for 1.7.12 the gain is worked out as 1230 - 1200 =
    /// 30, and "new", which is no version number, is treated the same way: 1200 - 1200 = 0. The row
    /// with 1.10 shows that parts are compared as numbers, since as text it would come before 1.7.
    /// A missing daily mission or bonus count is -1, and goldrewardremain counts only together with
    /// goldreward.
    /// </summary>
    [Theory]
    [InlineData("5.0.0", "{}", "1200 0 300 -1 -1 0 0")]
    [InlineData("1.8.0", "{ rating: 1230, ratinginc: 25, xp: 310 }", "1230 25 310 -1 -1 0 0")]
    [InlineData("1.10", "{ rating: 1230, ratinginc: 25, goldrewardremain: 3 }", "1230 25 300 -1 -1 0 0")]
    [InlineData("1.7.12", "{ rating: 1230, ratinginc: 25, dailymission: 2 }", "1230 30 300 2 -1 0 0")]
    [InlineData("new", "{ ratinginc: 25, bonuscount: 0, goldreward: 50, goldrewardremain: 3 }", "1200 0 300 -1 0 50 3")]
    public void The_outcome_of_a_battle_falls_back_on_what_the_player_had(string version, string reply, string expected)
    {
        LogIn("{ status: { rating: 1200, xp: 300 } }");
        Server.Answer("/version-check", $"{{ version: '{version}' }}");
        Server.Answer("/command/endbattle", reply);
        // Must go out before the battle ends, because the version it brings decides how the reply
        // to the battle is read.
        Client.VersionCheck((_, _, _) => { });

        var outcome = Ask<Api.EndBattleResult>(report =>
            Client.EndBattle("Match", "O", Match.Result.Win, (_, result) => report(result!)));

        Assert.Equal(expected, string.Join(' ', outcome.rating, outcome.ratinginc, outcome.xp, outcome.dailyMission,
            outcome.bonusBoxCount, outcome.goldReward, outcome.goldRewardRemain));
    }

    /// <summary>
    /// Missing numbers come out as 0, while a missing box, slot, list or set of remaining times is
    /// null and shows as its "no-" word. The two rows for the ranking each leave out the half that
    /// the other one has.
    /// </summary>
    [Theory]
    [InlineData("/command/complete-box-slot-unlock", "{ slotid: 'boxslot_1', gold: 5 }", "boxslot_1 no-box 5 0 0")]
    [InlineData("/command/skip-upgrade-point-production-ad", "{}", "0")]
    [InlineData("/command/get-dailymission", "{ missionState: { Siege: 2 } }", "no-times 2")]
    [InlineData("/command/get-win-bonusbox", "{}", "no-slot")]
    [InlineData("/command/refresh-market", "{ data: [{}] }", "1 0")]
    [InlineData("/mailbox/pop", "{ gold: 100 }", "no-box 100")]
    [InlineData("/rank/rating", "{ data: [{ uid: 'A' }] }", "A 0 0")]
    [InlineData("/rank/rating", "{ rating: { rank: 3, percentage: 0.25 } }", "no-list 3 0.25")]
    public void A_member_that_the_reply_lacks_gives_its_default(string path, string reply, string expected)
    {
        LogIn();
        Server.Answer(path, reply);

        var answer = Ask<string>(report => AskForValues(path, report));

        Assert.Equal(expected, answer);
    }

    /// <summary>
    /// A null stands for an answer that is still kept after a full week.
    /// </summary>
    [Theory]
    [InlineData("/api/blueprintrank/1/all", 60)]
    [InlineData("/clan/timeline/get", 10)]
    [InlineData("/clan/match/get", 20)]
    [InlineData("/clan/rank", 600)]
    [InlineData("/rank/rating", 180)]
    [InlineData("/blueprint/get", null)]
    public void A_cache_keeps_a_success_for_its_time_and_never_an_error(string path, int? seconds)
    {
        Server.Answer(path, "{ result: 1 }");
        Assert.False(AnswersAtOnce());
        // The first answer was an error and must not have been kept, so this request goes to the
        // server again and brings the success that is cached.
        Assert.False(AnswersAtOnce());

        // One second before the end the cache still answers, and one second later it does not. For
        // 10 seconds that means a hit at 9 and a new request at 10, the third in all; an entry
        // without a limit stays at two.
        Game.Host.DeviceTime += TimeSpan.FromSeconds((seconds ?? Util.Time.day7) - 1);
        Assert.True(AnswersAtOnce());

        Game.Host.DeviceTime += TimeSpan.FromSeconds(1);
        Assert.Equal(seconds is null, AnswersAtOnce());
        Assert.Equal(seconds is null ? 2 : 3, Server.Count(path));

        bool AnswersAtOnce()
        {
            var hasAnswered = false;
            AskFor(path, () => hasAnswered = true);
            // Read before Settle, since a cached answer calls back during the request itself and a
            // sent one only while the game runs.
            var atOnce = hasAnswered;
            Settle();
            return atOnce;
        }
    }

    [Fact]
    public void Posting_and_opening_a_match_refresh_what_is_cached()
    {
        // The replies to posting and opening hold the new state. The two reads below must be
        // served from it, so the server sees two requests and not four.
        Server.Answer("/clan/timeline/add", "{ data: [{ message: 'M' }] }");
        Server.Answer("/clan/match/open", "{ data: { cuid: 'C', state: 1 } }");
        Client.AddClanTimeline("M", null, null, (_, _, _) => { });
        Client.OpenClanMatch((_, _, _) => { });
        Settle();

        var timeline = Ask<ClanTimeline?>(report => Client.GetClanTimeline(true, (_, _, items) => report(items)));
        var match = Ask<ClanMatch?>(report => Client.GetClanMatch("C", false, true, (_, _, view) => report(view)));

        Assert.Equal(("M", 1, 2), (timeline?[0].message, match?.state, Server.Received.Count));
    }

    [Fact]
    public void Both_views_of_a_clan_match_are_given_together_or_not_at_all()
    {
        const string path = "/clan/match/get";
        const string own = "{ data: { cuid: 'C', match: { cuid: 'E' } } }";
        LogIn("{ cuid: 'C' }");
        // One group of replies for each call of Views. The first clan has no match, so one request
        // is enough. The second names the opponent 'E', whose view is fetched by a further
        // request. In the third that further request is refused, so the view already received is
        // held back as well and only code 22 is given.
        string[] answers = ["{ data: { cuid: 'C' } }", own, "{ data: { cuid: 'E' } }", own, "{ result: 22 }"];
        foreach (var answer in answers)
            Server.Answer(path, answer);

        Assert.Equal([(0, "C", null), (0, "C", "E"), (22, null, null)], [Views(), Views(), Views()]);
        // The last request must have asked for the opponent, not for the player's own clan again.
        Assert.Contains("\"cuid\":\"E\"", Server.Received[^1].Body);

        (int, string?, string?) Views() => Ask<(int, string?, string?)>(report =>
            Client.GetClanMatchs(forceUpdate: true, (code, _, mine, enemy) => report((code, mine?.cuid, enemy?.cuid))));
    }

    /// <summary>Makes the request of the path, and reports the values of a successful callback.</summary>
    private static void AskForValues(string path, Action<string> report)
    {
        // Building the table sends nothing; only the chosen entry is run. A path added to the test
        // data needs an entry here, or the lookup throws. The casts to object let a missing value
        // be replaced by a word although the types differ.
        Dictionary<string, Action> requests = new()
        {
            ["/command/complete-box-slot-unlock"] = () => Client.CompleteBoxSlotUnlock(
                "boxslot_1", false, (error, slot, box, gold, gem, bonus) =>
                    report(Success(error, slot, box ?? (object)"no-box", gold, gem, bonus))),
            ["/command/skip-upgrade-point-production-ad"] = () =>
                Client.SkipUpgradePointProductionByAd(0, "B", (error, count) => report(Success(error, count))),
            ["/command/get-dailymission"] = () => Client.GetDailyMission((error, remain, state) =>
                report(Success(error, remain ?? (object)"no-times", state?["Siege"]))),
            ["/command/get-win-bonusbox"] = () =>
                Client.GetWinBonusBox(0, (error, slot) => report(Success(error, slot ?? (object)"no-slot"))),
            ["/command/refresh-market"] = () =>
                Client.RefreshMarket((error, offer, time) => report(Success(error, offer?.Count, time))),
            ["/mailbox/pop"] = () =>
                Client.PopMail("M", (error, box, gold) => report(Success(error, box ?? (object)"no-box", gold))),
            ["/rank/rating"] = () => Client.GetRank((error, ranking) => report(Success(
                error, ranking?.rank?[0].uid ?? "no-list", ranking?.mine.rank, ranking?.mine.percentage))),
        };
        requests[path]();

        // An error takes the place of the values, so an unexpected refusal shows up in the
        // comparison. A null becomes an empty text between two spaces, and the invariant culture
        // keeps 0.25 written with a point on every machine.
        static string Success(string? error, params object?[] values) =>
            error ?? string.Join(' ', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The callbacks drop their values and report errors and successes alike, because the caller
    /// only wants to know when an answer comes.
    /// </summary>
    private static void AskFor(string path, Action answered)
    {
        Dictionary<string, Action> requests = new()
        {
            ["/api/blueprintrank/1/all"] = () => Client.GetBlueprintRank(1, "all", (_, _) => answered()),
            ["/clan/timeline/get"] = () => Client.GetClanTimeline(true, (_, _, _) => answered()),
            ["/clan/match/get"] = () => Client.GetClanMatch("C", false, true, (_, _, _) => answered()),
            ["/clan/rank"] = () => Client.GetClanRank((_, _, _) => answered()),
            ["/rank/rating"] = () => Client.GetRank((_, _) => answered()),
            ["/blueprint/get"] = () => Client.GetBlueprint("B", (_, _) => answered()),
        };
        requests[path]();
    }
}

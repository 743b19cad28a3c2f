/*
 * Checks how the clan match board and the match history are drawn, and how a match runs from
 * pairing to result. The drawing tests open the board through AtBoard, which fixes the rules, then
 * hand records from Record, Finished and Rivals straight to Refresh and read the rows back through
 * Drawn and Header. The last two tests work against a TestServer instead: they found and fill a
 * clan, have it paired, then attack or wait for the end. Match and Me read the running game, so
 * one must be started first.
 */
using System.Globalization;
using static Ferrowyn.Scenario.Tests.Clans.ClanSteps;

namespace Ferrowyn.Scenario.Tests.Clans;

public sealed class ClanMatchTests
{
    private const string Board = "DialogClanMatch";
    /// <summary>
    /// AtBoard writes this into the game's variables, while the expected texts and bar fractions
    /// spell the 3 out, so the two have to change together.
    /// </summary>
    private const int MaxTry = 3;

    private static DialogClanMatch Match => UI.Instance.dialogClanMatch;

    private static string Me => Api.Instance.uid;

    [Fact]
    public void A_running_match_shows_the_tries_left_the_bars_and_an_attack_on_each_defender_not_yet_beaten()
    {
        using var game = AtBoard();
        Match.Refresh(
            Record(ClanMatch.State.Battle, "Iron Wolves",
                [Member(Me, "d1", tried: 1), Member("a2", "d1", "d2"), Member("a3")]),
            Record(ClanMatch.State.Battle, "Rivals",
                [Member("d1", defender: true), Member("d2", defender: true), Member("b3"), Member("d4", defender: true),
                    Member("b5")]));

        Assert.Equal("Attack!: Available 2 / Total 3", game.TextOf($"{Board}/TextMatchAvailable"));
        // Side A has 1 + 2 + 0 = 3 wins. The 15 fits five board rows at three each; its own three
        // members would give only 9.
        Assert.Equal(("Iron Wolves", "Wins 3", 3f / 15f), Header("A"));
        Assert.Equal(("Rivals", "Wins 0", 0f), Header("B"));
        Assert.False(game.IsShown($"{Board}/Result") || game.IsShown($"{Board}/ImageResult"));

        var rows = Rows(Match);
        // Members are paired by their place in each list, so the last two rows have no A half. A
        // defender reads Attack Done only when the player himself beat him: d1 is among his wins,
        // while d2, beaten by a2, is still open to him. A member who is no defender has no button,
        // hence the null.
        Assert.Equal(
            [
                ($"{Me} (me)", "Wins 1", "d1", "Attack Done", false),
                ("a2", "Wins 2", "d2", "Attack!", true),
                ("a3", "Wins 0", "b3", null, false),
                (null, null, "d4", "Attack!", true),
                (null, null, "b5", null, false),
            ],
            rows.Select(Drawn));
        Assert.Equal(DialogFriends.mineBackgroundColor, Ground(rows[0], "A"));
        Assert.Equal(new Color(0f, 139f / 255f, 1f, 0.1f), Ground(rows[1], "A"));
        Assert.Equal(new Color(1f, 26f / 255f, 0f, 0.1f), Ground(rows[0], "B"));
        Assert.Equal(2f / 3f, rows[1].Part("A").Part<Picture>("Value").Fill, 0.001f);
        game.RunSeconds(0.5);
        game.Screenshot("clan-match-running");
    }

    [Fact]
    public void Without_a_place_on_the_roster_or_a_try_left_every_attack_is_locked_but_a_beaten_defender_still_says_so()
    {
        using var game = AtBoard();
        var rivals = Record(ClanMatch.State.Battle, "Rivals",
            [Member("d1", defender: true), Member("d2", defender: true)]);
        (ClanMatch.Member Mine, string Tries)[] cases =
        [
            (Member("someone else"), ""),
            (Member(Me, "d1", tried: MaxTry), "Attack!: Available 0 / Total 3"),
        ];

        foreach (var (mine, tries) in cases)
        {
            Match.Refresh(Record(ClanMatch.State.Battle, "Iron Wolves", [mine]), rivals);
            Assert.Equal(tries, Match.Object.Part<Label>("TextMatchAvailable").Text);
            Assert.DoesNotContain(Rows(Match), row => Drawn(row).Item5);
        }

        // The board still holds the last case, with d1 beaten and no try left. The label follows
        // the win and the lock follows the tries, so d2 still says Attack! though it cannot be
        // pressed.
        Assert.Equal(["Attack Done", "Attack!"], Rows(Match).Select(row => Text(row.Part("B").Part("ButtonAttack"), "Text")));
    }

    [Fact]
    public void After_the_match_the_result_shows_and_side_b_is_the_roster_kept_with_it_unless_none_was_kept()
    {
        using var game = AtBoard();
        var now = Rivals([Member("n1", defender: true)], result: 0);
        (ClanMatch Mine, string Result, Color Banner, string SideB, bool CrownA, bool CrownB, string FirstOfB)[] cases =
        [
            (Finished(result: 1, [Member("k1", defender: true), Member("k2")]), "VICTORY",
                new Color(0f, 139f / 255f, 1f, 1f), "Kept Rivals", true, false, "k1"),
            (Finished(result: -1, []), "DEFEAT", new Color(1f, 26f / 255f, 0f, 1f), "Rivals now", false, false, "n1"),
            (Finished(result: 0, [Member("k1")]), "DRAW", new Color(0.5f, 0.5f, 0.5f, 1f), "Kept Rivals", false, false, "k1"),
        ];

        foreach (var (mine, result, banner, sideB, crownA, crownB, firstOfB) in cases)
        {
            Match.Refresh(mine, now);
            Assert.Equal((result, banner), (game.TextOf($"{Board}/TextResult"), Match.Object.Part("Result").Part<Picture>("Image").Color));
            Assert.Equal((sideB, crownA, crownB), (Header("B").Name,
                Match.Object.Part("A").Part("ImageResult").Active, Match.Object.Part("B").Part("ImageResult").Active));
            Assert.Equal(firstOfB, Text(Rows(Match)[0].Part("B"), "TextUserName"));
            Assert.DoesNotContain(Rows(Match), row => Drawn(row).Item5);
            if (result == "VICTORY")
            {
                game.RunSeconds(0.5);
                game.Screenshot("clan-match-victory");
            }
        }
    }

    [Fact]
    public void The_rules_count_whole_hours_and_the_time_left_turns_into_the_time_since_the_end()
    {
        // 5400 s is an hour and a half, yet the text must say 1 h: the part hour is dropped.
        using var game = AtBoard(matchTime: 5400);
        Assert.StartsWith("A clan match lasts 1 h. Each clan needs at least 3 members, and each member may attack 3 times.",
            game.TextOf($"{Board}/TextDescription"));

        // Sets the start so that the match ends 60 s from now: start + 5400 = now + 60.
        // GetRemainedTimeText is not given the present time, so the values below rely on the
        // server clock not having moved on.
        var start = Util.ServerTime.GetUnixTime() - 5400 + 60;
        Assert.Equal("1m 0s", DialogClanMatch.GetRemainedTimeText(out var left, 5400, start));
        Assert.Equal(60, left);
        // Starting 7260 s earlier puts the end at 60 - 7260 = -7200 s, two hours ago. The
        // countdown becomes the time since the end and the out value turns negative.
        Assert.Equal("Match over: 2h", DialogClanMatch.GetRemainedTimeText(out left, 5400, start - 7260));
        Assert.Equal(-7200, left);
        Assert.Equal("1m 5s", DialogClanMatch.GetRemainedTimeText(out _, 5400, start + 5));
    }

    [Fact]
    public void The_history_lists_the_last_match_first_with_its_score_and_rating_in_the_colour_of_its_result()
    {
        using var game = GameDriver.AtBase();
        var now = Util.Time.UnixTime();
        // The log runs from oldest to newest, and the dialog has to turn that round. The own score
        // of -1 must leave the score blank instead of reading -1:2.
        var log = new Clan.Log
        {
            Logged(result: 1, score: 5, enemyScore: 3, rating: 12, "Oldest", now - 3 * Util.Time.day),
            Logged(result: 0, score: -1, enemyScore: 2, rating: 0, "Middle", now - 2 * Util.Time.hour),
            Logged(result: -1, score: 1, enemyScore: 4, rating: -9, "Newest", now - 300),
        };

        UI.Instance.dialogClanMatchLog.Show(log);
        Assert.Equal("Match History", game.TextOf("DialogClanMatchLog/TextTitle"));
        Assert.Equal(
            [
                ("DEFEAT", "1:4", "-9", "Newest", "- 5m", new Color(1f, 0f, 0f, 1f)),
                ("DRAW", "", "0", "Middle", "- 2h", new Color(0.5f, 0.5f, 0.5f, 1f)),
                ("VICTORY", "5:3", "+12", "Oldest", "- 3d", new Color(0f, 0f, 1f, 1f)),
            ],
            Rows(UI.Instance.dialogClanMatchLog).Select(row => (Text(row, "TextResult"), Text(row, "TextScore"),
                Text(row, "TextRatingAquired"), Text(row, "TextClanName"), Text(row, "TextTime"),
                row.Part<Label>("TextResult").Color)));
        // The dialog must show the reverse order without reversing the caller's list, which still
        // begins with the oldest match.
        Assert.Equal("Oldest", log[0].enemy.name);
        game.RunSeconds(0.5);
        game.Screenshot("clan-match-history");
    }

    [Fact]
    public void A_paired_clan_beats_a_defender_and_the_board_comes_back_with_the_attack_done_and_a_try_fewer()
    {
        // Declared before the game so that it is disposed after it, since using declarations are
        // released in reverse order.
        using var server = new TestServer();
        using var game = GameDriver.AtBase(shared: server);
        Found(game, "Night Shift");
        OpenHome(game);
        game.Click("DialogClanTimeline/ButtonMatch");
        game.WaitForReplies();
        Assert.Equal(("A clan needs at least 3 members to start a clan match.", true), game.LastToast);
        game.Click("DialogClanTimeline/ButtonClose");

        Recruit(game, 2);
        OpenHome(game);
        game.Click("DialogClanTimeline/ButtonMatch");
        game.WaitForReplies();
        Assert.True(game.IsShown(Board), "The board did not open once the clan was paired.");
        var maxTry = Variables.Instance.To<int>("ClanMatchMaxTry");
        Assert.Equal($"Attack!: Available {maxTry} / Total {maxTry}", game.TextOf($"{Board}/TextMatchAvailable"));
        var bar = Match.Object.Part("A").Part<Picture>("Value").Fill;

        // The place in the opponent's member list is also the row on the board, so one index finds
        // the button before the attack and its label afterwards.
        var (index, defender) = FirstDefender(game);
        server.Host.GiveVehicle(defender, BareHull());
        game.RunSeconds(0.5);
        game.Screenshot("clan-match-paired");
        game.Click(Rows(Match)[index].Part("B").Part("ButtonAttack"));
        WinFromReady(game);

        Assert.True(game.IsShown(Board), "The board did not open again after the attack.");
        Assert.Equal("Attack Done", Text(Rows(Match)[index].Part("B").Part("ButtonAttack"), "Text"));
        Assert.Equal($"Attack!: Available {maxTry - 1} / Total {maxTry}", game.TextOf($"{Board}/TextMatchAvailable"));
        Assert.True(Match.Object.Part("A").Part<Picture>("Value").Fill > bar);
        game.RunSeconds(0.5);
        game.Screenshot("clan-match-after-attack");
    }

    [Fact]
    public void A_board_left_open_to_the_end_shows_the_result_raises_the_mail_badge_and_heads_the_history()
    {
        using var server = new TestServer();
        server.Host.Settings = server.Host.Settings with { DeveloperMode = true };
        using var game = GameDriver.AtBase(shared: server);
        var clan = Found(game, "Last Stand");
        Recruit(game, 2);
        OpenHome(game);
        game.Click("DialogClanTimeline/ButtonMatch");
        game.WaitForReplies();
        var opponent = Text(Match.Object.Part("B"), "TextClanName");
        game.Click($"{Board}/ButtonClose");

        // Brought near its end, and read afresh once the home's cached view has gone stale.
        int? shifted = null;
        var left = 40;
        // The shift is negative and brings the end nearer. With a match time of 7200 s, for
        // instance, it is 40 - 7200 = -7160 s, which leaves 40 s to run.
        Api.Instance.DevShiftClanMatchTime(left - Variables.Instance.To<int>("ClanMatchTime"), (code, _) => shifted = code);
        game.RunUntil(() => shifted is not null);
        Assert.Equal(0, shifted);
        // 21 of the 40 seconds pass here, so about 19 are left when the board opens. It can still
        // be seen without a result, and the end falls inside the 30 s allowed below.
        game.RunSeconds(21);
        game.Click("DialogClanTimeline/ButtonMatchStatus");
        game.WaitForReplies();
        Assert.False(game.IsShown($"{Board}/Result"));
        var mails = MailCount(game);

        // Nothing is clicked while waiting: the open board has to notice the end by itself. The
        // test made no attack, and the result is a draw.
        game.RunUntil(() => game.IsShown($"{Board}/Result"), withinSeconds: 30);
        game.WaitForReplies();
        Assert.Equal("DRAW", game.TextOf($"{Board}/TextResult"));
        Assert.Contains("Match over", game.TextOf($"{Board}/TextTimeRemained"));
        Assert.Equal(mails + 1, MailCount(game));
        game.RunSeconds(0.5);
        game.Screenshot("clan-match-over");

        // The history comes from the clan as the server returns it now, because the record that
        // Found gave dates from before the match.
        Clan? read = null;
        Api.Instance.GetClan(clan.cuid!, (_, _, record) => read = record);
        game.RunUntil(() => read is not null);
        UI.Instance.dialogClanMatchLog.Show(read!.battlelog);
        Assert.Equal(opponent, Text(Rows(UI.Instance.dialogClanMatchLog)[0], "TextClanName"));
    }

    /// <summary>
    /// A member of a clan at its board, whose first drawing the tests replace with their own records. The rules are
    /// set here, so that the numbers on the board are known.
    /// </summary>
    private static GameDriver AtBoard(int matchTime = 7200)
    {
        // The order matters: Join supplies the cuid, and the variables and the prepared answer
        // must be in place before Show asks for the match. The caller owns the returned game and
        // has to dispose of it.
        var game = GameDriver.AtBase();
        var clan = Join(game);
        SetVariable("ClanMatchTime", matchTime);
        SetVariable("ClanMatchMaxTry", MaxTry);
        AnswerMatch(game, clan.cuid!, state: 0, json: "null");
        Match.Show();
        game.WaitForReplies();
        Assert.True(game.IsShown(Board), "The board did not open.");
        return game;
    }

    private static int MailCount(GameDriver game) =>
        game.IsShown("ImageMailCount") ? int.Parse(game.TextOf("ImageMailCount/TextMailCount"), CultureInfo.InvariantCulture) : 0;

    /// <summary>The first defender of the other side, and his place on the board.</summary>
    private static (int Index, string Uid) FirstDefender(GameDriver game)
    {
        // Asks the API because the caller needs the uid, which the board does not show. Without a
        // defender FindIndex would give -1 and the indexing below would throw.
        ClanMatch? opponent = null;
        Api.Instance.GetClanMatchs(false, (_, _, _, enemy) => opponent = enemy);
        game.RunUntil(() => opponent is not null);
        var index = opponent!.members.FindIndex(member => member.defender);
        return (index, opponent.members[index].uid!);
    }

    private static void SetVariable(string id, int value) =>
        Variables.Instance.GetItems()[id] = new Variables.Item { ID = id, Type = "int", Value = value };

    private static (string Name, string Score, float Fill) Header(string side)
    {
        var header = Match.Object.Part(side);
        return (Text(header, "TextClanName"), Text(header, "TextScore"), header.Part<Picture>("Value").Fill);
    }

    private static Color Ground(SceneObject row, string half) => row.Part(half).Part<Picture>("ImageBackground").Color;

    /// <summary>
    /// Null stands for a half or a button that is not shown, and the flag is true only for a button
    /// both shown and interactable. Side B is read without asking whether it is shown, so this
    /// suits boards where side B has at least as many members as side A.
    /// </summary>
    private static (string?, string?, string?, string?, bool) Drawn(SceneObject row)
    {
        var (a, b) = (row.Part("A"), row.Part("B"));
        var attack = b.Part("ButtonAttack");
        return (a.Active ? Text(a, "TextUserName") : null, a.Active ? Text(a, "TextScore") : null,
            Text(b, "TextUserName"), attack.Active ? Text(attack, "Text") : null,
            attack.Active && attack.Require<Button>().Interactable);
    }

    /// <summary>
    /// The uid doubles as the user name, so rows can be checked by uid. Tries used stay at their
    /// default; the overload with an int sets them.
    /// </summary>
    private static ClanMatch.Member Member(string uid, params string[] wins) =>
        new() { uid = uid, username = uid, rating = 150, wins = [.. wins] };

    private static ClanMatch.Member Member(string uid, bool defender) =>
        new() { uid = uid, username = uid, rating = 300, defender = defender };

    private static ClanMatch.Member Member(string uid, string win, int tried) =>
        new() { uid = uid, username = uid, rating = 150, wins = [win], tried = tried };

    /// <summary>
    /// The match began 600 s ago, well inside the 5400 or 7200 s that AtBoard sets.
    /// </summary>
    private static ClanMatch Record(ClanMatch.State state, string name, List<ClanMatch.Member> members) => new()
    {
        cuid = "cuid-" + name,
        name = name,
        state = (int)state,
        members = members,
        match = new() { cuid = "rival", name = "Rivals", time = Util.ServerTime.GetUnixTime() - 600 },
    };

    /// <summary>
    /// The start lies one hour further back than the match lasts, so the match ended an hour ago:
    /// with 7200 s it began 7200 + 3600 = 10800 s before now. An empty kept list stands for a
    /// roster that was not kept.
    /// </summary>
    private static ClanMatch Finished(int result, List<ClanMatch.Member> kept)
    {
        var mine = Record(ClanMatch.State.NA, "Iron Wolves", [Member(Me, "k1", tried: 1)]);
        var start = Util.ServerTime.GetUnixTime() - Variables.Instance.To<int>("ClanMatchTime") - Util.Time.hour;
        mine.match = new() { cuid = "rival", name = "Kept Rivals", time = start, result = result, members = kept };
        return mine;
    }

    private static ClanMatch Rivals(List<ClanMatch.Member> members, int result)
    {
        var rivals = Record(ClanMatch.State.NA, "Rivals now", members);
        rivals.match!.result = result;
        return rivals;
    }

    private static Clan.Log.Item Logged(int result, int score, int enemyScore, int rating, string enemy, int time) => new()
    {
        result = result,
        score = score,
        ratingAquired = rating,
        time = time,
        enemy = new() { cuid = "cuid-" + enemy, name = enemy, score = enemyScore },
    };
}

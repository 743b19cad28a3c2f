/*
 * Checks the battle log dialog from both sides of a fight: its rows, tabs, replays, revenge and
 * clan sharing. Tests about real fights share one TestServer between devices that run one after
 * another: SignUpADefender creates a weak opponent, Beat or BeatenBy wins against him, and
 * TakeOver reopens his account by transfer code. Tests about row layout instead write entries from
 * Entry straight into the client's player document, so a reload from the server drops them. Screen
 * and Mine read singletons, and so refer to whichever game is currently open.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;
using Ferrowyn.Scenario.Tests.Battle;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Base;

/// <summary>
/// Games are held by the tests and not by a field, because a test may need several in turn; one
/// must be disposed before the next is opened.
/// </summary>
public sealed class BattleLogTests
{
    /// <summary>
    /// Path of a log row; the tests that use it have a single entry in the log at that moment, so
    /// it is unambiguous. Tests with several rows go through Rows.
    /// </summary>
    private const string Row = "DialogLog/Scroll View/Content/ItemLog";

    private const string AttackerName = "Raider";

    private static UI Screen => UI.Instance;

    private static User Mine => App.Instance.mine;

    [Fact]
    public void A_won_fight_heads_the_attackers_log_with_the_defender_and_the_rating_gained()
    {
        // Declared before the game, so that it is disposed after it: using declarations are
        // released in reverse order.
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        using var game = GameDriver.AtBase(shared: server);
        // The gain is measured and not assumed, then compared with the signed number in the row.
        var gain = Beat(game, defender);

        game.Click("ButtonLog");
        Assert.Equal("Your battle log", game.TextOf("DialogLog/TextDescription"));
        Assert.Equal(("VICTORY", defender.Name, $"+{gain}"),
            (game.TextOf($"{Row}/TextResult"), game.TextOf($"{Row}/TextUserName"),
                game.TextOf($"{Row}/TextRatingAquired")));
        Assert.False(game.IsShown("DialogLog/TextEmpty"));
        game.RunSeconds(0.5);
        game.Screenshot("log-attacker");
    }

    [Fact]
    public void The_attackers_replay_from_his_log_ends_in_victory_and_gives_the_log_back()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        using var game = GameDriver.AtBase(shared: server);
        Beat(game, defender);

        game.Click("ButtonLog");
        WatchFirstReplay(game, "VICTORY");
        game.Screenshot("log-replay-victory");
        game.Click("LayoutReplay/ButtonBack");
        game.WaitForBase();
        // Nothing clicks the log button after the replay, so the log must have reopened by itself
        // on the return to the base.
        Assert.True(game.IsShown("DialogLog"), "The log did not open again after its replay.");
        game.Click("DialogLog/ButtonClose");
        Assert.False(game.IsShown("DialogLog"));
    }

    [Fact]
    public void A_lost_defence_heads_the_defenders_log_and_is_counted_on_the_log_button_until_the_log_opens()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        BeatenBy(server, defender);
        // The attacker's game is already closed by now; the defender's new device learns of the
        // fight from the server.
        using var game = TakeOver(server, defender);
        Assert.Equal("1", game.TextOf("ImageLogCount/TextLogCount"));

        game.Click("ButtonLog");
        Assert.False(game.IsShown("ImageLogCount"));
        Assert.Equal("DEFEAT", game.TextOf($"{Row}/TextResult"));
        Assert.Equal("ui_icon_defense", game.Find($"{Row}/ImageType").Require<Picture>().Sprite?.Name);
        game.RunSeconds(0.5);
        game.Screenshot("log-defender");
    }

    [Fact]
    public void The_defenders_replay_from_his_log_ends_in_defeat_and_the_count_stays_gone()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        BeatenBy(server, defender);
        using var game = TakeOver(server, defender);
        game.Click("ButtonLog");
        WatchFirstReplay(game, "DEFEAT");
        game.Click("LayoutReplay/ButtonBack");
        game.WaitForBase();
        // The log was opened before the replay, so the reload on returning to the base must not
        // count the same defeat as news again.
        Assert.False(game.IsShown("ImageLogCount"));
    }

    [Fact]
    public void Rows_come_newest_first_with_their_result_sign_and_replay_while_it_lasts_in_every_tab()
    {
        using var game = GameDriver.AtBase();
        var now = Util.Time.UnixTime();
        // The expected texts below rest on this being 14 days. The oldest entry is exactly that
        // old and has lost its replay; the middle one is an hour younger, reads "13d 23h" and
        // still has it.
        var expiry = Variables.Instance.To<int>("ReplayExpireDay") * Util.Time.day;
        var status = Mine.document.status;
        // Entries are appended oldest first, as the log stores them, and the dialog has to reverse
        // them.
        status.battlelog.AddRange(
        [
            Entry("Oldest", result: 1, ratingAquired: 12, time: now - expiry),
            Entry("Middle", result: 0, ratingAquired: 0, time: now - expiry + Util.Time.hour),
            Entry("Newest", result: -1, ratingAquired: -7, time: now - Util.Time.hour),
        ]);
        status.battlelogFriendly.Add(Entry("Friend", result: 1, ratingAquired: 0, time: now));

        game.Click("ButtonLog");
        var rows = Rows();
        // Only a victory has the blue text; a draw shares the red of a defeat. A plus sign appears
        // for a gain, while zero stands bare.
        Assert.Equal(
            [
                ("Newest", "DEFEAT", "-7", "- 1h", OtherColor, true),
                ("Middle", "DRAW", "0", "- 13d 23h", OtherColor, true),
                ("Oldest", "VICTORY", "+12", "- 14d", VictoryColor, false),
            ],
            rows.Select(row => (
                Text(row, "TextUserName"), Text(row, "TextResult"), Text(row, "TextRatingAquired"),
                Text(row, "TextTime"), row.Part<Label>("TextResult").Color, row.Part("ButtonReplay").Active)));
        Assert.All(rows, row => Assert.True(row.Part("BackgroundRating").Active));
        Assert.All(rows, row => Assert.True(row.Part("ButtonUser").Active));
        // These entries are the player's own attacks with no revenge open, and the player has no
        // clan, so neither button has a reason to show.
        Assert.All(rows, row => Assert.False(row.Part("ButtonShareClan").Active || row.Part("ButtonRevenge").Active));
        game.RunSeconds(0.5);
        game.Screenshot("log-rows");

        ClickTab(game, "Friendly");
        var friendly = Assert.Single(Rows());
        Assert.Equal(("Friend", "0"), (Text(friendly, "TextUserName"), Text(friendly, "TextRatingAquired")));
        // A friendly fight still fills in its rating text, "0", but the background behind it is
        // hidden.
        Assert.False(friendly.Part("BackgroundRating").Active);
        game.RunSeconds(0.5);
        game.Screenshot("log-friendly");

        ClickTab(game, "Clan");
        Assert.Empty(Rows());
        Assert.Equal("Empty", game.TextOf("DialogLog/TextEmpty"));
        game.RunSeconds(0.5);
        game.Screenshot("log-empty");
    }

    [Fact]
    public void A_rows_age_moves_on_while_the_log_stays_open_and_its_result_stands_on_a_ground_of_its_hue()
    {
        using var game = GameDriver.AtBase();
        var now = Util.Time.UnixTime();
        Mine.document.status.battlelog.AddRange(
        [
            Entry("Winner", result: -1, ratingAquired: -7, time: now - Util.Time.hour),
            Entry("Loser", result: 1, ratingAquired: 12, time: now - ((4 * 60) + 3)),
        ]);

        game.Click("ButtonLog");
        // Rows come newest first, so the fight against "Loser", the player's win, is row 0.
        var (won, lost) = (Rows()[0], Rows()[1]);
        Assert.Equal("- 4m 3s", Text(won, "TextTime"));
        // Two whole seconds take the age from 4m 3s to 4m 5s; the extra 0.2 s lets the label catch
        // up. The row object is kept, so it must update in place.
        game.RunSeconds(2.2);
        Assert.Equal("- 4m 5s", Text(won, "TextTime"));
        game.Screenshot("log-ages");

        var (wonGround, lostGround) = (Ground(won), Ground(lost));
        Assert.NotEqual(wonGround, lostGround);
        // The exact shades are left free: the won row's plate only has to be more blue than red,
        // and the lost one's the reverse.
        Assert.True(wonGround.B > wonGround.R && lostGround.R > lostGround.B, $"{wonGround} {lostGround}");
    }

    [Fact]
    public void A_lost_defence_names_its_attacker_in_the_defenders_log_and_offers_a_revenge()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        // Passing a name has the attacker renamed before the fight, so that the log entry can be
        // matched against a known text.
        BeatenBy(server, defender, AttackerName);
        using var game = TakeOver(server, defender);
        game.Click("ButtonLog");
        Assert.Equal((AttackerName, "DEFEAT"), (game.TextOf($"{Row}/TextUserName"), game.TextOf($"{Row}/TextResult")));
        Assert.Equal("Revenge", game.TextOf($"{Row}/ButtonRevenge/Text"));
    }

    [Fact]
    public void A_defence_is_watched_from_the_defenders_side_at_every_speed_and_gives_the_log_back_as_it_was()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        BeatenBy(server, defender, AttackerName);
        using var game = TakeOver(server, defender);
        game.Click("ButtonLog");
        WatchDefenceAtEverySpeed(game);
        // This replay was followed through to its verdict, so it is left from the result screen
        // and not with the replay's back button.
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        Assert.True(game.IsShown("DialogLog"), "The log did not open again after its replay.");
        // The replay ran at up to x4 and was paused, so normal speed must be restored, and no
        // block of another side may remain in the base.
        Assert.Equal(1f, GameTime.Scale);
        Assert.DoesNotContain(BlockManager.Instance.blocks, block => block.side != Block.Side.Mine);
        game.RunSeconds(0.5);
        game.Screenshot("log-revenge-offered");
    }

    [Fact]
    public void A_refused_revenge_is_told_over_the_log_and_asked_again_is_offered()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        var attacker = BeatenBy(server, defender, AttackerName);
        using var game = TakeOver(server, defender);
        game.Click("ButtonLog");
        game.Server.ForgeReply("/command/revenge", _ => """{"result":1,"message":"already answered"}""");
        game.Click($"{Row}/ButtonRevenge");
        game.WaitForReplies();
        // The player sees a general text, while the server's own message appears only in the error
        // that the test expects next.
        Assert.Equal(("Error", "Internal error"),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage")));
        game.ExpectError("already answered");
        game.Click("DialogMessage/ButtonOK");
        Assert.True(game.IsShown("DialogLog"));

        // The refusal was forged over a real answer, so the revenge is offered already when it is asked again.
        game.Click($"{Row}/ButtonRevenge");
        // Reaching the ready layout is not enough; readyTime above zero is awaited too before the
        // opponent and battle type are read.
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0);
        Assert.Equal((UI.BattleType_Revenge, attacker), (Screen.currentBattleType, Screen.tuid));
    }

    [Fact]
    public void A_revenge_fights_the_attacker_and_is_logged_as_his_answer_once()
    {
        using var server = new TestServer();
        var defender = SignUpADefender(server);
        var attacker = BeatenBy(server, defender, AttackerName);
        using var game = TakeOver(server, defender);
        game.Click("ButtonLog");
        game.Click($"{Row}/ButtonRevenge");
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0);
        Assert.Equal((UI.BattleType_Revenge, attacker), (Screen.currentBattleType, Screen.tuid));
        Assert.Equal(0, Dialog.GetVisibleCount());
        Assert.Equal(AttackerName, game.TextOf("DialogTankStat/TextEnemy"));
        game.RunSeconds(0.5);
        game.Screenshot("log-revenge-ready");

        // The fight is really played out, on automatic control, within a limit of 200 seconds.
        game.AttackOnAuto(withinSeconds: 200);
        game.LeaveResult();
        // The newest entry is last in the list. Type 1 marks the player's own attack, and its
        // revenge of 0 means that the answer cannot be answered in turn.
        var answer = Mine.GetBattleLog()[^1];
        Assert.Equal((1, attacker, 0), (answer.type, answer.enemy.uid, answer.revenge));
        // The defence, the entry with a negative type, has used up its offer: revenge is 0 there
        // now, where 1 would show the button.
        Assert.Equal(0, Mine.GetBattleLog().Single(entry => entry.type < 0).revenge);
    }

    [Fact]
    public void A_replay_shared_to_the_clan_lands_on_its_timeline_with_the_players_words()
    {
        using var game = GameDriver.AtBase();
        JoinClan(game, "Iron Wolves");
        var now = Util.Time.UnixTime();
        // Added after joining, because JoinClan reloads the player from the server, which knows
        // nothing of this entry.
        Mine.document.status.battlelog.Add(Entry("Rival", result: 1, ratingAquired: 9, time: now - Util.Time.hour));

        game.Click("ButtonLog");
        Assert.Equal("Share", game.TextOf($"{Row}/ButtonShareClan/Text"));
        game.Click($"{Row}/ButtonShareClan");
        // The input opens with a ready-made sentence holding the player's name; the text submitted
        // next replaces it.
        Assert.Equal(
            ("Share to Clan", $"{Mine.GetUserName()} shared a replay with the clan."),
            (game.TextOf("DialogInput/TextTitle"), game.Find("DialogInput/InputField").Require<TextField>().Text));
        game.Submit("Watch me win");
        game.WaitForReplies();
        Assert.Equal(("Replay shared with your clan.", false), game.LastToast);
        Assert.True(game.IsShown("DialogLog"));
        game.RunSeconds(0.3);
        game.Screenshot("log-shared");

        // Stays null until the reply arrives, which is what the wait below looks for.
        ClanTimeline? timeline = null;
        Api.Instance.GetClanTimeline(uiblock: false, (_, _, read) => timeline = read);
        game.RunUntil(() => timeline is not null);
        var shared = timeline!.Last();
        // "battle-Rival" is the id that Entry built from the enemy's name, so the post points at
        // the very row that was shared.
        Assert.Equal(("Watch me win", "battle-Rival", Mine.GetUID()), (shared.message, shared.battleuid, shared.uid));

        // The clan's home, from the base's clan button, shows the post last, with its way to the replay.
        game.Click("DialogLog/ButtonClose");
        game.Click("ButtonClan");
        game.WaitForReplies();
        var post = Clans.ClanSteps.Rows(Screen.dialogClanTimeline)[^1];
        Assert.Equal("Watch me win", Clans.ClanSteps.Text(post, "TextMessage"));
        Assert.True(post.Part("ButtonView").Active, "The shared replay cannot be played from the clan's home.");
        game.RunSeconds(0.5);
        game.Screenshot("log-shared-in-clan-home");
    }

    /// <summary>Whose log it is, and whether clans are on, decide which buttons a row offers.</summary>
    [Fact]
    public void Revenge_is_offered_only_in_the_own_log_and_sharing_and_the_clan_tab_only_with_clans()
    {
        using var game = GameDriver.AtBase();
        var now = Util.Time.UnixTime();
        var entry = Entry("Raider", result: -1, ratingAquired: -5, time: now - Util.Time.hour);
        // A revenge needs both a defence, type -1, and an open offer, revenge 1; Entry on its own
        // makes an attack with neither.
        entry.type = -1;
        entry.revenge = 1;
        User.BattleLogs logs = [entry];
        // Set in the client's document only, which is enough for the share button; the relaunch
        // below loses it, so it is set again there.
        Mine.document.cuid = "clan-of-mine";

        // The case without clans has to come last, since its relaunch leaves the feature off and
        // nothing turns it back on.
        foreach (var (owner, clans, description, share, revenge) in new[]
        {
            (null, true, "Your battle log", true, true),
            ("Rival", true, "Rival", true, false),
            (null, false, "Your battle log", false, true),
        })
        {
            if (!clans)
            {
                // Features are read at start-up, so the changed reply takes effect only through a
                // relaunch.
                game.Server.ForgeReply("/version-check", WithoutClans);
                game.Relaunch();
                game.WaitForBase();
                Mine.document.cuid = "clan-of-mine";
            }

            if (owner is null)
            {
                // Cleared first so that exactly one row is left, as Assert.Single demands.
                Mine.document.status.battlelog.Clear();
                Mine.document.status.battlelog.Add(entry);
                game.Click("ButtonLog");
            }
            else
            {
                // Another player's log is handed to the dialog directly with an owner's name; a
                // null owner stands for the player's own log, opened by its button.
                Screen.dialogLog.Show(logs, [], [], owner);
            }

            var row = Assert.Single(Rows());
            Assert.Equal(
                (description, share, revenge, clans),
                (game.TextOf("DialogLog/TextDescription"), row.Part("ButtonShareClan").Active,
                    row.Part("ButtonRevenge").Active, ClanTabShown()));
            game.RunSeconds(0.5);
            game.Screenshot($"log-offers-{owner ?? "own"}-{(clans ? "clans" : "no-clans")}");
            game.Click("DialogLog/ButtonClose");
        }
    }

    private static Color VictoryColor => new(0f, 0f, 1f, 1f);

    private static Color OtherColor => new(1f, 0f, 0f, 1f);

    private static string Text(SceneObject row, string name) => row.Part<Label>(name).Text;

    private static Color Ground(SceneObject row) => row.Part<Picture>("ResultPlate").Color;

    /// <summary>
    /// An existing but inactive tab counts as absent, since Shown drops inactive children.
    /// </summary>
    private static bool ClanTabShown() =>
        Shown(Screen.dialogLog.Object.Part("Scroll View Category").Part("Content")).Any(tab => Text(tab, "TextName") == "Clan");

    /// <summary>
    /// Takes the real reply and removes just the "clan" key, so the rest of the version check stays
    /// as the server sent it.
    /// </summary>
    private static string WithoutClans(string reply)
    {
        var check = JObject.Parse(reply);
        ((JObject)check["features"]!).Remove("clan");
        return check.ToString();
    }

    /// <summary>Joins a seeded public clan through the server, as the clan card would.</summary>
    private static void JoinClan(GameDriver game, string name)
    {
        // Turns true only on a reply with code 0, so a refusal and a missing reply both fail the
        // assertion.
        var joined = false;
        Api.Instance.JoinClan(game.SeededClan(name).cuid!, (code, _, _) => joined = code == 0);
        game.WaitForReplies();
        Assert.True(joined, $"Could not join {name}.");
        // The reply updates nothing here by itself; the reload brings the membership into the
        // client's player document.
        game.ReloadPlayer();
    }

    /// <summary>
    /// Single makes a missing or doubled tab label fail at once, before a click could land on the
    /// wrong tab.
    /// </summary>
    private static void ClickTab(GameDriver game, string label) => game.Click(
        Shown(Screen.dialogLog.Object.Part("Scroll View Category").Part("Content"))
            .Single(tab => Text(tab, "TextName") == label).Part("ButtonSelect"));

    /// <summary>
    /// Reads the scene afresh on each call, so it has to be called again after a tab change.
    /// </summary>
    private static List<SceneObject> Rows() => Shown(Screen.dialogLog.Object.Part("Scroll View").Part("Content"));

    /// <summary>
    /// Inactive children are left out because they are not on screen; counting them would upset the
    /// checks for one row or none.
    /// </summary>
    private static List<SceneObject> Shown(SceneObject content) => [.. content.Children.ToArray().Where(item => item.Active)];

    /// <summary>
    /// Builds an attack by the player, with ids derived from the enemy's name: "Rival" gives
    /// "battle-Rival" and "uid-Rival". The time is in Unix seconds, and revenge keeps its default
    /// of 0.
    /// </summary>
    private static User.BattleLogItem Entry(string enemy, int result, int ratingAquired, int time) => new()
    {
        battleuid = "battle-" + enemy,
        type = 1,
        result = result,
        ratingAquired = ratingAquired,
        time = time,
        enemy = new() { uid = "uid-" + enemy, username = enemy },
    };

    /// <summary>A player whose vehicle is a bare hull, that the starter vehicle beats, and his transfer code.</summary>
    private sealed record Defender(string Uid, string Name, string Code);

    /// <summary>
    /// Id, name and code are read while the defender's game is open, as Mine refers to someone else
    /// once another device starts. The block closes that game before the method returns.
    /// </summary>
    private static Defender SignUpADefender(TestServer server)
    {
        Defender defender;
        using (var defending = GameDriver.AtBase(shared: server))
        {
            var code = "";
            Api.Instance.TransferTakeOut((_, issued) => code = issued!);
            // The code arrives in a callback, so it has to be awaited before the record is built;
            // otherwise it would still be blank.
            defending.WaitForReplies();
            defender = new Defender(Mine.GetUID(), Mine.GetUserName(), code);
        }

        // The vehicle is replaced on the server, where later games load it from when they meet him
        // or take over his account.
        server.Host.GiveVehicle(defender.Uid, BareHull());
        return defender;
    }

    /// <returns>The rating gained.</returns>
    private static int Beat(GameDriver game, Defender defender)
    {
        // Fixes the matchmaking on the defender, so that the fight is logged in his account and
        // not in that of another opponent.
        game.Server.ForgeMatch(defender.Uid, "Defender", 100);
        var rating = Mine.GetRating();
        WinAMatch(game);
        // Read only after WinAMatch has left the result screen, as the difference from the rating
        // before the fight.
        return Mine.GetRating() - rating;
    }

    /// <summary>Has a new player, of the name given if any, beat the defender on a device of his own.</summary>
    /// <returns>The attacker's id.</returns>
    private static string BeatenBy(TestServer server, Defender defender, string? attackerName = null)
    {
        // Disposed on return, which frees the way for the device the caller opens next.
        using var game = GameDriver.AtBase(shared: server);
        var attacker = Mine.GetUID();
        // The rename happens on the server and before the fight, so that the defender's entry is
        // written with the new name.
        if (attackerName is not null)
            server.Host.EditPlayer(attacker, player => player.Username = attackerName);

        Beat(game, defender);
        return attacker;
    }

    /// <summary>
    /// Takes the defender's account to another device, at its base. After a failure here no test holds the new game,
    /// and it would block all later ones.
    /// </summary>
    private static GameDriver TakeOver(TestServer server, Defender defender)
    {
        // Not a using declaration, because on success the running game passes to the caller, who
        // has to dispose it.
        var game = GameDriver.AtTitle(shared: server);
        try
        {
            game.Click("ButtonTransfer");
            game.Click("DialogQuestion/ButtonOK");
            game.Submit(defender.Code);
            game.WaitForBase();
            // Starting the title alone would lead to a new account, so this confirms that the
            // transfer really switched to the defender.
            Assert.Equal(defender.Uid, Mine.GetUID());
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static void WinAMatch(GameDriver game)
    {
        game.FightAMatchOnAuto(withinSeconds: 120);
        // A lost or drawn fight stops the test here, where the cause is plain, and not later as a
        // wrong row in the log.
        Assert.Equal(Match.Result.Win, Match.Instance.GetResult());
        game.LeaveResult();
    }

    /// <summary>
    /// Ends on the result screen with the replay still open; the caller chooses how to leave it.
    /// The title is the verdict as the watching player sees it.
    /// </summary>
    private static void WatchFirstReplay(GameDriver game, string title)
    {
        game.Click($"{Row}/ButtonReplay");
        game.RunUntil(() => Replay.Instance.IsPlaying());
        Assert.False(game.IsShown("DialogLog"));
        game.RunUntil(() => Screen.replayScreen.IsReplayOver(), withinSeconds: 150);
        // Gives the result screen time to appear after the replay's last moment, before its title
        // and badge are read.
        game.RunSeconds(1);
        Assert.Equal(title, game.TextOf("LayoutResult/TextTitle"));
        AssertMedalOverAttacker(game);
    }

    /// <summary>The attacker, on the left, won these fights: whoever watches, the medal stands over him.</summary>
    private static void AssertMedalOverAttacker(GameDriver game)
    {
        Assert.True(game.IsShown("LayoutResult/Badge"));
        Assert.True(game.Find("LayoutResult/Badge").LocalPosition.X < 0, "The medal stood over the side that lost.");
    }

    /// <summary>
    /// Plays the first row's replay, which the server keeps, pose for pose against its stream at x1, x2 and x4 and
    /// through a pause, to the verdict of the defender.
    /// </summary>
    private static void WatchDefenceAtEverySpeed(GameDriver game)
    {
        // Downloaded separately and before the replay is started, so the poses on screen are
        // compared with the stored stream and not with the player's own reading of it.
        byte[]? stream = null;
        // The newest entry is last in the list; its id is escaped because it becomes part of a
        // URL.
        var uid = Util.Platform.EscapeURL(Mine.GetBattleLog()[^1].battleuid);
        Api.Instance.rest.Download($"{Variables.Instance.To<string>("ImageURL")}/replays/{uid}.gz", (_, bytes) => stream = bytes);
        game.RunUntil(() => stream is not null);

        game.Click($"{Row}/ButtonReplay");
        game.RunUntil(() => Replay.Instance.IsPlaying());
        ReplayScreenTests.PoseCheck.FollowToTheEnd(game, stream!);
        game.RunSeconds(1);
        Assert.Equal("DEFEAT", game.TextOf("LayoutResult/TextTitle"));
        AssertMedalOverAttacker(game);
        game.Screenshot("log-defence-replay");
    }

    /// <summary>A hull on two wheels, with nothing to fight with.</summary>
    private static VehicleDocument BareHull()
    {
        var vehicle = new VehicleBuilder(GameData.BuiltIn);
        // The frame comes first, as both wheels are attached to the hull that Begin returns.
        var hull = vehicle.Begin("Frame2x4");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        return vehicle.Finish();
    }
}

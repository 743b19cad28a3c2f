/*
 * Works through the developer settings from both sides: what the dialog changes on the client, and
 * what its requests do on an ordinary server and on one in developer mode. The mode is set on the
 * server's Host.Settings while the game runs. The clan tests share a path:
 * JoinIronWolvesOnADevelopersServer joins the clan and opens the dialog, then Seize makes the
 * player its master. Outcomes are read from the toast and its colour, from the player's document
 * and from the stored settings.
 */
namespace Ferrowyn.Scenario.Tests.Frame;

/// <summary>A release build has no way in, so these show the dialog themselves.</summary>
public sealed class DeveloperSettingsTests
{
    /// <summary>
    /// Within this class the name means this object and not the Dialog type.
    /// </summary>
    private const string Dialog = "DialogSettingDev";

    [Fact]
    public void Every_switch_is_stored_and_slow_motion_changes_the_speed_at_once_and_after_a_restart()
    {
        using var game = GameDriver.AtBase();
        ShowDeveloperSettings(game);
        game.Screenshot("developer-settings");
        Assert.DoesNotContain(game.Find(Dialog).GetAllInSubtree<Label>(), label => label.IsCut);

        (string Toggle, string Key, bool Default)[] switches =
        [
            ("ToggleCheat", "KeyCheat", false),
            ("ToggleSystemMessage", "KeySystemMessage", true),
            ("ToggleDevPackages", "KeyDevPackages", false),
            ("ToggleVerbose", "KeyVerbose", true),
            ("ToggleDev", "LayoutDev", false),
            ("ToggleTapGesture", "KeyTapGesture", false),
            ("ToggleReplayPackageBuilding", "KeyReplayPackageBuilding", false),
            ("ToggleADTest", "KeyADTest", false),
            ("ToggleAdmobOnly", "KeyAdmobOnly", false),
        ];
        foreach (var (toggle, key, byDefault) in switches)
        {
            // The toggle's name is part of both sides, so that a failure says which switch it was.
            Assert.Equal((toggle, byDefault), (toggle, IsOn(toggle)));
            game.Click(toggle);
            // A click turns the switch over, so one that is on by default is stored as 0 and the
            // others as 1. The fallback of -1 tells a switch that was never stored from one stored
            // as off.
            Assert.Equal((toggle, byDefault ? 0 : 1), (toggle, StoredSettings.GetInt(key, -1)));
        }

        Assert.True(game.IsShown("LayoutDev"), "the statistics show at once");
        Assert.True(App.Instance.cheat.Value);

        game.Click("ToggleSlowMotion");
        Assert.Equal(0.5f, GameTime.Scale);
        // The speed has to last through both kinds of new start: the restart within the running
        // game here, and the relaunch below, which has just the stored settings to go by.
        game.Click("ButtonRestart");
        game.WaitForBase();
        Assert.Equal(0.5f, GameTime.Scale);

        game.Relaunch();
        game.WaitForBase();
        Assert.Equal(0.5f, GameTime.Scale);
        ShowDeveloperSettings(game);
        Assert.True(IsOn("ToggleSlowMotion"));
        game.Click("ToggleSlowMotion");
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Developer_requests_are_refused_by_an_ordinary_server_and_unlock_one_achievement_a_tap_on_another()
    {
        using var game = GameDriver.AtBase();
        ShowDeveloperSettings(game);

        game.Click("ButtonAchievement");
        game.WaitForReplies();
        // The refusal's text is kept rather than spelled out, because the request to seize has to
        // be refused in the same words.
        var refusal = game.TextOf("Toast");
        Assert.Equal((false, false), (refusal.StartsWith("Unlocked", StringComparison.Ordinal), IsRed(game)));
        Assert.Empty(UnlockedAchievements());

        game.RunSeconds(3);
        game.Click("ButtonSeize");
        game.WaitForReplies();
        Assert.Equal((refusal, false), (game.TextOf("Toast"), IsRed(game)));
        Assert.Equal(0, App.Instance.mine.document.clan.level);

        game.RunSeconds(3);
        game.Click("ButtonInvite");
        game.WaitForReplies();
        // The invitation fails in another way than the two requests before it: it shows as an
        // error, in red.
        Assert.Equal((L.Get("Internal error"), true), (game.TextOf("Toast"), IsRed(game)));

        game.Server.Host.Settings = new() { DeveloperMode = true };
        // One tap unlocks one achievement, in the order of the table. The expected lists are
        // therefore its first entry and then its first two, and the toast names the last of them.
        var table = Achievements.Instance.GetKeys().ToArray();
        foreach (var expected in new[] { table[..1], table[..2] })
        {
            game.RunSeconds(3);
            game.Click("ButtonAchievement");
            game.WaitForReplies();
            Assert.Equal("Unlocked. " + expected[^1], game.TextOf("Toast"));
            Assert.Equal(expected, UnlockedAchievements());
        }
    }

    [Fact]
    public void On_a_developers_server_a_member_seizes_his_clan_and_its_master_becomes_a_moderator()
    {
        using var game = GameDriver.AtBase();
        var (uid, clan) = JoinIronWolvesOnADevelopersServer(game);
        // The master is noted before the seizure, because clan is replaced below by what the
        // server then says.
        var formerMaster = clan.master;
        Seize(game);
        Assert.Equal(("Succeeded", false), (game.TextOf("Toast"), IsRed(game)));
        Assert.Equal((int)Clan.MemberLevel.Master, Mine.document.clan.level);
        // The clan is fetched again, since the object from before the seizure still has the old
        // levels.
        Api.Instance.GetClan(clan.cuid!, (_, _, seized) => clan = seized!);
        game.WaitForReplies();
        Assert.Equal(
            (uid, (int)Clan.MemberLevel.Master, (int)Clan.MemberLevel.Moderator),
            (clan.master, LevelOf(uid), LevelOf(formerMaster)));

        // Reads clan when it is called and so sees the fetched one. It throws unless the member is
        // listed exactly once.
        int LevelOf(string? member) => clan.members.Single(each => each.uid == member).level;
    }

    [Fact]
    public void On_a_developers_server_an_invitation_comes_from_a_private_clans_master_and_the_mailbox_is_read_at_once()
    {
        using var game = GameDriver.AtBase();
        JoinIronWolvesOnADevelopersServer(game);
        Seize(game);

        game.RunSeconds(3);
        var mailCount = UI.Instance.dialogMailbox.count;
        game.Click("ButtonInvite");
        game.WaitForReplies();
        Assert.Equal((L.Get("ClanInvite"), false), (game.TextOf("Toast"), IsRed(game)));
        // The count has gone up although the mailbox was not opened, so the invitation itself made
        // the client read it.
        Assert.Equal(mailCount + 1, UI.Instance.dialogMailbox.count);
        List<Api.MailItem>? mails = null;
        Api.Instance.GetMailbox((_, list) => mails = list);
        game.WaitForReplies();
        // The subject names Soot Circle, another clan than the Iron Wolves that the player has
        // just seized.
        Assert.Contains(mails!, mail => (mail.type, mail.subject) == ("clan-invite", "Soot Circle"));
    }

    [Fact]
    public void On_a_developers_server_the_shown_clan_match_is_ended_and_only_once_the_board_has_shown_one()
    {
        using var game = GameDriver.AtBase();
        JoinIronWolvesOnADevelopersServer(game);
        Seize(game);

        // Before the board has shown a match there is nothing to shift, and nothing is asked.
        game.Click("ButtonEndClanMatch");
        game.RunFrames();
        // Asking for the expected error takes account of it, and the request log shows that the
        // client stopped by itself before it reached the server.
        Assert.Equal(1, game.ExpectError("Invalid timeMatched. Start a match first."));
        Assert.DoesNotContain("/clan/match/dev-shift-time", game.Server.Requested);

        // The shift leaves the shown match ten seconds and opens the board again, which then sees it end.
        game.Click("ToggleCheat");
        Api.Instance.OpenClanMatch((_, error, _) => Assert.Null(error));
        game.WaitForReplies();
        var board = UI.Instance.dialogClanMatch;
        // The button works on the match that the board has shown, so the board is opened once to
        // learn timeMatched and hidden again before the tap.
        board.Show(true);
        game.WaitForReplies();
        var started = board.timeMatched;
        Assert.NotEqual(0, started);
        board.Hide();
        game.Click("ButtonEndClanMatch");
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogClanMatch"));
        DialogClanMatch.GetRemainedTimeText(out var remained, Variables.Instance.To<int>("ClanMatchTime"), board.timeMatched);
        // The shift leaves ten seconds, of which the replies and the opening of the board may
        // already have used up to two.
        Assert.InRange(remained, 8, 10);
        game.RunSeconds(0.5);
        game.Screenshot("developer-settings-clan-match-shifted");

        // Two seconds more than what remains take the match safely past its end.
        game.RunSeconds(remained + 2);
        game.WaitForReplies();
        Assert.StartsWith(L.Get("ClanMatchEnd"), game.TextOf("DialogClanMatch/TextTimeRemained"), StringComparison.Ordinal);
        game.RunSeconds(0.5);
        game.Screenshot("developer-settings-clan-match-ended");
    }

    /// <summary>On a server in developer mode, the player joins a seeded clan as a Member and opens the settings.</summary>
    private static (string Uid, Clan Clan) JoinIronWolvesOnADevelopersServer(GameDriver game)
    {
        game.Server.Host.Settings = new() { DeveloperMode = true };
        var (uid, clan) = (Mine.GetUID(), game.SeededClan("Iron Wolves"));
        // Joining changes the server's side, so the player's document is loaded again once the
        // join is answered. Without that the check below would still see the old clan. The wait
        // covers both requests.
        Api.Instance.JoinClan(clan.cuid!, (_, _, _) => Mine.LoadMine(static _ => { }));
        game.WaitForReplies();
        Assert.Equal((clan.cuid, (int)Clan.MemberLevel.Member), (Mine.document.cuid, Mine.document.clan.level));
        ShowDeveloperSettings(game);
        return (uid, clan);
    }

    private static void Seize(GameDriver game)
    {
        // The settings dialog must already be open, as the button belongs to it.
        game.Click("ButtonSeize");
        game.WaitForReplies();
    }

    [Fact]
    public void The_mission_slider_stays_on_the_client_and_the_version_notification_and_address_buttons_work()
    {
        using var game = GameDriver.AtBase();
        var mission = Config.devDailyMission;
        Assert.NotNull(DailyMission.Instance.Get(mission));
        App.Instance.mine.SetDailyMission(mission, 3);
        ShowDeveloperSettings(game);
        Assert.Equal("3", game.TextOf("TextMissionCount"));

        // The number of requests is taken before the slider moves. That it is the same afterwards
        // shows that the new progress was not sent.
        var asked = game.Server.Requested.Count;
        // The click lands in the middle of the slider and takes the progress from the 3 set above
        // to 5.
        game.Click("SliderMission");
        var progress = (int)UI.Instance.dialogSettingDev.Object.Part<Slider>("SliderMission").Value;
        Assert.Equal(5, progress);
        Assert.Equal(
            ("5", 5, asked),
            (game.TextOf("TextMissionCount"), App.Instance.mine.GetDailyMission(mission), game.Server.Requested.Count));

        game.Click("ButtonPush");
        // The button's reminder is the last one scheduled and is due five seconds from now.
        var reminder = NotificationCenter.Instance.Scheduled.Values.Last();
        Assert.Equal(L.Get("Title"), reminder.Title);
        Assert.StartsWith("Local Push Test. ", reminder.Text, StringComparison.Ordinal);
        Assert.Equal(5.0, (reminder.FireTime - RealTime.Device).TotalSeconds, 0.1);

        Assert.Equal("Ver. 5.1.4", game.TextOf($"{Dialog}/ButtonVersion"));
        game.Click("ButtonVersion");
        var address = Api.Instance.GetAddress();
        Assert.Equal(("Version", UI.Instance.version), (game.TextOf("DialogInformation/TextTitle"), game.TextOf("DialogInformation/TextMessage")));
        Assert.StartsWith($"Server: {address}\nEngine: ", game.TextOf("DialogInformation/TextInformation").TrimStart('\n'));
        game.RunSeconds(0.5);
        game.Screenshot("developer-settings-version");
        game.Click("DialogInformation/ButtonOK");

        // The same address changes nothing, typed with or without its scheme; another spelling of the same server is
        // kept, and the game restarts and talks to it.
        var restarts = 0;
        UI.Instance.layout.AddCallback(UI.Layout.Login, onEnter: (_, _) => restarts++);
        game.Click("ButtonServer");
        Assert.Equal(address, UI.Instance.dialogInput.Object.Part<TextField>("InputField").Text);
        game.Click("DialogInput/ButtonOK");
        game.RunSeconds(0.5);
        EnterServerAddress(game, address.Replace("http://", "", StringComparison.Ordinal));
        game.RunSeconds(0.5);
        // Neither entry led back to the login, and the stored address is still empty: the address
        // in use is not kept as the player's own choice.
        Assert.Equal((0, ""), (restarts, StoredSettings.GetText(Api.KeyUserServerAddress)));

        var another = address.Replace("http://127.0.0.1", "localhost", StringComparison.Ordinal);
        EnterServerAddress(game, another);
        game.RunFrames();
        Assert.Equal((1, "http://" + another), (restarts, StoredSettings.GetText(Api.KeyUserServerAddress)));
        // The restarted game has to get as far as its play button, which shows that it reaches the
        // server under the new address.
        game.WaitForPlayButton();
        Assert.Equal("http://" + another, Api.Instance.GetAddress());
    }

    private static void EnterServerAddress(GameDriver game, string address)
    {
        game.Click("ButtonServer");
        // The field opens with the current address in it, so it is emptied first. Otherwise the
        // typed text would be joined to the old one.
        UI.Instance.dialogInput.Object.Part<TextField>("InputField").Text = "";
        game.Type(address);
        game.Click("DialogInput/ButtonOK");
    }

    /// <summary>
    /// Looked up at each use, so that it follows App.Instance when the game is relaunched.
    /// </summary>
    private static User Mine => App.Instance.mine;

    private static void ShowDeveloperSettings(GameDriver game)
    {
        UI.Instance.dialogSettingDev.Show();
        game.RunSeconds(0.5);
    }

    private static bool IsOn(string toggle) => UI.Instance.dialogSettingDev.Object.Part<Toggle>(toggle).IsOn;

    /// <summary>
    /// An error is told from a plain message by the red part of the panel's colour, which is then
    /// at its full 1.
    /// </summary>
    private static bool IsRed(GameDriver game) => game.Find("Toast/Panel").Require<Picture>().Color.R == 1f;

    /// <summary>
    /// An entry counts once its unlock value is above zero, so one that merely exists is left out.
    /// The order is that of the document, and the tests compare it with the table's order.
    /// </summary>
    private static string[] UnlockedAchievements() =>
    [
        .. App.Instance.mine.document.status.achievements.Where(entry => entry.Value.unlock > 0)
            .Select(entry => entry.Key),
    ];
}

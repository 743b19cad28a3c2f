/*
 * Plays two accounts in turn against one TestServer, to prove that a fight by one reaches the
 * other. The defender's client starts first, asks for a transfer code and closes; the attacker's
 * client then finds that defender, wins in Attack and closes; a third client takes over the
 * defender's account with the code and reads its log. App.Instance, Api.Instance and UI.Instance
 * stand for the client now running, so the clients do not overlap, and ids, code and gain are
 * carried between them in locals.
 */
using Ferrowyn.GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>Two people who play on the same server.</summary>
public sealed class SharedServerTests
{
    private const int Rating = 1500;
    private const string Defender = "Warden";

    private static UI Screen => UI.Instance;

    [Fact]
    public void Two_players_near_in_rating_are_matched_and_the_defender_finds_the_fight_in_their_log()
    {
        using var server = new TestServer();
        var (defender, code) = ("", "");
        using (var defending = GameDriver.AtBase(shared: server))
        {
            defender = App.Instance.mine.GetUID();
            // The code arrives in a callback, so replies are awaited before this client closes;
            // otherwise the code would still be empty when it is submitted later.
            Api.Instance.TransferTakeOut((_, issued) => code = issued!);
            defending.WaitForReplies();
        }

        // The computer-made players step aside, so that nobody but the other person is near in rating.
        foreach (var uid in ComputerPlayers(server))
            server.Host.EditPlayer(uid, player => player.Status.Rating = 0);

        server.Host.GiveVehicle(defender, BattleScreenTests.BareHull());
        // The defender stands at 1520 against the attacker's 1500, a gap of 20 that the match must
        // accept.
        server.Host.EditPlayer(defender, player => (player.Username, player.Status.Rating) = (Defender, Rating + 20));
        var (attacker, battle, gain) = ("", "", 0);
        using (var game = GameDriver.AtBase(shared: server))
        {
            attacker = App.Instance.mine.GetUID();
            game.RelaunchWith(status => status.Rating = Rating);
            (battle, gain) = Attack(game);
        }

        using var other = GameDriver.AtTitle(shared: server);
        other.Click("ButtonTransfer");
        other.Click("DialogQuestion/ButtonOK");
        other.Submit(code);
        other.WaitForBase();

        var mine = App.Instance.mine;
        var entry = Assert.Single(mine.GetBattleLog());
        // The entry is told from the defender's side: the attacker's victory is a result of -1,
        // and the attacker's gain is the defender's loss. A gain of 15 would leave 1505.
        Assert.Equal(
            (battle, UI.DefenderReplayType, -1, attacker, Rating + 20 - gain),
            (entry.battleuid, entry.type, entry.result, entry.enemy.uid, mine.GetRating()));
    }

    /// <returns>The battle and the rating that it won.</returns>
    private static (string Battle, int Gain) Attack(GameDriver game)
    {
        game.Click("ButtonMatch");
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0
            && Screen.dialogFindMatch.IsHide);
        Assert.Equal((Defender, Util.String.ResourceFormat(Rating + 20)),
            (game.TextOf("LayoutMatch/P2Info/TextUsername"), game.TextOf("LayoutMatch/P2Info/TextRating")));
        game.Screenshot("shared-server-ready");

        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle);
        var battle = Screen.battleUID;
        game.Click("ControllerAutoButton");
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 130);
        Assert.Equal("VICTORY", game.TextOf("LayoutResult/TextTitle"));
        // The relaunch set the rating to exactly this constant, so the difference is what the win
        // brought.
        var gain = App.Instance.mine.GetRating() - Rating;
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        return (battle, gain);
    }

    private static List<string> ComputerPlayers(TestServer server)
    {
        var file = Path.Combine(server.Host.Options.DataFolder, Database.FileName);
        // Read-only mode keeps this query from changing the server's data, and without pooling the
        // file is let go as soon as the connection is disposed.
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("SELECT uid FROM opponents", connection);
        using var rows = command.ExecuteReader();
        var uids = new List<string>();
        while (rows.Read())
            uids.Add(rows.GetString(0));

        return uids;
    }
}

using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Accounts;
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Storage;
using Ferrowyn.Rules;
using Ferrowyn.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.Bench;

/// <summary>
/// A new player's vehicle, on auto-pilot, against the defence vehicle of every computer-made player that a search in
/// the first league may find, a few times each with other dice: how often it wins, how long a fight lasts, and how
/// often the clock decides it.
/// </summary>
internal static class BalanceBench
{
    private const int Seeds = 6;

    private const double ResultPollSeconds = 1;

    public static IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.AtBase();
        var opponents = FirstLeague(game.Server.Host, App.Instance.mine.GetRating());
        var fights = new List<Fought>();
        foreach (var (uid, name) in opponents)
        {
            for (var seed = 1; seed <= Seeds; seed++)
            {
                var fought = Fight(game, uid, seed);
                Console.Error.WriteLine(
                    $"{name} #{seed}: {fought.Result} after {fought.Seconds:0} s, hit points left {fought.Mine:P0} to {fought.Theirs:P0}");
                fights.Add(fought);
            }
        }

        var seconds = fights.Select(fight => fight.Seconds).Order().ToArray();
        return
        [
            new Figure("fights", fights.Count),
            new Figure("starter_win_rate", fights.Count(fight => fight.Result == Match.Result.Win) / (double)fights.Count),
            new Figure("median_seconds", Median(seconds)),
            new Figure("timeout_rate", fights.Count(fight => fight.TimedOut) / (double)fights.Count),
        ];
    }

    /// <summary>As a search at that rating finds them: computer-made players of the same league, with a vehicle.</summary>
    private static List<(string Uid, string Name)> FirstLeague(ServerHost host, int rating)
    {
        var services = host.Services;
        var leagues = services.GetRequiredService<GameData>().Variables.RatingLevels;
        var league = Levels.Of(rating, leagues.AsSpan());
        using var scope = services.CreateScope();

        // Held while the players are read, as every request holds one: the database serves one at a time.
        using var transaction = services.GetRequiredService<Database>().BeginAsync().GetAwaiter().GetResult();
        var players = scope.ServiceProvider.GetRequiredService<Players>();
        var uids = services.GetRequiredService<Database>().All($"SELECT uid FROM opponents", row => row.GetString(0));
        return
        [
            .. uids.Select(players.Find).OfType<Player>()
                .Where(player => Levels.Of(player.Status.Rating, leagues.AsSpan()) == league)
                .OrderBy(player => player.Status.Rating)
                .Select(player => (player.Uid, player.Username)),
        ];
    }

    /// <summary>Loaded as a match is, then fought as the Battle screen fights it, with the auto-pilot on.</summary>
    private static Fought Fight(GameDriver game, string uid, int seed)
    {
        var screen = UI.Instance;

        // A friendly fight loads both sides as a match does, at the opponent's levels, but costs nothing.
        screen.StartFriendlyBattle(uid);
        game.RunUntil(() => screen.readyTime > 0 && screen.dialogWaiting.IsHide, withinSeconds: 30);

        // The countdown runs to its last second, and is then stopped, so that it does not start the fight itself.
        game.RunUntil(() => screen.readyTime + screen.countdownTotal - (int)GameTime.Now <= 1, withinSeconds: 20);
        screen.readyTime = 0;

        // TODO: press Attack, once the Battle screen starts and steps the match itself.
        screen.layout.SetState(UI.Layout.Battle);
        GameRandom.Seed(seed);
        BlockManager.Instance.autoAIControl = true;
        var match = Match.Instance;
        match.Start();
        if (match.p1HPMax <= 0f || match.p2HPMax <= 0f)
            throw new InvalidOperationException($"The fight against {uid} began without both vehicles.");

        var start = GameTime.Now;
        var result = Match.Result.NA;
        for (var sinceCheck = 0.0; result == Match.Result.NA; sinceCheck += 1.0 / GameLoop.FramesPerSecond)
        {
            game.RunFrames();
            match.Update();
            if (sinceCheck >= ResultPollSeconds)
                (result, sinceCheck) = (match.GetResult(), 0.0);
        }

        // The clock decided it when neither side was beaten.
        var timedOut = match.GetP1Percentage() > 0f && match.GetP2Percentage() > 0f;
        var fought = new Fought(result, GameTime.Now - start, timedOut, match.p1Percentage, match.p2Percentage);
        match.End();
        BlockManager.Instance.autoAIControl = false;
        screen.layout.SetState(UI.Layout.Fortress);
        game.WaitForBase();
        return fought;
    }

    private static double Median(double[] sorted) => sorted.Length % 2 == 1
        ? sorted[sorted.Length / 2]
        : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    /// <param name="Mine">The share of its hit points that the player's side has left; <paramref name="Theirs"/> too.</param>
    private readonly record struct Fought(Match.Result Result, double Seconds, bool TimedOut, float Mine, float Theirs);
}

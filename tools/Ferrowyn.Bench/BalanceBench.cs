using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Data;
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

    /// <summary>Longer than any fight's time limit, with the screen's own poll and the explosions after it.</summary>
    private const double FightSeconds = 300;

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
        var leagues = host.Services.GetRequiredService<GameData>().Variables.RatingLevels;
        var league = Levels.Of(rating, leagues.AsSpan());
        return
        [
            .. ComputerPlayers.All(host)
                .Where(player => Levels.Of(player.Status.Rating, leagues.AsSpan()) == league)
                .OrderBy(player => player.Status.Rating)
                .Select(player => (player.Uid, player.Username)),
        ];
    }

    /// <summary>
    /// Loaded as a match is, then fought on the Battle screen with the auto-pilot on, as a player's would be, and the
    /// Result screen closed by its own button.
    /// </summary>
    private static Fought Fight(GameDriver game, string uid, int seed)
    {
        var screen = UI.Instance;

        // A friendly fight loads both sides as a match does, at the opponent's levels, but costs nothing.
        screen.readyScreen.StartFriendlyBattle(uid);
        game.RunUntil(() => screen.readyScreen.readyTime > 0 && screen.dialogWaiting.IsHide, withinSeconds: 30);

        GameRandom.Seed(seed);
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => screen.layout.GetCurrent() == UI.Layout.Battle, withinSeconds: 10);
        var match = Match.Instance;
        if (match.p1HPMax <= 0f || match.p2HPMax <= 0f)
            throw new InvalidOperationException($"The fight against {uid} began without both vehicles.");

        // The switch is remembered from the last fight, so it is pressed only while it is off.
        if (!screen.onScreenControls.autoButton.isOn)
            game.Click("ControllerAutoButton");

        var start = GameTime.Now;
        game.RunUntil(() => screen.layout.GetCurrent() == UI.Layout.Result, withinSeconds: FightSeconds);

        // The clock decided it when neither side was beaten.
        var (mine, theirs) = (match.GetP1Percentage(), match.GetP2Percentage());
        var fought = new Fought(match.GetResult(), GameTime.Now - start, mine > 0f && theirs > 0f, mine, theirs);
        game.LeaveResultToBase();
        return fought;
    }

    private static double Median(double[] sorted) => sorted.Length % 2 == 1
        ? sorted[sorted.Length / 2]
        : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    /// <param name="Mine">The share of its hit points that the player's side has left; <paramref name="Theirs"/> too.</param>
    private readonly record struct Fought(Match.Result Result, double Seconds, bool TimedOut, float Mine, float Theirs);
}

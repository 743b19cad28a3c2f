/*
 * Checks that confirmed changes survive a kill. Game processes run one after another on the same
 * data folder and are killed after a random time; their printed lines are replayed through Read,
 * which keeps the account and the last confirmed name and count across starts. A last process in
 * check mode loads the account and exits by itself. Faults are collected and shown together at the
 * end.
 */
using System.Globalization;

namespace Ferrowyn.Desktop.Tests;

/// <summary>The game and its own server are killed at random moments, and start again on the same data folder.</summary>
public sealed class KillTests : IDisposable
{
    /// <summary>
    /// Fixes the sequence of delays before the kills, but not how far the game gets within them.
    /// </summary>
    private const int Seed = 20261229;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrowyn-killed-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Killed_at_any_moment_the_game_loads_its_account_with_every_change_that_it_confirmed()
    {
        var random = new Random(Seed);
        var (uid, name, count) = ((string?)null, 0, 0);
        List<string> faults = [];
        var kills = TestLength.Pick(3, 20);
        for (var kill = 1; kill <= kills; kill++)
        {
            // Disposed at the end of the round, so no two games share the folder.
            using var game = GameProcess.Play(folder.FullName);

            // From before the window opens to a few dozen changes in.
            game.KillAfter(TimeSpan.FromSeconds(1 + (random.NextDouble() * 5)));
            foreach (var line in game.Lines)
                Read(line, kill);
        }

        var (lines, exitCode) = GameProcess.Check(folder.FullName);
        foreach (var line in lines)
            Read(line, kills + 1);

        Assert.Equal(0, exitCode);
        // Without this, a run in which no start ever loaded an account would pass with nothing
        // compared.
        Assert.NotNull(uid);
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Read(string line, int start)
        {
            var words = line.Split(' ');
            switch (words)
            {
                // Tested before the plain signup case below, which accepts a signup as long as no
                // account has loaded.
                case ["signup"] when uid is not null:
                    faults.Add($"Start {start} asked for a signup, after the account {uid} had loaded.");
                    break;
                case ["loaded", var loadedUid, var loadedName, var loadedCount]:
                    if (uid is not null && loadedUid != uid)
                        faults.Add($"Start {start} loaded the account {loadedUid}, not {uid}.");

                    // The change in flight at the kill may have landed, unconfirmed.
                    if (NumberIn(loadedName) is var n && n != name && n != name + 1)
                        faults.Add($"Start {start} loaded the name {loadedName}, where Kill{name} was confirmed.");
                    // With 12 confirmed, 12 and 13 pass: the game may have saved the change but
                    // died before telling. 11 is a lost change, and 14 one too many.
                    if (int.Parse(loadedCount, CultureInfo.InvariantCulture) is var c && c != count && c != count + 1)
                        faults.Add($"Start {start} loaded the count {c}, where {count} was confirmed.");

                    uid = loadedUid;
                    break;
                case ["ack", "name", var confirmed]:
                    name = NumberIn(confirmed);
                    break;
                case ["ack", "count", var confirmed]:
                    count = int.Parse(confirmed, CultureInfo.InvariantCulture);
                    break;
                case ["ack", ..] or ["signup"]:
                    break;
                // Lines from the error stream start with "stderr" and end up here, so any error
                // output fails the test.
                default:
                    faults.Add($"Start {start}: {line}");
                    break;
            }
        }
    }

    /// <summary>The number in a name such as "Kill12"; 0 for the name that the signup gave.</summary>
    private static int NumberIn(string name) =>
        name.StartsWith("Kill", StringComparison.Ordinal) ? int.Parse(name[4..], CultureInfo.InvariantCulture) : 0;
}

using System.Diagnostics;
using System.Text;

namespace Ferrowyn.Desktop.Tests;

/// <summary>
/// Each file of the data folder damaged in turn: the game either starts and loads the same account, having set the
/// damage aside, or stops and says why; and it never writes over a database that it cannot read.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string Database = "server/server.db";

    private static readonly Lazy<(string Folder, string Uid)> Played = new(PlayOnce);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrowyn-damaged-");

    public enum Damage
    {
        Truncated,
        Garbage,
        Empty,
        WrongType,
        Directory,
    }

    /// <summary>How the game must take it.</summary>
    public enum Outcome
    {
        /// <summary>The same account loads.</summary>
        Loads,

        /// <summary>The device's account is lost with the file, so the game starts afresh and offers a signup.</summary>
        SignsUp,

        /// <summary>The game stops and names the database, which stays as it was.</summary>
        Refuses,

        /// <summary>The server has lost the account, and the game says so, with the player's tag.</summary>
        TellsOfLoss,
    }

    /// <summary>The quick form damages each file once; the long form every way.</summary>
    public static TheoryData<string, Damage, Outcome> Cases => TestLength.IsLong ? All : Quick;

    private static TheoryData<string, Damage, Outcome> All => new()
    {
        { "settings.json", Damage.Truncated, Outcome.Loads },
        { "settings.json", Damage.Garbage, Outcome.Loads },
        { "settings.json", Damage.Empty, Outcome.Loads },
        { "settings.json", Damage.WrongType, Outcome.Loads },
        { "settings.json", Damage.Directory, Outcome.Loads },
        { "data.json", Damage.Truncated, Outcome.Loads },
        { "data.json", Damage.Garbage, Outcome.Loads },
        { "data.json", Damage.Empty, Outcome.Loads },
        { "data.json", Damage.Directory, Outcome.Loads },
        { "expiry.json", Damage.Garbage, Outcome.Loads },
        { "expiry.json", Damage.WrongType, Outcome.Loads },
        { "expiry.json", Damage.Directory, Outcome.Loads },
        { "protected/UID.bin", Damage.Garbage, Outcome.Loads },
        { "protected/Password.bin", Damage.Truncated, Outcome.Loads },
        { "protected/Password.bin", Damage.Empty, Outcome.Loads },
        { "protected/GameService.Player.bin", Damage.Garbage, Outcome.Loads },
        { "protected/keys", Damage.Garbage, Outcome.SignsUp },
        { Database, Damage.Truncated, Outcome.Refuses },
        { Database, Damage.Empty, Outcome.TellsOfLoss },
        { Database, Damage.Garbage, Outcome.Refuses },
        { Database, Damage.WrongType, Outcome.Refuses },
        { Database, Damage.Directory, Outcome.Refuses },
        { Database + "-wal", Damage.Garbage, Outcome.Loads },
        { Database + "-shm", Damage.Garbage, Outcome.Loads },
        { Database + "-journal", Damage.Garbage, Outcome.Loads },
    };

    private static TheoryData<string, Damage, Outcome> Quick => new()
    {
        { "settings.json", Damage.WrongType, Outcome.Loads },
        { "data.json", Damage.Truncated, Outcome.Loads },
        { "expiry.json", Damage.Garbage, Outcome.Loads },
        { "protected/UID.bin", Damage.Garbage, Outcome.Loads },
        { Database, Damage.Garbage, Outcome.Refuses },
        { Database + "-wal", Damage.Garbage, Outcome.Loads },
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_set_aside_or_named_and_the_database_is_never_written_over(
        string file, Damage damage, Outcome outcome)
    {
        var (played, uid) = Played.Value;
        Copy(played, folder.FullName);
        var path = Path.Combine(folder.FullName, file);
        DamageFile(path, damage);
        var database = Path.Combine(folder.FullName, Database);
        var stored = File.Exists(database) ? File.ReadAllBytes(database) : null;

        var (lines, exitCode) = GameProcess.Check(folder.FullName);
        var told = string.Join('\n', lines);
        switch (outcome)
        {
            case Outcome.Loads:
                Assert.Equal(0, exitCode);
                Assert.Contains($"loaded {uid} ", told, StringComparison.Ordinal);
                Assert.DoesNotContain("signup", told, StringComparison.Ordinal);
                if (IsSetAside(file, damage))
                {
                    Assert.True(File.Exists(path + ".damaged"), $"{file} is not set aside.");
                    Assert.Contains($"error {path} is damaged, and is set aside", told, StringComparison.Ordinal);
                }

                break;
            case Outcome.SignsUp:
                Assert.Equal(0, exitCode);
                Assert.Contains("signup", told, StringComparison.Ordinal);
                Assert.Contains("is damaged, and is set aside", told, StringComparison.Ordinal);
                break;
            case Outcome.TellsOfLoss:
                Assert.Equal(0, exitCode);
                Assert.Contains(lines, line => line.StartsWith("asks ", StringComparison.Ordinal) && line.Contains(uid));
                break;
            case Outcome.Refuses:
                Assert.Equal(3, exitCode);
                Assert.Contains("refused Cannot use the database", told, StringComparison.Ordinal);
                Assert.Equal(stored, File.Exists(database) ? File.ReadAllBytes(database) : null);
                break;
        }
    }

    [Fact]
    public void A_log_that_cannot_be_written_stops_the_program_with_its_reason_before_it_opens_a_window()
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "log.txt"));
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Ferrowyn.Desktop.dll"),
            "--data-dir", folder.FullName])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };

        using var program = Process.Start(start)!;
        var told = program.StandardError.ReadToEnd();
        program.WaitForExit();

        Assert.Equal(1, program.ExitCode);
        Assert.StartsWith($"Ferrowyn Skirl cannot start: the data folder {folder.FullName} cannot be used.", told);
        Assert.Equal(["log.txt"], folder.GetFileSystemInfos().Select(entry => entry.Name));
    }

    /// <summary>
    /// Whether the file holds what no download brings back, and is damaged so that it can still be kept; the cached game
    /// data is only downloaded again, and the server's own files are the database's to mend.
    /// </summary>
    private static bool IsSetAside(string file, Damage damage) =>
        damage != Damage.Directory && (file.EndsWith(".bin", StringComparison.Ordinal) || file is "settings.json" or "expiry.json");

    /// <summary>A data folder in which a player has signed up, and the game has ended as it should.</summary>
    private static (string Folder, string Uid) PlayOnce()
    {
        var played = Directory.CreateTempSubdirectory("ferrowyn-played-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(played, recursive: true);
        var (lines, _) = GameProcess.Check(played);
        var loaded = lines.Single(line => line.StartsWith("loaded ", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(played, "expiry.json"), "{}");
        return (played, loaded.Split(' ')[1]);
    }

    private static void Copy(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>A folder's damage falls on each file in it.</summary>
    private static void DamageFile(string path, Damage damage)
    {
        if (Directory.Exists(path))
        {
            foreach (var file in Directory.GetFiles(path))
                DamageFile(file, damage);

            return;
        }

        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Garbage:
                var noise = new byte[int.Max(bytes.Length, 4096)];
                new Random(path.Length).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.WrongType:
                // Whole and readable, but not what belongs there.
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes("[1, \"two\", {\"three\": 3}]"));
                break;
            case Damage.Directory:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }
}

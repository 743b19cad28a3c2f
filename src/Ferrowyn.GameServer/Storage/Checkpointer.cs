using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Storage;

/// <summary>
/// Moves the committed pages from the log into the file beside the writer. Doing so waits for the disk, and were it
/// done in a commit, as SQLite does by itself, every request queued at the writer would wait for the disk with it.
/// </summary>
/// <remarks>
/// The log starts over only once all of it is in the file while nobody writes, so when it has grown long the last
/// pages are moved in a turn of the writer's own. The pages before them have just been moved, so that turn is short,
/// and it comes seldom because the log may grow long.
/// </remarks>
internal sealed class Checkpointer : IDisposable
{
    /// <summary>The writer's setting, which leaves the log to this.</summary>
    public const string LeaveLogToCheckpointer = "PRAGMA wal_autocheckpoint = 0";

    /// <summary>In pages of 4 KiB: about 100 MB, which the file of the log keeps once it has grown to it.</summary>
    private const int LongestLog = 25_000;

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    private readonly SqliteConnection connection;
    private readonly Func<Action, Task> inWritersTurn;
    private readonly CancellationTokenSource stopping = new();
    private readonly Task running;

    /// <param name="inWritersTurn">Runs the work in a turn of the writer's.</param>
    public Checkpointer(string path, Func<Action, Task> inWritersTurn)
    {
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        this.inWritersTurn = inWritersTurn;
        running = Task.Run(RunAsync);
    }

    public void Dispose()
    {
        stopping.Cancel();
        running.Wait();
        connection.Dispose();
        stopping.Dispose();
    }

    private async Task RunAsync()
    {
        try
        {
            while (true)
            {
                await Task.Delay(Interval, stopping.Token);
                if (Checkpoint() < LongestLog)
                    continue;

                // Again, for what was committed during the first; what is left for the turn is only what came since.
                Checkpoint();
                await inWritersTurn(() => Checkpoint());
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <returns>The log's length in pages.</returns>
    private long Checkpoint()
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using var row = command.ExecuteReader();
            return row.Read() ? row.GetInt64(1) : 0;
        }
        catch (SqliteException)
        {
            // Tried again after the interval; until then the log only grows.
            return 0;
        }
    }
}

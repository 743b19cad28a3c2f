using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Storage;

/// <summary>
/// The SQLite file. One connection writes, and transactions that may write take turns at it, so no request races
/// another. A few connections that can only read serve the reads beside it, each from the state of the last commit
/// before it began.
/// </summary>
/// <remarks>
/// The turns run on a thread of the writer's own, one after another. Handed from request to request, each turn began
/// only once the thread pool came to the continuation that waited for it, some 20 µs after the last one ended, and
/// with fifty requests queued every one of them waited for that fifty times.
/// <para>
/// Each party's turns wait in a line of its own, and the writer takes the lines in a round, one turn from each. In
/// order of arrival, one player who sent twenty large saves at once held every other player up by all twenty.
/// </para>
/// </remarks>
internal sealed class DatabaseFile : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>The party of the server's own work, such as moving the log into the file.</summary>
    public const string ServersOwn = "";

    /// <summary>SQLITE_READONLY: a connection that only reads was asked to write.</summary>
    private const int ReadOnlyError = 8;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>More would only share the same cores.</summary>
    private static readonly int MostReaders = int.Clamp(Environment.ProcessorCount, 2, 8);

    private readonly string path;
    private readonly Connection writer;
    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<Action>> lines = [];
    private readonly Queue<string> round = [];
    private readonly SemaphoreSlim turnsWaiting = new(0);
    private readonly Thread writersThread;
    private readonly SemaphoreSlim readerTurns = new(MostReaders);
    private readonly ConcurrentBag<Connection> idleReaders = [];
    private Checkpointer? checkpointer;
    private bool isClosed;

    private DatabaseFile(string path)
    {
        this.path = path;
        writer = new Connection(new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false }.ToString()));
        writersThread = new Thread(TakeTurns) { IsBackground = true, Name = "Database writer" };
    }

    /// <summary>Opens or makes the database, and brings its schema up to date.</summary>
    /// <exception cref="ServerStartException">The folder or the file cannot be used.</exception>
    public static DatabaseFile Open(string folder)
    {
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        var file = new DatabaseFile(path);
        try
        {
            CreatePrivateFolder(folder);
            file.writer.Sqlite.Open();
            Schema.Upgrade(file.writer.Sqlite, Schema.Migrations);
            file.writersThread.Start();
            file.StartCheckpointer();
            return file;
        }
        catch (Exception failure)
            when (failure is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            file.Dispose();
            throw new ServerStartException($"Cannot use the database {path}: {failure.Message}", failure);
        }
    }

    /// <summary>Runs the work on the one connection that writes, in the party's next turn.</summary>
    /// <param name="party">
    /// Whose work it is. A party whose turns wait takes one in each round, however many it has waiting.
    /// </param>
    /// <remarks>The work must not wait for anything but the database, since every later turn waits for it.</remarks>
    public Task<T> InWritersTurnAsync<T>(string party, Func<Connection, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var context = ExecutionContext.Capture();
        Enqueue(party, context is null ? Take : () => ExecutionContext.Run(context, _ => Take(), null));
        return done.Task;

        void Take()
        {
            try
            {
                done.SetResult(work(writer));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        }
    }

    /// <summary>A connection on which any write fails with <see cref="IsReadOnlyFault"/>.</summary>
    public async Task<(Connection Connection, IDisposable Lease)> TakeReaderAsync()
    {
        await readerTurns.WaitAsync();
        try
        {
            var reader = idleReaders.TryTake(out var idle) ? idle : OpenReader();
            return (reader, new Lease(() =>
            {
                idleReaders.Add(reader);
                readerTurns.Release();
            }));
        }
        catch
        {
            readerTurns.Release();
            throw;
        }
    }

    public static bool IsReadOnlyFault(SqliteException failure) => failure.SqliteErrorCode == ReadOnlyError;

    public void Dispose()
    {
        checkpointer?.Dispose();

        // A request that outlasted the stop may still be at work, and the turns that wait are taken first.
        lock (gate)
            isClosed = true;

        turnsWaiting.Release();
        if (writersThread.IsAlive)
            writersThread.Join();

        for (var i = 0; i < MostReaders; i++)
            readerTurns.Wait();

        foreach (var reader in idleReaders)
            reader.Dispose();

        writer.Dispose();
        turnsWaiting.Dispose();
        readerTurns.Release(MostReaders);
    }

    // A transfer code read from the file would hand over its account.
    private static void CreatePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly);
    }

    private void StartCheckpointer()
    {
        using (var command = writer.Sqlite.CreateCommand())
        {
            command.CommandText = Checkpointer.LeaveLogToCheckpointer;
            command.ExecuteNonQuery();
        }

        checkpointer = new Checkpointer(path, work => InWritersTurnAsync(ServersOwn, _ =>
        {
            work();
            return true;
        }));
    }

    private void Enqueue(string party, Action turn)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            if (!lines.TryGetValue(party, out var line))
            {
                lines.Add(party, line = new Queue<Action>());
                round.Enqueue(party);
            }

            line.Enqueue(turn);
        }

        turnsWaiting.Release();
    }

    private void TakeTurns()
    {
        while (true)
        {
            turnsWaiting.Wait();
            Action turn;
            lock (gate)
            {
                // Only the close signals a turn that is not there.
                if (!round.TryDequeue(out var party))
                    return;

                var line = lines[party];
                turn = line.Dequeue();
                if (line.Count > 0)
                    round.Enqueue(party);
                else
                    lines.Remove(party);
            }

            turn();
        }
    }

    private Connection OpenReader()
    {
        var reader = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        reader.Open();
        return new Connection(reader);
    }

    private sealed class Lease(Action release) : IDisposable
    {
        private Action? release = release;

        public void Dispose() => Interlocked.Exchange(ref release, null)?.Invoke();
    }
}

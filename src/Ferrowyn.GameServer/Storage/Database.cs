using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Storage;

/// <summary>The SQLite database. Transactions take turns, in order of arrival, so no request races another.</summary>
/// <remarks>SQL is given as an interpolated string, whose holes become parameters and never text.</remarks>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly SqliteConnection connection;
    private readonly SemaphoreSlim turn = new(1);
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private SqliteTransaction? current;

    private Database(string path) => connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false }.ToString());

    /// <summary>Opens or makes the database, and brings its schema up to date.</summary>
    /// <exception cref="ServerStartException">The folder or the file cannot be used.</exception>
    public static Database Open(string folder)
    {
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        var database = new Database(path);
        try
        {
            CreatePrivateFolder(folder);
            database.connection.Open();
            Schema.Upgrade(database.connection, Schema.Migrations);
            return database;
        }
        catch (Exception failure)
            when (failure is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            database.Dispose();
            throw new ServerStartException($"Cannot use the database {path}: {failure.Message}", failure);
        }
    }

    public async Task<Transaction> BeginAsync()
    {
        await turn.WaitAsync();
        try
        {
            current = connection.BeginTransaction();
            return new Transaction(current, turn);
        }
        catch
        {
            turn.Release();
            throw;
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql) => Prepare(sql).ExecuteNonQuery();

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var rows = Prepare(sql).ExecuteReader();
        return rows.Read() ? read(rows) : default;
    }

    public List<T> All<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var rows = Prepare(sql).ExecuteReader();
        var all = new List<T>();
        while (rows.Read())
            all.Add(read(rows));

        return all;
    }

    public void Dispose()
    {
        // A request that outlasted the stop may still be at work.
        turn.Wait();
        foreach (var command in prepared.Values)
            command.Dispose();

        connection.Dispose();
        turn.Release();
    }

    // A transfer code read from the file would hand over its account.
    private static void CreatePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly);
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => FormattableString.Invariant($"@p{i}"));
            var text = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
            command = new SqliteCommand(text, connection);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
            prepared.Add(sql.Format, command);
        }

        command.Transaction = current;
        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;

        return command;
    }
}

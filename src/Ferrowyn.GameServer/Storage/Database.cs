using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Storage;

/// <summary>The database as one request sees it: a turn at the writer, or a connection that reads beside it.</summary>
/// <remarks>SQL is given as an interpolated string, whose holes become parameters and never text.</remarks>
internal sealed class Database(DatabaseFile file)
{
    public const string FileName = DatabaseFile.FileName;

    private Connection? connection;

    /// <summary>
    /// Runs the work in a transaction at the one connection that writes. Transactions take turns, a party's in order of
    /// arrival; the work must not wait for anything else, since every later turn waits for it.
    /// </summary>
    /// <param name="party">
    /// Whose work it is, such as a player's uid or a sender's address, which never look alike. Each party that has
    /// work waiting takes one turn in each round.
    /// </param>
    public Task<T> WriteAsync<T>(Func<Transaction, T> work, string party = DatabaseFile.ServersOwn) =>
        file.InWritersTurnAsync(party, writer =>
        {
            using var transaction = Begin(writer, lease: null, deferred: false);
            return work(transaction);
        });

    /// <inheritdoc cref="WriteAsync{T}(Func{Transaction, T}, string)"/>
    public Task WriteAsync(Action<Transaction> work) => WriteAsync(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>A transaction that can only read, beside the writer; a write in it fails.</summary>
    public async Task<Transaction> BeginReadingAsync()
    {
        var (reader, lease) = await file.TakeReaderAsync();
        return Begin(reader, lease, deferred: true);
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

    private Transaction Begin(Connection taken, IDisposable? lease, bool deferred)
    {
        try
        {
            var transaction = new Transaction(taken, deferred, lease);
            connection = taken;
            return transaction;
        }
        catch
        {
            lease?.Dispose();
            throw;
        }
    }

    private SqliteCommand Prepare(FormattableString sql) =>
        (connection ?? throw new InvalidOperationException("No transaction has begun.")).Prepare(sql);
}

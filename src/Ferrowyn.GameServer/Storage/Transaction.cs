namespace Ferrowyn.GameServer.Storage;

/// <summary>One turn at the database. What is not committed by its end is undone.</summary>
/// <remarks>
/// Its statements are prepared once on the connection, like all others. The driver's own transactions prepare theirs
/// anew each time, which cost some 6 µs of every turn at the writer.
/// </remarks>
internal sealed class Transaction : IDisposable
{
    private static readonly FormattableString BeginReading = $"BEGIN DEFERRED";
    private static readonly FormattableString BeginWriting = $"BEGIN IMMEDIATE";

    private readonly Connection connection;
    private readonly IDisposable? turn;

    /// <param name="deferred">Whether it takes the write lock only on its first write, as one that only reads.</param>
    /// <param name="turn">What gives the turn on, if the turn does not end with the work.</param>
    public Transaction(Connection connection, bool deferred, IDisposable? turn)
    {
        connection.Prepare(deferred ? BeginReading : BeginWriting).ExecuteNonQuery();
        this.connection = connection;
        this.turn = turn;
    }

    public void Commit() => connection.Prepare($"COMMIT").ExecuteNonQuery();

    public void Dispose()
    {
        try
        {
            if (connection.IsInTransaction)
                connection.Prepare($"ROLLBACK").ExecuteNonQuery();
        }
        finally
        {
            turn?.Dispose();
        }
    }
}

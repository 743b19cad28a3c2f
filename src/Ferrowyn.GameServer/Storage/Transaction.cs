using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Storage;

/// <summary>One turn at the database. What is not committed by its end is undone.</summary>
/// <param name="turn">What gives the turn on, if the turn does not end with the work.</param>
internal sealed class Transaction(SqliteTransaction transaction, IDisposable? turn) : IDisposable
{
    public void Commit() => transaction.Commit();

    public void Dispose()
    {
        try
        {
            transaction.Dispose();
        }
        finally
        {
            turn?.Dispose();
        }
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ferrowyn.GameServer.Storage;

/// <summary>A connection to the file, with the statements that it has prepared. It serves a request at a time.</summary>
internal sealed class Connection(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    public SqliteConnection Sqlite => connection;

    /// <summary>Whether a transaction is open, as one still is after a commit that failed.</summary>
    public bool IsInTransaction => raw.sqlite3_get_autocommit(connection.Handle) == 0;

    public SqliteCommand Prepare(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => FormattableString.Invariant($"@p{i}"));
            var text = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
            command = new SqliteCommand(text, connection);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
            prepared.Add(sql.Format, command);
        }

        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;

        return command;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();

        connection.Dispose();
    }
}

using System.Security.Cryptography;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Each player's latest transfer. A used one is kept, to recognise a take-in that is sent again.</summary>
internal sealed class Transfers(Database database, Call call)
{
    /// <summary>A code that is not taken in within a day stops working, so that few can be guessed at any time.</summary>
    public const int LifetimeSeconds = 24 * 3600;

    private const int CodeDigits = 6;
    private const int MostDraws = 100;

    public Transfer? Find(string? code) => database.First(
        $"SELECT code, uid, state, issued FROM transfers WHERE code = {code}",
        row => new Transfer(row.GetString(0), row.GetString(1), (Transfer.Stage)row.GetInt32(2), row.GetInt32(3)));

    /// <summary>A used code never expires, so that a take-in sent again is still recognised.</summary>
    public bool HasExpired(Transfer transfer) =>
        transfer.State != Transfer.Stage.Used && call.Now - transfer.Issued >= LifetimeSeconds;

    public Transfer Issue(Player player)
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var code = RandomNumberGenerator.GetString("0123456789", CodeDigits);
            if (Find(code) is null)
                return Store(new Transfer(code, player.Uid, Transfer.Stage.Issued, call.Now));
        }

        throw new InvalidOperationException("Nearly every transfer code is taken.");
    }

    public Transfer Store(Transfer transfer)
    {
        var (code, uid, state, issued) = transfer;
        database.Execute(
            $"REPLACE INTO transfers (code, uid, state, issued) VALUES ({code}, {uid}, {(int)state}, {issued})");
        return transfer;
    }
}

using System.Security.Cryptography;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Each player's latest transfer. A used one is kept, to recognise a take-in that is sent again.</summary>
internal sealed class Transfers(Database database)
{
    private const int CodeDigits = 6;
    private const int MostDraws = 100;

    public Transfer? Find(string? code) => database.First(
        $"SELECT code, uid, state FROM transfers WHERE code = {code}",
        row => new Transfer(row.GetString(0), row.GetString(1), (Transfer.Stage)row.GetInt32(2)));

    public Transfer Issue(Player player)
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var code = RandomNumberGenerator.GetString("0123456789", CodeDigits);
            if (Find(code) is null)
                return Store(new Transfer(code, player.Uid, Transfer.Stage.Issued));
        }

        throw new InvalidOperationException("Nearly every transfer code is taken.");
    }

    public Transfer Store(Transfer transfer)
    {
        var (code, uid, state) = transfer;
        database.Execute($"REPLACE INTO transfers (code, uid, state) VALUES ({code}, {uid}, {(int)state})");
        return transfer;
    }
}

namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>
/// The senders from which each account was opened lately: at its sign-up, by its password or by its transfer code.
/// Strangers who use up the account's allowance of guesses do not keep its owner out from these; he keeps his
/// sender's own. They are stored with the account, so that neither a restart nor a crowd of other accounts' logins
/// forgets them; and only as digests, since the database keeps no addresses.
/// </summary>
internal sealed class TrustedSenders(Database database, Call call)
{
    /// <summary>How long a sender from which an account was opened counts as its owner's.</summary>
    public const int LastsSeconds = 30 * 24 * 3600;

    /// <summary>A phone's network may give it a new address each day: a fortnight of those, and home besides.</summary>
    public const int MostPerPlayer = 16;

    private byte[] Sender => Sessions.Digest(call.Sender);

    /// <summary>Whether the account was opened from this request's sender lately.</summary>
    public bool IsTrusted(string uid) => database.First(
        $"SELECT 1 FROM trusted_senders WHERE uid = {uid} AND sender = {Sender} AND until > {call.Now}", _ => true);

    /// <summary>Notes that the player opened his account from this sender; his oldest ones make room.</summary>
    public void Trust(Player player)
    {
        database.Execute($"""
            INSERT INTO trusted_senders (uid, sender, until) VALUES ({player.Uid}, {Sender}, {call.Now + LastsSeconds})
            ON CONFLICT DO UPDATE SET until = excluded.until
            """);
        database.Execute($"""
            DELETE FROM trusted_senders WHERE rowid IN (
                SELECT rowid FROM trusted_senders WHERE uid = {player.Uid}
                ORDER BY until DESC, rowid DESC LIMIT -1 OFFSET {MostPerPlayer})
            """);
    }
}

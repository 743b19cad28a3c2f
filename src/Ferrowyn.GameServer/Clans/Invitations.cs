namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// The invitations that have been sent and not yet taken up, one per player and clan. The mailbox shows each as a mail
/// of type "clan-invite": its subject the clan's name, its content the code, its value the clan's id, and its sender
/// and uid the inviter.
/// </summary>
internal sealed class Invitations(Database database, Call call)
{
    /// <summary>A second invitation to the same clan replaces the first, with a new code.</summary>
    public string Issue(Player invited, ClanRecord clan, Player inviter)
    {
        var code = RandomIds.Next();
        database.Execute($"""
            INSERT INTO clan_invites (uid, cuid, code, inviter, username, time)
            VALUES ({invited.Uid}, {clan.Cuid}, {code}, {inviter.Uid}, {inviter.Username}, {call.Now})
            ON CONFLICT DO UPDATE SET code = excluded.code, inviter = excluded.inviter, username = excluded.username,
                time = excluded.time
            """);
        return code;
    }

    public bool IsIssued(Player invited, string cuid, string code) => database.First(
        $"SELECT 1 FROM clan_invites WHERE uid = {invited.Uid} AND cuid = {cuid} AND code = {code}", _ => true);

    public List<Invitation> To(Player invited) => database.All($"""
        SELECT cuid, code, inviter, username, time FROM clan_invites WHERE uid = {invited.Uid} ORDER BY time
        """, row => new Invitation(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4)));

    /// <summary>Taken up or thrown away: it leaves the mailbox.</summary>
    public void Remove(Player invited, string cuid) =>
        database.Execute($"DELETE FROM clan_invites WHERE uid = {invited.Uid} AND cuid = {cuid}");
}

internal sealed record Invitation(string Cuid, string Code, string Inviter, string InviterName, int Time);

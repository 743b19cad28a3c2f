using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Social;

/// <summary>Each player's mails: the server's own, perhaps with gold or a box, and clan invitations.</summary>
internal sealed class Mailbox(Database database, BoxOpener opener)
{
    public const string System = "system";
    public const string ClanInvite = "clan-invite";

    /// <summary>The kind of every mail that is not an invitation.</summary>
    public const string Plain = "mail";

    /// <summary>Oldest first.</summary>
    public List<Mail> List(Player player) => database.All(
        $"""
        SELECT muid, sender, sender_uid, subject, content, type, value FROM mails
        WHERE uid = {player.Uid} ORDER BY rowid
        """,
        row => new Mail(
            row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4),
            row.GetString(5), row.GetString(6)));

    /// <param name="subject">A key of the game's texts.</param>
    /// <param name="content">A key of the game's texts, or a text with keys in double braces.</param>
    /// <param name="boxId">A box of the game data, opened when the mail is taken.</param>
    public string SendFromServer(Player to, string subject, string content, int gold = 0, string? boxId = null) =>
        Store(to, System, "", subject, content, Plain, "", gold, boxId);

    /// <summary>
    /// The clan's invitations live here alone: one to a player from each clan, a new one replacing the last with its
    /// code. It stays until the invited player takes it, after accepting or rejecting it.
    /// </summary>
    public string SendInvitation(Player to, Player inviter, string cuid, string clanName, string code)
    {
        database.Execute($"DELETE FROM mails WHERE uid = {to.Uid} AND type = {ClanInvite} AND value = {cuid}");
        return Store(to, inviter.Username, inviter.Uid, clanName, code, ClanInvite, cuid, 0, null);
    }

    /// <summary>Whether the clan invited the player with that code, in a mail not yet taken.</summary>
    public bool HasInvitation(Player player, string cuid, string code) => database.First(
        $"""
        SELECT 1 FROM mails
        WHERE uid = {player.Uid} AND type = {ClanInvite} AND value = {cuid} AND content = {code}
        """,
        _ => true);

    /// <summary>For a player who goes: what he sent would name somebody who is no longer there.</summary>
    public void RemoveSentBy(Player sender) =>
        database.Execute($"DELETE FROM mails WHERE sender_uid = {sender.Uid}");

    /// <summary>Takes the mail away and credits what it brought, once.</summary>
    /// <exception cref="RefusalException">The player has no such mail.</exception>
    public (OpenedBox? Box, int Gold) Pop(Player player, string muid)
    {
        var attachment = database.First(
            $"SELECT gold, box FROM mails WHERE muid = {muid} AND uid = {player.Uid}",
            row => new Attachment(row.GetInt32(0), row.IsDBNull(1) ? null : row.GetString(1)))
            ?? throw RefusalException.Invalid("There is no such mail.");

        database.Execute($"DELETE FROM mails WHERE muid = {muid}");
        player.Status.Gold += attachment.Gold;
        return (attachment.Box is { } boxId ? opener.Open(player, boxId) : null, attachment.Gold);
    }

    private string Store(
        Player to, string sender, string senderUid, string subject, string content, string type, string value, int gold,
        string? boxId)
    {
        var muid = RandomIds.Next();
        database.Execute($"""
            INSERT INTO mails (muid, uid, sender, sender_uid, subject, content, type, value, gold, box)
            VALUES ({muid}, {to.Uid}, {sender}, {senderUid}, {subject}, {content}, {type}, {value}, {gold}, {boxId})
            """);
        return muid;
    }

    private sealed record Attachment(int Gold, string? Box);

    /// <summary>As the client reads it: every field a text.</summary>
    public sealed record Mail(
        string Muid, string Sender, string Uid, string Subject, string Content, string Type, string Value);
}

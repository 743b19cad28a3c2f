using System.Text.Json;
using Ferrowyn.GameServer.Social;

namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// The clans, each stored whole as its record, with its name and rating in columns for the lists. The rating's column
/// holds.
/// </summary>
internal sealed class ClanStore(Database database)
{
    public void Add(ClanRecord clan) => database.Execute($"""
        INSERT INTO clans (cuid, name, rating, document)
        VALUES ({clan.Cuid}, {clan.Name}, {clan.Rating}, {JsonSerializer.Serialize(clan, Wire.Json)})
        """);

    public void Save(ClanRecord clan) => database.Execute($"""
        UPDATE clans SET rating = {clan.Rating}, document = {JsonSerializer.Serialize(clan, Wire.Json)}
        WHERE cuid = {clan.Cuid}
        """);

    /// <summary>Its timeline and the invitations in the mailboxes go too.</summary>
    public void Remove(ClanRecord clan)
    {
        database.Execute($"DELETE FROM clans WHERE cuid = {clan.Cuid}");
        database.Execute($"DELETE FROM mails WHERE type = {Mailbox.ClanInvite} AND value = {clan.Cuid}");
    }

    /// <summary>Ids are made in one letter case, so a tag that a player typed in capitals finds its clan too.</summary>
    public ClanRecord? Find(string? cuid) => string.IsNullOrEmpty(cuid)
        ? null
        : database.First($"SELECT document, rating FROM clans WHERE cuid = {cuid.ToLowerInvariant()}", Read);

    /// <exception cref="RefusalException">There is no such clan.</exception>
    public ClanRecord Require(string? cuid) =>
        Find(cuid) ?? throw new RefusalException(ResultCodes.CLAN_INVALID, "There is no such clan.");

    public bool IsNameTaken(string name) =>
        database.First($"SELECT 1 FROM clans WHERE name = {name} COLLATE NOCASE", _ => true);

    public List<ClanRecord> Random(int count) =>
        database.All($"SELECT document, rating FROM clans ORDER BY random() LIMIT {count}", Read);

    /// <summary>The first private clan that the player is not in, if there is one.</summary>
    public ClanRecord? FindPrivate(Player player) => database.First($"""
        SELECT document, rating FROM clans WHERE document ->> '$.type' <> 0 AND cuid <> {player.Cuid}
        ORDER BY rowid LIMIT 1
        """, Read);

    public List<ClanRecord> Best(int count) =>
        database.All($"SELECT document, rating FROM clans ORDER BY rating DESC, name, cuid LIMIT {count}", Read);

    private static ClanRecord Read(Microsoft.Data.Sqlite.SqliteDataReader row)
    {
        var clan = JsonSerializer.Deserialize<ClanRecord>(row.GetString(0), Wire.Json)!;
        clan.Rating = row.GetInt32(1);
        return clan;
    }
}

using System.Text.Json;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>The stored players. Whatever a request changes in one that it found is saved when it succeeds.</summary>
/// <remarks>
/// A document is read and written as the UTF-8 that the file holds, cast to text for the column. As a string it was
/// converted twice each way, in the writer's turn, and left twice its size to the collector.
/// </remarks>
internal sealed class Players(Database database, ParsedPlayers parsed)
{
    private readonly Dictionary<string, Loaded> loaded = [];

    public Player? Find(string uid)
    {
        if (loaded.TryGetValue(uid, out var known))
            return known.Player;

        var found = database.First(
            $"SELECT document, day FROM players WHERE uid = {uid}",
            row => Load(uid, row.GetFieldValue<byte[]>(0), row.GetInt32(1)));
        if (found is not null)
            loaded.Add(uid, found);

        return found?.Player;
    }

    /// <param name="passwordHash">Null for a player as whom nobody can log in.</param>
    public void Add(Player player, string? passwordHash)
    {
        var document = JsonSerializer.SerializeToUtf8Bytes(player, Wire.Json);
        database.Execute($"""
            INSERT INTO players (uid, password_hash, day, document)
            VALUES ({player.Uid}, {passwordHash}, {player.Day}, CAST({document} AS TEXT))
            """);
        loaded.Add(player.Uid, new Loaded(player, document, player.Day));
    }

    /// <summary>Every table's rows for the player go too.</summary>
    public void Remove(Player player)
    {
        database.Execute($"DELETE FROM players WHERE uid = {player.Uid}");
        loaded.Remove(player.Uid);
    }

    public string? FindPasswordHash(string uid) => database.First(
        $"SELECT password_hash FROM players WHERE uid = {uid} AND password_hash IS NOT NULL", row => row.GetString(0));

    public void SetPasswordHash(Player player, string hash) =>
        database.Execute($"UPDATE players SET password_hash = {hash} WHERE uid = {player.Uid}");

    /// <summary>Writes every loaded player that changed.</summary>
    /// <param name="isFinal">
    /// Whether the request's work is done, so that its players may be kept parsed for the next. Before then they may
    /// still change and the request be refused after all, and a kept player would then carry what was undone.
    /// </param>
    public void SaveChanges(bool isFinal = true)
    {
        foreach (var (player, storedDocument, storedDay) in loaded.Values)
        {
            var document = JsonSerializer.SerializeToUtf8Bytes(player, Wire.Json);
            if (isFinal)
                parsed.Keep(player, document);

            if (document.AsSpan().SequenceEqual(storedDocument) && player.Day == storedDay)
                continue;

            database.Execute($"""
                UPDATE players SET document = CAST({document} AS TEXT), day = {player.Day} WHERE uid = {player.Uid}
                """);
        }
    }

    private Loaded Load(string uid, byte[] document, int day)
    {
        var player = parsed.Take(uid, document);
        player.Day = day;
        return new Loaded(player, document, day);
    }

    private sealed record Loaded(Player Player, byte[] StoredDocument, int StoredDay);
}

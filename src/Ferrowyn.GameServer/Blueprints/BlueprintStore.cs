using System.Text.Json;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>
/// The published designs, each with the record that lists show and the design as it was when it was made. The
/// record's access and shares are kept in their own columns too, and the columns hold.
/// </summary>
internal sealed class BlueprintStore(Database database)
{
    public const string PictureName = "blueprint.";

    public void Add(BlueprintItem item, RawJson design) => database.Execute($"""
        INSERT INTO blueprints (bpuid, uid, level, date, access, shares, item, document)
        VALUES ({item.Bpuid}, {item.Uid}, {item.Level}, {item.Date}, {item.Access}, {item.Shares},
            {RawJson.Of(item).Text}, {design.Text})
        """);

    public BlueprintItem? Find(string bpuid) => database.First(
        $"SELECT item, access, shares FROM blueprints WHERE bpuid = {bpuid}", Read);

    /// <exception cref="RefusalException">There is no such blueprint.</exception>
    public BlueprintItem Require(string bpuid) =>
        Find(Bpuids.Require(bpuid)) ?? throw RefusalException.Invalid("There is no such blueprint.");

    public RawJson? FindDesign(string bpuid) => database.First(
        $"SELECT document FROM blueprints WHERE bpuid = {bpuid}", row => new RawJson(row.GetString(0)));

    public void SetAccess(string bpuid, int access) =>
        database.Execute($"UPDATE blueprints SET access = {access} WHERE bpuid = {bpuid}");

    public void SetShares(string bpuid, int shares) =>
        database.Execute($"UPDATE blueprints SET shares = {shares} WHERE bpuid = {bpuid}");

    /// <summary>Its picture goes too.</summary>
    public void Remove(BlueprintItem item)
    {
        database.Execute($"DELETE FROM blueprints WHERE bpuid = {item.Bpuid}");
        database.Execute($"DELETE FROM pictures WHERE uid = {item.Uid} AND name = {PictureName + item.Bpuid}");
    }

    /// <summary>The public blueprints up to a level, made since a time, the most shared first.</summary>
    /// <param name="newestFirst">Orders by date alone.</param>
    public List<BlueprintItem> Public(int level, int since, bool newestFirst, int count) => newestFirst
        ? database.All($"""
            SELECT item, access, shares FROM blueprints WHERE access > 0 AND level <= {level} AND date >= {since}
            ORDER BY date DESC, bpuid LIMIT {count}
            """, Read)
        : database.All($"""
            SELECT item, access, shares FROM blueprints WHERE access > 0 AND level <= {level} AND date >= {since}
            ORDER BY shares DESC, date DESC, bpuid LIMIT {count}
            """, Read);

    /// <summary>Public blueprints up to a level that another player made, in no order.</summary>
    public List<BlueprintItem> Offerable(Player player, int level, int count) => database.All($"""
        SELECT item, access, shares FROM blueprints WHERE access > 0 AND level <= {level} AND uid <> {player.Uid}
        ORDER BY random() LIMIT {count}
        """, Read);

    private static BlueprintItem Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        JsonSerializer.Deserialize<BlueprintItem>(row.GetString(0), Wire.Json)! with
        {
            Access = row.GetInt32(1),
            Shares = row.GetInt32(2),
        };
}

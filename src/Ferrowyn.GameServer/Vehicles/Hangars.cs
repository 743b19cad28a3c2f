namespace Ferrowyn.GameServer.Vehicles;

/// <summary>The players' designs, one to a hangar slot.</summary>
internal sealed class Hangars(Database database, GameData data)
{
    public const string First = "hangar1";

    /// <summary>The design as it is stored; null for an unused slot.</summary>
    /// <exception cref="RefusalException">There is no such slot.</exception>
    public RawJson? Find(Player player, string slot)
    {
        _ = UnlockLevel(slot);
        return database.First(
            $"SELECT document FROM vehicles WHERE uid = {player.Uid} AND slot = {slot}",
            row => new RawJson(row.GetFieldValue<byte[]>(0)));
    }

    /// <exception cref="RefusalException">The slot is not open to the player.</exception>
    public void Store(Player player, string slot, VehicleDocument vehicle) =>
        Store(player, slot, RawJson.Of(vehicle));

    /// <inheritdoc cref="Store(Player, string, VehicleDocument)"/>
    public void Store(Player player, string slot, RawJson vehicle)
    {
        RequireOpen(player, slot);
        database.Execute($"""
            INSERT INTO vehicles (uid, slot, document) VALUES ({player.Uid}, {slot}, CAST({vehicle.Utf8} AS TEXT))
            ON CONFLICT DO UPDATE SET document = excluded.document
            """);
    }

    /// <exception cref="RefusalException">There is no such slot, or the player's level is too low for it.</exception>
    public void RequireOpen(Player player, string slot)
    {
        if (data.Variables.XPLevelAt(player.Status.Xp) < UnlockLevel(slot))
            throw RefusalException.Invalid("The hangar is still locked.");
    }

    private int UnlockLevel(string slot) => slot switch
    {
        First => 1,
        "hangar2" => data.Variables.UnlockHangar2,
        "hangar3" => data.Variables.UnlockHangar3,
        _ => throw RefusalException.Invalid("There is no such hangar."),
    };
}

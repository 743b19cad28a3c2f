/*
 * Registers the routes by which a client reads and saves designs, picks its slots and fetches the
 * game's prepared vehicles. Slots go through Hangars, which refuses unknown or locked ones, and
 * the defence slot also through Deployment; both refuse by throwing, which ends the handler before
 * its later steps. Prepared vehicles come from GameData and are answered by Serve.
 */
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Vehicles;

/// <summary>Reading and saving designs, and choosing among the hangar slots.</summary>
internal static class LayoutEndpoints
{
    public static void Map(EndpointMap app)
    {
        MapHangars(app);
        MapPreparedVehicles(app);
    }

    private static void MapHangars(EndpointMap app)
    {
        // An unused slot is answered with Ok and null data, while Find throws for an unknown slot
        // name.
        app.MapRead("/state", (Player player, NameBody body, Hangars hangars) =>
            Reply.Ok(new { data = hangars.Find(player, body.Name) }));

        app.MapRead("/state/other", (Player _, OtherBody body, Players players, Hangars hangars) =>
            players.Find(body.Ouid) is { } other
                ? Reply.Ok(new { data = hangars.Find(other, body.Name) })
                : Reply.Invalid("There is no such player."));

        app.MapCommand("/command/rebuild", (Player player, RebuildBody body, Hangars hangars, Deployment deployment) =>
        {
            // Checked before the store, and only against the current defence slot. Store itself
            // checks that the slot is open, so the tally counts only designs that passed both.
            deployment.RequireDefensible(player, body.Name, body.Data, body.Cheat);
            hangars.Store(player, body.Name, body.Written);
            Achievements.Tally(player, Achievements.Designs);
            return Reply.Ok();
        });

        app.MapCommand("/command/defaultslot", (Player player, NameBody body, Hangars hangars) =>
        {
            hangars.RequireOpen(player, body.Name);
            player.Status.Slot = body.Name;
            return Reply.Ok();
        });

        app.MapCommand("/command/defenseslot", (Player player, NameBody body, Hangars hangars, Deployment deployment) =>
        {
            hangars.RequireOpen(player, body.Name);
            // Must come before the check, which returns at once for any slot that is not
            // SlotDefense. An empty slot passes, as there is no design to weigh.
            player.Status.SlotDefense = body.Name;
            deployment.RequireDefensible(player, body.Name, hangars.Find(player, body.Name));
            return Reply.Ok();
        });
    }

    private static void MapPreparedVehicles(EndpointMap app)
    {
        app.MapRead("/package", (PackageBody body, GameData data) =>
            Serve(data.Vehicles.Packages.GetValueOrDefault(body.Id), "There is no such package."));

        app.MapRead("/state/mission", (Player _, NameBody body, GameData data) =>
            Serve(data.Vehicles.Missions.GetValueOrDefault(body.Name), "There is no such mission."));

        app.MapCommand("/command/dailymission", (Player player, MissionBody body, GameData data, MissionBoard board) =>
        {
            if (board.RemainingSeconds(player, body.Mission) != MissionBoard.Playable)
                return Reply.Invalid("The mission opens again tomorrow.");

            // Progress counts from 1, so 1 serves element 0. At 0, or past the last episode,
            // ElementAtOrDefault gives null and Serve refuses.
            var episode = board.StateOf(player, body.Mission).Progress;
            var enemy = data.Vehicles.DailyMissions.GetValueOrDefault(body.Mission)?.ElementAtOrDefault(episode - 1);
            return Serve(enemy, "There is no such mission, or it has no episode left.");
        });
    }

    // Leaving "data" out would read as an empty vehicle, which is beaten at once.
    private static Reply Serve(VehicleDocument? vehicle, string whenMissing) =>
        vehicle is null ? Reply.Invalid(whenMissing) : Reply.Ok(new { data = vehicle });

    private sealed record NameBody(string Name);

    private sealed record OtherBody(string Ouid, string Name);

    private sealed record PackageBody(string Id);

    private sealed record MissionBody(string Mission);

    /// <summary>
    /// Written is made from Data in the constructor, so a copy made using "with" and other Data
    /// would keep the old bytes.
    /// </summary>
    private sealed record RebuildBody(string Name, VehicleDocument Data, bool Cheat = false) : ICheckedBody
    {
        // Written as the body is read: it is the slowest step of a save, and needs no turn at the database.
        internal RawJson Written { get; } = RawJson.Of(Data);

        /// <summary>
        /// Leaves fixedLevels off, so a player's block may be "Cannon" but not "Cannon.3".
        /// </summary>
        public string? FindFault() => VehicleShape.FindFault(Data);
    }
}

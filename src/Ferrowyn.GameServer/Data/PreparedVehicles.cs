using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data;

/// <summary>The designs that come with the game.</summary>
public sealed record PreparedVehicles
{
    /// <summary>What stands in a new player's first hangar.</summary>
    public VehicleDocument? Starter { get; init; }

    /// <summary>The enemies of the tutorial and of test battles, by name.</summary>
    public Dictionary<string, VehicleDocument> Missions { get; init; } = [];

    /// <summary>Each daily mission's enemies, one to an episode.</summary>
    public Dictionary<string, VehicleDocument[]> DailyMissions { get; init; } = [];

    /// <summary>One for each row of the packages table.</summary>
    public Dictionary<string, VehicleDocument> Packages { get; init; } = [];

    /// <summary>The defence vehicles of the computer-made players, by design.</summary>
    public Dictionary<string, VehicleDocument> Opponents { get; init; } = [];

    internal IEnumerable<VehicleDocument> All =>
        Missions.Values.Concat(Packages.Values).Concat(DailyMissions.Values.SelectMany(episodes => episodes))
            .Concat(Opponents.Values).Concat(Starter is null ? [] : [Starter]);

    /// <param name="data">Has its tables by now, but no vehicles.</param>
    internal static PreparedVehicles Build(GameData data) => new()
    {
        Starter = FirstDesigns.Starter(new(data)),
        Missions = { ["tutorial01_tank"] = FirstDesigns.TutorialTank(new(data)) },
        Opponents = OpponentDesigns.All(data),

        // TODO: "Test_" + each preset; the daily missions; the packages.
    };
}

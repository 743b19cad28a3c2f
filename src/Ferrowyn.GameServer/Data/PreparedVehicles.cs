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
        Enemies.Concat(Packages.Values).Concat(Opponents.Values).Concat(Starter is null ? [] : [Starter]);

    /// <summary>Those that only the game fights with, which may fix the levels of their blocks.</summary>
    internal IEnumerable<VehicleDocument> Enemies =>
        Missions.Values.Concat(DailyMissions.Values.SelectMany(episodes => episodes));

    /// <param name="data">Has its tables by now, but no vehicles.</param>
    internal static PreparedVehicles Build(GameData data) => new()
    {
        Starter = FirstDesigns.Starter(new(data)),
        Missions = new(TestDesigns.All(data)) { ["tutorial01_tank"] = FirstDesigns.TutorialTank(new(data)) },
        DailyMissions = MissionDesigns.All(data),
        Packages = PackageDesigns.All(data),
        Opponents = OpponentDesigns.All(data),
    };
}

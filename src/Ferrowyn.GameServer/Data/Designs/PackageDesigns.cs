using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>
/// The ready groups of blocks that a player buys in the hangar and joins to his own design. Each is one linked piece of
/// the starter kit's classes, named by class, that fits the limits of the first level on an empty design.
/// </summary>
internal static class PackageDesigns
{
    public static Dictionary<string, VehicleDocument> All(GameData data) => new()
    {
        ["PackageChassis"] = Chassis(new(data)),
        ["PackageTurret"] = Turret(new(data)),
        ["PackageBow"] = Bow(new(data)),
        ["PackagePower"] = Power(new(data)),
    };

    /// <summary>A frame that rolls on its own, with room on top for a gun.</summary>
    private static VehicleDocument Chassis(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Top(0).Add("Engine");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A cannon that turns, on a plate to bolt onto a frame.</summary>
    private static VehicleDocument Turret(VehicleBuilder vehicle)
    {
        vehicle.Begin("ArmorPlate1x2").Top(0).Add("MotorMount").Top(0).Add("Cannon");
        return vehicle.Finish();
    }

    /// <summary>A front that takes the first hits, to join at a frame's right side.</summary>
    private static VehicleDocument Bow(VehicleBuilder vehicle)
    {
        var frame = vehicle.Begin("Frame2x2");
        frame.Right(0).Add("ArmorNose2x2");
        frame.Top(0).Add("ArmorSlope1x2");
        return vehicle.Finish();
    }

    /// <summary>An engine and its fuel on a short frame.</summary>
    private static VehicleDocument Power(VehicleBuilder vehicle)
    {
        var frame = vehicle.Begin("Frame1x3");
        frame.Top(0).Add("Engine");
        frame.Top(2).Add("FuelTank");
        return vehicle.Finish();
    }
}

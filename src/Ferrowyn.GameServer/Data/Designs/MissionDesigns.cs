using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>
/// The enemies of the daily missions, one to an episode, each a little more than the last. They name only their
/// classes: the mission's table row gives the level of their blocks and how hard they hit. Some of the test battles'
/// presets serve as early episodes too.
/// </summary>
internal static class MissionDesigns
{
    /// <summary>The room between the two vehicles of a pair.</summary>
    private const float PairGap = 1.6f;

    public static Dictionary<string, VehicleDocument[]> All(GameData data) => new()
    {
        ["Scrapyard"] =
        [
            RustBucket(new(data)), TestDesigns.TwoGuns(new(data)), TestDesigns.CannonAndGun(new(data)),
            ScrapPair(new(data)), TestDesigns.FourGuns(new(data)),
        ],
        ["Ridge"] =
        [
            Lookout(new(data)), TestDesigns.Normal(new(data)), TestDesigns.TwoCannons(new(data)),
            Sentinels(new(data)), RidgeMarshal(new(data)),
        ],
        ["Foundry"] =
        [
            Spark(new(data)), TestDesigns.FlameAndGun(new(data)), Bellows(new(data)), Furnace(new(data)),
            Forgemaster(new(data)),
        ],
    };

    /// <summary>One gun on a bare cart, slower than a new player's vehicle.</summary>
    private static VehicleDocument RustBucket(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Right(0).Add("ArmorNose2x2");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>Two carts that come together, one behind the other.</summary>
    private static VehicleDocument ScrapPair(VehicleBuilder vehicle)
    {
        Cart(vehicle.Begin("Frame2x4"), "MachineGun");
        Cart(vehicle.BeginBehind("Frame2x4", PairGap), "MachineGun");
        return vehicle.Finish();
    }

    private static VehicleDocument Lookout(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Right(0).Add("ArmorSlope2x2");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>A cannon in front and a gun behind, each on its own carriage.</summary>
    private static VehicleDocument Sentinels(VehicleBuilder vehicle)
    {
        Cart(vehicle.Begin("Frame2x4"), "Cannon");
        Cart(vehicle.BeginBehind("Frame2x4", PairGap), "MachineGun");
        return vehicle.Finish();
    }

    private static VehicleDocument RidgeMarshal(VehicleBuilder vehicle)
    {
        Cart(vehicle.Begin("Frame2x4"), "Cannon");
        Cart(vehicle.BeginBehind("Frame2x4", PairGap), "Cannon");
        return vehicle.Finish();
    }

    /// <summary>A burner that has to come close, with a small gun for what keeps away.</summary>
    private static VehicleDocument Spark(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var tail = hull.Left(0).Add("Frame2x2");
        hull.Right(0).Add("ArmorSlope2x2");
        hull.Top(2).Add("FlameThrower");
        hull.Top(0).Add("Engine");
        tail.Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        tail.Bottom(0).Add("Wheel1");
        return vehicle.Finish();
    }

    private static VehicleDocument Bellows(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var tail = hull.Left(0).Add("Frame2x2");
        hull.Right(0).Add("ArmorSlope2x2");
        hull.Top(2).Add("FlameThrower");
        hull.Top(0).Add("Engine");
        tail.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Track");
        tail.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A burner in front, and a cannon behind to cover it.</summary>
    private static VehicleDocument Furnace(VehicleBuilder vehicle)
    {
        var front = vehicle.Begin("Frame2x4");
        front.Right(0).Add("ArmorSlope2x2");
        front.Top(0).Add("Engine");
        front.Top(2).Add("FlameThrower");
        front.Bottom(0).Add("Wheel2");
        front.Bottom(3).Add("Wheel2");
        Cart(vehicle.BeginBehind("Frame2x4", PairGap), "Cannon");
        return vehicle.Finish();
    }

    private static VehicleDocument Forgemaster(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame1x6");
        var tail = hull.Left(0).Add("Frame2x2");
        hull.Right(0).Add("ArmorSlope1x2");
        hull.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Top(2).Add("Engine");
        hull.Top(4).Add("FlameThrower");
        tail.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(5).Add("Wheel2");
        tail.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }

    private static void Cart(PlacedBlock hull, string gun)
    {
        hull.Right(0).Add("ArmorSlope2x2");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add(gun);
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
    }
}

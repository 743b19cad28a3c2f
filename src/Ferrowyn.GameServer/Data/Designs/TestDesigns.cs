using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>
/// The enemies of test battles, each named after what it is made of: "Lv3Blv2" uses only what a level 3 player can
/// have, at block level 2. They drive and shoot with the parts that the computer driver works.
/// </summary>
internal static class TestDesigns
{
    private const string Prefix = "Test_";

    /// <summary>The room between the two vehicles of a pair.</summary>
    private const float PairGap = 1.6f;

    public static IEnumerable<KeyValuePair<string, VehicleDocument>> All(GameData data) =>
        new Dictionary<string, VehicleDocument>
        {
            ["Default"] = Default(new(data)),
            ["Lv1_Normal"] = Normal(new(data, blockLevel: 1)),
            ["Lv3Blv2_Normal"] = CannonAndGun(new(data, blockLevel: 2)),
            ["Lv3Blv2_MGs"] = TwoGuns(new(data, blockLevel: 2)),
            ["Lv5Blv3_2Tank"] = Pair(new(data, blockLevel: 3)),
            ["Lv5Blv3_Cannons"] = TwoCannons(new(data, blockLevel: 3)),
            ["Lv5Blv3_MGs"] = FourGuns(new(data, blockLevel: 3)),
            ["Lv5Blv3_Flamethrower"] = FlameAndGun(new(data, blockLevel: 3)),
        }.Select(preset => KeyValuePair.Create(Prefix + preset.Key, preset.Value));

    /// <summary>Much like a new player's own, and built at the player's levels.</summary>
    private static VehicleDocument Default(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var stern = hull.Left(0).Add("ArmorSquare2x2Sand");
        hull.Right(0).Add("ArmorNose2x2");
        stern.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        stern.Bottom(0).Add("Wheel1");
        return vehicle.Finish();
    }

    public static VehicleDocument Normal(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var nose = hull.Right(0).Add("ArmorNose2x2");
        hull.Left(0).Add("ArmorSquare2x2Gray");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        nose.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }

    public static VehicleDocument CannonAndGun(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var tail = hull.Left(0).Add("Frame2x2");
        hull.Right(0).Add("ArmorSlope2x2");
        tail.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("Track");
        tail.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }

    public static VehicleDocument TwoGuns(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Right(0).Add("ArmorNose2x2");
        hull.Left(0).Add("Frame2x2").Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("WheelSet");
        hull.Bottom(2).Add("WheelSet");
        return vehicle.Finish();
    }

    /// <summary>Two small tanks, one behind the other, that fight as one side.</summary>
    private static VehicleDocument Pair(VehicleBuilder vehicle)
    {
        Small(vehicle.Begin("Frame2x4"), "Cannon");
        Small(vehicle.BeginBehind("Frame2x4", PairGap), "MachineGun");
        return vehicle.Finish();

        static void Small(PlacedBlock hull, string gun)
        {
            hull.Right(0).Add("ArmorSlope2x2");
            hull.Top(0).Add("Engine");
            hull.Top(2).Add("MotorMount").Top(0).Add(gun);
            hull.Bottom(0).Add("Wheel2");
            hull.Bottom(3).Add("Wheel2");
        }
    }

    public static VehicleDocument TwoCannons(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame1x6");
        hull.Right(0).Add("ArmorSlope1x2");
        hull.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Top(2).Add("Engine");
        hull.Top(4).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(2).Add("Wheel2");
        hull.Bottom(5).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A gun at each step of a stepped deck, the rear ones firing over the front ones.</summary>
    public static VehicleDocument FourGuns(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame1x6");
        var tail = hull.Left(0).Add("Frame2x2");
        var stern = tail.Left(0).Add("Frame2x2");
        hull.Right(0).Add("ArmorSlope1x2");
        hull.Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Top(2).Add("Engine");
        hull.Top(4).Add("MotorMount").Top(0).Add("MachineGun");
        tail.Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        stern.Top(0).Add("Frame2x2").Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(5).Add("Wheel2");
        stern.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>Burns what it reaches, and shoots at what keeps away.</summary>
    public static VehicleDocument FlameAndGun(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var tail = hull.Left(0).Add("Frame2x2");
        hull.Right(0).Add("ArmorSlope2x2");
        hull.Top(2).Add("FlameThrower");
        hull.Top(0).Add("Engine");
        tail.Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("Track");
        tail.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }
}

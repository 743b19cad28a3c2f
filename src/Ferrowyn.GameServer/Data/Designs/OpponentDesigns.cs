using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>
/// The defence vehicles of the computer-made players. The driver works only wheels, tracks, guns, mounts, flame
/// throwers and repulsers, and rams with what is in front, so none of them leans on anything else.
/// </summary>
internal static class OpponentDesigns
{
    public static Dictionary<string, VehicleDocument> All(GameData data) => new()
    {
        ["Rammer"] = Rammer(new(data)),
        ["Artillery"] = Artillery(new(data)),
        ["Flamer"] = Flamer(new(data)),
        ["TrackedHeavy"] = TrackedHeavy(new(data)),
        ["GunTower"] = GunTower(new(data)),
        ["Buggy"] = Buggy(new(data)),
        ["TwinGun"] = TwinGun(new(data)),
        ["Shielded"] = Shielded(new(data)),
        ["Crawler"] = Crawler(new(data)),
        ["Bridge"] = Bridge(new(data)),
        ["Bulwark"] = Bulwark(new(data)),
        ["Scout"] = Scout(new(data)),
        ["Furnace"] = Furnace(new(data)),
        ["Siege"] = Siege(new(data)),
        ["Dome"] = Dome(new(data)),
        ["Wall"] = Wall(new(data)),
    };

    /// <summary>All armour and wheels, with a spike in front: it drives into its enemy.</summary>
    private static VehicleDocument Rammer(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var bow = hull.Right(0).Add("Frame2x2");
        hull.Left(0).Add("ArmorSquare2x2Gray");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("ArmorPlate1x2").Top(0).Add("ArmorSlope1x2");

        // Armour alone does no harm: only a spike or a drill bites.
        bow.Right(0).Add("Spike");
        bow.Top(0).Add("ArmorSlope1x2");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        bow.Bottom(1).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A long, low carriage that lobs shells from afar.</summary>
    private static VehicleDocument Artillery(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame1x6");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("FuelTank");
        hull.Top(4).Add("MotorMount").Top(0).Add("Mortar");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(2).Add("Wheel1");
        hull.Bottom(5).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>Fast, and burns what it reaches.</summary>
    private static VehicleDocument Flamer(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");

        // Armour in front would hold its flame out of reach of a vehicle that is as long in the nose.
        hull.Left(0).Add("ArmorSlope2x2", flip: true);
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("FlameThrower");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>Slow and thick, on tracks, with the largest gun.</summary>
    private static VehicleDocument TrackedHeavy(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame3x6");
        hull.Right(0).Add("ArmorBulwark3x2");
        hull.Top(0).Add("Engine");
        hull.Top(4).Add("MotorMount").Top(0).Add("CannonHeavy", by: 2);
        hull.Bottom(0).Add("Track");
        hull.Bottom(4).Add("WheelSet");
        return vehicle.Finish();
    }

    /// <summary>A tall post that fires over whatever comes at it.</summary>
    private static VehicleDocument GunTower(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Top(0).Add("Engine");
        var post = hull.Top(2).Add("Frame2x2").Top(0).Add("Frame2x2");
        post.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Right(0).Add("ArmorSquare2x2Sand");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(3).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>Light and quick, and sprays bullets.</summary>
    private static VehicleDocument Buggy(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame1x6");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("FuelTank");
        hull.Top(4).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Right(0).Add("ArmorSlope1x1");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(5).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>Two guns on one broad hull.</summary>
    private static VehicleDocument TwinGun(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame3x6");
        hull.Top(0).Add("Frame2x2").Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Top(2).Add("Engine");
        hull.Top(4).Add("MotorMount").Top(0).Add("CannonLight");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(2).Add("Wheel2");
        hull.Bottom(5).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A gun under a repulser, which turns shells aside.</summary>
    private static VehicleDocument Shielded(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Left(0).Add("ArmorSquare2x2Sand").Top(0).Add("Engine");
        hull.Top(0).Add("Repulser");
        hull.Top(2).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>Low on two wheel sets, with a machine gun.</summary>
    private static VehicleDocument Crawler(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Right(0).Add("ArmorCurve2x2");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("WheelSet");
        hull.Bottom(2).Add("WheelSet");
        return vehicle.Finish();
    }

    /// <summary>High over its wheels, with a mortar in the middle.</summary>
    private static VehicleDocument Bridge(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("FrameBridge2x5");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("Mortar");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(2).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A box of armour that takes its time.</summary>
    private static VehicleDocument Bulwark(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        hull.Right(0).Add("ArmorBulwark3x2", by: 0);
        hull.Left(0).Add("ArmorSquare2x2Gray");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("MotorMount").Top(0).Add("CannonLight");
        hull.Bottom(0).Add("Track");
        return vehicle.Finish();
    }

    /// <summary>The smallest: a gun on a cart.</summary>
    private static VehicleDocument Scout(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame1x3");
        hull.Left(0).Add("Frame1x1");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("FuelTank");
        hull.Right(0).Add("Frame2x2").Top(0).Add("MotorMount").Top(0).Add("CannonLight");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(2).Add("Wheel1");
        return vehicle.Finish();
    }

    /// <summary>Two flame throwers on tracks.</summary>
    private static VehicleDocument Furnace(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame3x6");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("FlameThrower");
        hull.Top(4).Add("FlameThrower");
        hull.Left(0).Add("ArmorNose2x2", flip: true);
        hull.Bottom(0).Add("Track");
        hull.Bottom(4).Add("WheelSet");
        return vehicle.Finish();
    }

    /// <summary>A mortar behind, a machine gun in front, on tracks.</summary>
    private static VehicleDocument Siege(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var tail = hull.Left(0).Add("Frame2x2");
        tail.Top(0).Add("Engine");
        hull.Top(0).Add("MotorMount").Top(0).Add("Mortar");
        hull.Top(2).Add("MotorMount").Top(0).Add("MachineGun");
        hull.Bottom(0).Add("Track");
        tail.Bottom(0).Add("WheelSet");
        return vehicle.Finish();
    }

    /// <summary>A round shell over the engine, and a gun in front of it.</summary>
    private static VehicleDocument Dome(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var bow = hull.Right(0).Add("Frame2x2");
        hull.Top(0).Add("ArmorDome2x4");
        bow.Top(0).Add("MotorMount").Top(0).Add("Cannon");
        hull.Left(0).Add("Frame2x2").Top(0).Add("Engine");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        bow.Bottom(1).Add("Wheel2");
        return vehicle.Finish();
    }

    /// <summary>A high shield in front, and a gun behind it.</summary>
    private static VehicleDocument Wall(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame3x6");
        hull.Right(0).Add("ArmorShield4x1");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("FuelTank");
        hull.Top(4).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel1");
        hull.Bottom(2).Add("Wheel1");
        hull.Bottom(5).Add("Wheel1");
        return vehicle.Finish();
    }
}

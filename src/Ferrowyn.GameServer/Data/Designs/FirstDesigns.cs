using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>The two vehicles of a new player's first battle.</summary>
internal static class FirstDesigns
{
    public static VehicleDocument Starter(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var stern = hull.Left(0).Add("ArmorSquare2x2Sand");
        hull.Right(0).Add("ArmorNose2x2");
        hull.Top(2).Add("ArmorSlope1x2");
        stern.Top(0).Add("Engine");
        hull.Top(0).Add("ArmorPlate1x2").Top(0).Add("MotorMount").Top(0).Add("Cannon");

        // The tutorial has the player change the first wheel, which must be on the hull's link 7.
        hull.Bottom(3).Add("Wheel1");
        hull.Bottom(0).Add("Wheel1");
        stern.Bottom(0).Add("Wheel1");

        // Lifted, so that the wheel is clear of the menus while the tutorial holds the camera.
        return vehicle.Finish(clearance: 1.6f);
    }

    public static VehicleDocument TutorialTank(VehicleBuilder vehicle)
    {
        var hull = vehicle.Begin("Frame2x4");
        var plow = hull.Right(0).Add("ArmorSlope2x2");
        hull.Top(0).Add("FuelTank");
        hull.Top(2).Add("MotorMount").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel2");
        plow.Bottom(0).Add("Wheel2");
        return vehicle.Finish();
    }
}

/*
 * Builds small vehicles with VehicleBuilder, drives them by holding pad 1 and checks speed,
 * distance, tilt and the state of the moving parts. Each test lets the vehicle land and settle
 * before it measures, except the spring test, which measures the landing itself. HoldPad keeps the
 * mouse down until MouseUp, so every hold is paired with a release. Mine, Part and Hull search the
 * player's active blocks anew at each call.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>Tracks, wheel sets and springs driven in the battle test through the real pad.</summary>
public sealed class DriveTests
{
    [Fact]
    public void A_tracked_vehicle_drives_both_ways_with_its_belt_and_stops_when_its_tank_runs_dry()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Bottom(0).Add("Track");
        hull.Top(0).Add("Engine");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1);
        var track = Part("Track");
        var belt = track.Object.Require<ActuatorCaterpillar>();
        var piece = track.Object.FindChild("track0")!;
        var engine = Part("Engine").Object.Require<Game.Behaviours.Engine>();
        // Shows that the engine runs while there is fuel, so that finding it off at the end can be
        // put down to the empty tanks.
        Assert.True(engine.IsEnabled());

        foreach (var direction in new[] { 1, -1 })
        {
            var (start, swept) = (Hull().Position.X, 0f);
            game.HoldPad(1, direction);
            // Thirty steps of 0.1 s make 3 s of driving. The turn is summed in short steps because
            // a difference of two angles cannot tell a whole turn from none.
            for (var tenth = 0; tenth < 30; tenth++)
                swept += Sweep(() => game.RunSeconds(0.1));

            game.Screenshot(direction > 0 ? "drive-track-right" : "drive-track-left");
            Assert.Equal(direction * track.info.Speed / 100f, belt.moveSpeed, tolerance: 0.01f);
            // Multiplying by the direction makes travel the wanted way positive, so one range
            // serves both directions.
            Assert.InRange((Hull().Position.X - start) * direction, 3f, 9f);
            // Brings an angle above 180 down to a signed tilt: 352 becomes -8 and passes as 8
            // degrees.
            Assert.InRange(Math.Abs(Hull().Angle is var tilt && tilt > 180f ? tilt - 360f : tilt), 0f, 8f);

            // A belt that rolls to the right turns clockwise, a good part of a loop here.
            Assert.True(swept * direction < -90f, $"The belt turned {swept} degrees.");
            game.MouseUp();
            game.RunSeconds(2);
            Assert.InRange(Math.Abs(Hull().Require<Body>().Velocity.X), 0f, 0.3f);
        }

        // Takes from each tank just what it holds. OfType drops the nulls of blocks without fuel.
        foreach (var tank in Mine().Select(block => block.Object.Get<Fuel>()).OfType<Fuel>())
            tank.Use(tank.Get());

        game.HoldPad(1, 1);
        game.RunSeconds(1.5);
        game.Screenshot("drive-track-dry");
        Assert.Equal(0f, belt.moveSpeed);
        Assert.InRange(Math.Abs(Hull().Require<Body>().Velocity.X), 0f, 0.3f);
        Assert.False(engine.IsEnabled());
        Assert.False(engine.Object.GetInSubtree<ParticleEmitter>()!.IsPlaying);
        game.MouseUp();

        // The piece's angle about the track's middle, as the track sees it, changes by so much in a step.
        float Sweep(Action step)
        {
            // Taken in the track's own space, so the vehicle's travel and tilt do not count as
            // belt movement.
            var before = Angles.Of(track.Object.PointToLocal(piece.Position).XY);
            step();
            return Angles.Delta(before, Angles.Of(track.Object.PointToLocal(piece.Position).XY));
        }
    }

    [Fact]
    public void Wheel_sets_drive_on_the_pad_and_brake_on_its_release_where_plain_wheels_roll_on()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame3x6");
        hull.Bottom(0).Add("WheelSet");
        hull.Bottom(4).Add("WheelSet");
        hull.Top(0).Add("FuelTank");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1);
        var sets = Mine().Where(block => block.info.ClassID == "WheelSet").ToArray();
        var hinges = sets.SelectMany(block => block.Object.Require<ActuatorWheelSet>().joints).ToArray();
        // Two sets with two hinges each. The count keeps the Assert.All checks below from passing
        // on an empty array.
        Assert.Equal(4, hinges.Length);

        var start = Hull().Position.X;
        game.HoldPad(1, 1);
        game.RunSeconds(2.5);
        game.Screenshot("drive-wheel-set");
        Assert.True(Hull().Position.X > start + 1.25f);
        Assert.True(Hull().Require<Body>().Velocity.X > 0.75f);
        Assert.All(hinges, hinge => Assert.Equal(sets[0].info.Speed, hinge.MotorSpeed));

        game.MouseUp();
        game.RunSeconds(0.6);
        // The motor stays on with a target speed of 0, which holds the wheels still. With the
        // motor off they would turn freely.
        Assert.All(hinges, hinge => Assert.True(hinge is { MotorOn: true, MotorSpeed: 0f }));
        Assert.InRange(Math.Abs(Hull().Require<Body>().Velocity.X), 0f, 0.3f);
        Assert.All(sets, set => Assert.True(set.IsConnected()));
    }

    [Fact]
    public void Spring_struts_give_on_landing_push_back_and_carry_a_driving_vehicle()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Top(0).Add("FuelTank");
        hull.Bottom(0).Add("SliderSuspension").Bottom(0).Add("Wheel1");
        hull.Bottom(2).Add("SliderSuspension").Bottom(1).Add("Wheel1");
        // The clearance drops the vehicle from a height, which gives the springs a landing to
        // absorb.
        using var game = GameDriver.InBattleTest(builder.Finish(clearance: 1f));
        var springs = Mine().Where(block => block.info.ClassID == "SliderSuspension")
            .Select(block => block.Object.Require<SliderJoint>()).ToArray();

        var (deepest, hardest) = (0f, 0f);
        // Sixty single physics steps, read one by one, since the peak of a landing is short.
        // Translation is negative when a strut is pushed in, so the smallest value is the deepest.
        for (var step = 0; step < 60; step++)
        {
            game.RunSeconds(GameTime.PhysicsStep);
            deepest = Math.Min(deepest, springs.Min(spring => spring.Translation));
            hardest = Math.Max(hardest, springs.Max(spring => spring.MaxForce));
        }

        // The landing pushes the plates in, and the more they give the harder they push.
        var torque = Part("SliderSuspension").info.Torque;
        Assert.InRange(deepest, -0.31f, -0.03f);
        Assert.True(hardest > 1.2f * torque, $"The springs pushed with at most {hardest}.");
        // By the last step the struts have come back out to 0.2 or less, though the landing may
        // have pushed them in as far as 0.31.
        Assert.All(springs, spring => Assert.InRange(spring.Translation, -0.2f, 0.01f));

        var start = Hull().Position.X;
        game.HoldPad(1, 1);
        game.RunSeconds(2.5);
        game.Screenshot("drive-spring-struts");
        game.MouseUp();
        Assert.True(Hull().Position.X > start + 2.5f);
        Assert.All(Mine(), block => Assert.True(block.IsConnected()));
    }

    private static List<Block> Mine() =>
        BlockManager.Instance.GetBlocks(block => block.side == Block.Side.Mine && Block.IsActive(block));

    private static Block Part(string classId) => Mine().First(block => block.info.ClassID == classId);

    /// <summary>Each of these vehicles has one frame.</summary>
    private static SceneObject Hull() => Mine().First(block => block.info.Type == "Frame").Object;
}

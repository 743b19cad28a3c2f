/*
 * Plays whole battle tests to check how the computer driver aims, fires and moves. A test starts a
 * game through GameDriver and hands the player's side to the computer by the auto button or
 * autoAIControl. It then runs the clock past DriversStart and reads Match.controllerMine and
 * Match.controllerEnemy, whose Mounts show what a driver knows of its turrets. Blocks, match and
 * controllers are reached through static instances, so one game must be disposed before the next
 * begins. The private helpers build a bare turret vehicle, place target plates and find parts in
 * the running scene.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class ComputerDriverTests
{
    /// <summary>When the battle test lets both drivers go: its head start, and the match's wait for the drivers.</summary>
    private const double DriversStart = 11.5;

    /// <summary>
    /// The property shares its name with its type. C# lets Match.Instance here still mean the
    /// static member, while Match.controllerMine in the tests goes through the current instance.
    /// </summary>
    private static Match Match => Match.Instance;

    [Fact]
    public void The_copy_waits_then_both_drivers_close_in_aim_fire_and_decide_the_match_leaving_a_touched_pad_alone()
    {
        using var game = GameDriver.InBattleTest();
        game.Click(UI.Instance.onScreenControls.autoButton.Object);
        var (mine, foe) = (Hull(Block.Side.Mine), Hull(Block.Side.Enemy));
        var gap = Gap();

        // Stops 0.3 s short of the start, so a driver that left early would already have changed
        // the gap.
        game.RunSeconds(DriversStart - 0.3);
        Assert.InRange(Gap(), gap - 0.3f, gap + 0.3f);

        // The player's touch keeps the computer off that pad for three seconds, while the copy drives on. The tap
        // itself leaves the vehicle rocking a little either way.
        game.HoldKey(1, -1, 0.1);
        // Read after the tap, so the distance covered during the touch itself does not count
        // against either limit below.
        var held = (mine.GetPosition().X, foe.GetPosition().X);
        game.RunSeconds(2.5);
        // The enemy stands to the right, so X grows towards it. The limits are one-sided: the
        // player's vehicle may rock or roll back, and the copy must come at least 2 units left.
        Assert.True(mine.GetPosition().X < held.Item1 + 0.5f, "The player's vehicle drove on a pad just touched.");
        Assert.True(foe.GetPosition().X < held.Item2 - 2f, "The copy did not attack.");

        // With the 2.5 s before it, this makes 5.5 s since the touch, past the three-second hold,
        // so the player's driver has taken the pad back and both sides can be checked alike.
        game.RunSeconds(3);
        game.Screenshot("driver-close-in");
        Assert.InRange(Gap(), 4f, gap - 6f);
        Assert.All([mine, foe], hull => Assert.InRange(MathF.Abs(Angles.Delta(0f, hull.Object.Angle)), 0f, 30f));
        // The pattern matches just one mount with just one gun and a chosen target. It also binds
        // gun and turret for the angle check, which runs only after a match.
        Assert.All([Match.controllerMine!, Match.controllerEnemy!], driver => Assert.True(
            driver.Mounts is [{ tested: true, projectors: [{ } gun], target: not null } turret]
            && MathF.Abs(gun.GetGlobalAngle() - turret.desireGlobalAngle) < 10f,
            $"The {driver.side} turret is off its aim."));
        Assert.True(Match.p1HP < Match.p1HPMax && Match.p2HP < Match.p2HPMax, "Not both sides have been hit.");

        game.RunUntil(() => Match.Check() != Match.Result.NA, withinSeconds: 120);
        game.Screenshot("driver-decided");

        // Signed distance between hull centres, measured afresh at each call. It is positive while
        // the enemy is to the right.
        float Gap() => foe.GetPosition().X - mine.GetPosition().X;
    }

    [Fact]
    public void Turrets_aim_on_either_side_with_direct_and_arcing_guns_ahead_and_behind()
    {
        (string Gun, bool Flipped, bool Omni, string Case)[] cases =
        [
            ("MachineGun", false, false, "a direct-fire gun at a target ahead"),
            ("Cannon", false, false, "an arcing gun at a target ahead"),
            ("Mortar", false, false, "a mortar, whose lob is steep, at a target ahead"),
            ("MachineGun", false, true, "a direct-fire gun on a mount that turns all round, at a target behind"),
            ("Cannon", false, true, "an arcing gun on a mount that turns all round, at a target behind"),
            ("Cannon", true, false, "an arcing gun built facing backwards, at a target behind"),
            ("MachineGun", true, false, "a direct-fire gun built facing backwards, at a target behind"),
        ];

        // Assert.All goes through all the cases and gathers the failures, so one bad gun does not
        // hide the others. Each case plays in a game of its own.
        Assert.All(cases, turret =>
        {
            using var game = GameDriver.InBattleTest(Turret(turret.Gun, turret.Flipped));
            BlockManager.Instance.signalChannels.autoAIControl = true;
            // The mount that turns all round is the ordinary MotorMount with its joint limits
            // lifted, so the same vehicle serves both kinds of case.
            foreach (var mount in Driven<ActuatorMount>())
                mount.joint!.LimitsOn = !turret.Omni;

            // A plate for each turret, nearer than the other turret, which lies ahead, and off the level of its gun.
            var towards = turret.Flipped || turret.Omni ? -8f : 8f;
            foreach (var gun in Driven<ActuatorProjector>())
            {
                // GetForward turns the offset to the gun's own facing: with forward 1, a towards
                // of -8 puts the plate 8 units to the left, and with forward -1, 8 units to the
                // right.
                var x = gun.block.GetPosition().X + gun.block.GetForward() * towards;
                AddPlate(new Vector3(x, turret.Omni ? 6f : 1f, 0f), gun.block.GetOppositeSide());
            }

            // Held on target for three looks in a row, so that a turret which only sweeps past it does not count.
            game.RunSeconds(DriversStart);
            var (drivers, onTarget) = (new[] { Match.controllerMine!, Match.controllerEnemy! }, new int[2]);
            // At most 60 looks of 0.25 s, which is 15 s, ending early once both turrets have held
            // their aim.
            for (var look = 0; look < 60 && onTarget.Min() < 3; look++)
            {
                game.RunSeconds(0.25);
                for (var i = 0; i < drivers.Length; i++)
                {
                    var isOn = drivers[i].Mounts is [{ mainProjector: { } gun, target: { } target }] && IsOnTarget(gun, target);
                    // A miss sends a count below 3 back to 0, but a count of 3 stays. On, on, off
                    // gives 0, while on, on, on, off stays 3, so a turret that has proved itself
                    // keeps its pass while the other is still aiming.
                    onTarget[i] = isOn ? onTarget[i] + 1 : onTarget[i] >= 3 ? 3 : 0;
                }
            }

            var aimed = drivers.Where((_, i) => onTarget[i] >= 3).Select(driver => driver.side);

            game.Screenshot("driver-aim-" + turret.Gun + turret.Flipped + turret.Omni);

            Assert.True(aimed.Count() == 2, $"Only {string.Join(", ", aimed)} aimed {turret.Case}.");
        });

        bool IsOnTarget(ActuatorProjector gun, Block target)
        {
            var at = target.GetPosition();
            // An arcing gun points well above its target, so it is judged by where its shot would
            // come down at the target's height, not by its direction.
            if (gun.IsParabolic())
                return MathF.Abs(gun.GuessFallPosition(at.Y).X - at.X) < 2.5f;

            var way = (at - gun.GetShootPosition()).XY;
            var forward = gun.GetForwardDirection(gun.Object.Right).XY;
            // At the plate's 8 units, 6 degrees is a miss of about 0.8 units.
            return MathF.Abs(Util.Math.Angle2D(forward, way)) < 6f;
        }
    }

    [Fact]
    public void An_arcing_gun_fires_at_a_raised_target_that_its_shot_would_pass_over_on_its_way_to_the_ground()
    {
        using var game = GameDriver.InBattleTest(Turret("Cannon", flipped: false));
        BlockManager.Instance.signalChannels.autoAIControl = true;
        // Must come before both Single calls: with the enemy gone, one gun is left, and the plate
        // added next is the only enemy block.
        BlockManager.Instance.Remove(BlockManager.Instance.GetBlocks(block => block.side == Block.Side.Enemy));
        var gun = Driven<ActuatorProjector>().Single();
        var muzzle = gun.GetShootPosition();
        AddPlate(muzzle + new Vector3(6f, 0f, 0f), Block.Side.Enemy);
        var plate = BlockManager.Instance.blocks.Single(block => block.side == Block.Side.Enemy);

        game.RunSeconds(DriversStart);
        game.RunUntil(() => plate.hp < plate.info.HP, withinSeconds: 10);
    }

    [Fact]
    public void A_turret_that_turns_all_round_still_aims_after_the_player_has_wound_it_round_a_whole_turn()
    {
        using var game = GameDriver.InBattleTest(Turret("MachineGun", flipped: false));
        var mount = Driven<ActuatorMount>().First(mount => mount.block.side == Block.Side.Mine);
        mount.joint!.LimitsOn = false;
        var gun = Driven<ActuatorProjector>().First(gun => gun.block.side == Block.Side.Mine);
        AddPlate(gun.GetShootPosition() + new Vector3(8f, 0f, 0f), Block.Side.Enemy);
        // Waits until the driver has tested the mount, so that its trial movements do not mix with
        // the start angle and the turn by hand.
        game.RunUntil(() => Match.controllerMine!.Mounts is [{ tested: true }], withinSeconds: DriversStart + 5);

        // The hinge counts whole turns, while the gun's own angle in the world never leaves -180 to 180.
        var start = mount.GetAngle();
        game.KeyDown(OnScreenControls.GetChannelKey(2, 1));
        // A whole turn and 20 degrees more, so the hinge's count and the gun's world angle are a
        // full turn apart when the computer takes over.
        game.RunUntil(() => MathF.Abs(mount.GetAngle() - start) > 380f, withinSeconds: 15);
        game.KeyUp(OnScreenControls.GetChannelKey(2, 1));
        BlockManager.Instance.signalChannels.autoAIControl = true;

        // Held there, not only swept past: twice, half a second apart.
        var aim = Match.controllerMine!.Mounts[0];
        // Leaves time for the hold after the player's touch to run out and for the turret to swing
        // back on target.
        game.RunSeconds(8);
        for (var look = 0; look < 2; look++)
        {
            game.RunSeconds(0.5);
            Assert.NotNull(aim.target);
            Assert.InRange(Angles.Delta(aim.desireGlobalAngle, gun.GetGlobalAngle()), -6f, 6f);
        }
    }

    [Fact]
    public void A_probe_gives_each_gun_to_the_first_mount_that_turns_it_and_leaves_an_unarmed_mount_in_the_middle()
    {
        // The lower mount carries the upper one and the gun, so both can turn that gun. It must be
        // counted once, for the lower mount, which comes first in Mounts.
        var stacked = new VehicleBuilder(GameData.BuiltIn);
        stacked.Begin("Frame2x4").Top(1).Add("MotorMount").Top(0).Add("MotorMount").Top(0).Add("MachineGun");
        var unarmed = new VehicleBuilder(GameData.BuiltIn);
        unarmed.Begin("Frame2x4").Top(1).Add("MotorMount");

        using (var game = GameDriver.InBattleTest(stacked.Finish()))
        {
            game.RunSeconds(DriversStart + 3);
            var turrets = Match.controllerMine!.Mounts;
            Assert.Equal([(true, 1), (true, 0)], turrets.Select(turret => (turret.tested, turret.projectors.Count)));
        }

        using (var game = GameDriver.InBattleTest(unarmed.Finish()))
        {
            game.RunSeconds(DriversStart + 1);
            Assert.All(Match.controllerEnemy!.Mounts, turret =>
            {
                // Tested, yet without a gun and with no signal left on: the driver has finished
                // with the mount and let it go.
                Assert.Equal((true, null, 0), (turret.tested, turret.mainProjector, turret.mount.GetSignal()));
                Assert.InRange(turret.mount.GetAngleRatio(), 0.4f, 0.5f);
            });
        }
    }

    private static Block Hull(Block.Side side) =>
        BlockManager.Instance.blocks.First(block => block.side == side && block.info.ClassID == "Frame2x4");

    /// <summary>
    /// Returns a finished list, so a caller may add blocks while looping over it, as the aiming
    /// test does with AddPlate.
    /// </summary>
    private static List<T> Driven<T>()
        where T : BlockComponent =>
        [.. BlockManager.Instance.blocks.Select(block => block.Object.Get<T>()).OfType<T>()];

    /// <summary>Held where it is put. Above the guns, no turret that turns all round swings down through its hull.</summary>
    private static void AddPlate(Vector3 p, Block.Side side)
    {
        var id = App.Instance.mine.GetBlockID("ArmorSquare2x2Sand");
        var plate = BlockManager.Instance.Add(id, p, Quaternion.Identity, Block.Slot.NA, side)!;
        // A kinematic body is not moved by gravity or impacts, so the plate hangs at p without
        // support.
        plate.rigidBodies[0].IsKinematic = true;
    }

    /// <summary>A gun on a mount on a wheelless hull, which stays where it is put.</summary>
    private static VehicleDocument Turret(string gun, bool flipped)
    {
        var vehicle = new VehicleBuilder(GameData.BuiltIn);
        var hull = vehicle.Begin("Frame2x4");
        hull.Left(0).Add("FuelTank");
        hull.Top(1).Add("MotorMount").Top(0).Add(gun, flip: flipped);
        return vehicle.Finish();
    }
}

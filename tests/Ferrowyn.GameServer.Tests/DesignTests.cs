/*
 * Checks the built-in vehicles and the builder that assembles them against the rules of the game
 * data. AssertWhole walks a vehicle's links from block to block and confirms that both ends agree
 * and lie on the same spot, using PositionOf to place a link in the design area. Other tests hold
 * the starter vehicle, the packages and the order of the inventory to what a new player owns, can
 * afford and can deploy. The data is loaded once into static fields and only read.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Data.Records;
using Ferrowyn.GameServer.Vehicles;
using Ferrowyn.Rules.Geometry;

namespace Ferrowyn.GameServer.Tests;

public sealed class DesignTests
{
    /// <summary>
    /// Static fields are set in the order of the text, so this one must stay above Starter and
    /// Pairs, which read it.
    /// </summary>
    private static readonly GameData Game = GameData.BuiltIn;
    private static readonly VehicleDocument Starter = Game.Vehicles.Starter!;

    /// <summary>
    /// Episodes count from 1 and the lists from 0, so ("Ridge", 4) is entry 3. A new enemy that
    /// comes as two tanks has to be added here, or it fails as not whole.
    /// </summary>
    private static readonly VehicleDocument[] Pairs =
    [
        Game.Vehicles.Missions["Test_Lv5Blv3_2Tank"],
        .. new (string Mission, int Episode)[] { ("Scrapyard", 4), ("Ridge", 4), ("Ridge", 5), ("Foundry", 4) }
            .Select(pair => Game.Vehicles.DailyMissions[pair.Mission][pair.Episode - 1]),
    ];

    [Fact]
    public void Every_prepared_vehicle_is_whole_and_inside_the_design_area() => Assert.All(Game.Vehicles.All, vehicle =>
    {
        // Some enemies come as a pair of tanks.
        AssertWhole(vehicle, pieces: Pairs.Contains(vehicle) ? 2 : 1);
        Assert.True(vehicle is { MinX: >= 0f, MinY: >= 0f, MaxX: <= 14f, MaxY: <= 12f });
    });

    /// <summary>
    /// Five blocks are added to the first, yet the link counts add up to 26, which is 13 joints
    /// seen from both ends. The builder must therefore also join links that merely happen to meet.
    /// </summary>
    [Fact]
    public void Turned_and_flipped_blocks_are_joined_wherever_they_meet()
    {
        var builder = new VehicleBuilder(Game);
        var corner = builder.Begin("FrameCorner3x3", flip: true);
        corner.Top(0).Add("Frame2x2");
        corner.Right(0).Add("Frame1x3", turn: 90f).Right(1).Add("ArmorSlope1x2", turn: -90f, flip: true);
        corner.Bottom(0).Add("MotorMount", turn: 180f, channel: 3).Bottom(0).Add("Cannon", turn: 180f, flip: true);

        var vehicle = builder.Finish();

        AssertWhole(vehicle);
        Assert.Equal([9, 4, 5, 2, 4, 2], vehicle.Blocks.Select(block => block.Links.Count));
        // A turn of -90 is stored as 270. The mount keeps the channel it was given, while the
        // cannon was given none and has 5.
        Assert.True(vehicle.Blocks is [.., { R: 270f }, { InputChannel: 3 }, { InputChannel: 5 }]);
    }

    /// <summary>
    /// Each step starts from a fresh Frame2x4 and breaks one rule; the text beside it must occur in
    /// the exception's message, so rewording a message means changing it here too.
    /// </summary>
    [Fact]
    public void A_block_that_does_not_fit_is_refused()
    {
        (string Fault, Action<PlacedBlock> Step)[] cases =
        [
            ("not a part", hull => hull.Top(0).Add("CannonShell")),
            ("no link 4", hull => hull.Top(4)),
            ("no link 0", hull => hull.Left(0).Add("Cannon")),
            ("cannot be turned", hull => hull.Top(0).Add("Wheel1", turn: 90f)),
            ("cannot be flipped", hull => hull.Top(0).Add("MotorMount", flip: true)),
            ("is taken", hull => hull.Top(0).Add("Frame1x1").Bottom(0).Add("Wheel1")),
            ("just misses", hull => hull.Top(0).Add("Frame1x3", turn: 5f)),
            ("overlap", hull => hull.Top(0).Add("Frame1x1").Right(0).Add("Frame2x2", by: 1)),
            ("too large", hull => hull.Right(0).Add("Frame1x6").Right(0).Add("Frame1x6").Right(0).Add("Frame1x6")),
        ];

        // Finish is inside the checked call, so a fault that shows only when the vehicle is
        // completed counts as well.
        Assert.All(cases, refused => Assert.Contains(refused.Fault, Assert.Throws<InvalidDataException>(() =>
        {
            var builder = new VehicleBuilder(Game);
            refused.Step(builder.Begin("Frame2x4"));
            builder.Finish();
        }).Message));
    }

    [Fact]
    public void The_starter_vehicle_has_what_the_lessons_use()
    {
        var hull = Starter.Blocks.First(block => block.Info == "Frame2x4");
        var wheel = Starter.Blocks.First(block => block.Info == "Wheel1");
        // Link 0 of the wheel is the one that joins it to the hull.
        var hub = PositionOf(wheel, 0);

        Assert.Equal(1, Starter.Blocks.Min(block => block.Uid));
        Assert.Equal([0, 1, 2, 5], Starter.Blocks.Select(block => block.InputChannel).Distinct().Order());
        Assert.DoesNotContain(Starter.Blocks, block => block.Info == "Wheel2");
        // The joint is checked from both ends: the wheel's link 0 names the hull's link 7, and
        // link 7 names the wheel's link 0, each with its own type.
        Assert.Equal(new(hull.Uid, 7, VehicleLink.Wheel), wheel.Links[0]);
        Assert.Equal(new(wheel.Uid, 0, VehicleLink.Pin), hull.Links[7]);

        // The locked camera shows 0.2 to 19.8 by -0.5 to 10.5, and the menus line its edges.
        Assert.True(hub is { X: > 5f and < 15f, Y: > 2f and < 8f });
        // Free points are the links of a block's shape that its design does not use.
        var freePoints = Starter.Blocks.SelectMany(block => Enumerable.Range(0, ShapeOf(block).Links.Count)
            .Except(block.Links.Keys).Select(index => PositionOf(block, index)));
        // No free point may lie closer to the hub than one grid cell. The 0.01 allows for
        // rounding, so a point exactly one cell away passes.
        Assert.All(freePoints, point => Assert.True(Vector2.Distance(point, hub) > LinkGrid.Cell - 0.01f));
    }

    [Fact]
    public void A_new_player_owns_the_starter_vehicle_and_has_room_for_the_new_wheel()
    {
        var before = Starter.Blocks.Select(block => block.Info).ToList();
        List<string> after = [.. before, "Wheel2"];
        // Remove takes out only the first Wheel1, so the list stands for the vehicle with one
        // wheel swapped, not all of them.
        after.Remove("Wheel1");

        Assert.Subset(Game.StarterKit.Unlocked.ToHashSet(), after.ToHashSet());
        Assert.All(Game.StarterKit.Unlocked, classId => Assert.InRange(Row(classId).UnlockXPLevel, 0, 1));
        // Both the old and the changed vehicle must stay within the first limit of each block
        // type, so the swap is never refused for deploy points.
        Assert.All([before, after], design => Assert.All(design.Select(Row).GroupBy(row => row.Type), category =>
            Assert.InRange(category.Sum(row => row.DeployPoint), 1, Game.Limits[category.Key][0])));
    }

    [Fact]
    public void Every_package_has_a_vehicle_of_owned_classes_that_a_first_level_player_can_deploy()
    {
        Assert.InRange(Game.Packages.Count, 3, 5);
        Assert.Equal(Game.Packages.Keys, Game.Vehicles.Packages.Keys);
        Assert.All(Game.Packages, package =>
        {
            var blocks = Game.Vehicles.Packages[package.Key].Blocks.Select(block => Row(block.Info)).ToList();
            // The price may not exceed the gold of the starter kit, so a new player can buy any
            // package.
            Assert.InRange(package.Value.CostGold, 1, Game.StarterKit.Gold);
            // A package's key may not be a block's class as well, or a lookup by that name would
            // find both.
            Assert.Null(Game.FindBlock(package.Key));
            Assert.InRange(blocks.Count, 2, 6);
            Assert.Subset(Game.StarterKit.Unlocked.ToHashSet(), blocks.Select(row => row.ClassID).ToHashSet());
            Assert.All(blocks.GroupBy(row => row.Type), category =>
                Assert.InRange(category.Sum(row => row.DeployPoint), 1, Game.Limits[category.Key][0]));
        });
    }

    [Fact]
    public void The_inventory_is_in_the_order_that_the_lessons_point_at()
    {
        // GroupBy keeps groups in the order in which their first row appears, so moving rows in
        // the block data can move a category.
        var categories = Game.Blocks.Values.Where(row => row is { Design: not 0, Level: 1, Type: not "Building" })
            .GroupBy(row => row.Type).ToArray();
        var wheels = categories[1].Where(row => Game.StarterKit.Unlocked.Contains(row.ClassID))
            .OrderBy(row => row.DeployPoint).ToArray();

        Assert.InRange(categories.Length, 5, 10);
        // The first block shown must be one that can be upgraded, which takes both a price in
        // points and a row for level 2.
        Assert.True(categories[0].First() is { ClassID: "Frame2x4", UpgradePoint: > 0 });
        Assert.NotNull(Game.FindBlock("Frame2x4", level: 2));
        Assert.True(wheels is [{ ClassID: "Wheel1" }, { ClassID: "Wheel2", DefaultChannel: 1 }, ..]);
        // Equal deploy points would leave the order of the wheels to the order of the rows, so the
        // first three must differ.
        Assert.Distinct(wheels.Take(3).Select(row => row.DeployPoint));
    }

    /// <param name="pieces">How many vehicles that stand apart it holds, each of more than one block.</param>
    private static void AssertWhole(VehicleDocument vehicle, int pieces = 1)
    {
        // Throws when two blocks share a Uid, so this also checks that they are unique.
        var blocks = vehicle.Blocks.ToDictionary(block => block.Uid);
        var reached = new HashSet<int>();
        var sizes = new List<int>();
        // The filter runs as the loop advances and so skips what Walk has reached meanwhile.
        // Turning it into a list first would start a piece at each block.
        foreach (var start in vehicle.Blocks.Where(block => !reached.Contains(block.Uid)))
        {
            // With tanks of 7 and 5 blocks, the count goes from 0 to 7 and then to 12, which gives
            // the sizes 7 and 5.
            var before = reached.Count;
            Walk(start);
            sizes.Add(reached.Count - before);
        }

        Assert.Equal(pieces, sizes.Count);
        Assert.All(sizes, size => Assert.True(size > 1));

        // Links lead both ways, so the set of reached blocks is what ends the recursion. A link to
        // a Uid that isn't there fails at the lookup.
        void Walk(VehicleBlock block)
        {
            if (!reached.Add(block.Uid))
                return;

            foreach (var (index, link) in block.Links)
            {
                var partner = blocks[link.Uid];
                Assert.Equal((block.Uid, index), (partner.Links[link.Index].Uid, partner.Links[link.Index].Index));
                // Positions are computed through two different blocks and their rotations, hence a
                // small tolerance instead of equality.
                Assert.InRange(Vector2.Distance(PositionOf(block, index), PositionOf(partner, link.Index)), 0f, 0.001f);
                Walk(partner);
            }
        }
    }

    /// <summary>
    /// The class must exist: an unknown one gives null, which only fails where the row is used.
    /// </summary>
    private static BlockRecord Row(string classId) => Game.FindBlock(classId)!;

    /// <summary>
    /// Shapes are kept by prefab and not by class, so the way there leads through the block's row.
    /// </summary>
    private static BlockShape ShapeOf(VehicleBlock block) => BlockShapes.All[Row(block.Info).Prefab];

    /// <summary>
    /// The order matters: mirror, turn, then move. A link at (1, 0) on a flipped block with R 90 at
    /// (5, 3) goes to (-1, 0), then (0, -1), then (5, 2); turning before mirroring would end at (5,
    /// 4).
    /// </summary>
    private static Vector2 PositionOf(VehicleBlock block, int link) => Vector2.Transform(
        ShapeOf(block).Links[link].Position,
        Matrix3x2.CreateScale(block.Flip ? -1f : 1f, 1f)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(block.R))
        * Matrix3x2.CreateTranslation(block.X, block.Y));
}

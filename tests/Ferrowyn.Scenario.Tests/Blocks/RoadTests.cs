/*
 * Drives whole vehicles in a running game and holds their speed, tilt and links to measured
 * ranges. Each test clears the block registry of the base and loads its vehicles, then waits for
 * replies and two frames before it looks up blocks and starts the registry. Movement is asked for
 * through signal channels, 1 to drive and 2 to aim, so the vehicles' own wiring is tried along
 * with their physics.
 */
namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>The masses and torques of the block table, tried on the first two vehicles.</summary>
public sealed class RoadTests
{
    /// <summary>Units between two blocks that are pressed together.</summary>
    private const float Touching = 0.1f;

    [Theory]
    [InlineData(Block.Side.Mine)]
    [InlineData(Block.Side.Enemy)]
    public void A_first_vehicle_lands_stands_drives_and_aims_without_tipping_or_losing_a_link(Block.Side side)
    {
        using var game = GameDriver.AtBase();
        var registry = BlockManager.Instance;
        registry.Clear();
        if (side == Block.Side.Mine)
            registry.documents.LoadMine(Block.Slot.Hangar1, new(-10f, 0f, 0f));
        else
            registry.documents.LoadMission("tutorial01_tank", new(10f, 0f, 0f));

        game.WaitForReplies();
        game.RunFrames(2);
        var blocks = registry.GetBlocks(block => block.side == side);
        // Taken before the run, so the check at the end covers the links connected at the start
        // and not just those still connected.
        var links = blocks.SelectMany(block => block.links).Where(link => link.Connected is not null).ToArray();
        var hull = Part("Frame2x4").Object;
        var mount = Part("MotorMount");
        var forward = Block.GetForward(side);

        registry.Run();
        Run(seconds: 3);
        Assert.InRange(Speed(), -0.05f, 0.05f);
        Assert.InRange(Tilt(Part("Cannon").Object), -2f, 2f);

        // Each leg starts from the speed of the last, so 2.5 seconds must also be enough to
        // reverse. Multiplying by the direction lets one range serve both ways: -1.5 * -1 = 1.5.
        foreach (var direction in new[] { 1, -1, 1 })
        {
            Drive(direction);
            Run(seconds: 2.5);
            Assert.InRange(Speed() * direction, 1.2f, 1.8f);
        }

        Drive(0);
        registry.signalChannels.Signal(side, inputChannel: 2, -(int)forward);
        Run(seconds: 1);
        registry.signalChannels.Signal(side, inputChannel: 2, 0);
        Run(seconds: 4);
        // The mount was signalled for one second, so the degrees it turned should match its speed.
        // The factor gives both sides the same sign.
        Assert.Equal(mount.info.Speed, forward * Tilt(Part("Cannon").Object), tolerance: 3f);
        Assert.InRange(Speed(), 0f, 0.3f);
        Assert.All(links, link => Assert.InRange(link.DistanceTo(link.Connected!), 0f, 0.02f));

        Block Part(string classId) => blocks.First(block => block.info.ClassID == classId);

        float Speed() => hull.Require<Body>().Velocity.X * forward;

        void Drive(int direction) => registry.signalChannels.Signal(side, inputChannel: 1, direction);

        void Run(double seconds)
        {
            // Short slices let the hull's tilt be checked on the way and not just at the end: 2.5
            // seconds make 25 checks.
            for (var tenth = 0; tenth < seconds * 10; tenth++)
            {
                game.RunSeconds(0.1);
                Assert.InRange(Tilt(hull), -8f, 8f);
            }
        }
    }

    [Fact]
    public void The_starter_crosses_to_its_still_twin_in_about_ten_seconds()
    {
        using var game = GameDriver.AtBase();
        var registry = BlockManager.Instance;
        registry.Clear();
        var offset = UI.Instance.readyScreen.GetSideOffset();
        registry.documents.LoadMine(Block.Slot.Hangar1, Block.Side.Mine, new(-offset, 0f, 0f));
        registry.documents.LoadMine(Block.Slot.Hangar1, Block.Side.Enemy, new(offset, 0f, 0f));
        game.WaitForReplies();
        game.RunFrames(2);
        var (mine, twin) = (Vehicle(Block.Side.Mine), Vehicle(Block.Side.Enemy));
        registry.Run();
        game.RunSeconds(2);

        var start = GameTime.Now;
        registry.signalChannels.Signal(Block.Side.Mine, inputChannel: 1, 1);
        game.RunUntil(() => Edge(mine, front: true) > Edge(twin, front: false) - Touching, withinSeconds: 15);
        Assert.InRange(GameTime.Now - start, 9f, 11f);

        Block[] Vehicle(Block.Side side) => [.. registry.GetBlocks(block => block.side == side)];

        // The front edge is the largest X. The rear is the smallest, found by negating twice:
        // minimums 4 and 6 become -4 and -6, whose maximum -4 turns back into 4.
        static float Edge(Block[] vehicle, bool front) => vehicle.Where(Block.IsActive).Select(block =>
        {
            block.ForceRecalcBounds();
            return front ? block.BoundsMax.X : -block.BoundsMin.X;
        }).Max() * (front ? 1f : -1f);
    }

    /// <summary>
    /// Brings the angle into -180 to 180, so that a slight lean the other way reads as -2 and not
    /// 358.
    /// </summary>
    private static float Tilt(SceneObject part) => MathF.IEEERemainder(part.Angle, 360f);
}

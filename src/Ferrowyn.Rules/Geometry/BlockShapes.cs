using System.Collections.Frozen;
using static Ferrowyn.Rules.Geometry.BodyShape;
using static Ferrowyn.Rules.Geometry.LinkGrid;

namespace Ferrowyn.Rules.Geometry;

/// <summary>Each block's shape by its record's Prefab, for the templates and the prepared vehicles alike.</summary>
public static class BlockShapes
{
    /// <summary>How far below a leg's link points its hips lie, and how far below each hip its knee.</summary>
    private const float HipDrop = 0.15f;

    /// <inheritdoc cref="HipDrop"/>
    private const float ThighLength = 1.05f;

    /// <summary>The frames and plates, which are nothing but a shape. Their names count rows, then columns.</summary>
    public static FrozenDictionary<string, BlockShape> Tiles { get; } = new Dictionary<string, BlockShape>
    {
        ["Frame2x4"] = Tile.Box(2, 4),
        ["Frame1x1"] = Tile.Box(1, 1),
        ["Frame1x3"] = Tile.Box(1, 3),
        ["Frame2x2"] = Tile.Box(2, 2),
        ["FrameGusset2x2"] = Tile.Slope(2, 2),
        ["FrameCorner3x3"] = Tile.Of((0, 0), (3, 0), (3, 1), (1, 1), (1, 3), (0, 3)),
        ["Frame1x6"] = Tile.Box(1, 6),
        ["FrameTee2x3"] = Tile.Of((0, 0), (3, 0), (3, 1), (2, 1), (2, 2), (1, 2), (1, 1), (0, 1)),
        ["FrameBridge2x5"] = Tile.Of((0, 0), (1, 0), (2, 1), (3, 1), (4, 0), (5, 0), (5, 2), (0, 2)),
        ["FrameKeel2x6"] = Tile.Of((1, 0), (5, 0), (6, 1), (6, 2), (0, 2), (0, 1)),
        ["Frame3x6"] = Tile.Box(3, 6),

        ["ArmorSquare2x2Sand"] = Tile.Box(2, 2),
        ["ArmorSquare2x2Gray"] = Tile.Box(2, 2),
        ["ArmorPlate1x2"] = Tile.Box(1, 2),
        ["ArmorSlope1x1"] = Tile.Slope(1, 1),
        ["ArmorSlope1x2"] = Tile.Slope(1, 2),
        ["ArmorNose2x2"] = Tile.Of((0, 0), (1, 0), (2, 0.6f), (2, 1), (0, 2)),
        ["ArmorCurve1x1"] = Tile.Of([(0, 0), .. Tile.Arc(0, 0, radius: 1, quarterTurns: 1)]),
        ["ArmorSlope2x2"] = Tile.Slope(2, 2),
        ["ArmorPlate1x4"] = Tile.Box(1, 4),
        ["ArmorCurve2x2"] = Tile.Of([(0, 0), .. Tile.Arc(0, 0, radius: 2, quarterTurns: 1)]),
        ["ArmorShield4x1"] = Tile.Of((0, 0), (1, 1), (1, 3), (0, 4)),
        ["ArmorDome2x4"] = Tile.Of(Tile.Arc(2, 0, radius: 2, quarterTurns: 2)),
        ["ArmorBulwark3x2"] = Tile.Box(3, 2),
    }.ToFrozenDictionary();

    public static FrozenDictionary<string, BlockShape> All { get; } = new Dictionary<string, BlockShape>(Tiles)
    {
        ["Wheel1"] = Wheel(radius: 0.72f),
        ["Wheel2"] = Wheel(radius: 0.8f),
        ["Track"] = Track(),
        ["WheelSet"] = WheelSet(),
        ["Cannon"] = Cannon(),
        ["CannonLight"] = CannonLight(),
        ["CannonHeavy"] = CannonHeavy(),
        ["MachineGun"] = MachineGun(),
        ["Mortar"] = Mortar(),
        ["MissileLauncher"] = MissileLauncher(),
        ["MineLayer"] = MineLayer(),
        ["BombLauncher"] = BombLauncher(),
        ["Bomb"] = Bomb(),
        ["MotorMount"] = MotorMount(),
        ["Receiver"] = Tile.Box(1, 1),
        ["Horn"] = Tile.Box(1, 2),
        ["Release"] = Release(),
        ["Engine"] = Engine(),
        ["FuelTank"] = Tile.Box(2, 1),
        ["FuelTankLarge"] = Tile.Box(2, 2),
        ["RocketEngine"] = RocketEngine(),
        ["Laser"] = Laser(),
        ["FlameThrower"] = FlameThrower(),
        ["Repulser"] = Repulser(),
        ["SliderSuspension"] = SliderSuspension(),

        ["CannonShell"] = new(Disc(0.16f)),
        ["Bullet"] = new(Disc(0.07f)),
        ["FireBomb"] = new(Disc(0.2f)),
        ["EmpMissile"] = new(Polygon((-0.36f, -0.1f), (0.24f, -0.1f), (0.38f, 0f), (0.24f, 0.1f), (-0.36f, 0.1f))),
        ["Mine"] = new(Polygon((-0.32f, -0.12f), (0.32f, -0.12f), (0.22f, 0.12f), (-0.22f, 0.12f))),
        ["Grenade"] = new(Disc(0.14f)),

        // Each piece appears with its origin where the whole block had its own.
        ["Frame2x4Wreckage1"] = new(Polygon((-1.72f, -0.92f), (-0.35f, -0.92f), (0.15f, 0.92f), (-1.72f, 0.92f))),
        ["Frame2x4Wreckage2"] = new(Polygon((-0.15f, -0.92f), (1.72f, -0.92f), (1.72f, 0.92f), (0.35f, 0.92f))),

        ["Leg"] = Legs(),
        ["LegReverse"] = Legs(),
        ["MotorOmni"] = MotorOmni(),
        ["SliderPiston"] = SliderPiston(),
        ["Spike"] = Spike(),
        ["Drill"] = Drill(),
    }.ToFrozenDictionary();

    private static BlockShape Wheel(float radius) =>
        new(Disc(radius) with { Links = [new(Vector2.Zero, Facing.Hub, LinkKind.Wheel)] });

    /// <summary>
    /// A guard above three hidden wheels, which carry it and drive it. The links of its belt run round the wheels.
    /// </summary>
    /// <remarks>The wheels' radius is the one at which the belt's links move.</remarks>
    private static BlockShape Track() => new(
        Polygon((-1.75f, -0.45f), (-1.45f, -0.7f), (1.45f, -0.7f), (1.75f, -0.45f), (1.45f, 0.525f), (-1.45f, 0.525f)) with
        {
            Links = [.. LinkPoint.Pair(-Cell, HalfCell, Facing.Top), .. LinkPoint.Pair(Cell, HalfCell, Facing.Top)],
        },
        [.. new[] { -1.25f, 0f, 1.25f }.Select((x, index) => Disc(0.5f) with
        {
            Name = FormattableString.Invariant($"Hiddenwheel{index}"),
            Origin = new(x, -0.5f),
        })]);

    /// <summary>A beam on two wheels, each of which turns on a hinge of its own.</summary>
    private static BlockShape WheelSet() => new(
        Polygon((-0.95f, -0.3f), (0.95f, -0.3f), (0.95f, 0.2f), (0.6f, 0.525f), (-0.6f, 0.525f), (-0.95f, 0.2f)) with
        {
            Links = [.. LinkPoint.Pair(0f, HalfCell, Facing.Top)],
        },
        Disc(0.5f) with { Name = "wheel0", Origin = new(-0.85f, -0.45f) },
        Disc(0.5f) with { Name = "wheel1", Origin = new(0.85f, -0.45f) });

    /// <summary>A housing below, and a plate above that sinks into it on a spring.</summary>
    private static BlockShape SliderSuspension() => new(
        Polygon((-0.925f, -0.925f), (0.925f, -0.925f), (0.925f, -0.1f), (0.6f, 0f), (-0.6f, 0f), (-0.925f, -0.1f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -Cell, Facing.Bottom)],
        },
        Polygon((-0.3f, -0.3f), (0.3f, -0.3f), (0.925f, 0.2f), (0.925f, 0.525f), (-0.925f, 0.525f), (-0.925f, 0.2f)) with
        {
            Name = "slider",
            Origin = new(0f, HalfCell),
            Links = [.. LinkPoint.Pair(0f, HalfCell, Facing.Top)],
        });

    // A gun has link points only underneath, so that nothing beside its mount can catch it and jam it.
    private static BlockShape Cannon() => new(
        Polygon(
            (-1.65f, -0.53f), (0.05f, -0.53f), (0.05f, -0.2f), (1.7f, -0.2f),
            (1.7f, 0.3f), (0.05f, 0.3f), (-0.35f, 0.55f), (-1.65f, 0.55f)) with
        {
            Links = [.. LinkPoint.Pair(-Cell, -HalfCell, Facing.Bottom)],
        });

    /// <summary>It pushes towards +x, and its nozzle is at the back.</summary>
    private static BlockShape RocketEngine() => new(
        Polygon(
            (-0.62f, -0.53f), (0.62f, -0.53f), (0.93f, -0.22f), (0.93f, 0.22f),
            (0.62f, 0.53f), (-0.62f, 0.53f), (-0.93f, 0.4f), (-0.93f, -0.4f)) with
        {
            Links =
            [
                .. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom),
                .. LinkPoint.Pair(0f, HalfCell, Facing.Top),
            ],
        });

    private static BlockShape Laser() => new(
        Polygon(
            (-0.85f, -0.53f), (0.55f, -0.53f), (0.55f, -0.18f), (1.25f, -0.18f),
            (1.25f, 0.18f), (0.55f, 0.18f), (0.22f, 0.42f), (-0.85f, 0.42f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        });

    private static BlockShape FlameThrower() => new(
        Polygon(
            (-0.85f, -0.53f), (0.55f, -0.53f), (0.55f, -0.12f), (1.2f, -0.12f),
            (1.2f, 0.16f), (0.55f, 0.16f), (0.3f, 0.45f), (-0.85f, 0.45f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        });

    private static BlockShape Repulser() => new(
        Polygon((-0.85f, -0.53f), (0.85f, -0.53f), (0.85f, -0.1f), (0.5f, 0.55f), (-0.5f, 0.55f), (-0.85f, -0.1f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        });

    private static BlockShape MotorMount() => new(
        Polygon(
            (-0.85f, -0.53f), (0.85f, -0.53f), (0.85f, -0.25f),
            (0.3f, 0.25f), (-0.3f, 0.25f), (-0.85f, -0.25f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        },
        Polygon((-0.3f, -0.35f), (0.3f, -0.35f), (0.68f, 0.2f), (0.68f, 0.53f), (-0.68f, 0.53f), (-0.68f, 0.2f)) with
        {
            Name = "head",
            Links = [.. LinkPoint.Pair(0f, HalfCell, Facing.Top)],
        });

    private static BlockShape Engine() => new(
        Polygon(
            (-0.93f, -0.93f), (0.93f, -0.93f), (0.93f, 0.1f), (0.7f, 0.5f),
            (-0.35f, 0.5f), (-0.35f, 0.93f), (-0.8f, 0.93f), (-0.93f, 0.1f)) with
        {
            Links =
            [
                .. LinkPoint.Pair(0f, -Cell, Facing.Bottom),
                new(new(-Cell, -HalfCell), Facing.Left),
                new(new(Cell, -HalfCell), Facing.Right),
            ],
        });

    private static BlockShape CannonLight() => new(
        Polygon(
            (-1.2f, -0.53f), (0.3f, -0.53f), (0.3f, -0.15f), (1.4f, -0.15f),
            (1.4f, 0.2f), (0.3f, 0.2f), (-0.1f, 0.45f), (-1.2f, 0.45f)) with
        {
            Links = [.. LinkPoint.Pair(-HalfCell, -HalfCell, Facing.Bottom)],
        });

    private static BlockShape CannonHeavy() => new(
        Polygon(
            (-2f, -0.53f), (1.2f, -0.53f), (1.2f, -0.25f), (2.1f, -0.25f),
            (2.1f, 0.4f), (0.2f, 0.4f), (-0.3f, 0.75f), (-2f, 0.75f)) with
        {
            Links =
            [
                .. LinkPoint.Pair(-Cell - HalfCell, -HalfCell, Facing.Bottom),
                .. LinkPoint.Pair(HalfCell, -HalfCell, Facing.Bottom),
            ],
        });

    private static BlockShape MachineGun() => new(
        Polygon(
            (-0.95f, -0.53f), (0.5f, -0.53f), (0.5f, -0.27f), (1.3f, -0.27f),
            (1.3f, 0.22f), (0.5f, 0.22f), (0.3f, 0.4f), (-0.95f, 0.4f)) with
        {
            Links = [.. LinkPoint.Pair(-HalfCell, -HalfCell, Facing.Bottom)],
        });

    // The tube stands at 45 degrees, so that the shot arcs as it leaves.
    private static BlockShape Mortar() => new(
        Polygon(
            (-0.85f, -0.53f), (0.85f, -0.53f), (0.85f, 0.05f), (0.37f, 0.05f),
            (0.91f, 0.59f), (0.59f, 0.91f), (-0.27f, 0.05f), (-0.85f, 0.05f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        });

    private static BlockShape MissileLauncher() => new(
        Polygon((-0.95f, -0.53f), (1.05f, -0.53f), (1.05f, 0.3f), (-0.95f, 0.3f)) with
        {
            Links = [.. LinkPoint.Pair(-HalfCell, -HalfCell, Facing.Bottom)],
        });

    private static BlockShape MineLayer() => new(
        Polygon((-0.85f, -0.53f), (0.85f, -0.53f), (0.85f, 0.3f), (0.55f, 0.5f), (-0.85f, 0.5f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        });

    /// <summary>The carried block sits on the point "link_projectile", above the front cell.</summary>
    private static BlockShape BombLauncher() => new(
        Polygon((-0.925f, -0.53f), (0.925f, -0.53f), (0.925f, 0.53f), (-0.925f, 0.53f)) with
        {
            Links =
            [
                .. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom),
                new(new(HalfCell, HalfCell), Facing.Top, Name: "link_projectile"),
            ],
        });

    private static BlockShape Bomb() => new(
        Polygon(
            (-0.3f, -0.53f), (0.3f, -0.53f), (0.47f, -0.36f), (0.47f, 0.3f),
            (0.3f, 0.47f), (-0.3f, 0.47f), (-0.47f, 0.3f), (-0.47f, -0.36f)) with
        {
            Links = [new(new(0f, -HalfCell), Facing.Bottom)],
        });

    /// <summary>
    /// Held by the two points on top; the latch, below the front cell, is its second point, whatever is added later.
    /// </summary>
    private static BlockShape Release() => new(
        Polygon((-0.925f, -0.53f), (0.925f, -0.53f), (0.925f, 0.53f), (-0.925f, 0.53f)) with
        {
            Links =
            [
                new(new(-HalfCell, HalfCell), Facing.Top),
                new(new(HalfCell, -HalfCell), Facing.Bottom),
                new(new(HalfCell, HalfCell), Facing.Top),
            ],
        });

    /// <summary>
    /// A hip housing that carries two legs, each a thigh and a calf that hang straight down from their joints. A part
    /// is not mirrored with the block, so each is symmetric about its own joint.
    /// </summary>
    private static BlockShape Legs()
    {
        var thigh = Polygon((-0.19f, 0.2f), (0.19f, 0.2f), (0.15f, -1.22f), (-0.15f, -1.22f));
        var calf = Polygon(
            (-0.16f, 0.16f), (0.16f, 0.16f), (0.13f, -0.8f), (0.36f, -0.96f),
            (0.36f, -1.1f), (-0.36f, -1.1f), (-0.36f, -0.96f), (-0.13f, -0.8f));
        return new(
            Polygon(
                (-0.925f, -0.1f), (-0.925f, 0.525f), (0.925f, 0.525f),
                (0.925f, -0.1f), (0.45f, -0.5f), (-0.45f, -0.5f)) with
            {
                Links = [.. LinkPoint.Pair(0f, HalfCell, Facing.Top)],
            },
            thigh with { Name = "ThighR", Origin = new(0f, -HipDrop) },
            thigh with { Name = "ThighL", Origin = new(0f, -HipDrop) },
            calf with { Name = "CalfR", Origin = new(0f, -HipDrop - ThighLength) },
            calf with { Name = "CalfL", Origin = new(0f, -HipDrop - ThighLength) });
    }

    /// <summary>A turntable whose head, cut round below, can turn through a whole circle over its base.</summary>
    private static BlockShape MotorOmni() => new(
        Polygon(
            (-0.85f, -0.53f), (0.85f, -0.53f), (0.85f, -0.3f),
            (0.5f, -0.05f), (-0.5f, -0.05f), (-0.85f, -0.3f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -HalfCell, Facing.Bottom)],
        },
        Polygon((-0.3f, -0.6f), (0.3f, -0.6f), (0.62f, -0.3f), (0.62f, 0.53f), (-0.62f, 0.53f), (-0.62f, -0.3f)) with
        {
            Name = "head",
            Links = [.. LinkPoint.Pair(0f, HalfCell, Facing.Top)],
        });

    /// <summary>
    /// A cylinder on two cells, and the ram that slides out of it to the right, carrying a plate on the next column.
    /// It is mirrored by its scale, so the ram need not be symmetric.
    /// </summary>
    private static BlockShape SliderPiston() => new(
        Polygon(
            (-0.925f, -0.925f), (0.925f, -0.925f), (0.925f, 0.55f),
            (0.7f, 0.75f), (-0.7f, 0.75f), (-0.925f, 0.55f)) with
        {
            Links = [.. LinkPoint.Pair(0f, -Cell, Facing.Bottom)],
        },
        Polygon(
            (-1.9f, -0.2f), (-0.15f, -0.2f), (-0.15f, -0.925f), (0.525f, -0.925f),
            (0.525f, 0.925f), (-0.15f, 0.925f), (-0.15f, 0.2f), (-1.9f, 0.2f)) with
        {
            Name = "slider",
            Origin = new(Cell + HalfCell, 0f),
            Links = [new(new(HalfCell, -HalfCell), Facing.Right), new(new(HalfCell, HalfCell), Facing.Right)],
        });

    /// <summary>A point on two cells, held by its back to the front of a vehicle.</summary>
    private static BlockShape Spike() => new(
        Polygon((-0.925f, -0.925f), (-0.35f, -0.925f), (0.95f, 0f), (-0.35f, 0.925f), (-0.925f, 0.925f)) with
        {
            Links = [new(new(-Cell, -HalfCell), Facing.Left), new(new(-Cell, HalfCell), Facing.Left)],
        });

    /// <summary>
    /// The gearbox on the back column, held by its back. The bit that reaches over the two columns in front is a
    /// collider of its own in the template, since only it grinds.
    /// </summary>
    private static BlockShape Drill() => new(
        Polygon((-1.325f, -0.925f), (-0.3f, -0.925f), (-0.3f, 0.925f), (-1.325f, 0.925f)) with
        {
            Links =
            [
                new(new(-Cell - HalfCell, -HalfCell), Facing.Left),
                new(new(-Cell - HalfCell, HalfCell), Facing.Left),
            ],
        });
}

/*
 * Checks what point, circle, box and ray queries find, and in what order. Polygon colliders are
 * compared with Skia's own test of the same outline at random points; the other cases place shapes
 * whose edges are known and ask just inside and just outside them. Queries are often made without
 * running a step, because shapes must follow a write at once. The list passed to a query is
 * refilled by each call, so a single list serves a whole test.
 */
using System.Collections.Immutable;
using SkiaSharp;
using static Ferrowyn.Engine.Tests.Physics.Rig;

namespace Ferrowyn.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Simple outlines that are awkward in different ways: clockwise order, points on a straight
    /// edge, repeated points, a repeated closing point and several inward corners.
    /// </summary>
    private static readonly Dictionary<string, ImmutableArray<Vector2>> Outlines = new()
    {
        ["clockwise wedge"] = [new(0, 0), new(0, 2), new(3, 0)],
        ["box with needless points"] = [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(2, 2), new(0, 2), new(0, 0)],
        ["corner"] = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)],
        ["stairs"] = [new(0, 0), new(3, 0), new(3, 1), new(2, 1), new(2, 2), new(1, 2), new(1, 3), new(0, 3)],
        ["cup"] = [new(-3, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(-2, 1), new(-2, 3), new(-3, 3)],
        ["cross"] =
        [
            new(-1, -3), new(1, -3), new(1, -1), new(3, -1), new(3, 1), new(1, 1),
            new(1, 3), new(-1, 3), new(-1, 1), new(-3, 1), new(-3, -1), new(-1, -1),
        ],
        ["disc"] = [.. Enumerable.Range(0, 24).Select(i => Angles.Direction(i * 15f) * 3f)],
        ["star"] = [.. Enumerable.Range(0, 14).Select(i => Angles.Direction(i * 360f / 14) * (i % 2 == 0 ? 3f : 1f))],
    };

    private readonly GameDriver game = new();
    private readonly List<Collider> found = [];

    public static TheoryData<string> OutlineNames => [.. Outlines.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(OutlineNames))]
    public void A_polygon_covers_exactly_its_outline_and_is_found_once(string name)
    {
        var outline = Outlines[name];
        var shape = At("shape", 0f, 0f, new PolygonCollider { Points = outline }).EnterScene();
        // Invariant formatting keeps the decimal point whatever the culture; a comma would change
        // the numbers in the path.
        using var path = SKPath.ParseSvgPathData(
            $"M{string.Join(' ', outline.Select(point => FormattableString.Invariant($"{point.X} {point.Y}")))}Z");

        foreach (var side in (float[])[1f, -1f])
        {
            shape.LocalScale = new Vector3(side, 1f, 1f);
            for (var i = 0; i < 1000; i++)
            {
                // The range goes 0.5 beyond the largest outlines, so points outside are tried on
                // all sides.
                var (x, y) = (GameRandom.Range(-3.5f, 3.5f), GameRandom.Range(-3.5f, 3.5f));
                // The count must be exactly 1 inside: a concave shape handled in several pieces
                // could otherwise be found more than once. The outline is tested unmirrored, so
                // only the query point takes the side.
                Assert.Equal(path.Contains(x, y) ? 1 : 0, NamesAt(x * side, y).Length);
            }
        }

        // The circle covers the whole shape and so every possible piece of it.
        PhysicsWorld.OverlapCircle(Vector2.Zero, 120f, found);
        Assert.Single(found);
    }

    [Fact]
    public void Overlaps_find_every_active_collider_in_a_fixed_order_and_points_the_nearest_first()
    {
        // Queries must not depend on which layers collide, so the two shapes have to be found even
        // with this off.
        PhysicsWorld.SetLayersCollide(Layers.Default, Layers.Default, false);
        var far = At("far", 0f, 0f, new BoxCollider()).EnterScene();
        var near = At("near", 0f, 0f, new Body { IsKinematic = true }, new CircleCollider { IsTrigger = true })
            .EnterScene();
        var hidden = Crate("hidden", 0f, 0f).Object;
        (far.LocalPosition, near.LocalPosition, hidden.Active) = (new(0f, 0f, 5f), new(0f, 0f, -5f), false);

        // A smaller z is nearer, so -5 comes before 5. The circle query below gives the opposite
        // order, as it does not sort by depth.
        Assert.Equal(["near", "far"], NamesAt(0f, 0f));
        // Both shapes end at x = 0.5, half a unit from this centre, so 0.505 just reaches them and
        // 0.495 does not.
        PhysicsWorld.OverlapCircle(new Vector2(1f, 0f), 0.505f, found);
        Assert.Equal(["far", "near"], found.Names());
        PhysicsWorld.OverlapCircle(new Vector2(1f, 0f), 0.495f, found);
        Assert.Empty(found);
        // The corner at (0.495, 0.495) lies just inside the square but 0.7 from the centre,
        // outside the round shape of radius 0.5. A test by bounds alone would find both.
        PhysicsWorld.OverlapBox(new Rect(0.495f, 0.495f, 1f, 1f), found);
        Assert.Equal(["far"], found.Names());
        PhysicsWorld.OverlapBox(new Rect(0.505f, 0f, 1f, 1f), found);
        Assert.Empty(found);
    }

    [Fact]
    public void Shapes_follow_every_write_at_once_and_have_tight_bounds()
    {
        var box = new BoxCollider { Size = new(2f, 1f), Offset = new(1f, 0f) };
        var block = At("block", 0f, 0f, new Body { IsKinematic = true }).With(At("arm", 2f, 0f, box)).EnterScene();
        Assert.Equal(["arm"], NamesAt(3.9f, 0f));

        block.Position = new Vector3(10f, 0f, 0f);
        block.LocalScale = new Vector3(-2f, 1f, 1f);
        // The box centre is 2 + 1 = 3 from the block, so at scale -2 it lies at 10 - 6 = 4 with a
        // width of 4: from 2 to 6.
        Assert.Equal(new Rect(2f, -0.5f, 4f, 1f), box.Bounds);
        Assert.Equal(["arm"], NamesAt(2.1f, 0f));

        // A half turn about y mirrors it back.
        block.Rotation = Quaternion.FromEuler(new Vector3(0f, 180f, 0f));
        box.Size = new Vector2(2f, 6f);
        // Turned about, the box lies from 14 to 18, and the new height reaches up to 3, so the
        // point is just within the corner.
        Assert.Equal(["arm"], NamesAt(17.9f, 2.9f));

        // The collider outlives its body and has to stay findable without one.
        block.Require<Body>().DestroyNow();
        Assert.Null(box.Body);
        Assert.Equal(["arm"], NamesAt(17.9f, 2.9f));

        block.LocalScale = Vector3.Zero;
        // A shape without area must get through a step as well as disappear from queries.
        game.RunSteps();
        Assert.Empty(NamesAt(10f, 0f));
    }

    [Fact]
    public void An_outline_that_crosses_itself_is_reported_once_and_the_world_goes_on()
    {
        // The edges from (0, 0) to (1, 1) and from (1, 0) to (0, 1) cross at (0.5, 0.5).
        var knot = new PolygonCollider { Points = [new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f), new(-1f, 3f)] };
        At("knot", 0f, 0f, knot).EnterScene();
        Crate("crate", 9f, 0f, Weightless());

        game.RunSteps(2);

        Assert.Equal(["crate"], NamesAt(9f, 0f));
        // Two steps have run, so a report made anew in each step would raise the count.
        Assert.Equal(1, game.ExpectError("crosses itself"));
    }

    [Fact]
    public void A_ray_gives_all_its_hits_nearest_first()
    {
        Floor().SetLayer("Platform");
        At("cross", 2f, 10f, new PolygonCollider { Points = Outlines["cross"] }).EnterScene();
        At("muzzle", 0f, 20f, new CircleCollider { IsTrigger = true }).EnterScene();
        var hits = new List<RayHit>();

        // The direction has length 3, yet distances come out in world units. The ray starts inside
        // the trigger, which counts as a hit at 0, and meets the arm of the cross at y = 11, so at
        // 20 - 11 = 9.
        PhysicsWorld.CastRay(new Vector2(0f, 20f), new Vector2(0f, -3f), 50f, hits);
        Assert.Equal(
            [("muzzle", 0f), ("cross", 9f), ("floor", 20f)],
            hits.Select(hit => (hit.Collider.Object.Name, MathF.Round(hit.Distance, 3))));

        var ground = LayerMask.Of("Platform");
        // The mask leaves only the floor, and an unlimited length must still give a finite point
        // and normal.
        PhysicsWorld.CastRay(new Vector2(0f, 20f), -Vector2.UnitY, float.PositiveInfinity, hits, ground);
        Near.Equal(Vector2.Zero, Assert.Single(hits).Point);
        Near.Equal(Vector2.UnitY, hits[0].Normal);
    }
}

/*
 * Checks the helpers for aiming, angles, rounding, colours, geometry, splines, transitions and
 * ground search against numbers worked out by hand. Most are plain functions and need no game; the
 * transition needs frame time and the ground search needs a scene, so those two tests start one.
 * Exact comparisons are used where the result must be hit precisely, and tolerances where it is
 * searched for or passes through trigonometry.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class MathTests
{
    /// <summary>
    /// At 60 units the target is out of reach, and the answer is 45 degrees, the angle that throws
    /// furthest over level ground.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 45f)]
    [InlineData(0f, 5f, -17.96875f)]
    public void A_launcher_has_an_aim_out_of_reach_and_straight_above(float x, float y, float elevation) =>
        Assert.Equal(elevation, Util.Math.GetProjectileAngle(Vector2.Zero, new Vector2(x, y), speed: 20f));

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-12f, -2f)]
    public void The_aiming_search_comes_close_to_the_exact_low_angle(float x, float y)
    {
        var target = new Vector2(x, y);
        var (reachable, high, low) = Util.Math.CalcProjectileAngle(Vector2.Zero, target, speed: 20f);

        Assert.True(reachable);
        Assert.Equal(low, Util.Math.GetProjectileAngle(Vector2.Zero, target, speed: 20f), tolerance: 1.5f);
        // Each exact angle is proved by flying it: the time to cover the horizontal distance at
        // the sideways speed must also bring the shot to height y. Distances are taken as
        // positive, so a target on the left is aimed at as if on the right.
        Assert.All([high, low], angle =>
        {
            var velocity = 20f * Angles.Direction(angle);
            var seconds = float.Abs(x) / velocity.X;
            Near.Equal(new(float.Abs(x), y), Util.Math.GetParabolicMotion(Vector2.Zero, velocity, seconds), 0.01f);
        });
        Assert.Equal((false, 0f, 0f), Util.Math.CalcProjectileAngle(Vector2.Zero, target, speed: 2f));
    }

    [Fact]
    public void Angles_keep_their_senses_and_ranges()
    {
        // The range runs from 0 up to but not including 360, so two full turns give 0.
        Assert.Equal([330f, 0f], [Util.Math.NormalizeDegree(-30f), Util.Math.NormalizeDegree(720f)]);
        // The result is not normalized: pointing left gives -270, the same direction as 90.
        Assert.Equal(-270f, Util.Math.UpvectorToEulerZ(-Vector2.UnitX));
        Assert.Equal(-90f, Util.Math.Angle2D(Vector2.UnitY, 3f * Vector2.UnitX));
        // This one counts the other way, as 90 means right here, so it does not undo
        // UpvectorToEulerZ.
        Near.Equal(Vector2.UnitX, Util.Math.EulerZToUpvector(90f));

        var facing = Util.Math.UpvectorToQuaternion(Vector2.UnitX);
        Near.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, facing));
        // The rotation also turns the object over, so its z axis points backwards.
        Near.Equal(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, facing));

        // The last argument is an angle in degrees, not a share: 30 of the 90 degrees between the
        // two.
        Assert.Equal(30f, Util.Math.SlerpAngle(Quaternion.Identity, Quaternion.AboutZ(90f), 30f).EulerZ, 0.01f);
        // Equal rotations have no angle between them to divide by, and the result must still be a
        // valid rotation.
        Assert.Equal(Quaternion.Identity, Util.Math.SlerpAngle(Quaternion.Identity, Quaternion.Identity, 0f));
    }

    [Fact]
    public void Numbers_are_rounded_packed_and_split()
    {
        // Halves go to the even neighbour with fractions.
        Assert.Equal([2f, 4f], [Util.Math.Quantize(2.5f, 1), Util.Math.Quantize(3.5f, 1)]);
        // Whole numbers differ: -15 in steps of 10 gives -10. A step of 0 gives 0 instead of
        // dividing.
        Assert.Equal([-10, 0], [Util.Math.Quantize(-15, 10), Util.Math.Quantize(7, 0)]);
        // Each whole number gets an equal share of the range, so 4 starts at 0.5, and t = 1 does
        // not run on to 5.
        Assert.Equal([3, 4, 4], new[] { 0.49f, 0.5f, 1f }.Select(t => Util.Math.InterpolateEven(3, 4, t)));
        // Three values make two stretches, so 0.75 is halfway along the second; t below 0 is held
        // at the start.
        Assert.Equal([0f, 15f, 20f], new[] { -1f, 0.75f, 1f }.Select(t => Util.Math.Lerp([0f, 10f, 20f], t)));
        Assert.Equal((2, -1), Util.Math.DecodeInt(Util.Math.EncodetInt(2, -1)));

        Util.SplitTime(out var min, out var sec, out var hundredths, 119.999f);
        // Everything is cut off and nothing rounded, or 119.999 would show as two minutes.
        Assert.Equal((1, 59, 99), (min, sec, hundredths));
    }

    [Fact]
    public void A_colour_needs_all_eight_digits()
    {
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), Util.Math.HexToColor("#FF000080"));
        // White is the answer for text that cannot be read. 0x000080 has eight characters, but x
        // is not a digit.
        Assert.All(["FF0000", "0x000080", "", null], hex => Assert.Equal(Color.White, Util.Math.HexToColor(hex)));
        // Hue runs from 0 to 1, so 0.75 stands for 270 degrees.
        Assert.Equal(new Color(0.5f, 0f, 1f), Util.Math.HSVToRGB(0.75f, 1f, 1f));
    }

    /// <summary>
    /// A line right through meets two borders, and the right one is reported before the left, the
    /// one at y = 10 before the one at y = 0. A segment wholly inside, or lying along a border,
    /// meets none and leaves the point at zero.
    /// </summary>
    [Theory]
    [InlineData(-5f, 5f, 15f, 5f, true, 10f, 5f)]
    [InlineData(5f, -5f, 5f, 15f, true, 5f, 10f)]
    [InlineData(4f, 2f, 2f, -2f, true, 3f, 0f)]
    [InlineData(2f, 2f, 3f, 3f, false, 0f, 0f)]
    [InlineData(10f, 2f, 10f, 3f, false, 0f, 0f)]
    public void A_segment_meets_the_borders_in_a_fixed_order(
        float x1, float y1, float x2, float y2, bool meets, float x, float y)
    {
        Assert.Equal(meets, Util.LineRectIntersection(new(0f, 0f, 10f, 10f), new(x1, y1), new(x2, y2), out var point));
        Assert.Equal(new Vector2(x, y), point);
    }

    [Fact]
    public void A_spline_is_asked_by_distance_and_never_reaches_its_last_stretchs_end()
    {
        Vector3[] points = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f)];
        var spline = new Util.Math.CatmullRomSpline();
        spline.Create(points, loop: true);
        // A loop of four points has four stretches of ten positions each.
        Assert.Equal(40, spline.positions.Length);

        spline.Create(points);
        // An open spline starts at its second point, as the outer points only shape the curve.
        Assert.Equal((points[1], -Vector3.UnitZ), spline.GetPoint(-1f));
        Near.Equal(new(12.5f, 0f, 0f), spline.GetPoint(2.5f).Position);
        // Positions are one unit apart from 10 to 19, and a distance past the last is held there,
        // so 20 is never returned.
        Assert.All([8.5f, 99f], distance => Near.Equal(new(19f, 0f, 0f), spline.GetPoint(distance).Position));
    }

    [Fact]
    public void A_steady_transition_stops_at_its_target()
    {
        using var game = new GameDriver();
        game.RunFrames();
        var transition = new Util.Math.LinearTransition(duration: 0.5f);
        transition.SetTarget(-0.99f);

        // No frame passes between these calls, so each moves by the same frame time, and half a
        // second takes 30 steps. Update returns false once the target is reached.
        Assert.Equal(30, Enumerable.Range(0, 60).Count(_ => transition.Update()));
        Assert.Equal(-0.99f, transition.Get());
    }

    [Fact]
    public void The_ground_is_found_through_other_layers_and_a_wrong_layer_is_refused()
    {
        using var game = new GameDriver();
        SceneObject.Create("Crate").With(new CircleCollider { Radius = 2f });
        SceneObject.Create("Ground").With(new CircleCollider { Radius = 1f }).SetLayer("Platform");

        // The crate's top at y = 2 is higher but on another layer, so the ground's top at 1 is
        // found. The z of the start is not carried over.
        Near.Equal(Vector3.UnitY, Util.Physics.GetPlatformPoint(new(0f, 50f, 3f)), 0.02f);
        // With no ground below, the starting point comes back whole, z included.
        Assert.Equal(new(9f, 50f, 3f), Util.Physics.GetPlatformPoint(new(9f, 50f, 3f)));

        Assert.True(Util.Physics.SetPhysics2DMatrix("Platform", "Default", false));
        // Set in one order and read in the other, since a pair of layers has a single setting.
        Assert.False(Util.Physics.IsEnabledPhysics2DMatrix("Default", "Platform"));
        Assert.False(Util.Physics.SetPhysics2DMatrix("Platform", "Nowhere", false));
        game.ExpectError("valid name of column layer.");
    }
}

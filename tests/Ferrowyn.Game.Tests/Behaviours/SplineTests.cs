/*
 * Checks the closed curve that Spline lays through its points, and the length measured along it.
 * Through makes the calls in the order that a spline needs: StartPoint, the points, EndPoint and
 * then MakeCurve.
 */
namespace Ferrowyn.Game.Tests.Behaviours;

public sealed class SplineTests
{
    [Fact]
    public void Two_points_are_doubled_into_a_closed_loop_that_swings_past_both_ends()
    {
        var spline = Through(new(0f, 0f), new(4f, 0f));

        // Four control points with 15 samples each, plus the closing one, make 61.
        Assert.Equal(61, spline.curve.Count);
        Assert.All(spline.curve, point => Assert.Equal(0f, point.Y));
        Assert.Equal(-0.5f, spline.curve.Min(point => point.X), tolerance: 0.05f);
        Assert.Equal(4.5f, spline.curve.Max(point => point.X), tolerance: 0.05f);
        // Both long ways measure 4, and each swing goes 0.5 out and back, about 10 in all. The
        // samples just miss the tips, hence 9.99.
        Assert.Equal(9.99f, spline.curveLength, tolerance: 0.01f);
    }

    [Fact]
    public void A_square_is_rounded_through_its_corners_and_an_empty_outline_keeps_the_last()
    {
        Vector2[] corners = [new(0f, 0f), new(0f, 2f), new(2f, 2f), new(2f, 0f)];
        var spline = Through(corners);

        Assert.Equal(61, spline.curve.Count);
        Assert.Equal(corners, spline.curve.Where((_, i) => i % 15 == 0).Take(4));
        Assert.Equal(spline.curve[0], spline.curve[^1]);
        // The curve meets the corners, so it is no shorter than the square's outline of 8, and it
        // stays below the circle around them, about 8.89.
        Assert.InRange(spline.curveLength, 8f, 2f * float.Pi * float.Sqrt(2f));

        var length = spline.curveLength;
        spline.StartPoint();
        spline.EndPoint();
        spline.MakeCurve();
        Assert.Equal((61, length), (spline.curve.Count, spline.curveLength));
        Assert.Equal(Vector2.Zero, spline.getpos(8));
    }

    private static Spline Through(params Vector2[] points)
    {
        var spline = new Spline();
        spline.StartPoint();
        foreach (var point in points)
            spline.AddPoint(point);

        spline.EndPoint();
        spline.MakeCurve();
        return spline;
    }
}

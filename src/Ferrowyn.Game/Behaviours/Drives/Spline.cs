namespace Ferrowyn.Game.Behaviours.Drives;

/// <summary>A smooth closed outline through control points, sampled into short straight segments.</summary>
public sealed class Spline
{
    /// <summary>Samples for each control point.</summary>
    private const int segments = 15;

    private readonly List<Vector2> points = [];

    /// <summary>It ends with its first point again.</summary>
    public List<Vector2> curve { get; } = [];

    public float curveLength { get; private set; }

    public void StartPoint() => points.Clear();

    public void AddPoint(Vector2 p) => points.Add(p);

    /// <summary>Pads two or three control points to four.</summary>
    public void EndPoint()
    {
        if (points.Count == 2)
            points.Insert(0, points[0]);

        if (points.Count == 3)
            points.Add(points[^1]);
    }

    /// <summary>Without control points the last outline stays.</summary>
    public void MakeCurve()
    {
        if (points.Count == 0)
            return;

        curve.Clear();
        for (var idx = 0; idx < points.Count; idx++)
        {
            for (var sample = 0; sample < segments; sample++)
                curve.Add(Interpolation(idx, sample / (float)segments));
        }

        curve.Add(points[0]);
        curveLength = 0f;
        for (var i = 1; i < curve.Count; i++)
            curveLength += Vector2.Distance(curve[i - 1], curve[i]);
    }

    /// <summary>The point at a share t of the cubic piece from one control point to the next.</summary>
    public Vector2 Interpolation(int idx, float t)
    {
        var (from, to) = (getpos(idx), getpos(idx + 1));
        var leaving = (to - getpos(idx - 1)) / 2f;
        var arriving = (getpos(idx + 2) - from) / 2f;
        var rest = 1f - t;
        return rest * rest * ((1f + 2f * t) * from + t * leaving) + t * t * ((3f - 2f * t) * to - rest * arriving);
    }

    /// <summary>The index wraps round once. Beyond that the point is the origin.</summary>
    public Vector2 getpos(int idx) =>
        idx >= -points.Count && idx < 2 * points.Count ? points[(idx + points.Count) % points.Count] : Vector2.Zero;
}

using SkiaSharp;

namespace Ferrowyn.Engine.Drawing.Particles;

/// <summary>A line along the way that its object has come, which tapers and fades with age.</summary>
public sealed class Trail : EffectVisual
{
    /// <summary>A shorter move, in world units, has no direction that can be trusted.</summary>
    private const float ShortestStep = 0.02f;

    /// <summary>The oldest first.</summary>
    private readonly List<(Vector2 Position, float Age)> points = [];

    private Rect bounds;

    /// <summary>How long a place stays on the line.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>At the object, in world units.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>At the object.</summary>
    public Color Color { get; set; } = Color.White;

    public override Rect Bounds => bounds;

    internal override bool IsBlank => points.Count < 2;

    public override void Clear()
    {
        points.Clear();
        bounds = default;
    }

    internal override void Advance(float seconds)
    {
        for (var i = 0; i < points.Count; i++)
            points[i] = (points[i].Position, points[i].Age + seconds);

        var position = Object.Position.XY;
        if (points.Count == 0 || Vector2.Distance(points[^1].Position, position) >= ShortestStep)
            points.Add((position, 0f));

        ShortenTail();

        bounds = Rect.FromCenter(position, new Vector2(Width));
        foreach (var point in points)
            bounds = bounds.Union(Rect.FromCenter(point.Position, new Vector2(Width)));
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        var batch = PerRun<QuadBatch>.Value;
        var pixel = 1f / canvas.PixelsPerUnit().X;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (SectionAt(i - 1), SectionAt(i));
            batch.Add(from.Edge(-1f), to.Edge(-1f), to.Edge(1f), from.Edge(1f));

            // Patches are drawn with hard edges, so each side gets a fringe that fades out over one pixel.
            batch.Add(from.Edge(1f), to.Edge(1f), to.Fringe(1f, pixel), from.Fringe(1f, pixel));
            batch.Add(from.Edge(-1f), to.Edge(-1f), to.Fringe(-1f, pixel), from.Fringe(-1f, pixel));
        }

        batch.Flush(canvas, image: null, Material);
    }

    /// <summary>The end slides along its piece of the line, so that it does not jump from point to point.</summary>
    private void ShortenTail()
    {
        while (points.Count > 1 && points[1].Age >= Seconds)
            points.RemoveAt(0);

        if (points.Count > 1 && points[0].Age > Seconds)
        {
            var expired = float.InverseLerp(points[0].Age, points[1].Age, Seconds);
            points[0] = (Vector2.Lerp(points[0].Position, points[1].Position, expired), Seconds);
        }
    }

    private Section SectionAt(int index)
    {
        var way = points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var strength = float.InverseLerp(Seconds, 0f, points[index].Age);
        return new Section(
            points[index].Position,
            new Vector2(-way.Y, way.X).Normalized,
            Width / 2f * strength,
            Color.Faded(strength).ToSkia());
    }

    /// <summary>A cut across the line. Its sides are -1 and 1.</summary>
    private readonly record struct Section(Vector2 Center, Vector2 Across, float HalfWidth, SKColor Color)
    {
        public (Vector2, SKColor) Edge(float side) => (Center + Across * side * HalfWidth, Color);

        public (Vector2, SKColor) Fringe(float side, float width) =>
            (Center + Across * side * (HalfWidth + width), Color.WithAlpha(0));
    }
}

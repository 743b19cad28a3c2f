namespace Ferrowyn.Engine.Maths;

/// <summary>An upright rectangle, given by its lower-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>The left and bottom edges are inside, the right and top edges outside.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) =>
        other.Left < Right && Left < other.Right && other.Bottom < Top && Bottom < other.Top;

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>What two rectangles that overlap have in common.</summary>
    public Rect Intersection(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright box around the rectangle, once a map has moved, turned and scaled it.</summary>
    public Rect BoundsUnder(in Matrix3x2 map) =>
        FromCenter(Vector2.Transform(Center, map), Vector2.Abs(map.X * Width) + Vector2.Abs(map.Y * Height));
}

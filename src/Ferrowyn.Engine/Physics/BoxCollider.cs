/*
 * Supplies Collider with a single polygon piece, which NewPiece creates without corners and Fit
 * then shapes from the same Outline that Measure takes its bounds from.
 */
using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ferrowyn.Engine.Physics;

/// <summary>A rectangle centred on the offset, which turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    /// <summary>
    /// A zero, negative or NaN side gives no piece, so the next CatchUp removes the fixture.
    /// </summary>
    private protected override int PieceCount => Size is { X: > 0f, Y: > 0f } ? 1 : 0;

    private Rect Outline => Rect.FromCenter(Vector2.Zero, Size);

    private protected override Shape NewPiece() => new PolygonShape(density: 0f);

    private protected override void Fit(Shape piece, int index, Matrix3x2 map) =>
        Shapes.FitBox((PolygonShape)piece, Outline, map);

    private protected override Rect Measure(Matrix3x2 map) => Outline.BoundsUnder(map);
}

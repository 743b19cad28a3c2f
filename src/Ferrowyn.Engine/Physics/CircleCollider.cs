/*
 * Supplies Collider with a single round piece, placed at the map's translation and sized by
 * RadiusUnder in both Fit and Measure, so the solver's disc and the reported bounds agree.
 */
using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ferrowyn.Engine.Physics;

/// <summary>A disc around the offset. Under an uneven scale it stays round, and takes the larger one.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override int PieceCount => Radius > 0f ? 1 : 0;

    private protected override Shape NewPiece() => new CircleShape(Radius, density: 0f);

    private protected override void Fit(Shape piece, int index, Matrix3x2 map)
    {
        ((CircleShape)piece).Position = map.Translation.ToSolver();
        piece.Radius = RadiusUnder(map);
    }

    private protected override Rect Measure(Matrix3x2 map) =>
        Rect.FromCenter(map.Translation, new Vector2(2f * RadiusUnder(map)));

    /// <summary>
    /// The lengths of the map's X and Y rows are the scales along the two local axes: radius 0.5
    /// scaled by (2, 3) gives 1.5.
    /// </summary>
    private float RadiusUnder(Matrix3x2 map) => Radius * MathF.Max(map.X.Length(), map.Y.Length());
}

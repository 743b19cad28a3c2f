using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Ferrowyn.Engine.Physics;

/// <summary>
/// A shape that collides and can be found. It belongs to the nearest body at or above its object; without one it is
/// fixed scenery.
/// </summary>
public abstract class Collider : Component, IObjectWatcher
{
    /// <summary>A smaller change of place or scale within the body is not worth reshaping for.</summary>
    private const float SmallestChange = 0.0005f;

    /// <summary>The solver cannot work with a shape that is scaled to less than this share of its area.</summary>
    private const float SmallestAreaScale = 0.000001f;

    private const ObjectChange Watched =
        ObjectChange.Position | ObjectChange.Rotation | ObjectChange.Scale | ObjectChange.Parent | ObjectChange.Layer;

    private Simulation? simulation;
    private SolverBody? holder;
    private Matrix3x2 fittedMap;
    private bool isStale;
    private bool isShapeStale;

    private protected Collider()
    {
    }

    /// <summary>Where the shape's origin lies in the object's local space.</summary>
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>A trigger stops nothing and has no mass; it reports what enters and leaves it.</summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Without one the collider has <see cref="Surface.Plain"/>.</summary>
    public Surface? Surface
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The body that the collider belongs to; null for scenery.</summary>
    public Body? Body => Body.Carrying(Object);

    /// <summary>
    /// The tightest upright box around the shape in the world, where its object is now, active or not.
    /// </summary>
    public Rect Bounds => Measure(Matrix3x2.CreateTranslation(Offset) * Object.PlaneToWorld);

    /// <summary>The body that holds the pieces now. Unlike <see cref="Body"/> it costs no search.</summary>
    internal Body? Carrier { get; private set; }

    internal List<Fixture> Pieces { get; } = [];

    internal long Order { get; private set; }

    /// <summary>How many convex pieces make up the shape; none when it has no area.</summary>
    private protected abstract int PieceCount { get; }

    void IObjectWatcher.OnObjectChanged(SceneObject changed, ObjectChange change)
    {
        if (simulation is { IsPosing: false } && (change & Watched) != 0)
            MarkStale();
    }

    internal void MarkStale()
    {
        if (isStale || simulation is null)
            return;

        isStale = true;
        simulation.RefreshLater(this);
    }

    /// <summary>The body is going; the collider may stay and find another.</summary>
    internal void LeaveBody()
    {
        RemovePieces();
        MarkStale();
    }

    internal void CatchUp()
    {
        isStale = false;
        if (simulation is null)
            return;

        var body = Body is { Solver: not null } active ? active : null;
        var map = Matrix3x2.CreateTranslation(Offset) * (body?.MapFrom(Object) ?? Object.PlaneToWorld);
        var pieceCount = MathF.Abs(map.GetDeterminant()) > SmallestAreaScale ? PieceCount : 0;
        if (body != Carrier || pieceCount != Pieces.Count)
        {
            RemovePieces();
            AddPieces(body, pieceCount, map);
        }

        if (Pieces.Count > 0 && (isShapeStale || !IsNear(map, fittedMap)))
            Refit(map);

        var layer = Object.Layer;
        foreach (var piece in Pieces)
        {
            piece.CollisionCategories = (Category)(1 << layer);
            piece.CollidesWith = IsTrigger ? Category.None : (Category)simulation.PartnersOf(layer).Bits;
        }
    }

    private protected abstract Shape NewPiece();

    /// <summary>Rewrites one piece in place, so that rescaling allocates nothing and keeps the contacts.</summary>
    private protected abstract void Fit(Shape piece, int index, Matrix3x2 map);

    private protected abstract Rect Measure(Matrix3x2 map);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        isShapeStale = true;
        MarkStale();
    }

    protected sealed override void OnEnable()
    {
        simulation = PerRun<Simulation>.Value;
        Order = simulation.Add(this);
        MarkStale();
    }

    protected sealed override void OnDisable()
    {
        RemovePieces();
        simulation!.Remove(this);
        simulation = null;
    }

    private static bool IsNear(Matrix3x2 a, Matrix3x2 b) =>
        Vector2.Distance(a.X, b.X) + Vector2.Distance(a.Y, b.Y) + Vector2.Distance(a.Z, b.Z) < SmallestChange;

    private void AddPieces(Body? body, int count, Matrix3x2 map)
    {
        if (count == 0)
            return;

        Carrier = body;
        holder = body?.Solver;
        if (holder is null)
            simulation!.World.Add(holder = new SolverBody { IgnoreCCD = true });

        for (var i = 0; i < count; i++)
        {
            var shape = NewPiece();
            Fit(shape, i, map);
            var piece = new Fixture(shape) { Tag = this };
            holder.Add(piece);
            Pieces.Add(piece);
        }

        isShapeStale = true;
    }

    private void RemovePieces()
    {
        if (holder is null)
            return;

        foreach (var piece in Pieces)
            holder.Remove(piece);

        if (Carrier is null)
            holder.World.Remove(holder);

        Carrier?.MarkMassStale();
        Pieces.Clear();
        (holder, Carrier) = (null, null);
    }

    private void Refit(Matrix3x2 map)
    {
        (fittedMap, isShapeStale) = (map, false);
        var surface = Surface ?? Surface.Plain;
        for (var i = 0; i < Pieces.Count; i++)
        {
            var piece = Pieces[i];
            Fit(piece.Shape, i, map);
            piece.Friction = surface.Friction;
            piece.Restitution = surface.Bounciness;

            // Writing the density makes the library weigh the new outline.
            piece.Shape.Density = IsTrigger ? 0f : 1f;
        }

        // Placing the body where it already is makes the library measure its pieces again.
        var position = holder!.Position;
        holder.SetTransformIgnoreContacts(ref position, holder.Rotation);
        for (var edge = holder.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Contact.ResetFriction();
            edge.Contact.ResetRestitution();
        }

        Carrier?.MarkMassStale();
    }
}

namespace Ferrowyn.Engine.Scene;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private WorldPose world;
    private bool isWorldStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    /// <summary>What is written is normalised; the all-zero quaternion means no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    /// <summary>A negative component mirrors the object and everything below it.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;

            localScale = value;
            PoseChanged(ObjectChange.Scale);
        }
    }

    /// <summary>Degrees counter-clockwise about z. It reads from 0 up to 360.</summary>
    public float LocalAngle
    {
        get => localRotation.EulerZ;
        set => LocalRotation = Quaternion.AboutZ(value);
    }

    /// <summary>The place in the world. z only orders the drawing: smaller is nearer.</summary>
    public Vector3 Position
    {
        get => World.Matrix.Translation;
        set => LocalPosition = ToLocal(value);
    }

    public Quaternion Rotation
    {
        get => World.Rotation;
        set => LocalRotation = ToLocal(value);
    }

    /// <inheritdoc cref="LocalAngle"/>
    public float Angle
    {
        get => Rotation.EulerZ;
        set => Rotation = Quaternion.AboutZ(value);
    }

    /// <summary>The product of the scales from the root down, signs included.</summary>
    public Vector3 Scale => World.Scale;

    /// <summary>The object's x axis by rotation alone: its own mirroring is ignored.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Takes local points into the world, seen along z.</summary>
    public Matrix3x2 PlaneToWorld
    {
        get
        {
            ref readonly var matrix = ref World.Matrix;
            return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
        }
    }

    private ref readonly WorldPose World
    {
        get
        {
            if (isWorldStale)
                UpdateWorld();

            return ref world;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        var change = ObjectChange.None;
        if (position.XY != localPosition.XY)
            change |= ObjectChange.Position;

        if (position.Z != localPosition.Z)
            change |= ObjectChange.Depth;

        if (rotation != localRotation && Normalize(rotation) is var unit && unit != localRotation)
        {
            localRotation = unit;
            change |= ObjectChange.Rotation;
        }

        localPosition = position;
        if (change != ObjectChange.None)
            PoseChanged(change);
    }

    public void SetPose(Vector3 position, Quaternion rotation) => SetLocalPose(ToLocal(position), ToLocal(rotation));

    public Vector3 PointToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, World.Matrix);

    /// <summary>Along an axis that is scaled to nothing, every point lies at 0.</summary>
    public Vector3 PointToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.PointToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation)), localScale);
    }

    /// <summary>Leaves the local z exactly as it is, so that no rounding creeps into it step after step.</summary>
    internal void SetPoseInPlane(Vector2 position, Quaternion rotation)
    {
        var local = Parent?.PointToLocal(position.WithZ(Parent.Position.Z)).XY ?? position;
        SetLocalPose(local.WithZ(localPosition.Z), ToLocal(rotation));
    }

    private static Quaternion Normalize(Quaternion rotation) => rotation.LengthSquared() switch
    {
        // Left alone when it is a unit already, so that a pose reads back exactly as it was written.
        > 0.999999f and < 1.000001f => rotation,
        > 0f => Quaternion.Normalize(rotation),
        _ => Quaternion.Identity,
    };

    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    /// <summary>A rotation as it appears under a parent's scale: a mirror reverses its sense.</summary>
    private static Quaternion Mirror(Quaternion rotation, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new Quaternion(
            rotation.X * sign.Y * sign.Z, rotation.Y * sign.X * sign.Z, rotation.Z * sign.X * sign.Y, rotation.W);
    }

    private static Quaternion RelativeTo(SceneObject? parent, Quaternion rotation) =>
        parent is null ? rotation : Mirror(Quaternion.Conjugate(parent.Rotation) * Normalize(rotation), parent.Scale);

    private Vector3 ToLocal(Vector3 position)
    {
        if (Parent is null)
            return position;

        // What was not changed in the world is not disturbed by the rounding of a round trip.
        var current = Position;
        if (position == current)
            return localPosition;

        var local = Parent.PointToLocal(position);
        return position.XY == current.XY ? localPosition with { Z = local.Z } : local;
    }

    private Quaternion ToLocal(Quaternion rotation) => RelativeTo(Parent, rotation);

    private void ExpressPoseRelativeTo(SceneObject? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        localPosition = parent?.PointToLocal(position) ?? position;
        localRotation = Normalize(RelativeTo(parent, rotation));
        localScale = parent is null ? scale : Divide(scale, parent.Scale);
    }

    private void UpdateWorld()
    {
        var matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.X *= localScale.X;
        matrix.Y *= localScale.Y;
        matrix.Z *= localScale.Z;
        matrix.Translation = localPosition;

        if (Parent is null)
        {
            world = new WorldPose(matrix, localRotation, localScale);
        }
        else
        {
            ref readonly var above = ref Parent.World;
            world = new WorldPose(
                matrix * above.Matrix, above.Rotation * Mirror(localRotation, above.Scale), above.Scale * localScale);
        }

        isWorldStale = false;
    }

    private void PoseChanged(ObjectChange change)
    {
        // Every cached pose goes before any watcher runs, so that a watcher can read any of them.
        MarkWorldStale();
        TellWatchers(this, change);
    }

    private void MarkWorldStale()
    {
        // Below a stale pose all are stale already.
        if (isWorldStale)
            return;

        isWorldStale = true;
        foreach (var child in Children)
            child.MarkWorldStale();
    }

    private void TellWatchers(SceneObject changed, ObjectChange change)
    {
        foreach (var watcher in watchers)
            watcher.OnObjectChanged(changed, change);

        foreach (var child in Children)
            child.TellWatchers(changed, change);
    }

    private readonly struct WorldPose(Matrix4x4 matrix, Quaternion rotation, Vector3 scale)
    {
        public readonly Matrix4x4 Matrix = matrix;
        public readonly Quaternion Rotation = rotation;
        public readonly Vector3 Scale = scale;
    }
}

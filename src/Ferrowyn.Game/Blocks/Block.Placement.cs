namespace Ferrowyn.Game.Blocks;

// The registry's root lies at the origin, so a block's local pose is its pose in the world.
public sealed partial class Block
{
    /// <summary>Seconds for which the joints pull a design together.</summary>
    public const float tightenTime = 3f;

    private const float SamePlaceDistanceSquared = 1e-10f;
    private const float SameRotationDot = 0.999999f;
    private const float GridStep = 0.1f;
    private const float TurnStepDegrees = 10f;
    private const float HeldDepthFromCamera = 10f;

    private static readonly Rect PlacementArea = Rect.FromMinMax(new Vector2(-100f, 1f), new Vector2(100f, 30f));

    /// <summary>The place in the design, to which the block returns after play. Its z is the drawing depth.</summary>
    public Vector3 position { get; private set; }

    /// <summary>The rotation in the design.</summary>
    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    /// <summary>Smaller is nearer. Writing it also puts the block back in its design place.</summary>
    public float Depth
    {
        get => position.Z;
        set
        {
            position = position with { Z = value };
            BlockManager.Instance.Changed();
            Object.LocalPosition = position;
        }
    }

    public static Vector3 Snap(Vector3 p) => Vector3.Round(p / GridStep) * GridStep;

    public static Vector3 Clip(Vector3 p) => Vector2.Clamp(p.XY, PlacementArea.Min, PlacementArea.Max).WithZ(p.Z);

    public static Vector3 Normalize(Vector3 p) => Snap(Clip(p));

    public static Quaternion Snap(Quaternion q)
    {
        // The quaternion's rounding error goes first, or it would decide which way a half step falls.
        var steps = MathF.Round(MathF.Round(q.EulerZ, digits: 3) / TurnStepDegrees);
        return Quaternion.FromEuler(q.Euler with { Z = steps * TurnStepDegrees });
    }

    public static Quaternion Normalize(Quaternion q) => Snap(q);

    /// <summary>Where the block is now, which in play is not its <see cref="position"/>.</summary>
    public Vector3 GetPosition() => Object.Position;

    public Quaternion GetRotation() => rotation;

    public float Distance2D(Block other) => Vector2.Distance(GetPosition().XY, other.GetPosition().XY);

    /// <summary>Changes the place in the design. Setting the one that it has does nothing at all.</summary>
    public void SetPosition(Vector3 p, LinkCheck linkCheck, bool toast = false, bool autosnap = false)
    {
        if (Vector3.DistanceSquared(p, position) < SamePlaceDistanceSquared)
            return;

        Object.LocalPosition = position = p;
        LinkIntersection(linkCheck, toast, autosnap);
        BlockManager.Instance.Changed();
    }

    public void Move(Vector3 delta, LinkCheck linkCheck, bool toast = false) =>
        SetPosition(GetPosition() + delta, linkCheck, toast);

    /// <summary>Moves, and then jumps onto a free link point nearby; see <see cref="Snapped"/>.</summary>
    public void MoveWithSnap(Vector3 delta, LinkCheck linkCheck, bool toast = false)
    {
        Snapped = false;
        SetPosition(GetPosition() + delta, linkCheck, toast, autosnap: true);
    }

    public void SetRotation(Quaternion q, LinkCheck linkCheck)
    {
        if (AreAlike(q, rotation))
            return;

        Object.LocalRotation = q;
        rotation = Object.LocalRotation;
        LinkIntersection(linkCheck, toast: true, autosnap: false);
        BlockManager.Instance.Changed();
    }

    /// <summary>Turns by degrees, if the record allows it.</summary>
    public void Rotate(float delta, LinkCheck linkCheck)
    {
        if (info.Rotation != 0)
            SetRotation(Quaternion.FromEuler(rotation.Euler + Vector3.UnitZ * delta), linkCheck);
    }

    /// <summary>A block that may not turn is still carried round the pivot.</summary>
    public void Rotate(Vector3 pivot, float delta, LinkCheck linkCheck)
    {
        var place = GetPosition();
        SetPosition(Util.Rotate(place.XY, pivot.XY, delta).WithZ(place.Z), linkCheck);
        Rotate(delta, linkCheck);
    }

    /// <summary>Changes the depth alone, so that it is safe during play.</summary>
    public void AdjustDepth(float d)
    {
        if (IsDestroyed)
            return;

        position = position with { Z = d };
        BlockManager.Instance.Changed();
        Object.LocalPosition = Object.LocalPosition with { Z = d };
    }

    public float GetTopMostDepth() => GetGroup() is { } group ? group.CalcTopMostDepth() - 1f : GetPosition().Z;

    /// <summary>In front of its group.</summary>
    public void MoveTopMost() => MoveToDepth(GetTopMostDepth());

    /// <summary>In front of everything.</summary>
    public void MoveFront() => MoveToDepth(Camera.Main.Object.LocalPosition.Z + HeldDepthFromCamera);

    /// <summary>In front of the blocks that it is linked to.</summary>
    public void MoveForward()
    {
        var nearest = 0f;
        foreach (var link in links)
        {
            if (link.Connected is { } partner)
                nearest = MathF.Min(nearest, partner.Parent.GetPosition().Z);
        }

        MoveToDepth(IsConnected() ? nearest - 1f : 0f);
    }

    public void SetParent(SceneObject? parent, Slot slot)
    {
        Object.SetParent(parent, Keep.LocalPose);
        if (slot != Slot.NA)
            this.slot = slot;
    }

    /// <inheritdoc cref="BlockSettings.GetDesignParameter"/>
    public float GetDesignParameter() => Settings.GetDesignParameter();

    /// <inheritdoc cref="BlockSettings.SetDesignParameter"/>
    public void SetDesignParameter(float t, LinkCheck linkCheck) => Settings.SetDesignParameter(t, linkCheck);

    /// <inheritdoc cref="BlockSettings.RestoreDesignParameter"/>
    public void RestoreDesignParameter(float t) => Settings.RestoreDesignParameter(t);

    /// <summary>Lets the block float while its joints pull it into place, which becomes its design pose.</summary>
    public void Tighten()
    {
        foreach (var body in rigidBodies)
            (body.IsKinematic, body.GravityScale) = (false, 0f);

        CallInThisLife(tightenTime, () =>
        {
            foreach (var body in rigidBodies)
                (body.IsKinematic, body.GravityScale) = (true, 1f);

            SetPosition(Object.LocalPosition, LinkCheck.None);
            SetRotation(Object.LocalRotation, LinkCheck.None);
        });
    }

    private static bool AreAlike(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > SameRotationDot;

    private void MoveToDepth(float z) => SetPosition(GetPosition() with { Z = z }, LinkCheck.None);
}

namespace Ferrowyn.Engine.Interface;

/// <summary>
/// The rectangle of an interface object, hung on anchors in its parent's rectangle. Whatever is written, here or on
/// the object's position, everything else agrees with it at once, active or not.
/// </summary>
public sealed partial class UiRect : Component, IObjectWatcher
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeBeyondAnchors;
    private Rect parentRect;
    private bool isMovingObject;

    /// <summary>The lower-left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            Apply();
        }
    }

    /// <summary>The upper-right anchor. Along an axis on which the two differ, the rectangle stretches.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            Apply();
        }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set => (AnchorMin, AnchorMax) = (value, value);
    }

    /// <summary>Where the object's origin lies, as a share of the rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            Apply();
            InvalidatePlace();
        }
    } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeBeyondAnchors
    {
        get => sizeBeyondAnchors;
        set => Resize(value, value);
    }

    /// <summary>The real size. A stretched rectangle goes on following its parent from the size that is set.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => Resize(value - AnchorSpan, value);
    }

    /// <inheritdoc cref="Size"/>
    public float Width
    {
        get => Rect.Width;
        set => Resize(sizeBeyondAnchors with { X = value - AnchorSpan.X }, ownSize with { X = value });
    }

    /// <inheritdoc cref="Size"/>
    public float Height
    {
        get => Rect.Height;
        set => Resize(sizeBeyondAnchors with { Y = value - AnchorSpan.Y }, ownSize with { Y = value });
    }

    /// <summary>How far each edge lies inside its anchor. In an initialiser, set it after the pivot.</summary>
    public Insets Offsets
    {
        get
        {
            var min = anchoredPosition - sizeBeyondAnchors * Pivot;
            var max = min + sizeBeyondAnchors;
            return new Insets(min.X, -max.Y, -max.X, min.Y);
        }
        set
        {
            anchoredPosition = new Vector2(value.Left, value.Bottom) - value.Size * Pivot;
            SizeBeyondAnchors = -value.Size;
        }
    }

    /// <summary>The rectangle in the object's own coordinates, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect WorldBounds => BoundsInWorld(Rect);

    /// <summary>Lower-left, upper-left, upper-right and lower-right, in screen pixels.</summary>
    public Vector3[] WorldCorners() =>
    [
        Object.PointToWorld(new Vector3(Rect.Left, Rect.Bottom, 0f)),
        Object.PointToWorld(new Vector3(Rect.Left, Rect.Top, 0f)),
        Object.PointToWorld(new Vector3(Rect.Right, Rect.Top, 0f)),
        Object.PointToWorld(new Vector3(Rect.Right, Rect.Bottom, 0f)),
    ];

    private Vector2 AnchorSpan => parentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => parentRect.Min + parentRect.Size * AnchorMin + AnchorSpan * Pivot;

    /// <summary>A rectangle that fills its parent, but for a margin.</summary>
    public static UiRect Stretched(Insets margin = default) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Offsets = margin };

    /// <summary>A point of the screen in the object's own coordinates.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => Object.PointToLocal(screenPoint.WithZ(Object.Position.Z)).XY;

    /// <summary>A rectangle that is scaled to nothing contains no point.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Object.Scale is { X: not 0f, Y: not 0f } && Rect.Contains(ScreenToLocal(screenPoint));

    void IObjectWatcher.OnObjectChanged(SceneObject changed, ObjectChange change)
    {
        if (changed != Object || isMovingObject)
            return;

        if ((change & ObjectChange.Parent) != 0)
            FollowNewParent(keepsWorldPose: (change & ObjectChange.Pose) == 0);
        else if ((change & ObjectChange.Position) != 0)
            anchoredPosition = Object.LocalPosition.XY - AnchorPoint;

        if ((change & ObjectChange.Children) != 0)
            InvalidateLayout();

        if ((change & (ObjectChange.Parent | ObjectChange.Active)) != 0)
            InvalidatePlace();
    }

    internal Rect BoundsInWorld(Rect local) => local.BoundsUnder(Object.PlaneToWorld);

    private protected override void OnAttached()
    {
        if (Object.Get<UiRect>() is not null)
            throw new InvalidOperationException($"{Object} has a rectangle already. Add it before what uses it.");

        parentRect = FindParentRect();
        if (anchoredPosition == Vector2.Zero && Object.LocalPosition.XY != Vector2.Zero)
            anchoredPosition = Object.LocalPosition.XY - AnchorPoint;

        Apply();
        UpdateChildren();
        InvalidatePlace();
    }

    private Rect FindParentRect() => Object.Parent?.Get<UiRect>()?.Rect ?? default;

    private void FollowNewParent(bool keepsWorldPose)
    {
        parentRect = FindParentRect();
        if (keepsWorldPose)
        {
            sizeBeyondAnchors = Rect.Size - AnchorSpan;
            anchoredPosition = Object.LocalPosition.XY - AnchorPoint;
        }

        Apply();
    }

    private void Resize(Vector2 beyondAnchors, Vector2 size)
    {
        if (ownSize != size || sizeBeyondAnchors != beyondAnchors)
            InvalidatePlace();

        ownSize = size;
        sizeBeyondAnchors = beyondAnchors;
        Apply();
    }

    /// <summary>Works out the rectangle and the object's position from what is stored.</summary>
    private void Apply()
    {
        var before = Rect;
        var size = AnchorSpan + sizeBeyondAnchors;
        Rect = new Rect(-size * Pivot, size);
        if (!IsAttached)
            return;

        isMovingObject = true;
        Object.LocalPosition = (AnchorPoint + anchoredPosition).WithZ(Object.LocalPosition.Z);
        isMovingObject = false;

        if (Rect == before)
            return;

        UpdateChildren();
        MarkStale();
    }

    private void UpdateChildren()
    {
        foreach (var child in Object.Children)
        {
            if (child.Get<UiRect>() is not { } rect)
                continue;

            rect.parentRect = Rect;
            rect.Apply();
        }
    }
}

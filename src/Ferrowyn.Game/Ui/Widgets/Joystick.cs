namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A pad that is held to the left or to the right, by a pointer or by keys.</summary>
public sealed class Joystick : Component, IPressTarget, IDragTarget
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f);

    private (Graphic Graphic, Color OwnColor)[] images = [];
    private Picture background = null!;
    private Sprite? center;
    private int pointerDirection;
    private int keyDirection;

    public Action<int>? onChanged { get; set; }

    /// <summary>Asked every frame whether the pad can be used.</summary>
    public Func<bool>? onUpdate { get; set; }

    public Sprite? left { get; init; }

    public Sprite? right { get; init; }

    public bool activated { get; private set; } = true;

    /// <summary>-1, 0 or 1.</summary>
    public int direction { get; private set; }

    bool IDragTarget.DragsAtOnce => true;

    public void SetDirection(int d)
    {
        if (d == direction)
            return;

        direction = d;
        background.Sprite = d switch
        {
            < 0 => left,
            > 0 => right,
            _ => center,
        };
        onChanged?.Invoke(d);
    }

    /// <summary>0 leaves the pad to a pointer that may still hold it.</summary>
    public void HoldByKey(int d)
    {
        keyDirection = d;
        SetDirection(d != 0 ? d : pointerDirection);
    }

    void IPressTarget.OnPress(PointerEvent pointer) => Follow(pointer);

    void IDragTarget.OnDrag(PointerEvent pointer) => Follow(pointer);

    // Also while it is greyed, or the channel would keep its value.
    void IPressTarget.OnRelease(PointerEvent pointer) => HoldByPointer(0);

    protected override void OnCreate()
    {
        images = [.. Object.GetAllInSubtree<Graphic>(includeInactive: true).Select(image => (image, image.Color))];
        background = Object.Require<Picture>();
        center = background.Sprite;
    }

    protected override void OnFrame()
    {
        if (onUpdate?.Invoke() is not { } isUsable || isUsable == activated)
            return;

        activated = isUsable;
        foreach (var (graphic, ownColor) in images)
            graphic.Color = activated ? ownColor : ownColor * Greyed;
    }

    protected override void OnDisable() => HoldByPointer(0);

    private void Follow(PointerEvent pointer)
    {
        if (activated)
            HoldByPointer(MathF.Sign(Object.PointToLocal(pointer.Position.WithZ(0f)).X));
    }

    private void HoldByPointer(int d)
    {
        pointerDirection = d;
        SetDirection(d != 0 ? d : keyDirection);
    }
}

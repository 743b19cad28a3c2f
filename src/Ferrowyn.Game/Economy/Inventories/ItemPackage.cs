namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>
/// Tells apart the gestures on a row of an inventory: a tap clicks it, a sideways swipe scrolls the list, and an upward
/// pull lifts its picture, to be dropped on the design. It belongs on the object of the row's button, whose click a
/// drag taken elsewhere would cancel at the first wobble.
/// </summary>
public sealed partial class ItemPackage : Component, IDragTarget
{
    private const float ButtonThresholdPixels = 30720f / Screen.Width;
    private const float ScrollThresholdPixels = 327680f / Screen.Width;
    private const float LiftThresholdPixels = 81920f / Screen.Width;
    private const float LiftedScale = 1.5f;
    private const float ButtonPauseSeconds = 0.1f;

    private ScrollView? scrollRect;
    private Button button = null!;
    private SceneObject images = null!;
    private Vector3 imagePosition;
    private Vector3 imageScale;
    private SceneObject? imageParent;
    private Vector2 beginPosition;
    private int draggingTouchID;
    private bool draggable;
    private bool dragging;
    private bool draggingScroll;

    // Stays set when the picture is lowered again, so that the list keeps still for the rest of the drag.
    private bool draggingItem;
    private bool droppable;
    private Func<bool>? draggableChecker;
    private Action<Vector2>? dropHandler;

    void IDragTarget.OnDragBegin(PointerEvent pointer)
    {
        scrollRect?.OnDragBegin(pointer);
        if (dragging)
            return;

        (beginPosition, draggingTouchID) = (pointer.PressPosition, pointer.PointerId);
        draggable = draggableChecker?.Invoke() ?? draggable;
        if (!draggable)
            return;

        (imagePosition, imageScale, imageParent) = (images.LocalPosition, images.LocalScale, images.Parent);
        draggingItem = draggingScroll = false;
        dragging = true;
    }

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        var travel = pointer.Position - beginPosition;
        if (!draggingItem)
        {
            scrollRect?.OnDrag(pointer);
            FollowSideways(MathF.Abs(travel.X));
        }

        if (!dragging || draggingScroll || pointer.PointerId != draggingTouchID)
            return;

        if (travel.Y > LiftThresholdPixels)
            Lift(pointer.Position);
        else
            Lower();
    }

    void IDragTarget.OnDragEnd(PointerEvent pointer)
    {
        scrollRect?.OnDragEnd(pointer);
        if (pointer.PointerId != draggingTouchID)
            return;

        var isDropped = droppable;
        EndDrag();
        App.Instance.CallDelayed(ButtonPauseSeconds, () => button.Enabled = true);
        if (isDropped)
            dropHandler?.Invoke(Camera.Main.ScreenToWorld(pointer.Position));
    }

    protected override void OnCreate()
    {
        button = Object.Require<Button>();
        images = Object.Part(OwnBlueprintParts.Images);
    }

    protected override void OnStart() => scrollRect = Object.GetInAncestors<ScrollView>();

    // A hidden row hears no more of its drag, and is pooled as it is left.
    protected override void OnDisable()
    {
        EndDrag();
        button.Enabled = true;
    }

    private void FollowSideways(float pixels)
    {
        if (pixels > ButtonThresholdPixels)
            button.Enabled = false;

        draggingScroll |= pixels > ScrollThresholdPixels;
    }

    private void Lift(Vector2 screenPoint)
    {
        if (!droppable)
            images.SetParent(UI.Instance.Canvas, Keep.WorldPose);

        images.Position = screenPoint.WithZ(images.Position.Z);
        images.LocalScale = imageScale * LiftedScale;
        draggingItem = droppable = true;
        button.Enabled = false;
    }

    private void Lower()
    {
        if (!droppable)
            return;

        droppable = false;
        images.SetParent(imageParent, Keep.LocalPose);
        (images.LocalPosition, images.LocalScale) = (imagePosition, imageScale);
    }

    private void EndDrag()
    {
        Lower();
        dragging = draggingItem = false;
    }
}

namespace Ferrowyn.Engine.Interface.Controls;

public sealed partial class ScrollView : IDragTarget, IWheelTarget
{
    private const float UnitsPerNotch = 80f;
    private const float ViewsPerPage = 0.9f;

    // Each is the time in which something falls to 1/e of what it was.
    private const float CoastSeconds = 0.4f;
    private const float BrakeSeconds = 0.025f;
    private const float SpringSeconds = 0.08f;
    private const float GlideSeconds = 0.05f;
    private const float SpeedMemorySeconds = 0.04f;

    private const float LeastUnitsPerSecond = 10f;
    private const float LeastDistance = 0.01f;
    private const float ArrivalDistance = 0.5f;

    /// <summary>How far the content can be pulled past an end, as a share of the view.</summary>
    private const float LongestPull = 0.35f;

    private int? draggingPointer;
    private Vector2 grip;
    private Vector2 lastOffset;
    private Vector2 velocity;

    // What the wheel and the keys have asked for and the content has not yet travelled.
    private Vector2 glide;

    // Set by the player's hand alone: content that code leaves out of range is put right at once.
    private bool mayOvershoot;

    /// <summary>A row that takes drags itself can pass the three events on to these methods.</summary>
    public void OnDragBegin(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || draggingPointer is not null)
            return;

        Stop();
        draggingPointer = pointer.PointerId;
        mayOvershoot = IsElastic;
        lastOffset = Offset;
        grip = Offset + UiRect.ScreenToLocal(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingPointer != pointer.PointerId)
            return;

        var wanted = grip - UiRect.ScreenToLocal(pointer.Position);
        var allowed = InRange(wanted);
        Offset = IsElastic ? allowed + Resist(wanted - allowed) : allowed;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (draggingPointer == pointer.PointerId)
            draggingPointer = null;
    }

    // Most mice have only the one wheel, so it also moves a view that scrolls sideways alone.
    void IWheelTarget.OnWheel(Vector2 notches) =>
        GlideBy(UnitsPerNotch * (Axes == Axes.Horizontal ? new Vector2(notches.X - notches.Y, 0f) : notches));

    internal void Page(Key key)
    {
        var forward = Axes == Axes.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        if (key is Key.PageDown or Key.PageUp)
            GlideBy(forward * UiRect.Size * (key == Key.PageDown ? ViewsPerPage : -ViewsPerPage));
        else if (key is Key.End or Key.Home)
            GlideBy((key == Key.End ? forward : -forward) * (Vector2.Abs(Excess) + Vector2.Abs(glide)));
    }

    internal void Advance(float seconds)
    {
        if (seconds <= 0f)
            return;

        WatchTouches();
        if (draggingPointer is not null)
        {
            velocity = Vector2.Lerp((Offset - lastOffset) / seconds, velocity, Left(seconds, SpeedMemorySeconds));
            lastOffset = Offset;
        }
        else if (velocity != Vector2.Zero || glide != Vector2.Zero || mayOvershoot)
        {
            Coast(seconds);
        }
    }

    /// <summary>Runs after the layout, so that a resized content is never seen out of place.</summary>
    internal void KeepInRange()
    {
        if (!mayOvershoot && Vector2.Distance(Offset, InRange(Offset)) > LeastDistance)
            Offset = InRange(Offset);
    }

    private static float Left(float seconds, float decaySeconds) => MathF.Exp(-seconds / decaySeconds);

    /// <summary>A press stops the content. A drag ends with its touch, even if its row is gone.</summary>
    private void WatchTouches()
    {
        var isHeld = false;
        foreach (var touch in Touches.All)
        {
            isHeld |= touch.Id == draggingPointer && !touch.IsOver;
            if (touch.Phase == TouchPhase.Began && UiRect.Contains(touch.Position))
                velocity = glide = Vector2.Zero;
        }

        if (!isHeld)
            draggingPointer = null;
    }

    private void Coast(float seconds)
    {
        var glided = glide.Length() < ArrivalDistance ? glide : glide * (1f - Left(seconds, GlideSeconds));
        glide -= glided;

        var offset = Offset + glided + velocity * seconds;
        var overshoot = offset - InRange(offset);
        velocity *= Left(seconds, overshoot == Vector2.Zero ? CoastSeconds : BrakeSeconds);
        if (velocity.Length() < LeastUnitsPerSecond)
            velocity = Vector2.Zero;

        if (velocity == Vector2.Zero && overshoot.Length() < ArrivalDistance)
            mayOvershoot = false;

        Offset = offset - overshoot * (mayOvershoot ? 1f - Left(seconds, SpringSeconds) : 1f);
    }

    private void GlideBy(Vector2 distance)
    {
        if (draggingPointer is not null)
            return;

        var from = InRange(Offset);
        velocity = Vector2.Zero;
        glide = InRange(from + glide + distance * Freedom) - from;
    }

    /// <summary>The further the pull, the less of it the content follows.</summary>
    private Vector2 Resist(Vector2 pull)
    {
        var longest = Vector2.Max(UiRect.Size * LongestPull, Vector2.One);
        return pull * longest / (Vector2.Abs(pull) + longest);
    }

    private void Stop()
    {
        draggingPointer = null;
        velocity = glide = Vector2.Zero;
        mayOvershoot = false;
    }
}

namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>A control that sets a number by a press or a drag, growing from left to right.</summary>
public sealed class Slider : Control, IDragTarget
{
    /// <summary>Raised by every real change, also one made from code.</summary>
    public event Action<float>? Changed;

    /// <summary>In an initialiser, set it before the value.</summary>
    public (float Min, float Max) Range
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = (0f, 1f);

    public bool IsInWholeNumbers { get; init; }

    /// <summary>What is written is brought into the range.</summary>
    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(IsInWholeNumbers ? MathF.Round(value) : value, Range.Min, Range.Max);
            Show();
            if (field != before)
                Tell(Changed, field);
        }
    }

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public UiRect? Bar
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Anchored at the value. Its parent is the track, along which the pointer is measured.</summary>
    public UiRect? Knob
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    bool IDragTarget.DragsAtOnce => true;

    public void ClearListeners() => Changed = null;

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        if (Interactable)
            MoveTo(pointer.Position);
    }

    private protected override void OnPressed(PointerEvent pointer) => MoveTo(pointer.Position);

    private void MoveTo(Vector2 screenPoint)
    {
        var track = Knob?.Object.Parent?.Get<UiRect>() ?? UiRect;
        var share = float.InverseLerp(track.Rect.Left, track.Rect.Right, track.ScreenToLocal(screenPoint).X);
        Value = float.Lerp(Range.Min, Range.Max, share);
    }

    private void Show()
    {
        var share = float.InverseLerp(Range.Min, Range.Max, Value);
        Bar?.AnchorMin = Bar.AnchorMin with { X = 0f };
        Bar?.AnchorMax = Bar.AnchorMax with { X = share };
        Knob?.AnchorMin = Knob.AnchorMin with { X = share };
        Knob?.AnchorMax = Knob.AnchorMax with { X = share };
    }
}

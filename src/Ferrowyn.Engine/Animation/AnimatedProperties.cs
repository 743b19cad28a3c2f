/*
 * Pairs each property that a clip can animate with a lookup, which takes a scene object and
 * returns a getter and a setter for it. Place, scale, angle and the active flag are found on any
 * object; the other lookups return null when the object lacks a component that holds the value. An
 * accessor captures the component found at lookup, so one that is swapped later needs a new
 * lookup. Alpha and colour can share one stored colour, and each setter leaves the other's part as
 * it is.
 */
namespace Ferrowyn.Engine.Animation;

/// <summary>The properties that clips can change, and where each is found on an object.</summary>
internal static class AnimatedProperties
{
    public static readonly PoseProperty X = new("x", target => Place(target, axis: 0)) { IsReversedByMirror = true };
    public static readonly PoseProperty Y = new("y", target => Place(target, axis: 1));
    public static readonly PoseProperty ScaleX = new("x scale", target => Scale(target, axis: 0)) { IsFactor = true };
    public static readonly PoseProperty ScaleY = new("y scale", target => Scale(target, axis: 1)) { IsFactor = true };

    /// <summary>
    /// Angles wrap round, so they have their own blend: a plain one from 350 to 10 degrees would
    /// swing back through 180.
    /// </summary>
    public static readonly PoseProperty Angle =
        new("angle", target => new(() => target.LocalAngle, value => target.LocalAngle = value))
        {
            IsReversedByMirror = true,
            Blend = Angles.Lerp,
        };

    public static readonly AnimatedProperty<bool> Active =
        new("active flag", Hold, target => new(() => target.Active, value => target.Active = value));

    public static readonly AnimatedProperty<float> Alpha = new("alpha", float.Lerp, FindAlpha);
    public static readonly AnimatedProperty<Color> Color = new("colour", Maths.Color.Lerp, FindOpaqueColor);
    public static readonly AnimatedProperty<Sprite?> Sprite = new("sprite", Hold, FindSprite);

    public static readonly AnimatedProperty<float> Width = new("width", float.Lerp, target =>
        target.Get<UiRect>() is { } rect ? new(() => rect.Width, value => rect.Width = value) : null);

    public static readonly AnimatedProperty<float> Height = new("height", float.Lerp, target =>
        target.Get<UiRect>() is { } rect ? new(() => rect.Height, value => rect.Height = value) : null);

    public static readonly AnimatedProperty<float> Fill = new("fill", float.Lerp, target =>
        target.Get<Picture>() is { } picture ? new(() => picture.Fill, value => picture.Fill = value) : null);

    /// <summary>
    /// For values with nothing in between. Even at fraction 1 the old value stays, so the new one
    /// shows only once it is passed as the start.
    /// </summary>
    private static T Hold<T>(T from, T to, float fraction) => from;

    /// <summary>A rectangle moves from its anchors, so that it still follows a parent that changes size.</summary>
    private static Accessor<float> Place(SceneObject target, int axis) => target.Get<UiRect>() is { } rect
        ? new(
            () => rect.AnchoredPosition[axis],
            value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value))
        : new(
            () => target.LocalPosition[axis],
            value => target.LocalPosition = target.LocalPosition.WithElement(axis, value));

    /// <summary>
    /// The setter rebuilds the vector from its present value, so animating one axis keeps what was
    /// set on the other.
    /// </summary>
    private static Accessor<float> Scale(SceneObject target, int axis) =>
        new(() => target.LocalScale[axis], value => target.LocalScale = target.LocalScale.WithElement(axis, value));

    /// <summary>
    /// A fade group takes precedence: the object's own colour then keeps its alpha.
    /// </summary>
    private static Accessor<float>? FindAlpha(SceneObject target)
    {
        if (target.Get<FadeGroup>() is { } group)
            return new(() => group.Alpha, value => group.Alpha = value);

        return FindColor(target) is { } color
            ? new(() => color.Get().A, value => color.Set(color.Get().WithAlpha(value)))
            : null;
    }

    /// <summary>
    /// Reads as opaque and ignores the alpha written: red at alpha 1 written over a colour at alpha
    /// 0.3 gives red at 0.3.
    /// </summary>
    private static Accessor<Color>? FindOpaqueColor(SceneObject target) => FindColor(target) is { } color
        ? new(() => color.Get().WithAlpha(1f), value => color.Set(value.WithAlpha(color.Get().A)))
        : null;

    private static Accessor<Color>? FindColor(SceneObject target)
    {
        if (target.Get<Graphic>() is { } graphic)
            return new(() => graphic.Color, value => graphic.Color = value);

        return target.Get<SpriteView>() is { } view ? new(() => view.Color, value => view.Color = value) : null;
    }

    /// <summary>
    /// A null accessor means that there is nowhere to put a sprite, whereas a null value read
    /// through one is an empty picture or view.
    /// </summary>
    private static Accessor<Sprite?>? FindSprite(SceneObject target)
    {
        if (target.Get<Picture>() is { } picture)
            return new(() => picture.Sprite, value => picture.Sprite = value);

        return target.Get<SpriteView>() is { } view ? new(() => view.Sprite, value => view.Sprite = value) : null;
    }
}

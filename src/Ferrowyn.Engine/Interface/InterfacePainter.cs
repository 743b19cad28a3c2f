/*
 * Walks a canvas's objects depth first and draws their graphics, handing down the open view, the
 * opacity and the shift by value, so that what one branch changes does not reach its siblings.
 * Each graphic is placed by a matrix of its own that replaces the last one, while clips stay on
 * the target's stack until their children are drawn.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Interface;

/// <summary>Draws a canvas: each object before its children, and a later sibling over an earlier one.</summary>
internal readonly struct InterfacePainter(SKCanvas target, (int Width, int Height) displaySize)
{
    /// <summary>
    /// Turns y up into y down and scales to the display: with a screen 1080 high shown on 540
    /// pixels, y 0 lands at 540 and y 1080 at 0. The matrix that the target already had is applied
    /// after this.
    /// </summary>
    private readonly SKMatrix screenToTarget = target.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(
        displaySize.Width / (float)Screen.Width, -displaySize.Height / (float)Screen.Height, 0f, displaySize.Height));

    public void Draw(Canvas canvas)
    {
        var saved = target.Save();
        Draw(canvas.Object, new Inherited(Screen.Bounds, 1f, Vector2.Zero));
        target.RestoreToCount(saved);
    }

    private void Draw(SceneObject node, Inherited inherited)
    {
        // Read before the components, so the group also fades its own object's graphics; 0.5
        // within 0.5 gives 0.25.
        if (node.Get<FadeGroup>() is { Enabled: true } group)
            inherited.Alpha *= float.Clamp01(group.Alpha);

        if (inherited.Alpha <= 0f)
            return;

        Clip? clip = null;
        ControlLook? look = null;
        // Clip and look are only noted here and applied after the loop, so they affect the
        // children and not this object's own graphics, whatever the order of the components.
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                Draw(graphic, inherited);
            else if (component is Clip { Enabled: true } found)
                clip = found;
            else if (component is Control control)
                look = control.Look;
        }

        if (look is not null)
        {
            inherited.Alpha *= look.ContentAlpha;
            // Sinks along the object's own down direction: 4 units at a scale of 0.5 move the
            // content 2 pixels.
            inherited.Shift -= node.Up.XY * node.Scale.Y * look.ContentSink;
        }

        if (clip is null)
            DrawChildren(node, inherited);
        else
            DrawClipped(clip, inherited);
    }

    private void DrawChildren(SceneObject node, in Inherited inherited)
    {
        foreach (var child in node.Children)
        {
            if (child.Active)
                Draw(child, inherited);
        }
    }

    private void DrawClipped(Clip clip, Inherited inherited)
    {
        var window = clip.Window;
        var bounds = clip.UiRect.BoundsInWorld(window);
        if (!bounds.Overlaps(inherited.View))
            return;

        inherited.View = inherited.View.Intersection(bounds);

        var saved = target.Save();
        Enter(clip.Object, inherited.Shift);
        // Cuts in the clip's own coordinates, so it needs the matrix from Enter.
        target.ClipRect(window.ToSkia());
        DrawChildren(clip.Object, inherited);
        target.RestoreToCount(saved);
    }

    private void Draw(Graphic graphic, in Inherited inherited)
    {
        if (!graphic.UiRect.BoundsInWorld(graphic.DrawnBounds).Overlaps(inherited.View))
            return;

        Enter(graphic.Object, inherited.Shift);
        Guard.Call((graphic, target, inherited.Alpha), static call => call.graphic.Draw(call.target, call.Alpha));
    }

    private void Enter(SceneObject node, Vector2 shift)
    {
        var toScreen = node.PlaneToWorld;
        toScreen.Translation += shift;
        target.SetMatrix(screenToTarget.PreConcat(toScreen.ToSkia()));
    }

    /// <param name="View">The part of the screen that the clips above leave open.</param>
    /// <param name="Shift">How far pressed controls above have moved their content, in screen pixels.</param>
    private record struct Inherited(Rect View, float Alpha, Vector2 Shift);
}

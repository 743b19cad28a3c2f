using SkiaSharp;

namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>
/// A slim bar that shows, along the longer side of its rectangle, which part of a scroll view's content is in view.
/// It belongs beside the content, under the view, and is not seen while everything fits.
/// </summary>
public sealed class ScrollIndicator : Graphic
{
    private const float ShortestBar = 24f;

    public ScrollIndicator() => TakesHits = false;

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        var track = UiRect.Rect;
        var axis = track.Width > track.Height ? 0 : 1;
        if (Object.GetInAncestors<ScrollView>() is not { } view || view.Excess[axis] < 1f)
            return;

        var shown = view.UiRect.Size[axis] / (view.UiRect.Size[axis] + view.Excess[axis]);
        var size = track.Size;
        size[axis] = MathF.Min(MathF.Max(size[axis] * shown, ShortestBar), size[axis]);

        var position = float.Clamp01(view.Offset[axis] / view.Excess[axis]);
        var bar = new Rect(track.Min + (track.Size - size) * position, size);
        var radius = size[1 - axis] / 2f;
        canvas.DrawRoundRect(bar.ToSkia(), radius, radius, Paints.For(Color.Faded(alpha), null));
    }
}

using SkiaSharp;

namespace Ferrowyn.Engine.Interface;

/// <summary>The interface's share of a frame: input before the frame steps, layout and drawing after them.</summary>
internal sealed class InterfaceLayer
{
    public PointerRouter Pointers { get; } = new();

    /// <summary>Those that are shown, from the bottom up.</summary>
    public List<Canvas> Canvases { get; } = [];

    public List<ScrollView> ScrollViews { get; } = [];

    public List<ClickKeys> ClickKeys { get; } = [];

    public void DeliverInput()
    {
        Pointers.Deliver();
        KeyboardFocus.DeliverStrokes();

        // Ahead of the frame steps, because long lists show and hide their rows there by where the content lies.
        foreach (var view in ScrollViews)
            view.Advance(RealTime.Delta);
    }

    public void Settle()
    {
        foreach (var canvas in Canvases)
            Guard.Call(canvas.Object, static root => UiRect.SettleSubtree(root, includeInactive: false));

        foreach (var view in ScrollViews)
            view.KeepInRange();
    }

    /// <param name="displaySize">The pixels that the logical screen fills, from the target's origin.</param>
    public void Draw(SKCanvas target, (int Width, int Height) displaySize)
    {
        Settle();
        var painter = new InterfacePainter(target, displaySize);
        foreach (var canvas in Canvases)
            painter.Draw(canvas);
    }

    public SceneObject? HitTest(Vector2 screenPoint)
    {
        if (!Screen.Bounds.Contains(screenPoint))
            return null;

        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(Canvases[i].Object, screenPoint) is { } hit)
                return hit;
        }

        return null;
    }

    private static SceneObject? HitTest(SceneObject node, Vector2 point)
    {
        var children = node.Children;
        if (!children.IsEmpty && (node.Get<Clip>() is not { Enabled: true } clip || clip.Shows(point)))
        {
            for (var i = children.Length - 1; i >= 0; i--)
            {
                if (children[i].Active && HitTest(children[i], point) is { } hit)
                    return hit;
            }
        }

        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, TakesHits: true } graphic && graphic.UiRect.Contains(point))
                return node;
        }

        return null;
    }
}

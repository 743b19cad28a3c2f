using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>The visuals that are shown, and the drawing of those in view from the back to the front.</summary>
internal sealed class VisualList : IDisposable
{
    private readonly SpriteBatch run = new();
    private readonly List<WorldVisual> shown = [];
    private readonly List<InView> inView = [];
    private long lastSeniority;

    public void Add(WorldVisual visual)
    {
        // Kept for life, so that hiding and showing a part never changes what it covers.
        if (visual.Seniority == 0)
            visual.Seniority = ++lastSeniority;

        visual.Slot = shown.Count;
        shown.Add(visual);
    }

    public void Remove(WorldVisual visual)
    {
        // An override of the enable callback may have failed before it came to add the visual.
        if (visual.Slot < 0)
            return;

        var last = shown[^1];
        last.Slot = visual.Slot;
        shown[last.Slot] = last;
        shown.RemoveAt(shown.Count - 1);
        visual.Slot = -1;
    }

    /// <param name="canvas">In world units, y up.</param>
    public void Draw(SKCanvas canvas, Rect view, LayerMask layers)
    {
        inView.Clear();
        foreach (var visual in shown)
        {
            if (layers.Contains(visual.Object.Layer) && visual.Bounds.Overlaps(view))
                inView.Add(new InView(visual.Object.Position.Z, visual));
        }

        CollectionsMarshal.AsSpan(inView).Sort();
        foreach (var entry in inView)
        {
            Guard.Call(
                (entry.Visual, Run: run, Canvas: canvas), static call => call.Visual.DrawAfter(call.Run, call.Canvas));
        }

        run.EndPass();
    }

    public void Dispose() => run.Dispose();

    private readonly record struct InView(float Z, WorldVisual Visual) : IComparable<InView>
    {
        public int CompareTo(InView other) =>
            Z != other.Z ? other.Z.CompareTo(Z) : Visual.Seniority.CompareTo(other.Visual.Seniority);
    }
}

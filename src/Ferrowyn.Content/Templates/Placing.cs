namespace Ferrowyn.Content.Templates;

/// <summary>
/// Says how large a part of a template is and where it goes. Each word returns the part, so they chain. A part that
/// is placed by <c>At</c>, <c>Docked</c> or <c>Stretched</c> is left alone by a row or column around it.
/// </summary>
public static class Placing
{
    extension(SceneObject part)
    {
        public SceneObject Sized(float width, float height) => part.Wide(width).High(height);

        public SceneObject Sized(float side) => part.Sized(side, side);

        /// <summary>A fixed width, which a column no longer stretches.</summary>
        public SceneObject Wide(float width)
        {
            part.Get<SizeToContent>()?.Axes &= ~Axes.Horizontal;
            Resize(part, axis: 0, width);
            part.GetOrAdd<LayoutItem>().Stretches ??= false;
            return part;
        }

        public SceneObject High(float height)
        {
            part.Get<SizeToContent>()?.Axes &= ~Axes.Vertical;
            Resize(part, axis: 1, height);
            return part;
        }

        /// <summary>The least size of a part that is as large as its content.</summary>
        public SceneObject AtLeast(float width = 0f, float height = 0f)
        {
            part.Require<SizeToContent>().MinSize = new Vector2(width, height);
            return part;
        }

        /// <summary>The greatest size of a part that is as large as its content.</summary>
        public SceneObject AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        {
            part.Require<SizeToContent>().MaxSize = new Vector2(width, height);
            return part;
        }

        /// <summary>Takes a share of the length that the others leave in its row or column.</summary>
        public SceneObject Flexible(float share = 1f)
        {
            part.GetOrAdd<LayoutItem>().Share = share;
            return part;
        }

        /// <summary>As high as its row, or as wide as its column.</summary>
        public SceneObject Filling()
        {
            part.GetOrAdd<LayoutItem>().Stretches = true;
            return part;
        }

        /// <summary>
        /// Keeps to a corner, the middle of an edge or the centre of its parent. The margins lead inwards; along an
        /// axis on which it is centred, to the right and upwards.
        /// </summary>
        public SceneObject At(Alignment place, float x = 0f, float y = 0f)
        {
            var rect = Freed(part);
            var point = place.Point;
            rect.Anchor = rect.Pivot = point;
            rect.AnchoredPosition = new Vector2(point.X == 1f ? -x : x, point.Y == 1f ? -y : y);

            // Code takes a control's position for its middle. Only what grows with its content must hang by its edge.
            var grows = part.Get<SizeToContent>()?.Axes ?? Axes.None;
            MovePivot(rect, new Vector2(
                grows.HasFlag(Axes.Horizontal) ? point.X : 0.5f, grows.HasFlag(Axes.Vertical) ? point.Y : 0.5f));
            return part;
        }

        /// <summary>Runs along a whole edge of its parent, and keeps its own thickness.</summary>
        /// <param name="margin">From that edge.</param>
        /// <param name="ends">From the two edges at its ends.</param>
        public SceneObject Docked(Edge edge, float margin = 0f, float ends = 0f)
        {
            var isLevel = edge is Edge.Top or Edge.Bottom;
            if (isLevel)
                part.At(edge == Edge.Top ? Alignment.UpperCenter : Alignment.LowerCenter, y: margin);
            else
                part.At(edge == Edge.Left ? Alignment.MiddleLeft : Alignment.MiddleRight, x: margin);

            var rect = part.Require<UiRect>();
            var along = isLevel ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            rect.AnchorMin *= across;
            rect.AnchorMax = rect.AnchorMin + along;
            rect.SizeBeyondAnchors = rect.SizeBeyondAnchors * across - 2f * ends * along;
            return part;
        }

        /// <summary>Fills its parent, but for a margin.</summary>
        public SceneObject Stretched(float margin = 0f) => part.Stretched(margin, margin, margin, margin);

        /// <inheritdoc cref="Stretched(SceneObject, float)"/>
        public SceneObject Stretched(float left, float top, float right, float bottom)
        {
            var rect = Freed(part);
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.Offsets = new Insets(left, top, right, bottom);
            return part;
        }

        /// <summary>Moves the point about which a part of fixed size turns and scales, but not the part.</summary>
        public SceneObject Pivoted(Alignment place)
        {
            MovePivot(part.Require<UiRect>(), place.Point);
            return part;
        }

        /// <summary>The room between the edges of a row, column or panel and its children.</summary>
        public SceneObject Padded(float all) => part.Padded(all, all);

        /// <inheritdoc cref="Padded(SceneObject, float)"/>
        public SceneObject Padded(float horizontal, float vertical) =>
            part.Padded(horizontal, vertical, horizontal, vertical);

        /// <inheritdoc cref="Padded(SceneObject, float)"/>
        public SceneObject Padded(float left, float top, float right, float bottom)
        {
            part.Require<LayoutGroup>().Padding = new Insets(left, top, right, bottom);
            return part;
        }

        /// <summary>The room between the children of a panel.</summary>
        public SceneObject Spaced(float gap)
        {
            part.Require<LineLayout>().Gap = gap;
            return part;
        }

        /// <summary>Where a label keeps its text, or a row, column or panel its children.</summary>
        public SceneObject Aligned(Alignment place)
        {
            if (part.Get<Label>() is { } label)
                label.Alignment = place;
            else
                part.Require<LayoutGroup>().Alignment = place;

            return part;
        }
    }

    /// <summary>A part that has its place already keeps its margins, and gets its pivot in the middle.</summary>
    private static void Resize(SceneObject part, int axis, float length)
    {
        var rect = part.GetOrAdd<UiRect>();
        var pivot = rect.Pivot;
        pivot[axis] = (rect.AnchorMin[axis] + rect.AnchorMax[axis]) / 2f;
        MovePivot(rect, pivot);
        if (axis == 0)
            rect.Width = length;
        else
            rect.Height = length;

        pivot[axis] = 0.5f;
        MovePivot(rect, pivot);
    }

    private static void MovePivot(UiRect rect, Vector2 pivot)
    {
        rect.AnchoredPosition += (pivot - rect.Pivot) * rect.SizeBeyondAnchors;
        rect.Pivot = pivot;
    }

    private static UiRect Freed(SceneObject part)
    {
        part.GetOrAdd<LayoutItem>().IsIgnored = true;
        return part.Require<UiRect>();
    }
}

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class UI
    {
        /// <summary>Sizes a scroll panel, and scrolls the nearest view around it to its start.</summary>
        public static void ResizeScrollPanelRange(SceneObject panel, float width, float height, bool horizontal)
        {
            var rect = panel.Require<UiRect>();
            rect.Size = new Vector2(width, height);
            rect.AnchoredPosition = horizontal ? new Vector2(width / 2f, 0f) : new Vector2(0f, height / 2f);
            if (panel.GetInAncestors<ScrollView>() is not { } view)
                return;

            if (view.Axes.HasFlag(Axes.Horizontal))
                view.HorizontalPosition = 0f;

            if (view.Axes.HasFlag(Axes.Vertical))
                view.VerticalPosition = 1f;
        }

        /// <param name="t">0 is the top and 1 the bottom.</param>
        public static void MoveVerticalScrollPosition(ScrollView? scrollRect, float t)
        {
            if (scrollRect.Exists())
                (scrollRect.HorizontalPosition, scrollRect.VerticalPosition) = (0f, 1f - t);
        }

        /// <summary>
        /// Keeps only those items of a long list active that reach into the view. It is meant for every frame, and
        /// for a panel that is the view's own child.
        /// </summary>
        public static void UpdateListVisibility(SceneObject scrollRect, SceneObject scrollPanel)
        {
            var window = scrollRect.Require<UiRect>().Rect;
            var view = new Rect(window.Min - scrollPanel.LocalPosition.XY, window.Size);
            var itemSize = Vector2.Zero;
            foreach (var item in scrollPanel.Children)
            {
                if (itemSize.X == 0f || itemSize.Y == 0f)
                    itemSize = item.Require<UiRect>().Size;

                item.Active = view.Overlaps(Rect.FromCenter(item.LocalPosition.XY, itemSize));
            }
        }
    }
}

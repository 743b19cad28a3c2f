namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class UI
    {
        /// <summary>Fills an item from its element. A pooled item is as its last filling left it.</summary>
        public delegate void ListItemSetter<in T>(SceneObject item, T element);

        /// <summary>
        /// Refills a scroll panel with a row or a column of pooled items, all taken to be as large as the first, and
        /// scrolls to its start. The panel and the items must have their pivots in the centre.
        /// </summary>
        public static void UpdateList<M>(
            SceneObject scrollPanel,
            Func<M, string> getPrefabName,
            IReadOnlyList<M> packages,
            ListItemSetter<M> additem,
            bool horizontal = true)
        {
            var (columns, rows) = horizontal ? (packages.Count, 1) : (1, packages.Count);
            var size = FillGrid(scrollPanel, getPrefabName, packages, additem, columns, rows, columns / 2f);
            ResizeScrollPanelRange(scrollPanel, size.X, size.Y, horizontal);
        }

        /// <inheritdoc cref="UpdateList{M}(SceneObject, Func{M, string}, IReadOnlyList{M}, ListItemSetter{M}, bool)"/>
        public static void UpdateList<M>(
            SceneObject scrollPanel,
            string itemName,
            IReadOnlyList<M> packages,
            ListItemSetter<M> additem,
            bool horizontal = true) => UpdateList(scrollPanel, _ => itemName, packages, additem, horizontal);

        /// <summary>Refills a scroll panel with items of differing sizes. It gets as thick as the last one.</summary>
        public static void UpdateList<M>(
            SceneObject scrollPanel, IReadOnlyList<ScrollPanelItem<M>> packages, bool horizontal = true)
        {
            ClearList(scrollPanel);
            var forward = horizontal ? Vector2.UnitX : -Vector2.UnitY;
            var (length, thickness) = (0f, 0f);
            foreach (var entry in packages)
            {
                if (TakeItem(entry.prefabName, scrollPanel) is not { } item)
                    continue;

                var size = item.Require<UiRect>().Size;
                (var itemLength, thickness) = horizontal ? (size.X, size.Y) : (size.Y, size.X);
                item.LocalPosition = (forward * (length + itemLength / 2f)).WithZ(0f);
                length += itemLength;
                entry.setter?.Invoke(item, entry.name);
            }

            foreach (var item in scrollPanel.Children)
                item.LocalPosition -= (forward * length / 2f).WithZ(0f);

            var (width, height) = horizontal ? (length, thickness) : (thickness, length);
            ResizeScrollPanelRange(scrollPanel, width, height, horizontal);
        }

        /// <summary>
        /// Refills a scroll panel with a grid of so many rows or, when not horizontal, so many columns. Either is
        /// filled row by row, and wants its panel anchored at the view's left middle. Only two columns are centred.
        /// </summary>
        public static void UpdateListMultiline<M>(
            SceneObject scrollPanel,
            string itemName,
            IReadOnlyList<M> packages,
            ListItemSetter<M> additem,
            int lineCount,
            bool horizontal = true)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lineCount);
            var perLine = (packages.Count + lineCount - 1) / lineCount;
            var (columns, rows, onLeft) = horizontal ? (perLine, lineCount, perLine / 2f) : (lineCount, perLine, 1f);
            var size = FillGrid(scrollPanel, _ => itemName, packages, additem, columns, rows, onLeft);
            ResizeScrollPanelRange(scrollPanel, size.X, size.Y, horizontal: true);
        }

        /// <summary>Refills a container with pooled items, and leaves placing them to its own layout.</summary>
        public static void UpdateContent<M>(
            SceneObject? content, Func<M, string> getPrefabName, IEnumerable<M> packages, ListItemSetter<M> additem)
        {
            ClearContent(content);
            if (!content.Exists())
                return;

            foreach (var element in packages)
            {
                if (TakeItem(getPrefabName(element), content) is { } item)
                    additem(item, element);
            }
        }

        /// <inheritdoc cref="UpdateContent{M}(SceneObject, Func{M, string}, IEnumerable{M}, ListItemSetter{M})"/>
        public static void UpdateContent<M>(
            SceneObject? content, string itemName, IEnumerable<M> packages, ListItemSetter<M> additem) =>
            UpdateContent(content, _ => itemName, packages, additem);

        public static void ClearList(SceneObject? scrollPanel)
        {
            if (Present(scrollPanel, "null scrollPanel") is not { } panel)
                return;

            ClearContent(panel);
            ResizeScrollPanelRange(panel, 0f, 0f, horizontal: true);
        }

        public static void ClearContent(SceneObject? content)
        {
            if (Present(content, "null content") is { } container)
                GetChildList(container).ForEach(PrefabPool.Instance.Free);
        }

        /// <summary>Returns the items of that name to the pool. The others stay where they are.</summary>
        public static void RemoveInList(SceneObject scrollPanel, string name) =>
            GetChildList(scrollPanel).FindAll(item => item.Name == name).ForEach(PrefabPool.Instance.Free);

        /// <param name="columnsOnLeft">How many columns lie left of the panel's middle.</param>
        /// <returns>The size of the grid, which is nothing when it has no items.</returns>
        private static Vector2 FillGrid<M>(
            SceneObject panel,
            Func<M, string> getPrefabName,
            IReadOnlyList<M> elements,
            ListItemSetter<M> fill,
            int columns,
            int rows,
            float columnsOnLeft)
        {
            ClearList(panel);
            var cell = Vector2.Zero;
            for (var i = 0; i < elements.Count; i++)
            {
                if (TakeItem(getPrefabName(elements[i]), panel) is not { } item)
                    continue;

                if (cell.X == 0f)
                    cell = item.Require<UiRect>().Size;

                var (row, column) = int.DivRem(i, columns);
                var cellsFromMiddle = new Vector2(column + 0.5f - columnsOnLeft, rows / 2f - (row + 0.5f));
                item.LocalPosition = (cell * cellsFromMiddle).WithZ(0f);
                fill(item, elements[i]);
            }

            return cell * new Vector2(columns, rows);
        }

        private static SceneObject? TakeItem(string prefabName, SceneObject parent)
        {
            if (PrefabPool.Instance.New(prefabName, Vector3.Zero, Quaternion.Identity) is not { } item)
                return null;

            Language.UpdateAllTextFont(item);
            item.SetParent(parent, Keep.LocalPose);
            return item;
        }

        /// <summary>An entry of a list whose items differ: its template, its element and how to fill it.</summary>
        public sealed class ScrollPanelItem<T>
        {
            public string prefabName { get; set; } = "";

            public T name { get; set; } = default!;

            public ListItemSetter<T>? setter { get; set; }
        }
    }
}

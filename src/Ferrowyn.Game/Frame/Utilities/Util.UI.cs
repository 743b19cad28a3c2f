namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// Fills and wires the controls of screens and dialogs. A missing child or control is logged, and nothing more
    /// happens.
    /// </summary>
    public static partial class UI
    {
        /// <summary>A copy of a template, with its labels in the current language's font.</summary>
        public static SceneObject? Instantiate(Template? template)
        {
            if (template?.Instantiate() is not { } copy)
                return null;

            Language.UpdateAllTextFont(copy);
            return copy;
        }

        public static void SetText(Label? t, string? text, bool verbose = true) =>
            Present(t, "null text component", verbose)?.Text = text;

        public static void SetText(SceneObject go, string? text, bool verbose = true) =>
            LabelOn(go, verbose)?.Text = text;

        public static void SetText(SceneObject go, string? text, Color col, bool verbose = true)
        {
            if (LabelOn(go, verbose) is { } label)
                (label.Text, label.Color) = (text, col);
        }

        /// <param name="verbose">Off, it excuses a missing child, but not a child that is no label.</param>
        public static void SetText(SceneObject? go, string childName, string? text, bool verbose = true)
        {
            if (Find(go, childName, verbose) is { } child)
                SetText(child, text);
        }

        /// <inheritdoc cref="SetText(SceneObject, string, string, bool)"/>
        public static void SetText(SceneObject? go, string childName, string? text, Color col, bool verbose = true)
        {
            if (Find(go, childName, verbose) is { } child)
                SetText(child, text, col);
        }

        public static void SetTextColor(SceneObject go, Color col, bool verbose = true) =>
            LabelOn(go, verbose)?.Color = col;

        /// <inheritdoc cref="SetText(SceneObject, string, string, bool)"/>
        public static void SetTextColor(SceneObject? go, string childName, Color col, bool verbose = true)
        {
            if (Find(go, childName, verbose) is { } child)
                SetTextColor(child, col);
        }

        /// <param name="ratio">Makes the picture keep the sprite's aspect. False never undoes that.</param>
        public static void SetImage(SceneObject go, Sprite? sprite, bool ratio = false)
        {
            if (ControlOn<Picture>(go, "Image") is not { } picture)
                return;

            picture.Sprite = sprite;
            picture.KeepsAspect |= ratio;
        }

        /// <inheritdoc cref="SetImage(SceneObject, Sprite, bool)"/>
        public static void SetImage(SceneObject? go, string childName, Sprite? sprite, bool ratio = false)
        {
            if (Find(go, childName) is { } child)
                SetImage(child, sprite, ratio);
        }

        /// <param name="camera">Null for a rectangle on the canvas, whose corners are screen points already.</param>
        public static int CountCornersVisibleFrom(UiRect rt, Camera? camera) =>
            rt.WorldCorners().Count(corner => Screen.Bounds.Contains(camera?.WorldToScreen(corner.XY) ?? corner.XY));

        public static bool IsFullyVisibleFrom(UiRect rt, Camera? camera) => CountCornersVisibleFrom(rt, camera) == 4;

        /// <summary>It goes by the corners, so a rectangle that overhangs the whole screen is not visible.</summary>
        public static bool IsVisibleFrom(UiRect rt, Camera? camera) => CountCornersVisibleFrom(rt, camera) > 0;

        private static Label? LabelOn(SceneObject go, bool verbose) => ControlOn<Label>(go, "Text", verbose);

        private static T? ControlOn<T>(SceneObject go, string kind, bool verbose = true)
            where T : class => go.Get<T>() ?? Miss<T>(verbose, go.Name, " is not UI " + kind);

        private static T? Present<T>(T? target, string complaint, bool verbose = true)
            where T : Destroyable => target.Exists() ? target : Miss<T>(verbose, complaint, "");
    }
}

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class UI
    {
        /// <summary>The share of its opacity that a dimmed button keeps.</summary>
        public const float TransperancyFactor = 0.5f;

        public static void SetButtonInteractable(SceneObject o, bool interactable, bool verbose = true) =>
            ButtonOn(o, verbose)?.Interactable = interactable;

        public static void SetButtonInteractable(
            SceneObject? go, string childName, bool interactable, bool verbose = true)
        {
            if (Find(go, childName, verbose) is { } child)
                SetButtonInteractable(child, interactable, verbose);
        }

        public static void SetButtonActive(bool bActive, IEnumerable<Button?> buttons)
        {
            foreach (var button in buttons)
                button?.Interactable = bActive;
        }

        public static void MakeButtonDisabled(IEnumerable<Button?> buttons) => SetButtonActive(false, buttons);

        public static void MakeButtonEnabled(IEnumerable<Button?> buttons) => SetButtonActive(true, buttons);

        /// <summary>Locks or unlocks every button of a tree, and recolours all its pictures and labels.</summary>
        public static void SetTransperancyColor(
            SceneObject? parent, bool bInteractable, Func<Color, Color> colorCalculator)
        {
            if (!parent.Exists())
                return;

            SetButtonActive(bInteractable, parent.GetAllInSubtree<Button>(includeInactive: true));
            foreach (var graphic in parent.GetAllInSubtree<Graphic>(includeInactive: true))
                graphic.Color = colorCalculator(graphic.Color);
        }

        /// <summary>Locks and dims a tree, unless its first button is locked already.</summary>
        public static void DeactivateButtonWithTransparencyColor(SceneObject targetButtonObj)
        {
            if (targetButtonObj.GetInSubtree<Button>(includeInactive: true) is { Interactable: true })
                SetTransperancyColor(targetButtonObj, false, color => color.WithAlpha(color.A * TransperancyFactor));
        }

        /// <summary>Undoes <see cref="DeactivateButtonWithTransparencyColor"/>, when it is locked.</summary>
        public static void ActivateButtonWithRestoringColor(SceneObject targetButtonObj)
        {
            if (targetButtonObj.GetInSubtree<Button>(includeInactive: true) is { Interactable: false })
                SetTransperancyColor(targetButtonObj, true, color => color.WithAlpha(color.A / TransperancyFactor));
        }

        /// <summary>
        /// Fades every active graphic of a tree to an alpha. Above 0 the object is shown first; at 0 it is hidden
        /// after that many real seconds, unless another fade comes first.
        /// </summary>
        public static void Fade(SceneObject obj, float a, float duration)
        {
            var hidings = PerRun<PendingHidings>.Value;
            if (hidings.Remove(obj, out var earlier))
                earlier.Stop();

            if (a > 0f)
                obj.Active = true;

            foreach (var graphic in obj.GetAllInSubtree<Graphic>())
                graphic.FadeTo(a, duration);

            if (a != 0f)
                return;

            hidings[obj] = Async.CallDelayedTime(duration, () =>
            {
                hidings.Remove(obj);
                SetActive(obj, false);
            });
        }

        private sealed class PendingHidings : Dictionary<SceneObject, Routine>;
    }
}

/*
 * Connects callbacks to the buttons, press and point listeners, toggles and toggle switches of a
 * scene tree. An overload that takes a child name looks the child up and passes it to the overload
 * for an object, which finds or adds the component that holds the callback. A lookup that yields
 * null ends the call with nothing changed. Setters replace what an earlier call registered instead
 * of adding to it, so the same object can be wired again for new content.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class UI
    {
        private const string NullObject = "Null object.";

        /// <summary>
        /// Looked up through PerRun at each access instead of being kept in a static field. Despite
        /// the name, it is the toggle listeners that play it.
        /// </summary>
        private static SimpleAudioClip audioClipButton => PerRun<ToggleSound>.Value.Clip;

        /// <summary>Replaces the button's listeners; null leaves it without. The template's own sound stays.</summary>
        public static void SetButtonListener(Button? b, Action? call, bool verbose = true)
        {
            if (Present(b, NullObject, verbose) is not { } button)
                return;

            // Clearing comes first so that repeated wiring does not pile up: after a call with A
            // and then one with B, a click runs only B of the two. A null call adds nothing, which
            // leaves the button cleared.
            button.ClearListeners();
            button.Clicked += call;
        }

        /// <inheritdoc cref="SetButtonListener(Button, Action, bool)"/>
        public static void SetButtonListener(SceneObject? go, Action? call, bool verbose = true)
        {
            if (ButtonOn(go, verbose) is { } button)
                SetButtonListener(button, call);
        }

        /// <inheritdoc cref="SetButtonListener(Button, Action, bool)"/>
        public static void SetButtonListener(SceneObject go, string childName, Action? call, bool verbose = true)
        {
            if (ChildToWire(go, childName, verbose) is { } child)
                SetButtonListener(child, call, verbose);
        }

        /// <summary>Runs the button's listeners as a click would.</summary>
        public static void InvokeButtonListener(Button? b, bool verbose = true) =>
            Present(b, NullObject, verbose)?.Click();

        /// <inheritdoc cref="InvokeButtonListener(Button, bool)"/>
        public static void InvokeButtonListener(SceneObject? go, bool verbose = true) => ButtonOn(go, verbose)?.Click();

        /// <param name="repeatSeconds">When positive, <paramref name="down"/> repeats while the press is held.</param>
        public static void SetPressListener(
            SceneObject? b, Action? down, Action? up = null, float repeatSeconds = 0f, bool verbose = true)
        {
            // A listener from an earlier call is reused and all three fields are overwritten
            // together. Leaving out up or repeatSeconds therefore resets them to null and 0
            // instead of keeping the former values.
            if (Present(b, NullObject, verbose)?.GetOrAdd<PressListener>() is { } listener)
                (listener.onPressed, listener.onUp, listener.repeatSeconds) = (down, up, repeatSeconds);
        }

        /// <inheritdoc cref="SetPressListener(SceneObject, Action, Action, float, bool)"/>
        public static void SetPressListener(
            SceneObject b,
            string childName,
            Action? down,
            Action? up = null,
            float repeatSeconds = 0f,
            bool verbose = true)
        {
            if (ChildToWire(b, childName, verbose) is { } child)
                SetPressListener(child, down, up, repeatSeconds);
        }

        /// <summary>
        /// Works like SetPressListener: one PointListener per object is reused, and a call that
        /// leaves out enter sets it back to false.
        /// </summary>
        public static void SetPointListener(SceneObject? b, Action? down, bool enter = false, bool verbose = true)
        {
            if (Present(b, NullObject, verbose)?.GetOrAdd<PointListener>() is { } listener)
                (listener.onPressed, listener.enter) = (down, enter);
        }

        public static void SetPointListener(
            SceneObject b, string childName, Action? down, bool enter = false, bool verbose = true)
        {
            if (ChildToWire(b, childName, verbose) is { } child)
                SetPointListener(child, down, enter);
        }

        /// <summary>Sets the state, which the earlier listeners still hear of, and then replaces them.</summary>
        public static void SetToggleListener(Toggle? b, bool value, Action<bool>? call)
        {
            if (Present(b, NullObject) is not { } toggle)
                return;

            // The order matters: the state is set before the new listener is attached, so call
            // does not hear of this initial value, only of later changes.
            toggle.IsOn = value;
            toggle.ClearListeners();
            toggle.Changed += isOn =>
            {
                // The sound comes before the callback and does not depend on it, so a toggle wired
                // with a null call still clicks.
                audioClipButton.Play();
                call?.Invoke(isOn);
            };
        }

        /// <inheritdoc cref="SetToggleListener(Toggle, bool, Action{bool})"/>
        public static void SetToggleListener(SceneObject go, bool value, Action<bool>? call)
        {
            if (ControlOn<Toggle>(go, "Toggle") is { } toggle)
                SetToggleListener(toggle, value, call);
        }

        /// <inheritdoc cref="SetToggleListener(Toggle, bool, Action{bool})"/>
        public static void SetToggleListener(SceneObject? go, string childName, bool value, Action<bool>? call)
        {
            if (Find(go, childName) is { } child)
                SetToggleListener(child, value, call);
        }

        /// <summary>Sets the state without telling anyone, and replaces the listener.</summary>
        public static void SetToggleSwitchListener(ToggleSwitch? b, bool value, Action<bool>? call)
        {
            if (Present(b, NullObject) is not { } toggle)
                return;

            toggle.Init(value);
            // Plain assignment to a single slot, so the former callback is dropped without a
            // clearing step, and null leaves none. Unlike SetToggleListener, no sound is added
            // here.
            toggle.onValueChanged = call;
        }

        /// <inheritdoc cref="SetToggleSwitchListener(ToggleSwitch, bool, Action{bool})"/>
        public static void SetToggleSwitchListener(SceneObject go, bool value, Action<bool>? call)
        {
            if (ControlOn<ToggleSwitch>(go, "Toggle") is { } toggle)
                SetToggleSwitchListener(toggle, value, call);
        }

        /// <inheritdoc cref="SetToggleSwitchListener(ToggleSwitch, bool, Action{bool})"/>
        public static void SetToggleSwitchListener(SceneObject? go, string childName, bool value, Action<bool>? call)
        {
            if (Find(go, childName) is { } child)
                SetToggleSwitchListener(child, value, call);
        }

        /// <summary>
        /// The object is checked before its Button is sought, because ControlOn reads from it
        /// directly. Either miss gives null, which callers skip with a null check.
        /// </summary>
        private static Button? ButtonOn(SceneObject? go, bool verbose) =>
            Present(go, "null object", verbose) is { } present ? ControlOn<Button>(present, "Button", verbose) : null;

        /// <summary>
        /// The parent's name is read only when Find returns null, to say in the complaint which
        /// object lacks the child.
        /// </summary>
        private static SceneObject? ChildToWire(SceneObject go, string childName, bool verbose) =>
            Find(go, childName, verbose) ?? Miss<SceneObject>(verbose, go.Name, " does not have " + childName);

        private sealed class ToggleSound
        {
            public SimpleAudioClip Clip { get; } = new("ui_button");
        }
    }
}

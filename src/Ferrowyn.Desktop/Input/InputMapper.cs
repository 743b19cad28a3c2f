/*
 * Translates SDL events, one per call of Handle, into entries of the engine's input queue. Mouse
 * and finger positions are first turned into screen points by the letterbox passed with the event,
 * then go through the TouchMapper, which is given the same queue. Wheel, keys and text go to the
 * queue directly. Between calls it keeps only the touches and the time of the last accepted left
 * press.
 */
using Ferrowyn.Desktop.Windowing;

namespace Ferrowyn.Desktop.Input;

/// <summary>Puts the window's input events into the engine's queue.</summary>
internal sealed class InputMapper(InputQueue queue)
{
    /// <summary>No hand clicks twice within this time.</summary>
    private const ulong EchoNanoseconds = 50_000_000;

    private readonly TouchMapper touches = new(queue);
    /// <summary>
    /// In SDL's event time. A press dropped as an echo does not move it.
    /// </summary>
    private ulong lastPressNanoseconds;

    public void Handle(in SDL_Event next, in Letterbox letterbox)
    {
        // SDL_Event is a union, so each case may read only the member that belongs to its type.
        // Other types are ignored.
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                touches.Mouse(TouchPhase.Moved, letterbox.ToScreen(new Vector2(next.motion.x, next.motion.y)));
                break;
            // The condition covers both patterns, so other mouse buttons do nothing.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                HandleLeftButton(next.button, letterbox);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.Wheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(next.tfinger, letterbox);
                break;
            case SDL_EVENT_KEY_DOWN:
                HandleKeyDown(next.key);
                break;
            case SDL_EVENT_KEY_UP:
                queue.KeyUp(KeyMap.At(next.key.scancode));
                break;
            case SDL_EVENT_TEXT_INPUT:
                queue.Text(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                queue.Composition(next.edit.GetText() ?? "");
                break;
            // Releases made while another window has the focus may not arrive here, so open
            // touches are dropped before the queue hears of the loss.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                touches.ForgetAll();
                queue.FocusLost();
                break;
        }
    }

    private static TouchPhase PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EVENT_MOUSE_BUTTON_UP or SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EVENT_FINGER_CANCELED => TouchPhase.Cancelled,
        _ => TouchPhase.Moved,
    };

    private void HandleLeftButton(in SDL_MouseButtonEvent button, in Letterbox letterbox)
    {
        // A press at 1000 ms followed by one at 1020 with a click count of 2 is dropped, since 20
        // is under 50. A real double click at 1150 passes.
        if (button.type == SDL_EVENT_MOUSE_BUTTON_DOWN)
        {
            // On X11 a very short click comes twice: from the device, and again when the window manager passes it on.
            if (button.clicks > 1 && button.timestamp - lastPressNanoseconds < EchoNanoseconds)
                return;

            lastPressNanoseconds = button.timestamp;
        }

        touches.Mouse(PhaseOf(button.type), letterbox.ToScreen(new Vector2(button.x, button.y)));
    }

    private void HandleFinger(in SDL_TouchFingerEvent finger, in Letterbox letterbox)
    {
        // A finger on a touchpad is in no window; it moves the mouse.
        if (finger.windowID == 0)
            return;

        // SDL gives finger positions as fractions of the window, unlike the mouse's: (0.5, 0.25)
        // in a window of 1280 by 720 becomes (640, 180).
        var windowPoint = new Vector2(finger.x, finger.y) * letterbox.WindowSize;
        // Device and finger together identify a touch, so fingers on two devices are kept apart.
        touches.Finger((finger.touchID, finger.fingerID), PhaseOf(finger.type), letterbox.ToScreen(windowPoint));
    }

    private void HandleKeyDown(in SDL_KeyboardEvent press)
    {
        // One press can give two entries. The key at this physical place goes down once, without
        // repeats; the stroke below also depends on the layout's key and does repeat, as held
        // editing keys need.
        if (!press.repeat && KeyMap.At(press.scancode) is not Key.None and var key)
            queue.KeyDown(key);

        if (KeyMap.Meaning(press.scancode, press.key) is not Key.None and var meaning)
            queue.Stroke(meaning, KeyMap.Modifiers(press.mod), press.repeat);
    }
}

/*
 * Feeds hand-built SDL events through an InputMapper into a running game loop, and checks what the
 * game then reads from the static Touches, Mouse and Keyboard. Send is the one path in: it hands
 * the event to the mapper together with the letterbox, then runs the game, because the mapped
 * input becomes visible to these statics in a frame. Button and Finger only build events for it.
 */
using Ferrowyn.Desktop.Input;
using Ferrowyn.Desktop.Windowing;
using SDL;
using static SDL.SDL_EventType;

namespace Ferrowyn.Desktop.Tests;

public sealed class InputMapperTests : IDisposable
{
    // Two pixels to a point, and bars of 70 points above and below.
    private static readonly Letterbox Window = Letterbox.Fit(new Vector2(640f, 500f), 1280, 1000);

    private readonly GameDriver game = new();
    private readonly InputMapper mapper;

    public InputMapperTests() => mapper = new InputMapper(game.Loop.Input);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_lands_on_the_logical_screen_unless_it_is_on_the_bars()
    {
        // y = 60 lies in the upper bar, which ends at 70, so the press must not become a touch.
        Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 100f, 60f);
        Assert.True(Touches.All.IsEmpty);
        Button(SDL_EVENT_MOUSE_BUTTON_UP, 100f, 60f);

        Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 100f, 80f);
        // 80 is 10 points below the bar, or 20 logical units from the top. Logical y grows upwards
        // on a screen 720 high, so 720 - 20 = 700, while x is simply doubled.
        Near.Equal(new Vector2(200f, 700f), Touches.All[0].Position);
        Near.Equal(new Vector2(100f, 80f), Window.ToWindow(Touches.All[0].Position));

        // A release must count even outside the window, or the button would stay held after a drag
        // out of it.
        Button(SDL_EVENT_MOUSE_BUTTON_UP, -50f, 0f);
        Assert.True(Mouse.WentUp);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(120, true)]
    public void The_echo_of_a_click_is_dropped_but_a_double_click_is_not(ulong millisecondsLater, bool counts)
    {
        var press = new SDL_MouseButtonEvent
        {
            type = SDL_EVENT_MOUSE_BUTTON_DOWN,
            button = SDL3.SDL_BUTTON_LEFT,
            clicks = 1,
            y = 100f,
        };

        Send(new SDL_Event { button = press });
        Send(new SDL_Event { button = press with { type = SDL_EVENT_MOUSE_BUTTON_UP } });
        // SDL timestamps are in nanoseconds, hence the factor. The first press has timestamp 0, so
        // the second comes 1 ms or 120 ms after it.
        Send(new SDL_Event { button = press with { clicks = 2, timestamp = millisecondsLater * 1_000_000 } });

        Assert.Equal(counts, Mouse.WentDown);
    }

    [Fact]
    public void Fingers_keep_the_lowest_id_that_was_free_and_never_share_one_with_the_mouse()
    {
        Finger(SDL_EVENT_FINGER_DOWN, 900);
        Finger(SDL_EVENT_FINGER_DOWN, 901);
        // This release has no press before it, and must not end a finger's touch.
        Button(SDL_EVENT_MOUSE_BUTTON_UP, 100f, 100f);
        Assert.Equal([0, 1], HeldIds());

        Finger(SDL_EVENT_FINGER_UP, 900);
        Finger(SDL_EVENT_FINGER_MOTION, 901);
        Assert.Equal([1], HeldIds());

        Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 100f, 100f);
        Finger(SDL_EVENT_FINGER_DOWN, 902);
        // The mouse took 0, which finger 900 had freed, so finger 902 gets 2, the next one free.
        Assert.Equal([1, 0, 2], HeldIds());
    }

    [Fact]
    public void Keys_go_by_position_while_shortcuts_follow_the_layout_and_repeat()
    {
        // A French keyboard has its A where a US one has Q.
        var press = new SDL_KeyboardEvent
        {
            type = SDL_EVENT_KEY_DOWN,
            scancode = SDL_Scancode.SDL_SCANCODE_Q,
            key = SDL_Keycode.SDLK_A,
            mod = SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_LGUI,
        };

        Send(new SDL_Event { key = press });
        Assert.True(Keyboard.WentDown(Key.Q));
        // Control and the GUI key are held together, yet the stroke carries the single Shortcut
        // modifier.
        Assert.Equal([new KeyStroke(Key.A, KeyModifiers.Shortcut)], Keyboard.Strokes);

        Send(new SDL_Event { key = press with { repeat = true } });
        Assert.False(Keyboard.WentDown(Key.Q));
        Assert.Equal([new KeyStroke(Key.A, KeyModifiers.Shortcut, IsRepeat: true)], Keyboard.Strokes);
    }

    private static int[] HeldIds() =>
        [.. Touches.All.ToArray().Where(touch => !touch.IsOver).Select(touch => touch.Id)];

    private void Button(SDL_EventType type, float x, float y) =>
        Send(new SDL_Event { button = new() { type = type, button = SDL3.SDL_BUTTON_LEFT, x = x, y = y } });

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so 0.5 is its middle, clear of the
    /// bars.
    /// </summary>
    private void Finger(SDL_EventType type, ulong id) => Send(new SDL_Event
    {
        tfinger = new() { type = type, fingerID = (SDL_FingerID)id, windowID = (SDL_WindowID)1, x = 0.5f, y = 0.5f },
    });

    private void Send(SDL_Event next)
    {
        mapper.Handle(next, Window);
        game.RunFrames();
    }
}

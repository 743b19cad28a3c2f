/*
 * Checks what the static Touches, Mouse and Keyboard report after events are fed to the game's
 * input and frames are run.
 */
namespace Ferrowyn.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Hovering_is_no_touch_and_a_click_shorter_than_a_frame_shows_both_its_ends()
    {
        game.MoveMouse(new Vector2(5f, 5f));
        Assert.True(Touches.All.IsEmpty);
        Assert.Equal(new Vector2(5f, 5f), Mouse.Position);

        // Both events arrive before a frame runs, yet each gets a frame of its own, so a quick
        // click is not lost; the second carries the move of 12 - 10 = 2.
        game.Loop.Input.Touch(Touch.MouseId, TouchPhase.Began, new Vector2(10f, 10f));
        game.Loop.Input.Touch(Touch.MouseId, TouchPhase.Ended, new Vector2(12f, 10f));

        game.RunFrames();
        Assert.Equal([new Touch(0, TouchPhase.Began, new(10f, 10f))], Touches.All);
        game.RunFrames();
        Assert.Equal([new Touch(0, TouchPhase.Ended, new(12f, 10f), new(2f, 0f))], Touches.All);
        game.RunFrames();
        Assert.True(Touches.All.IsEmpty);
    }

    [Fact]
    public void Losing_the_focus_releases_keys_and_cancels_touches()
    {
        game.KeyDown(Key.A);
        game.MouseDown(Vector2.One);

        // No key-up or mouse-up is sent; the loss of focus alone has to end both.
        game.Loop.Input.FocusLost();
        game.RunFrames();

        Assert.True(Keyboard.WentUp(Key.A));
        Assert.False(Keyboard.IsDown(Key.A));
        Assert.Equal(TouchPhase.Cancelled, Touches.All[0].Phase);
    }
}

/*
 * Checks where the window opens and which places are worth remembering. The geometry is tested as
 * pure functions on rectangles: IsShownOn decides whether a stored place is still reachable, and
 * Fitted takes that answer and yields the final one. Further tests cover the round trip through
 * StoredSettings, the delay before a reported place counts, driven by made-up timestamps, and the
 * keys that switch fullscreen.
 */
using Ferrowyn.Desktop.Input;
using Ferrowyn.Desktop.Windowing;
using SDL;

namespace Ferrowyn.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Together they span x from 0 to 3200; the second ends at y = 1024, the first at 1080.
    /// </summary>
    private static readonly SDL_Rect[] TwoDisplays = [Rect(0, 0, 1920, 1080), Rect(1920, 0, 1280, 1024)];

    /// <summary>The first display's, less a task bar of 40 points along its top.</summary>
    private static readonly SDL_Rect Desktop = Rect(0, 40, 1920, 1040);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The window is 1000 by 700. At left -900 it still shows 100 points, at -990 only 10. At top
    /// 1064 it shows 16 rows above the edge at 1080, at 1070 only 10. At top -20 most of it is
    /// visible, but too much of its top is cut off.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2400, 300, true)]
    [InlineData(-900, 50, true)]
    [InlineData(-990, 50, false)]
    [InlineData(3300, 300, false)]
    [InlineData(500, 1064, true)]
    [InlineData(500, 1070, false)]
    [InlineData(500, -16, true)]
    [InlineData(500, -20, false)]
    public void A_window_is_shown_while_a_display_holds_enough_of_its_top(int left, int top, bool isShown) =>
        Assert.Equal(isShown, WindowPlacement.IsShownOn(Rect(left, top, 1000, 700), TwoDisplays));

    /// <summary>
    /// Centring 1000 by 700 gives x = (1920 - 1000) / 2 = 460 and y = 40 + (1040 - 700) / 2 = 210.
    /// A size over the desktop's is cut to it and centred even when the place is shown; -300 stays,
    /// as that window fits in size and is shown.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1000, 700, true, 100, 100, 1000, 700)]
    [InlineData(-300, 40, 1000, 700, true, -300, 40, 1000, 700)]
    [InlineData(5000, 40, 1000, 700, false, 460, 210, 1000, 700)]
    [InlineData(100, 100, 3800, 2100, true, 0, 40, 1920, 1040)]
    [InlineData(100, 100, 1000, 1500, true, 460, 40, 1000, 1040)]
    public void A_place_off_every_display_or_larger_than_its_desktop_opens_in_its_middle(
        int left, int top, int width, int height, bool isShown, int x, int y, int w, int h) =>
        Assert.Equal(Rect(x, y, w, h), WindowPlacement.Fitted(Rect(left, top, width, height), Desktop, isShown));

    [Fact]
    public void A_placement_comes_back_whole_or_not_at_all()
    {
        Assert.Null(Stored());

        var left = new WindowPlacement(Rect(-300, 40, 1000, 700), IsMaximized: true, IsFullscreen: false);
        left.Store();
        Assert.Equal(left, Stored());

        // A damaged entry, of the wrong kind or too small, leaves the window where a first launch puts it.
        (string Key, Action Damage)[] damages =
        [
            (WindowPlacement.KeyTop, () => StoredSettings.SetText(WindowPlacement.KeyTop, "40")),
            (WindowPlacement.KeyWidth, () => StoredSettings.SetInt(WindowPlacement.KeyWidth, 12)),
            (WindowPlacement.KeyHeight, () => StoredSettings.Delete(WindowPlacement.KeyHeight)),
        ];
        foreach (var (key, damage) in damages)
        {
            // Writes all entries again, so that the next damage is the only one.
            left.Store();
            damage();
            Assert.Null(Stored());
        }

        // Stored gave null four times, counting the empty store at the start, but only two of
        // these are logged as damage.
        Assert.Equal(2, game.LogLines.Count(static line => line.Text.Contains("is damaged", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reported_place_counts_once_the_plain_window_has_kept_it_for_a_moment()
    {
        const ulong moment = WindowedPlace.SettleMilliseconds;
        var left = Rect(200, 100, 1000, 700);
        var maximised = Rect(0, 40, 1600, 860);

        // A window manager that resizes first and maximises after.
        var place = new WindowedPlace();
        place.Keep(left);
        place.Offer(maximised, 1000);
        // Half the settling time is too short, so the place is still only on offer when Drop
        // discards it, and the later Settle finds nothing to take.
        place.Settle(1000 + (moment / 2));
        place.Drop();
        place.Settle(1000 + (moment * 2));
        Assert.Equal(left, place.Current);

        // A plain move, which settles, replaced by a later one before it has.
        place.Offer(maximised with { x = 10 }, 3000);
        place.Offer(left with { x = 20 }, 3100);
        Assert.Equal(left with { x = 20 }, place.Latest);
        // The time counts from the later offer: measured from 3000, the wait would already be over
        // here.
        place.Settle(3100 + moment - 1);
        Assert.Equal(left, place.Current);
        place.Settle(3100 + moment);
        Assert.Equal(left with { x = 20 }, place.Current);
    }

    /// <summary>
    /// The modifiers must match exactly: none for F11, and Alt without Control for Enter, with
    /// either Alt key and either Enter key.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F11, SDL_Keymod.SDL_KMOD_NONE, true)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F11, SDL_Keymod.SDL_KMOD_LCTRL, false)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keymod.SDL_KMOD_LALT, true)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, true)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keymod.SDL_KMOD_NONE, false)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keymod.SDL_KMOD_LALT | SDL_Keymod.SDL_KMOD_LCTRL, false)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F10, SDL_Keymod.SDL_KMOD_NONE, false)]
    public void F11_and_Alt_Enter_alone_switch_fullscreen(SDL_Scancode key, SDL_Keymod held, bool toggles) =>
        Assert.Equal(toggles, KeyMap.TogglesFullscreen(key, held));

    /// <summary>
    /// The smallest window size is the lower limit, which is why a stored width of 12 is refused.
    /// </summary>
    private static WindowPlacement? Stored() =>
        WindowPlacement.Stored(GameWindow.SmallestWidth, GameWindow.SmallestHeight);

    private static SDL_Rect Rect(int x, int y, int w, int h) => new() { x = x, y = y, w = w, h = h };
}

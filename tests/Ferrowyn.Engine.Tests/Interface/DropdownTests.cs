/*
 * Drives a dropdown of 230 options by code, mouse and keyboard, and logs its changes and the
 * clicks of a button beside it. The constructor builds the scene, and each test then opens the
 * list by clicking Country. Rows are named after their text, so a test can find one by its option.
 */
using static Ferrowyn.Engine.Tests.Interface.Parts;

namespace Ferrowyn.Engine.Tests.Interface;

public sealed class DropdownTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<int> changes = [];
    private readonly List<string> clicks = [];
    private readonly Dropdown dropdown;

    public DropdownTests()
    {
        var caption = Caption("");
        dropdown = new Dropdown { BuildList = () => List(), BuildRow = Row, Caption = caption.Require<Label>() };
        dropdown.AddOptions(Enumerable.Range(0, 230).Select(i => $"Land {i}"));
        dropdown.Changed += changes.Add;
        Show(
            Node("Dialog").With(Box("Country", 220f, 50f).With(dropdown).With(caption)),
            PushButton("Other", clicks, x: 150f, y: -100f));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_option_is_chosen_by_code_by_mouse_and_by_keyboard()
    {
        // Setting the same value again must raise no second change; 100 appears once in the log.
        dropdown.Value = 100;
        dropdown.Value = 100;

        game.Click("Country");
        game.Screenshot("interface-dropdown");
        game.Click("Land 99");

        game.Click("Country");
        // From 229, Down has nowhere to go, a page of five 40-high rows in the 200-high view leads
        // to 224, and Up to 223.
        foreach (var key in new[] { Key.End, Key.Down, Key.PageUp, Key.Up })
            game.Press(key);

        game.PointOn(game.Find("Land 223"));
        game.Press(Key.Enter);

        Assert.Equal([100, 99, 223], changes);
        Assert.Equal("Land 223", game.TextOf("Dialog/Country"));
        Assert.False(game.IsShown("List"));
    }

    [Fact]
    public void The_list_closes_on_a_press_outside_on_escape_and_with_its_dialog()
    {
        game.Click("Country");
        // This point is on the Other button, which covers x 690 to 890, yet the press only closes
        // the list: clicks holds a single entry at the end, from the later click.
        game.ClickAt(new Vector2(880f, 260f));
        Assert.False(dropdown.IsOpen);

        game.Click("Country");
        game.KeyDown(Key.Escape);
        // The Escape that closes the list must not count as the back key as well; the next press
        // does.
        Assert.False(dropdown.IsOpen || BackKey.WentDown);
        game.KeyUp(Key.Escape);
        game.KeyDown(Key.Escape);
        Assert.True(BackKey.WentDown);

        game.Click("Country");
        game.Find("Dialog").Active = false;
        game.RunFrames();
        game.Click("Other");

        Assert.Equal(["Other"], clicks);
        Assert.Empty(changes);
        Assert.Null(KeyboardFocus.Holder);
    }

    [Fact]
    public void A_short_list_is_no_higher_than_its_rows_and_opens_upwards_at_the_foot_of_the_screen()
    {
        dropdown.ClearOptions();
        dropdown.AddOptions("Public", "Private");
        dropdown.Object.Position = new Vector3(640f, 50f, 0f);

        game.Click("Country");

        // Two rows of 40 make the height of 80, and the list starts 4 above the box, whose top is
        // at 50 + 25 = 75.
        Assert.Equal(new Rect(530f, 79f, 220f, 80f), game.Find("List").Bounds());
    }

    private static SceneObject Row(string text)
    {
        var mark = Node("Mark", 12f, 12f, x: -80f).With(new Picture());
        return Box(text, 200f, 40f).With(new Toggle { Mark = mark }).With(mark, Caption(text));
    }
}

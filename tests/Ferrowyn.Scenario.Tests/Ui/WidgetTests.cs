/*
 * Drives the widgets of the game's UI as a player would, through a GameDriver that presses, drags,
 * turns the wheel and lets game time run. A test builds a widget, puts it under the UI's root
 * panel with Show, and hangs listeners on it that write words into the shared list of heard calls.
 * It then reads the result back as texts, bounds in screen units and the order of those words.
 * xUnit makes a new instance of the class for each test, so the driver and the list start afresh
 * every time. Screenshots are taken along the way, but the assertions don't read them.
 */
using Ferrowyn.Content.Templates;
using static Ferrowyn.Content.Templates.Layouts;

namespace Ferrowyn.Scenario.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtTitle();
    /// <summary>
    /// Words land here in the order the listeners run, so comparing the whole list checks the
    /// number and order of the calls as well as their presence.
    /// </summary>
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tooltip_names_a_held_button_until_it_is_let_go_or_two_seconds_pass()
    {
        var button = Show(Theme.IconButton("ButtonInfo", Tone.Select, "ui_icon_info").At(Alignment.MiddleLeft, x: 24));
        Util.UI.SetButtonListener(button, Note("click"));
        // With Align.Left the offset leads to the panel's left edge: it must lie 64 units right of
        // the button's position, as asserted below.
        TouchTooltip.Attach.Set(button, "Achievements", TouchTooltip.Align.Left, new Vector3(64f, 0f, 0f));

        game.MouseDown(game.PointOn(button));
        game.RunSeconds(0.4);
        game.Screenshot("tooltip");
        Assert.Equal("Achievements", game.TextOf("TouchTooltip"));
        Assert.Equal(button.Position.X + 64f, BoundsOf("TouchTooltip/Panel").Left, tolerance: 0.01f);

        // Letting go after 0.4 seconds hides the tooltip and still counts as a click, so a button
        // with a tooltip keeps its normal action.
        game.MouseUp();
        Assert.False(game.IsShown("TouchTooltip"));
        Assert.Equal(["click"], heard);

        game.MouseDown(game.PointOn(button));
        // The two waits bracket the limit: at 1.9 seconds the tooltip is still up, at 2.1 it is
        // gone although the button is still held.
        game.RunSeconds(1.9);
        Assert.True(game.IsShown("TouchTooltip"));
        game.RunSeconds(0.2);
        Assert.False(game.IsShown("TouchTooltip"));
    }

    [Fact]
    public void The_context_menu_stays_on_the_screen_and_closes_by_a_choice_a_press_outside_or_escape()
    {
        var menu = UI.Instance.popupMenu;
        var button = Show(Theme.IconButton("ButtonMore", Tone.Select, "ui_icon_info").At(Alignment.LowerLeft, 400, 80));
        Util.UI.SetButtonListener(button, () =>
        {
            // The menu is one shared object that keeps its entries between showings. Without this
            // call the second opening would hold eight entries, and the count of four below would
            // fail.
            menu.Clear();
            menu.Add(PopupMenu.PlainEntry, "Blueprint Info", Note("info"));
            menu.Add(PopupMenu.PlainEntry, "Press to make private", Note("private"));
            menu.Add(PopupMenu.PriceEntry, "1500", Note("buy"));
            menu.Add(PopupMenu.RemovalEntry, "Remove", Note("remove"));
            menu.Show(button);
        });

        Open();
        game.Screenshot("context-menu");
        // The button lies near the lower edge, so the menu is fitted in with its lower corner at y
        // = 0 and its left side against the button's right side.
        Near.Equal(new Vector2(BoundsOf("ButtonMore").Right, 0f), BoundsOf("PopupMenu/Menu").Min);
        game.Click("MenuEntryPrice");
        Assert.False(game.IsShown("PopupMenu"));

        Open();
        Assert.Equal(4, Util.GetActivatedChildCount(game.Find("PopupMenu/Menu")));
        // This point is 6 units in from the menu's upper right corner, on the menu but on no
        // entry. Such a press must neither close the menu nor choose anything.
        game.ClickAt(BoundsOf("PopupMenu/Menu").Max - new Vector2(6f));
        Assert.True(game.IsShown("PopupMenu"));

        // The press that closes the menu must not reach the button beneath, which would open it again.
        game.ClickAt(button.Position.XY);
        Assert.False(game.IsShown("PopupMenu"));

        button.At(Alignment.UpperRight, 24, 24);
        Open();
        // In the other corner the menu ends at the screen's right edge, and its top is level with
        // the button's.
        Near.Equal(new Vector2(Screen.Width, BoundsOf("ButtonMore").Top), BoundsOf("PopupMenu/Menu").Max);
        game.Press(Key.Escape);
        Assert.False(game.IsShown("PopupMenu"));
        // Three openings gave one choice. The press outside and Escape must close the menu without
        // running an entry.
        Assert.Equal(["buy"], heard);

        void Open()
        {
            game.Click(button);
            game.RunSeconds(0.3);
        }
    }

    [Fact]
    public void Tabs_and_switches_answer_presses_and_look_the_same_when_shown_again()
    {
        var window = Show(Theme.Window(width: 620, Theme.Tabs("Tab"), Setting("Music"), Setting("Sound")));
        var tabs = window.Part<Tab>("Tab");
        // OnSelect gets the new index first and the old one second; the text turns them round to
        // read in order of time.
        tabs.OnSelect = (current, previous) => heard.Add($"{previous} to {current}");
        foreach (var name in new[] { "Frames", "Wheels", "Weapons and ammunition" })
            tabs.Add(name, Note(name));

        Util.UI.SetToggleSwitchListener(window, "Music", true, on => heard.Add($"music {on}"));
        Util.UI.SetToggleSwitchListener(window, "Sound", false, on => heard.Add($"sound {on}"));
        game.RunSeconds(0.3);

        // The second press on the same tab is deliberate. It raises OnSelect again, with "1 to 1",
        // but doesn't run the tab's own action a second time.
        game.Click(tabs.list[1].button);
        game.Click(tabs.list[1].button);
        game.Click("Music");
        game.Click("Sound");
        game.RunSeconds(0.3);
        game.Screenshot("tabs-and-switches");
        // The tab's own action comes before OnSelect, and -1 stands for no tab chosen yet. There
        // is no "music True", because setting a switch's first value must not call its listener.
        Assert.Equal(["Wheels", "-1 to 1", "1 to 1", "music False", "sound True"], heard);
        Assert.Equal([false, true, false], tabs.list.Select(tab => tab.selected.selected));

        // Hiding and showing must not bring back the knobs' first positions. Music, now off, has
        // its knob at the left end, and Sound, now on, at the right, without the 0.3 seconds that
        // the presses were given.
        window.Active = false;
        window.Active = true;
        game.RunFrames();
        Assert.Equal(BoundsOf("Music").Left, BoundsOf("Music/Knob").Left, tolerance: 0.01f);
        Assert.Equal(BoundsOf("Sound").Right, BoundsOf("Sound/Knob").Right, tolerance: 0.01f);

        // The switch itself carries the name, so "Music" finds the part to press and "Music/Knob"
        // the knob inside it.
        static SceneObject Setting(string name)
        {
            var label = Theme.Text("Text");
            Util.UI.SetText(label, name);
            return Row(gap: 16, label, Spacer(), Theme.Switch(name));
        }
    }

    [Fact]
    public void A_list_of_200_rows_scrolls_without_gaps_and_makes_no_new_rows_when_it_is_filled_again()
    {
        var rowsMade = 0;
        // The counter sits in the template's factory, so it rises when a row is built and stays
        // put when a pooled one is used again.
        References.GetObjectReference(References.PrefabGroup)!.Add(new Template("ListRow", () =>
        {
            rowsMade++;
            var card = Theme.Image("ListRow", "ui_card").Sized(540, 64).With(Theme.Text("Text").Stretched(8));
            return Theme.Clickable(card);
        }));
        var window = Show(Theme.Window(620, Theme.Well("Well", Theme.ColumnList("List", "Rows").High(480))));
        var (view, panel) = (window.Part("List"), window.Part("Rows"));
        // Which rows are active depends on where the panel stands, so this has to run in every
        // frame while the list moves.
        view.Add(new EveryFrame(() => Util.UI.UpdateListVisibility(view, panel)));

        Fill();
        game.RunSeconds(0.3);
        var middle = BoundsOf("List").Center;
        // The drag begins on a row that has a listener. The list stays empty afterwards, so a drag
        // over a row must not end as a click on it.
        game.Drag(middle - new Vector2(0f, 200f), middle + new Vector2(0f, 200f));
        Assert.Empty(heard);
        Assert.True(WatchScrolling(seconds: 3f) > 400f, "The list should coast on after a fling.");

        game.TurnWheel(-5f);
        Assert.InRange(WatchScrolling(seconds: 1f), 200f, 400f);
        game.Screenshot("pooled-list");

        Fill();
        game.RunFrames();
        // The view is 480 high, so 200 above its middle is 40 below its top, inside the first row
        // of 64. Hitting row 1 shows that filling again returns the list to its start.
        game.ClickAt(middle + new Vector2(0f, 200f));
        // One "row 1", not two: the listener of the second filling replaces that of the first on a
        // reused row.
        Assert.Equal(["row 1"], heard);
        Assert.Equal(200, rowsMade);

        void Fill() => Util.UI.UpdateList(panel, "ListRow", [.. Enumerable.Range(1, 200)], (row, number) =>
        {
            Util.UI.SetText(row, "Text", $"Row {number}");
            Util.UI.SetButtonListener(row, Note($"row {number}"));
        }, horizontal: false);

        // In every frame the list moves on by no more than in the last, and the few active rows cover the view.
        float WatchScrolling(float seconds)
        {
            // The last step starts at the largest float so that the first frame may move by any
            // distance.
            var (start, lastStep) = (panel.Position.Y, float.MaxValue);
            for (var frame = 0; frame < seconds * GameLoop.FramesPerSecond; frame++)
            {
                var before = panel.Position.Y;
                game.RunFrames();
                // The lower limit of 0 forbids any move backwards, and the 0.5 leaves room for
                // small unevenness between frames.
                Assert.InRange(panel.Position.Y - before, 0f, lastStep + 0.5f);
                lastStep = panel.Position.Y - before;

                var rows = Util.GetChildList(panel, includeInactive: false).ConvertAll(BoundsOf);
                // A view of 480 holds 7.5 rows of 64: eight are touched when one end is cut, nine
                // when both are.
                Assert.InRange(rows.Count, 8, 9);
                // Y grows upwards, so the first row must reach the view's top or beyond, and the
                // last its bottom or below. Otherwise an empty strip would show.
                Assert.True(rows[0].Top >= BoundsOf(view).Top && rows[^1].Bottom <= BoundsOf(view).Bottom);
            }

            return panel.Position.Y - start;
        }
    }

    [Fact]
    public void The_iris_lets_presses_through_and_the_console_shows_the_newest_line()
    {
        var button = Show(Theme.Button("ButtonGo", Tone.Gold).Saying("OK").At(Alignment.UpperRight, 160, 160));
        Util.UI.SetButtonListener(button, Note("click"));
        var iris = UI.Instance.effectIris;
        (iris.Active, iris.Position) = (true, button.Position);
        // As the last sibling the iris lies over the button, so the click below reaches the button
        // only if the iris lets it through.
        iris.MoveToLastSibling();
        UI.Instance.Instantiate("Console");

        for (var line = 1; line <= 20; line++)
            Log.Plain($"Line {line} has <b>tags</b>");

        Log.Exception(new InvalidOperationException("Out of fuel"));
        game.ExpectError("Out of fuel");
        game.RunSeconds(0.5);
        game.Click(button);
        game.Screenshot("iris-and-console");

        Assert.Equal(["click"], heard);
        // A vertical position of 0 is the end of the scrolled text, where the exception stands
        // after the twenty plain lines.
        Assert.Equal(0f, game.Find("Console/ScrollRect").Require<ScrollView>().VerticalPosition, tolerance: 0.001f);
    }

    private static SceneObject Show(SceneObject tree) => tree.EnterScene(UI.Instance.RootPanel);

    private static Rect BoundsOf(SceneObject part) => part.Require<UiRect>().WorldBounds;

    private Rect BoundsOf(string path) => BoundsOf(game.Find(path));

    /// <summary>
    /// Gives back an action and adds nothing yet; the word is written each time the action runs.
    /// </summary>
    private Action Note(string word) => () => heard.Add(word);

    private sealed class EveryFrame(Action step) : Component
    {
        protected override void OnFrame() => step();
    }
}

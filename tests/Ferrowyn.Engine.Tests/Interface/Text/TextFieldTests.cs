/*
 * Plays a user who types, selects, pastes, composes and clicks in text fields, and checks the
 * text, the selection, the caret and the focus. The constructor adds one field and clicks it, so
 * each test starts with the keyboard in that field. Input goes through the game driver, while
 * results are read from the field, from its child label and from the host, which knows the caret
 * and the clipboard. The screen's y axis points up, so a higher line has a larger y.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Tests.Interface.Text;

public sealed class TextFieldTests : IDisposable
{
    private const KeyModifiers Shift = KeyModifiers.Shift;
    private const KeyModifiers Shortcut = KeyModifiers.Shortcut;
    private static readonly Rect Area = new(100f, 600f, 300f, 48f);
    private static readonly Vector2 Elsewhere = new(900f, 100f);

    private readonly TextScene scene = new();
    private readonly GameDriver game;
    private readonly TextField field;

    public TextFieldTests()
    {
        game = scene.Game;
        field = scene.Add(new TextField(), Area);
        game.ClickAt(Area.Center);
        // Puts a second between this click and those of a test.
        game.RunSeconds(1);
    }

    /// <summary>
    /// Relies on the child name that TextScene gives the label. While a composition is open, this
    /// label shows more than the field's Text.
    /// </summary>
    private Label Shown => this.field.Object.FindChild("Text")!.Require<Label>();

    private bool ShowsPlaceholder => this.field.Object.FindChild("Placeholder")!.Active;

    /// <summary>
    /// Needs a field that has the focus and can be edited; otherwise the host has no caret and this
    /// throws.
    /// </summary>
    private Vector2 Caret => game.Host.TextEntryCaret!.Value.Center;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Typing_reports_each_change_and_Enter_submits()
    {
        var heard = new List<string>();
        field.Changed += heard.Add;
        field.Submitted += text => heard.Add($"sent {text}");
        Assert.True(ShowsPlaceholder);

        game.Type("<b>a");
        game.Type("</b>");
        game.Press(Key.Left);
        game.Press(Key.Enter);
        // The typed tags stay visible as text, so the inner label does not obey them.
        Assert.Equal(("<b>a</b>", false), (Shown.PlainText, ShowsPlaceholder));

        // Setting the text it already has reports nothing, while null becomes an empty text and is
        // reported as such.
        field.Text = "<b>a</b>";
        field.Text = null;
        Assert.Equal(["<b>a", "<b>a</b>", "sent <b>a</b>", ""], heard);
        Assert.True(ShowsPlaceholder);
    }

    [Fact]
    public void Keys_move_select_and_delete_by_whole_characters_and_words()
    {
        game.Type("red e\u0301👍🏽 tank");
        game.Press(Key.Left, Shortcut | Shift);
        Assert.Equal("tank", field.SelectedText);

        // The first press only collapses the selection to its start; the second steps over the
        // space. Backspace then removes the emoji with its skin tone, and Delete the "e" with its
        // accent, each as one character. The spaces on both sides remain.
        game.Press(Key.Left);
        game.Press(Key.Left);
        game.Press(Key.Backspace);
        game.Press(Key.Left);
        game.Press(Key.Delete);
        Assert.Equal("red  tank", field.Text);

        game.Press(Key.Home);
        // Stops right after "red", before the two spaces. Both are therefore replaced along with
        // "tank", and a single space is left once "gun" is deleted.
        game.Press(Key.Right, Shortcut);
        game.Press(Key.End, Shift);
        game.Type(" gun");
        game.Press(Key.Backspace, Shortcut);
        Assert.Equal("red ", field.Text);
    }

    [Fact]
    public void The_caret_moves_as_the_arrows_point_in_Arabic()
    {
        game.Type("سلام");
        var end = Caret.X;

        // Typing leaves the caret at the left end. Right moves it back over the last letter, and
        // with Shift it selects the alef alone, although fonts usually draw it as one glyph with
        // the lam before it.
        game.Press(Key.Right);
        game.Press(Key.Right, Shift);

        Assert.Equal("ا", field.SelectedText);
        Assert.True(Caret.X > end);
    }

    [Fact]
    public void The_mouse_places_the_caret_and_selects()
    {
        game.Type("big ");
        var wordStart = Caret;
        game.Type("red");
        var wordEnd = Caret;
        game.Type(" tank");

        // The drag ends below and to the left of the field, which must count as the start of the
        // text.
        game.Drag(wordEnd, Area.Min - Vector2.One);
        Assert.Equal("big red", field.SelectedText);

        // Two clicks in the same place select the word under them.
        game.ClickAt((wordStart + wordEnd) / 2f);
        game.ClickAt((wordStart + wordEnd) / 2f);
        Assert.Equal("red", field.SelectedText);

        game.ClickAt(wordStart);
        game.Type("old ");
        Assert.Equal("big old red tank", field.Text);
    }

    /// <summary>
    /// A limit of 0 means none. Line breaks and tabs turn into one space each, or vanish at the
    /// end, and control and direction characters are dropped. The limit counts UTF-16 units but
    /// never halves a character: "abc😀" needs five, so at 4 the emoji goes, while "ab😀" needs
    /// exactly four.
    /// </summary>
    [Theory]
    [InlineData("123456\r\n", 0, "123456")]
    [InlineData("a\r\nb\tc\0\u001b\u202ed", 0, "a b cd")]
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("abc😀", 4, "abc")]
    [InlineData("ab😀c", 4, "ab😀")]
    public void Pasted_text_is_filtered_and_limited(string pasted, int limit, string kept)
    {
        field.CharacterLimit = limit;
        game.Type("old");
        game.Host.Clipboard = pasted;

        game.Press(Key.A, Shortcut);
        game.Press(Key.V, Shortcut);

        Assert.Equal(kept, field.Text);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Saffron")]
    public void Cutting_copies_and_a_read_only_field_changes_for_no_key(bool readOnly, string left)
    {
        field.Text = "Saffron";
        field.ReadOnly = readOnly;

        // In the editable field the text is cut, pasted back and deleted as one word. The
        // read-only field still copies on a cut but keeps its text, and it offers the host no
        // caret.
        game.Press(Key.A, Shortcut);
        game.Press(Key.X, Shortcut);
        game.Press(Key.End);
        game.Press(Key.V, Shortcut);
        game.Press(Key.Backspace, Shortcut);

        Assert.Equal(("Saffron", left), (game.Host.Clipboard, field.Text));
        Assert.Equal(readOnly, game.Host.TextEntryCaret is null);
    }

    [Fact]
    public void A_composition_shows_inline_and_is_kept_when_the_player_clicks_away()
    {
        var start = Caret.X;
        Compose("하");
        Assert.Equal(("", "하", false), (field.Text, Shown.Text, ShowsPlaceholder));
        Assert.True(Caret.X > start);

        // Typed text replaces the open composition. The Backspace after the next one must not
        // touch the field, and the click elsewhere turns the composition into text.
        game.Type("한");
        Compose("글");
        game.Press(Key.Backspace);
        game.ClickAt(Elsewhere);
        game.ClickAt(Area.Center);

        Assert.Equal(("한글", "한글"), (field.Text, Shown.Text));
    }

    [Fact]
    public void The_keyboard_goes_to_another_field_and_is_lost_by_hiding_or_a_press_elsewhere()
    {
        var other = scene.Add(new TextField(), Area with { Y = 500f });
        game.Type("kept");
        game.KeyDown(Key.Escape);
        // Escape must still reach the game as its back key while a field has the focus.
        Assert.True(BackKey.WentDown);

        game.ClickAt(other.UiRect.WorldBounds.Center);
        game.Type("other");
        game.ClickAt(Elsewhere);
        Assert.Equal((false, null), (TextField.AnyHasFocus, game.Host.TextEntryCaret));

        game.ClickAt(Area.Center);
        Assert.True(TextField.AnyHasFocus);
        // Hiding takes the focus away, and showing the field again in the same frame must not
        // bring it back.
        field.Object.Active = false;
        field.Object.Active = true;
        Assert.Equal((false, null), (TextField.AnyHasFocus, game.Host.TextEntryCaret));
        Assert.Equal(("kept", "other"), (field.Text, other.Text));
    }

    [Fact]
    public void A_long_text_scrolls_with_the_blinking_caret_and_stays_inside_the_field()
    {
        game.Type("The quick brown tank jumps over the lazy soldier");
        // The text is wider than the field, so it has to scroll until the caret stands near the
        // right edge, from 388 to 400.
        Assert.InRange(Caret.X, Area.Right - 12f, Area.Right);
        // The caret is lit right after typing and dark 0.7 seconds later.
        Assert.Equal(SKColors.White, PixelAt(Caret - Vector2.UnitX));
        game.RunSeconds(0.7);
        Assert.NotEqual(SKColors.White, PixelAt(Caret - Vector2.UnitX));

        using (var picture = game.TakePicture())
        {
            // The index runs row by row, so its remainder by the screen's width is the pixel's x.
            // No white text may show outside the field.
            var lit = picture.Pixels.Index().Where(pixel => pixel.Item == SKColors.White);
            Assert.All(lit, pixel => Assert.InRange(pixel.Index % Screen.Width, Area.Left, Area.Right));
        }

        game.MouseDown(Caret);
        game.MoveMouse(Area.Min - new Vector2(16f));
        // Holding the mouse still beyond the left edge must keep scrolling until the selection
        // reaches the start.
        game.RunSeconds(1);
        Assert.Equal(field.Text, field.SelectedText);
        Assert.InRange(Caret.X, Area.Left, Area.Left + 12f);
    }

    [Fact]
    public void A_wrapping_field_moves_by_lines_and_keeps_the_caret_in_view()
    {
        // Less the margins of 8 above and below, 106 leaves 90, room for three lines of 30. The
        // typed text needs more, so the field has to scroll.
        var area = new Rect(100f, 400f, 300f, 106f);
        var description = scene.Add(new TextField { Wraps = true }, area);
        scene.Add(new TextField { Text = "مرحبا Saffron 12 وأهلا بك في ساحة المعركة" }, Area with { Y = 530f });
        game.ClickAt(area.Center);
        game.Type("We fight every evening and share our best designs. 누구나 환영합니다! Bring your own tank and join us.");
        var lastLine = Caret;

        game.Press(Key.Up, Shift);

        Assert.True(area.Contains(lastLine));
        Assert.Equal(lastLine.Y + 30f, Caret.Y, tolerance: 0.1f);
        Assert.EndsWith("join us.", description.SelectedText, StringComparison.Ordinal);
        game.Screenshot("text-fields");
    }

    /// <summary>
    /// Hands over text as an input method does before it is committed, then runs frames so that the
    /// label and the caret follow.
    /// </summary>
    private void Compose(string text)
    {
        game.Loop.Input.Composition(text);
        game.RunFrames();
    }

    private SKColor PixelAt(Vector2 screenPoint)
    {
        using var picture = game.TakePicture();
        // Pictures count rows from the top and the screen counts y from the bottom, so y must lie
        // between 1 and the screen's height.
        return picture.GetPixel((int)screenPoint.X, Screen.Height - (int)screenPoint.Y);
    }
}

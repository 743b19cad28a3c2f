/*
 * Checks how the popups open, close and call back, for each of the button, outside press, Escape
 * and Enter. Each test starts at the title screen, shows popups through the UI instance and
 * collects their callbacks in lists or counters, so that a missing, doubled or misplaced call
 * shows up. Close turns a word from the test data into the matching input, and Look lets a popup
 * settle before its picture is taken.
 */
using Ferrowyn.Content.Templates;

namespace Ferrowyn.Scenario.Tests.Ui;

public sealed class PopupTests : IDisposable
{
    private const string LongTitle = "Verbindung zum Spielserver unerwartet unterbrochen";
    private const string Sentence = "Your vehicle was saved, but some of its blocks are above your level's limit. ";

    /// <summary>
    /// A point near the left edge at half height, clear of the popups' panels.
    /// </summary>
    private static readonly Vector2 Outside = new(30f, 360f);

    private readonly GameDriver game = GameDriver.AtTitle();

    private static UI Ui => UI.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ButtonOK", true)]
    [InlineData("ButtonCancel", false)]
    [InlineData("ButtonClose", false)]
    [InlineData("outside", false)]
    [InlineData("escape", false)]
    [InlineData("enter", true)]
    public void However_they_are_closed_a_question_is_answered_and_a_message_calls_back_once(string way, bool answer)
    {
        List<bool> answers = [];
        Ui.dialogQuestion.Show("Info", "Sell this block?", answers.Add);
        Close("DialogQuestion", way);
        // Comparing the whole list checks the count along with the value: closing without an
        // answer or answering twice fails as well.
        Assert.Equal([answer], answers);

        var calls = 0;
        UI.DialogMessage("Info", "Sold.", () => calls++);
        // The message is not closed by a cancel button, so that case uses OK here.
        Close("DialogMessage", way == "ButtonCancel" ? "ButtonOK" : way);
        Assert.Equal(1, calls);
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Theory]
    [InlineData("ButtonClose")]
    [InlineData("outside")]
    [InlineData("escape")]
    public void A_follow_up_in_the_same_popup_stays_open(string way)
    {
        bool? second = null;
        // The answer reopens the very dialog that is closing. The closing must therefore be
        // finished before the callback runs, or it would hide the second question along with the
        // first.
        Ui.dialogQuestion.Show("Info", "First?", _ => Ui.dialogQuestion.Show("Info", "Second?", yes => second = yes));
        Close("DialogQuestion", way);
        Assert.Equal("Second?", game.TextOf("DialogQuestion/TextMessage"));
        // The input that closed the first question must not answer the second as well.
        Assert.Null(second);
        game.Click("DialogQuestion/ButtonOK");
        Assert.True(second);

        Ui.dialogMessage.Show("Info", "First.", cb: () => Ui.dialogMessage.Show("Info", "Second."));
        Close("DialogMessage", way);
        Assert.Equal("Second.", game.TextOf("DialogMessage/TextMessage"));
        Assert.Equal(1, Dialog.GetVisibleCount());
    }

    [Fact]
    public void Escape_closes_the_newer_popup_and_a_press_on_a_panel_closes_nothing()
    {
        Ui.dialogQuestion.Show("Info", "Sell this block?", buttonStyle: DialogQuestion.ButtonStyle.YesNo);
        Look("popup-question");
        Assert.Equal("Yes", game.TextOf("DialogQuestion/ButtonOK"));
        Ui.dialogMessage.Show("Info", "Your vehicle was saved.");
        game.Click("DialogMessage/DialogMessage");

        game.Press(Key.Escape);
        // This and the check of the question below also prove that the press on the message's
        // panel closed nothing: had it closed the message, Escape would have taken the question
        // instead.
        Assert.False(game.IsShown("DialogMessage"));
        game.Click("DialogQuestion/Window");
        Assert.True(game.IsShown("DialogQuestion"));

        game.Press(Key.Escape);
        Assert.False(game.IsShown("DialogQuestion"));
    }

    [Fact]
    public void Enter_confirms_only_the_newest_popup_and_nothing_once_they_have_closed()
    {
        List<bool> answers = [];
        var messages = 0;
        Ui.dialogQuestion.Show("Info", "Sell this block?", answers.Add);
        Ui.dialogMessage.Show("Info", "Your vehicle was saved.", cb: () => messages++);
        game.RunFrames();

        game.Press(Key.Enter);
        // The message was shown last, so the first Enter is for it alone and the question beneath
        // gets no answer.
        Assert.Equal((1, 0), (messages, answers.Count));
        Assert.True(game.IsShown("DialogQuestion"));

        game.Press(Key.Enter);
        // By now both popups are closed, and this third press must change neither count.
        game.Press(Key.Enter);
        Assert.Equal(1, messages);
        Assert.Equal([true], answers);
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void A_held_Enter_confirms_once_and_leaves_the_popup_that_its_answer_opens()
    {
        var messages = 0;
        Ui.dialogQuestion.Show("Info", "Sell this block?", _ => Ui.dialogMessage.Show("Info", "Sold.", cb: () => messages++));
        game.RunFrames();

        game.KeyDown(Key.Enter);
        // The press itself answers the question and opens the message. The repeats of the held key
        // then meet the message and must not confirm it; only a new press may.
        game.RepeatKey(Key.Enter);
        game.RepeatKey(Key.Enter);
        game.KeyUp(Key.Enter);
        Assert.Equal((false, true), (game.IsShown("DialogQuestion"), game.IsShown("DialogMessage")));

        game.Press(Key.Enter);
        Assert.Equal(1, messages);
    }

    [Fact]
    public void A_message_grows_with_its_text_and_reveals_the_technical_line_at_the_twentieth_tap()
    {
        Ui.dialogMessage.Show("Error", "The server could not be reached.", "Timeout after 30 s: /user/login");
        game.ExpectError("Timeout after 30 s");
        Look("popup-message");
        for (var tap = 1; tap <= 20; tap++)
        {
            // Checked before each tap, so the line is still hidden after 19 taps and the twentieth
            // reveals it.
            Assert.False(game.IsShown("TextSystemMessage"));
            game.Click("ImageGroup");
        }

        Assert.True(game.IsShown("TextSystemMessage"));
        Look("popup-message-technical");

        // Showing the same dialog again must hide the technical line that the taps revealed.
        Ui.dialogMessage.Show("Leave the game", Sentence + "\n\n" + Sentence, withdraw: true);
        Look("popup-message-notice");
        Assert.False(game.IsShown("TextSystemMessage"));
        Assert.Equal(600f, game.Find("DialogMessage/DialogMessage").Require<UiRect>().Height);

        // A long title and sixteen sentences push the panel's growth: the text must still fit
        // without being cut.
        Ui.dialogMessage.Show(LongTitle, string.Concat(Enumerable.Repeat(Sentence, 16)));
        Look("popup-message-long");
        Assert.False(game.Find("DialogMessage/TextMessage").Require<Label>().IsCut);
        game.Click("DialogMessage/ButtonOK");
    }

    [Fact]
    public void An_input_that_cannot_be_closed_is_left_only_with_a_text()
    {
        List<string> names = [];
        Ui.dialogInput.Show("Name", "What shall we call you?", "", "Your name", limit: 7, names.Add, closable: false);
        Look("popup-input-empty");
        Assert.False(game.IsShown("DialogInput/ButtonClose"));
        // With the field empty none of the four ways may close the dialog or report a name. That
        // is checked further down, where the field is still there to type in and the list holds a
        // single name.
        foreach (var way in new[] { "ButtonOK", "enter", "outside", "escape" })
            Close("DialogInput", way);

        game.Click("DialogInput/InputField");
        // The limit of 7 cuts the sixteen typed characters to "Saffron".
        game.Type("Saffron the Bold");
        game.Click("DialogInput/ButtonOK");
        Assert.Equal(["Saffron"], names);
        Assert.False(game.IsShown("DialogInput"));

        Ui.dialogInput.Show("Name", "What shall we call you?", "Saffron", "Your name", cb: names.Add);
        Look("popup-input");
        // Typed without a click on the field, so the dialog must take the focus on opening and put
        // the cursor behind the given text.
        game.Type("!");
        game.Press(Key.Enter);
        Ui.dialogInput.Show("Name", "", "Unconfirmed", "", cb: names.Add);
        // This dialog may be closed, and closing it outside reports nothing: "Unconfirmed" must
        // not appear in the list.
        Close("DialogInput", "outside");
        Assert.Equal(["Saffron", "Saffron!"], names);
        Assert.False(game.IsShown("DialogInput"));
    }

    [Fact]
    public void Enter_in_a_field_confirms_only_what_a_pointer_could_confirm()
    {
        List<string> names = [];
        Ui.dialogInput.Show("Name", "What shall we call you?", "Saffron", "Your name", cb: names.Add);
        game.RunFrames();
        Ui.dialogMessage.Show("Error", "Unstable Internet Connection");
        game.RunFrames();

        // The field has the focus, but the message lies over the dialog's OK button, so Enter must
        // not confirm what the mouse could not reach.
        game.Press(Key.Enter);
        Assert.Empty(names);
        Assert.True(game.IsShown("DialogInput"));

        game.Click("DialogMessage/ButtonOK");
        // The second obstacle is a locked button: Enter in the field must respect it as a click
        // would.
        game.Find("DialogInput/ButtonOK").Require<Button>().Interactable = false;
        game.Click("DialogInput/InputField");
        game.Press(Key.Enter);
        Assert.Empty(names);

        game.Find("DialogInput/ButtonOK").Require<Button>().Interactable = true;
        // The field is not clicked again, so it must have kept its focus through the refused
        // Enter.
        game.Press(Key.Enter);
        Assert.Equal(["Saffron"], names);
        Assert.False(game.IsShown("DialogInput"));
    }

    [Theory]
    [InlineData("ButtonOK", "hidden paid")]
    [InlineData("ButtonClose", "hidden")]
    [InlineData("enter", "hidden paid")]
    public void A_price_is_paid_only_on_confirmation_after_the_popup_has_gone(string way, string expected)
    {
        List<string> calls = [];
        // Both callbacks write to one list, which records their order: on confirmation the popup
        // is hidden first and the price paid after that, and closing leaves only "hidden".
        Ui.dialogCost.Show(125, () => calls.Add("paid"), () => calls.Add("hidden"));
        Look("popup-cost");
        Assert.Equal("125", game.TextOf("DialogCost/TextCost"));
        Close("DialogCost", way);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void The_information_and_the_new_level_open_and_close()
    {
        Ui.dialogInformation.Show("Info", "This device", string.Join('\n', Enumerable.Repeat(Sentence, 30)));
        Look("popup-information");
        game.Click("DialogInformation/ButtonOK");

        Ui.dialogLevelUp.Show(12, "Level Up!", "New blocks are waiting for you in the hangar.");
        Look("popup-level-up");
        Assert.Equal("12", game.TextOf("TextLevel"));
        game.Click("DialogLevelUp/ButtonClose");
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void The_help_explains_the_shown_controls_in_the_order_of_their_numbers()
    {
        var screen = Layouts.Layer("Controls",
            Explained("12", Tooltip.Type.Blue, "Do you want to quit?").At(Alignment.LowerLeft, 24, 24),
            Explained("3", Tooltip.Type.Blue, "Not enough resource. Use gem?").At(Alignment.MiddleLeft, 24),
            Explained("7", Tooltip.Type.Red, "Unstable Internet Connection").At(Alignment.LowerRight, 24, 24),
            Explained("8", Tooltip.Type.Red, "Skip").Named("Absent")).EnterScene(Ui.RootPanel);
        // An inactive control must be left out of the help, so the number 8 is expected in neither
        // list.
        screen.Part("Absent").Active = false;

        Ui.dialogHelp.Show();
        Look("help");
        // The order is by number and not by text or creation: 12 was created first and would also
        // come first as text, yet 3 must lead.
        Assert.Equal(["3", "12"], NumbersIn("ContentBlue"));
        Assert.Equal(["7"], NumbersIn("ContentRed"));
        // The second child is the control numbered 3; its badge hovers 40 units above it.
        Assert.Equal(screen.Children[1].Position + new Vector3(0f, 40f, 0f), game.Find("TooltipBadge").Position);

        Close("DialogHelp", "outside");
        Assert.False(game.IsShown("DialogHelp"));

        static SceneObject Explained(string number, Tooltip.Type type, string key) =>
            Theme.IconButton("Button", Tone.Select, "ui_icon_trash")
                .With(new Tooltip { ID = number, type = type, Description = key });

        IEnumerable<string> NumbersIn(string list) => game.Find(list).GetAllInSubtree<Label>()
            .Where(label => label.Object.Name == "TextID").Select(label => label.Text);
    }

    /// <summary>
    /// Half a second lets the popup finish opening, so that the picture and the checks after it see
    /// its final state.
    /// </summary>
    private void Look(string picture)
    {
        game.RunSeconds(0.5);
        game.Screenshot(picture);
    }

    /// <summary>
    /// The frames come first so that a popup shown just before is ready for input. Any word other
    /// than the three special ones is taken as the name of a button in the dialog.
    /// </summary>
    private void Close(string dialog, string way)
    {
        game.RunFrames();
        if (way == "outside")
            game.ClickAt(Outside);
        else if (way == "escape")
            game.Press(Key.Escape);
        else if (way == "enter")
            game.Press(Key.Enter);
        else
            game.Click($"{dialog}/{way}");
    }
}

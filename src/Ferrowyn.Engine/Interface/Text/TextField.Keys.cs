/*
 * Turns key strokes into edits and caret moves on the field's EditedText. OnStroke inserts text or
 * passes a key to Obey, then calls NoteChange, which refreshes the view and raises Changed if the
 * text differs. OnFocusLost commits what is still being composed and resets caret and drag.
 * ReadOnly is checked in Insert and in the cases of Obey, but not in Delete, so a new caller of
 * Delete must check it.
 */
namespace Ferrowyn.Engine.Interface.Text;

public sealed partial class TextField : IKeyTarget
{
    SceneObject IKeyTarget.FocusArea => Object;

    void IKeyTarget.OnStroke(KeyStroke stroke)
    {
        if (stroke.Text is not null)
        {
            // The arriving text takes the place of the composition, which would otherwise be shown
            // beside it.
            composition = "";
            Insert(stroke.Text);
        }
        else if (composition.Length == 0)
        {
            // While something is being composed, the keys belong to the input method.
            Obey(stroke.Key, stroke.Modifiers);
        }

        // Needed after mere caret moves too, because Show also restarts the blink.
        NoteChange();
    }

    void IKeyTarget.OnFocusLost()
    {
        // The last syllable of a Korean name is still being composed when the player clicks on OK.
        Insert(composition);
        composition = "";
        Keyboard.DropComposition();

        dragPoint = null;
        edited.MoveCaret(Text.Length, selects: false);
        // OnFrame skips a field without focus, so the host has to hear of the change here.
        ReportCaret();
        NoteChange();
    }

    private void Obey(Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var shortcut = modifiers.HasFlag(KeyModifiers.Shortcut);
        switch (key)
        {
            case Key.Left or Key.Right:
                // Where the text runs right to left, the left key goes forward in reading order,
                // hence the inequality.
                Step(forward: (key == Key.Right) != View.Layout.IsRightToLeftAt(edited.Caret), shortcut, shift);
                break;
            // The condition covers both keys. Without wrapping they fall through to the Home and
            // End cases below.
            case Key.Up or Key.Down when Wraps:
                ChangeLine(key == Key.Down ? 1 : -1, shift);
                break;
            case Key.Home or Key.Up:
                edited.MoveCaret(0, shift);
                break;
            case Key.End or Key.Down:
                edited.MoveCaret(Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete when !ReadOnly:
                Delete(forward: key == Key.Delete, byWord: shortcut);
                break;
            case Key.A when shortcut:
                edited.SelectAll();
                break;
            case Key.C or Key.X when shortcut && edited.HasSelection:
                Host.Clipboard = SelectedText;
                // In a read-only field, cutting still copies but deletes nothing.
                if (key == Key.X && !ReadOnly)
                    edited.DeleteSelection();

                break;
            case Key.V when shortcut:
                Insert(Host.Clipboard);
                break;
            case Key.Enter when !ReadOnly:
                Tell(Submitted, Text);
                break;
        }
    }

    private void Insert(string text)
    {
        if (!ReadOnly)
            edited.Insert(text);
    }

    private void Delete(bool forward, bool byWord)
    {
        // Without a selection, the neighbouring character or word is selected first, so both cases
        // end in the same deletion.
        if (!edited.HasSelection)
            edited.MoveCaret(edited.Neighbor(forward, byWord), selects: true);

        edited.DeleteSelection();
    }

    private void Step(bool forward, bool byWord, bool selects)
    {
        // A plain arrow only collapses a selection: with 2 to 5 selected, forward goes to 5 and
        // not to 6.
        if (edited.HasSelection && !selects && !byWord)
            edited.MoveCaret(forward ? edited.SelectionEnd : edited.SelectionStart, selects: false);
        else
            edited.MoveCaret(edited.Neighbor(forward, byWord), selects);
    }

    private void ChangeLine(int linesDown, bool selects)
    {
        var caret = View.Layout.CaretAt(edited.Caret);
        // Aims one caret height above or below the caret's centre and takes the index found there.
        edited.MoveCaret(View.Layout.IndexAt(caret.Center + new Vector2(0f, linesDown * caret.Height)), selects);
    }
}

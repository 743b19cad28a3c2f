using System.Globalization;
using System.Text;

namespace Ferrowyn.Engine.Interface.Text.Editing;

/// <summary>One paragraph with a caret and a selection, which only ever stand between whole characters.</summary>
internal sealed class EditedText
{
    public string Text { get; private set; } = "";

    /// <summary>The greatest length in UTF-16 units; 0 for none.</summary>
    public int Limit
    {
        get;
        set
        {
            field = value;
            if (value > 0 && Text.Length > value)
                Replace(Text);
        }
    }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays where it is while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public void MoveCaret(int index, bool selects)
    {
        Caret = index;
        if (!selects)
            Anchor = index;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Selects the word at an index, or the stretch between two words.</summary>
    public void SelectWordAt(int index)
    {
        if (Text.Length == 0)
            return;

        var isWord = IsWordAt(index) || (index > 0 && IsWordAt(CharacterBefore(index)));
        (Anchor, Caret) = (SkipBack(index, isWord), SkipForward(index, isWord));
    }

    /// <summary>The index one character or one word away from the caret.</summary>
    public int Neighbor(bool forward, bool byWord) => (forward, byWord) switch
    {
        (true, true) => SkipForward(SkipForward(Caret, overWord: false), overWord: true),
        (true, false) => CharacterAfter(Caret),
        (false, true) => SkipBack(SkipBack(Caret, overWord: false), overWord: true),
        (false, false) => CharacterBefore(Caret),
    };

    public void Replace(string text)
    {
        SelectAll();
        DeleteSelection();
        Insert(text);
    }

    /// <summary>Puts as much of a text as the limit allows in place of the selection.</summary>
    public void Insert(string text)
    {
        var clean = Clean(text);
        if (clean.Length == 0)
            return;

        DeleteSelection();
        if (Limit > 0)
            clean = clean[..BoundaryAtOrBefore(clean, Limit - Text.Length)];

        Text = Text.Insert(Caret, clean);
        SettleCaret(Caret + clean.Length);
    }

    public void DeleteSelection()
    {
        Text = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        MoveCaret(SelectionStart, selects: false);
    }

    /// <summary>Inner line breaks and tabs become spaces; other controls and broken pairs are dropped.</summary>
    private static string Clean(string text)
    {
        var clean = new StringBuilder();
        foreach (var character in text.Replace('\t', ' ').ReplaceLineEndings("\n").Trim('\n').EnumerateRunes())
        {
            var overridesDirection = character.Value is (>= 0x202a and <= 0x202e) or (>= 0x2066 and <= 0x2069);
            if (character.Value == '\n')
                clean.Append(' ');
            else if (!Rune.IsControl(character) && !overridesDirection && character != Rune.ReplacementChar)
                clean.Append(character.ToString());
        }

        return clean.ToString();
    }

    private static int BoundaryAtOrBefore(string text, int index)
    {
        var boundary = 0;
        while (boundary < text.Length && boundary + StringInfo.GetNextTextElementLength(text, boundary) is var next
            && next <= index)
        {
            boundary = next;
        }

        return boundary;
    }

    /// <summary>What was inserted may have fused with the character after it, as two halves of a flag do.</summary>
    private void SettleCaret(int index) =>
        MoveCaret(index == 0 ? 0 : CharacterAfter(CharacterBefore(index)), selects: false);

    private int CharacterBefore(int index) => BoundaryAtOrBefore(Text, index - 1);

    private int CharacterAfter(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    private bool IsWordAt(int index) => index < Text.Length && char.IsLetterOrDigit(Text, index);

    private int SkipForward(int index, bool overWord)
    {
        while (index < Text.Length && IsWordAt(index) == overWord)
            index = CharacterAfter(index);

        return index;
    }

    private int SkipBack(int index, bool overWord)
    {
        while (index > 0 && IsWordAt(CharacterBefore(index)) == overWord)
            index = CharacterBefore(index);

        return index;
    }
}

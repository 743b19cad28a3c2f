using System.Text;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>What a reader sees as one character: the unit of faces, line breaks and the caret.</summary>
internal struct Cluster
{
    /// <summary>Where it lies in the text without tags, in UTF-16 units.</summary>
    public int Start;
    public int End;

    /// <summary>The character that carries any marks.</summary>
    public Rune Base;
    public TextStyle Style;
    public Face Face;

    /// <summary>How deep it lies in changes of direction. Odd levels run from right to left.</summary>
    public byte Level;
    public byte ParagraphLevel;

    /// <summary>A line may begin here.</summary>
    public bool CanBeginLine;

    /// <summary>It is drawn by a glyph of the cluster before it, and cannot be parted from that.</summary>
    public bool IsInLigature;
    public int FirstGlyph;
    public int GlyphCount;

    /// <summary>In ems.</summary>
    public float Advance;

    public readonly float Width => Advance * Style.Size;

    public readonly bool IsRightToLeft => Level % 2 == 1;

    public readonly bool EndsParagraph => Base.Value is '\n' or '\r';

    /// <summary>A space at which a line may break, unlike the no-break spaces that group digits.</summary>
    public readonly bool IsSpace =>
        Rune.IsWhiteSpace(Base) && !EndsParagraph && Base.Value is not ('\u00a0' or '\u2007' or '\u202f');
}

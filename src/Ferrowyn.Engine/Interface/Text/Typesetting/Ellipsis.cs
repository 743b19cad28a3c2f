using System.Text;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>The mark that stands for the part of a text that did not fit.</summary>
internal readonly record struct Ellipsis(Face Face, ushort Glyph, TextStyle Style)
{
    private static readonly Rune Character = new('…');

    public float Width => Face.AdvanceOf(Glyph) * Style.Size;

    public static Ellipsis In(Font font, TextStyle style)
    {
        var face = font.FaceFor(Character, style.Bold);
        return new Ellipsis(face, face.GlyphFor(Character), style);
    }
}

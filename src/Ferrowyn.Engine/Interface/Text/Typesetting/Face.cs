using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using ShapingFont = HarfBuzzSharp.Font;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>One installed typeface in one weight, for shaping and drawing. It is kept for good.</summary>
internal sealed class Face(SKTypeface typeface)
{
    /// <summary>The shaper answers in whole numbers, this many to the em.</summary>
    public const int UnitsPerEm = 4096;

    private readonly SKFont metrics = new(typeface, UnitsPerEm) { LinearMetrics = true, Hinting = SKFontHinting.None };

    public SKTypeface Typeface => typeface;

    /// <summary>Opened on first use, because most faces are only ever asked which characters they have.</summary>
    public ShapingFont Shaper => field ??= OpenShaper();

    public bool Has(Rune character) => GlyphFor(character) != 0;

    public ushort GlyphFor(Rune character) => metrics.GetGlyph(character.Value);

    /// <summary>In ems.</summary>
    public float AdvanceOf(ushort glyph) => Shaper.GetHorizontalGlyphAdvance(glyph) / (float)UnitsPerEm;

    private ShapingFont OpenShaper()
    {
        if (typeface.OpenStream(out var index) is not { } file)
            return new ShapingFont(HarfBuzzSharp.Face.Empty);

        // The upper half of the index names an instance of a variable font, which is set by its axes below.
        using var blob = file.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index & 0xffff);
        var shaper = new ShapingFont(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetVariations(
            [.. typeface.VariationDesignPosition.Select(
                static axis => new Variation { Tag = (uint)axis.Axis, Value = axis.Value })]);
        return shaper;
    }
}

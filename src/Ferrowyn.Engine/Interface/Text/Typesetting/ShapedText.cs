/*
 * Turns a string into clusters that carry style, face, direction and width, and into the glyphs
 * that draw them. Set runs the steps in order: StyledText strips the tags, SplitIntoClusters cuts
 * the rest into characters, and each paragraph is then given its levels and break marks, divided
 * into runs and shaped. Clusters point into one shared glyph list by FirstGlyph and GlyphCount.
 * The spans handed out look straight into the lists, so they hold only until the next Set.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>
/// A text turned into clusters and glyphs, in reading order and not yet in lines. Shaping is the dear step, and
/// holds at any width and scale.
/// </summary>
internal sealed class ShapedText
{
    private readonly StyledText styled = new();
    private readonly List<Cluster> clusters = [];
    private readonly List<Glyph> glyphs = [];

    public Font Font { get; private set; } = Font.Default;

    /// <summary>The style outside all tags.</summary>
    public TextStyle Style { get; private set; }

    public ReadOnlySpan<char> Characters => styled.Characters;

    public ReadOnlySpan<Cluster> Clusters => CollectionsMarshal.AsSpan(clusters);

    /// <summary>
    /// Empty for a line end and for the later clusters of a ligature, whose glyphs all belong to
    /// the first cluster.
    /// </summary>
    public ReadOnlySpan<Glyph> GlyphsOf(in Cluster cluster) =>
        CollectionsMarshal.AsSpan(glyphs).Slice(cluster.FirstGlyph, cluster.GlyphCount);

    public void Set(string text, Font font, TextStyle style, bool hasTags)
    {
        Font = font;
        Style = style;
        styled.Read(text, style, hasTags);
        clusters.Clear();
        glyphs.Clear();
        SplitIntoClusters();

        // Shaping writes its results into the list through this span, so no cluster may be added
        // from here on.
        var all = CollectionsMarshal.AsSpan(clusters);
        var start = 0;
        // The loop goes one step past the last cluster, so that a paragraph without a line end
        // after it is shaped too. The line ends themselves are left out and keep no glyphs and no
        // advance.
        for (var end = 0; end <= all.Length; end++)
        {
            if (end < all.Length && !all[end].EndsParagraph)
                continue;

            ShapeParagraph(all[start..end]);
            start = end + 1;
        }
    }

    /// <summary>Null for digits, punctuation and marks, which go with any script.</summary>
    private static Script? ScriptOf(Rune character)
    {
        var script = UnicodeFunctions.Default.GetScript(character.Value);
        return script.Equals(Script.Common) || script.Equals(Script.Inherited) ? (Script?)null : script;
    }

    /// <summary>How many clusters from the first are shaped as one. Letters join across colours.</summary>
    private static int MeasureRun(ReadOnlySpan<Cluster> rest, out Script? script)
    {
        // Clusters without a script of their own join the run around them. In "12 ab" the script
        // stays null up to the a, and all five clusters make one Latin run. The result is at least
        // 1 for a non-empty span, which keeps the loop in ShapeParagraph moving.
        script = null;
        for (var i = 0; i < rest.Length; i++)
        {
            // Bold needs no comparison here, since it has already been used to choose the face.
            if ((rest[i].Face, rest[i].Level, rest[i].Style.Size) != (rest[0].Face, rest[0].Level, rest[0].Style.Size))
                return i;

            if (ScriptOf(rest[i].Base) is not { } own)
                continue;

            script ??= own;
            if (!own.Equals(script.Value))
                return i;
        }

        return rest.Length;
    }

    private void SplitIntoClusters()
    {
        var text = styled.Characters;
        var stretches = styled.Stretches;
        for (var start = 0; start < text.Length;)
        {
            // The last stretch that begins at or before the cluster wins, so stretches that cover
            // no character are passed over. With starts 0, 0 and 4, a cluster at 0 takes the
            // second.
            while (stretches.Length > 1 && stretches[1].Start <= start)
                stretches = stretches[1..];

            var cluster = new Cluster { Start = start, Style = stretches[0].Style };
            // Moves start on to the next cluster as well. The style was read at the first unit, so
            // a tag between a letter and its combining mark does not part them.
            cluster.End = start += StringInfo.GetNextTextElementLength(text[start..]);
            Rune.DecodeFromUtf16(text[cluster.Start..], out cluster.Base, out _);
            // A line end takes the face of a space, so the font is not searched for a face that
            // has a line feed.
            cluster.Face = Font.FaceFor(cluster.EndsParagraph ? new Rune(' ') : cluster.Base, cluster.Style.Bold);
            clusters.Add(cluster);
        }
    }

    private void ShapeParagraph(Span<Cluster> paragraph)
    {
        // Levels come before the division into runs, because MeasureRun compares them and ShapeRun
        // takes its direction from them.
        Bidi.AssignLevels(paragraph);
        BreakRules.Mark(Characters, paragraph);
        while (!paragraph.IsEmpty)
        {
            var length = MeasureRun(paragraph, out var script);
            ShapeRun(paragraph[..length], script ?? Script.Common);
            paragraph = paragraph[length..];
        }
    }

    private void ShapeRun(Span<Cluster> run, Script script)
    {
        // The buffer is shared, so it must be emptied of the last run's glyphs before use.
        var buffer = PerRun<Typesetter>.Value.Buffer;
        buffer.ClearContents();
        // The whole text is passed with a range, not just the slice. The shaper then sees the
        // letters on either side, and its cluster values count from the start of the text, as
        // Start and End do.
        buffer.AddUtf16(Characters, run[0].Start, run[^1].End - run[0].Start);
        buffer.Script = script;
        buffer.Direction = run[0].IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        run[0].Face.Shaper.Shape(buffer);

        // This leaves the clusters in reading order, and the glyphs within each from left to right.
        if (run[0].IsRightToLeft)
            buffer.ReverseClusters();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        while (!infos.IsEmpty)
        {
            // Takes the glyphs that begin inside the first cluster, which may be several, such as
            // a letter and its mark.
            var glyphCount = 1;
            while (glyphCount < infos.Length && infos[glyphCount].Cluster < run[0].End)
                glyphCount++;

            // Takes the clusters that end before the next glyph begins. If one glyph at 0 draws
            // "ffi" and the next glyph is at 3, the clusters ending at 1, 2 and 3 go together.
            // After the last glyph the limit is the largest number, so the clusters left over join
            // it.
            var clusterCount = 1;
            var next = glyphCount < infos.Length ? infos[glyphCount].Cluster : uint.MaxValue;
            while (clusterCount < run.Length && run[clusterCount].End <= next)
                clusterCount++;

            AddGlyphs(run[..clusterCount], infos[..glyphCount], positions[..glyphCount]);
            run = run[clusterCount..];
            infos = infos[glyphCount..];
            positions = positions[glyphCount..];
        }
    }

    /// <summary>The clusters of a ligature share its width evenly, so that the caret can stand between them.</summary>
    private void AddGlyphs(Span<Cluster> owners, ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions)
    {
        var advance = 0f;
        foreach (var position in positions)
            advance += position.XAdvance;

        var share = advance / owners.Length;
        for (var i = 0; i < owners.Length; i++)
        {
            owners[i].Advance = share / Face.UnitsPerEm;
            owners[i].IsInLigature = i > 0;
        }

        owners[0].FirstGlyph = glyphs.Count;
        owners[0].GlyphCount = infos.Length;
        // Read from right to left, the first owner is the rightmost, yet the glyphs start at the
        // left edge of the whole group. For two owners and an advance of 2048 the share is 1024,
        // so the pen starts at -1024 from the first owner's left end. With one owner it starts at
        // 0.
        var pen = owners[0].IsRightToLeft ? share - advance : 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            // The shaper's y points up and a glyph's offset points down, hence the minus sign.
            var offset = new Vector2(pen + positions[i].XOffset, -positions[i].YOffset);
            // After shaping, Codepoint holds the glyph's number in the face and no longer a
            // character.
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset / Face.UnitsPerEm));
            pen += positions[i].XAdvance;
        }
    }
}

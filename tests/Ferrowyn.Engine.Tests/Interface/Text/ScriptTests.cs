/*
 * Checks shaping, reading direction, line breaks and font choice for many scripts. Most tests add
 * a label to a TextScene and compare its lines, spelled from left to right as they appear, or
 * inspect the glyphs and faces of its clusters. Arabic cases are written with the capitals A to F,
 * which InArabic turns into letters on both the input and the expected side. The last test also
 * lays the samples out on one screen and takes a screenshot at two display scales.
 */
using System.Text;

namespace Ferrowyn.Engine.Tests.Interface.Text;

public sealed class ScriptTests : IDisposable
{
    // In the cases below, capitals stand for these letters, so that an editor does not reorder them.
    private const string ArabicLetters = "بتثجحخ";

    private static readonly string[] Samples =
    [
        "Upgrade the Heavy Wheel to level 12 (costs 1,250 gold) and fight again!",
        "Улучшите тяжёлое колесо до 12 уровня (1 250 золота). Καλή τύχη!",
        "무거운 바퀴를 레벨 12로 업그레이드하고 (골드 1,250) 다시 전투에 참가하세요!",
        "「ヘビーホイール」をレベル12にアップグレードして、もう一度戦いましょう。",
        "將重型車輪升級到12級（需要1,250金幣），然後再次投入PvP戰鬥！",
        "อัปเกรดล้อหนักเป็นเลเวล 12 แล้วเข้าสู่การต่อสู้กับผู้เล่นที่แข็งแกร่งอีกครั้ง",
        "قم بترقية العجلة (Heavy Wheel) إلى المستوى 12 مقابل 1,250 ذهبًا، ثم العب مرة أخرى!",
    ];

    private readonly TextScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The first letter with a direction decides that of its line: "12 ABC" runs from right to left
    /// although a number leads, and "by ABC 12 DEF, ok" from left to right. Digits and Latin words
    /// keep their inner order, and a line after "\n" decides anew. Brackets are expected as
    /// characters, not as the mirrored shapes drawn for them.
    /// </summary>
    [Theory]
    [InlineData("ABC DEF!", "!FED CBA")]
    [InlineData("ABC 1,250 DEF 2:41", "2:41 FED 1,250 CBA")]
    [InlineData("ABC big gun 3 DEF", "FED big gun 3 CBA")]
    [InlineData("by ABC 12 DEF, ok", "by FED 12 CBA, ok")]
    [InlineData("12 ABC", "CBA 12")]
    [InlineData("ABC 50%", "%50 CBA")]
    [InlineData("ABC (gun) DEF", "FED )gun( CBA")]
    [InlineData("ABC gun (big)", "gun (big) CBA")]
    [InlineData("by ABC (DEF)", "by )FED( CBA")]
    [InlineData("ABC!\nok!", "!CBA|ok!")]
    public void Arabic_runs_from_right_to_left_around_numbers_and_Latin(string text, string leftToRight)
    {
        var label = scene.Add(new Label { Text = InArabic(text) });

        Assert.Equal(InArabic(leftToRight), TextScene.LinesOf(label));
    }

    [Fact]
    public void Arabic_letters_join_across_a_colour_and_brackets_are_mirrored()
    {
        var alone = GlyphsOf("(A");
        var joined = GlyphsOf("(AAA");

        // The three joined letters take their initial, middle and final shapes, and the lone one
        // its isolated shape: four different glyphs for one character. Skip drops the bracket.
        Assert.Equal(4, joined.Append(alone[1]).Skip(1).Distinct().Count());
        // The tags must stay in lower case, because InArabic would replace capitals from A to F
        // inside them as well.
        Assert.Equal(joined, GlyphsOf("(A<color=red>A</color>A"));
        // An opening bracket in Arabic is drawn with the glyph that a closing one has in text from
        // left to right.
        Assert.Equal(GlyphsOf(")")[0], alone[0]);

        ushort[] GlyphsOf(string text)
        {
            var shaped = scene.Add(new Label { Text = InArabic(text), RichText = true }).Layout.Text;
            return [.. shaped.Clusters.ToArray().Select(cluster => shaped.GlyphsOf(cluster)[^1].Id)];
        }
    }

    /// <summary>
    /// Widths are in ems, so 4.5 means 108 at the default size of 24. Four characters of "戦車です。次"
    /// would fit into 4 ems, but "。" must not begin a line and takes "す" down with it; likewise "「"
    /// must not end one. A no-break space holds a number together, Korean breaks at spaces, and a
    /// final "\n" leaves an empty last line.
    /// </summary>
    [Theory]
    [InlineData("one two  three", 4.5f, "one two|three")]
    [InlineData("a\n\nb\r\nc\n", 9f, "a||b|c|")]
    [InlineData("tu es prêt ?", 4.8f, "tu es|prêt ?")]
    [InlineData("x 12\u00a0450", 3.6f, "x|12\u00a0450")]
    [InlineData("anti-tank", 3f, "anti-|tank")]
    [InlineData("00000000", 1.8f, "000|000|00")]
    [InlineData("戦車です。次", 4f, "戦車で|す。次")]
    [InlineData("戦車「砲」", 3f, "戦車|「砲」")]
    [InlineData("전투에 참가하세요", 5.5f, "전투에|참가하세요")]
    [InlineData("ผู้เล่นที่แข็งแกร่ง", 4f, "ผู้เล่นที่|แข็งแกร่ง")]
    [InlineData("อัปเกรดล้อหนักเป็นเลเวล 12", 4f, "อัปเกรด|ล้อหนัก|เป็นเลเวล|12")]
    [InlineData("ABC DEF", 2.5f, "CBA|FED")]
    public void Lines_break_where_the_script_allows(string text, float widthInEms, string lines)
    {
        // Spilling keeps the text at its full size, so the width in ems stays true.
        var label = new Label { Text = InArabic(text), Overflow = TextOverflow.Spill };
        scene.Add(label, widthInEms * label.FontSize);

        Assert.Equal(InArabic(lines), TextScene.LinesOf(label));
    }

    [Fact]
    public void Every_script_has_glyphs_and_the_same_line_height_even_in_a_font_that_is_not_installed()
    {
        foreach (var sample in Samples.Append("★ → שלום"))
        {
            // The family does not exist, so the glyphs have to come from fallback fonts. The
            // height must still be that of one line, 24 × 1.25 = 30, whichever face supplies them.
            var label = scene.Add(new Label { Text = sample, Font = new Font("odd", "No Such Family"), Wraps = false });

            Assert.All(label.Layout.Text.Clusters.ToArray(), cluster => Assert.True(cluster.Face.Has(cluster.Base)));
            Assert.Equal(30f, label.PreferredHeightAt(100f));
        }
    }

    [Fact]
    public void A_character_that_no_font_has_still_takes_room() =>
        Assert.True(scene.Add(new Label { Text = "\U000d0000" }).PreferredWidth > 0f);

    [Fact]
    public void Han_characters_of_an_existing_label_follow_the_preferred_language()
    {
        var label = scene.Add(new Label { Text = "直" });
        foreach (var (language, region) in new[] { ("ja", "JP"), ("zh-Hant", "TC"), ("ko-KR", "KR") })
        {
            Font.PreferredLanguage = language;
            // The text is never set again, so reading the layout must notice the new language by
            // itself. Han characters share code points across languages, and the face alone
            // decides which regional shape appears; it must be the one that also serves Japanese
            // kana.
            var face = label.Layout.Text.Clusters[0].Face;

            Assert.Same(Font.Default.FaceFor(new Rune('あ'), bold: false), face);
            Assert.EndsWith(region, face.Typeface.FamilyName, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_script_is_legible_wrapped_shrunk_and_cut(int scale)
    {
        scene.Game.Host.DisplaySize = (Screen.Width * scale, Screen.Height * scale);
        for (var i = 0; i < Samples.Length; i++)
        {
            // Rows are 80 high with gaps of 8. The seventh starts at 632 - 6 × 88 = 104, which
            // leaves room for the extra labels that end at 96.
            var bottom = 632f - i * 88f;
            var plain = new Label { Text = Samples[i], FontSize = 18f, Alignment = Alignment.UpperLeft };
            Assert.False(Show(TextScene.Outlined(Samples[i], 28f), new Rect(8f, bottom, 620f, 80f)).IsCut);
            Assert.False(Show(plain, new Rect(636f, bottom, 330f, 80f)).IsCut);
            Assert.False(Show(TextScene.Outlined(Samples[i]), new Rect(974f, bottom + 32f, 298f, 48f)).IsCut);
            // A height of 24 is less than one line at the default size, so the text has to shrink,
            // and at this width it is still too long.
            Assert.True(Show(TextScene.Outlined(Samples[i]), new Rect(974f, bottom, 298f, 24f)).IsCut);
        }

        var rich = TextScene.Outlined(
            "<color=red>red</color> <color=green>green</color> <color=orange>orange</color> 2h<size=18>(1/3)</size> "
            + "<color=#888888>CODE:</color> <color=#FF8020FF>[자세히 보기]</color> <i>as is</i>",
            28f);
        Show(rich, new Rect(8f, 16f, 958f, 80f)).RichText = true;
        Show(TextScene.Outlined("Fading", 48f), new Rect(974f, 16f, 298f, 80f)).Color = Color.White.WithAlpha(0.5f);
        scene.Game.Screenshot($"text-scripts-{scale}x");

        Label Show(Label label, Rect area)
        {
            // The well must enter first, since what enters the canvas later is drawn over it.
            scene.AddWell(area);
            return scene.Add(label, area);
        }
    }

    /// <summary>
    /// Maps A to F by position, so "C" becomes the third letter, and leaves other characters alone.
    /// </summary>
    private static string InArabic(string text) =>
        string.Concat(text.Select(letter => letter is >= 'A' and <= 'F' ? ArabicLetters[letter - 'A'] : letter));
}

/*
 * Checks how a label measures, shrinks, cuts, styles, aligns and redraws its text. The tests put
 * labels into a TextScene, change their properties and read sizes, lines and clusters back
 * directly, which lays the text out on demand. Only the tests of allocation and alignment draw
 * frames, because they judge the work or the pixels of drawing.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Tests.Interface.Text;

public sealed class LabelTests : IDisposable
{
    private readonly TextScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_hidden_label_knows_its_size_at_once_and_fits_into_it()
    {
        var label = scene.Add(new Label { Text = "Saved", FontSize = 20f });
        label.Object.Active = false;
        var shortWidth = label.PreferredWidth;

        label.Text = "Saved Saved";

        Assert.InRange(label.PreferredWidth, 2f * shortWidth, 2.2f * shortWidth);
        // At the width of one word the text takes two lines of 25, which is 1.25 times the font
        // size of 20.
        Assert.Equal(50f, label.PreferredHeightAt(shortWidth));
        // A rectangle of exactly the preferred size must hold the text on one line at full size,
        // without rounding that wraps or shrinks it.
        label.UiRect.Size = new Vector2(label.PreferredWidth, label.PreferredHeightAt(label.PreferredWidth));
        Assert.Equal(("Saved Saved", 20f), (TextScene.LinesOf(label), label.FittedFontSize));
    }

    [Fact]
    public void A_text_shrinks_before_it_splits_a_word_and_is_cut_only_at_its_minimum_size()
    {
        var label = scene.Add(new Label { Text = "Einstellungen", MinFontSize = 16f }, width: 130f, height: 100f);
        Assert.Equal("Einstellungen", TextScene.LinesOf(label));
        // The word is too wide at the default size of 24 but fits in 130 before the minimum of 16
        // is reached, so it shrinks and stays whole.
        Assert.InRange(label.FittedFontSize, 17f, 23f);

        label.UiRect.Width = 70f;
        // At 70 even the minimum size is too wide, so the word is split; the height of 100 has
        // room for its lines, so nothing is cut.
        Assert.Contains('|', TextScene.LinesOf(label));
        Assert.False(label.IsCut);

        label.UiRect.Height = 20f;
        // A height of 20 holds exactly one line at size 16 (16 × 1.25), so the rest gives way to
        // an ellipsis.
        Assert.Equal(("Einstell…", 16f, true), (TextScene.LinesOf(label), label.FittedFontSize, label.IsCut));
        Assert.InRange(label.Layout.Bounds.Width, 1f, 70f);

        label.Overflow = TextOverflow.Spill;
        label.Wraps = false;
        Assert.Equal(("Einstellungen", 24f, false), (TextScene.LinesOf(label), label.FittedFontSize, label.IsCut));
    }

    /// <summary>
    /// A null stands for text that is shown unchanged, tags included. That happens to unknown tags
    /// and colours, colours with five digits, sizes of zero or less, and tags without a partner. A
    /// lone "&lt;" is plain text.
    /// </summary>
    [Theory]
    [InlineData("<color=red>1/<b>2</b></color> <size=25>x</size>", "1/2 x")]
    [InlineData("<color=#FF8020FF>a<color=#888888>b</color></color>", "ab")]
    [InlineData("1 < 2 <b>>3</b>", "1 < 2 >3")]
    [InlineData("<i>a</i><color=mauve>b</color>", null)]
    [InlineData("<color=#12345>a</color><size=0>b</size><size=-3>c</size>", null)]
    [InlineData("a</b><color=red>b<size=25", null)]
    public void Only_known_tags_in_pairs_are_obeyed_and_only_when_switched_on(string text, string? shown)
    {
        var label = scene.Add(new Label { Text = text });
        Assert.Equal(text, label.PlainText);

        label.RichText = true;
        Assert.Equal(shown ?? text, label.PlainText);
    }

    [Fact]
    public void A_closing_tag_brings_back_the_style_around_it()
    {
        var label = scene.Add(new Label { RichText = true });
        label.Text = "<color=#ff0000>a<size=40><color=#00ff0000><b>b</b></color></size>c</color>d";

        // One style per visible letter, a to d. The last two of eight colour digits are the alpha,
        // so b is fully transparent, and d is back to the label's own style.
        Assert.Equal(
            [
                new(24f, false, new Color(1f, 0f, 0f)),
                new(40f, true, new Color(0f, 1f, 0f, 0f)),
                new(24f, false, new Color(1f, 0f, 0f)),
                new(24f, false),
            ],
            label.Layout.Text.Clusters.ToArray().Select(cluster => cluster.Style));
        // The largest size on the line sets its height: 40 × 1.25 = 50.
        Assert.Equal(50f, label.PreferredHeightAt(1000f));
    }

    [Fact]
    public void Drawing_a_still_label_allocates_nothing_and_a_timer_little()
    {
        var label = scene.Add(TextScene.Outlined("<color=red>Time</color> 시간 وقت"));
        label.RichText = true;
        label.Color = Color.White.WithAlpha(0.5f);
        scene.Add(new TextField { Text = "Saffron" }, new Rect(0f, 600f, 300f, 48f)).Focus();
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var canvas = surface.Canvas;
        // Shrinks a width of 1280 to the 64 pixels of the surface.
        canvas.Scale(0.05f);

        Assert.Equal(0, BytesPerFrame(_ => { }));
        // The text differs from one frame to the next, so it is laid out anew each time.
        Assert.InRange(BytesPerFrame(frame => label.Text = frame % 2 == 0 ? "2:41" : "2:40"), 0, 256);

        long BytesPerFrame(Action<int> change)
        {
            const int WarmUpFrames = 5;
            const int Frames = 40;
            var before = 0L;
            // Frames below zero fill caches and let code compile before the counter is read, so
            // that they do not count. The result is a whole number of bytes per frame, rounded
            // down.
            for (var frame = -WarmUpFrames; frame < Frames; frame++)
            {
                if (frame == 0)
                    before = GC.GetAllocatedBytesForCurrentThread();

                change(frame);
                scene.Game.Loop.RunFrame(1.0 / GameLoop.FramesPerSecond, canvas);
            }

            return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        }
    }

    [Fact]
    public void Each_alignment_draws_in_its_own_ninth_of_the_rectangle()
    {
        var label = scene.Add(new Label { Text = "H", FontSize = 60f }, Screen.Bounds);
        foreach (var alignment in Enum.GetValues<Alignment>())
        {
            label.Alignment = alignment;
            using var picture = scene.Game.TakePicture();
            // The first white pixel in reading order belongs to the top of the letter; its index
            // divided by the picture's width gives the row and, as the remainder, the column.
            var (y, x) = Math.DivRem(Array.IndexOf(picture.Pixels, SKColors.White), picture.Width);

            // Alignments are numbered by rows from the upper left. A pixel in the middle third of
            // the height and the right third of the width gives 1 × 3 + 2 = 5. The integer
            // divisions must run in this order.
            Assert.Equal(alignment, (Alignment)(y * 3 / Screen.Height * 3 + x * 3 / Screen.Width));
        }
    }
}

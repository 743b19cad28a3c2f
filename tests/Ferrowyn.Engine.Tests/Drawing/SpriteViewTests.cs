/*
 * Checks how sprite views reach the screen: depth order, mirroring, blending, repeats, scaling and
 * memory use. The tests place views through Studio, let it render frames, and compare single
 * pixels with colours worked out by hand. xUnit makes a new instance for each test case, so each
 * starts with its own studio and disposes of it afterwards.
 */
using SkiaSharp;
using static Ferrowyn.Engine.Tests.Drawing.Studio;

namespace Ferrowyn.Engine.Tests.Drawing;

public sealed class SpriteViewTests : IDisposable
{
    private readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void The_smallest_world_z_is_in_front_and_equals_keep_their_order_when_shown_again()
    {
        var near = Show(WhiteSquare, new Vector3(0f, 0f, -199f), Red);
        var older = Show(WhiteSquare, new Vector3(0f, 0f, 100f), Green);
        var younger = Show(WhiteSquare, new Vector3(0f, 0f, 100f), Blue);
        studio.Expect(Red, 0f, 0f);

        // Keeping the local pose adds the carrier's 300 to -199, which puts the red square at
        // world z 101, just behind the two at 100.
        near.Object.SetParent(SceneObject.Create("carrier"), Keep.LocalPose);
        near.Object.Parent!.Position = new Vector3(0f, 0f, 300f);
        // Hiding and showing again must not move the older square past the younger one at the same
        // z.
        older.Enabled = false;
        older.Enabled = true;
        studio.Expect(Blue, 0f, 0f);

        younger.Object.DestroyNow();
        studio.Expect(Green, 0f, 0f);
    }

    /// <summary>
    /// With its pivot at zero the square covers 0 to 1 on both axes and the red quarter's centre is
    /// (0.25, 0.75). Doubling x gives (0.5, 0.75), and a quarter turn takes that to (-0.75, 0.5). A
    /// flip and a negative scale on the same axis cancel out.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 0f, 0.25f, 0.75f)]
    [InlineData(true, false, 1f, 0f, -0.25f, 0.75f)]
    [InlineData(false, true, 1f, 0f, 0.25f, -0.75f)]
    [InlineData(false, false, -1f, 0f, -0.25f, 0.75f)]
    [InlineData(true, false, -1f, 0f, 0.25f, 0.75f)]
    [InlineData(false, false, 2f, 90f, -0.75f, 0.5f)]
    public void A_sprite_is_mirrored_and_turned_about_its_pivot(
        bool flipX, bool flipY, float scaleX, float angle, float redX, float redY)
    {
        var view = Show(new Sprite("corner", Quarters.Texture) { Pivot = Vector2.Zero });
        (view.FlipX, view.FlipY) = (flipX, flipY);
        view.Object.LocalScale = new Vector3(scaleX, 1f, 1f);
        view.Object.Angle = angle;

        studio.Expect(Red, redX, redY);
        Assert.True(view.Bounds.Contains(new Vector2(redX, redY)));
        Assert.Equal(MathF.Abs(scaleX), view.Bounds.Width * view.Bounds.Height, 0.001f);
    }

    /// <summary>
    /// Worked over a background of 0x202020: tinting 0x804020 with half-transparent white averages
    /// the two to 0x503020. Adding 0xc01000 gives red 0x140, held at 0xff. Additive drawing keeps
    /// the background whole and adds half the picture, 0x402010, to reach 0x604030.
    /// </summary>
    [Theory]
    [InlineData(Blend.Tinted, 0xff8000ff, 0x802000)]
    [InlineData(Blend.Tinted, 0xffffff80, 0x503020)]
    [InlineData(Blend.AddColor, 0x000000ff, 0x804020)]
    [InlineData(Blend.AddColor, 0xc01000ff, 0xff5020)]
    [InlineData(Blend.AddColor, 0xffffff80, 0x909090)]
    [InlineData(Blend.Additive, 0xff00ffff, 0xa02040)]
    [InlineData(Blend.Additive, 0xffffff80, 0x604030)]
    public void A_material_colours_the_picture_and_leaves_its_empty_parts_empty(Blend blend, uint rgba, uint expected)
    {
        studio.Camera.Background = Color.FromRgb(0x202020);
        var disc = SpriteOf(100, 100, """<circle cx="50" cy="50" r="40" fill="#804020"/>""");

        Show(disc, color: Color.FromRgba(rgba)).Material = new Material("tested", blend);

        studio.Expect(Color.FromRgb(expected), 0f, 0f);
        // This point is about 0.64 from the centre, inside the square image but outside the disc's
        // radius of 0.4.
        studio.Expect(studio.Camera.Background, 0.45f, 0.45f);

        // From the second frame on, an added colour comes from a copy of the picture that has it already.
        studio.Expect(Color.FromRgb(expected), 0f, 0f);
    }

    [Fact]
    public void Many_pictures_keep_their_places_and_their_order_among_those_drawn_on_their_own()
    {
        // At twice the display's size each picture needs an image of 200 pixels, so they fill several sheets.
        studio.Game.Host.DisplaySize = (Screen.Width * 2, Screen.Height * 2);
        var cells = new Dictionary<Vector2, Color>();
        for (var x = 0; x < 12; x++)
        {
            for (var y = 0; y < 6; y++)
            {
                // The largest values are 247, 226 and 181, so no channel spills into the next.
                // Neighbours differ by 21 in red or 42 in green, well beyond the tolerance of
                // AssertColor.
                var rgb = (0x10 + x * 0x15) << 16 | (0x10 + y * 0x2a) << 8 | (0x10 + x * y * 3);
                var square = SpriteOf(100, 100, $"""<rect width="100" height="100" fill="#{rgb:x6}"/>""");
                cells[new Vector2(x - 5.5f, y - 2.5f)] = Color.FromRgb((uint)rgb);
                Show(square, new Vector3(x - 5.5f, y - 2.5f, 0f));
            }
        }

        // Too large an image for a sheet: one in front of four squares, one behind four others.
        Show(WhiteSquare, new Vector3(-3f, -1f, -1f), Blue, scale: 2f);
        Show(WhiteSquare, new Vector3(3f, 1f, 1f), Red, scale: 2f);
        foreach (var covered in (Vector2[])[new(-3.5f, -1.5f), new(-3.5f, -0.5f), new(-2.5f, -1.5f), new(-2.5f, -0.5f)])
            cells[covered] = Blue;

        var points = cells.Keys.ToArray();
        var seen = studio.ColorsAt(points);

        Assert.All(points.Zip(seen), cell => AssertColor(cells[cell.First], cell.Second));
    }

    [Fact]
    public void A_tinted_picture_among_untinted_ones_of_its_run_keeps_its_tint()
    {
        Color[] tints = [Color.White, Color.White, Green, Color.White, Color.FromRgba(0xffffff80)];
        var points = new Vector2[tints.Length];
        for (var i = 0; i < tints.Length; i++)
        {
            points[i] = new Vector2(i - 2f, 0f);
            Show(WhiteSquare, points[i].WithZ(0f), tints[i]);
        }

        var seen = studio.ColorsAt(points);

        Color[] expected = [Color.White, Color.White, Green, Color.White, Color.FromRgb(0x808080)];
        Assert.All(expected.Zip(seen), pair => AssertColor(pair.First, pair.Second));
    }

    [Fact]
    public void A_texture_repeats_and_scrolls_within_the_sprite()
    {
        var beam = Show(Quarters);
        beam.Object.LocalScale = new Vector3(4f, 1f, 1f);
        beam.TextureScale = new Vector2(4f, 1f);
        studio.Expect(Red, -1.75f, 0.25f);
        studio.Expect(Color.White, 1.75f, -0.25f);

        // The sprite spans -2 to 2 with one repeat per unit, so x -1.9 reads 0.1 - 7.25 = -7.15,
        // which wraps to 0.85 in the green half; x 1.6 reads -3.65 and wraps to 0.35 in the red
        // half.
        beam.TextureOffset = new Vector2(-7.25f, 0f);

        studio.Expect(Green, -1.9f, 0.25f);
        studio.Expect(Red, 1.6f, 0.25f);
        studio.Expect(Color.Black, 2.1f, 0.25f);
    }

    [Fact]
    public void Art_is_sharp_when_enlarged_and_smooth_when_shrunk()
    {
        studio.Game.Host.DisplaySize = (Screen.Width * 2, Screen.Height * 2);
        Show(Quarters, scale: 4f);
        var stripes = Enumerable.Range(0, 50)
            .Select(i => $"""<rect x="{i * 4}" width="2" height="200" fill="#fff"/>""");
        Show(SpriteOf(200, 200, string.Concat(stripes)), new Vector3(4f, 0f, 0f), scale: 0.06f);

        // At 200 display pixels per unit these points are 1.4 pixels either side of the seam, so a
        // blurred enlargement would mix the two colours.
        studio.Expect(Red, -0.007f, 1f);
        studio.Expect(Green, 0.007f, 1f);
        // Fifty stripes squeeze into 24 pixels, so each pixel must average white and black to
        // about half; picking single texels would give values near 0 or 255.
        Assert.All([3.98f, 3.985f, 3.99f, 4.01f], x => Assert.InRange(studio.ColorAt(x, 0f).Red, 90, 150));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(640)]
    public void Drawing_a_still_scene_allocates_nothing(int? renderWidth)
    {
        Display.WorldRenderWidth = renderWidth;
        SceneObject.Create("Inset").Add(new Camera { Viewport = new Rect(0f, 0f, 0.25f, 0.25f), Order = 1 });
        studio.Camera.Object.Add(new Swirl { Enabled = false });
        Show(Quarters, color: Red).Material = Material.AddColor;
        Show(Quarters, color: Green).TextureScale = new Vector2(2f, 1f);
        Show(WhiteSquare, Vector3.One);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

        // The first frames make the images and buffers.
        BytesOfDrawing(frames: 2);
        Assert.Equal(0, BytesOfDrawing(frames: 5));

        long BytesOfDrawing(int frames)
        {
            // Counts the managed memory of this thread only; other threads and Skia's native
            // memory do not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
                studio.Game.Loop.Draw(surface.Canvas);

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}

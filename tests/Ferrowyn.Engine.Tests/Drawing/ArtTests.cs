/*
 * Covers the way from picture files and bytes to sprites on screen: loading folders of SVG files
 * as atlases, decoding and encoding textures, and drawing sliced sprites. The first two tests show
 * sprites through the shared Studio and probe single points, while the slicing test draws straight
 * to a bitmap of its own so that it can check each pixel.
 */
using SkiaSharp;
using static Ferrowyn.Engine.Tests.Drawing.Studio;

namespace Ferrowyn.Engine.Tests.Drawing;

public sealed class ArtTests : IDisposable
{
    private readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void Each_folder_is_an_atlas_and_a_bad_file_costs_only_its_own_sprite()
    {
        var art = studio.Game.Host.DataFolder;
        var folder = Directory.CreateDirectory(Path.Combine(art, "Blocks")).FullName;
        var pin = SvgText(40, 20, attributes: """data-pivot="0.25 0" data-slice="1 2 3 4" """);
        File.WriteAllText(Path.Combine(folder, "link_pin.red.svg"), pin);
        // Without a size no sprite can be made, so this file fails while loading. The torn one
        // states its size and gets a sprite, and its error comes only when it is drawn.
        File.WriteAllText(Path.Combine(folder, "sizeless.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(folder, "torn.svg"), SvgText(10, 10, "<rect"));

        var atlas = Assert.Single(Atlas.LoadAll(art));

        studio.Game.ExpectError("sizeless");
        Assert.Equal(["link_pin.red", "torn"], atlas.Sprites.Select(sprite => sprite.Name));
        Assert.Equal("Blocks", atlas.Sprites[0].Texture.Name);
        // 40 by 20 pixels become 0.4 by 0.2 units, and a pivot at a quarter of the width puts the
        // left edge at -0.1.
        Assert.Equal(new Rect(-0.1f, 0f, 0.4f, 0.2f), atlas.Sprites[0].Bounds);
        Assert.Equal(new Insets(1f, 2f, 3f, 4f), atlas.Sprites[0].Border);
        Assert.Same(atlas, Atlas.Load(folder + "/"));

        Show(atlas.Sprites[1]);
        studio.Expect(Color.Black, 0f, 0f);
        // Looks a second time because the error must be reported once, not at each drawing.
        studio.Expect(Color.Black, 0f, 0f);
        Assert.Equal(1, studio.Game.ExpectError("torn"));
    }

    [Fact]
    public void A_picture_survives_either_encoding_and_damaged_bytes_give_no_texture()
    {
        var png = Quarters.Texture.EncodePng();
        foreach (var bytes in new[] { png, Quarters.Texture.EncodeJpeg(quality: 100) })
        {
            var view = Show(new Sprite("loaded", Texture.Decode(bytes)!), scale: 0.4f);
            studio.Expect(Red, -0.1f, 0.1f);
            studio.Expect(Color.White, 0.1f, -0.1f);
            // Removed so that the next encoding is not judged by this picture.
            view.DestroyNow();
        }

        Assert.Null(Texture.Decode([]));
        Assert.Null(Texture.Decode("not a picture"u8));
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length / 2)));
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(1f)]
    [InlineData(2.7f)]
    public void A_sliced_sprite_keeps_its_border_and_shows_no_seams(float scale)
    {
        // The red part fills exactly the top left corner piece, 10 wide and 30 high, so it must
        // keep that size while the rest stretches.
        var panel = SpriteOf(60, 60, """
            <rect width="60" height="60" fill="#00f"/><rect width="10" height="30" fill="#f00"/>
            """, """data-slice="10 30 20 10" """);
        using var picture = new SKBitmap((int)(300 * scale), (int)(200 * scale));
        using var canvas = new SKCanvas(picture);
        // Puts the origin at the bottom left with y pointing up.
        canvas.Translate(0f, picture.Height);
        canvas.Scale(scale, -scale);

        canvas.DrawSlicedSprite(panel, new Rect(0.1f, 0.1f, 299.9f, 199.9f), Color.White.WithAlpha(0.5f));

        // At half opacity an overlap of pieces would be denser and a gap thinner than the even
        // 127.5.
        Assert.All(picture.Pixels, pixel => Assert.InRange(pixel.Alpha, 126, 129));
        AssertColor(Red.WithAlpha(0.5f), picture.GetPixel((int)(6 * scale), (int)(26 * scale)));
        AssertColor(Blue.WithAlpha(0.5f), picture.GetPixel((int)(14 * scale), (int)(26 * scale)));
        AssertColor(Blue.WithAlpha(0.5f), picture.GetPixel((int)(6 * scale), (int)(34 * scale)));
    }
}

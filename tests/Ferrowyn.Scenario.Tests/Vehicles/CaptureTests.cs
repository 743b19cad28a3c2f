/*
 * Takes pictures of the hangar's vehicle or of a row of blocks, and decodes them with SkiaSharp to
 * check size, format and pixels. Capture either returns a texture or writes a file to a path. A
 * player's picture has a backdrop and a width set by profileThumbnailWidth, while a developer's is
 * a cut-out framed by its content.
 */
using SkiaSharp;

namespace Ferrowyn.Scenario.Tests.Vehicles;

public sealed class CaptureTests : RegistryTest
{
    [Theory]
    [InlineData(false, 460, 239)]
    [InlineData(true, 300, 156)]
    [InlineData(false, 920, 479)]
    public void A_picture_shows_the_vehicle_on_a_full_backdrop_and_leaves_the_scene_as_it_was(
        bool isBlueprint, int width, int height)
    {
        Manager.capture.profileThumbnailWidth = width;
        OpenHangar();
        var objects = LiveObjects();
        // Kept from before the capture, to be compared object by object afterwards: a picture must
        // leave every object on the layer it had.
        var layers = objects.ConvertAll(obj => obj.Layer);

        using var picture = Decode(Manager.capture.Capture(objects, isBlueprint));
        // A capture of no objects gives the backdrop alone. What differs from it in the first
        // picture is the vehicle.
        using var backdrop = Decode(Manager.capture.Capture([], isBlueprint));

        GameDriver.SavePicture(picture, $"capture-{width}");
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Alpha < 200);
        // Both pictures have the same size, so Zip pairs pixels of the same place. A difference in
        // blue of up to 30 is put down to the backdrop. At 460 by 239 the vehicle must cover
        // roughly 11,000 to 66,000 of 109,940 pixels.
        var covered = picture.Pixels.Zip(backdrop.Pixels)
            .Count(pair => Math.Abs(pair.First.Blue - pair.Second.Blue) > 30);
        Assert.InRange(covered / (float)(width * height), 0.1f, 0.6f);
        Assert.Equal(layers, objects.Select(obj => obj.Layer));
        Assert.False(Manager.backdrops.background_profile!.Active || Manager.backdrops.background_bp_capture!.Active);
    }

    [Fact]
    public void A_developers_picture_is_a_cut_out_of_limited_size()
    {
        AddRow(8, 2f, 5f);
        var path = DataFolder.PathOf("row.png");

        Manager.capture.Capture(path, LiveObjects(), isBlueprint: false, dev_selection: true);

        using var picture = SKBitmap.Decode(path);
        // The longer side is held at 512 and the height follows the shape of the row.
        Assert.Equal(512, picture.Width);
        Assert.InRange(picture.Height, 60, 80);
        Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
    }

    /// <summary>
    /// Widths are held between 4 and 2048, and the height follows at about 0.52 of the width. The
    /// developer's case ignores the asked width.
    /// </summary>
    [Theory]
    [InlineData(460, false, 460, 239)]
    [InlineData(1, false, 4, 2)]
    [InlineData(100000, false, 2048, 1067)]
    [InlineData(460, true, 100, 100)]
    public void A_picture_file_is_a_jpeg_of_the_servers_width_within_reason_or_a_developers_png(
        int asked, bool dev_selection, int width, int height)
    {
        Manager.capture.profileThumbnailWidth = asked;
        OpenHangar();
        var path = DataFolder.PathOf("vehicle.jpg");

        // Nothing drawn, so the developer's picture frames a box of one unit.
        Manager.capture.Capture(path, dev_selection ? [new SceneObject("Bare")] : LiveObjects(), false, dev_selection);

        using var codec = SKCodec.Create(path);
        // The name ends in .jpg in every case, so the format must come from the flag and not from
        // the path.
        var format = dev_selection ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
        Assert.Equal((format, width, height), (codec.EncodedFormat, codec.Info.Width, codec.Info.Height));
    }

    /// <summary>The root also holds the pooled blocks, such as the buildings of the base.</summary>
    private static List<SceneObject> LiveObjects() => [.. Manager.blocks.SelectMany(block => block.Object.Subtree())];

    /// <summary>
    /// PNG loses nothing, so the pixels compared are those of the texture.
    /// </summary>
    private static SKBitmap Decode(Texture texture) => SKBitmap.Decode(texture.EncodePng());
}

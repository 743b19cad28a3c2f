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
        BlockManager.profileThumbnailWidth = width;
        OpenHangar();
        var objects = LiveObjects();
        var layers = objects.ConvertAll(obj => obj.Layer);

        using var picture = Decode(BlockManager.Capture(objects, isBlueprint));
        using var backdrop = Decode(BlockManager.Capture([], isBlueprint));

        GameDriver.SavePicture(picture, $"capture-{width}");
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Alpha < 200);
        var covered = picture.Pixels.Zip(backdrop.Pixels)
            .Count(pair => Math.Abs(pair.First.Blue - pair.Second.Blue) > 30);
        Assert.InRange(covered / (float)(width * height), 0.1f, 0.6f);
        Assert.Equal(layers, objects.Select(obj => obj.Layer));
        Assert.False(Manager.background_profile!.Active || Manager.background_bp_capture!.Active);
    }

    [Fact]
    public void A_developers_picture_is_a_cut_out_of_limited_size()
    {
        AddRow(8, 2f, 5f);
        var path = DataFolder.PathOf("row.png");

        BlockManager.Capture(path, LiveObjects(), isBlueprint: false, dev_selection: true);

        using var picture = SKBitmap.Decode(path);
        Assert.Equal(512, picture.Width);
        Assert.InRange(picture.Height, 60, 80);
        Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
    }

    /// <summary>The root also holds the pooled blocks, such as the buildings of the base.</summary>
    private static List<SceneObject> LiveObjects() => [.. Manager.blocks.SelectMany(block => block.Object.Subtree())];

    private static SKBitmap Decode(Texture texture) => SKBitmap.Decode(texture.EncodePng());
}

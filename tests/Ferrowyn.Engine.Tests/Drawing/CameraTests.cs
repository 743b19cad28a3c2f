using SkiaSharp;
using static Ferrowyn.Engine.Tests.Drawing.Studio;

namespace Ferrowyn.Engine.Tests.Drawing;

public sealed class CameraTests : IDisposable
{
    private readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void Points_convert_on_the_logical_screen_whatever_the_display()
    {
        studio.Game.Host.DisplaySize = (1920, 1080);
        var camera = new Camera { HalfHeight = 2f, Viewport = new Rect(0.5f, 0.25f, 0.25f, 0.5f) };
        new SceneObject("Inset") { Position = new Vector3(10f, 5f, -200f) }.Add(camera);

        Near.Equal(new Vector2(740f, 560f), Camera.Main.WorldToScreen(new Vector2(1f, 2f)));
        Near.Equal(new Vector2(890f, 540f), camera.WorldToScreen(new Vector2(11f, 7f)));
        Near.Equal(new Vector2(11f, 7f), camera.ScreenToWorld(new Vector2(890f, 540f)));
        Near.Equal(new Vector2(0.5f, 0f), camera.WorldToViewport(new Vector2(10f, 3f)));
    }

    [Fact]
    public void An_inset_camera_covers_its_viewport_only_and_sees_its_own_layers()
    {
        Show(Quarters, new Vector3(50f, 0f, 0f), scale: 20f);
        Show(WhiteSquare, new Vector3(50f, 0f, -1f), scale: 20f).Object.SetLayer("Unseen");
        new SceneObject("Inset") { Position = new Vector3(50f, 0f, 0f) }.EnterScene().Add(new Camera
        {
            Viewport = new Rect(0f, 0.5f, 0.5f, 0.5f),
            SeenLayers = LayerMask.All.Without(Layers.Of("Unseen")),
            Order = 1,
        });
        studio.Camera.Enabled = false;
        studio.Camera.Enabled = true;

        Assert.Same(studio.Camera, Camera.Main);
        studio.Expect(Red, -6f, 3f);
        studio.Expect(Color.White, -0.05f, 0.05f);
        studio.Expect(Color.Black, 0.05f, 0.05f);
        studio.Expect(Color.Black, -0.05f, -0.05f);
    }

    [Theory]
    [InlineData(false, 0x00ff00u)]
    [InlineData(true, 0xffffffu)]
    public void An_inset_over_the_interface_is_drawn_above_its_pictures(bool overInterface, uint seen)
    {
        Show(WhiteSquare, new Vector3(50f, 0f, 0f), scale: 20f);
        new SceneObject("Inset") { Position = new Vector3(50f, 0f, -200f) }.EnterScene().Add(new Camera
        {
            Viewport = new Rect(0.4f, 0.4f, 0.2f, 0.2f),
            Order = 1,
            OverInterface = overInterface,
        });
        var badge = new SceneObject("Badge").With(new UiRect { Size = new(400f) }, new Picture { Sprite = Quarters });
        SceneObject.Create("Canvas").With(new Canvas()).With(badge);

        using var picture = SKBitmap.Decode(Display.Capture(scale: 1).EncodePng());

        AssertColor(Color.FromRgb(seen), picture.GetPixel(660, 340));
    }

    [Fact]
    public void A_reduced_render_width_blurs_the_world_but_moves_nothing()
    {
        Show(Quarters, scale: 7.2f);

        Display.WorldRenderWidth = 320;
        studio.Expect(Red, -3.5f, 3.59f);
        studio.Expect(Color.White, 3.5f, -3.59f);
        Assert.InRange(studio.ColorAt(-0.005f, 1f).Green, 50, 200);

        Display.WorldRenderWidth = 1600;
        studio.Expect(Red, -0.005f, 1f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(640)]
    public void The_swirl_turns_the_picture_counter_clockwise_within_its_radius(int? renderWidth)
    {
        Display.WorldRenderWidth = renderWidth;
        Show(Quarters, new Vector3(2f, 1f, 0f), scale: 5f);
        var center = studio.Camera.WorldToViewport(new Vector2(2f, 1f));
        var swirl = studio.Camera.Object.Add(new Swirl { Center = center, Angle = 90f });

        studio.Expect(Green, 1.8f, 1.1f);
        studio.Expect(Red, 0f, 3f);

        swirl.Enabled = false;
        studio.Expect(Red, 1.8f, 1.1f);
    }

    [Fact]
    public void The_vignette_darkens_and_fringes_the_corners_and_spares_the_middle()
    {
        Show(WhiteSquare, scale: 12f);
        studio.Camera.Object.Add(new Swirl());
        studio.Camera.Object.Add(new Vignette { Intensity = 3f, ChromaticAberration = 6f });

        studio.Expect(Color.White, 0f, 0f);
        Assert.InRange(studio.ColorAt(5.5f, 3.5f).Green, 110, 140);
        Assert.True(studio.ColorAt(6.02f, 3.5f) is { Red: > 100, Green: 0, Blue: 0 });
    }

    [Fact]
    public void A_camera_outside_the_scene_captures_one_layer_in_the_shape_of_the_picture()
    {
        Show(Quarters, new Vector3(30f, 0f, 0f)).Object.SetLayer("Capture");
        Show(WhiteSquare, new Vector3(30f, 0f, -1f), scale: 5f);
        var camera = new Camera { HalfHeight = 0.5f, SeenLayers = LayerMask.Of("Capture"), Background = Color.Clear };
        new SceneObject("Capture") { Position = new Vector3(30f, 0f, -200f) }.Add(camera);

        using var picture = SKBitmap.Decode(camera.Capture(120, 40).EncodePng());

        Assert.Equal((120, 40), (picture.Width, picture.Height));
        AssertColor(Red, picture.GetPixel(41, 1));
        AssertColor(Color.White, picture.GetPixel(78, 38));
        AssertColor(Color.Clear, picture.GetPixel(38, 20));
    }

    [Fact]
    public void The_screen_is_captured_at_a_multiple_of_its_logical_size()
    {
        studio.Game.Host.DisplaySize = (800, 450);
        Show(Quarters, new Vector3(5.9f, -3.1f, 0f));
        var badge = new SceneObject("Badge").With(new UiRect { Size = new(100f) }, new Picture { Sprite = Quarters });
        SceneObject.Create("Canvas").With(new Canvas()).With(badge);

        using var picture = SKBitmap.Decode(Display.Capture(scale: 2).EncodePng());

        Assert.Equal((2560, 1440), (picture.Width, picture.Height));
        AssertColor(Red, picture.GetPixel(2458, 1338));
        AssertColor(Color.White, picture.GetPixel(2558, 1438));
        AssertColor(Green, picture.GetPixel(1378, 622));
    }

    [Fact]
    public void A_debug_line_is_shown_for_its_time_and_only_in_a_debug_build()
    {
#if DEBUG
        var expected = Red;
#else
        var expected = Color.Black;
#endif
        DebugLines.Add(new Vector2(-1f, 0.005f), new Vector2(1f, 0.005f), Red, seconds: 1f);

        studio.Game.RunSeconds(0.9);
        studio.Expect(expected, 0f, 0.005f);
        studio.Game.RunSeconds(0.2);
        studio.Expect(Color.Black, 0f, 0.005f);
    }
}

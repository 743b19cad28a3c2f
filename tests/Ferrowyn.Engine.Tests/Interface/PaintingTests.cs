/*
 * Checks what pictures, clips, fades and buttons put on the screen by reading single pixels from
 * rendered frames. Points are given from the screen's centre with y upwards, and ColorsAt turns
 * them into pixels of the current display size. Colours are compared exactly, so the points stay
 * clear of blended edges. The last test instead counts Draw calls and managed memory.
 */
using SkiaSharp;
using static Ferrowyn.Engine.Tests.Interface.Parts;

namespace Ferrowyn.Engine.Tests.Interface;

public sealed class PaintingTests : IDisposable
{
    /// <summary>
    /// The rim is 8 wide and lies inside the 10-wide slices, so slicing keeps its thickness when
    /// the tile is stretched.
    /// </summary>
    private static readonly Sprite Tile = Sprite.FromSvg("tile", """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" data-slice="10 10 10 10">
          <rect width="40" height="40" fill="#f00"/><rect x="8" y="8" width="24" height="24" fill="#0f0"/>
        </svg>
        """);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The four signs are the upper left, upper right, lower right and lower left corners, # being
    /// filled. A clockwise fill starts at the top: 0.2 is 72 degrees and passes the corner at 45,
    /// while 0.7 is 252 and also passes 135 and 225 but not 315.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightward, 0.5f, "#..#")]
    [InlineData(FillDirection.Leftward, 0.5f, ".##.")]
    [InlineData(FillDirection.Upward, 0.5f, "..##")]
    [InlineData(FillDirection.Clockwise, 0f, "....")]
    [InlineData(FillDirection.Clockwise, 0.2f, ".#..")]
    [InlineData(FillDirection.Clockwise, 0.7f, ".###")]
    public void A_fill_uncovers_its_part(FillDirection direction, float fill, string cornersFromUpperLeft)
    {
        Show(Node("Gauge", 100f, 100f).With(new Picture { FillDirection = direction, Fill = fill }));

        var corners = ColorsAt((-40, 40), (40, 40), (40, -40), (-40, -40));

        Assert.Equal(cornersFromUpperLeft, string.Concat(corners.Select(color => color == SKColors.White ? '#' : '.')));
    }

    [Fact]
    public void Pictures_are_sliced_fitted_faded_and_clipped_at_any_display_size()
    {
        game.Host.DisplaySize = (1920, 1080);
        Show(
            Node("Sliced", 200f, 100f).With(new Picture { Sprite = Tile }),
            Node("Fitted", 200f, 100f, y: 200f).With(new Picture { Sprite = Tile, KeepsAspect = true }),
            Node("Window", 100f, 100f, y: -200f).With(new Clip(), new FadeGroup { Alpha = 0.2f })
                .With(Node("Wide", 300f, 50f).With(new Picture())),
            Node("After", 20f, 20f, x: 300f).With(new Picture()));

        // On the sliced picture 95 is in the rim, which begins at 92, and 85 is within it. The
        // fitted one is a square of 100, so 45 is on it and 55 beside it.
        Assert.Equal(
            [SKColors.Red, SKColors.Lime, SKColors.Red, SKColors.Black],
            ColorsAt((95, 0), (85, 0), (45, 200), (55, 200)));
        // White at an alpha of 0.2 over black gives 0.2 * 255 = 51. The last point shows that
        // neither the clip nor the fade reaches the next sibling.
        Assert.Equal([new(51, 51, 51), SKColors.Black, SKColors.White], ColorsAt((45, -200), (55, -200), (300, 0)));
    }

    [Fact]
    public void A_popup_put_last_while_hidden_is_drawn_and_hit_above_its_older_siblings()
    {
        var popup = Node("Popup", 100f, 100f).With(new Picture { Color = Color.FromRgb(0xff0000) });
        popup.Active = false;
        Show(popup, Node("Page", 200f, 200f).With(new Picture { Color = Color.FromRgb(0x00ff00) }));

        // The popup comes first and would lie under the page; the new place, taken while hidden,
        // has to hold once it is shown.
        popup.MoveToLastSibling();
        popup.Active = true;
        game.RunFrames();

        Assert.Equal([SKColors.Red, SKColors.Lime], ColorsAt((0, 0), (80, 0)));
        Assert.Equal(
            (popup.Name, "Page"), (Canvas.HitTest(new(640f, 360f))?.Name, Canvas.HitTest(new(720f, 360f))?.Name));
    }

    [Fact]
    public void A_button_shows_its_states_without_touching_what_code_has_set()
    {
        var looks = new ControlLooks
        {
            Hovered = new() { Tint = new Color(0f, 0f, 1f) },
            Pressed = new() { Sprite = Tile, ContentSink = 10f },
            Disabled = new() { Tint = new Color(1f, 0f, 0f), ContentAlpha = 0f },
        };
        var button = new Button { Looks = looks };
        var dot = Node("Dot", 8f, 8f).With(new Picture { Color = Color.Black });
        Show(Node("Button", 200f, 60f).With(new Picture(), button).With(dot));

        game.MoveMouse(game.PointOn(button.Object));
        Assert.Equal([SKColors.Black, SKColors.Blue], ColorsAt((0, 0), (0, -10)));
        game.MouseDown(game.PointOn(button.Object));
        // The pressed look replaces the hovered tint, and its sink of 10 moves the dot from the
        // middle to y -10.
        Assert.Equal([SKColors.Lime, SKColors.Black], ColorsAt((0, 0), (0, -10)));
        button.Interactable = false;
        // The content has faded out, so the disabled tint shows where the dot was, and the pressed
        // look's tile is gone.
        Assert.Equal([SKColors.Red, SKColors.Red], ColorsAt((0, 0), (0, -10)));
        Assert.Equal(Vector3.Zero, dot.LocalPosition);
    }

    [Fact]
    public void A_still_interface_allocates_nothing_and_draws_only_what_is_in_view()
    {
        var counters = Enumerable.Range(0, 21).Select(_ => new Counter()).ToArray();
        Show(
            List(counters[..20].Select(counter => PushButton("Row", []).With(counter))),
            Node("Far", 50f, 50f, x: 900f).With(counters[20]),
            Node("Cooldown", 100f, 100f, x: 300f)
                .With(new Picture { Sprite = Tile, FillDirection = FillDirection.Clockwise, Fill = 0.7f }));
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        game.MoveMouse(Screen.Bounds.Center);
        game.Screenshot("interface-list");

        // The view of 200 shows four rows of 50; Far is centred at 640 + 900 = 1540, beyond the
        // screen's 1280.
        Assert.Equal(4, counters.Count(counter => counter.Draws > 0));
        // The first run may still allocate, so its count is dropped.
        BytesOfFrames();
        Assert.Equal(0, BytesOfFrames());

        long BytesOfFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 5; i++)
                game.Loop.RunFrame(1.0 / GameLoop.FramesPerSecond, canvas);

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>The colours at points given from the screen's centre.</summary>
    private SKColor[] ColorsAt(params (int X, int Y)[] points)
    {
        using var picture = game.TakePicture();
        var scale = picture.Width / (float)Screen.Width;
        return [.. points.Select(p => picture.GetPixel((int)((640 + p.X) * scale), (int)((360 - p.Y) * scale)))];
    }

    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(SKCanvas canvas, float alpha) => Draws++;
    }
}

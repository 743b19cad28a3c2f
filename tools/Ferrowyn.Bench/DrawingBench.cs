/*
 * Times a thousand circling sprites drawn in two ways: as scene objects that the engine moves and
 * draws, and as a prepared list drawn straight onto the Skia canvas. Both ways ask the same Flight
 * for place and angle at the current game time, so the pictures match and the ratio of the median
 * times is what the scene costs. The window must exist first, since its constructor makes the
 * camera whose view and background are read here.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Ferrowyn.Bench;

/// <summary>What the scene adds to the cost of drawing: moving sprites with it, and the same without.</summary>
internal static class DrawingBench
{
    private const int SpriteCount = 1000;
    /// <summary>
    /// These frames run in both ways like the timed ones, but the slice in Measure drops them.
    /// </summary>
    private const int WarmUpFrames = 200;
    private const int TimedFrames = 300;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        var flights = PlanFlights(Camera.Main.View);
        foreach (var flight in flights)
            SceneObject.Create("Plate").With(new SpriteView { Sprite = flight.Sprite }, new Flier(flight));

        using var bare = new BareLoop(flights, Camera.Main.View, Camera.Main.Background.ToSkia());

        // Frame and frame about, so that whatever else the machine does falls on both alike.
        var frames = Enumerable.Range(0, WarmUpFrames + TimedFrames)
            .Select(_ => (Scene: Time(window.RunFrame), Bare: Time(() => window.RunBareFrame(bare.Draw))))
            .ToArray()[WarmUpFrames..];

        var sceneMilliseconds = Median(frames.Select(frame => frame.Scene));
        var bareMilliseconds = Median(frames.Select(frame => frame.Bare));
        return
        [
            new Figure("draw_scene_ms", sceneMilliseconds),
            new Figure("draw_skia_ms", bareMilliseconds),
            new Figure("draw_over_skia", sceneMilliseconds / bareMilliseconds),
        ];
    }

    /// <summary>All stay within the view, so that the scene saves nothing by culling.</summary>
    private static Flight[] PlanFlights(Rect view)
    {
        // The fixed seed gives the same layout on every run, so that figures can be compared.
        var random = new Random(Seed: 1);
        // Taking a whole circle's width off the view keeps each path inside it: in a view 10 wide,
        // centres lie within 4.5 of the middle, and the radius of 0.5 reaches 5, the edge.
        var room = view.Size - new Vector2(Flight.Radius * 2f);
        return
        [
            .. Enumerable.Range(0, SpriteCount).Select(i => new Flight(
                BenchArt.Plates[i % BenchArt.Plates.Count],
                view.Center + room * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
                Z: -50f * random.NextSingle(),
                StartDegrees: 360f * random.NextSingle())),
        ];
    }

    private static double Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// With 300 times this takes index 150, the upper of the two middle ones, so a few slow frames
    /// hardly move the result.
    /// </summary>
    private static double Median(IEnumerable<double> times) => times.Order().ElementAt(TimedFrames / 2);

    /// <summary>A sprite's way: round a point, turning as it goes.</summary>
    private sealed record Flight(Sprite Sprite, Vector2 Center, float Z, float StartDegrees)
    {
        public const float Radius = 0.5f;
        private const float DegreesPerSecond = 90f;

        public (Vector2 Place, float Degrees) At(float seconds)
        {
            // One angle serves both the place on the circle and the sprite's own turn: from 30
            // degrees, two seconds later, it is 210. It is not wrapped at 360.
            var degrees = StartDegrees + DegreesPerSecond * seconds;
            return (Center + Angles.Direction(degrees) * Radius, degrees);
        }
    }

    private sealed class Flier(Flight flight) : Component
    {
        protected override void OnFrame()
        {
            var (place, degrees) = flight.At(GameTime.Now);
            Object.SetLocalPose(place.WithZ(flight.Z), Quaternion.AboutZ(degrees));
        }
    }

    /// <summary>Draws the very same images, with the order and everything else worked out beforehand.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly SKPaint paint = new() { IsAntialias = true };
        /// <summary>
        /// Sorted once by falling Z, so that sprites with a smaller Z are drawn later and cover the
        /// others.
        /// </summary>
        private readonly (Flight Flight, SKImage Image, SKRect Area)[] backToFront;
        private readonly Matrix3x2 worldToPixels;
        private readonly SKColor background;

        public BareLoop(Flight[] flights, Rect view, SKColor background)
        {
            var (width, height) = GameLoop.Current.Host.DisplaySize;
            var scale = new Vector2(width, height) / view.Size;
            // The translation applies first, bringing the view's top left corner to the origin;
            // the negative Y scale then turns upward world units into downward pixels. With the
            // top at 5 and 72 pixels to a unit, a height of 4 becomes (4 - 5) * -72 = 72 pixels
            // down.
            worldToPixels =
                Matrix3x2.CreateTranslation(-view.Left, -view.Top) * Matrix3x2.CreateScale(scale.X, -scale.Y);
            this.background = background;

            // Screen pixels for each pixel of the sprite: 80 to a unit on screen over 100 in the
            // sprite gives 0.8. The image for it is picked here, so Draw has nothing left to
            // choose.
            var density = scale / Sprite.PixelsPerUnit;
            backToFront =
            [
                .. flights.OrderByDescending(flight => flight.Z).Select(flight =>
                    (flight, flight.Sprite.Texture.ImageFor(density), flight.Sprite.Bounds.ToSkia())),
            ];
        }

        public void Draw(SKCanvas canvas)
        {
            var seconds = GameTime.Now;
            canvas.Clear(background);
            foreach (var (flight, image, area) in backToFront)
            {
                var (place, degrees) = flight.At(seconds);
                var pose = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) with { Translation = place };
                // SetMatrix replaces the last sprite's matrix instead of adding to it, so no save
                // and restore is needed.
                canvas.SetMatrix((pose * worldToPixels).ToSkia());
                canvas.DrawImage(image, area, Surfaces.Smooth, paint);
            }
        }

        public void Dispose() => paint.Dispose();
    }
}

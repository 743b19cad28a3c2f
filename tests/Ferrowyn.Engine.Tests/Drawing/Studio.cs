/*
 * Gives the drawing tests a running game, a camera and shortcuts for putting sprites on screen and
 * reading pixels back. Show takes no Studio and works on the current scene, so a test creates its
 * studio first. Each ColorAt, ColorsAt or Expect call takes a new picture and so sees the changes
 * made since the last one.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Tests.Drawing;

/// <summary>A game with one camera at the origin, which shows a world unit as 100 logical pixels.</summary>
internal sealed class Studio : IDisposable
{
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    public static readonly Sprite WhiteSquare = SpriteOf(100, 100, """<rect width="100" height="100" fill="#fff"/>""");

    /// <summary>Red and green above, blue and white below.</summary>
    public static readonly Sprite Quarters = SpriteOf(100, 100, """
        <rect width="50" height="50" fill="#f00"/><rect x="50" width="50" height="50" fill="#0f0"/>
        <rect y="50" width="50" height="50" fill="#00f"/><rect x="50" y="50" width="50" height="50" fill="#fff"/>
        """);

    /// <summary>
    /// The Game initialiser runs before this body, so the driver exists when the camera's object is
    /// created. A half height of 3.6 shows 7.2 units, or 720 logical pixels.
    /// </summary>
    public Studio() => Camera = SceneObject.Create("Camera").Add(new Camera { HalfHeight = 3.6f });

    public GameDriver Game { get; } = new();

    public Camera Camera { get; }

    public static string SvgText(int width, int height, string body = "", string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" {attributes}>{body}</svg>""";

    public static Sprite SpriteOf(int width, int height, string body, string attributes = "") =>
        Sprite.FromSvg("art", SvgText(width, height, body, attributes));

    /// <summary>
    /// A null colour means white, which leaves the picture's own colours as they are.
    /// </summary>
    public static SpriteView Show(Sprite sprite, Vector3 position = default, Color? color = null, float scale = 1f) =>
        new SceneObject("view") { Position = position, LocalScale = new Vector3(scale) }
            .EnterScene()
            .Add(new SpriteView { Sprite = sprite, Color = color ?? Color.White });

    /// <summary>
    /// Compares each channel by itself, alpha included, and allows a difference of 3 in 255, so
    /// 0x7f passes for 0x80.
    /// </summary>
    public static void AssertColor(Color expected, SKColor actual)
    {
        const int tolerance = 3;
        var wanted = expected.ToSkia();
        int[] errors =
        [
            wanted.Red - actual.Red, wanted.Green - actual.Green, wanted.Blue - actual.Blue,
            wanted.Alpha - actual.Alpha,
        ];
        Assert.True(errors.Max(Math.Abs) <= tolerance, $"Expected {wanted}, but found {actual}.");
    }

    /// <summary>What the display shows where the main camera has a world point.</summary>
    public SKColor ColorAt(float x, float y) => ColorsAt([new Vector2(x, y)])[0];

    /// <summary>What one frame shows at each world point.</summary>
    public SKColor[] ColorsAt(Vector2[] points)
    {
        using var picture = Game.TakePicture();
        return Array.ConvertAll(points, point =>
        {
            var pixel = Camera.WorldToViewport(point) * new Vector2(picture.Width, picture.Height);
            // Viewport y runs upwards and picture rows downwards, hence the flip: in a picture 720
            // high, y 360 reads row 359. Points must lie inside the view, as a fraction of 1 would
            // give a column past the last.
            return picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
        });
    }

    public void Expect(Color color, float x, float y) => AssertColor(color, ColorAt(x, y));

    public void Dispose() => Game.Dispose();
}

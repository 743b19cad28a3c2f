namespace Ferrowyn.Game.Blocks;

/// <summary>Pictures of vehicles, for profiles and blueprints, and the widths that the server asks for them.</summary>
public sealed class VehicleCapture(BlockManager registry)
{
    public const string layerCapture = "Block.For.Capture";
    public const int UsualProfileWidth = 460;
    public const int UsualBlueprintWidth = 300;

    private const float ThumbnailHeightShare = 0.5214286f;
    private const float CaptureMargin = 1.1f;
    private const float BackdropDepth = 100f;
    private const int JpegQuality = 90;

    // The server chooses the width: too narrow a picture cannot be made, and too wide a one would not fit in memory.
    private const int NarrowestThumbnail = 4;
    private const int WidestThumbnail = 2048;

    /// <summary>In pixels. The server may ask for another.</summary>
    public int profileThumbnailWidth { get; set; } = UsualProfileWidth;

    /// <inheritdoc cref="profileThumbnailWidth"/>
    public int blueprintThumbnailWidth { get; set; } = UsualBlueprintWidth;

    /// <summary>Draws some objects, and nothing else of the scene, in front of a backdrop.</summary>
    /// <param name="listObjects">Children are not drawn unless they are listed too.</param>
    /// <param name="dev_selection">Without a backdrop, and in the shape and size of the objects.</param>
    public Texture Capture(IReadOnlyList<SceneObject> listObjects, bool isBlueprint, bool dev_selection = false)
    {
        var bounds = DrawnBounds(listObjects);
        var (width, height) = dev_selection ? CutOutSize(bounds.Size) : ThumbnailSize(isBlueprint);
        var camera = CameraOn(bounds, height / (float)width);
        var backdrops = registry.backdrops;
        var backdrop = isBlueprint ? backdrops.background_bp_capture : backdrops.background_profile;
        var ownLayers = listObjects.Select(obj => (obj, obj.Layer)).ToList();
        try
        {
            foreach (var obj in listObjects)
                obj.SetLayer(layerCapture);

            if (!dev_selection)
                ShowBehind(backdrop, camera, width / (float)height);

            return camera.Capture(width, height);
        }
        finally
        {
            backdrops.background_profile?.Active = false;
            backdrops.background_bp_capture?.Active = false;
            foreach (var (obj, layer) in ownLayers)
                obj.Layer = layer;
        }
    }

    /// <summary>Writes the picture as a JPEG file, or a developer's as PNG. A failure is thrown.</summary>
    public void Capture(
        string path, IReadOnlyList<SceneObject> listObjects, bool isBlueprint, bool dev_selection = false)
    {
        var picture = Capture(listObjects, isBlueprint, dev_selection);
        AtomicFile.Write(path, dev_selection ? picture.EncodePng() : picture.EncodeJpeg(JpegQuality));
    }

    private static Rect DrawnBounds(IEnumerable<SceneObject> objects) => objects
        .Where(obj => !obj.Name.StartsWith("link", StringComparison.Ordinal))
        .Select(obj => obj.Get<SpriteView>())
        .OfType<SpriteView>()
        .Select(view => view.Bounds)
        .DefaultIfEmpty(Rect.FromCenter(Vector2.Zero, Vector2.One))
        .Aggregate((union, bounds) => union.Union(bounds));

    private static (int Width, int Height) CutOutSize(Vector2 size)
    {
        const float PixelsPerUnit = 100f;
        const float RoundingSlack = 0.0001f;
        const int ShortestSide = 4;
        const int LongestSide = 512;

        var (width, height) = (Pixels(size.X), Pixels(size.Y));
        var longer = Math.Max(width, height);
        return longer <= LongestSide ? (width, height) : (Shrunk(width), Shrunk(height));

        static int Pixels(float units) => Math.Max((int)(units * PixelsPerUnit + RoundingSlack), ShortestSide);

        int Shrunk(int side) => Math.Max(side * LongestSide / longer, 1);
    }

    /// <summary>A flat vehicle stands at the lower edge, not in mid-air. The camera stays outside the scene.</summary>
    private static Camera CameraOn(Rect bounds, float heightShare)
    {
        var halfHeight = MathF.Max(bounds.Height, bounds.Width * heightShare) / 2f;
        var position = new Vector3(bounds.Center.X, bounds.Bottom + halfHeight, 0f);
        return new SceneObject("CaptureCamera") { LocalPosition = position }.Add(new Camera
        {
            HalfHeight = halfHeight * CaptureMargin,
            SeenLayers = LayerMask.Of(layerCapture),
            Background = Color.Clear,
        });
    }

    /// <summary>The backdrop is scaled by its own size, so that it fills a picture of any width.</summary>
    private static void ShowBehind(SceneObject? backdrop, Camera camera, float aspect)
    {
        if (backdrop?.Get<SpriteView>()?.Sprite is not { } sprite)
            return;

        var fit = new Vector2(aspect, 1f) * camera.HalfHeight * 2f / sprite.Bounds.Size;
        backdrop.Position = camera.Object.Position.XY.WithZ(BackdropDepth);
        backdrop.LocalScale = new Vector2(MathF.Max(fit.X, fit.Y)).WithZ(1f);
        backdrop.Active = true;
    }

    private (int Width, int Height) ThumbnailSize(bool isBlueprint)
    {
        var width = Math.Clamp(
            isBlueprint ? blueprintThumbnailWidth : profileThumbnailWidth, NarrowestThumbnail, WidestThumbnail);
        return (width, (int)(width * ThumbnailHeightShare));
    }
}

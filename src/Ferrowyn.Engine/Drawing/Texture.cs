using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>A picture that never changes: pixels that were decoded or captured, or vector art.</summary>
public sealed class Texture : IAsset
{
    private const int LongestImageSide = 8192;
    private const int MostImagePixels = 16 << 20;

    /// <summary>A larger image takes longer than a frame to rasterise.</summary>
    private const int MostPixelsInAFrame = 512 * 512;

    /// <summary>An image may be stretched this much before the next finer one is made.</summary>
    private const float ToleratedStretch = 1.1f;

    private const int CoarsestLevel = -5;
    private const int FinestLevel = 4;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Action<SKCanvas> paint;
    private readonly int finestLevel;
    private readonly List<(SKSizeI Size, Task<SKImage> Image)> images = [];
    private SKImage? lastShown;

    /// <param name="paint">Draws vector art from the origin, y down, at any scale.</param>
    internal Texture(string name, int width, int height, Action<SKCanvas> paint)
    {
        (Name, Width, Height) = (name, width, height);
        this.paint = paint;
        finestLevel = FinestLevel;
    }

    private Texture(string name, SKImage pixels)
        : this(name, pixels.Width, pixels.Height, canvas => canvas.DrawImage(pixels, 0f, 0f, Shrinking))
    {
        finestLevel = 0;
    }

    /// <summary>For a sprite of an atlas, the name of the atlas.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads a picture, whose format is told by its content. Null when it is damaged, huge or none.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || !Fits(codec.Info.Width, codec.Info.Height))
            return null;

        using var bitmap = new SKBitmap(Surfaces.Format(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return new Texture(name, SKImage.FromBitmap(bitmap));
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, quality: 100);

    /// <summary>What is transparent comes out black.</summary>
    /// <param name="quality">From 0 to 100.</param>
    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public override string ToString() => Name;

    /// <summary>Keeps what is drawn, at once, on a transparent canvas whose y points down.</summary>
    internal static Texture Record(int width, int height, Action<SKCanvas> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var surface = SKSurface.Create(Surfaces.Format(width, height));
        draw(surface.Canvas);
        return new Texture("", surface.Snapshot());
    }

    /// <summary>
    /// An image fine enough to be shown at so many device pixels to each of the texture's, and no more than twice as
    /// fine, so that plain linear sampling is both sharp and smooth. Its first row is the picture's bottom, which
    /// makes it upright on a canvas whose y points up. The texture keeps it.
    /// </summary>
    /// <param name="canvas">
    /// When this is the window's, a large image is made in the background and another stands in for it meanwhile, so
    /// that zooming never stalls. Captures and tests always wait.
    /// </param>
    internal SKImage ImageFor(Vector2 density, SKCanvas? canvas = null)
    {
        var size = ImageSizeFor(density);
        var image = FindImage(size) ?? BeginImage(size);
        if (!image.IsCompleted && canvas?.Context is not null)
            return lastShown ?? ImageFor(Vector2.Min(density, Vector2.One));

        return lastShown = image.GetAwaiter().GetResult();
    }

    private static bool Fits(int width, int height) =>
        Math.Max(width, height) <= LongestImageSide && width * height <= MostImagePixels;

    private static int SideAt(int side, int level) => (int)MathF.Ceiling(MathF.ScaleB(side, level));

    /// <summary>Level 0 is the texture's own size, and each level above doubles it.</summary>
    private int LevelFor(float density) =>
        Math.Clamp(MathF.ILogB(density * 2f / ToleratedStretch), CoarsestLevel, finestLevel);

    private SKSizeI ImageSizeFor(Vector2 density)
    {
        var (levelX, levelY) = (LevelFor(density.X), LevelFor(density.Y));
        while (!Fits(SideAt(Width, levelX), SideAt(Height, levelY)))
            (levelX, levelY) = (levelX >= levelY ? levelX - 1 : levelX, levelY >= levelX ? levelY - 1 : levelY);

        return new SKSizeI(SideAt(Width, levelX), SideAt(Height, levelY));
    }

    private Task<SKImage>? FindImage(SKSizeI size)
    {
        foreach (var entry in images)
        {
            if (entry.Size == size)
                return entry.Image;
        }

        return null;
    }

    private Task<SKImage> BeginImage(SKSizeI size)
    {
        var image = size.Width * size.Height > MostPixelsInAFrame ? Task.Run(Make) : Task.FromResult(Make());
        images.Add((size, image));
        return image;

        SKImage Make() => Rasterize(size.Width, size.Height, bottomRowFirst: true);
    }

    private SKImage Rasterize(int width, int height, bool bottomRowFirst)
    {
        using var surface = SKSurface.Create(Surfaces.Format(width, height));
        if (bottomRowFirst)
            surface.Canvas.Scale(1f, -1f, 0f, height / 2f);

        surface.Canvas.Scale(width / (float)Width, height / (float)Height);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = Rasterize(Width, Height, bottomRowFirst: false);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}

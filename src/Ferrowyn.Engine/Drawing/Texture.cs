using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>A picture that never changes: pixels that were decoded or captured, or vector art.</summary>
public sealed class Texture : IAsset
{
    // What any graphics card takes, and what is quick enough to rasterise between two frames.
    private const int LongestImageSide = 8192;
    private const int MostImagePixels = 8 << 20;

    /// <summary>An image may be stretched this much before the next finer one is made.</summary>
    private const float ToleratedStretch = 1.1f;

    private const int CoarsestLevel = -5;
    private const int FinestLevel = 4;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Action<SKCanvas> paint;
    private readonly int finestLevel;
    private readonly List<(int LevelX, int LevelY, SKImage Image)> images = [];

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

    /// <summary>Reads a picture, whose format is told by its content. Null for anything but a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || !Fits(codec.Info.Width, codec.Info.Height, LongestImageSide * LongestImageSide))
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
    internal SKImage ImageFor(Vector2 density)
    {
        var (levelX, levelY) = (LevelFor(density.X), LevelFor(density.Y));
        while (!Fits(SideAt(Width, levelX), SideAt(Height, levelY), MostImagePixels))
            (levelX, levelY) = (levelX >= levelY ? levelX - 1 : levelX, levelY >= levelX ? levelY - 1 : levelY);

        foreach (var made in images)
        {
            if (made.LevelX == levelX && made.LevelY == levelY)
                return made.Image;
        }

        var image = Rasterize(SideAt(Width, levelX), SideAt(Height, levelY), bottomRowFirst: true);
        images.Add((levelX, levelY, image));
        return image;
    }

    private static bool Fits(int width, int height, int mostPixels) =>
        Math.Max(width, height) <= LongestImageSide && width * height <= mostPixels;

    private static int SideAt(int side, int level) => (int)MathF.Ceiling(MathF.ScaleB(side, level));

    /// <summary>Level 0 is the texture's own size, and each level above doubles it.</summary>
    private int LevelFor(float density) =>
        Math.Clamp(MathF.ILogB(density * 2f / ToleratedStretch), CoarsestLevel, finestLevel);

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

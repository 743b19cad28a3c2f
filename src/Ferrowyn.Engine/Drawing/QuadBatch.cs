using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Gathers four-cornered patches, coloured by their corners, and draws them in one call.</summary>
internal sealed class QuadBatch
{
    private const string Renderer = "libSkiaSharp";

    private readonly List<Vector2> points = [];
    private readonly List<Vector2> imagePoints = [];
    private readonly List<SKColor> colors = [];

    /// <summary>Whether any corner so far is coloured other than opaque white, which changes nothing it shows.</summary>
    private bool isTinted;

    /// <summary>The corners go round the patch, from the one that shows the picture's lower left.</summary>
    public void Add(
        (Vector2 At, SKColor Color) a,
        (Vector2 At, SKColor Color) b,
        (Vector2 At, SKColor Color) c,
        (Vector2 At, SKColor Color) d)
    {
        points.AddRange(a.At, b.At, c.At, a.At, c.At, d.At);
        colors.AddRange(a.Color, b.Color, c.Color, a.Color, c.Color, d.Color);
        isTinted |= a.Color != SKColors.White || b.Color != SKColors.White
            || c.Color != SKColors.White || d.Color != SKColors.White;
    }

    /// <summary>As the other, but each corner also names the point of the picture that it shows, in its pixels.</summary>
    public void Add(
        (Vector2 At, Vector2 ImageAt, SKColor Color) a,
        (Vector2 At, Vector2 ImageAt, SKColor Color) b,
        (Vector2 At, Vector2 ImageAt, SKColor Color) c,
        (Vector2 At, Vector2 ImageAt, SKColor Color) d)
    {
        Add((a.At, a.Color), (b.At, b.Color), (c.At, c.Color), (d.At, d.Color));
        imagePoints.AddRange(a.ImageAt, b.ImageAt, c.ImageAt, a.ImageAt, c.ImageAt, d.ImageAt);
    }

    /// <summary>Draws what was gathered, each patch showing the whole image if there is one, and forgets it.</summary>
    public void Flush(SKCanvas canvas, SKImage? image, Material? material)
    {
        if (points.Count == 0)
            return;

        var paint = Paints.For(Color.White, material?.Blend == Blend.Additive ? material : null);
        if (image is not null)
        {
            paint.Shader = Paints.Pattern(image, repeatsX: false, repeatsY: false);
            MapPatchesTo(new Vector2(image.Width, image.Height));
        }

        Flush(canvas, paint);
        paint.Shader = null;
    }

    /// <summary>Draws what was gathered with a paint that is set up, its shader showing the named points.</summary>
    public void Flush(SKCanvas canvas, SKPaint paint)
    {
        if (points.Count == 0)
            return;

        // Untinted patches are sent without colours: the software renderer then skips blending each pixel with its
        // corners' colour, which costs about a sixth of the fill.
        var vertices = MakeVertices(
            SKVertexMode.Triangles,
            points.Count,
            First(points),
            First(imagePoints),
            isTinted ? ref First(colors) : ref Unsafe.NullRef<SKColor>(),
            0,
            0);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);

        points.Clear();
        imagePoints.Clear();
        colors.Clear();
        isTinted = false;
    }

    /// <summary>A null reference for an empty list.</summary>
    private static ref readonly T First<T>(List<T> items) =>
        ref MemoryMarshal.GetReference(items.Count > 0 ? CollectionsMarshal.AsSpan(items) : default);

    // The renderer's own wrappers of these take only whole arrays, and make an object for every call.
    [DllImport(Renderer, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        SKVertexMode mode, int count, in Vector2 points, in Vector2 imagePoints, in SKColor colors, int indexCount,
        nint indices);

    [DllImport(Renderer, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode colorMode, nint paint);

    [DllImport(Renderer, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);

    private void MapPatchesTo(Vector2 size)
    {
        while (imagePoints.Count < points.Count)
            imagePoints.AddRange(Vector2.Zero, size with { Y = 0f }, size, Vector2.Zero, size, size with { X = 0f });
    }
}

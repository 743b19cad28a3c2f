using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Sets up the renderer's paint for a colour and a material, allocating only for a new colour.</summary>
internal sealed class Paints : IDisposable
{
    /// <summary>Fades pass through many colours, so the filters are dropped when there are this many.</summary>
    private const int MostFilters = 4096;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly Dictionary<(uint Rgb, bool Adds), SKColorFilter> filters = [];
    private readonly Dictionary<(SKImage Image, bool RepeatsX, bool RepeatsY), SKShader> patterns = [];
    private (SKColor Color, Blend Blend)? current;

    /// <summary>The one shared paint, good until the next call. Whoever gives it a shader takes it off again.</summary>
    public static SKPaint For(Color color, Material? material) =>
        PerRun<Paints>.Value.SetUp(color.ToSkia(), material?.Blend ?? Blend.Tinted);

    /// <inheritdoc cref="For(Color, Material?)"/>
    public static SKPaint For(SKColor color, Blend blend) => PerRun<Paints>.Value.SetUp(color, blend);

    /// <summary>A shader that spreads an image over the plane, one unit to a pixel. It is kept for the run.</summary>
    public static SKShader Pattern(SKImage image, bool repeatsX, bool repeatsY)
    {
        var patterns = PerRun<Paints>.Value.patterns;
        var key = (image, repeatsX, repeatsY);
        if (!patterns.TryGetValue(key, out var pattern))
            patterns[key] = pattern = image.ToShader(TileMode(repeatsX), TileMode(repeatsY), Surfaces.Smooth);

        return pattern;
    }

    public void Dispose()
    {
        paint.Dispose();
        DropFilters();
        foreach (var pattern in patterns.Values)
            pattern.Dispose();
    }

    private static SKShaderTileMode TileMode(bool repeats) =>
        repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;

    private SKPaint SetUp(SKColor color, Blend blend)
    {
        if (current is { } last && last.Color == color && last.Blend == blend)
            return paint;

        current = (color, blend);
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        paint.ColorFilter = FilterFor(color.WithAlpha(byte.MaxValue), adds: blend == Blend.AddColor);
        paint.BlendMode = blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return paint;
    }

    private SKColorFilter? FilterFor(SKColor color, bool adds)
    {
        if (color == (adds ? SKColors.Black : SKColors.White))
            return null;

        if (filters.TryGetValue(((uint)color, adds), out var filter))
            return filter;

        if (filters.Count == MostFilters)
            DropFilters();

        return filters[((uint)color, adds)] = adds
            ? SKColorFilter.CreateLighting(mul: SKColors.White, add: color)
            : SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();

        filters.Clear();
    }
}

using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>
/// The sheets of a run, and where on them each image that was shown in the world was copied. An image shown with a
/// colour added to it in more than one camera's frame gets a copy with that colour already added, so that it can be drawn
/// among the others; a colour seen only once, as in a flash, is not worth a copy.
/// </summary>
internal sealed class SpriteSheets : IDisposable
{
    /// <summary>A larger image would fill a sheet too soon; it is drawn on its own.</summary>
    private const int LargestSide = SpriteSheet.Side / 4;

    /// <summary>Zooming makes new images without end, so past this the rest are drawn on their own.</summary>
    private const int MostSheets = 16;

    /// <summary>Flashes pass through many colours, so the sightings are forgotten when there are this many.</summary>
    private const int MostSightings = 4096;

    private readonly List<SpriteSheet> sheets = [];
    private readonly Dictionary<(SKImage Image, SKColor Added), (SpriteSheet Sheet, SKRectI Place)> places = [];
    private readonly Dictionary<(SKImage Image, SKColor Added), long> sightings = [];
    private long frame;
    private bool isFull;

    /// <summary>Tells the sheets that a camera has drawn its frame, and what comes next is seen later.</summary>
    public void EndPass() => frame++;

    /// <param name="added">A colour added to every pixel, as <see cref="Blend.AddColor"/> does; black for none.</param>
    /// <param name="place">Where the image's pixels are on the sheet.</param>
    public bool TryFind(SKImage image, SKColor added, out SpriteSheet sheet, out SKRectI place)
    {
        var key = (image, added);
        if (places.TryGetValue(key, out var found) || (IsWorthACopy(key) && TryAdd(key, out found)))
        {
            (sheet, place) = found;
            return true;
        }

        (sheet, place) = (null!, default);
        return false;
    }

    public void Dispose()
    {
        foreach (var sheet in sheets)
            sheet.Dispose();
    }

    private bool IsWorthACopy((SKImage Image, SKColor Added) key)
    {
        if (isFull || Math.Max(key.Image.Width, key.Image.Height) > LargestSide)
            return false;

        if (key.Added == SKColors.Black)
            return true;

        if (sightings.TryGetValue(key, out var first))
            return first < frame;

        if (sightings.Count == MostSightings)
            sightings.Clear();

        sightings[key] = frame;
        return false;
    }

    private bool TryAdd((SKImage Image, SKColor Added) key, out (SpriteSheet Sheet, SKRectI Place) found)
    {
        found = default;
        using var filter = key.Added == SKColors.Black
            ? null
            : SKColorFilter.CreateLighting(mul: SKColors.White, add: key.Added);
        using var paint = new SKPaint { ColorFilter = filter };
        if (sheets.Count == 0 || !sheets[^1].TryAdd(key.Image, paint, out found.Place))
        {
            if (sheets.Count == MostSheets)
            {
                isFull = true;
                return false;
            }

            sheets.Add(new SpriteSheet());
            sheets[^1].TryAdd(key.Image, paint, out found.Place);
        }

        found.Sheet = sheets[^1];
        places[key] = found;
        sightings.Remove(key);
        return true;
    }
}

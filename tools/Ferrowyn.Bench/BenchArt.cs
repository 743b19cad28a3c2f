namespace Ferrowyn.Bench;

/// <summary>Stand-ins for the game's pictures.</summary>
internal static class BenchArt
{
    /// <summary>Outlined plates of half a unit each way, in different colours.</summary>
    public static readonly IReadOnlyList<Sprite> Plates =
        [.. new[] { "#37445c", "#46546f", "#8fdc5a", "#ffd95a", "#f5705c", "#aab6c4" }.Select(Plate)];

    private static Sprite Plate(string color) => Sprite.FromSvg("plate", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="50" height="50" data-slice="12 12 12 12">
          <rect x="2" y="2" width="46" height="46" rx="8" fill="{color}" stroke="#1d2430" stroke-width="4"/>
        </svg>
        """);
}

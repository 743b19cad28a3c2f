using System.Globalization;
using System.Text.Json.Nodes;

namespace Ferrowyn.GameServer.Data.Loading;

/// <summary>How a value of a table changes with the level.</summary>
/// <param name="From">The value at level 1.</param>
/// <param name="Add">Added for each further level.</param>
/// <param name="Times">The factor for each further level. It does not apply to what is added.</param>
/// <param name="Round">The result is a multiple of this, so that prices look chosen.</param>
internal sealed record Growth(double From, double Add = 0, double Times = 1, double Round = 0)
{
    private const int Decimals = 4;

    /// <summary>The value at a level of a growth, a list by level, a text with "{level}", or a constant.</summary>
    public static JsonNode? ValueAt(JsonNode? cell, int level, int levelCount, bool isWhole) => cell switch
    {
        JsonObject => TableFiles.Convert<Growth>(cell, "growth").At(level, isWhole),
        JsonArray list => list.Count == levelCount
            ? list[level - 1]?.DeepClone()
            : throw new InvalidDataException($"The list has {list.Count} values for {levelCount} levels."),
        JsonValue value when value.TryGetValue(out string? text) =>
            text.Replace("{level}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        _ => cell?.DeepClone(),
    };

    private double At(int level, bool isWhole)
    {
        var value = From * Math.Pow(Times, level - 1) + Add * (level - 1);
        if (Round > 0)
            value = Math.Round(value / Round, MidpointRounding.AwayFromZero) * Round;

        return Math.Round(value, isWhole ? 0 : Decimals, MidpointRounding.AwayFromZero);
    }
}

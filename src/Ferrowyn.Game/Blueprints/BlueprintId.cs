using System.Diagnostics.CodeAnalysis;

namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// The form of a blueprint's id that the game accepts from a reply before it names a cached picture or an address:
/// letters, digits, "-" and "_".
/// </summary>
public static class BlueprintId
{
    /// <summary>Far longer than the server's ids, and far shorter than a file name may be.</summary>
    private const int LongestLength = 64;

    public static bool IsValid([NotNullWhen(true)] string? bpuid) =>
        bpuid is { Length: > 0 and <= LongestLength }
        && bpuid.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}

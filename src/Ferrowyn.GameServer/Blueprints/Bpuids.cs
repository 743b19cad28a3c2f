using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>The ids of blueprints: letters and digits only, so that one never reads as a path or an address.</summary>
internal static partial class Bpuids
{
    public const int LongestLength = 16;
    private const int Length = 12;
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghjkmnpqrstuvwxyz23456789";

    public static string Next() => RandomNumberGenerator.GetString(Alphabet, Length);

    public static bool IsWellFormed(string? bpuid) => bpuid is not null && Form().IsMatch(bpuid);

    /// <exception cref="RefusalException">The id is not of that form.</exception>
    public static string Require(string? bpuid) =>
        IsWellFormed(bpuid) ? bpuid! : throw RefusalException.Invalid("That is not a blueprint's id.");

    [GeneratedRegex(@"\A[A-Za-z0-9]{1,16}\z")]
    private static partial Regex Form();
}

using System.Security.Cryptography;

namespace Ferrowyn.GameServer.Storage;

/// <summary>Makes the ids that players see and type.</summary>
internal static class RandomIds
{
    private const int Length = 12;

    // One letter case, so that ids differ as file names on any system; and nothing that looks like something else.
    private const string Alphabet = "23456789abcdefghjkmnpqrstuvwxyz";

    public static string Next() => RandomNumberGenerator.GetString(Alphabet, Length);

    /// <summary>Whether a text from outside could be one of these ids, and so is safe in a name.</summary>
    public static bool IsOne(string? id) => id is { Length: Length } && id.All(static c => Alphabet.Contains(c));
}

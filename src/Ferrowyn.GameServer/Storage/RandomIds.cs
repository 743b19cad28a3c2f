using System.Security.Cryptography;

namespace Ferrowyn.GameServer.Storage;

/// <summary>Makes the ids that players see and type.</summary>
internal static class RandomIds
{
    private const int Length = 12;

    // One letter case, so that ids differ as file names on any system; and nothing that looks like something else.
    private const string Alphabet = "23456789abcdefghjkmnpqrstuvwxyz";

    public static string Next() => RandomNumberGenerator.GetString(Alphabet, Length);

    /// <summary>Whether the id could be one of ours; so it is safe in a file name and unchanged in an address.</summary>
    public static bool IsOne(string id) => id.Length == Length && id.All(Alphabet.Contains);
}

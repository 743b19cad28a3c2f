using Microsoft.AspNetCore.Identity;

namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>Hashes and checks passwords. Both are slow on purpose: tens of milliseconds.</summary>
internal static class Passwords
{
    private static readonly PasswordHasher<string> Hasher = new();

    public static string Hash(string password) => Hasher.HashPassword("", password);

    public static bool Match(string? hash, string password) =>
        hash is not null && Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}

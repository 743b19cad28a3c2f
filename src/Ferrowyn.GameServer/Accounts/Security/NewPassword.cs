/*
 * Reads a password from the request, checks its length and hashes it in PrepareAsync, which must
 * run before Hash or Matches is used.
 */
namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>The "password" that a request wants an account to have from now on.</summary>
internal sealed class NewPassword(Call call) : IPrepared
{
    private const int Shortest = 8;
    private const int Longest = 128;

    private string text = "";

    public string Hash { get; private set; } = "";

    public Task PrepareAsync()
    {
        text = call.Read<Body>().Password;
        // Lengths 8 and 128 pass; 7 and 129 are refused before the slow hashing.
        if (text.Length is < Shortest or > Longest)
            throw RefusalException.Invalid("The password is too short or too long.");

        Hash = Passwords.Hash(text);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Needs the plain text, since salted hashes of one password differ; a null hash never matches.
    /// </summary>
    public bool Matches(string? storedHash) => Passwords.Match(storedHash, text);

    private sealed record Body(string Password);
}

namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>The "uid" and "password" of a login, and whose they prove to be.</summary>
internal sealed class Credentials(Call call, Database database, Players players, GuessLimiter guesses) : IPrepared
{
    private string uid = "";
    private string? matchedHash;

    /// <summary>The password was not even looked at, after too many wrong ones.</summary>
    public bool IsHeldOff { get; private set; }

    public async Task PrepareAsync()
    {
        (uid, var password) = call.Read<Body>();

        string? hash;
        using (await database.BeginAsync())
            hash = players.FindPasswordHash(uid);

        if (hash is null)
            return;

        // Counted by sender too, or a stranger could keep the owner out.
        var target = $"password of {uid} from {call.Sender}";
        IsHeldOff = !guesses.TrySpend(target);
        if (!IsHeldOff && Passwords.Match(hash, password))
        {
            guesses.Refund(target);
            matchedHash = hash;
        }
    }

    /// <summary>Null when the password is wrong, or was replaced while it was being checked.</summary>
    public Player? FindPlayer() =>
        matchedHash is not null && matchedHash == players.FindPasswordHash(uid) ? players.Find(uid) : null;

    private sealed record Body(string Uid, string Password);
}

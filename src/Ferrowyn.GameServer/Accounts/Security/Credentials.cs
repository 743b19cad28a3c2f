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

        var hash = await database.WriteAsync(_ => players.FindPasswordHash(uid));

        if (hash is null)
            return;

        // Counted by sender, or a stranger could soon keep the owner out; and by account, with a larger allowance, or
        // many senders could share out the guesses.
        var bySender = $"password of {uid} from {call.Sender}";
        var byAccount = $"password of {uid}";
        IsHeldOff = !guesses.TrySpend(bySender) || !guesses.TrySpend(byAccount, GuessLimiter.MostFromAllSenders);
        if (!IsHeldOff && Passwords.Match(hash, password))
        {
            guesses.Refund(bySender);
            guesses.Refund(byAccount);
            matchedHash = hash;
        }
    }

    /// <summary>Null when the password is wrong, or was replaced while it was being checked.</summary>
    public Player? FindPlayer() =>
        matchedHash is not null && matchedHash == players.FindPasswordHash(uid) ? players.Find(uid) : null;

    private sealed record Body(string Uid, string Password);
}

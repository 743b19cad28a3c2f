namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>The "uid" and "password" of a login, and whose they prove to be.</summary>
internal sealed class Credentials(
    Call call, Database database, Players players, GuessLimiter guesses, TrustedSenders senders) : IPrepared
{
    private string uid = "";
    private string? matchedHash;

    /// <summary>The password was not even looked at, after too many wrong ones.</summary>
    public bool IsHeldOff { get; private set; }

    public async Task PrepareAsync()
    {
        (uid, var password) = call.Read<Body>();

        // Read beside the writer: the hash is checked again in the login's own turn.
        string? hash;
        bool isOwners;
        using (await database.BeginReadingAsync())
        {
            hash = players.FindPasswordHash(uid);
            isOwners = senders.IsTrusted(uid);
        }

        if (hash is null)
            return;

        // Counted by sender, or a stranger could soon keep the owner out; and by account, with a larger allowance, or
        // many senders could share out the guesses. The owner's own sender is held off by its own guesses alone.
        var bySender = $"password of {uid} from {call.Sender}";
        var byAccount = $"password of {uid}";
        IsHeldOff = !guesses.TrySpend(bySender)
            || (!isOwners && !guesses.TrySpend(byAccount, GuessLimiter.MostFromAllSenders));
        if (!IsHeldOff && Passwords.Match(hash, password))
        {
            guesses.Refund(bySender);
            if (!isOwners)
                guesses.Refund(byAccount);

            matchedHash = hash;
        }
    }

    /// <summary>Null when the password is wrong, or was replaced while it was being checked.</summary>
    /// <remarks>The sender of a player found is his from now on, for the account's allowance.</remarks>
    public Player? FindPlayer()
    {
        if (matchedHash is null || matchedHash != players.FindPasswordHash(uid))
            return null;

        var player = players.Find(uid)!;
        senders.Trust(player);
        return player;
    }

    private sealed record Body(string Uid, string Password);
}

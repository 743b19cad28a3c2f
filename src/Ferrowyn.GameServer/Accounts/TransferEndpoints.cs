using Ferrowyn.GameServer.Accounts.Security;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Moving an account: the old device takes out a code, and the new one takes it in.</summary>
internal static class TransferEndpoints
{
    private static readonly Reply NoSuchCode =
        Reply.Refused(ResultCodes.TRANSFER_INVALID_CODE, "Check the code and try again.");

    private static readonly Reply AlreadyLocked =
        Reply.Refused(ResultCodes.TRANSFER_TAKE_OUT_LOCKED, "The account's code is locked.");

    private const string AllTransferCodes = "transfer codes";

    public static void Map(EndpointMap app)
    {
        app.MapCommand("/transfer/take-out", TakeOut);
        app.MapCommand("/transfer/take-out-lock", Lock);
        app.MapCommand("/transfer/take-in", TakeIn);
    }

    /// <summary>Each call replaces the code, until one is locked; an expired one is replaced, locked or not.</summary>
    private static Reply TakeOut(Player player, Transfers transfers)
    {
        var earlier = transfers.Find(player.TransferCode);
        if (earlier is { State: Transfer.Stage.Locked } && !transfers.HasExpired(earlier))
            return AlreadyLocked;

        player.TransferCode = transfers.Issue(player).Code;
        return Reply.Ok(new { data = player.TransferCode });
    }

    private static Reply Lock(Player player, LockBody body, Transfers transfers)
    {
        var transfer = transfers.Find(body.Code);
        if (transfer is null || transfer.Uid != player.Uid || transfers.HasExpired(transfer))
            return NoSuchCode;

        if (transfer.State == Transfer.Stage.Locked)
            return AlreadyLocked;

        if (transfer.State == Transfer.Stage.Used)
            return Reply.Refused(ResultCodes.TRANSFER_TAKE_IN_ALREADY, "The code has been used.");

        transfers.Store(transfer with { State = Transfer.Stage.Locked });
        return Reply.Ok();
    }

    private static Reply TakeIn(
        TakeInBody body,
        NewPassword password,
        Transfers transfers,
        Players players,
        Sessions sessions,
        SocialLinks links,
        GuessLimiter guesses,
        TrustedSenders senders,
        Call call)
    {
        // A guess names no account, so all senders together share one allowance besides each sender's own.
        var bySender = $"transfer code from {call.Sender}";
        if (!guesses.TrySpend(bySender) || !guesses.TrySpend(AllTransferCodes, GuessLimiter.MostFromAllSenders))
            return Reply.Refused(ResultCodes.TRANSFER_INVALID_CODE, GuessLimiter.Advice);

        if (transfers.Find(body.Code) is not { } transfer || transfers.HasExpired(transfer))
            return NoSuchCode;

        // After a lost reply the old password is gone, and only this request's sender knows the new one.
        if (transfer.State == Transfer.Stage.Used)
        {
            var isSentAgain = password.Matches(players.FindPasswordHash(transfer.Uid));
            return isSentAgain ? Reply.Ok(new { transfer.Uid }) : NoSuchCode;
        }

        guesses.Refund(bySender);
        guesses.Refund(AllTransferCodes);
        transfers.Store(transfer with { State = Transfer.Stage.Used });

        var player = players.Find(transfer.Uid)!;
        player.TransferCode = null;
        players.SetPasswordHash(player, password.Hash);
        senders.Trust(player);
        sessions.EndAll(player);
        links.Remember(player, body.Link);
        return Reply.Ok(new { player.Uid });
    }

    private sealed record LockBody(string Code);

    private sealed record TakeInBody(string Code, SocialLink? Link = null) : ICheckedBody
    {
        public string? FindFault() => Link?.FindFault();
    }
}

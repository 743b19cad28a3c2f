using Ferrowyn.GameServer.Accounts.Security;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Logging in, and staying so.</summary>
internal static class SessionEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/user/login", LogIn);

        // This server has no way to ask the publisher's platform whether a user record is genuine.
        app.MapCommand("/user/login-with-zarva", (Maintenance maintenance) =>
            maintenance.Refusal ?? Reply.Refused(ResultCodes.AUTHENTICATION, "This server takes no platform logins."));

        app.MapRead("/user/touch", (Player _, Maintenance maintenance) =>
            maintenance.Refusal ?? Reply.Ok(new { maintenance = maintenance.Current }));

        // Like any request these keep the session alive, and no more is needed.
        app.MapRead("/user/pause", (Player _) => Reply.Ok());
        app.MapRead("/user/resume", (Player _) => Reply.Ok());

        app.MapRead("/ping", () => Reply.Ok());
    }

    private static Reply LogIn(Credentials credentials, Maintenance maintenance, Sessions sessions, Call call)
    {
        if (maintenance.Refusal is { } refusal)
            return refusal;

        // Not AUTHENTICATION, at which the client offers to forget the account: this password may be the right one.
        if (credentials.IsHeldOff)
            return Reply.Refused(ResultCodes.UNKNOWN, GuessLimiter.Advice);

        if (credentials.FindPlayer() is not { } player)
            return Reply.Refused(ResultCodes.AUTHENTICATION, "The player tag or the password is wrong.");

        var sid = sessions.Open(player);
        return Reply.Ok(new { sid, data = player, time = call.Now });
    }
}

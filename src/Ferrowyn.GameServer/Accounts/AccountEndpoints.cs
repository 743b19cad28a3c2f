/*
 * Registers the account routes, whose handlers are given the calling player, the request body and
 * the services they need. A handler changes the player in memory, and the player store writes the
 * difference once the request succeeds. Signing up is the one command here without a player: it
 * makes one and opens the first session. Unregistering undoes the clan seat and sent mails before
 * the player goes.
 */
using Ferrowyn.GameServer.Accounts.Security;
using Ferrowyn.GameServer.Clans;
using Ferrowyn.GameServer.Social;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Making, reading, changing and deleting an account.</summary>
internal static class AccountEndpoints
{
    public const string SignUpPath = "/user/signup";

    private const int LongestOpinion = 256;

    public static void Map(EndpointMap app)
    {
        app.MapCommand(SignUpPath, SignUp);

        app.MapRead("/user/my", (Player player) => Reply.Ok(new { data = player }));

        // Another player is cut down to the public profile, whereas "/user/my" returns the whole
        // document.
        app.MapRead("/user/other", (Player _, OtherBody body, Players players) =>
            players.Find(body.Uid) is { } other
                ? Reply.Ok(new { data = Profile.Of(other) })
                : Reply.Invalid("There is no such player."));

        app.MapCommand("/user/changename", (Player player, NameBody body, GameData data) =>
        {
            player.Username = Usernames.Accept(body.Username, data.BadWords);
            return Reply.Ok();
        });

        app.MapCommand("/user/link", (Player player, SocialLink body, SocialLinks links) =>
        {
            links.Remember(player, body);
            return Reply.Ok();
        });

        app.MapCommand("/user/opinion", (Player player, OpinionBody body, Opinions opinions) =>
        {
            // Length counts UTF-16 units: 256 pass, 257 are refused, and an emoji outside the
            // basic plane uses two.
            if (body.Message.Length > LongestOpinion)
                return Reply.Invalid("The message is too long.");

            opinions.Add(player, body.Message);
            return Reply.Ok();
        });

        // The rankings are read from the players, and the follow lists and his own mails cascade from him.
        app.MapCommand("/user/unregister", (Player player, Players players, ClanStore clans, Roster roster,
            Mailbox mailbox) =>
        {
            // Leaving first passes a Master's rank on.
            if (clans.Find(player.Cuid) is { } clan && clan.SeatOf(player.Uid) is not null)
                roster.Leave(player, clan);

            // Deleting the player cascades only to his own mails, so those he sent to others are
            // removed here.
            mailbox.RemoveSentBy(player);
            // This also unloads him, so the closing save does not write what leaving the clan
            // changed.
            players.Remove(player);
            return Reply.Ok();
        });
    }

    private static Reply SignUp(
        SignupBody body,
        NewPassword password,
        Maintenance maintenance,
        Recruiter recruiter,
        SocialLinks links,
        Sessions sessions,
        TrustedSenders senders,
        GameData data,
        Call call)
    {
        // Checked before anything is stored, so a sign-up during maintenance leaves no account. A
        // window merely announced does not refuse.
        if (maintenance.Refusal is { } refusal)
            return refusal;

        // Enlisting stores the player, which gives the steps below an existing account to refer
        // to.
        var player = recruiter.Enlist(Usernames.Accept(body.Username, data.BadWords), password.Hash);
        links.Remember(player, body.Link);
        senders.Trust(player);
        var sid = sessions.Open(player);
        return Reply.Ok(new { player.Uid, sid, data = player, time = call.Now });
    }

    private sealed record SignupBody(string Username, SocialLink? Link = null) : ICheckedBody
    {
        /// <summary>
        /// The link is optional: without one the result is null, just as for a link without a
        /// fault.
        /// </summary>
        public string? FindFault() => Link?.FindFault();
    }

    private sealed record OtherBody(string Uid);

    private sealed record NameBody(string Username);

    private sealed record OpinionBody(string Message);
}

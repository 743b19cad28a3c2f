/*
 * Serves the clan requests by checking them, calling the clan store, the roster, the mailbox, the
 * timelines and the clan matches, and shaping the answers. Map passes the endpoint map to four
 * helpers, each registering one group of routes. Handlers keep no state of their own. They refuse
 * by returning a refusal or by letting a RefusalException out, and do so before they change
 * anything. Request bodies state their limits in FindFault, where null means no fault. Answers
 * that show a clan in full go through View, which decides in one place who sees the invite code.
 */
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Blueprints;
using Ferrowyn.GameServer.Economy;
using Ferrowyn.GameServer.Social;

namespace Ferrowyn.GameServer.Clans;

/// <summary>Clans: making and editing them, their members' ranks, invitations, the timeline and the ranking.</summary>
internal static class ClanEndpoints
{
    private const int ListLength = 20;
    private const int RankLength = 100;
    /// <summary>
    /// Bounds a clan's trimmed name, and in CuidBody the length of a clan's id as well, so changing
    /// it moves both limits. ClanMatchEndpoints has a separate constant for ids.
    /// </summary>
    private const int LongestName = 16;
    private const int LongestDescription = 256;
    private const int LongestMessage = 256;
    private const int LongestBattleUid = 64;

    public static void Map(EndpointMap app)
    {
        MapClans(app);
        MapMembers(app);
        MapTimeline(app);
        MapDeveloper(app);
    }

    private static void MapClans(EndpointMap app)
    {
        // Matches whose time is up are settled first, here and in the ranking, so that counts and ratings hold them.
        app.MapCommand("/clan/random-list", (Player player, ClanStore clans, Players players, ClanMatches matches) =>
        {
            matches.SettleOverdue();
            // The Select is lazy, so each View is built when the reply is written out. View leaves
            // out seats whose player cannot be found, so a clan may show fewer members than it has
            // seats.
            return Reply.Ok(new { data = clans.Random(ListLength).Select(clan => View(clan, player, players)) });
        });

        // A match whose time is up is settled first, so that the clan's counts and history hold it.
        app.MapCommand("/clan/get", (Player player, CuidBody body, ClanStore clans, Players players,
            ClanMatches matches) =>
        {
            // Called for its effect only: besides settling, it may pair a clan that is waiting. It
            // has to come before the clan is fetched below. Its result is no proof that the clan
            // exists, since a clan that is gone still has its last match, so Require decides that.
            matches.Read(body.Cuid);
            return Reply.Ok(new { data = View(clans.Require(body.Cuid), player, players) });
        });

        app.MapCommand("/clan/create", (Player player, CreateBody body, GameData data, ClanStore clans, Roster roster,
            Wallets wallets, Call call) =>
        {
            if (!string.IsNullOrEmpty(player.Cuid))
                return Reply.Refused(ResultCodes.CLAN_ALREADY_JOINED, "The player belongs to a clan already.");

            // The trimmed name is the one checked, compared and stored, which matches how
            // CreateBody measures it: "  Red Fox " becomes "Red Fox".
            var name = body.Clanname.Trim();
            if (data.BadWords.AreIn(name) || data.BadWords.AreIn(body.Clandescription))
                return Reply.Refused(ResultCodes.BAD_WORD, "Choose other words.");

            if (clans.IsNameTaken(name))
                return Reply.Invalid("Another clan has that name.");

            // The charge follows every refusal above, so a name that is taken or unfit costs
            // nothing. It also precedes the making of the clan, so if it throws, no clan is
            // stored.
            wallets.Charge(player, data.Variables.ClanCreateCostGold, useGem: true);
            // Type 0 is a clan that anyone may join and 1 one that takes invitations only; any
            // other number sent, say 7, is stored as 1. Number is the time of creation written as
            // text.
            var clan = new ClanRecord
            {
                Cuid = RandomIds.Next(),
                Number = call.Now.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Master = player.Uid,
                Type = body.Type == 0 ? 0 : 1,
                Name = name,
                Description = body.Clandescription,
                Country = body.Country,
                Invitecode = RandomIds.Next(),
            };
            // The clan is stored with no seat taken, then its founder joins with the rank of
            // Master instead of the default one. View needs that seat to show him the invite code.
            clans.Add(clan);
            roster.Join(player, clan, Ranks.Master);
            return Reply.Ok(new { data = View(clan, player, null) });
        });

        // A clan keeps its name for good, so the one sent along is not read.
        app.MapCommand("/clan/edit", (Player player, EditBody body, GameData data, ClanStore clans, Roster roster,
            Players players) =>
        {
            var clan = roster.RequireOwn(player);
            // Compares with the clan's Master field, where inviting and kicking go by the level of
            // the caller's seat.
            if (clan.Master != player.Uid)
                return Reply.Refused(ResultCodes.CLAN_PERMISSION, "Only the Master edits the clan.");

            if (data.BadWords.AreIn(body.Clandescription))
                return Reply.Refused(ResultCodes.BAD_WORD, "Choose other words.");

            clan.Description = body.Clandescription;
            // Folded to 0 or 1 just as on creation, because EditBody does not check the number.
            clan.Type = body.Clantype == 0 ? 0 : 1;
            clan.Country = body.Country;
            clans.Save(clan);
            return Reply.Ok(new { data = View(clan, player, players) });
        });

        app.MapRead("/clan/rank", (ClanStore clans, ClanMatches matches) =>
        {
            matches.SettleOverdue();
            // Four fields instead of View, so that up to 100 clans are listed without looking up
            // their members. The rating goes out as a number here, but as text in View.
            return Reply.Ok(new
            {
                data = clans.Best(RankLength).Select(clan => new { clan.Cuid, clan.Name, clan.Rating, clan.Country }),
            });
        });
    }

    private static void MapMembers(EndpointMap app)
    {
        app.MapCommand("/clan/join", (Player player, CuidBody body, ClanStore clans, Roster roster, Players players) =>
        {
            var clan = clans.Require(body.Cuid);
            // Private clans are entered through /clan/accept, which asks for an invitation and
            // does not look at the type.
            if (clan.Type != 0)
                return Reply.Refused(ResultCodes.CLAN_PRIVATE, "The clan takes members by invitation only.");

            roster.Join(player, clan);
            return Reply.Ok(new { data = View(clan, player, players) });
        });

        // The mail stays: the client takes it next, which removes the invitation.
        app.MapCommand("/clan/accept", (Player player, AcceptBody body, ClanStore clans, Roster roster, Mailbox mailbox,
            Players players) =>
        {
            var clan = clans.Require(body.Cuid);
            // The invitation must match the player, the clan and the code together. The code is
            // the one drawn for that mail when it was sent, not the clan's own Invitecode.
            if (!mailbox.HasInvitation(player, clan.Cuid, body.Invitecode))
                return Reply.Invalid("The player was not invited with that code.");

            roster.Join(player, clan);
            return Reply.Ok(new { data = View(clan, player, players) });
        });

        app.MapCommand("/clan/leave", (Player player, CuidBody body, Roster roster, Players players) =>
        {
            var clan = roster.RequireOwn(player);
            // The id sent must name the clan the player is in now, so a request meant for an
            // earlier clan does not take him out of his present one.
            if (clan.Cuid != body.Cuid)
                return Reply.Refused(ResultCodes.CLAN_NOT_JOINED, "The player does not belong to that clan.");

            roster.Leave(player, clan);
            return Reply.Ok(new { data = View(clan, player, players) });
        });

        // A computer-made player says yes at once, so that one person can fill a clan.
        app.MapCommand("/clan/invite", (Player player, TuidBody body, GameData data, Roster roster, Players players,
            Mailbox mailbox, Opponents opponents) =>
        {
            var clan = roster.RequireOwn(player);
            // Ranks rise from Member through Moderator to Master, so one comparison admits both
            // upper ranks.
            if (clan.SeatOf(player.Uid)!.Level < Ranks.Moderator)
                return Reply.Refused(ResultCodes.CLAN_PERMISSION, "Only a Moderator or the Master invites.");

            var invited = players.Find(body.Tuid) ?? throw RefusalException.Invalid("There is no such player.");
            if (!string.IsNullOrEmpty(invited.Cuid))
                return Reply.Refused(ResultCodes.CLAN_ALREADY_JOINED, "The player belongs to a clan already.");

            // Counts seats taken, not invitations still unanswered. At a limit of 30, a clan of 29
            // may invite and one of 30 may not.
            if (clan.Members.Count >= data.Variables.ClanMemberCountLimit)
                return Reply.Refused(ResultCodes.CLAN_MAX_MEMBER, "The clan is full.");

            if (opponents.IsComputerMade(invited.Uid))
                roster.Join(invited, clan);
            else
                mailbox.SendInvitation(invited, player, clan.Cuid, clan.Name, RandomIds.Next());

            return Reply.Ok();
        });

        app.MapCommand("/clan/member/kick", (Player player, TuidBody body, Roster roster, Players players) =>
        {
            // The seat returned is strictly below the caller's, so a Moderator can remove plain
            // members but neither another Moderator nor himself.
            var (clan, target) = RequireBelow(player, body.Tuid, roster, Ranks.Moderator);
            roster.Leave(players.Find(target.Uid)!, clan);
            return Reply.Ok();
        });

        app.MapCommand("/clan/member/level", (Player player, LevelBody body, Roster roster) =>
        {
            var (clan, target) = RequireBelow(player, body.Tuid, roster, Ranks.Master);
            // A repeated request finds the level already set and is answered Ok without another
            // write.
            if (target.Level != body.Level)
                roster.SetLevel(clan, target.Uid, body.Level);

            return Reply.Ok();
        });
    }

    private static void MapDeveloper(EndpointMap app)
    {
        app.MapDeveloperCommand("/clan/member/dev-seize-master", (Player player, Roster roster) =>
        {
            roster.SetLevel(roster.RequireOwn(player), player.Uid, Ranks.Master);
            return Reply.Ok();
        });

        // From the Master of a private clan, so that an invitation can be tried without a second player.
        app.MapDeveloperCommand("/clan/dev-invite", (Player player, ClanStore clans, Players players, Mailbox mailbox) =>
        {
            var clan = clans.FindPrivate(player)
                ?? throw new RefusalException(ResultCodes.CLAN_INVALID, "There is no private clan to invite from.");
            // Where the clan's Master cannot be found, the player stands as the sender of his own
            // invitation.
            mailbox.SendInvitation(player, players.Find(clan.Master) ?? player, clan.Cuid, clan.Name, RandomIds.Next());
            return Reply.Ok();
        });
    }

    private static void MapTimeline(EndpointMap app)
    {
        app.MapRead("/clan/timeline/get", (Player player, Roster roster, Timelines timelines) =>
            Reply.Ok(new { data = timelines.Of(roster.RequireOwn(player)) }));

        app.MapCommand("/clan/timeline/add", (Player player, MessageBody body, Roster roster, Timelines timelines) =>
        {
            var clan = roster.RequireOwn(player);
            // Absent texts are stored as empty ones; MessageBody has seen to it that at least one
            // of the three says something.
            timelines.Add(clan, player, body.Message ?? "", body.Bpuid ?? "", body.Battleuid ?? "");
            return Reply.Ok(new { data = timelines.Of(clan) });
        });
    }

    /// <summary>The caller's clan and a fellow member of a lower rank, for a caller of at least the given rank.</summary>
    private static (ClanRecord Clan, ClanRecord.Seat Target) RequireBelow(
        Player player, string tuid, Roster roster, int least)
    {
        var clan = roster.RequireOwn(player);
        var own = clan.SeatOf(player.Uid)!;
        var target = clan.SeatOf(tuid)
            ?? throw new RefusalException(ResultCodes.CLAN_NOT_JOINED, "The player does not belong to the clan.");
        // Both conditions must hold, and the second is strict: equals cannot act on each other,
        // and a caller who names himself is refused because his level is not above his own. With
        // Master as the least rank, a Moderator fails even against a plain member.
        return own.Level >= least && own.Level > target.Level
            ? (clan, target)
            : throw new RefusalException(ResultCodes.CLAN_PERMISSION, "The player's rank does not allow it.");
    }

    /// <summary>
    /// The clan as the client reads it. The code that lets players in stays with its members.
    /// </summary>
    /// <param name="players">Null where the caller is the only member.</param>
    private static object View(ClanRecord clan, Player caller, Players? players) => new
    {
        clan.Cuid,
        clan.Number,
        clan.Master,
        clan.Type,
        clan.Name,
        clan.Description,
        clan.Country,
        clan.Badge,
        Invitecode = clan.SeatOf(caller.Uid) is null ? null : clan.Invitecode,
        Rating = clan.Rating.ToString(System.Globalization.CultureInfo.InvariantCulture),
        clan.Win,
        clan.Lose,
        clan.Draw,
        Members = clan.Members.Select(seat => (seat, player: seat.Uid == caller.Uid ? caller : players?.Find(seat.Uid)))
            .Where(member => member.player is not null)
            .Select(member => new
            {
                member.seat.Uid,
                member.player!.Username,
                member.seat.Level,
                member.player.Status.Rating,
                member.player.Status.Xp,
            }),
        clan.Battlelog,
    };

    /// <summary>
    /// Left unsealed because AcceptBody derives from it and inherits its check. An empty id is a
    /// fault here, whereas the body of the same name in ClanMatchEndpoints lets it through to mean
    /// no clan.
    /// </summary>
    private record CuidBody(string Cuid) : ICheckedBody
    {
        public string? FindFault() => Cuid.Length is > 0 and <= LongestName ? null : "That is not a clan's id.";
    }

    private sealed record AcceptBody(string Cuid, string Invitecode) : CuidBody(Cuid);

    private sealed record TuidBody(string Tuid) : ICheckedBody
    {
        public string? FindFault() => Tuid.Length > 0 ? null : "Name a player.";
    }

    private sealed record LevelBody(string Tuid, int Level) : ICheckedBody
    {
        /// <summary>
        /// Only the range is checked here; whether the caller may set that rank is for
        /// RequireBelow.
        /// </summary>
        public string? FindFault() =>
            Level is >= Ranks.Member and <= Ranks.Master && Tuid.Length > 0 ? null : "There is no such rank.";
    }

    private sealed record CreateBody(string Clanname, string Clandescription, int Type, string Country = "")
        : ICheckedBody
    {
        /// <summary>
        /// Measured after trimming, so 16 letters with two spaces on either side pass although 20
        /// characters were sent, and a name of spaces alone fails. The description may be empty,
        /// and is measured as sent.
        /// </summary>
        public string? FindFault() => Clanname.Trim().Length is > 0 and <= LongestName
            && Clandescription.Length <= LongestDescription && Country.Length <= 2
                ? null
                : "That is not a clan's name, description or country.";
    }

    private sealed record EditBody(string Clandescription, int Clantype, string Country = "") : ICheckedBody
    {
        public string? FindFault() => Clandescription.Length <= LongestDescription && Country.Length <= 2
            ? null
            : "That is not a clan's description or country.";
    }

    /// <summary>
    /// The first fault found is the one reported, and the test for an entirely empty message comes
    /// last. Null and empty texts count alike: "hi" with an empty Bpuid passes, as the id's form is
    /// checked only when one is given, while three empty texts are refused.
    /// </summary>
    private sealed record MessageBody(string? Message = null, string? Bpuid = null, string? Battleuid = null)
        : ICheckedBody
    {
        // Every member reads the timeline again and again, so each of its texts is bounded.
        public string? FindFault() =>
            (Message?.Length ?? 0) > LongestMessage ? "The message is too long."
            : Bpuid is { Length: > 0 } && !Bpuids.IsWellFormed(Bpuid) ? "That is not a blueprint's id."
            : (Battleuid?.Length ?? 0) > LongestBattleUid ? "That is not a battle's id."
            : new[] { Message, Bpuid, Battleuid }.Any(text => text is { Length: > 0 }) ? null
            : "Say something, or share something.";
    }
}

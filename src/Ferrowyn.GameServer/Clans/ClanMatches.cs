using System.Text.Json;
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Social;

namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// Clan matches: asking for one, the pairing, the attacks and the settling. A match is settled by the first read
/// after its time is up, since nothing runs between requests.
/// </summary>
internal sealed partial class ClanMatches(
    Database database, GameData data, ClanStore clans, Roster roster, Players players, Opponents opponents,
    Mailbox mailbox, ServerSettings settings, Call call)
{
    /// <summary>Brought up to date first: settled when its time is up, paired when it waits and a partner is free.</summary>
    /// <returns>Null for a clan that never was. A clan that is gone still shows its last match.</returns>
    public ClanMatchRecord? Read(string cuid)
    {
        cuid = cuid.ToLowerInvariant();
        var record = Load(cuid);
        if (record is { State: MatchStates.Battle } && IsOver(record))
            Settle(record);
        else if (record is { State: MatchStates.Waiting } && clans.Find(cuid) is { } waiting)
            TryPair(waiting);

        return Load(cuid) ?? (clans.Find(cuid) is { } clan ? Unmatched(clan) : null);
    }

    /// <summary>Asked again while waiting, it answers as the first time did.</summary>
    /// <param name="cheat">Lets too small a clan ask, on a server that takes developer requests.</param>
    public ClanMatchRecord Open(Player player, bool cheat)
    {
        var clan = RequireManager(player);
        var record = Read(clan.Cuid)!;
        if (record.State == MatchStates.Battle)
            throw new RefusalException(ResultCodes.CLAN_MATCH_ALREADY_STARTED, "The clan is in a match already.");

        if (record.State == MatchStates.Waiting)
            return record;

        if (clan.Members.Count < data.Variables.ClanMatchMinMemberCount && !(cheat && settings.DeveloperMode))
            throw new RefusalException(ResultCodes.CLAN_MATCH_MIN_MEMBER, "The clan has too few members for a match.");

        record.State = MatchStates.Waiting;
        Save(record);
        TryPair(clan);
        return Load(clan.Cuid)!;
    }

    /// <summary>Withdraws the request. Sent again, it answers with the clan's side unchanged.</summary>
    public ClanMatchRecord Close(Player player)
    {
        var clan = RequireManager(player);
        var record = Read(clan.Cuid)!;
        if (record.State == MatchStates.Battle)
            throw new RefusalException(ResultCodes.CLAN_MATCH_ALREADY_STARTED, "The clan has been paired already.");

        record.State = MatchStates.None;
        Save(record);
        return record;
    }

    /// <summary>Counts the try at the start, so that a battle left unfinished is spent too.</summary>
    /// <exception cref="RefusalException">The attack is not the player's to make.</exception>
    public void StartAttack(Player player, string tuid)
    {
        var own = RequireRunning(player);
        var place = own.PlaceOf(player.Uid)
            ?? throw RefusalException.Invalid("The player is not on his clan's roster for this match.");
        var defender = Load(own.Match.Cuid)?.PlaceOf(tuid);
        if (defender is not { Defender: true })
            throw RefusalException.Invalid("That player does not defend the other clan.");

        if (place.Wins.Contains(tuid))
            throw RefusalException.Invalid("That defender has been beaten by the player already.");

        if (place.Tried >= data.Variables.ClanMatchMaxTry)
            throw RefusalException.Invalid("The player has no attacks left in this match.");

        place.Tried++;
        Save(own);
    }

    /// <summary>Counts only while the match is unsettled; a win reported after that has come too late.</summary>
    public void CountWin(Player player, string tuid)
    {
        if (Load(player.Cuid) is not { State: MatchStates.Battle } own
            || own.PlaceOf(player.Uid) is not { } place
            || place.Wins.Contains(tuid))
        {
            return;
        }

        place.Wins.Add(tuid);
        Save(own);
    }

    /// <summary>Moves the start of the running match on both sides, as a test of its end does.</summary>
    public void ShiftStart(Player player, int seconds)
    {
        var own = RequireRunning(player);
        var start = own.Match.Time;
        foreach (var side in new[] { own, Load(own.Match.Cuid) })
        {
            if (side is not { State: MatchStates.Battle } || side.Match.Time != start)
                continue;

            side.Match.Time = (int)long.Clamp((long)side.Match.Time + seconds, int.MinValue, int.MaxValue);
            Save(side);
        }
    }

    private static ClanMatchRecord Unmatched(ClanRecord clan) => new() { Cuid = clan.Cuid, Name = clan.Name };

    private bool IsOver(ClanMatchRecord record) => call.Now >= (long)record.Match.Time + data.Variables.ClanMatchTime;

    private ClanRecord RequireManager(Player player)
    {
        var clan = roster.RequireOwn(player);
        return clan.SeatOf(player.Uid)!.Level >= Ranks.Moderator
            ? clan
            : throw new RefusalException(ResultCodes.CLAN_PERMISSION, "Only a Moderator or the Master asks for matches.");
    }

    private ClanMatchRecord RequireRunning(Player player) =>
        Read(roster.RequireOwn(player).Cuid) is { State: MatchStates.Battle } record
            ? record
            : throw new RefusalException(ResultCodes.CLAN_MATCH_ALREADY_FINISHED, "The clan has no match running.");

    private ClanMatchRecord? Load(string cuid) => database.First(
        $"SELECT document FROM clan_matches WHERE cuid = {cuid}",
        row => JsonSerializer.Deserialize<ClanMatchRecord>(row.GetString(0), Wire.Json)!);

    private void Save(ClanMatchRecord record) => database.Execute($"""
        INSERT INTO clan_matches (cuid, state, document)
        VALUES ({record.Cuid}, {record.State}, {JsonSerializer.Serialize(record, Wire.Json)})
        ON CONFLICT DO UPDATE SET state = excluded.state, document = excluded.document
        """);
}

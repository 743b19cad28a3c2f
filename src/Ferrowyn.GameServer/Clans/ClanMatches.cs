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
        if (Current(cuid) is { State: MatchStates.Waiting } && clans.Find(cuid) is { } waiting)
            TryPair(waiting);

        return Load(cuid) ?? (clans.Find(cuid) is { } clan ? Unmatched(clan) : null);
    }

    /// <summary>
    /// Settles every match whose time is up, though nobody reads either side any more: the lists show the clans'
    /// counts and ratings, and a computer-made clan is free for the next match only once its last one is over.
    /// </summary>
    public void SettleOverdue()
    {
        var overdue = database.All(
            $"""
            SELECT cuid FROM clan_matches
            WHERE state = {MatchStates.Battle}
                AND document ->> '$.match.time' + {data.Variables.ClanMatchTime} <= {call.Now}
            """,
            row => row.GetString(0));
        foreach (var cuid in overdue)
            Current(cuid);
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
    /// <remarks>It does not look for a partner first, or a clan could be paired by the very request that withdraws.</remarks>
    public ClanMatchRecord Close(Player player)
    {
        var clan = RequireManager(player);
        var record = Current(clan.Cuid) ?? Unmatched(clan);
        if (record.State == MatchStates.Battle)
            throw new RefusalException(ResultCodes.CLAN_MATCH_ALREADY_STARTED, "The clan has been paired already.");

        if (record.State == MatchStates.Waiting)
        {
            record.State = MatchStates.None;
            Save(record);
        }

        return record;
    }

    /// <summary>
    /// Counts the try at the start, so that a battle left unfinished is spent too, and notes which match the battle is
    /// fought in, so that its win counts there and nowhere else.
    /// </summary>
    /// <exception cref="RefusalException">The attack is not the player's to make.</exception>
    public void StartAttack(Player player, OpenBattle battle)
    {
        var own = RequireRunning(player);
        var place = own.PlaceOf(player.Uid)
            ?? throw RefusalException.Invalid("The player is not on his clan's roster for this match.");
        if (Rival(own)?.PlaceOf(battle.Tuid) is not { Defender: true })
            throw RefusalException.Invalid("That player does not defend the other clan.");

        if (place.Wins.Contains(battle.Tuid))
            throw RefusalException.Invalid("That defender has been beaten by the player already.");

        if (place.Tried >= data.Variables.ClanMatchMaxTry)
            throw RefusalException.Invalid("The player has no attacks left in this match.");

        place.Tried++;
        Save(own);
        database.Execute($"""
            REPLACE INTO clan_attacks (uid, battleuid, cuid, time)
            VALUES ({player.Uid}, {battle.BattleUid}, {own.Cuid}, {own.Match.Time})
            """);
    }

    /// <summary>
    /// Counts for the match that the attack was started in, while it runs: the player may have changed clans since,
    /// and a win reported after the end has come too late, whether or not a read has settled the match yet.
    /// </summary>
    public void CountWin(Player player, OpenBattle battle)
    {
        var attack = database.First(
            $"SELECT cuid, time FROM clan_attacks WHERE uid = {player.Uid} AND battleuid = {battle.BattleUid}",
            row => new Attack(row.GetString(0), row.GetInt32(1)));
        database.Execute($"DELETE FROM clan_attacks WHERE uid = {player.Uid}");
        if (attack is null
            || Current(attack.Cuid) is not { State: MatchStates.Battle } own
            || own.Match.Time != attack.Start
            || own.PlaceOf(player.Uid) is not { } place
            || place.Wins.Contains(battle.Tuid))
        {
            return;
        }

        place.Wins.Add(battle.Tuid);
        Save(own);
    }

    /// <summary>Moves the start of the running match on both sides, as a test of its end does.</summary>
    public void ShiftStart(Player player, int seconds)
    {
        var own = RequireRunning(player);
        foreach (var side in new[] { own, Rival(own) }.OfType<ClanMatchRecord>())
        {
            side.Match.Time = (int)long.Clamp((long)side.Match.Time + seconds, int.MinValue, int.MaxValue);
            Save(side);
        }
    }

    private static ClanMatchRecord Unmatched(ClanRecord clan) => new() { Cuid = clan.Cuid, Name = clan.Name };

    /// <summary>The side as it stands: settled first when its time is up, but never paired.</summary>
    private ClanMatchRecord? Current(string cuid)
    {
        var record = Load(cuid);
        if (record is not { State: MatchStates.Battle } || !IsOver(record))
            return record;

        Settle(record);
        return Load(cuid);
    }

    /// <summary>The other clan's side of the same running match; null once it has gone elsewhere.</summary>
    private ClanMatchRecord? Rival(ClanMatchRecord side) =>
        Load(side.Match.Cuid) is { State: MatchStates.Battle } other
            && other.Match.Cuid == side.Cuid && other.Match.Time == side.Match.Time
                ? other
                : null;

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

    /// <param name="Start">The start of the match that it is fought in.</param>
    private sealed record Attack(string Cuid, int Start);
}

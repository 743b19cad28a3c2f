namespace Ferrowyn.GameServer.Clans;

// How a waiting clan finds its opponent.
internal sealed partial class ClanMatches
{
    /// <summary>
    /// Another waiting clan comes first, the one that has waited longest. Else a clan of computer-made players takes
    /// the match, so that a lone player's clan is never kept waiting: the one nearest in size, then in rating.
    /// </summary>
    private void TryPair(ClanRecord clan)
    {
        var partner = WaitingPartner(clan) ?? ComputerPartner(clan);
        if (partner is not null)
            Pair(clan, partner);
    }

    private ClanRecord? WaitingPartner(ClanRecord clan) => database
        .All(
            $"SELECT cuid FROM clan_matches WHERE state = {MatchStates.Waiting} AND cuid <> {clan.Cuid} ORDER BY rowid",
            row => row.GetString(0))
        .Select(clans.Find)
        .FirstOrDefault(partner => partner is not null);

    /// <summary>Only one with enough defenders for every bar of the board to be filled.</summary>
    private ClanRecord? ComputerPartner(ClanRecord clan)
    {
        var free = database.All(
            $"""
            SELECT cuid FROM clans JOIN opponents ON opponents.uid = clans.document ->> '$.master'
            WHERE cuid <> {clan.Cuid}
                AND cuid NOT IN (SELECT cuid FROM clan_matches WHERE state = {MatchStates.Battle})
            """,
            row => row.GetString(0));
        return free.Select(clans.Find).OfType<ClanRecord>()
            .Where(partner => partner.Members.Count(seat => HasDefence(seat.Uid)) >= data.Variables.ClanMatchMinMemberCount)
            .OrderBy(partner => Math.Abs(partner.Members.Count - clan.Members.Count))
            .ThenBy(partner => Math.Abs(partner.Rating - clan.Rating))
            .FirstOrDefault();
    }

    /// <summary>Each side's roster is its members at this moment; who joins later waits for the next match.</summary>
    private void Pair(ClanRecord first, ClanRecord second)
    {
        Save(Start(first, second));
        Save(Start(second, first));
    }

    private ClanMatchRecord Start(ClanRecord clan, ClanRecord opponent) => new()
    {
        Cuid = clan.Cuid,
        Name = clan.Name,
        State = MatchStates.Battle,
        Match = new() { Cuid = opponent.Cuid, Name = opponent.Name, Time = call.Now },
        Members = [.. clan.Members.Select(PlaceOf).OfType<ClanMatchRecord.Place>()],
    };

    private ClanMatchRecord.Place? PlaceOf(ClanRecord.Seat seat) => players.Find(seat.Uid) is { } player
        ? new()
        {
            Uid = player.Uid,
            Username = player.Username,
            Level = seat.Level,
            Rating = player.Status.Rating,
            Defender = HasDefence(player.Uid),
        }
        : null;

    /// <summary>A defence vehicle of at least one block, as a match's opponent needs too.</summary>
    private bool HasDefence(string uid) => database.First(
        $"""
        SELECT 1 FROM players
        JOIN vehicles ON vehicles.uid = players.uid AND vehicles.slot = players.document ->> '$.status.slotDefense'
        WHERE players.uid = {uid} AND json_array_length(vehicles.document, '$.blocks') > 0
        """,
        _ => true);
}

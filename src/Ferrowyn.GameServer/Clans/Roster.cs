namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// Who belongs to which clan, at what rank. Every change is written both to the clan and to the documents of the
/// players it touches, so that "cuid" and "clan" never disagree with the roster.
/// </summary>
internal sealed class Roster(GameData data, ClanStore clans, Players players)
{
    /// <summary>The caller's clan.</summary>
    /// <exception cref="RefusalException">The caller belongs to none.</exception>
    public ClanRecord RequireOwn(Player player) =>
        clans.Find(player.Cuid) is { } clan && clan.SeatOf(player.Uid) is not null
            ? clan
            : throw new RefusalException(ResultCodes.CLAN_NOT_JOINED, "The player belongs to no clan.");

    /// <exception cref="RefusalException">The player is in a clan already, or this one is full.</exception>
    public void Join(Player player, ClanRecord clan, int level = Ranks.Member)
    {
        if (!string.IsNullOrEmpty(player.Cuid))
            throw new RefusalException(ResultCodes.CLAN_ALREADY_JOINED, "The player belongs to a clan already.");

        if (clan.Members.Count >= data.Variables.ClanMemberCountLimit)
            throw new RefusalException(ResultCodes.CLAN_MAX_MEMBER, "The clan is full.");

        clan.Members.Add(new ClanRecord.Seat(player.Uid, level));
        if (level == Ranks.Master)
            clan.Master = player.Uid;

        Mark(player, clan, level);
        clans.Save(clan);
    }

    /// <summary>
    /// A Master who leaves hands the rank to the highest-ranked member who came first; the last one out dissolves the
    /// clan.
    /// </summary>
    public void Leave(Player player, ClanRecord clan)
    {
        clan.Members.RemoveAll(seat => seat.Uid == player.Uid);
        Unmark(player);
        if (clan.Members.Count == 0)
        {
            clans.Remove(clan);
            return;
        }

        if (clan.Master == player.Uid)
        {
            var heir = clan.Members.MaxBy(seat => seat.Level)!;
            SetLevel(clan, heir.Uid, Ranks.Master);
        }

        clans.Save(clan);
    }

    /// <summary>A new Master takes the rank from the old one, who becomes a Moderator.</summary>
    public void SetLevel(ClanRecord clan, string uid, int level)
    {
        if (level == Ranks.Master && clan.Master != uid && clan.SeatOf(clan.Master) is not null)
            Place(clan, clan.Master, Ranks.Moderator);

        Place(clan, uid, level);
        if (level == Ranks.Master)
            clan.Master = uid;

        clans.Save(clan);
    }

    private void Place(ClanRecord clan, string uid, int level)
    {
        var index = clan.Members.FindIndex(seat => seat.Uid == uid);
        clan.Members[index] = clan.Members[index] with { Level = level };
        if (players.Find(uid) is { } player)
            Mark(player, clan, level);
    }

    private static void Mark(Player player, ClanRecord clan, int level)
    {
        player.Cuid = clan.Cuid;
        player.Clan = new Membership(clan.Name, level, clan.Badge);
    }

    // The name and badge stay, as on the client, which empties only the id.
    private static void Unmark(Player player) => player.Cuid = "";
}

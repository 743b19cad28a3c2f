namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// Gathers computer-made players into clans: one that anybody may join, one that takes members by invitation, and one
/// that is full, so that a lone player meets every answer a clan can give.
/// </summary>
internal sealed class ClanSeeder(GameData data, Database database, ClanStore clans, Roster roster, Players players,
    TimeProvider clock)
{
    private static readonly Seed[] Seeds =
    [
        new("Iron Wolves", "We ride together. All welcome.", Type: 0, "", Rating: 120, Members: 5),
        new("Soot Circle", "By invitation only.", Type: 1, "GB", Rating: 240, Members: 6),
        new("Gear Horde", "No room left. Try again next season.", Type: 0, "DE", Rating: 180, Members: -1),
    ];

    /// <summary>Does nothing where they are in clans already, or where there are not enough of them.</summary>
    public void SeedOnce()
    {
        var limit = data.Variables.ClanMemberCountLimit;
        var wanted = Seeds.Sum(seed => seed.Members < 0 ? limit : seed.Members);
        var uids = database.All($"SELECT uid FROM opponents ORDER BY rowid", row => row.GetString(0));
        var members = uids.Select(players.Find).OfType<Player>().ToList();
        if (members.Count < wanted || members.Any(member => member.Cuid != ""))
            return;

        var now = (int)clock.GetUtcNow().ToUnixTimeSeconds();
        var next = 0;
        foreach (var seed in Seeds)
        {
            var master = members[next];
            var clan = new ClanRecord
            {
                Cuid = RandomIds.Next(),
                Number = now.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Master = master.Uid,
                Type = seed.Type,
                Name = seed.Name,
                Description = seed.Description,
                Country = seed.Country,
                Invitecode = RandomIds.Next(),
                Rating = seed.Rating,
            };
            clans.Add(clan);
            var count = seed.Members < 0 ? limit : seed.Members;
            foreach (var (member, place) in members.Skip(next).Take(count).Select((member, i) => (member, i)))
                roster.Join(member, clan, place == 0 ? Ranks.Master : place == 1 ? Ranks.Moderator : Ranks.Member);

            next += count;
        }

        players.SaveChanges();
    }

    /// <param name="Members">How many; -1 for as many as a clan takes.</param>
    private sealed record Seed(string Name, string Description, int Type, string Country, int Rating, int Members);
}

/*
 * Reads clans and clan matches from JSON and checks what stands in for absent values, and how a
 * roster is searched.
 */
namespace Ferrowyn.Game.Tests.Social;

public sealed class ClanRecordTests
{
    [Fact]
    public void What_the_server_leaves_out_or_sends_as_null_keeps_its_default()
    {
        // The null list must come out empty rather than null, and the unknown name must be
        // skipped. Each log entry lacks what the other has, so the default of -1 shows both in an
        // entry and in its enemy, even where no enemy was sent.
        var clan = Util.Json.FromJSON<Clan>("""
            { "cuid": "c1", "type": 2, "members": null, "unknown": 5,
              "battlelog": [{ "result": 1, "enemy": { "name": "Rivals" } }, { "score": 3 }] }
            """)!;

        Assert.Equal(("c1", 2, 0), (clan.cuid, clan.type, clan.members.Count));
        var (scored, unscored) = (clan.battlelog[1], clan.battlelog[0]);
        Assert.Equal((-1, -1, -1, -1, "Rivals"),
            (unscored.score, unscored.memberCount, unscored.enemy.score, unscored.enemy.members, unscored.enemy.name));
        Assert.Equal((3, -1), (scored.score, scored.enemy.score));
        Assert.Empty(Util.Json.FromJSON<Clan>("{}")!.battlelog);
    }

    [Fact]
    public void A_roster_member_is_found_by_the_exact_uid_and_the_first_of_two_wins()
    {
        // Both entries for "a" differ in tried, which tells which one was found.
        var match = Util.Json.FromJSON<ClanMatch>("""
            { "members": [{ "uid": "a", "tried": 1 }, { "uid": "b", "wins": ["x"] }, { "uid": "a", "tried": 2 }] }
            """)!;

        Assert.Equal(1, match.GetMember("a")!.tried);
        Assert.Equal(["x"], match.GetMember("b")!.wins);
        Assert.Empty(match.GetMember("a")!.wins);
        Assert.Null(match.GetMember("A"));
        Assert.Null(match.GetMember("c"));
    }
}

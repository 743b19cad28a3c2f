/*
 * Drives the clan routes of a test server from account to answer: making, joining, leaving, ranks,
 * invitations, timeline and ranking. Tests sign up accounts, raise their gold through the host
 * where a price would get in the way, post to a route, and then compare the answer with what the
 * server stored. Membership lives both in the clan's answer and in the player's own document, so
 * AssertMember reads the document while the tests look at the answer. Refusals are compared by
 * result code, and in several tests by a dump taken before and after. MakeClan must come before
 * any step that needs a clan code, since it returns the code and the master together.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.Rules;

namespace Ferrowyn.GameServer.Tests;

/// <summary>
/// xUnit builds a new instance for each test, so each starts with its own server and no accounts or
/// clans from another test. Tests can therefore reuse names such as "Cogs" and "Rook".
/// </summary>
public sealed class ClanTests : IDisposable
{
    // A clan costs 1000 gold; a new player holds 500 gold and 5 gems.
    private readonly TestServer server = new();

    /// <summary>
    /// With 999 gold the price of 1000 is one short, and the missing piece is paid with one gem:
    /// gold goes to 0 and gems from 5 to 4. The refused request comes first, on the same purse, so
    /// a charge made before the word check would show in the dump.
    /// </summary>
    [Fact]
    public async Task A_clan_is_made_for_its_price_with_gems_for_missing_gold_and_a_refusal_costs_nothing()
    {
        var master = await server.SignUp();
        server.Host.EditPlayer(master.Uid, player => player.Status.Gold = 999);
        // Taken after the gold is set, so that the only thing that could change the dump is the
        // refused request.
        var before = server.Dump();
        Assert.Equal(ResultCodes.BAD_WORD,
            await server.ResultOf("/clan/create", master, Clan("Cogs", description: "fuck off")));
        Assert.Equal(before, server.Dump());

        var made = (await server.Ok("/clan/create", master, Clan("Cogs", type: 1, country: "DE"))).At("data");

        // Typed into a search of 16 characters, and sent as it is in an address.
        Assert.Matches("^[a-z0-9]{1,16}$", made.Text("cuid"));
        var status = (await server.Document(master)).At("status");
        // 999 - 999 = 0 gold, and 5 - 1 = 4 gems.
        Assert.Equal((0, 4), (status.Int("gold"), status.Int("gem")));
        Assert.Equal(("Cogs", 1, "DE", "0"), (made.Text("name"), made.Int("type"), made.Text("country"), made.Text("rating")));
        Assert.Equal((master.Uid, 2), (made.Text("members.0.uid"), made.Int("members.0.level")));
        // Checks the player's side as well: the answer above comes from the clan, this from the
        // document of its master.
        await AssertMember(master, made.Text("cuid"), "Cogs", 2);

        // One clan at a time.
        server.Host.EditPlayer(master.Uid, player => player.Status.Gold = 5000);
        // The master can pay again, so the refusal comes from his membership and not from his
        // purse; the unchanged 5000 shows that nothing was charged.
        Assert.Equal(ResultCodes.CLAN_ALREADY_JOINED, await server.ResultOf("/clan/create", master, Clan("Gears")));
        Assert.Equal(5000, (await server.Document(master)).Int("status.gold"));

        // Editing reads "clantype", and never renames.
        var edited = (await server.Ok("/clan/edit", master,
            new { clanname = "Other", clandescription = "Hold the line", clantype = 0, country = "" })).At("data");
        // The name is still "Cogs" although "Other" was sent, while the type falls from 1 to 0 and
        // the country can be emptied.
        Assert.Equal(("Cogs", "Hold the line", 0, ""),
            (edited.Text("name"), edited.Text("description"), edited.Int("type"), edited.Text("country")));
    }

    [Fact]
    public async Task Joining_needs_a_public_clan_with_room_and_no_clan_of_ones_own()
    {
        // Each clan gets a boss of its own, which counts as its first member.
        var (open, closed) = (await MakeClan("Open", type: 0), await MakeClan("Shut", type: 1));
        var joiner = await server.SignUp("Rook");

        Assert.Equal(ResultCodes.CLAN_PRIVATE, await server.ResultOf("/clan/join", joiner, new { cuid = closed.Cuid }));
        Assert.Equal(ResultCodes.CLAN_INVALID, await server.ResultOf("/clan/join", joiner, new { cuid = "nothing" }));
        var joined = (await server.Ok("/clan/join", joiner, new { cuid = open.Cuid })).At("data");
        // The boss and Rook.
        Assert.Equal(2, joined.At("members").AsArray().Count);
        await AssertMember(joiner, open.Cuid, "Open", 0);
        // Asking for the clan one is already in gets the same code as asking for another would, so
        // a repeated join is not quietly accepted.
        Assert.Equal(ResultCodes.CLAN_ALREADY_JOINED,
            await server.ResultOf("/clan/join", joiner, new { cuid = open.Cuid }));

        // The code stays with the members.
        Assert.Null((await server.Ok("/clan/get", joiner, new { cuid = closed.Cuid })).At("data")["invitecode"]);
        Assert.NotNull((await server.Ok("/clan/get", joiner, new { cuid = open.Cuid })).At("data")["invitecode"]);
        // Codes are lower case, as the pattern in the first test requires; one typed in capitals
        // still finds the clan, and the answer carries the stored form.
        Assert.Equal(open.Cuid, (await server.Ok("/clan/get", joiner, new { cuid = open.Cuid.ToUpperInvariant() }))
            .Text("data.cuid"));

        // i runs from 2 to 19, which adds 18 players to the boss and Rook and brings the clan to
        // its 20. Start or end must move if the number of earlier members changes.
        for (var i = 2; i < 20; i++)
            await server.Ok("/clan/join", await server.SignUp($"Fill{i}"), new { cuid = open.Cuid });

        Assert.Equal(ResultCodes.CLAN_MAX_MEMBER,
            await server.ResultOf("/clan/join", await server.SignUp("Late"), new { cuid = open.Cuid }));
    }

    /// <summary>
    /// Succession goes by rank first: Rook joins before Moth, but Moth is made a Moderator and so
    /// inherits. When Moth leaves too, Rook inherits as a plain Member of level 0, and when he
    /// leaves nobody is left and the code stops working.
    /// </summary>
    [Fact]
    public async Task A_leaving_master_hands_the_clan_on_and_the_last_one_out_dissolves_it()
    {
        var clan = await MakeClan("Cogs");
        var (member, moderator) = (await server.SignUp("Rook"), await server.SignUp("Moth"));
        await server.Ok("/clan/join", member, new { cuid = clan.Cuid });
        await server.Ok("/clan/join", moderator, new { cuid = clan.Cuid });
        await server.Ok("/clan/member/level", clan.Master, new { tuid = moderator.Uid, level = 1 });

        var left = (await server.Ok("/clan/leave", clan.Master, new { cuid = clan.Cuid })).At("data");
        Assert.Equal(moderator.Uid, left.Text("master"));
        // An empty clan code in the document is how a player without a clan is stored.
        Assert.Equal("", (await server.Document(clan.Master)).Text("cuid"));
        await AssertMember(moderator, clan.Cuid, "Cogs", 2);

        await server.Ok("/clan/leave", moderator, new { cuid = clan.Cuid });
        await AssertMember(member, clan.Cuid, "Cogs", 2);
        await server.Ok("/clan/leave", member, new { cuid = clan.Cuid });
        // Two different answers for the same dissolved clan: looking it up finds no such clan,
        // while leaving fails because the caller is in none.
        Assert.Equal(ResultCodes.CLAN_INVALID, await server.ResultOf("/clan/get", member, new { cuid = clan.Cuid }));
        Assert.Equal(ResultCodes.CLAN_NOT_JOINED,
            await server.ResultOf("/clan/leave", member, new { cuid = clan.Cuid }));
    }

    /// <summary>
    /// Unregistering has to hand over the clan just as leaving does. Both remaining players have
    /// level 0, and Rook, who joined first, is expected to become the master.
    /// </summary>
    [Fact]
    public async Task An_unregistered_master_hands_the_clan_on_and_the_developer_may_seize_it_back()
    {
        var clan = await MakeClan("Cogs");
        var (rook, moth) = (await server.SignUp("Rook"), await server.SignUp("Moth"));
        await server.Ok("/clan/join", rook, new { cuid = clan.Cuid });
        await server.Ok("/clan/join", moth, new { cuid = clan.Cuid });
        await server.Ok("/user/unregister", clan.Master);
        await AssertMember(rook, clan.Cuid, "Cogs", 2);

        // Outside developer mode the route answers as if the caller were not authenticated. The
        // new settings below take effect on the running server, so the same call then succeeds
        // with the same account.
        Assert.Equal(ResultCodes.AUTHENTICATION, await server.ResultOf("/clan/member/dev-seize-master", moth));
        server.Host.Settings = new() { DeveloperMode = true };
        await server.Ok("/clan/member/dev-seize-master", moth);
        await AssertMember(moth, clan.Cuid, "Cogs", 2);
        // Seizing demotes the master before to Moderator, which keeps one master in the clan.
        await AssertMember(rook, clan.Cuid, "Cogs", 1);
    }

    /// <summary>
    /// Levels are 0 for a Member, 1 for a Moderator and 2 for the Master. Rook stays at 0 and Moth
    /// gets 1, so the table can try each rank against those beside and above it.
    /// </summary>
    [Fact]
    public async Task Only_the_ranks_above_may_kick_promote_or_edit_and_a_new_master_takes_the_rank_over()
    {
        var clan = await MakeClan("Cogs");
        var (rook, moth, wren) = (await server.SignUp("Rook"), await server.SignUp("Moth"), await server.SignUp("Wren"));
        foreach (var joiner in new[] { rook, moth, wren })
            await server.Ok("/clan/join", joiner, new { cuid = clan.Cuid });

        await server.Ok("/clan/member/level", clan.Master, new { tuid = moth.Uid, level = 1 });
        await AssertMember(moth, clan.Cuid, "Cogs", 1);
        var outsider = await server.SignUp("Outside");
        // The outsider signs up before this dump; a sign-up between the two dumps would make them
        // differ for a reason of its own.
        var before = server.Dump();
        // Rook's rows show that a Member may not kick, promote, edit or invite. Moth's rows show
        // that a Moderator may not promote a Member, touch the Master, raise himself or edit.
        var refused = new (Account Caller, string Path, object Body)[]
        {
            (rook, "/clan/member/kick", new { tuid = wren.Uid }),
            (rook, "/clan/member/level", new { tuid = wren.Uid, level = 1 }),
            (rook, "/clan/edit", new { clandescription = "Mine now", clantype = 1 }),
            (rook, "/clan/invite", new { tuid = outsider.Uid }),
            (moth, "/clan/member/level", new { tuid = rook.Uid, level = 1 }),
            (moth, "/clan/member/kick", new { tuid = clan.Master.Uid }),
            (moth, "/clan/member/level", new { tuid = clan.Master.Uid, level = 0 }),
            (moth, "/clan/member/level", new { tuid = moth.Uid, level = 2 }),
            (moth, "/clan/edit", new { clandescription = "Mine now", clantype = 1 }),
        };
        // All refusals run before the one comparison of dumps, so a change made by any of them
        // fails the test, though it does not tell which.
        foreach (var (caller, path, body) in refused)
            Assert.Equal(ResultCodes.CLAN_PERMISSION, await server.ResultOf(path, caller, body));

        Assert.Equal(before, server.Dump());

        // A Moderator kicks a Member; the kicked one's timeline answers that he is out.
        await server.Ok("/clan/member/kick", moth, new { tuid = wren.Uid });
        Assert.Equal("", (await server.Document(wren)).Text("cuid"));
        Assert.Equal(ResultCodes.CLAN_NOT_JOINED, await server.ResultOf("/clan/timeline/get", wren));

        // Handing over makes the old Master a Moderator.
        await server.Ok("/clan/member/level", clan.Master, new { tuid = rook.Uid, level = 2 });
        var members = (await server.Ok("/clan/get", rook, new { cuid = clan.Cuid })).At("data");
        Assert.Equal(rook.Uid, members.Text("master"));
        await AssertMember(rook, clan.Cuid, "Cogs", 2);
        await AssertMember(clan.Master, clan.Cuid, "Cogs", 1);
        // Single with a condition fails on none and on two, so a handover that left both masters
        // in place would be caught.
        Assert.Single(members.At("members").AsArray(), member => (int)member!["level"]! == 2);
    }

    /// <summary>
    /// A code is bound to the player it was sent to. Two guests are invited to compare their codes,
    /// and the wrong pairs are tried before the right one, because a successful accept would make
    /// the guest a member and change the reason for a refusal.
    /// </summary>
    [Fact]
    public async Task An_invitation_lets_in_only_the_invited_player_with_its_code()
    {
        var clan = await MakeClan("Shut", type: 1);
        var (guest, stranger) = (await server.SignUp("Rook"), await server.SignUp("Moth"));
        await server.Ok("/clan/invite", clan.Master, new { tuid = guest.Uid });
        await server.Ok("/clan/invite", clan.Master, new { tuid = stranger.Uid });
        var code = Code(guest);
        Assert.NotEqual(code, Code(stranger));

        // The code is a real one of this very clan, only sent to somebody else.
        Assert.Equal(ResultCodes.INVALID_PARAMETER,
            await server.ResultOf("/clan/accept", guest, new { cuid = clan.Cuid, invitecode = Code(stranger) }));
        // Wren was never invited, so knowing a valid code does not help her.
        Assert.Equal(ResultCodes.INVALID_PARAMETER,
            await server.ResultOf("/clan/accept", await server.SignUp("Wren"), new { cuid = clan.Cuid, invitecode = code }));
        var joined = (await server.Ok("/clan/accept", guest, new { cuid = clan.Cuid, invitecode = code })).At("data");
        Assert.Equal(2, joined.At("members").AsArray().Count);
        await AssertMember(guest, clan.Cuid, "Shut", 0);

        // The developer's own invitation comes from a private clan that he is not in, and renews one from it.
        var first = Code(stranger);
        server.Host.Settings = new() { DeveloperMode = true };
        await server.Ok("/clan/dev-invite", stranger);
        await server.Ok("/clan/accept", stranger, new { cuid = clan.Cuid, invitecode = Code(stranger) });
        Assert.NotEqual(first, Code(stranger));
        // The guest is already in the only private clan, so no clan is left that could invite him.
        Assert.Equal(ResultCodes.CLAN_INVALID, await server.ResultOf("/clan/dev-invite", guest));
    }

    /// <summary>
    /// Follows one mail through its life: replaced by a second invitation, left alone by accepting,
    /// and removed by popping, after which its code no longer works.
    /// </summary>
    [Fact]
    public async Task An_invitation_comes_as_a_mail_that_accepting_leaves_and_taking_away_ends()
    {
        var clan = await MakeClan("Shut", type: 1);
        var (guest, late) = (await server.SignUp("Rook"), await server.SignUp("Moth"));
        await server.Ok("/clan/invite", clan.Master, new { tuid = guest.Uid });
        var first = Code(guest);
        await server.Ok("/clan/invite", clan.Master, new { tuid = guest.Uid });

        // The second replaces the first, code and all.
        var mail = (await server.Ok("/mailbox/list", guest)).At("data").AsArray().Single()!;
        Assert.Equal(
            ("clan-invite", "Shut", clan.Cuid, "ShutBoss", clan.Master.Uid),
            (mail.Text("type"), mail.Text("subject"), mail.Text("value"), mail.Text("sender"), mail.Text("uid")));
        Assert.NotEqual(first, mail.Text("content"));
        Assert.Equal(ResultCodes.INVALID_PARAMETER,
            await server.ResultOf("/clan/accept", guest, new { cuid = clan.Cuid, invitecode = first }));

        await server.Ok("/clan/accept", guest, new { cuid = clan.Cuid, invitecode = mail.Text("content") });
        // The whole JSON is compared, so accepting may neither remove the mail nor alter a field
        // of it.
        Assert.Equal(mail.ToJsonString(), (await server.Ok("/mailbox/list", guest)).At("data.0").ToJsonString());
        var popped = await server.Ok("/mailbox/pop", guest, new { muid = mail.Text("muid") });
        Assert.Equal(0, popped.Int("gold"));
        // The guest has to leave first, otherwise the accept below could be refused for his
        // membership instead of the mail that is gone.
        await server.Ok("/clan/leave", guest, new { cuid = clan.Cuid });
        Assert.Equal(ResultCodes.INVALID_PARAMETER,
            await server.ResultOf("/clan/accept", guest, new { cuid = clan.Cuid, invitecode = mail.Text("content") }));

        // A clan that dissolves takes its invitations with it.
        await server.Ok("/clan/invite", clan.Master, new { tuid = late.Uid });
        // The guest has left already, so the master is the last one out and the clan dissolves.
        await server.Ok("/clan/leave", clan.Master, new { cuid = clan.Cuid });
        Assert.Empty((await server.Ok("/mailbox/list", late)).At("data").AsArray());
    }

    /// <summary>
    /// The invitation is sent while there is room, then 19 players join the master and make 20.
    /// Both ways in are then closed: a new invitation and the one already in the guest's mailbox.
    /// </summary>
    [Fact]
    public async Task A_full_clan_invites_nobody_and_a_full_one_refuses_an_invitation_taken_up_late()
    {
        var clan = await MakeClan("Cogs");
        var (guest, outsider) = (await server.SignUp("Rook"), await server.SignUp("Moth"));
        await server.Ok("/clan/invite", clan.Master, new { tuid = guest.Uid });
        for (var i = 1; i < 20; i++)
            await server.Ok("/clan/join", await server.SignUp($"Fill{i}"), new { cuid = clan.Cuid });

        // Both players signed up earlier, so the dump covers nothing but the two refused calls.
        var before = server.Dump();
        Assert.Equal(ResultCodes.CLAN_MAX_MEMBER, await server.ResultOf("/clan/invite", clan.Master, new { tuid = outsider.Uid }));
        Assert.Equal(ResultCodes.CLAN_MAX_MEMBER,
            await server.ResultOf("/clan/accept", guest, new { cuid = clan.Cuid, invitecode = Code(guest) }));
        Assert.Equal(before, server.Dump());
    }

    /// <summary>
    /// 55 notes and one share make 56 items, of which 50 stay: Note 0 to Note 5 fall out, and Note
    /// 6 becomes the oldest.
    /// </summary>
    [Fact]
    public async Task The_timeline_runs_oldest_first_with_rising_times_and_keeps_the_newest_fifty()
    {
        var clan = await MakeClan("Cogs");
        var now = server.Clock.UnixNow;
        for (var i = 0; i < 55; i++)
            await server.Ok("/clan/timeline/add", clan.Master, new { message = $"Note {i}" });

        var shared = await server.Ok("/clan/timeline/add", clan.Master, new { battleuid = "b1" });
        var items = shared.At("data").AsArray().Select(item => item!).ToList();
        Assert.Equal(50, items.Count);
        Assert.Equal(("Note 6", "CogsBoss"), (items[0].Text("message"), items[0].Text("username")));
        // The share is the 56th item; with the first at now and one second more for each further
        // item, it stands at now + 55.
        Assert.Equal(("", "b1", now + 55), (items[^1].Text("message"), items[^1].Text("battleuid"), items[^1].Int("time")));
        // Sorting alone would also accept equal times, so the count of distinct values below makes
        // the rise a strict one.
        Assert.Equal(items.Select(item => item.Int("time")).Order(), items.Select(item => item.Int("time")));
        Assert.Equal(50, items.Select(item => item.Int("time")).Distinct().Count());
        Assert.Equal(shared.At("data").ToJsonString(),
            (await server.Ok("/clan/timeline/get", clan.Master)).At("data").ToJsonString());

        // A share needs no words.
        var silent = await server.Ok("/clan/timeline/add", clan.Master, new { message = "", bpuid = "Bp1" });
        Assert.Equal("Bp1", silent.At("data").AsArray()[^1]!.Text("bpuid"));
    }

    [Fact]
    public async Task The_ranking_needs_no_session_and_lists_the_best_first()
    {
        // Post is called without an account here, and a server made without the built-in game data
        // has no clans to list.
        Assert.Empty((await server.Post("/clan/rank", body: new { })).At("data").AsArray());
        var (low, high) = (await MakeClan("Low"), await MakeClan("High"));
        // Low is made first, so a list in order of creation would come out the wrong way round and
        // fail.
        server.Sql($"UPDATE clans SET rating = 50 WHERE cuid = '{high.Cuid}'");

        var ranking = (await server.Post("/clan/rank", body: new { })).At("data").AsArray().Select(item => item!).ToList();
        Assert.Equal([high.Cuid, low.Cuid], ranking.Select(item => item.Text("cuid")));
        Assert.Equal(("High", 50), (ranking[0].Text("name"), ranking[0].Int("rating")));
    }

    /// <summary>
    /// Needs a server filled from the built-in game data, so it makes its own and leaves the shared
    /// field alone. The computer clans supply one case each: one to join, one that is private and
    /// one that is full.
    /// </summary>
    [Fact]
    public async Task A_new_database_has_computer_clans_to_join_to_be_refused_by_and_computer_players_to_invite()
    {
        using var seeded = new TestServer(GameData.BuiltIn);
        var player = await seeded.SignUp();
        var ranking = (await seeded.Post("/clan/rank", body: new { })).At("data").AsArray().Select(item => item!).ToList();
        Assert.Equal(["Soot Circle", "Gear Horde", "Iron Wolves"], ranking.Select(item => item.Text("name")));

        var clans = new List<JsonNode>();
        foreach (var item in ranking)
            clans.Add((await seeded.Ok("/clan/get", player, new { cuid = item.Text("cuid") })).At("data"));

        // The positions rest on the order of names checked above: Soot Circle is private, Gear
        // Horde is full and Iron Wolves is open.
        var (open, closed, full) = (clans[2], clans[0], clans[1]);
        Assert.Equal((1, 20), (closed.Int("type"), full.At("members").AsArray().Count));
        Assert.Equal(ResultCodes.CLAN_PRIVATE, await seeded.ResultOf("/clan/join", player, new { cuid = closed.Text("cuid") }));
        Assert.Equal(ResultCodes.CLAN_MAX_MEMBER, await seeded.ResultOf("/clan/join", player, new { cuid = full.Text("cuid") }));
        var master = open.Text("master");
        // The clan's master, a computer player, is looked up like a person; his own data must name
        // the same clan.
        Assert.Equal((open.Text("cuid"), 2), ((await seeded.Ok("/user/other", player, new { uid = master })).Text("data.cuid"),
            open.At("members").AsArray().Single(member => member!.Text("uid") == master)!.Int("level")));

        // Computer-made players without a clan say yes at once.
        seeded.Host.EditPlayer(player.Uid, own => own.Status.Gold = 5000);
        var cuid = (await seeded.Ok("/clan/create", player, Clan("Cogs"))).Text("data.cuid");
        // Enough of them for any clan match, which asks for a part of a full clan.
        var loners = seeded.Sql("""
            SELECT uid FROM players JOIN opponents USING (uid) WHERE document ->> '$.cuid' = ''
            """);
        Assert.InRange(loners.Count, GameData.BuiltIn.Variables.ClanMemberCountLimit / 2, int.MaxValue);
        // One place is taken by the player who made the clan, hence the limit less one; a further
        // invitation would be refused as full.
        foreach (var loner in loners.Take(GameData.BuiltIn.Variables.ClanMemberCountLimit - 1))
            await seeded.Ok("/clan/invite", player, new { tuid = loner });

        var joined = (await seeded.Ok("/clan/get", player, new { cuid })).At("data.members").AsArray();
        // With a limit of 20, 12 loners would give 13 members, and 30 would give 20.
        Assert.Equal(int.Min(loners.Count + 1, GameData.BuiltIn.Variables.ClanMemberCountLimit), joined.Count);
        var other = (await seeded.Ok("/user/other", player, new { uid = loners[0] })).At("data");
        Assert.Equal((cuid, "Cogs", 0), (other.Text("cuid"), other.Text("clan.name"), other.Int("clan.level")));
        // They join without a mail, so none may lie in a computer player's box.
        Assert.Empty(seeded.Sql("SELECT muid FROM mails JOIN opponents USING (uid)"));
        // If the loners have filled the clan, this also needs the check for an existing clan to
        // come before the one for room.
        Assert.Equal(ResultCodes.CLAN_ALREADY_JOINED, await seeded.ResultOf("/clan/invite", player, new { tuid = master }));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The property names are the request's field names, so renaming one changes what is sent.
    /// Making a clan takes "type", whereas editing takes "clantype".
    /// </summary>
    private static object Clan(string name, int type = 0, string country = "", string description = "") =>
        new { clanname = name, clandescription = description, type, country };

    /// <summary>
    /// Sets the boss's gold to 5000 so the price is covered without touching his gems. The boss is
    /// named after the clan, as in "ShutBoss", and tests compare that name with a mail's sender or
    /// a timeline's username.
    /// </summary>
    private async Task<(string Cuid, Account Master)> MakeClan(string name, int type = 0)
    {
        var master = await server.SignUp(name + "Boss");
        server.Host.EditPlayer(master.Uid, player => player.Status.Gold = 5000);
        return ((await server.Ok("/clan/create", master, Clan(name, type))).Text("data.cuid"), master);
    }

    /// <summary>
    /// Reads the code from the database, because the answer to an invitation goes to the inviter.
    /// It takes the first row without an order, so it fails when there is no invitation and suits
    /// players with a single one.
    /// </summary>
    private string Code(Account invited) => server.Sql($"SELECT content FROM mails WHERE uid = '{invited.Uid}' AND type = 'clan-invite'")[0];

    /// <summary>
    /// Compares the clan's code, name and the player's level as his own document has them, which
    /// catches a change that reached only the clan.
    /// </summary>
    private async Task AssertMember(Account account, string cuid, string name, int level)
    {
        var document = await server.Document(account);
        Assert.Equal((cuid, name, level), (document.Text("cuid"), document.Text("clan.name"), document.Int("clan.level")));
    }
}

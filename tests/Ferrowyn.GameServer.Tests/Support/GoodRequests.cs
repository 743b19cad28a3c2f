/*
 * Builds, for one endpoint path at a time, a request body the server accepts, together with the
 * game state that makes it acceptable. The bodies are templates keyed by path, and FillIn swaps
 * their $names for the IDs, passwords and codes of players it has just signed up. It first sets up
 * what all paths share (a battle, a box, blueprints, a mail), then runs the path's prelude if
 * there is one, then lets ClanFor arrange a clan. That order matters, because preludes act on the
 * battle and the box made before them. Each call works on the shared server: it replaces the
 * settings, moves the clock forward and adds new players.
 */
using System.Text;
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>A request to each endpoint that succeeds, and what comes before it. A new endpoint must add its own.</summary>
internal sealed class GoodRequests(TestServer server)
{
    /// <summary>Bodies that succeed, with only their required members. Each $name is filled in.</summary>
    public static readonly Dictionary<string, string> Bodies = new()
    {
        ["/version-check"] = """{ "version": "5.0.0" }""",
        ["/user/signup"] = """{ "username": "Volt", "password": "$password" }""",
        ["/user/login"] = """{ "uid": "$uid", "password": "$password" }""",
        ["/user/touch"] = """{ "sid": "$sid" }""",
        ["/user/pause"] = """{ "sid": "$sid" }""",
        ["/user/resume"] = """{ "sid": "$sid" }""",
        ["/user/my"] = """{ "sid": "$sid" }""",
        ["/user/other"] = """{ "sid": "$sid", "uid": "$uid" }""",
        ["/user/changename"] = """{ "sid": "$sid", "username": "Volt" }""",
        ["/user/link"] = """{ "sid": "$sid", "service": "local", "id": "1" }""",
        ["/user/opinion"] = """{ "sid": "$sid", "message": "More wheels" }""",
        ["/user/unregister"] = """{ "sid": "$sid" }""",
        ["/transfer/take-out"] = """{ "sid": "$sid" }""",
        ["/transfer/take-out-lock"] = """{ "sid": "$sid", "code": "$code" }""",
        ["/transfer/take-in"] = """{ "code": "$code", "password": "$password" }""",
        ["/command/set-tutorial-phase"] = """{ "sid": "$sid", "phase": 1 }""",
        ["/command/dev-set-tutorial-phase"] = """{ "sid": "$sid", "phase": 1 }""",
        ["/package"] = """{ "id": "Cart" }""",
        ["/state"] = """{ "sid": "$sid", "name": "hangar1" }""",
        ["/state/other"] = """{ "sid": "$sid", "ouid": "$uid", "name": "hangar1" }""",
        ["/state/mission"] = """{ "sid": "$sid", "name": "target" }""",
        ["/command/dailymission"] = """{ "sid": "$sid", "mission": "Siege" }""",
        ["/command/get-dailymission"] = """{ "sid": "$sid" }""",
        ["/command/defaultslot"] = """{ "sid": "$sid", "name": "hangar1" }""",
        ["/command/defenseslot"] = """{ "sid": "$sid", "name": "hangar1" }""",
        ["/command/rebuild"] = """{ "sid": "$sid", "name": "hangar1", "data": { "blocks": [] } }""",
        ["/command/unlock"] = """{ "sid": "$sid", "bcid": "Plank" }""",
        ["/command/buy-package"] = """{ "sid": "$sid", "id": "Cart", "orderid": "1" }""",
        ["/command/upgrade"] = """{ "sid": "$sid", "bcid": "Plank", "level": 1 }""",
        ["/command/collect"] = """{ "sid": "$sid", "key": "GoldMine" }""",
        ["/command/refresh-dailycounter"] = """{ "sid": "$sid", "key": "BoxSlotUnlockSkip" }""",
        ["/command/charge-oil"] = """{ "sid": "$sid", "amount": 10 }""",
        ["/command/dev-set-dailymission"] = """{ "sid": "$sid", "mission": "Siege", "progress": 2 }""",
        ["/command/refresh-Ad-Cooltime"] = """{ "sid": "$sid", "channel": 0, "key": "GoldFreeAd" }""",
        ["/user/upload-profile-image"] = """{ "sid": "$sid", "name": "hangar1" }""",
        ["/blueprint/upload-temp-image"] = """{ "sid": "$sid" }""",
        ["/user/match"] = """{ "sid": "$sid" }""",
        ["/command/startbattle"] = """{ "sid": "$sid", "type": "Test" }""",
        ["/command/endbattle"] = """{ "sid": "$sid", "result": 1, "type": "Match" }""",
        ["/command/upload-replay"] = """{ "sid": "$sid", "battleuid": "$battle" }""",
        ["/command/rematch"] = """{ "sid": "$sid" }""",
        ["/command/revenge"] = """{ "sid": "$sid", "battleuid": "$defence" }""",
        ["/command/start-box-slot-unlock"] = """{ "sid": "$sid", "slotid": "boxslot_0" }""",
        ["/command/skip-box-slot-unlock-ad-ready"] = """{ "sid": "$sid" }""",
        ["/command/skip-box-slot-unlock-ad"] = """{ "sid": "$sid", "slotid": "boxslot_0" }""",
        ["/command/complete-box-slot-unlock"] = """{ "sid": "$sid", "slotid": "boxslot_0" }""",
        ["/command/get-win-bonusbox"] = """{ "sid": "$sid", "channel": 0 }""",
        ["/command/get-bonusbox"] = """{ "sid": "$sid", "channel": 0 }""",
        ["/command/purchase"] = """{ "sid": "$sid", "id": "Handful", "orderid": "order" }""",
        ["/command/get-achievement-reward"] = """{ "sid": "$sid", "id": "Centurion" }""",
        ["/command/dev-unlock-achievement"] = """{ "sid": "$sid", "id": "Centurion" }""",
        ["/command/start-upgrade-point-production"] = """{ "sid": "$sid", "bcid": "Plank", "count": 2 }""",
        ["/command/complete-upgrade-point-production"] = """{ "sid": "$sid", "bcid": "Plank" }""",
        ["/command/skip-upgrade-point-production-ad-ready"] = """{ "sid": "$sid" }""",
        ["/command/skip-upgrade-point-production-ad"] = """{ "sid": "$sid", "bcid": "Plank" }""",
        ["/command/receive-supply"] = """{ "sid": "$sid" }""",
        ["/command/receive-supply-ad-cooltime"] = """{ "sid": "$sid", "channel": 0, "key": "TheaterAd" }""",
        ["/blueprint/generate"] = """
            { "sid": "$sid", "name": "hangar1", "bpname": "Crab", "bpdescription": "", "offense": 1, "rof": 1, "defense": 1 }
            """,
        ["/blueprint/generate-with-image"] = """
            { "sid": "$sid", "name": "hangar1", "bpname": "Crab", "bpdescription": "", "offense": 1, "rof": 1, "defense": 1 }
            """,
        ["/blueprint/change"] = """{ "sid": "$sid", "bpuid": "$bpuid", "access": 1 }""",
        ["/blueprint/remove"] = """{ "sid": "$sid", "bpuid": "$bpuid" }""",
        ["/blueprint/get"] = """{ "sid": "$sid", "bpuid": "$bpuid" }""",
        ["/blueprint/get-share-count"] = """{ "sid": "$sid", "bpuid": "$bpuid" }""",
        ["/blueprint/get-share-counts"] = """{ "sid": "$sid", "bpuids": ["$bpuid"] }""",
        ["/blueprint/buy"] = """{ "sid": "$sid", "bpuid": "$public" }""",
        ["/blueprint/check"] = """{ "sid": "$sid", "name": "hangar1", "bpuid": "$bpuid" }""",
        ["/blueprint/deploy"] = """{ "sid": "$sid", "name": "hangar1", "bpuid": "$bpuid", "x": 2.5, "y": 3 }""",
        ["/blueprint/deploy-random"] = """{ "sid": "$sid", "name": "hangar1" }""",
        ["/command/refresh-market"] = """{ "sid": "$sid" }""",
        ["/command/upload-image"] = """{ "sid": "$sid", "bpuid": "$bpuid" }""",
        ["/api/blueprintrank/{level}/{period}"] = """{ "sid": "$sid" }""",
        ["/friends/list"] = """{ "sid": "$sid" }""",
        ["/friends/update"] = """{ "sid": "$sid", "data": [{ "service": "local", "id": "2" }] }""",
        ["/bookmarks/get"] = """{ "sid": "$sid" }""",
        ["/bookmarks/add"] = """{ "sid": "$sid", "bkid": "$opponent" }""",
        ["/bookmarks/remove"] = """{ "sid": "$sid", "bkid": "$opponent" }""",
        ["/mailbox/list"] = """{ "sid": "$sid" }""",
        ["/mailbox/pop"] = """{ "sid": "$sid", "muid": "$muid" }""",
        ["/rank/rating"] = """{ "rating": 1200 }""",
        ["/clan/random-list"] = """{ "sid": "$sid" }""",
        ["/clan/create"] = """{ "sid": "$sid", "clanname": "Gearhead", "clandescription": "", "type": 1 }""",
        ["/clan/edit"] = """{ "sid": "$sid", "clandescription": "Hold the line", "clantype": 0 }""",
        ["/clan/get"] = """{ "sid": "$sid", "cuid": "$cuid" }""",
        ["/clan/join"] = """{ "sid": "$sid", "cuid": "$cuid" }""",
        ["/clan/leave"] = """{ "sid": "$sid", "cuid": "$cuid" }""",
        ["/clan/invite"] = """{ "sid": "$sid", "tuid": "$tuid" }""",
        ["/clan/accept"] = """{ "sid": "$sid", "cuid": "$cuid", "invitecode": "$invitecode" }""",
        ["/clan/member/level"] = """{ "sid": "$sid", "tuid": "$tuid", "level": 1 }""",
        ["/clan/member/kick"] = """{ "sid": "$sid", "tuid": "$tuid" }""",
        ["/clan/timeline/get"] = """{ "sid": "$sid" }""",
        ["/clan/member/dev-seize-master"] = """{ "sid": "$sid" }""",
        ["/clan/dev-invite"] = """{ "sid": "$sid" }""",
        ["/clan/timeline/add"] = """{ "sid": "$sid", "message": "Hello" }""",
        ["/clan/match/get"] = """{ "sid": "$sid", "cuid": "$cuid" }""",
        ["/clan/match/open"] = """{ "sid": "$sid" }""",
        ["/clan/match/close"] = """{ "sid": "$sid" }""",
        ["/clan/match/dev-shift-time"] = """{ "sid": "$sid", "time": -60 }""",
    };

    /// <summary>What a good request is answered with, where it is not success.</summary>
    /// <remarks>A battle's fuel is full at its start, so the server keeps no oil to be charged.</remarks>
    public static readonly Dictionary<string, int> Results = new() { ["/command/charge-oil"] = INVALID_PARAMETER };

    /// <summary>Where a path with parts of its own is asked.</summary>
    public static readonly Dictionary<string, string> Addresses = new()
    {
        ["/api/blueprintrank/{level}/{period}"] = "/api/blueprintrank/1/weekly",
    };

    /// <summary>
    /// Shared by both production skips below, which name the same Plank. It must stay above
    /// Preludes: static fields are initialised in the order they are written, so if it were moved
    /// below, both entries would copy an empty tuple with a null path.
    /// </summary>
    private static readonly (string, object) Producing =
        ("/command/start-upgrade-point-production", new { bcid = "Plank", count = 2 });

    /// <summary>What must come first for a good body to succeed, beyond what every request has.</summary>
    private static readonly Dictionary<string, (string Path, object Body)> Preludes = new()
    {
        ["/command/get-win-bonusbox"] = ("/command/endbattle", new { result = 1, type = "Match" }),
        ["/command/get-bonusbox"] = ("/command/complete-box-slot-unlock", new { slotid = "boxslot_0" }),
        ["/command/get-achievement-reward"] = ("/command/dev-unlock-achievement", new { id = "Centurion" }),
        ["/command/skip-upgrade-point-production-ad-ready"] = Producing,
        ["/command/skip-upgrade-point-production-ad"] = Producing,
    };

    /// <summary>These read nothing from the body.</summary>
    public static readonly string[] WithoutBody =
        ["/data", "/ping", "/user/login-with-zarva", "/api/blueprints/{bpuid}", "/clan/rank"];

    /// <summary>
    /// Posted for both players, so their blueprints differ only in owner and in access. It has no
    /// access member: a blueprint starts private, and the opponent's is made public by a separate
    /// change.
    /// </summary>
    private static readonly object NewBlueprint =
        new { name = "hangar1", bpname = "Moth", bpdescription = "", offense = 1, rof = 1, defense = 1 };

    /// <returns>Each member's value as JSON text.</returns>
    public async Task<Dictionary<string, string>> FillIn(string path)
    {
        // Comes before the first request, so that the whole setup runs in developer mode,
        // including the prelude that calls dev-unlock-achievement. The path must be a key of
        // Bodies, braces included where it has them. One from WithoutBody would pass through the
        // setup and then throw at the lookup near the end.
        server.Host.Settings = new() { DeveloperMode = true };
        var account = await server.SignUp();
        // Taken for every path, though only take-out-lock and take-in have $code in their bodies.
        // Take-in pairs it with the password of the same account.
        var code = (await server.Ok("/transfer/take-out", account)).Text("data");
        var opponent = await server.SignUp("Rook");
        // Stays under way for most paths, because the endbattle and upload-replay bodies need a
        // battle that has started. Only the rematch branch and the prelude of get-win-bonusbox end
        // it during the setup.
        var battle = await server.StartBattle(account, "Match", opponent.Uid);
        // Puts a fight's length between the start and whatever ends the battle, be it the rematch
        // branch, the prelude or the good request itself.
        server.Clock.Now += TestServer.FightLength;

        // Only a lost match may be fought again, and only a ranked defence answered.
        if (path == "/command/rematch")
            await server.EndBattle(account, "Match", result: -1);

        // Stays empty for other paths, which does no harm, as $defence occurs only in the body of
        // revenge.
        var defence = "";
        if (path == "/command/revenge")
        {
            // The roles are turned round here: the opponent attacks and the caller defends, so
            // this battle is a defence from the caller's side. Its ID is kept apart from that of
            // the caller's own battle above.
            defence = await server.StartBattle(opponent, "Match", account.Uid);
            // The result is the attacker's, so 1 means that the opponent won and the caller has a
            // lost defence to avenge.
            await server.EndBattle(opponent, "Match", result: 1);
        }

        // A box whose timer has run out, in the first slot, with advert skips left, and a supply box waiting.
        server.Host.EditPlayer(account.Uid, player =>
        {
            // Starts at 0 and lasts 60 seconds, so it was done at second 60 of Unix time, long
            // before the server's clock. Writing the entry directly spares the setup a wait.
            player.Status.Progress["SupplyDepot"] = new ProgressItem("SupplyDepot", 0, Duration: 60);
            // The box and its timer are two entries joined by the key boxslot_0, one in BoxSlot
            // and one in Progress, so both must use the name that the bodies and the prelude send
            // as slotid. The timer ends at 0 + 300 = 300, which is why complete-box-slot-unlock
            // can succeed at once.
            player.Status.BoxSlot["boxslot_0"] = new BoxSlotItem(0, "Box.1.1", 1, 1, Start: 0);
            player.Status.Progress["boxslot_0"] = new ProgressItem("boxslot_0", 0, Duration: 300);
            player.Status.DailyCounters[DailyCounter.BoxSlotUnlockSkip] = new DailyCounter(0, 5);

            // A finished production, which a start would have to wait for.
            if (path == "/command/complete-upgrade-point-production")
                player.Status.Progress["UpgradePointProduction"] = new("UpgradePointProduction", 0, 120, new("Plank", 2));
        });
        // A private blueprint of the caller's own, and a public one of another player's.
        var bpuid = (await server.Ok("/blueprint/generate", account, NewBlueprint)).Text("bpuid");
        // Made by the opponent because $public goes into the buy request, where the caller needs a
        // blueprint that belongs to someone else. The caller's own bpuid serves the requests that
        // change, remove, check or deploy.
        var shared = (await server.Ok("/blueprint/generate", opponent, NewBlueprint)).Text("bpuid");
        await server.Ok("/blueprint/change", opponent, new { bpuid = shared, access = 1 });

        // A mail with gold and a box, from the server.
        var muid = "";
        // The ID leaves the callback through the captured variable, so the callback has to have
        // run before $muid is filled in below.
        server.Host.UseMailbox(account.Uid, (player, mailbox, _) =>
            muid = mailbox.SendFromServer(player, "Welcome", "Welcome:Desc", gold: 10, boxId: "Box.1.1"));

        // Runs only after the edits and the battle above, since it builds on them: get-bonusbox
        // first completes the box in boxslot_0, and get-win-bonusbox first wins the battle against
        // the opponent. Sooner, neither would find what it needs.
        if (Preludes.TryGetValue(path, out var prelude))
            await server.Ok(prelude.Path, account, prelude.Body);

        // All three are empty outside the clan paths, whose bodies are the only ones with $cuid,
        // $tuid or $invitecode.
        var (cuid, tuid, invitecode) = await ClanFor(path, account, opponent);

        // No $name is the beginning of another, so the order of the replacements doesn't matter.
        // The values go in as plain text without JSON escaping, so none may contain a quote or a
        // backslash, or the parse below would fail or read something else.
        var filled = new StringBuilder(Bodies[path])
            .Replace("$sid", account.Sid)
            .Replace("$uid", account.Uid)
            .Replace("$password", account.Password)
            .Replace("$code", code)
            .Replace("$battle", battle)
            .Replace("$defence", defence)
            .Replace("$bpuid", bpuid)
            .Replace("$public", shared)
            .Replace("$opponent", opponent.Uid)
            .Replace("$muid", muid)
            .Replace("$cuid", cuid)
            .Replace("$tuid", tuid)
            .Replace("$invitecode", invitecode);
        // Keeps each value as it would stand in a body: a string keeps its quotes and a number has
        // none, so "amount": 10 gives the text 10, while a sid comes out quoted. A member that is
        // null in the template would throw here, so a good body must leave such a member out.
        return JsonNode.Parse(filled.ToString())!.AsObject()
            .ToDictionary(member => member.Key, member => member.Value!.ToJsonString());
    }

    /// <summary>
    /// For a clan's ranks, the caller's own clan with the opponent as a member; for the rest, the opponent's public
    /// clan, which the caller has joined where the request needs a member, or to which the caller is invited.
    /// </summary>
    private async Task<(string Cuid, string Tuid, string Invitecode)> ClanFor(
        string path, Account account, Account opponent)
    {
        if (!path.StartsWith("/clan/", StringComparison.Ordinal))
            return ("", "", "");

        if (path == "/clan/create")
        {
            // Creating a clan is the request itself, so the caller gets only the gold and stays
            // without a clan. The same 5000 goes to each founder in the setup before a clan is
            // created.
            server.Host.EditPlayer(account.Uid, player => player.Status.Gold = 5000);
            return ("", "", "");
        }

        // The paths for which the caller must be the clan's master. A new clan endpoint that needs
        // a master's rank belongs in this list, or the caller will be an outsider to the
        // opponent's clan.
        var ownsClan = path is "/clan/member/level" or "/clan/member/kick" or "/clan/invite" or "/clan/edit"
            or "/clan/match/open" or "/clan/match/close" or "/clan/match/dev-shift-time";
        // From here on, master founds the clan and other is the one who may join it, whichever of
        // the two is the caller.
        var (master, other) = ownsClan ? (account, opponent) : (opponent, account);
        server.Host.EditPlayer(master.Uid, player => player.Status.Gold = 5000);
        // Type 1 makes a private clan and 0 a public one. All the joins below go without an
        // invitation, so they rely on 0, and dev-invite, the one path with a private clan, has no
        // join.
        var clan = new { clanname = "Cogs", clandescription = "", type = path == "/clan/dev-invite" ? 1 : 0 };
        var cuid = (await server.Ok("/clan/create", master, clan)).Text("data.cuid");
        // Gives the ranks a member to act on: the opponent, whose ID is returned as tuid, can then
        // be promoted or kicked. An invitation needs someone outside the clan instead, so that
        // path skips the join.
        if (ownsClan && path != "/clan/invite")
            await server.Ok("/clan/join", other, new { cuid });

        // In these four the clan is the opponent's, so the caller joins as an ordinary member. For
        // dev-seize-master that leaves a master other than the caller to take the clan from.
        if (path is "/clan/leave" or "/clan/timeline/get" or "/clan/timeline/add" or "/clan/member/dev-seize-master")
            await server.Ok("/clan/join", account, new { cuid });

        // Sent by the opponent as master of the clan. It puts a clan-invite mail in the caller's
        // mailbox, from which the query at the end reads the code.
        if (path == "/clan/accept")
            await server.Ok("/clan/invite", opponent, new { tuid = account.Uid });

        // Enough members to ask for a match without the flag.
        if (path == "/clan/match/open")
            await server.Ok("/clan/join", await server.SignUp("Wren"), new { cuid });

        // A match running against a second clan, which asked first.
        if (path == "/clan/match/dev-shift-time")
        {
            var rival = await server.SignUp("Wren");
            server.Host.EditPlayer(rival.Uid, player => player.Status.Gold = 5000);
            // The copy changes only the name, so this clan is public too. Its founder is its one
            // member, which is why both requests for a match below carry the flag.
            await server.Ok("/clan/create", rival, clan with { clanname = "Gears" });
            await server.Ok("/clan/match/open", rival, new { cheat = true });
            await server.Ok("/clan/match/open", account, new { cheat = true });
        }

        // The player to invite is signed up fresh and so is in no clan. Every other path gets the
        // opponent, who is a member wherever a body uses $tuid.
        var tuid = path == "/clan/invite" ? (await server.SignUp("Moth")).Uid : opponent.Uid;
        // Only the accept path has sent the caller an invitation. For the others the query finds
        // no row and the code becomes an empty string. The welcome mail doesn't get in the way, as
        // the type filters it out.
        var codes = server.Sql($"SELECT content FROM mails WHERE uid = '{account.Uid}' AND type = 'clan-invite'");
        return (cuid, tuid, codes.FirstOrDefault() ?? "");
    }
}

/*
 * Sets up five players on a test server and gathers the IDs and codes of what they own, so that a
 * test can try them from another player's session. SetUpAsync does it all through the server's own
 * requests, apart from the gold, the mail and one query, and returns the finished record. The
 * steps build on each other: clans need gold and founders first, and the defence is read before
 * the owner starts a battle of their own.
 */
namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>
/// What a caller can name of other players'. The owner has blueprints, a mail, a transfer code, a battle under way,
/// a defence to avenge and a public clan, which the caller has joined. The rival has a private clan, and has invited
/// someone to it. The loner is in no clan.
/// </summary>
internal sealed record Others(
    Account Caller, Account Loner, Account Owner, Account Rival, Account Invitee,
    string PrivateBlueprint, string PublicBlueprint, string OwnersMail, string TransferCode,
    string OwnersBattle, string OwnersDefence, string PrivateClan, string PrivateClanCode,
    (string Muid, string Code) Invitation)
{
    private static readonly object NewBlueprint =
        new { name = "hangar1", bpname = "Moth", bpdescription = "", offense = 1, rof = 1, defense = 1 };

    public static async Task<Others> SetUpAsync(TestServer server)
    {
        var (owner, caller, loner, rival, invitee) = (await server.SignUp("Owner"), await server.SignUp("Caller"),
            await server.SignUp("Loner"), await server.SignUp("Rival"), await server.SignUp("Invitee"));
        var ownersMail = "";
        server.Host.UseMailbox(owner.Uid, (player, mailbox, _) =>
            ownersMail = mailbox.SendFromServer(player, "Welcome", "Welcome:Desc", gold: 10, boxId: "Box.1.1"));

        server.Host.EditPlayer(owner.Uid, player => player.Status.Gold = 5000);
        var privateBlueprint = (await server.Ok("/blueprint/generate", owner, NewBlueprint)).Text("bpuid");
        var publicBlueprint = (await server.Ok("/blueprint/generate", owner, NewBlueprint)).Text("bpuid");
        // Only the second blueprint is changed. The first came from the same body and stays
        // private.
        await server.Ok("/blueprint/change", owner, new { bpuid = publicBlueprint, access = 1 });
        var transferCode = (await server.Ok("/transfer/take-out", owner)).Text("data");

        var clan = new { clanname = "Cogs", clandescription = "", type = 0 };
        var cuid = (await server.Ok("/clan/create", owner, clan)).Text("data.cuid");
        await server.Ok("/clan/join", caller, new { cuid });

        server.Host.EditPlayer(rival.Uid, player => player.Status.Gold = 5000);
        var privateClan = (await server.Ok("/clan/create", rival, clan with { clanname = "Gears", type = 1 }))
            .Text("data.cuid");
        // Asked for by the rival, the clan's own master, as the caller is not a member of it.
        var privateClanCode = (await server.Ok("/clan/get", rival, new { cuid = privateClan })).Text("data.invitecode");
        await server.Ok("/clan/invite", rival, new { tuid = invitee.Uid });
        // Each row comes back as text with its columns joined by |, so the split gives the mail's
        // ID and then the code. Single throws unless the invitee has exactly one invitation.
        var invitation = server
            .Sql($"SELECT muid, content FROM mails WHERE uid = '{invitee.Uid}' AND type = 'clan-invite'")
            .Single().Split('|');

        await server.StartBattle(rival, "Match", owner.Uid);
        await server.EndBattle(rival, "Match", result: 1, owner.Uid);
        // Entry 0 must be the rival's attack, as the owner has been in no other battle yet.
        var defence = (await server.Document(owner)).Text("status.battlelog.0.battleuid");
        // Never ended, so that the owner's battle is still under way when the record is used.
        var battle = await server.StartBattle(owner, "Match", caller.Uid);

        // Eight strings follow one another here, so two in the wrong order would still compile.
        // Keep them in the record's order.
        return new Others(caller, loner, owner, rival, invitee, privateBlueprint, publicBlueprint, ownersMail,
            transferCode, battle, defence, privateClan, privateClanCode, (invitation[0], invitation[1]));
    }
}

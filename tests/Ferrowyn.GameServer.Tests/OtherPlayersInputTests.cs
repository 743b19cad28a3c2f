/*
 * Sends requests that name other players' belongings and checks the result code, the reply's text
 * and the whole database after each one. Others.SetUpAsync prepares the accounts, clans,
 * blueprints, mails and battles, and the Cases table turns them into request bodies. Each entry is
 * asked by two callers, and Encode adds the caller's session and picks the format. Since no
 * request may change the database, one setup serves them all, in whatever order they come.
 */
using System.Text;
using System.Text.Json;
using Ferrowyn.Testing;

namespace Ferrowyn.GameServer.Tests;

/// <summary>
/// A player who names what belongs to others: their uids, blueprints, mails, battles, codes and clans. Each such
/// request is refused, or only read, and leaves the whole database as it was.
/// </summary>
public sealed class OtherPlayersInputTests : IDisposable
{
    /// <summary>
    /// How many cases a short run draws from the table; a long run goes through them all.
    /// </summary>
    private const int QuickCases = 30;

    /// <summary>Asked both by a member of the owner's clan and by a player in no clan.</summary>
    private static readonly (string Path, Func<Others, object> Body, bool IsRead)[] Cases =
    [
        ("/user/other", others => new { uid = others.Owner.Uid }, true),
        ("/state/other", others => new { ouid = others.Owner.Uid, name = "hangar1" }, true),
        ("/user/login", others => new { uid = others.Owner.Uid, password = others.Caller.Password }, false),
        ("/transfer/take-out-lock", others => new { code = others.TransferCode }, false),
        ("/mailbox/pop", others => new { muid = others.OwnersMail }, false),
        ("/mailbox/pop", others => new { muid = others.Invitation.Muid }, false),
        ("/bookmarks/remove", others => new { bkid = others.Owner.Uid }, true),

        ("/blueprint/change", others => new { bpuid = others.PrivateBlueprint, access = 1 }, false),
        ("/blueprint/change", others => new { bpuid = others.PublicBlueprint, access = 0 }, false),
        ("/blueprint/remove", others => new { bpuid = others.PrivateBlueprint }, false),
        ("/blueprint/remove", others => new { bpuid = others.PublicBlueprint }, false),
        ("/blueprint/get", others => new { bpuid = others.PrivateBlueprint }, false),
        ("/blueprint/get", others => new { bpuid = others.PublicBlueprint }, true),
        ("/blueprint/buy", others => new { bpuid = others.PrivateBlueprint }, false),
        ("/blueprint/check", others => new { name = "hangar1", bpuid = others.PublicBlueprint }, false),
        ("/blueprint/deploy", others => new { name = "hangar1", bpuid = others.PublicBlueprint, x = 1, y = 1 }, false),
        ("/blueprint/get-share-count", others => new { bpuid = others.PrivateBlueprint }, true),
        ("/blueprint/get-share-counts",
            others => new { bpuids = new[] { others.PrivateBlueprint, others.PublicBlueprint } }, true),
        ("/command/upload-image", others => new { bpuid = others.PrivateBlueprint }, false),

        ("/command/revenge", others => new { battleuid = others.OwnersDefence }, false),
        ("/command/upload-replay", others => new { battleuid = others.OwnersBattle }, false),
        ("/command/startbattle", others => new { type = "Revenge", tuid = others.Owner.Uid }, false),
        ("/command/startbattle", others => new { type = "Rematch", tuid = others.Owner.Uid }, false),
        ("/command/endbattle", others => new { type = "Match", result = 1, tuid = others.Owner.Uid }, true),

        ("/clan/get", others => new { cuid = others.PrivateClan }, true),
        ("/clan/match/get", others => new { cuid = others.PrivateClan }, true),
        ("/clan/edit", _ => new { clandescription = "Ours now", clantype = 1 }, false),
        ("/clan/join", others => new { cuid = others.PrivateClan }, false),
        ("/clan/leave", others => new { cuid = others.PrivateClan }, false),
        ("/clan/accept", others => new { cuid = others.PrivateClan, invitecode = others.Invitation.Code }, false),
        ("/clan/invite", others => new { tuid = others.Invitee.Uid }, false),
        ("/clan/member/kick", others => new { tuid = others.Owner.Uid }, false),
        ("/clan/member/kick", others => new { tuid = others.Rival.Uid }, false),
        ("/clan/member/level", others => new { tuid = others.Owner.Uid, level = 0 }, false),
        ("/clan/member/level", others => new { tuid = others.Caller.Uid, level = 2 }, false),
        ("/clan/member/dev-seize-master", _ => new { }, false),
        ("/clan/match/open", _ => new { cheat = true }, false),
        ("/clan/match/close", _ => new { }, false),
        ("/clan/match/dev-shift-time", _ => new { time = -3600 }, false),
    ];

    /// <summary>
    /// These paths take a form with a file; the others take JSON.
    /// </summary>
    private static readonly string[] Uploads = ["/command/upload-image", "/command/upload-replay"];

    private readonly TestServer server = new();

    [Fact]
    public async Task What_belongs_to_others_is_refused_or_only_read_and_the_database_is_left_as_it_was()
    {
        var others = await Others.SetUpAsync(server);
        // Values that only their owners should learn. They are searched for in each reply,
        // refusals included, because an error text could give them away too.
        string[] secrets =
            [others.Owner.Password, others.Owner.Sid, others.TransferCode, others.PrivateClanCode, others.Invitation.Code];
        // The seed is fixed by the table's length, so repeated runs draw the same sample and a
        // failure can be reproduced. Adding or removing an entry draws another one.
        var random = new Random(Cases.Length);
        // Pairs each entry with both callers, so a rule that depends on clan membership is tried
        // from inside and from outside the clan.
        var cases = from caller in new[] { others.Caller, others.Loner }
                    from entry in Cases
                    select (Caller: caller, entry.Path, entry.Body, entry.IsRead);
        foreach (var (caller, path, body, isRead) in TestLength.IsLong
            ? cases
            : cases.OrderBy(_ => random.Next()).Take(QuickCases))
        {
            // The dump is taken anew before each request, so a difference points to that single
            // request.
            var before = server.Dump();
            // The copy puts the present caller into Others, so a body that uses others.Caller
            // speaks of whoever is asking. The login entry, for instance, combines the owner's uid
            // with the password of this caller.
            var reply = await server.Send(path, Encode(path, caller, body(others with { Caller = caller })));
            var answer = $"{path} by {caller.Uid}: {reply.ToJsonString()}";

            // A refusal needs a proper error code: INTERNAL does not count, as it would let a
            // request that broke down pass for one that was turned away. Entries marked as read
            // must succeed; among them are /bookmarks/remove and /command/endbattle, which are
            // answered with success but must have no effect.
            Assert.True(isRead ? reply.Result == SUCCESS : reply.Result is not (SUCCESS or INTERNAL), answer);
            // Reads are held to this as well, so an endpoint that starts storing something while
            // it answers will fail here.
            Assert.True(before == server.Dump(), $"{answer} changed the database");
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, reply.ToJsonString()));
        }
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Builds the request from an entry's anonymous object. The session id is added here, so the
    /// entries do not carry one and a body is sent under the session of the given caller.
    /// </summary>
    private static HttpContent Encode(string path, Account caller, object body)
    {
        var members = JsonSerializer.SerializeToNode(body, JsonSerializerOptions.Web)!.AsObject();
        members["sid"] = caller.Sid;
        // Form fields are text, so numbers are written out as strings and strings lose their JSON
        // quotes. A null member would fail here, so the bodies of upload entries must not contain
        // one.
        return Uploads.Contains(path)
            ? TestServer.Form(
                TestServer.FileFor(path), [.. members.Select(member => (member.Key, member.Value!.ToString()))])
            : new StringContent(members.ToJsonString(), Encoding.UTF8, "application/json");
    }
}

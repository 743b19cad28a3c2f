/*
 * Checks what players see of one another: follows, friends found through game services, mail, clan
 * invitations and the ranking. Requests go over the server's endpoints, while EditPlayer and
 * UseMailbox reach into the stored state to set ratings or send mail directly. Most tests run on
 * the small sample data, where sign-up leaves no mail; those that need computer-made players or
 * the welcome gift start a second server on the built-in data. Where a refusal must change
 * nothing, the whole database is dumped before and after.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Social;

namespace Ferrowyn.GameServer.Tests;

/// <summary>The follow list, the mailbox and the player ranking.</summary>
public sealed class SocialTests : IDisposable
{
    private readonly TestServer server = new();

    [Fact]
    public async Task The_follow_list_keeps_its_order_and_leaves_out_the_follower()
    {
        var me = await server.SignUp("Mira");
        var first = await server.SignUp("Zed");
        var second = await server.SignUp("Abel");
        server.Host.EditPlayer(second.Uid, player => (player.Status.Rating, player.Status.Xp) = (420, 77));

        await Follow(me, second.Uid);
        await Follow(me, first.Uid);
        // Following someone a second time succeeds but neither moves nor doubles the entry.
        var list = await Follow(me, second.Uid);

        // This is the order of following, the reverse of the order in which the two signed up.
        Assert.Equal([second.Uid, first.Uid], list.Select(entry => entry.Key));
        Assert.Equal(("Abel", 420, 77), (list[second.Uid]!.Text("username"), list[second.Uid]!.Int("rating"),
            list[second.Uid]!.Int("xp")));
        Assert.Equal(list.ToJsonString(), (await server.Ok("/bookmarks/get", me)).At("data").ToJsonString());

        var left = (await server.Ok("/bookmarks/remove", me, new { bkid = second.Uid })).At("data").AsObject();
        Assert.Equal([first.Uid], left.Select(entry => entry.Key));
        // Following works one way: the followed player's own list stays empty.
        Assert.Empty((await server.Ok("/bookmarks/get", first)).At("data").AsObject());

        await server.Ok("/user/unregister", first);
        // The remaining entry goes when its account does, without a call to remove it.
        Assert.Empty((await server.Ok("/bookmarks/get", me)).At("data").AsObject());
    }

    [Fact]
    public async Task The_friends_who_play_are_those_whose_game_service_ids_the_device_names()
    {
        var (me, friend, stranger) = (await server.SignUp("Mira"), await server.SignUp("Zed"), await server.SignUp());
        await server.Ok("/user/link", friend, new { service = "local", id = "7" });
        // The same id under another service belongs to someone else, so a match needs both service
        // and id.
        await server.Ok("/user/link", stranger, new { service = "other", id = "7" });
        await server.Ok("/user/link", me, new { service = "local", id = "1" });
        server.Host.EditPlayer(friend.Uid, player => (player.Status.Rating, player.Status.Xp) = (420, 77));
        // Of the three ids, the first is a friend, the second is the caller's own and the third is
        // linked to nobody; just the first may come back. The name can be left out.
        object[] named = [new { service = "local", id = "7", name = "Zed" }, new { service = "local", id = "1" },
            new { service = "local", id = "404" }];

        var found = (await server.Ok("/friends/update", me, new { data = named })).At("data");

        Assert.Equal([friend.Uid], found.AsObject().Select(entry => entry.Key));
        // Compared as text, which fixes the order of the fields and the type of each value as
        // well.
        Assert.Equal(
            $$"""{"uid":"{{friend.Uid}}","username":"Zed","rating":420,"xp":77,"service":"local","id":"7"}""",
            found[friend.Uid]!.ToJsonString());
        // The server remembers the outcome of the update, so the list can be fetched later without
        // naming the ids again. The friend's own list gains nothing.
        Assert.Equal(found.ToJsonString(), (await server.Ok("/friends/list", me)).At("data").ToJsonString());
        Assert.Empty((await server.Ok("/friends/list", friend)).At("data").AsObject());

        await server.Ok("/user/unregister", friend);
        Assert.Empty((await server.Ok("/friends/list", me)).At("data").AsObject());
    }

    [Fact]
    public async Task Only_another_existing_player_can_be_followed()
    {
        var me = await server.SignUp();
        var before = server.Dump();
        // The caller's own uid, a well-formed stranger, one too short, one in capitals and a path:
        // all get the same code, and the dump shows that none was written.
        foreach (var bkid in new[] { me.Uid, "nobody23456789", "abc", "ABCDEFGHJKMN", "../server.db" })
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/bookmarks/add", me, new { bkid }));

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/bookmarks/remove", me, new { bkid = "a/b" }));
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task Computer_made_players_fill_the_follow_list_up_to_its_limit()
    {
        using var seeded = new TestServer(GameData.BuiltIn);
        var me = await seeded.SignUp();
        var others = seeded.Sql("SELECT uid FROM opponents");
        // Runs up to and including the limit, so that at least one player more than the limit is
        // there. With a limit of 50 and 20 opponents it would sign up 31, making 51; with more
        // opponents than the limit it adds nobody.
        for (var count = others.Count; count <= Follows.MostPerPlayer; count++)
            others.Add((await seeded.SignUp()).Uid);

        foreach (var bkid in others.Take(Follows.MostPerPlayer))
            await seeded.Ok("/bookmarks/add", me, new { bkid });

        var full = (await seeded.Ok("/bookmarks/get", me)).At("data").AsObject();
        Assert.Equal(others.Take(Follows.MostPerPlayer), full.Select(entry => entry.Key));
        // The first entry is a computer-made player, so its rating must be found although it never
        // signed up.
        Assert.True(full[others[0]]!.Int("rating") > 0);
        Assert.Equal(INVALID_PARAMETER,
            await seeded.ResultOf("/bookmarks/add", me, new { bkid = others[Follows.MostPerPlayer] }));
        // A player already on the full list can be added again, since that takes no new place.
        await seeded.Ok("/bookmarks/add", me, new { bkid = others[0] });
    }

    [Fact]
    public async Task A_mail_brings_its_gold_and_box_once()
    {
        var me = await server.SignUp();
        var gold = (await server.Document(me)).Int("status.gold");
        server.Host.UseMailbox(me.Uid, (player, mailbox, _) =>
            mailbox.SendFromServer(player, "Welcome", "{{Welcome:Desc}}@NEWLINE", gold: 100, boxId: "Box.1.1"));

        var mail = (await server.Ok("/mailbox/list", me)).At("data.0").AsObject();
        // Checks the order of the fields too; the next line requires each value to be a string,
        // even those that look like numbers.
        Assert.Equal(["muid", "sender", "uid", "subject", "content", "type", "value"], mail.Select(field => field.Key));
        Assert.All(mail, field => Assert.Equal(System.Text.Json.JsonValueKind.String, field.Value!.GetValueKind()));
        Assert.Equal(("system", "", "Welcome"), (mail.Text("sender"), mail.Text("uid"), mail.Text("subject")));

        var muid = mail.Text("muid");
        var popped = await server.Ok("/mailbox/pop", me, new { muid });
        // The reply keeps the mail's 100 gold apart from the box's 30, while the balance receives
        // both, 130.
        Assert.Equal((100, 30), (popped.Int("gold"), popped.Int("box.gold")));
        Assert.Equal(gold + 130, (await server.Document(me)).Int("status.gold"));

        // The mail is gone once popped, so a second try fails and the gold below is still up by
        // 130 and not 260.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/mailbox/pop", me, new { muid }));
        Assert.Empty((await server.Ok("/mailbox/list", me)).At("data").AsArray());
        Assert.Equal(gold + 130, (await server.Document(me)).Int("status.gold"));
    }

    [Fact]
    public async Task An_invitation_names_its_clan_and_inviter_and_belongs_to_the_invited()
    {
        var invited = await server.SignUp("Mira");
        var inviter = await server.SignUp("Zed");
        server.Host.UseMailbox(invited.Uid, (player, mailbox, players) =>
            mailbox.SendInvitation(player, players.Find(inviter.Uid)!, "clan23456789", "Rustjaws", "code"));

        var mail = (await server.Ok("/mailbox/list", invited)).At("data.0");
        // An invitation reuses the plain mail fields: the subject is the clan's name, the content
        // the code and the value the clan's uid.
        Assert.Equal(
            ("Zed", inviter.Uid, "Rustjaws", "code", "clan-invite", "clan23456789"),
            (mail.Text("sender"), mail.Text("uid"), mail.Text("subject"), mail.Text("content"), mail.Text("type"),
                mail.Text("value")));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/mailbox/pop", inviter, new { muid = mail.Text("muid") }));

        // Clan and code must both match. The inviter's failed attempt to pop the mail has not used
        // it up.
        Assert.Equal([true, false, false], Invited());

        var popped = await server.Ok("/mailbox/pop", invited, new { muid = mail.Text("muid") });
        Assert.Equal(0, popped.Int("gold"));
        Assert.Null(popped["box"]);
        // Popping the mail ends the invitation, so the clan and code that matched before no longer
        // do.
        Assert.Equal([false, false, false], Invited());

        // The invitation, another code, and another clan's.
        bool[] Invited()
        {
            // The mailbox is reached inside the callback, which leaves its three answers in this
            // captured array.
            var found = new bool[3];
            server.Host.UseMailbox(invited.Uid, (player, mailbox, _) => found =
            [
                mailbox.HasInvitation(player, "clan23456789", "code"),
                mailbox.HasInvitation(player, "clan23456789", "guess"),
                mailbox.HasInvitation(player, "clan98765432", "code"),
            ]);
            return found;
        }
    }

    [Fact]
    public async Task A_new_player_finds_a_welcome_mail_whose_gold_is_his_once()
    {
        using var real = new TestServer(GameData.BuiltIn);
        var me = await real.SignUp();
        var gold = (await real.Document(me)).Int("status.gold");
        var gift = GameData.BuiltIn.StarterKit.WelcomeGold;
        // The gift must be worth something but no more than the gold a new player starts with.
        Assert.InRange(gift, 1, gold);

        var mail = (await real.Ok("/mailbox/list", me)).At("data").AsArray().Single()!;
        Assert.Equal(
            ("system", "", Accounts.Recruiter.WelcomeSubject, $"{{{{Mail:Welcome:Desc}}}}@NEWLINE+{gift} {{{{Gold}}}}",
                Mailbox.Plain),
            (mail.Text("sender"), mail.Text("uid"), mail.Text("subject"), mail.Text("content"), mail.Text("type")));

        var muid = mail.Text("muid");
        var popped = await real.Ok("/mailbox/pop", me, new { muid });
        Assert.Equal(gift, popped.Int("gold"));
        Assert.Null(popped["box"]);
        Assert.Equal(INVALID_PARAMETER, await real.ResultOf("/mailbox/pop", me, new { muid }));
        // The starting gold does not include the gift; it arrives when the mail is popped.
        Assert.Equal(gold + gift, (await real.Document(me)).Int("status.gold"));
        Assert.Empty((await real.Ok("/mailbox/list", me)).At("data").AsArray());
    }

    [Fact]
    public async Task A_player_who_unregisters_leaves_no_follow_ranking_mail_or_invitation_behind()
    {
        var (leaver, friend, guest) = (await server.SignUp("Leaver"), await server.SignUp("Friend"), await server.SignUp("Guest"));
        // A rating of 9000 puts the leaver at the top of the ranking, which is checked before
        // leaving so that the later absence means something.
        server.Host.EditPlayer(leaver.Uid, player => (player.Status.Gold, player.Status.Rating) = (5000, 9000));
        await server.Ok("/clan/create", leaver, new { clanname = "Cogs", clandescription = "", type = 0 });
        // The clan must exist before its uid can be read from the founder's document. With the
        // friend in it, the clan still has a member when the founder goes.
        await server.Ok("/clan/join", friend, new { cuid = (await server.Document(leaver)).Text("cuid") });
        await server.Ok("/clan/invite", leaver, new { tuid = guest.Uid });
        await Follow(leaver, friend.Uid);
        await Follow(friend, leaver.Uid);
        Assert.Equal(leaver.Uid, (await server.Post("/rank/rating", body: new { rating = 1 })).Text("data.0.uid"));

        await server.Ok("/user/unregister", leaver);

        Assert.Empty((await server.Ok("/bookmarks/get", friend)).At("data").AsObject());
        Assert.Empty((await server.Ok("/mailbox/list", guest)).At("data").AsArray());
        var ranking = (await server.Post("/rank/rating", body: new { rating = 1 })).At("data").AsArray();
        Assert.DoesNotContain(ranking, item => item!.Text("uid") == leaver.Uid);
        // Looks for the uid in the whole database, which also catches places that no reply above
        // would show.
        Assert.DoesNotContain(leaver.Uid, server.Dump());
    }

    [Fact]
    public async Task The_ranking_places_any_posted_rating_among_the_best_first()
    {
        using var seeded = new TestServer(GameData.BuiltIn);
        var all = seeded.Sql("SELECT uid FROM players").Count;
        var best = await seeded.Post("/rank/rating", body: new { rating = 1_000_000 });
        var ratings = best.At("data").AsArray().Select(item => item!.Int("rating")).ToList();

        Assert.Equal(SUCCESS, best.Result);
        // The list is cut at TopCount, or shorter when there are fewer players. The posted rating
        // itself is not added to it.
        Assert.Equal(int.Min(all, Rankings.TopCount), ratings.Count);
        Assert.Equal(ratings.OrderDescending(), ratings);
        Assert.All(best.At("data").AsArray(), item => Assert.NotEmpty(item!.Text("username")));
        Assert.Equal(1, best.Int("rating.rank"));

        var middle = ratings[ratings.Count / 2];
        var placed = (await seeded.Post("/rank/rating", body: new { rating = middle })).At("rating");
        // The rank is one more than the number of players strictly above, so equal ratings share a
        // place: among 900, 700, 700, 500 a rating of 700 is second.
        Assert.Equal(ratings.Count(rating => rating > middle) + 1, placed.Int("rank"));
        Assert.InRange((double)placed.At("percentage"), 40, 60);

        var last = (await seeded.Post("/rank/rating", body: new { rating = -5 })).At("rating");
        // The percentage grows towards the bottom, so a rating below everyone's gives 100.
        Assert.Equal(100, (double)last.At("percentage"));
    }

    [Fact]
    public async Task An_empty_ranking_is_still_a_list()
    {
        // Nobody has signed up, so the posted rating has none above it and ranks first.
        var reply = await server.Post("/rank/rating", body: new { rating = 0 });
        Assert.Equal((SUCCESS, 1), (reply.Result, reply.Int("rating.rank")));
        Assert.Empty(reply.At("data").AsArray());
    }

    public void Dispose() => server.Dispose();

    private async Task<JsonObject> Follow(Account follower, string bkid) =>
        (await server.Ok("/bookmarks/add", follower, new { bkid })).At("data").AsObject();
}

/*
 * Checks the blueprint endpoints end to end: publishing a design from a slot, sharing, selling,
 * ranking, the market offer, and placing a design back into a slot. Most tests sign up an author
 * and a buyer, publish through the helper at the end of the class, make the blueprint public with
 * access 1, and then compare replies with the stored player documents. xUnit builds a new instance
 * for every test, so gold, clock and players start afresh each time. The tests of computer-made
 * designs start a second server on the built-in game data, and the last one calls the placement
 * code directly.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Blueprints;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Tests;

public sealed class BlueprintTests : IDisposable
{
    // The game's prices: 100 gold for a blueprint at level 1, 300 for a copy; the first share earns a box of grade
    // 1, which holds 30 gold. A new player holds 500 gold and 5 gems.
    private readonly TestServer server = new();

    /// <summary>
    /// Each id departs from the plain ASCII letters and digits of a generated bpuid, or is too
    /// long: the run from a to q has 17 letters. The "ä" is a letter in Unicode, so a check by
    /// char.IsLetter alone would let it through.
    /// </summary>
    public static TheoryData<string> MalformedIds => ["../x", "a/b", "a-b", "a b", "", "abcdefghijklmnopq", "ä"];

    [Fact]
    public async Task A_public_blueprint_is_bought_once_and_pays_its_author_a_box()
    {
        var (author, buyer) = (await server.SignUp(), await server.SignUp("Rook"));
        var bpuid = await Publish(author, "Crab");
        // The id becomes part of picture and page paths, so it must need no escaping there.
        Assert.Matches("^[A-Za-z0-9]+$", bpuid);

        var own = (await server.Document(author)).At("status.blueprints.0");
        // A new blueprint starts private, with access 0, and its price is already taken: 500 - 100
        // = 400.
        Assert.Equal((bpuid, 0, 400), (own.Text("bpuid"), own.Int("access"), (await Gold(author))));
        // The figures are the server's own sums of the design, whatever the client sent.
        Assert.Equal((0, 0, 10, 1), (own.Int("offense"), own.Int("rof"), own.Int("defense"), own.Int("level")));
        // The picture is served by its path without a session, even while the blueprint is still
        // private.
        Assert.Equal(TestServer.Jpeg, await server.Http.GetByteArrayAsync($"/blueprints/{bpuid}.jpg"));

        // Private, it is neither read nor sold.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/buy", buyer, new { bpuid }));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/get", buyer, new { bpuid }));
        // Access 1 makes the blueprint public; the same buy that was refused above now succeeds.
        await server.Ok("/blueprint/change", author, new { bpuid, access = 1 });

        var bought = await server.Ok("/blueprint/buy", buyer, new { bpuid });
        // Holding a copy bars a second purchase. The balance checked below would also show a
        // double charge, as only 300 may be gone.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/buy", buyer, new { bpuid }));

        var copy = (await server.Document(buyer)).At("status");
        // 500 - 300 = 200, both in the reply and in the stored document, and the 5 gems are
        // untouched.
        Assert.Equal((200, 200, 5), (bought.Int("gold"), copy.Int("gold"), bought.Int("gem")));
        // Access -1 marks a bought copy, which tells it from the author's own entry with 0 or 1.
        Assert.Equal((-1, 1, 10), (copy.Int("blueprints.0.access"), copy.Int("blueprints.0.shares"),
            copy.Int("blueprints.0.defense")));
        Assert.Equal(1, (await server.Ok("/blueprint/get-share-count", buyer, new { bpuid })).Int("count"));
        // An id that is well formed but unknown, such as "gone", is left out of the counts and
        // does not fail the whole request.
        var counts = await server.Ok("/blueprint/get-share-counts", buyer, new { bpuids = new[] { bpuid, "gone" } });
        Assert.Equal("""{"%":1}""".Replace("%", bpuid), counts.At("counts").ToJsonString());
        // The author had 400 left after publishing, and the 30 gold of the box for the first share
        // brings it to 430.
        Assert.Equal((430, 1), (await Gold(author), (await server.Document(author)).Int("status.blueprints.0.shares")));

        // The copy's design is the slot's as it was when the blueprint was made.
        var design = (await server.Ok("/blueprint/get", buyer, new { bpuid })).At("blueprint.data");
        Assert.Single(design.At("blocks").AsArray());
        // This record is fetched by a bare POST, with no body and no session.
        var record = JsonNode.Parse(await (await server.Http.PostAsync($"/api/blueprints/{bpuid}", null))
            .Content.ReadAsStringAsync())!;
        Assert.Equal(("Crab", 1), (record.Text("name"), record.Int("shares")));
        Assert.Contains("Crab", await server.Http.GetStringAsync($"/html/blueprints/{bpuid}"));
    }

    [Fact]
    public async Task Only_the_author_changes_or_removes_a_blueprint_and_a_holder_only_the_copy()
    {
        var (author, other) = (await server.SignUp(), await server.SignUp("Rook"));
        var bpuid = await Publish(author, "Crab");
        await server.Ok("/blueprint/change", author, new { bpuid, access = 1 });
        // Taken after the set-up, so that comparing it with a later dump shows that the three
        // refused requests between them stored nothing.
        var before = server.Dump();

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/change", other, new { bpuid, access = 0 }));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/remove", other, new { bpuid }));
        // The sender's session is valid but the blueprint belongs to someone else, so the refusal
        // has to come from ownership. The bytes are the start of the PNG signature.
        var picture = TestServer.Form([0x89, (byte)'P', (byte)'N', (byte)'G'], ("sid", other.Sid), ("bpuid", bpuid));
        Assert.Equal(INVALID_PARAMETER, (await server.Send("/command/upload-image", picture)).Result);
        Assert.Equal(before, server.Dump());

        // A copy is its buyer's to drop, never to share. Once bought, the author's removal only withdraws the record,
        // so that the copy still serves; one that nobody bought goes whole, with its picture.
        await server.Ok("/blueprint/buy", other, new { bpuid });
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/change", other, new { bpuid, access = 0 }));
        await server.Ok("/blueprint/remove", author, new { bpuid });
        Assert.Empty((await server.Document(author)).At("status.blueprints").AsArray());
        // A withdrawn blueprint leaves the ranking at once, although its record lives on for the
        // holder of the copy.
        Assert.Empty((await server.Ok("/api/blueprintrank/1/all", other)).At("list").AsArray());
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/change", author, new { bpuid, access = 1 }));
        await server.Ok("/blueprint/get", other, new { bpuid });
        await server.Ok("/blueprint/remove", other, new { bpuid });
        Assert.Empty((await server.Document(other)).At("status.blueprints").AsArray());

        // The second half of the rule: with no share sold, the removal takes the record and the
        // picture file too, so the count is refused and the picture answers 404.
        var unbought = await Publish(author, "Moth");
        await server.Ok("/blueprint/remove", author, new { bpuid = unbought });
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/get-share-count", author, new { bpuid = unbought }));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, await server.StatusOfGet($"/blueprints/{unbought}.jpg"));
    }

    [Fact]
    public async Task A_full_list_takes_no_new_blueprint_nor_copy_and_the_gold_stays()
    {
        var (author, buyer) = (await server.SignUp(), await server.SignUp("Rook"));
        var bpuid = await Publish(author, "Crab");
        await server.Ok("/blueprint/change", author, new { bpuid, access = 1 });
        // The entries are written straight into the documents, past the checks of the endpoints.
        // The buyer then holds 10 and the author 11, counting the one just published, so a list of
        // 10 must already count as full.
        foreach (var account in new[] { author, buyer })
        {
            server.Host.EditPlayer(account.Uid, player => player.Status.Blueprints.AddRange(Enumerable.Range(0, 10)
                .Select(index => new BlueprintItem($"held{index}", 1, "x", "x", "x", "", 0, 0, 0, 0, -1, 0))));
        }

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/buy", buyer, new { bpuid }));
        // Sent without the publishing helper, because that one asserts success and this request
        // must fail.
        Assert.Equal(INVALID_PARAMETER, (await GenerateWithImage(author, "Moth")).Result);
        // Neither refusal costs anything: the buyer keeps the starting 500, and the author has
        // paid only for the first blueprint.
        Assert.Equal((500, 400), (await Gold(buyer), await Gold(author)));
    }

    [Fact]
    public async Task Each_ranking_period_lists_the_public_blueprints_of_its_time_most_shared_first()
    {
        var (author, buyer) = (await server.SignUp(), await server.SignUp("Rook"));
        // Six blueprints at 100 gold each cost 600, more than the 500 a new player holds.
        server.Host.EditPlayer(author.Uid, player => player.Status.Gold = 10000);
        var start = server.Clock.Now;
        foreach (var (name, daysAgo) in new[] { ("Old", 400), ("Spring", 100), ("Fortnight", 14), ("Week", 3), ("Today", 0) })
        {
            // The clock is set back before each publication so that the blueprint is dated in the
            // past. Going from the oldest to the newest also fixes the order of the author's list,
            // which the index used below depends on.
            server.Clock.Now = start - TimeSpan.FromDays(daysAgo);
            await server.Ok("/blueprint/change", author, new { bpuid = await Publish(author, name), access = 1 });
        }

        server.Clock.Now = start;
        // Never made public, so its name must be missing from every list below.
        await Publish(author, "Hidden");
        // Index 3 counts in order of publication: Old, Spring, Fortnight, Week.
        var week = (await server.Document(author)).At("status.blueprints.3").Text("bpuid");
        // One sale lifts Week above the newer Today wherever shares decide. The others tie at no
        // shares and follow newest first.
        await server.Ok("/blueprint/buy", buyer, new { bpuid = week });

        (string Period, string[] Names)[] cases =
        [
            ("all", ["Week", "Today", "Fortnight", "Spring", "Old"]),
            ("yearly", ["Week", "Today", "Fortnight", "Spring"]),
            ("monthly", ["Week", "Today", "Fortnight"]),
            ("weekly", ["Week", "Today"]),
            ("daily", ["Today"]),
            ("recent", ["Today", "Week", "Fortnight", "Spring", "Old"]),
        ];
        // The ages lie on either side of each limit: 400 days falls outside the year, 100 outside
        // the month, 14 outside the week and 3 outside the day. "recent" has no limit and ignores
        // shares, so there Today comes before Week again.
        foreach (var (period, names) in cases)
        {
            var list = (await server.Ok($"/api/blueprintrank/1/{period}", buyer)).At("list").AsArray();
            Assert.Equal(names, list.Select(item => item!.Text("name")));
        }

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/api/blueprintrank/1/hourly", buyer));
    }

    [Fact]
    public async Task The_market_offer_stands_until_its_refresh_time_and_holds_only_others_public_designs()
    {
        var (author, buyer) = (await server.SignUp(), await server.SignUp("Rook"));
        var shown = await Publish(author, "Crab");
        // Left private, so that the offer has something to leave out.
        await Publish(author, "Moth");
        await server.Ok("/blueprint/change", author, new { bpuid = shown, access = 1 });

        var first = await server.Ok("/command/refresh-market", buyer);
        Assert.Equal(server.Clock.UnixNow, first.Int("refreshedTime"));
        Assert.Equal([shown], first.At("data").AsArray().Select(item => item!.Text("bpuid")));
        // The author gets an empty offer: one of the two designs is the author's own public one,
        // the other is private.
        Assert.Empty((await server.Ok("/command/refresh-market", author)).At("data").AsArray());

        // One second short of an hour the old offer still stands, with its old time. The next
        // second makes it 3600, and the offer is drawn anew.
        server.Clock.Now += TimeSpan.FromSeconds(3599);
        Assert.Equal(first.Int("refreshedTime"), (await server.Ok("/command/refresh-market", buyer)).Int("refreshedTime"));
        server.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(server.Clock.UnixNow, (await server.Ok("/command/refresh-market", buyer)).Int("refreshedTime"));
    }

    [Fact]
    public async Task A_deploy_centres_the_design_leaves_out_locked_classes_and_renumbers_into_a_kept_slot()
    {
        var (author, buyer) = (await server.SignUp(), await server.SignUp("Rook"));
        // The three blocks form a chain, 1 to 2 to 3, and the buyer does not have the class of the
        // last one. The NaN and largest-float bounds are unusable, so the centre has to come from
        // the blocks: x = (1 + 5) / 2 = 3 and y = 1.
        server.Host.GiveVehicle(author.Uid, new VehicleDocument(
        [
            new VehicleBlock(1, "Plank", 1f, 1f) { Links = Links((0, 2, 0)) },
            new VehicleBlock(2, "Plank", 3f, 1f) { Links = Links((0, 1, 0), (1, 3, 0)) },
            new VehicleBlock(3, "GoldMine", 5f, 1f) { Links = Links((0, 2, 1)) },
        ], MinX: float.NaN, MaxX: float.MaxValue));
        var bpuid = await Publish(author, "Crab");
        await server.Ok("/blueprint/change", author, new { bpuid, access = 1 });

        // A listed blueprint is bought before it is placed.
        var centre = new { name = "hangar1", bpuid, x = 10.5f, y = 6f, clear = true };
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/deploy", buyer, centre));
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/check", buyer, centre));
        await server.Ok("/blueprint/buy", buyer, new { bpuid });

        // With clear false the block already in the slot stays. The extra cheat field in the
        // request must not unlock anything.
        var kept = await server.Ok("/blueprint/deploy", buyer,
            new { name = "hangar1", bpuid, x = 10.5f, y = 6f, clear = false, cheat = true });
        Assert.Equal(["GoldMine"], kept.At("locked").AsArray().Select(info => (string)info!));
        var merged = (await server.Ok("/state", buyer, new { name = "hangar1" })).At("data.blocks").AsArray();
        // Uid 1 is taken by the kept block, so the design's blocks 1 and 2 become 2 and 3.
        Assert.Equal([1, 2, 3], merged.Select(block => block!.Int("uid")));
        // The centre (3, 1) moves to (10.5, 6), a shift of (7.5, 5): x 1 becomes 8.5 and x 3
        // becomes 10.5. The locked block still counts towards the centre; without it the centre
        // would be at x 2 and the blocks would land at 9.5 and 11.5.
        Assert.Equal([(1f, 1f), (8.5f, 6f), (10.5f, 6f)], merged.Select(block => ((float)block!.At("x"), (float)block!.At("y"))));
        // Links follow the new numbers: the link to 2 now points to 3, and the one back to 1
        // points to 2. The middle block's link to the left-out GoldMine is dropped, so none points
        // to a block that is not there.
        Assert.Equal("""{"0":{"uid":3,"index":0,"type":0}}""", merged[1]!.At("links").ToJsonString());
        Assert.Equal("""{"0":{"uid":2,"index":0,"type":0}}""", merged[2]!.At("links").ToJsonString());

        await server.Ok("/blueprint/deploy", buyer, new { name = "hangar1", bpuid, x = 0f, y = 0f, clear = true });
        var cleared = (await server.Ok("/state", buyer, new { name = "hangar1" })).At("data.blocks").AsArray();
        // With clear true the slot is emptied first, so numbering starts at 1 again. Placed at x 0
        // the shift is -3: 1 becomes -2 and 3 becomes 0.
        Assert.Equal([(1, -2f), (2, 0f)], cleared.Select(block => (block!.Int("uid"), (float)block!.At("x"))));
    }

    [Fact]
    public async Task A_random_deploy_puts_one_held_blueprint_where_it_was_drawn_in_place_of_the_slot()
    {
        var player = await server.SignUp();
        var slot = new { name = "hangar1" };
        // With no blueprint held there is nothing to draw from, so the request is refused.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/blueprint/deploy-random", player, slot));

        server.Host.GiveVehicle(player.Uid, new VehicleDocument(
        [
            new VehicleBlock(1, "Plank", 1f, 1f) { Links = Links((0, 2, 0)) },
            new VehicleBlock(2, "GoldMine", 3f, 1f) { Links = Links((0, 1, 0)) },
        ]));
        // This is the only blueprint held, which makes the random choice certain.
        var bpuid = await Publish(player, "Crab");
        // The slot gets another vehicle after publishing, so the result can be told apart from
        // what stood there before.
        server.Host.GiveVehicle(player.Uid, new VehicleDocument([new VehicleBlock(5, "Plank", -4f, 2f)]));

        var reply = await server.Ok("/blueprint/deploy-random", player, slot);

        Assert.Equal((bpuid, "GoldMine"), (reply.Text("bpuid"), reply.Text("locked.0")));
        var blocks = (await server.Ok("/state", player, slot)).At("data.blocks").AsArray();
        // Block 1 is back at (1, 1), its place in the design, without any centring. The old block
        // 5 is gone, and the GoldMine is left out even though the player published it.
        Assert.Equal(
            [(1, 1f, 1f)], blocks.Select(block => (block!.Int("uid"), (float)block!.At("x"), (float)block!.At("y"))));
    }

    [Theory]
    [MemberData(nameof(MalformedIds))]
    public async Task A_malformed_bpuid_is_refused_everywhere(string bpuid)
    {
        var player = await server.SignUp();
        var before = server.Dump();
        (string Path, object Body)[] requests =
        [
            ("/blueprint/change", new { bpuid, access = 1 }),
            ("/blueprint/remove", new { bpuid }),
            ("/blueprint/get", new { bpuid }),
            ("/blueprint/get-share-count", new { bpuid }),
            ("/blueprint/get-share-counts", new { bpuids = new[] { bpuid } }),
            ("/blueprint/buy", new { bpuid }),
            ("/blueprint/check", new { name = "hangar1", bpuid }),
            ("/blueprint/deploy", new { name = "hangar1", bpuid, x = 1f, y = 1f, clear = true }),
        ];
        // The list request tells malformed from unknown: an unknown id is merely skipped there,
        // while a malformed one must refuse the whole request.
        foreach (var (path, body) in requests)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf(path, player, body));

        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task The_computer_made_players_publish_designs_across_the_levels_once()
    {
        // The computer-made players come with the built-in game data, so this test needs its own
        // server.
        using var seeded = new TestServer(GameData.BuiltIn);
        var player = await seeded.SignUp();
        var list = (await seeded.Ok("/api/blueprintrank/99/all", player)).At("list").AsArray();

        Assert.Equal(BlueprintSeeder.Count, list.Count);
        Assert.True(list.Select(item => item!.Int("level")).Distinct().Count() >= 3);
        Assert.All(list, item => Assert.True(item!.Int("defense") > 0 && item!.Text("name") != "", item!.ToJsonString()));
        var picture = await seeded.Http.GetAsync($"/blueprints/{list[0]!.Text("bpuid")}.jpg");
        Assert.Equal(System.Net.HttpStatusCode.OK, picture.StatusCode);
        Assert.NotEmpty((await seeded.Ok("/command/refresh-market", player)).At("data").AsArray());

        // A restart must find the designs already published; seeding again would make the count at
        // the end grow.
        seeded.Host.Stop();
        seeded.Host.Resume();
        player = await seeded.SignUp("Rook");
        Assert.Equal(list.Count, (await seeded.Ok("/api/blueprintrank/99/all", player)).At("list").AsArray().Count);
    }

    [Fact]
    public void Every_computer_design_has_its_picture_from_the_game_and_no_picture_outlives_its_design()
    {
        var designs = GameData.BuiltIn.Vehicles.Opponents.Keys.Order(StringComparer.Ordinal);

        // Both sides are sorted the same way, so the comparison fails for a design without a
        // picture as well as for a picture without a design.
        Assert.Equal(designs, DesignPictures.Names.Order(StringComparer.Ordinal));
        Assert.All(designs, name => Assert.Equal("image/jpeg", DesignPictures.Of(name)?.ContentType));
    }

    [Fact]
    public async Task A_seeded_blueprint_serves_the_picture_of_its_design()
    {
        using var seeded = new TestServer(GameData.BuiltIn);
        var player = await seeded.SignUp();
        var list = (await seeded.Ok("/api/blueprintrank/99/all", player)).At("list").AsArray();

        // A seeded blueprint bears the name of its design, which is therefore the key to the
        // expected picture.
        foreach (var item in list.OfType<JsonNode>())
        {
            var served = await seeded.Http.GetByteArrayAsync($"/blueprints/{item.Text("bpuid")}.jpg");
            Assert.True(DesignPictures.Of(item.Text("name"))!.Content.SequenceEqual(served), item.Text("name"));
        }
    }

    [Fact]
    public void Stored_bounds_that_are_unset_or_unusable_give_way_to_the_blocks_places()
    {
        // The middle of the blocks is (4, 3). Placed at (10, 3) the shift is (6, 0), so the first
        // block goes from x 2 to 8. Sound bounds from 0 to 6 have their middle at 3 and win over
        // the blocks, which gives a shift of 7 and x 9. Taken as they stand, the largest-float
        // bounds would have their middle at 0 and give 12.
        VehicleBlock[] blocks = [new(1, "Plank", 2f, 2f), new(2, "Plank", 6f, 4f)];
        (string Case, VehicleDocument Design, float X)[] cases =
        [
            ("zero", new(blocks), 8f),
            ("not a number", new(blocks, MinX: float.NaN, MinY: 2f, MaxX: 6f, MaxY: 4f), 8f),
            ("largest", new(blocks, MinX: -float.MaxValue, MinY: 2f, MaxX: float.MaxValue, MaxY: 4f), 8f),
            ("sound", new(blocks, MinX: 0f, MinY: 2f, MaxX: 6f, MaxY: 4f), 9f),
        ];
        foreach (var (name, design, x) in cases)
        {
            // There is no vehicle to merge into and every class is allowed, so only the centring
            // can affect the outcome.
            var (vehicle, _) = Placement.Place(design, (10f, 3f), into: null, _ => true);
            Assert.True(vehicle.Blocks[0].X == x && vehicle.Blocks[0].Y == 2f, name);
        }
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Keys are the block's own connection indexes; the same one given twice would make
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<int, VehicleLink> Links(params (int Own, int Uid, int Index)[] links) =>
        links.ToDictionary(link => link.Own, link => new VehicleLink(link.Uid, link.Index, VehicleLink.Pin));

    private async Task<int> Gold(Account account) => (await server.Document(account)).Int("status.gold");

    /// <summary>
    /// Publishes what stands in hangar1 at that moment, so a test that wants a certain design must
    /// give the vehicle first. The blueprint is private afterwards, and each call costs the account
    /// gold.
    /// </summary>
    private async Task<string> Publish(Account account, string name)
    {
        var reply = await GenerateWithImage(account, name);
        Assert.True(reply.Result == SUCCESS, reply.ToJsonString());
        return reply.Text("bpuid");
    }

    /// <summary>
    /// Returns the raw reply so that a test can expect a refusal. The sent offense, rof and defense
    /// deliberately differ from the 0, 0 and 10 that the server works out, which shows that they
    /// are ignored.
    /// </summary>
    private Task<JsonNode> GenerateWithImage(Account account, string name) => server.Send(
        "/blueprint/generate-with-image",
        TestServer.Form(TestServer.Jpeg,
            ("sid", account.Sid), ("name", "hangar1"), ("bpname", name), ("bpdescription", "Low and wide"),
            ("offense", "12"), ("rof", "3"), ("defense", "40")));
}

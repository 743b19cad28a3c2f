/*
 * Drives the server's account requests from signup to unregistering and checks both the replies
 * and what is kept afterwards. SignUp gives an Account whose uid, password and sid the later
 * requests use; Ok returns the reply of a request that must succeed, ResultOf gives just the
 * result code, and Document reads the player's current state. Time passes only when a test moves
 * the server's Clock, so sessions, daily counts, calendars and maintenance can be checked to the
 * second. Host changes players and settings directly where no request would bring about the wanted
 * state.
 */
using System.Net;
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Accounts.Security;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.GameServer.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so players, settings and clock changes
    /// never carry over from one to another.
    /// </summary>
    private readonly TestServer server = new();

    [Fact]
    public async Task A_new_account_is_ready_for_the_tutorial()
    {
        // Runs on the built-in game data, because the checks below name the items, progress
        // entries and counters that a real new player starts with.
        using var real = new TestServer(GameData.BuiltIn);
        var reply = await real.Ok("/user/signup", body: new
        {
            username = "Aero",
            password = Guid.NewGuid(),
            link = new { service = "local", id = "1", data = new { username = "Player" } },
        });

        Assert.Equal(real.Clock.UnixNow, reply.Int("time"));
        Assert.Matches("^[a-z0-9]{1,16}$", reply.Text("uid"));
        Assert.Equal((reply.Text("uid"), ""), (reply.Text("data.uid"), reply.Text("data.cuid")));
        Assert.Null(reply.At("data")["transferCode"]);
        Assert.Equal(("", 0, ""), (reply.Text("data.clan.name"), reply.Int("data.clan.level"), reply.Text("data.clan.badge")));
        // The signup was posted by hand to control its body, so the account is put together from
        // the reply. The password stays empty, as the sid is enough for the request that follows.
        var account = new Account(reply.Text("uid"), "", reply.Text("sid"));
        Assert.Empty((await real.Ok("/bookmarks/get", account)).At("data").AsObject());

        var status = reply.At("data.status");
        Assert.Equal((0, -1), (status.Int("tutorialPhase"), status.Int("dailyReward")));
        Assert.Equal(("hangar1", "hangar1"), (status.Text("slot"), status.Text("slotDefense")));
        Assert.All(["battlelog", "battlelogFriendly", "battlelogClan"], list => Assert.Empty(status.At(list).AsArray()));
        Assert.True(status.Int("inventory.Wheel2.unlocked") > 0 && status.Int("inventory.Frame2x4.upgradepoint") > 0);
        Assert.All(["GoldMine", "SupplyDepot"], key => Assert.Equal(key, status.Text($"progress.{key}.key")));
        Assert.Equal(real.Clock.UnixNow, status.Int("progress.GoldMine.starttime"));
        Assert.All(
            ["BonusBox", "BoxSlotUnlockSkip", "ResearchDocumentSkip"],
            key => Assert.True(status.Int($"dailyCounters.{key}.count") > 0));
    }

    /// <summary>
    /// Grasshopper and Scunthorpe hold a bad word inside a harmless one and must pass, while
    /// BigAss99 must not. On length, the 11 characters of Grasshopper pass and the 13 of
    /// ThirteenChars fail.
    /// </summary>
    [Theory]
    [InlineData("Grasshopper", SUCCESS)]
    [InlineData("Scunthorpe", SUCCESS)]
    [InlineData("전차'; --", SUCCESS)]
    [InlineData("BigAss99", BAD_WORD)]
    [InlineData("xxFUCKxx", BAD_WORD)]
    [InlineData("  ", INVALID_PARAMETER)]
    [InlineData("ThirteenChars", INVALID_PARAMETER)]
    [InlineData("<size=999>A", INVALID_PARAMETER)]
    [InlineData("Two\nlines", INVALID_PARAMETER)]
    public async Task A_name_is_judged_alike_at_signup_and_at_renaming(string username, int result)
    {
        var account = await server.SignUp("Aero");

        Assert.Equal(result, await server.ResultOf("/user/signup", body: new { username, account.Password }));
        // For an accepted name, the signup above has just created another player with it, so this
        // also shows that two players may share a name.
        Assert.Equal(result, await server.ResultOf("/user/changename", account, new { username }));
        Assert.Equal(result == SUCCESS ? username : "Aero", (await server.Document(account)).Text("username"));
    }

    [Fact]
    public async Task Sessions_outlast_a_second_login_and_an_hour_away_but_not_a_day()
    {
        var first = await server.SignUp();
        // The same account under the sid of its second login, which gives two sessions to compare.
        var second = first with { Sid = (await server.LogIn(first)).Text("sid") };

        server.Clock.Now += TimeSpan.FromHours(20);
        await server.Ok("/user/resume", first);
        // The resume renewed only the first session. It has now been idle for 20 hours and still
        // works, while the second has been idle for 40 and has ended.
        server.Clock.Now += TimeSpan.FromHours(20);

        await server.Ok("/user/touch", first);
        Assert.Equal(SESSION_FAILED, await server.ResultOf("/user/touch", second));
    }

    [Fact]
    public async Task Guessing_a_password_is_held_off_without_inviting_a_reset()
    {
        var account = await server.SignUp();
        // The guesses are sent together, so the limit has to hold for simultaneous requests too:
        // exactly MostGuesses of them are judged, and the other five are turned away with a
        // different result.
        var guesses = await Task.WhenAll(Enumerable.Range(0, GuessLimiter.MostGuesses + 5)
            .Select(_ => server.LogIn(account with { Password = "wrong" })));

        Assert.Equal(GuessLimiter.MostGuesses, guesses.Count(reply => reply.Result == AUTHENTICATION));
        // Even the right password is turned away now, and with UNKNOWN, since AUTHENTICATION would
        // tell the player that the password is wrong.
        Assert.Equal(UNKNOWN, (await server.LogIn(account)).Result);

        server.Clock.Now += GuessLimiter.Window;
        Assert.Equal(SUCCESS, (await server.LogIn(account)).Result);
    }

    [Fact]
    public async Task Secrets_are_neither_stored_nor_shown_to_others()
    {
        var account = await server.SignUp();
        var code = (await server.Ok("/transfer/take-out", account)).Text("data");

        server.Host.EditPlayer(account.Uid, player => player.Status.Gold = 5000);
        var cuid = (await server.Ok("/clan/create", account, new { clanname = "Cogs", clandescription = "", type = 1 }))
            .Text("data.cuid");
        var invitecode = (await server.Ok("/clan/get", account, new { cuid })).Text("data.invitecode");

        var profile = await server.Ok("/user/other", await server.SignUp(), new { account.Uid });

        // Shows first that the profile has real content, so that the missing secrets below cannot
        // be due to an empty reply.
        Assert.Equal((1, "Cogs"), (profile.Int("data.status.inventory.Plank.level"), profile.Text("data.clan.name")));
        Assert.All(
            [code, account.Sid, account.Password, invitecode],
            secret => Assert.DoesNotContain(secret, profile.ToJsonString()));
        // Only the sid and the password are looked for in the stored data; the transfer code and
        // the invite code are checked against the profile alone.
        Assert.All([account.Sid, account.Password], secret => Assert.DoesNotContain(secret, server.Dump()));
    }

    [Fact]
    public async Task Midnight_renews_the_daily_counts_and_the_month_end_the_monthly_ones()
    {
        var account = await server.SignUp();
        server.Host.EditPlayer(account.Uid, player =>
        {
            // A used-up counter and one purchase in each limit, so that a renewal shows as a count
            // above zero and as emptied limits.
            player.Status.DailyCounters[DailyCounter.BonusBox] = new DailyCounter(0, Count: 0);
            player.Status.LimitPerDay["Crate"] = player.Status.LimitPerMonth["Crate"] = 1;
        });

        // The waits imply a clock that starts at noon on the last day but one of a month: one
        // second before midnight nothing has changed, and the second after it renews the daily
        // counts alone. The midnight a day later also ends the month.
        Assert.Equal((false, 1, 1), await After(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1)));
        Assert.Equal((true, 0, 1), await After(TimeSpan.FromSeconds(1)));
        await After(TimeSpan.FromHours(12));
        Assert.Equal((true, 0, 0), await After(TimeSpan.FromHours(12)));
        // Crate has a purchase limit but is no daily counter, so it cannot be refreshed as one.
        Assert.Equal(
            INVALID_PARAMETER, await server.ResultOf("/command/refresh-dailycounter", account, new { key = "Crate" }));

        // Moves the clock, then reads the counter both from the document and through the refresh
        // request, which must agree. Daily and Monthly are the numbers of entries left in the two
        // limits, not the purchases made.
        async Task<(bool HasBonusBoxes, int Daily, int Monthly)> After(TimeSpan wait)
        {
            server.Clock.Now += wait;
            var status = (await server.Document(account)).At("status");
            var counter =
                await server.Ok("/command/refresh-dailycounter", account, new { key = DailyCounter.BonusBox });
            Assert.Equal(status.Int("dailyCounters.BonusBox.count"), counter.Int("count"));
            return (
                status.Int("dailyCounters.BonusBox.count") > 0,
                status.At("limitPerDay").AsObject().Count,
                status.At("limitPerMonth").AsObject().Count);
        }
    }

    [Fact]
    public async Task The_first_login_of_a_day_stays_marked_until_the_next_login_after_the_tutorial()
    {
        var account = await server.SignUp();
        Assert.True((bool)(await server.Document(account)).At("status.dau"));
        Assert.True((bool)(await server.LogIn(account)).At("data.status.dau"));

        // Finishing the tutorial does not clear the mark by itself; the login after it does.
        // Before that, logging in again left the mark standing.
        await server.Ok("/command/set-tutorial-phase", account, new { phase = 999 });
        Assert.True((bool)(await server.Document(account)).At("status.dau"));
        Assert.False((bool)(await server.LogIn(account)).At("data.status.dau"));

        server.Clock.Now += TimeSpan.FromHours(13);
        // A touch on the new day must not use up the mark, which belongs to the next login.
        await server.Ok("/user/touch", account);

        Assert.True((bool)(await server.LogIn(account)).At("data.status.dau"));
    }

    [Fact]
    public async Task The_calendars_move_on_once_at_the_first_login_of_each_day_and_give_their_boxes()
    {
        // The game's own calendars: seven login days, and an event of five that runs through 2027.
        using var calendars = new TestServer(GameData.BuiltIn);
        calendars.Clock.Now = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);
        var account = await calendars.SignUp();

        // Midnight passes during a session, then the day's logins follow, and the cycle starts again after its end.
        (TimeSpan Wait, bool LogIn, int Day, int EventDays)[] steps =
        [
            (TimeSpan.FromHours(13), false, -1, 0),
            (TimeSpan.Zero, true, 0, 1),
            (TimeSpan.FromHours(1), true, 0, 1),
            (TimeSpan.FromHours(12), true, 0, 1),
            (TimeSpan.FromHours(11), true, 1, 2),
            (TimeSpan.FromHours(12), true, 1, 2),
            (TimeSpan.FromHours(12), true, 2, 3),
        ];
        // From noon on the first day, the waits put the logins at 01:00, 02:00 and 14:00 on the
        // second day, 01:00 and 13:00 on the third and 01:00 on the fourth. Only the first login
        // of each day moves the calendars.
        foreach (var (wait, logIn, day, eventDays) in steps)
        {
            calendars.Clock.Now += wait;
            // Read after the clock has moved but before the login, so that a difference in gold or
            // gems comes from the login alone.
            var before = await Status();
            var status = logIn ? (await calendars.LogIn(account)).At("data.status") : await Status();
            Assert.Equal((day, eventDays), (status.Int("dailyReward"), status.Int("eventReward.count")));

            // Every day of both calendars gives something, and nothing else does.
            var isNewDay = day != before.Int("dailyReward") || eventDays != before.Int("eventReward.count");
            var (gold, gem) = (status.Int("gold") - before.Int("gold"), status.Int("gem") - before.Int("gem"));
            Assert.Equal(isNewDay, gold > 0 || gem > 0);
            Assert.Equal(status.ToJsonString(), (await Status()).ToJsonString());
        }

        async Task<JsonNode> Status() => (await calendars.Document(account)).At("status");
    }

    [Fact]
    public async Task A_maintenance_is_announced_then_keeps_players_out_then_is_forgotten()
    {
        var account = await server.SignUp();
        var start = server.Clock.Now.AddMinutes(5);
        server.Host.Settings = new() { Maintenance = new(start, start.AddHours(1)) };

        var notice = (await server.Ok("/user/touch", account)).At("maintenance");
        Assert.Equal((0, server.Clock.UnixNow + 300), (notice.Int("state"), notice.Int("start")));

        // The start itself already belongs to the maintenance. The version check still answers,
        // while requests with a session, logins and signups are refused and told the end, 3600
        // seconds away.
        server.Clock.Now = start;
        await server.Ok("/version-check", body: new { version = "5.0.0" });
        JsonNode[] refusals =
        [
            await server.Post("/user/touch", account),
            await server.LogIn(account),
            await server.Post("/user/signup", body: new { username = "Volt", account.Password }),
        ];
        Assert.All(refusals, reply =>
            Assert.Equal((MAINTENANCE, server.Clock.UnixNow + 3600), (reply.Result, reply.Int("maintenance.end"))));

        // The end no longer belongs to it: the setting is still in place, yet the notice is gone
        // at that very second.
        server.Clock.Now = start.AddHours(1);
        Assert.Null((await server.Ok("/user/touch", account))["maintenance"]);
    }

    [Fact]
    public async Task Developer_requests_need_the_setting()
    {
        var account = await server.SignUp();
        Assert.Equal(
            AUTHENTICATION, await server.ResultOf("/command/dev-set-tutorial-phase", account, new { phase = 5 }));

        // The setting is changed on the running server and holds from the next request, with the
        // same session.
        server.Host.Settings = new() { DeveloperMode = true };
        await server.Ok("/command/dev-set-tutorial-phase", account, new { phase = 5 });

        Assert.Equal(5, (await server.Document(account)).Int("status.tutorialPhase"));
    }

    [Fact]
    public async Task Unregistering_leaves_nothing_behind()
    {
        var account = await server.SignUp();
        // Each of these requests gives the server something more to keep for the account, so the
        // empty dump below covers more than the player's own document.
        await server.Ok("/transfer/take-out", account);
        await server.Ok("/user/opinion", account, new { message = "Goodbye" });
        await server.Ok("/user/link", account, new { service = "local", id = "1" });
        await server.Send("/blueprint/upload-temp-image", TestServer.Form(TestServer.Jpeg, ("sid", account.Sid)));

        await server.Ok("/user/unregister", account, new { accessToken = "", os = "android" });

        Assert.Empty(server.Dump());
        Assert.Equal(AUTHENTICATION, (await server.LogIn(account)).Result);
    }

    [Fact]
    public async Task A_profile_picture_is_served_to_anyone_and_shown_on_the_profile_page()
    {
        // The ampersand and the quotes show whether the profile page encodes the name for HTML.
        var account = await server.SignUp("R&D \"1\"");
        var path = $"/users/{account.Uid}-hangar1.jpg";
        // Six bytes from the start of the PNG signature are enough to be accepted. The path ends
        // in .jpg, but the picture must come back as image/png, so the type follows the content
        // and not the name.
        byte[] png = [0x89, .. "PNG\r\n"u8];
        Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet(path));

        Assert.Equal(SUCCESS, await Upload(png));
        // The refused upload must also leave the earlier picture in place, which the download
        // below confirms.
        Assert.Equal(INVALID_PARAMETER, await Upload([.. "<script>"u8]));

        using var picture = await server.Http.GetAsync(path);
        Assert.Equal(png, await picture.Content.ReadAsByteArrayAsync());
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);

        var page = await server.Http.GetStringAsync($"/html/users/{account.Uid}");
        Assert.Contains("R&amp;D &quot;1&quot;", page);
        Assert.Contains(path, page);

        async Task<int> Upload(byte[] file) => (await server.Send(
            "/user/upload-profile-image", TestServer.Form(file, ("sid", account.Sid), ("name", "hangar1")))).Result;
    }

    public void Dispose() => server.Dispose();
}

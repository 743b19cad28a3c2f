/*
 * Checks the life of a box in its slot: it is won in a match, starts unlocking, and is opened when
 * its time is up or earlier for gems, while an advert can shorten the wait. Only one slot unlocks
 * at a time, and opening it pays the contents and frees the slot. Tests place known boxes directly
 * into the player's document, because the grade of a won box is drawn. Resent requests must repeat
 * their reply, and refused ones must leave the stored state as it was.
 */
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.GameServer.Tests;

public sealed class BoxSlotTests : IDisposable
{
    // The sample box: grade 1 of the first league, 30 gold and 4 points for a class of rarity 1, unlocked in 180 s.
    private const string SampleBox = "Box.1.1";

    private readonly TestServer server = new();

    [Fact]
    public async Task A_won_box_waits_in_a_slot_and_opens_once_for_the_gems_of_its_time_left()
    {
        var (player, rival) = (await server.SignUp("Keeper"), await server.SignUp("Rival"));
        await server.StartBattle(player, "Match", rival.Uid);
        var won = (await server.EndBattle(player, "Match", result: 1)).At("boxSlot");
        Assert.Equal((0, 1), (won.Int("slot"), won.Int("level")));
        Assert.InRange(won.Int("grade"), 1, 7);

        // The sample table has only grade 1, so the test puts its own box beside the won one.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.BoxSlot["boxslot_1"] = new(1, SampleBox, 1, 1));
        var started = await server.Ok("/command/start-box-slot-unlock", player, new { slotid = "boxslot_1" });
        Assert.Equal((server.Clock.UnixNow, 180), (started.Int("start"), started.Int("progress.duration")));
        // A resent start repeats the reply and is not refused as a second unlock.
        var resent = await server.Ok("/command/start-box-slot-unlock", player, new { slotid = "boxslot_1" });
        Assert.True(JsonNode.DeepEquals(started, resent), resent.ToJsonString());
        // The other box has to wait while slot 1 is unlocking.
        Assert.Equal(
            INVALID_PARAMETER, await server.ResultOf("/command/start-box-slot-unlock", player, new { slotid = "boxslot_0" }));

        var before = await server.Document(player);
        var opened = await server.Ok("/command/complete-box-slot-unlock", player, new { slotid = "boxslot_1", useGem = true });
        // By now the slot is empty, yet the resent request gets the same reply, and the gem count
        // below shows that it was charged once.
        var again = await server.Ok("/command/complete-box-slot-unlock", player, new { slotid = "boxslot_1", useGem = true });
        Assert.True(JsonNode.DeepEquals(opened, again), again.ToJsonString());

        var after = await server.Document(player);
        var points = opened.At("box.upgradepoints").AsArray().Single()!;
        Assert.Equal(
            (1, 30, "Plank", 4),
            (opened.Int("box.grade"), opened.Int("box.gold"), points.Text("bcid"), points.Int("count")));
        // The box gives its 30 gold, and the whole 180 seconds still to run cost 1 gem.
        Assert.Equal(
            (before.Int("status.gold") + 30, before.Int("status.gem") - 1),
            (after.Int("status.gold"), after.Int("status.gem")));
        Assert.Equal((after.Int("status.gold"), after.Int("status.gem")), (opened.Int("gold"), opened.Int("gem")));
        Assert.Equal(4, after.Int("status.inventory.Plank.upgradepoint"));
        // Both the slot and its progress entry must go; a progress entry left behind would still
        // count as a running unlock.
        Assert.Null(after["status"]!["boxSlot"]!["boxslot_1"]);
        Assert.Null(after["status"]!["progress"]!["boxslot_1"]);

        // Now that nothing unlocks, the won box may start.
        Assert.Equal(SUCCESS, await server.ResultOf("/command/start-box-slot-unlock", player, new { slotid = "boxslot_0" }));
    }

    [Fact]
    public async Task A_refused_slot_command_changes_nothing()
    {
        var player = await server.SignUp();
        var now = server.Clock.UnixNow;
        // Slot 0 waits, slot 1 has its full 300 seconds to run, and slot 2 is empty. With no gems
        // and no advert skips left, neither way of shortening the wait is open.
        server.Host.EditPlayer(player.Uid, mine =>
        {
            mine.Status.Gem = 0;
            mine.Status.BoxSlot["boxslot_0"] = new(0, SampleBox, 1, 1);
            mine.Status.BoxSlot["boxslot_1"] = new(1, SampleBox, 1, 1, Start: now);
            mine.Status.Progress["boxslot_1"] = new("boxslot_1", now, Duration: 300);
            mine.Status.DailyCounters[DailyCounter.BoxSlotUnlockSkip] = new(now, 0);
        });
        (string Path, object Body)[] refused =
        [
            ("/command/complete-box-slot-unlock", new { slotid = "boxslot_0" }),
            ("/command/complete-box-slot-unlock", new { slotid = "boxslot_1", useGem = true }),
            ("/command/complete-box-slot-unlock", new { slotid = "boxslot_2", useGem = true }),
            ("/command/start-box-slot-unlock", new { slotid = "boxslot_2" }),
            ("/command/start-box-slot-unlock", new { slotid = "boxslot_0" }),
            ("/command/skip-box-slot-unlock-ad", new { slotid = "boxslot_0" }),
            ("/command/skip-box-slot-unlock-ad", new { slotid = "boxslot_1" }),
            ("/command/start-box-slot-unlock", new { slotid = "boxslot_3" }),
        ];

        var before = server.Dump();
        // In order: slot 0 has not been started, slot 1 cannot be paid for, and slot 2 is empty
        // for both opening and starting. Slot 0 cannot start beside the running slot 1, nor be
        // skipped while it is not running. Slot 1 has no skips left today, and boxslot_3 lies
        // beyond the three slots.
        foreach (var (path, body) in refused)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf(path, player, body));

        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task An_advert_takes_its_time_off_the_timer_and_a_full_row_of_slots_takes_no_box()
    {
        var (player, rival) = (await server.SignUp("Keeper"), await server.SignUp("Rival"));
        server.Host.EditPlayer(player.Uid, mine =>
        {
            // Fills all three slots, numbered 0 to 2.
            for (var slot = 0; slot < 3; slot++)
                mine.Status.BoxSlot[$"boxslot_{slot}"] = new(slot, SampleBox, 1, 1);
        });
        await server.Ok("/command/start-box-slot-unlock", player, new { slotid = "boxslot_2" });
        var skipped = await server.Ok("/command/skip-box-slot-unlock-ad", player, new { slotid = "boxslot_2" });

        var document = await server.Document(player);
        var skip = 1800;
        Assert.Equal(4, skipped.Int("count"));
        // The skip works by moving the start 1800 seconds back, in the progress entry and the slot
        // alike. With a duration of 180 the unlock then ended 1620 seconds ago.
        Assert.Equal(
            (server.Clock.UnixNow - skip, server.Clock.UnixNow - skip),
            (document.Int("status.progress.boxslot_2.starttime"), document.Int("status.boxSlot.boxslot_2.start")));

        // Its time is up, so it opens without gems.
        Assert.Equal(SUCCESS, await server.ResultOf("/command/complete-box-slot-unlock", player, new { slotid = "boxslot_2" }));

        // Opening freed slot 2, so it is filled again to make the row full before the match.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.BoxSlot["boxslot_2"] = new(2, SampleBox, 1, 1));
        await server.StartBattle(player, "Match", rival.Uid);
        var won = await server.EndBattle(player, "Match", result: 1);
        // The win is still accepted and answered; the reply just carries no box.
        Assert.Null(won["boxSlot"]);
    }

    public void Dispose() => server.Dispose();
}

/*
 * Checks the two extra boxes a player can earn: a bonus box after a won match, which goes into a
 * free slot, and a secret box after a slot's opening, which pays out at once. Both are claimed by
 * a request of their own, and repeating the claim must return the same reply without paying again.
 * The refused cases compare the stored state before and after. The box table is replaced by one
 * with fixed amounts, so that payments can be checked exactly.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.GameServer.Tests;

public sealed class BonusBoxTests : IDisposable
{
    // Grade 1 gives 30 gold, and the secret box 7 gold and 2 gems.
    private static readonly GameData Data = SampleData.With(("boxes.json", """
        {
          "1": { "BoxRarity": 1, "GoldMin": 30, "GoldMax": 30 },
          "101": { "GoldMin": 7, "GoldMax": 7, "GemMin": 2, "GemMax": 2 }
        }
        """));

    private readonly TestServer server = new(Data);

    [Fact]
    public async Task A_won_match_brings_one_bonus_box_into_a_free_slot_however_often_it_is_asked_for()
    {
        var (player, rival) = (await server.SignUp("Keeper"), await server.SignUp("Rival"));
        await server.StartBattle(player, "Match", rival.Uid);
        await server.EndBattle(player, "Match", result: 1);

        var bonus = await server.Ok("/command/get-win-bonusbox", player, new { channel = 0 });
        var again = await server.Ok("/command/get-win-bonusbox", player, new { channel = 0 });
        // The second request answers with the first one's box, where a new draw could differ.
        Assert.True(JsonNode.DeepEquals(bonus, again), again.ToJsonString());
        // Slot 0 already holds the box of the match itself, so the bonus lands in slot 1.
        Assert.Equal((1, 1), (bonus.Int("boxSlot.slot"), bonus.Int("boxSlot.level")));
        Assert.InRange(bonus.Int("boxSlot.grade"), 1, 7);

        var document = await server.Document(player);
        // Exactly two slots are filled, so the repeated request did not add a third box.
        Assert.Equal(
            ["boxslot_0", "boxslot_1"],
            document.At("status.boxSlot").AsObject().Select(slot => slot.Key).Order());
        Assert.Equal(bonus.Text("boxSlot.box"), document.Text("status.boxSlot.boxslot_1.box"));
    }

    [Fact]
    public async Task No_bonus_box_follows_anything_but_a_won_match_with_a_slot_free()
    {
        var (player, rival) = (await server.SignUp("Keeper"), await server.SignUp("Rival"));
        (string Type, int Result, int SlotsTaken)[] cases =
        [
            ("Match", -1, 0),
            ("Match", 0, 0),
            ("Friendly", 1, 0),
            ("Match", 1, 3),
        ];
        // Refused before any match has been played, too.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/get-win-bonusbox", player, new { channel = 0 }));
        // Each case breaks one condition: the first two matches are not won, the third is won but
        // of the wrong type, and the last is a proper win with all three slots taken.
        foreach (var (type, result, taken) in cases)
        {
            // The slots are reset for each case, so that boxes left from an earlier one cannot be
            // the reason for a refusal.
            server.Host.EditPlayer(player.Uid, mine =>
            {
                mine.Status.BoxSlot.Clear();
                for (var slot = 0; slot < taken; slot++)
                    mine.Status.BoxSlot[$"boxslot_{slot}"] = new(slot, "Box.1.1", 1, 1);
            });
            await server.StartBattle(player, type, rival.Uid);
            await server.EndBattle(player, type, result);

            // Read after the match, which may itself change the document; only the refused claim
            // lies between the two readings.
            var before = await server.Document(player);
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/get-win-bonusbox", player, new { channel = 0 }));
            Assert.True(JsonNode.DeepEquals(before, await server.Document(player)), $"{type} {result} {taken}");
        }
    }

    [Fact]
    public async Task A_secret_box_follows_a_slots_opening_once_and_only_while_some_are_left_today()
    {
        var player = await server.SignUp();
        // Without a slot opened beforehand there is no claim to a secret box.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/get-bonusbox", player, new { channel = 0 }));

        var opened = await OpenSlotBox(player, bonusBoxesLeft: 1);
        Assert.Equal(1, opened.Int("bonusbox"));
        // Read after the slot's opening, so that the gold of the opened box does not count in the
        // difference below.
        var before = await server.Document(player);
        var secret = await server.Ok("/command/get-bonusbox", player, new { channel = 0 });
        var again = await server.Ok("/command/get-bonusbox", player, new { channel = 0 });
        Assert.True(JsonNode.DeepEquals(secret, again), again.ToJsonString());

        var after = await server.Document(player);
        Assert.Equal((101, 7, 2, 0), (secret.Int("box.grade"), secret.Int("box.gold"), secret.Int("box.gem"), secret.Int("bonusbox")));
        // The 7 gold and 2 gems are added once although the box was asked for twice, and the day's
        // count falls from 1 to 0.
        Assert.Equal(
            (before.Int("status.gold") + 7, before.Int("status.gem") + 2, 0),
            (after.Int("status.gold"), after.Int("status.gem"), after.Int("status.dailyCounters.BonusBox.count")));
        // These are the player's totals after the payment, unlike the amounts inside the box
        // checked above.
        Assert.Equal((after.Int("status.gold"), after.Int("status.gem")), (secret.Int("gold"), secret.Int("gem")));

        // The next opening may be followed again, but none are left today.
        await OpenSlotBox(player, bonusBoxesLeft: 0);
        var dump = server.Dump();
        // The new opening also ends the repeating of the earlier reply: the same request is now
        // refused.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/get-bonusbox", player, new { channel = 0 }));
        Assert.Equal(dump, server.Dump());
    }

    /// <summary>
    /// Puts a box whose time is up into slot 0, sets how many secret boxes are left today, and
    /// opens the slot through the endpoint. The unlock began 1000 seconds ago and takes 300, so no
    /// gems are needed.
    /// </summary>
    private async Task<JsonNode> OpenSlotBox(Account player, int bonusBoxesLeft)
    {
        // Its timer ran out a while ago.
        var (now, began) = (server.Clock.UnixNow, server.Clock.UnixNow - 1000);
        // The start is kept in both the slot and its progress entry, so both get the same value.
        server.Host.EditPlayer(player.Uid, mine =>
        {
            mine.Status.BoxSlot["boxslot_0"] = new(0, "Box.1.1", 1, 1, Start: began);
            mine.Status.Progress["boxslot_0"] = new("boxslot_0", began, Duration: 300);
            mine.Status.DailyCounters[DailyCounter.BonusBox] = new(now, bonusBoxesLeft);
        });
        return await server.Ok("/command/complete-box-slot-unlock", player, new { slotid = "boxslot_0" });
    }

    public void Dispose() => server.Dispose();
}

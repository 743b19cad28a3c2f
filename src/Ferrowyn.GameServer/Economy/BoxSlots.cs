using System.Globalization;

namespace Ferrowyn.GameServer.Economy;

/// <summary>
/// The three slots in which won boxes wait. A slot's key, "boxslot_" and its number, also names its unlock timer
/// among the player's progress entries.
/// </summary>
internal sealed class BoxSlots(GameData data, Database database, BoxOpener opener, Call call)
{
    public const int Count = 3;

    public static string KeyOf(int slot) => string.Create(CultureInfo.InvariantCulture, $"boxslot_{slot}");

    /// <summary>Puts a box of the grade into the first free slot.</summary>
    /// <returns>The slot's entry; null when every slot is taken.</returns>
    public BoxSlotItem? Grant(Player player, int grade)
    {
        var slots = player.Status.BoxSlot;
        for (var slot = 0; slot < Count; slot++)
        {
            var key = KeyOf(slot);
            if (slots.ContainsKey(key))
                continue;

            var item = new BoxSlotItem(slot, opener.IdFor(grade, player.Status.Rating), Level(player), grade);
            slots[key] = item;
            player.Status.Progress.Remove(key);

            // A completion resent for this slot from now on asks about the new box.
            database.Execute($"DELETE FROM box_openings WHERE uid = {player.Uid} AND slotid = {key}");
            return item;
        }

        return null;
    }

    /// <summary>Starts a slot's timer. A start sent again gets the timer that runs.</summary>
    public (int Start, ProgressItem Timer) Start(Player player, string slotid)
    {
        var item = Find(player, slotid);
        if (player.Status.Progress.GetValueOrDefault(slotid) is { } running)
            return (item.Start, running);

        // One box unlocks at a time.
        if (Unlocking(player) is not null)
            throw RefusalException.Invalid("Another box is being unlocked.");

        var timer = new ProgressItem(slotid, call.Now, UnlockSeconds(item));
        player.Status.Progress[slotid] = timer;
        player.Status.BoxSlot[slotid] = item with { Start = call.Now };
        return (call.Now, timer);
    }

    /// <returns>The advert skips left today.</returns>
    public int SkipByAd(Player player, string slotid)
    {
        var item = Find(player, slotid);
        if (player.Status.Progress.GetValueOrDefault(slotid) is not { } timer)
            throw RefusalException.Invalid("The box is not being unlocked.");

        var counters = player.Status.DailyCounters;
        var skips = counters.GetValueOrDefault(DailyCounter.BoxSlotUnlockSkip);
        if (skips is not { Count: > 0 })
            throw RefusalException.Invalid("No advert skips are left today.");

        var skip = data.Variables.BoxADSkipTime;
        player.Status.Progress[slotid] = timer with { StartTime = timer.StartTime - skip };
        player.Status.BoxSlot[slotid] = item with { Start = item.Start - skip };
        counters[DailyCounter.BoxSlotUnlockSkip] = skips with { Count = skips.Count - 1 };
        return skips.Count - 1;
    }

    /// <summary>
    /// Opens a slot's box once its timer has run out, or at once for the gems that the time left is worth. A
    /// completion sent again, after its reply was lost, gets the first reply and is charged nothing.
    /// </summary>
    public RawJson Complete(Player player, string slotid, bool useGem)
    {
        if (!player.Status.BoxSlot.ContainsKey(slotid) && Earlier(player, slotid) is { } earlier)
            return earlier;

        var item = Find(player, slotid);
        var left = Remaining(player, slotid);
        if (left > 0)
        {
            if (!useGem)
                throw RefusalException.Invalid("The box is still locked.");

            var gems = GemPrices.ForSeconds(left, data.Variables.TimeLinearRate);
            if (gems > player.Status.Gem)
                throw RefusalException.Invalid("There are not enough gems.");

            player.Status.Gem -= gems;
        }

        var box = opener.Open(player, item.Box);
        player.Status.BoxSlot.Remove(slotid);
        player.Status.Progress.Remove(slotid);
        var bonus = player.Status.DailyCounters.GetValueOrDefault(DailyCounter.BonusBox)?.Count ?? 0;
        var reply = RawJson.Of(new
        {
            slotid,
            box,
            gold = player.Status.Gold,
            gem = player.Status.Gem,
            bonusbox = bonus,
        });
        database.Execute($"""
            REPLACE INTO box_openings (uid, slotid, reply) VALUES ({player.Uid}, {slotid}, {reply.Text})
            """);
        BonusBoxes.Offer(database, player, slotid);
        return reply;
    }

    /// <summary>Seconds left: a box not started has its whole unlock time left.</summary>
    private int Remaining(Player player, string slotid) =>
        player.Status.Progress.GetValueOrDefault(slotid) is { } timer
            ? int.Max(timer.StartTime + timer.Duration - call.Now, 0)
            : UnlockSeconds(Find(player, slotid));

    private BoxSlotItem? Unlocking(Player player) => player.Status.BoxSlot.Values.FirstOrDefault(item =>
        player.Status.Progress.GetValueOrDefault(KeyOf(item.Slot)) is { } timer
        && timer.StartTime + timer.Duration > call.Now);

    private RawJson? Earlier(Player player, string slotid) => database.First(
        $"SELECT reply FROM box_openings WHERE uid = {player.Uid} AND slotid = {slotid}",
        row => new RawJson(row.GetString(0)));

    private static BoxSlotItem Find(Player player, string slotid) =>
        player.Status.BoxSlot.GetValueOrDefault(slotid) ?? throw RefusalException.Invalid("The box slot is empty.");

    private int UnlockSeconds(BoxSlotItem item)
    {
        var times = data.Variables.BoxRarityUnlockTime;
        var rarity = data.Boxes.GetValueOrDefault(item.Box)?.BoxRarity ?? 0;
        return times.IsEmpty ? 0 : times[int.Clamp(rarity, 0, times.Length - 1)];
    }

    private int Level(Player player) => Levels.Of(player.Status.Rating, data.Variables.RatingLevels.AsSpan());
}

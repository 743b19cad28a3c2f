/*
 * Turns the box slot commands into calls on BoxSlots, which changes the player's status and throws
 * RefusalException to refuse. A box is started, may have its wait cut by adverts, and is then
 * completed; completing with gems works without a start too.
 */
namespace Ferrowyn.GameServer.Economy;

/// <summary>Unlocking and opening the boxes that wait in the box slots.</summary>
internal static class BoxSlotEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/start-box-slot-unlock", (Player player, SlotBody body, BoxSlots slots) =>
        {
            var (start, timer) = slots.Start(player, body.Slotid);
            return Reply.Ok(new { body.Slotid, start, progress = timer });
        });

        // Only announces the advert: the skip itself is booked when it has been watched.
        app.MapCommand("/command/skip-box-slot-unlock-ad-ready", (Player _) => Reply.Ok());

        // Needs a timer from an earlier start; the count returned is the skips left today.
        app.MapCommand("/command/skip-box-slot-unlock-ad", (Player player, SlotBody body, BoxSlots slots) =>
            Reply.Ok(new { body.Slotid, count = slots.SkipByAd(player, body.Slotid) }));

        // UseGem matters only while time is left: once the timer has run out, no gems are taken.
        app.MapCommand("/command/complete-box-slot-unlock", (Player player, CompleteBody body, BoxSlots slots) =>
            Reply.Ok(slots.Complete(player, body.Slotid, body.UseGem)));
    }

    private sealed record SlotBody(string Slotid) : ICheckedBody
    {
        public string? FindFault() => IsSlotKey(Slotid) ? null : "There is no such box slot.";
    }

    private sealed record CompleteBody(string Slotid, bool UseGem = false) : ICheckedBody
    {
        public string? FindFault() => IsSlotKey(Slotid) ? null : "There is no such box slot.";
    }

    private static bool IsSlotKey(string slotid)
    {
        // With a Count of 3, "boxslot_0" to "boxslot_2" pass, while "boxslot_3" and "boxslot_00"
        // do not.
        for (var slot = 0; slot < BoxSlots.Count; slot++)
        {
            if (slotid == BoxSlots.KeyOf(slot))
                return true;
        }

        return false;
    }
}

/*
 * Builds a list of localised messages with delays in seconds; it schedules nothing itself. Plan
 * makes a fresh instance and runs four planners, each adding to the shared list. They also share a
 * counter that spaces out things already waiting, so the order of the planners decides which of
 * those comes first.
 */
using System.Globalization;

namespace Ferrowyn.Game.Frame;

/// <summary>Works out what to remind a player of who leaves now, and after how many seconds.</summary>
internal sealed class Reminders
{
    private readonly List<(string Message, int Seconds)> planned = [];
    /// <summary>
    /// Raised before it is used: with a MissingNotificationTime of 600, the first waiting thing
    /// gets 600 seconds and the second 1200.
    /// </summary>
    private int stackedCount;

    public static List<(string Message, int Seconds)> Plan(User player)
    {
        var reminders = new Reminders();
        reminders.PlanSupplyBox();
        reminders.PlanGold();
        reminders.PlanUpgradePoints(player.GetProgress());
        reminders.PlanBoxSlots(player.document.status.boxSlot);
        return reminders.planned;
    }

    private void PlanSupplyBox()
    {
        const string forgotten = "Notification:Forget to open a supply box?";
        // Above zero the box is still to come, at zero it is waiting, and a negative value plans
        // nothing.
        var remaining = SupplyDepot.GetRemained();
        if (remaining > 0)
        {
            Add("Notification:Time to get a supply box", remaining);
            Add(forgotten, remaining + Util.Time.day);
        }
        else if (remaining == 0)
        {
            AddWithRepeat(L.Get(forgotten), NextStackedDelay());
        }
    }

    private void PlanGold()
    {
        if (Plant.GetRemained(Resource.Type.Gold) is var remaining and > 0)
            Add("Notification:GoldFull", remaining);
    }

    private void PlanUpgradePoints(User.Progress progress)
    {
        const string completed = "Notification:UpgradePointCompleted";
        if (progress.Get("UpgradePointProduction", verbose: false)?.GetRemained() is not { } remaining)
            return;

        Add(completed, remaining > 0 ? remaining : NextStackedDelay());
        // The day counts from completion, not from the first reminder, so a stacked delay does not
        // move it.
        Add(completed, remaining + Util.Time.day);
    }

    private void PlanBoxSlots(User.BoxSlot slots)
    {
        // An unlocking box takes precedence; boxes with a start of -1 matter only when none is
        // unlocking.
        if (slots.GetProgressBoxSlot() is { } unlocking)
        {
            var format = L.Get("Notification:Unlock{0}BoxSlotCompleted");
            var name = L.Fix(L.Get($"Box Grade.{unlocking.grade}"));
            AddWithRepeat(string.Format(CultureInfo.InvariantCulture, format, name), slots.GetRemained(unlocking.slot));
        }
        else if (slots.Values.Any(box => box.start == -1))
        {
            AddWithRepeat(L.Get("Notification:UnlockableBoxSlot"), NextStackedDelay());
        }
    }

    /// <summary>Things that are waiting already are spread out, so that their reminders do not come at once.</summary>
    private int NextStackedDelay() => Variables.Instance.To<int>("MissingNotificationTime") * ++stackedCount;

    private void Add(string key, int seconds) => planned.Add((L.Get(key), seconds));

    /// <summary>
    /// Takes finished text, where Add takes a key, because the box slot message has a name
    /// formatted in.
    /// </summary>
    private void AddWithRepeat(string message, int seconds) =>
        planned.AddRange((message, seconds), (message, seconds + Util.Time.day));
}

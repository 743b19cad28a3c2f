namespace Ferrowyn.Testing;

// What stands between a fight's end and the base: a won box, a new level's notices, the day's calendars.
public sealed partial class GameDriver
{
    /// <summary>A new level's notice waits a moment and a half after the base is entered; this is longer.</summary>
    private const double QuietSeconds = 2;

    private const int MostNoticeTaps = 60;

    /// <summary>What may stand over the base, by the button that closes it, the uppermost first.</summary>
    private static readonly string[] Notices =
    [
        "DialogUnlock/ButtonClose", "DialogLevelUp/ButtonClose", "secretBox/btnCancel", "rewardBox/ButtonClose",
        "DialogDailyReward/ButtonClose", "DialogEventReward/ButtonClose",
    ];

    /// <summary>
    /// Closes the Result screen by its button once it shows, and whatever follows on the way to the base: a won box,
    /// whose things are taken one by one and whose secret box is declined, and a new level's notices.
    /// </summary>
    public void LeaveResultToBase()
    {
        RunUntil(() => IsShown("LayoutResult/ButtonClose"), withinSeconds: 30);
        WaitForReplies();
        ClickWhenFree("LayoutResult/ButtonClose");
        CloseNotices();
    }

    /// <summary>Runs until the base takes presses and nothing has come over it for a while, closing each notice.</summary>
    public void CloseNotices()
    {
        var quiet = 0.0;
        for (var taps = 0; taps < MostNoticeTaps; taps++)
        {
            if (Array.Find(Notices, IsShown) is { } notice)
            {
                ClickWhenFree(notice);
                quiet = 0;
            }
            else if (UI.Instance.fortressScreen.Panel.Active && UI.Instance.dialogWaiting.IsHide
                && Api.Instance.rest.GetRequestCount() == 0 && (quiet += 0.5) >= QuietSeconds)
            {
                return;
            }

            RunSeconds(0.5);
        }

        throw Failure($"The base was not free of notices after {MostNoticeTaps} taps.");
    }
}

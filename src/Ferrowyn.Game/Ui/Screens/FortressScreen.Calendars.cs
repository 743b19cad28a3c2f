namespace Ferrowyn.Game.Ui.Screens;

// The login and event calendars, shown one after the other at the day's first visit to the base.
public sealed partial class FortressScreen
{
    /// <summary>Each calendar runs once a run, and waits for the one before it to close.</summary>
    private void ShowCalendars()
    {
        var user = app.mine;
        var tasks = new List<Async.Task>(2);
        if (!ui.dialogDailyReward.HasShown() && user.isDayFirstLogin())
            tasks.Add(next => ui.dialogDailyReward.Show(() => next(null)));

        if (!ui.dialogEventReward.HasShown() && user.IsEventReward() && user.isDayFirstLogin())
            tasks.Add(next => ui.dialogEventReward.Show(() => next(null)));

        if (tasks.Count > 0)
            Async.Series([.. tasks], static _ => { });
    }
}

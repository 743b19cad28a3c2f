namespace Ferrowyn.Game.Ui;

// The login and event calendars, shown one after the other at the day's first visit to the base.
public sealed partial class UI
{
    public DialogDailyReward dialogDailyReward { get; private set; } = null!;
    public DialogEventReward dialogEventReward { get; private set; } = null!;

    /// <summary>Each calendar runs once a run, and waits for the one before it to close.</summary>
    private void ShowCalendars()
    {
        var user = app.mine;
        var tasks = new List<Async.Task>(2);
        if (!dialogDailyReward.HasShown() && user.isDayFirstLogin())
            tasks.Add(next => dialogDailyReward.Show(() => next(null)));

        if (!dialogEventReward.HasShown() && user.IsEventReward() && user.isDayFirstLogin())
            tasks.Add(next => dialogEventReward.Show(() => next(null)));

        if (tasks.Count > 0)
            Async.Series([.. tasks], static _ => { });
    }
}

namespace Ferrowyn.Game.Ui;

// The login and event calendars, shown one after the other at the day's first visit to the base.
public sealed partial class UI
{
    public DialogDailyReward dialogDailyReward { get; private set; } = null!;
    public DialogEventReward dialogEventReward { get; private set; } = null!;

    /// <summary>Each calendar runs once a run, and waits for the one before it to close.</summary>
    private void ShowCalendars()
    {
        // TODO: once the tutorial leads new players, its end shows the calendars, and this test of the stored phase
        // goes: until then a player who has not finished it would meet them before anything else.
        var user = app.mine;
        if (!user.HasFinishedTutorial())
            return;

        var tasks = new List<Async.Task>(2);
        if (!dialogDailyReward.HasShown() && user.isDayFirstLogin())
            tasks.Add(next => dialogDailyReward.Show(() => next(null)));

        if (!dialogEventReward.HasShown() && user.IsEventReward() && user.isDayFirstLogin())
            tasks.Add(next => dialogEventReward.Show(() => next(null)));

        if (tasks.Count > 0)
            Async.Series([.. tasks], static _ => { });
    }
}

namespace Ferrowyn.Game.Ui;

// The login and event calendars, which the base screen shows at the day's first visit.
public sealed partial class UI
{
    public DialogDailyReward dialogDailyReward { get; private set; } = null!;
    public DialogEventReward dialogEventReward { get; private set; } = null!;
}

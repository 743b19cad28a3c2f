namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    public void CustomEventLevelUp() => Analytics.LogEvent("level_up", "level", app.mine.GetXPLevel());

    public void UpdateResource(Resource.Type id, int value)
    {
        // TODO: show the amount on its counter.
    }

    public void UpdateXP(int xp)
    {
        // TODO: show the experience, and start the level-up sequence when the level has changed.
    }
}

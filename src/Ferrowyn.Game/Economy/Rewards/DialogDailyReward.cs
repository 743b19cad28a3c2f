namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// The login calendar: a day for each step of the cycle, ticked up to the one collected last. The server gives the
/// boxes, so this only shows them.
/// </summary>
public sealed class DialogDailyReward : Dialog
{
    private readonly List<SceneObject> listPanels = [];
    private bool initialized;
    private bool shown;
    private Action? cbHide;

    public bool HasShown() => shown;

    /// <param name="hide">Runs when the calendar closes, or at once when it cannot be shown.</param>
    public void Show(Action? hide = null)
    {
        Util.UI.SetText(Object, CalendarParts.TextTitle, L.Get("Login Event"));
        var cnt = Variables.Instance.To<int>("DailyRewardCycle");
        if (!initialized)
            MakePanels(cnt);

        // A calendar that the player cannot read must not hold up what follows it at the base.
        var rewards = Variables.Instance.Numbers("DailyRewards");
        if (rewards.Length != cnt)
        {
            Log.Error($"DailyRewards has {rewards.Length} days, but DailyRewardCycle is {cnt}.");
            hide?.Invoke();
            return;
        }

        Show(visible: true);
        cbHide = hide;
        shown = true;
        var collected = App.Instance.mine.GetDailyReward();
        CalendarPanel.SayWhenItStarts(Object, collected);
        for (var i = 0; i < cnt && i < listPanels.Count; i++)
        {
            var panel = listPanels[i];
            CalendarPanel.Mark(panel, i, collected, panel);
            if (CalendarDay.FindBox(rewards[i]) is { } box)
                CalendarPanel.Fill(panel, CalendarDay.OfLogin(box, rewards[i]));
        }
    }

    protected override void OnCreate() =>
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    protected override void OnHide() => cbHide?.Invoke();

    protected override bool OnEscape()
    {
        Util.UI.InvokeButtonListener(Object.Part(ThemeParts.ButtonClose));
        return true;
    }

    private void MakePanels(int cnt)
    {
        initialized = true;
        if (Object.Part(CalendarParts.Item) is not { } first)
            return;

        listPanels.Add(first);
        for (var i = 1; i < cnt; i++)
        {
            if (Util.InstantiatePrefab(CalendarPanel.LoginDay, "Item", first.Parent) is not { } copy)
                break;

            copy.LocalScale = Vector3.One;
            listPanels.Add(copy);
        }
    }
}

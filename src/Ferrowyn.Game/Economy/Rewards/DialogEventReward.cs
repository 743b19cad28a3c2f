using System.Globalization;

namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// The calendar of a timed event: its title, description and period, and a row of days, the richer point days
/// standing out. The server gives the boxes, so this only shows them.
/// </summary>
public sealed class DialogEventReward : Dialog
{
    /// <summary>A block day's picture is drawn this much smaller than the preview fits it.</summary>
    private const float PreviewScale = 0.8f;

    /// <summary>In canvas units, above the middle of the day's picture.</summary>
    private const float PreviewRaise = 10f;

    private readonly List<SceneObject> listPanels = [];
    private SceneObject goButtonClose = null!;
    private bool initialized;
    private bool shown;
    private Action? cbHide;

    public bool HasShown() => shown;

    /// <param name="hide">Runs when the calendar closes, or at once when it cannot be shown.</param>
    public void Show(Action? hide = null)
    {
        var variables = Variables.Instance;
        Util.UI.SetText(goButtonClose, ThemeParts.Label, L.Get("OK"));
        Util.UI.SetText(Object, CalendarParts.TextTitle, L.Get(variables.To<string>("EventRewardTitle")));
        Util.UI.SetText(Object, CalendarParts.TextDescription, L.Get(variables.To<string>("EventRewardDescription")));
        Util.UI.SetText(Object, CalendarParts.period,
            string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}", Date("EventRewardStart"), Date("EventRewardEnd")));

        var cnt = variables.To<int>("EventRewardDuration");
        if (!initialized)
            MakePanels(cnt, variables.Numbers("EventRewardPoints"));

        // A calendar that the player cannot read must not hold up what follows it at the base.
        var rewards = variables.Numbers("EventRewards");
        if (rewards.Length != cnt)
        {
            Log.Error($"EventRewards has {rewards.Length} days, but EventRewardDuration is {cnt}.");
            hide?.Invoke();
            return;
        }

        Show(visible: true);
        shown = true;
        if (hide is not null)
            cbHide = hide;

        var collected = App.Instance.mine.GetEventRewardCount() - 1;
        CalendarPanel.SayWhenItStarts(Object, collected);
        for (var i = 0; i < cnt && i < listPanels.Count; i++)
        {
            var panel = listPanels[i];
            CalendarPanel.Mark(panel, i, collected, panel.Part(CalendarParts.panel));
            if (CalendarDay.FindBox(rewards[i]) is { } box)
                Fill(panel, CalendarDay.OfEvent(box));
        }

        string Date(string variable) =>
            Util.Time.UnixTimeToDateTime(variables.To<int>(variable))
                .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        goButtonClose = Object.Part(ThemeParts.ButtonClose);
        Util.UI.SetButtonListener(goButtonClose, Hide);
    }

    protected override void OnHide() => cbHide?.Invoke();

    protected override bool OnEscape()
    {
        Util.UI.InvokeButtonListener(goButtonClose);
        return true;
    }

    private static void Fill(SceneObject panel, CalendarDay day)
    {
        CalendarPanel.Fill(panel, day);
        if (day.BlockClass is null || panel.Part(CalendarParts.preview) is not { } preview)
            return;

        if (CalendarDay.FindBlock(day.BlockClass) is not { } info)
        {
            Log.Error("block Info is null. name :" + day.BlockClass);
            return;
        }

        // In the standard colours, as every reward shows a block: not in the skin that the player happens to wear.
        preview.Active = true;
        Util.Gameplay.UpdatePreview(preview, info, skinName: "");

        // The preview has fitted and centred the picture by its own scale and place, so shrink and raise from there.
        preview.LocalScale *= PreviewScale;
        preview.LocalPosition = (preview.LocalPosition.XY * PreviewScale + new Vector2(0f, PreviewRaise))
            .WithZ(preview.LocalPosition.Z);
        panel.Part(ThemeParts.Icon)?.Active = false;
        panel.Part(CalendarParts.Amount)?.Active = false;
    }

    /// <summary>The row lays the days out side by side, 6 apart, and is as wide as they are.</summary>
    private void MakePanels(int cnt, int[] points)
    {
        initialized = true;
        if (Object.Part(CalendarParts.ItemsPanel) is not { } row)
            return;

        for (var i = 0; i < cnt; i++)
        {
            var template = Array.IndexOf(points, i) >= 0 ? CalendarPanel.PointDay : CalendarPanel.NormalDay;
            if (Util.InstantiatePrefab(template, template, row) is not { } copy)
                break;

            copy.LocalScale = Vector3.One;
            copy.Active = true;
            listPanels.Add(copy);
        }
    }
}

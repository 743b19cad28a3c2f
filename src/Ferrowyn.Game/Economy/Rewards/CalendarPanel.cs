using System.Globalization;

namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>What the two calendars' day panels share: the collected mark, its animation, and the box's look.</summary>
public static class CalendarPanel
{
    public const string LoginDay = "ItemDailyReward";
    public const string NormalDay = "ItemNormal";
    public const string PointDay = "ItemPoint";

    private const float MarkDelaySeconds = -1.4f;
    private const float CheckDelaySeconds = -1f;

    /// <param name="collected">The index of the day collected last, -1 when none.</param>
    /// <param name="ground">The picture that turns dim on a collected day.</param>
    public static void Mark(SceneObject panel, int i, int collected, SceneObject? ground)
    {
        Util.UI.SetText(
            panel, CalendarParts.Name, L.Get(string.Format(CultureInfo.InvariantCulture, "Day {0}", i + 1)));
        var isCollected = i <= collected;
        var disabled = panel.Part(CalendarParts.Disabled);
        disabled?.Active = isCollected;
        if (ground is not null)
            Util.UI.SetImage(ground, App.SpriteReference[isCollected ? "ui_window_bg4" : "ui_window_bg2"]);

        // The latest day is ticked before the player's eyes, once the calendar has come in.
        if (i != collected || disabled is null)
            return;

        disabled.Get<Animator>()?.Play("rewardItem_bg", MarkDelaySeconds);
        panel.Part(CalendarParts.UICheckIcon)?.Get<Animator>()?.Play("iconCheck_in", CheckDelaySeconds);
    }

    /// <summary>
    /// Before its first day is collected a calendar would tick nothing, so it says when that day comes: the server
    /// gives a day at the first login of each day after the sign-up.
    /// </summary>
    /// <param name="collected">The index of the day collected last, -1 when none.</param>
    public static void SayWhenItStarts(SceneObject dialog, int collected)
    {
        var note = dialog.Part(CalendarParts.TextStarts);
        note.Active = collected < 0;
        Util.UI.SetText(note, L.Get("Calendar:StartsTomorrow"));
    }

    public static void Fill(SceneObject panel, CalendarDay day)
    {
        Util.UI.SetImage(panel, ThemeParts.Icon, App.SpriteReference[day.Icon], ratio: true);
        Util.UI.SetText(panel, CalendarParts.Amount, day.Amount);
        Util.UI.SetText(panel, CalendarParts.Type, day.Type);
    }
}

using System.Globalization;

namespace Ferrowyn.Game.Social;

/// <summary>A clan's finished matches, the last first.</summary>
public sealed class DialogClanMatchLog : Dialog
{
    private const string ItemName = "ItemClanMatchLog";

    private static readonly Color VictoryColor = new(0f, 0f, 1f, 1f);
    private static readonly Color DefeatColor = new(1f, 0f, 0f, 1f);
    private static readonly Color DrawColor = new(0.5f, 0.5f, 0.5f, 1f);

    public void Show(Clan.Log log)
    {
        base.Show();
        Util.UI.SetText(Object, ClanHomeParts.TextTitle, L.Get("ClanMatchLog"));

        // The record is shared with the cache, so a reversed copy is listed and the record stays as it came.
        List<Clan.Log.Item> lastFirst = [.. log];
        lastFirst.Reverse();
        Util.UI.UpdateList(Object.Part(ClanHomeParts.ScrollPanel), ItemName, lastFirst, FillRow, horizontal: false);
    }

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    /// <summary>"+12" for a gain, "-7" for a loss and "0" for neither.</summary>
    private static string RatingChange(int ratingAquired) =>
        (ratingAquired > 0 ? "+" : "") + ratingAquired.ToString(CultureInfo.InvariantCulture);

    /// <summary>"5:3", or nothing when either score went unrecorded.</summary>
    private static string ScoreText(Clan.Log.Item item) =>
        item.score >= 0 && item.enemy.score >= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", item.score, item.enemy.score)
            : "";

    private static void FillRow(SceneObject row, Clan.Log.Item item)
    {
        var (key, color) = item.result switch
        {
            > 0 => ("VICTORY", VictoryColor),
            < 0 => ("DEFEAT", DefeatColor),
            _ => ("DRAW", DrawColor),
        };
        Util.UI.SetText(row, ClanHomeParts.TextResult, L.Fix(L.Get(key)), color);
        Util.UI.SetText(row, ClanHomeParts.TextScore, ScoreText(item));
        Util.UI.SetText(row, ClanHomeParts.TextTime, "- " + Util.Time.ConvertString(Util.Time.UnixTime() - item.time));
        Util.UI.SetText(row, ClanHomeParts.TextRatingAquired, RatingChange(item.ratingAquired));
        Util.UI.SetText(row, ClanHomeParts.TextClanName, item.enemy.name);
        Util.UI.SetButtonListener(
            row, ClanHomeParts.ButtonClan, () => UI.Instance.dialogClan.Show(item.enemy.cuid ?? ""));
    }
}

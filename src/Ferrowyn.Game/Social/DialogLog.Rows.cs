using System.Globalization;

namespace Ferrowyn.Game.Social;

// The rows of the tab shown, and the tab strip above them.
public sealed partial class DialogLog
{
    private const string ExpiryVariable = "ReplayExpireDay";

    // Indexes into the looks of a row's picture and of a tab.
    private const int AttackLook = 0;
    private const int DefenceLook = 1;
    private const int SelectedLook = 0;
    private const int UnselectedLook = 1;

    private static readonly Color VictoryColor = new(0f, 0f, 1f, 1f);
    private static readonly Color OtherResultColor = new(1f, 0f, 0f, 1f);

    // Pale grounds of the two hues, on which the result's strong colour reads as a stamp.
    private static readonly Color VictoryGround = new(0.85f, 0.9f, 1f, 1f);
    private static readonly Color OtherResultGround = new(1f, 0.88f, 0.86f, 1f);

    /// <summary>When each row's battle was, so that its age moves on while the log stays open.</summary>
    private readonly Dictionary<SceneObject, int> rowTimes = [];

    /// <summary>The device's second for which the rows' ages were last written.</summary>
    private int agesShownAt;

    /// <summary>Read once a refresh: how long a row still offers its replay, in seconds.</summary>
    private int expirySeconds;
    private bool isMatchList;
    private bool canShare;
    private bool canRevenge;

    /// <summary>Lists one of the three lists, newest first, as they are stored oldest first.</summary>
    /// <param name="isMatch">True only for the ranked battles, whose rows show the rating on its ground.</param>
    public void Refresh(User.BattleLogs? list, bool isMatch, string logType)
    {
        Util.UI.SetText(Object, LogParts.TextTitle, L.Get("Battle Log"));
        textEmpty.Text = L.Get("empty");
        lastLogType = logType;
        textDescription.Text = L.Fix(string.IsNullOrEmpty(userName) ? L.Get("Your battle log") : userName);
        if (list is null)
        {
            Util.UI.ClearContent(content);
            return;
        }

        expirySeconds = Variables.Instance.To<int>(ExpiryVariable) * Util.Time.day;
        isMatchList = isMatch;
        canShare = UI.Instance.FeatureEnabled("clan") && !string.IsNullOrEmpty(App.Instance.mine.document.cuid);
        canRevenge = UI.Instance.FeatureEnabled("rematch") && userName is null;
        textEmpty.Object.Active = list.Count == 0;
        Util.UI.UpdateContent(content, "ItemLog", NewestFirst(list), FillRow);
        scrollRect.VerticalPosition = 1f;
        RefreshCategory();
    }

    public void RefreshCategory()
    {
        var clanFeature = UI.Instance.FeatureEnabled("clan");
        Util.UI.UpdateContent(contentCategory, "ItemCategory", categories, (item, name) =>
        {
            item.Active = name != ClanTab || clanFeature;
            var looks = item.Part<ImageRefs>(LogParts.ButtonSelect).images;
            Util.UI.SetImage(item, LogParts.ButtonSelect, looks[name == lastLogType ? SelectedLook : UnselectedLook]);
            Util.UI.SetText(item, LogParts.TextName, L.Get(name));
            Util.UI.SetButtonListener(item, LogParts.ButtonSelect, () => Select(name));
        });
        scrollRectCategory.HorizontalPosition = 0f;
    }

    private static IEnumerable<User.BattleLogItem> NewestFirst(User.BattleLogs list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            yield return list[i];
    }

    /// <summary>"+12" for a gain, "-7" for a loss and "0" for neither.</summary>
    private static string RatingChange(int ratingAquired) =>
        (ratingAquired > 0 ? "+" : "") + ratingAquired.ToString(CultureInfo.InvariantCulture);

    private static string ResultKey(int result) => result switch
    {
        > 0 => "VICTORY",
        < 0 => "DEFEAT",
        _ => "DRAW",
    };

    private void Select(string name)
    {
        switch (name)
        {
            case NormalTab:
                Refresh(logs, isMatch: true, NormalTab);
                break;
            case FriendlyTab:
                Refresh(logsFriendly, isMatch: false, FriendlyTab);
                break;
            default:
                Refresh(logsClan, isMatch: false, ClanTab);
                break;
        }
    }

    private void FillRow(SceneObject row, User.BattleLogItem entry)
    {
        var age = Util.Time.UnixTime() - entry.time;
        var color = entry.result > 0 ? VictoryColor : OtherResultColor;
        Util.UI.SetText(row, LogParts.TextResult, L.Fix(L.Get(ResultKey(entry.result))), color);
        row.Part<Picture>(LogParts.ResultPlate).Color = entry.result > 0 ? VictoryGround : OtherResultGround;
        var type = row.Part(LogParts.ImageType);
        Util.UI.SetImage(type, type.Require<ImageRefs>().images[entry.type > 0 ? AttackLook : DefenceLook]);
        Util.UI.SetText(row, LogParts.TextUserName, entry.enemy.username);
        rowTimes[row] = entry.time;
        ShowAge(row, age);
        Util.UI.SetText(row, LogParts.TextRatingAquired, RatingChange(entry.ratingAquired));
        row.Part(LogParts.BackgroundRating).Active = isMatchList;

        Util.UI.SetButtonListener(row, LogParts.ButtonUser, () => UI.Instance.dialogProfile.Show(entry.enemy.uid));

        var lasts = age < expirySeconds;
        var replay = row.Part(LogParts.ButtonReplay);
        replay.Active = lasts;
        Util.UI.SetText(replay, ThemeParts.Text, L.Fix(L.Get("Replay")));
        Util.UI.SetButtonListener(replay, () =>
        {
            Play(entry.battleuid, entry.type);
            UI.Instance.doOnEnterFortress = Restore;
        });

        var share = row.Part(LogParts.ButtonShareClan);
        share.Active = lasts && canShare;
        Util.UI.SetText(share, ThemeParts.Text, L.Fix(L.Get("Share")));
        Util.UI.SetButtonListener(share, () => ShareToClan(entry.battleuid));

        var revenge = row.Part(LogParts.ButtonRevenge);
        revenge.Active = canRevenge && entry.revenge != 0;
        Util.UI.SetText(revenge, ThemeParts.Text, L.Fix(L.Get("Revenge")));
        Util.UI.SetButtonListener(revenge, () => TakeRevenge(entry));
    }

    /// <summary>Once a second, while the log is open, the rows' ages as they are now.</summary>
    private void ShowAges()
    {
        var now = Util.Time.UnixTime();
        if (now == agesShownAt)
            return;

        agesShownAt = now;
        foreach (var (row, time) in rowTimes)
        {
            if (row.IsActiveInScene)
                ShowAge(row, now - time);
        }
    }

    private static void ShowAge(SceneObject row, int age) =>
        Util.UI.SetText(row, LogParts.TextTime, "- " + Util.Time.ConvertString(age));
}

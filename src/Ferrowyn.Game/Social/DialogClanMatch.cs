namespace Ferrowyn.Game.Social;

/// <summary>
/// The board of a clan match: both sides' rosters, wins and bars, the tries left and the time left, and the attacks on
/// the opposing defenders. Once the match is over it shows the result.
/// </summary>
public sealed partial class DialogClanMatch : Dialog
{
    private const string MatchTimeVariable = "ClanMatchTime";
    private const string MinMemberVariable = "ClanMatchMinMemberCount";
    private const string MaxTryVariable = "ClanMatchMaxTry";
    private const int SecondsPerHour = 3600;

    private readonly ElapsedCheck checker = new(1f, checkFirstTime: false);

    private SceneObject clana = null!;
    private SceneObject clanb = null!;

    private int matchTime;
    private int matchMinMemberCount;
    private int matchMaxTry;

    /// <summary>True once the last read has been drawn; false while a read is under way.</summary>
    private bool refreshed;

    /// <summary>True when the shown match is not running, or its time has just run out.</summary>
    private bool matchFinished;

    /// <summary>When the shown match began, in Unix seconds on the server's clock; 0 before one is shown.</summary>
    public int timeMatched { get; private set; }

    /// <summary>The time left of a match, or how long ago it ended.</summary>
    /// <param name="remained">Seconds left; 0 or less once the match is over.</param>
    public static string GetRemainedTimeText(out int remained, int totalMatchTime, int timeMatched)
    {
        remained = totalMatchTime + timeMatched - Util.ServerTime.GetUnixTime();
        return remained > 0
            ? Util.Time.ConvertString(remained, includeSec: true)
            : L.Get("ClanMatchEnd") + ": " + Util.Time.ConvertString(-remained);
    }

    /// <summary>Reads the match of the player's clan and its opponent's, and shows the board once both are here.</summary>
    /// <param name="forceUpdate">Reads past the cache.</param>
    public new void Show(bool forceUpdate = false)
    {
        matchTime = Variables.Instance.To<int>(MatchTimeVariable);
        matchMinMemberCount = Variables.Instance.To<int>(MinMemberVariable);
        matchMaxTry = Variables.Instance.To<int>(MaxTryVariable);
        Util.UI.SetText(Object, ClanHomeParts.TextDescription,
            L.Format("ClanMatchDescription", matchTime / SecondsPerHour, matchMinMemberCount, matchMaxTry));
        Refresh(forceUpdate);
    }

    public void Refresh(bool forceUpdate)
    {
        refreshed = false;
        matchFinished = false;
        Api.Instance.GetClanMatchs(forceUpdate, (code, error, mine, opponent) =>
        {
            if (error is not null)
            {
                Toast.Instance.Add(code);
                return;
            }

            base.Show();
            if (mine is not null)
                Refresh(mine, opponent);

            refreshed = true;
        });
    }

    /// <summary>Every second: the time left, and a fresh read when a running match has just run out.</summary>
    public void UpdateRemainedTime()
    {
        if (!refreshed)
            return;

        Util.UI.SetText(
            Object, ClanHomeParts.TextTimeRemained, GetRemainedTimeText(out var remained, matchTime, timeMatched));
        if (remained > 0 || matchFinished)
            return;

        Refresh(true);
        UI.Instance.dialogMailbox.Refresh();
        matchFinished = true;
    }

    protected override void OnCreate()
    {
        clana = Object.Part(ClanHomeParts.A);
        clanb = Object.Part(ClanHomeParts.B);
    }

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    protected override void OnFrame()
    {
        if (checker.Check())
            UpdateRemainedTime();
    }
}

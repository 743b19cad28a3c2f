namespace Ferrowyn.Game.Social;

// The home's controls of the clan match: asking for one, withdrawing, its state with a countdown, and the board.
public sealed partial class DialogClanTimeline
{
    private const string MatchTimeVariable = "ClanMatchTime";
    private const string MinMemberVariable = "ClanMatchMinMemberCount";

    private readonly ElapsedCheck checker = new(1f, checkFirstTime: false);
    private readonly ElapsedCheck checkerClanMatch = new(30f, checkFirstTime: false);

    /// <summary>The clan as read at the opening; null after a failed read.</summary>
    private Clan? clan;

    /// <summary>The length of a match, in seconds.</summary>
    private int matchTime;

    /// <summary>The start of the clan's current or last match, in Unix seconds on the server's clock.</summary>
    private int timeMatched;

    private ClanMatch.State matchState;

    /// <summary>Reads the clan's match, from the cache unless forced, and sets the controls by it.</summary>
    public void UpdateClanMatchStatus(bool forced) =>
        Server.GetClanMatch(forced, uiblock: false, (code, error, match) =>
        {
            if (error is not null)
                Toast.Instance.Add(code);
            else
                RefreshClanMatchButton(match);
        });

    /// <summary>Sets the match button, the board's button and the countdown by the clan's match.</summary>
    public void RefreshClanMatchButton(ClanMatch? match)
    {
        var manages = !string.IsNullOrEmpty(Mine.document.cuid)
            && (Clan.MemberLevel)Mine.document.clan.level is Clan.MemberLevel.Moderator or Clan.MemberLevel.Master;
        if (match is null)
        {
            SetMatchButton(manages, "ClanMatchOpen", OpenIfEnoughMembers);
            UpdateRemainedTime();
            return;
        }

        var state = (ClanMatch.State)match.state;
        switch (state)
        {
            case ClanMatch.State.NA:
                SetMatchButton(manages, "ClanMatchOpen", OpenIfEnoughMembers);
                break;
            case ClanMatch.State.Waiting:
                SetMatchButton(manages, "ClanMatchClose", CloseClanMatch);
                break;
            case ClanMatch.State.Battle:
                buttonMatch.Active = false;
                break;
        }

        buttonMatchStatus.Active = !string.IsNullOrEmpty(match.match?.cuid);
        Util.UI.SetText(buttonMatchStatus, ThemeParts.Text,
            L.Get(state == ClanMatch.State.Battle ? "ClanMatch" : "Last clan match result"));
        Util.UI.SetButtonListener(buttonMatchStatus, () => UI.Instance.dialogClanMatch.Show(false));
        timeMatched = match.match?.time ?? 0;
        matchState = state;
        UpdateRemainedTime();
    }

    /// <summary>Asks the server to find the clan an opponent.</summary>
    public void OpenClanMatch() =>
        Server.OpenClanMatch((code, error, match) =>
        {
            if (error is not null)
            {
                Toast.Instance.Add(code);
                return;
            }

            RefreshClanMatchButton(match);
            if (match?.state == (int)ClanMatch.State.Battle)
                UI.Instance.dialogClanMatch.Show(false);
        });

    /// <summary>Withdraws the clan's request for a match.</summary>
    public void CloseClanMatch() =>
        Server.CloseClanMatch((code, error, match) =>
        {
            if (error is null)
            {
                RefreshClanMatchButton(match);
                return;
            }

            Toast.Instance.Add(code);
            if (code == Api.Results.CLAN_MATCH_ALREADY_STARTED)
                UpdateClanMatchStatus(true);
        });

    /// <summary>The time left of the running match, or how long ago the last one ended.</summary>
    public void UpdateRemainedTime()
    {
        if (timeMatched > 0)
            textTimeRemained.Text = DialogClanMatch.GetRemainedTimeText(out _, matchTime, timeMatched);
    }

    /// <summary>The match button's open action: a clan too small for a match is told so, and nothing is sent.</summary>
    private void OpenIfEnoughMembers()
    {
        var least = Variables.Instance.To<int>(MinMemberVariable);
        if (clan is null)
            Toast.Instance.Error(L.Get("Internal error") ?? "");
        else if (clan.members.Count >= least || App.Instance.cheat.Value)
            OpenClanMatch();
        else
            Toast.Instance.Error(L.Format("ClanMatchOpenCondition", least));
    }

    private void SetMatchButton(bool shown, string key, Action action)
    {
        buttonMatch.Active = shown;
        if (!shown)
            return;

        Util.UI.SetText(buttonMatch, ThemeParts.Text, L.Get(key));
        Util.UI.SetButtonListener(buttonMatch, action);
    }

    /// <summary>Another clan's match is none of this one's: its buttons and its end text go.</summary>
    private void ForgetMatch()
    {
        timeMatched = 0;
        matchState = ClanMatch.State.NA;
        textTimeRemained.Text = "";
        buttonMatch.Active = false;
        buttonMatchStatus.Active = false;
    }
}

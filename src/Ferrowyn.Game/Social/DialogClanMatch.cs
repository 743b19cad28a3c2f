namespace Ferrowyn.Game.Social;

/// <summary>The board of a clan match: both sides' rosters, wins and bars, the tries left and the time left.</summary>
// TODO: the board itself, with its template and rows, and the attacks.
public sealed class DialogClanMatch : Dialog
{
    /// <summary>When the shown match began, in Unix seconds on the server's clock; 0 before one is shown.</summary>
    public int timeMatched { get; private set; }

    /// <summary>The time left of a match, or how long ago it ended.</summary>
    /// <param name="remained">Seconds left; 0 or less once the match is over.</param>
    public static string GetRemainedTimeText(out int remained, int totalMatchTime, int timeMatched)
    {
        remained = totalMatchTime + timeMatched - Util.ServerTime.GetUnixTime();
        return "";
    }

    public new void Show(bool forceUpdate = false)
    {
    }
}

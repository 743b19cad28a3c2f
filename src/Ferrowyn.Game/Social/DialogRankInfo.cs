namespace Ferrowyn.Game.Social;

/// <summary>The league ladder: a rising bar for each league, the player's own marked.</summary>
// TODO: the ladder itself, with its template and bars.
public sealed class DialogRankInfo : Dialog
{
    public void Show()
    {
    }
}

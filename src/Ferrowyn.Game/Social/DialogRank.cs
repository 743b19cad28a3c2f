namespace Ferrowyn.Game.Social;

/// <summary>The best players by rating, with the player's own place, and the best clans.</summary>
// TODO: the ranking itself, with its template, tabs and rows.
public sealed class DialogRank : Dialog
{
    public void Show()
    {
    }
}

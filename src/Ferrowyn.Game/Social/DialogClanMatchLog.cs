namespace Ferrowyn.Game.Social;

/// <summary>A clan's finished matches, the last first.</summary>
// TODO: the list itself, with its template and rows.
public sealed class DialogClanMatchLog : Dialog
{
    public void Show(Clan.Log log)
    {
    }
}

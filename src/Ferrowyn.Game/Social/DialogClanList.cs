namespace Ferrowyn.Game.Social;

/// <summary>A random choice of clans from the server, with a search by tag and the way to found one.</summary>
// TODO: the list itself, with its template and rows.
public sealed class DialogClanList : Dialog
{
    /// <summary>Asks the server for some clans, and shows them.</summary>
    public void ShowRandom()
    {
    }

    public void Show(Clans? clans)
    {
    }
}

namespace Ferrowyn.Game.Social;

/// <summary>Founds a clan for gold, or lets its master change its description, type and country.</summary>
// TODO: the dialog itself, with its template, its dropdowns and the two requests.
public sealed class DialogClanCreate : Dialog
{
    public new void Show(bool clear = true)
    {
    }

    public void ShowEdit(string? clanname, string? desc, int type, string? country)
    {
    }
}

namespace Ferrowyn.Game.Social;

/// <summary>
/// One clan's card: its texts, figures and members, from which a player joins or leaves it, its master edits it and its
/// officers change a member's rank.
/// </summary>
// TODO: the card itself, with its template and member rows.
public sealed class DialogClan : Dialog
{
    /// <summary>The text of a clan rank.</summary>
    public static string GetLevelText(int level) => "";

    /// <summary>Makes the player a member of the clan on this side, closes the dialogs and opens the clan's home.</summary>
    public static void JoinClanInClient(Clan clan)
    {
    }

    /// <summary>Reads the clan from the server, and shows it.</summary>
    public void Show(string cuid)
    {
    }

    /// <summary>Shows the clan as it was received, without asking again.</summary>
    public void Show(Clan clan)
    {
    }

    /// <summary>Reads the shown clan again.</summary>
    public void RefreshFromNet()
    {
    }

    /// <summary>Asks for a clan's tag, and shows that clan.</summary>
    public void ShowSearchDialog()
    {
    }
}

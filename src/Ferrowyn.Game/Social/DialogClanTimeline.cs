namespace Ferrowyn.Game.Social;

/// <summary>
/// The clan's home: its name, description and timeline of messages, where members post and share, with the controls of
/// the clan match.
/// </summary>
// TODO: the home itself, with its template, its polls and the match controls.
public sealed class DialogClanTimeline : Dialog
{
    public void Show(string cuid, string? clanName)
    {
    }

    /// <summary>Shows the clan's description as it now reads.</summary>
    public void UpdateInfo(Clan clan)
    {
    }

    /// <summary>The player turned out to be no longer in the clan.</summary>
    public void Kicked()
    {
    }
}

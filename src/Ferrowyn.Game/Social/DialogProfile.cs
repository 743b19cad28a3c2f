namespace Ferrowyn.Game.Social;

/// <summary>A player's profile: his name, his base's figures, his vehicle and his public blueprints.</summary>
// TODO: the profile itself, with its template, the follow button, the invitation and the picture.
public sealed class DialogProfile : Dialog
{
    /// <summary>The player's own profile.</summary>
    public void Show()
    {
    }

    /// <summary>Another player's profile, read from the server.</summary>
    public void Show(string? uid)
    {
    }

    /// <summary>Asks for a hash id, and shows that player.</summary>
    public void ShowSearchDialog()
    {
    }
}

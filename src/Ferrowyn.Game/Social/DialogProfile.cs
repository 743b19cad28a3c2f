namespace Ferrowyn.Game.Social;

/// <summary>A player's profile: his name, his base's figures, his vehicle and his public blueprints.</summary>
// TODO: the profile itself, with its template. Until then no dialog of this kind is made, and nothing opens it.
public sealed class DialogProfile : Dialog
{
    public void Show(string uid)
    {
    }
}

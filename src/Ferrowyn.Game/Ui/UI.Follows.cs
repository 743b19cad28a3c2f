namespace Ferrowyn.Game.Ui;

// The players that the player follows, and every player's profile.
public sealed partial class UI
{
    public DialogFriends dialogFriends { get; private set; } = null!;

    public DialogProfile dialogProfile { get; private set; } = null!;

    // TODO: make the follow list and the profile.
    private void BuildFollowDialogs()
    {
    }

    /// <summary>The head-up "ButtonUser": the player's own profile, while the base is shown.</summary>
    // TODO: open it.
    private void OpenOwnProfile()
    {
    }
}

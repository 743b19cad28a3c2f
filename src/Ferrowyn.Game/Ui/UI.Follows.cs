namespace Ferrowyn.Game.Ui;

// The players that the player follows, and every player's profile.
public sealed partial class UI
{
    public DialogFriends dialogFriends { get; private set; } = null!;

    public DialogProfile dialogProfile { get; private set; } = null!;

    private void BuildFollowDialogs()
    {
        dialogFriends = Make<DialogFriends>("DialogFriends");
        dialogProfile = Make<DialogProfile>("DialogProfile");
    }

    /// <summary>The head-up "ButtonUser": the player's own profile, while the base is shown.</summary>
    internal void OpenOwnProfile()
    {
        if (IsLayoutFortress())
            dialogProfile.Show();
    }
}

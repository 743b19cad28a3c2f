namespace Ferrowyn.Game.Social;

/// <summary>The players that the player follows, his own row first, each opening a profile.</summary>
// TODO: the list itself, with its template and rows.
public sealed class DialogFriends : Dialog
{
    /// <summary>The tint of the player's own row in the social lists.</summary>
    public static readonly Color mineBackgroundColor = new(0.8f, 1f, 0.8f, 1f);

    public new void Show(bool visible = true)
    {
    }

    /// <summary>Lists the follows again.</summary>
    public void RefreshBookmarks()
    {
    }
}

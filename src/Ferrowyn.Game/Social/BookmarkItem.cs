/*
 * Holds plain data, keyed by uid in Bookmarks, not here.
 */
namespace Ferrowyn.Game.Social;

/// <summary>One followed player.</summary>
public sealed class BookmarkItem
{
    public string? username;
    public int rating;
    public int xp;
}

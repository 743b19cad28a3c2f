namespace Ferrowyn.Game.Social;

/// <summary>The players that the player follows, by uid, in the server's order.</summary>
public sealed class Bookmarks : OrderedDictionary<string, BookmarkItem>;

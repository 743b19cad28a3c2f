namespace Ferrowyn.Game.Social;

/// <summary>The client's copy of the follow list, read from the server once and then kept up by its replies.</summary>
// TODO: the reads, the follows and the unfollows.
public sealed class BookmarkManager
{
    public static BookmarkManager Instance => field ??= new BookmarkManager();

    public static void Get(Action<string?, Bookmarks> callback)
    {
    }

    public static void Exist(string uid, Action<bool> callback)
    {
    }

    public static void Add(string uid, Action<string?> callback)
    {
    }

    public static void Remove(string uid, Action<string?> callback)
    {
    }
}

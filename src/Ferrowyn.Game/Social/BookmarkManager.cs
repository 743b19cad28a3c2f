namespace Ferrowyn.Game.Social;

/// <summary>
/// The client's copy of the follow list, read from the server once a session and then kept up by its replies. A
/// failed request leaves the copy as it was, still stale, and hands its error on.
/// </summary>
public sealed class BookmarkManager
{
    /// <summary>The cached follow list. Always the same object, which each reply refills.</summary>
    public readonly Bookmarks bookmarks = [];

    /// <summary>True while the next read must go to the server.</summary>
    public bool needUpdate = true;

    /// <summary>The session in which the copy was read; a later login may be another account's.</summary>
    private string session = "";

    public static BookmarkManager Instance => Singleton<BookmarkManager>.Instance;

    private static Api api => Api.Instance;

    /// <summary>From the copy while it is current, else from the server. On an error, the stale copy.</summary>
    public static void Get(Action<string?, Bookmarks> callback)
    {
        var manager = Instance;
        manager.ForgetEarlierSession();
        if (!manager.needUpdate)
        {
            callback(null, manager.bookmarks);
            return;
        }

        api.GetBookmarks((error, list) => callback(manager.Take(error, list), manager.bookmarks));
    }

    /// <summary>False also when the list could not be read.</summary>
    public static void Exist(string uid, Action<bool> callback) =>
        Get((error, list) => callback(error is null && list.ContainsKey(uid)));

    /// <summary>Follows a player. One already followed is answered at once, without a request.</summary>
    public static void Add(string uid, Action<string?> callback) =>
        Change(uid, follow: true, callback);

    /// <summary>Stops following a player. One not followed is answered at once, without a request.</summary>
    public static void Remove(string uid, Action<string?> callback) =>
        Change(uid, follow: false, callback);

    /// <summary>Lets the next read go to the server.</summary>
    public static void MakeDirty() => Instance.needUpdate = true;

    private static void Change(string uid, bool follow, Action<string?> callback) => Get((error, list) =>
    {
        if (error is not null || list.ContainsKey(uid) == follow)
        {
            callback(error);
            return;
        }

        var manager = Instance;
        Action<string, Action<string?, Bookmarks?>> send = follow ? api.AddBookmark : api.RemoveBookmark;
        send(uid, (failure, changed) => callback(manager.Take(failure, changed)));
    });

    /// <summary>
    /// Puts a reply's list in place of the copy. A failed request leaves the copy, but it may no longer be the
    /// server's, so the next read asks again.
    /// </summary>
    /// <returns>The reply's error.</returns>
    private string? Take(string? error, Bookmarks? list)
    {
        if (error is not null)
        {
            needUpdate = true;
            return error;
        }

        bookmarks.Clear();
        foreach (var (uid, item) in list ?? [])
            bookmarks[uid] = item;

        needUpdate = false;
        return null;
    }

    private void ForgetEarlierSession()
    {
        if (session == api.sid)
            return;

        session = api.sid;
        bookmarks.Clear();
        needUpdate = true;
    }
}

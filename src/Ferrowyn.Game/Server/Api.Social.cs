using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

// Friends, the follow list, the player ranking and the mailbox.
public sealed partial class Api
{
    public void GetFriends(Action<string?, Friends?> cb) => SendForRecord("/friends/list", new { sid }, cb);

    /// <summary>Without any friends it sends nothing, and never calls back.</summary>
    public void UpdateFriends(IReadOnlyList<SocialFriendItem>? friends, Action<string?, Friends?> cb)
    {
        if (friends is { Count: > 0 })
            SendForRecord("/friends/update", new { sid, data = friends }, cb);
    }

    public void GetRank(Action<string?, UserRank?> cb)
    {
        if (!cacheUserRank.Expired(GlobalKey))
        {
            cb(null, cacheUserRank.Get(GlobalKey));
            return;
        }

        var rating = Mine.GetRating();
        Send("/rank/rating", new { rating }, reply =>
        {
            var ranking = reply.IsSuccess ? ReadRanking(reply, rating) : null;
            cb(reply.Error, ranking);
            if (reply.IsSuccess)
                cacheUserRank.Update(GlobalKey, ranking);
        });
    }

    public void GetMailbox(Action<string?, List<MailItem>?> cb) => SendForRecord("/mailbox/list", new { sid }, cb);

    /// <param name="cb">Given the mail's box, and the gold that it brought.</param>
    public void PopMail(string muid, Action<string?, Box?, int> cb) =>
        Send("/mailbox/pop", new { sid, muid }, reply => cb(reply.Error, reply.Box, reply.Int("gold")));

    public void GetBookmarks(Action<string?, Bookmarks?> cb) => SendForRecord("/bookmarks/get", new { sid }, cb);

    /// <param name="bkid">The uid of the player to follow.</param>
    public void AddBookmark(string bkid, Action<string?, Bookmarks?> cb) =>
        SendForRecord("/bookmarks/add", new { sid, bkid }, cb);

    public void RemoveBookmark(string bkid, Action<string?, Bookmarks?> cb) =>
        SendForRecord("/bookmarks/remove", new { sid, bkid }, cb);

    private static UserRank ReadRanking(Reply reply, int rating)
    {
        var place = reply["rating"] as JObject;
        return new UserRank
        {
            rank = reply.Record<List<UserRank.Item>>(),
            mine =
            {
                rating = rating,
                rank = Util.Json.GetProperty<int>(place, "rank"),
                percentage = Util.Json.GetProperty<float>(place, "percentage"),
            },
        };
    }

    /// <summary>The best players, and the asker's own place. Cached and shared, so never to be changed.</summary>
    public sealed class UserRank
    {
        public List<Item>? rank;
        public User mine = new();

        public sealed class Item
        {
            public int rating;
            public string? uid;
            public string? username;
            public int xp;
        }

        public sealed class User
        {
            /// <summary>The rating for which the place was asked.</summary>
            public int rating;

            public int rank;
            public float percentage;
        }
    }

    public sealed class MailItem
    {
        /// <summary>The mail's own id.</summary>
        public string muid = "";

        public string? sender;
        public string? uid;
        public string? subject;
        public string? content;
        public string? type;
        public string? value;
    }

    /// <summary>A friend who plays.</summary>
    public sealed class FriendItem
    {
        public string? uid;
        public string? username;
        public int rating;
        public int xp;
        public string? service;
        public string? id;
    }

    public sealed class Friends : OrderedDictionary<string, FriendItem>;

    /// <summary>A friend as the device's game service knows them.</summary>
    public sealed class SocialFriendItem
    {
        public string service = "facebook";
        public string? id;
        public string? name;
    }
}

/*
 * Binds the social routes to handlers that pass the work to Friends, Follows, Mailbox and Rankings
 * and wrap the outcome in Reply.Ok. Routes that change the friend or follow list answer with the
 * list read back after the change. Where a body has a FindFault, that holds the rules on what may
 * be sent, and null from it means no fault.
 */
namespace Ferrowyn.GameServer.Social;

/// <summary>The friend list, the follow list, the mailbox and the player ranking.</summary>
internal static class SocialEndpoints
{
    private const int LongestText = 128;

    public static void Map(EndpointMap app)
    {
        app.MapRead("/friends/list", (Player player, Friends friends) =>
            Reply.Ok(new { data = friends.List(player) }));

        app.MapCommand("/friends/update", (Player player, FriendsBody body, Friends friends) =>
        {
            friends.Replace(player, body.Data);
            return Reply.Ok(new { data = friends.List(player) });
        });

        app.MapRead("/bookmarks/get", (Player player, Follows follows) =>
            Reply.Ok(new { data = follows.List(player) }));

        app.MapCommand("/bookmarks/add", (Player player, FollowBody body, Follows follows) =>
        {
            follows.Add(player, body.Bkid);
            return Reply.Ok(new { data = follows.List(player) });
        });

        app.MapCommand("/bookmarks/remove", (Player player, FollowBody body, Follows follows) =>
        {
            follows.Remove(player, body.Bkid);
            return Reply.Ok(new { data = follows.List(player) });
        });

        app.MapRead("/mailbox/list", (Player player, Mailbox mailbox) =>
            Reply.Ok(new { data = mailbox.List(player) }));

        app.MapCommand("/mailbox/pop", (Player player, PopBody body, Mailbox mailbox) =>
        {
            var (box, gold) = mailbox.Pop(player, body.Muid);
            return Reply.Ok(new { box, gold });
        });

        // No Player is asked for: the place is worked out from the number in the body, not from a
        // stored rating.
        app.MapRead("/rank/rating", (RatingBody body, Rankings rankings) =>
            Reply.Ok(new { data = rankings.Top(), rating = rankings.PlaceOf(body.Rating) }));
    }

    /// <param name="Data">The device sends none when its game service names no friends.</param>
    private sealed record FriendsBody(IReadOnlyList<SocialFriend> Data) : ICheckedBody
    {
        /// <summary>
        /// An empty list is refused. A null entry, Service or Id fails the pattern; Service may be
        /// empty but Id may not, and a single Id of 129 characters refuses the whole list.
        /// </summary>
        public string? FindFault() =>
            Data.Count is > 0 and <= Friends.MostPerPlayer
            && Data.All(friend => friend is { Service.Length: <= LongestText, Id.Length: > 0 and <= LongestText })
                ? null
                : "Those are not friends on a game service.";
    }

    /// <param name="Bkid">The uid of the player to follow or leave.</param>
    private sealed record FollowBody(string Bkid) : ICheckedBody
    {
        /// <summary>
        /// Tests the form alone, 12 characters out of the alphabet of RandomIds, so an id that
        /// passes may still belong to nobody.
        /// </summary>
        public string? FindFault() => RandomIds.IsOne(Bkid) ? null : "There is no such player.";
    }

    private sealed record PopBody(string Muid) : ICheckedBody
    {
        public string? FindFault() => RandomIds.IsOne(Muid) ? null : "There is no such mail.";
    }

    /// <param name="Rating">The caller's own, which needs no session to be placed.</param>
    private sealed record RatingBody(int Rating);
}

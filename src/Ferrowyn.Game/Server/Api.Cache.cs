using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

// Replies that screens ask for often are kept for a while. A hit calls back inside the request method.
public sealed partial class Api
{
    /// <summary>The key in a cache that holds one value only.</summary>
    private const string GlobalKey = "global";

    private readonly Cache<User.Blueprints> cacheBlueprintRanks = new(expiry: 60);
    private readonly Cache<JObject> cacheBlueprint = new(Cache<JObject>.Never);
    private readonly Cache<ClanTimeline> cacheClanTimeline = new(expiry: 10);
    private readonly Cache<ClanMatch> cacheClanMatch = new(expiry: 20);
    private readonly Cache<ClanRank> cacheClanRank = new(expiry: 600);
    private readonly Cache<UserRank> cacheUserRank = new(expiry: 180);

    private void ClearCaches()
    {
        cacheBlueprintRanks.Clear();
        cacheBlueprint.Clear();
        cacheClanTimeline.Clear();
        cacheClanMatch.Clear();
        cacheClanRank.Clear();
        cacheUserRank.Clear();
    }

    /// <summary>Values by key, null among them, that grow stale on the device's clock.</summary>
    /// <param name="expiry">In seconds.</param>
    public sealed class Cache<T>(int expiry = 60)
        where T : class
    {
        /// <summary>The expiry of values that stay good.</summary>
        public const int Never = -1;

        private readonly Dictionary<string, Item> items = [];

        /// <summary>Nothing is kept under an empty key.</summary>
        public void Update(string? key, T? value)
        {
            if (!string.IsNullOrEmpty(key))
                items[key] = new Item(value, Util.Time.UnixTime());
        }

        /// <summary>True also for a key that was never stored.</summary>
        public bool Expired(string? key) =>
            Find(key) is not { } item || (expiry >= 0 && Util.Time.UnixTime() >= item.time + expiry);

        /// <summary>However old it is.</summary>
        public T? Get(string? key) => Find(key)?.value;

        internal void Clear() => items.Clear();

        private Item? Find(string? key) => key is null ? null : items.GetValueOrDefault(key);

        private sealed record Item(T? value, int time);
    }
}

namespace Ferrowyn.Game.Players;

public sealed partial class User
{
    public Progress GetProgress() => Status.progress;

    /// <summary>
    /// A player's running timers by key. Nothing ticks: what is left is worked out when asked, on the server's clock,
    /// or for boosts on the device's.
    /// </summary>
    public sealed partial class Progress : OrderedDictionary<string, Progress.Item>
    {
        public const string keyUpgradePointProduction = "UpgradePointProduction";
        public const string keyTheaterAdCooltime = "TheaterAd";
        public const string keyGoldAdCooltime = "GoldFreeAd";

        public Item? Get(string key, bool verbose = true)
        {
            if (!TryGetValue(key, out var item) && verbose)
                Logger.Error("Unknown progress id " + key);

            return item;
        }

        /// <summary>Starts a timer now. The key must be free.</summary>
        public void New(string key, int duration, Item.Data? data = null, bool verbose = true) => Add(
            key, new Item { key = key, starttime = Util.ServerTime.GetUnixTime(), duration = duration, data = data });

        public void Remove(string key, bool verbose)
        {
            if (!Remove(key) && verbose)
                Logger.Error("Unknown key " + key);
        }

        /// <summary>Stores a timer under its own key.</summary>
        public void SetProgress(Item? item)
        {
            if (item is not null)
                this[item.key] = item;
        }

        /// <summary>In seconds; -1 when the player never had the boost.</summary>
        public int GetBoostRemained(string key) =>
            TryGetValue(key, out var boost) ? Util.Time.GetRemained(boost.starttime, boost.duration) : -1;

        /// <summary>Lengthens a running boost, or starts it now.</summary>
        public void AddBoost(string key, int duration)
        {
            if (GetBoostRemained(key) > 0)
            {
                this[key].duration += duration;
                return;
            }

            TryAdd(key, new Item { key = key });
            this[key].starttime = Util.Time.UnixTime();
            this[key].duration = duration;
        }

        public sealed class Item
        {
            public string key = "";
            public int starttime;

            /// <summary>In seconds.</summary>
            public int duration;

            public Data? data;

            /// <summary>In seconds, at least 0.</summary>
            public int GetRemained() => int.Max(starttime + duration - Util.ServerTime.GetUnixTime(), 0);

            public void Restart(int duration)
            {
                starttime = Util.ServerTime.GetUnixTime();
                this.duration = duration;
            }

            /// <summary>What is being produced.</summary>
            public sealed class Data
            {
                public int buid;
                public string? bid;
                public string? bcid;
                public int count;
            }
        }
    }
}

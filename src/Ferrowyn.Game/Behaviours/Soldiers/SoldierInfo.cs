using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>Which soldiers a base sends out, and how often, at each experience level.</summary>
public sealed class SoldierInfo
{
    private Dictionary<int, Item> items = [];

    public static SoldierInfo Instance => Singleton<SoldierInfo>.Instance;

    /// <summary>Replaces the table. When the object cannot be read it throws, and the table stays as it was.</summary>
    public void Load(JObject? jobj)
    {
        ArgumentNullException.ThrowIfNull(jobj);
        items = Util.Json.Read<Dictionary<int, Item>>(jobj) ?? [];
    }

    /// <summary>Fills every row's list of soldiers; to be called once after loading.</summary>
    public void Parse()
    {
        foreach (var row in items.Values)
        {
            string[] places = [row.Spawn1, row.Spawn2, row.Spawn3, row.Spawn4, row.Spawn5, row.Spawn6];
            row.soldiers.AddRange(places.Where(place => place.Length > 0));
        }
    }

    public Item? Get(int lv) => items.GetValueOrDefault(lv);

    public sealed class Item
    {
        public int Level;

        /// <summary>Seconds between two waves.</summary>
        public float SpawnInterval;

        public string Spawn1 = "";
        public string Spawn2 = "";
        public string Spawn3 = "";
        public string Spawn4 = "";
        public string Spawn5 = "";
        public string Spawn6 = "";

        /// <summary>One wave in order, as block ids or class ids.</summary>
        [JsonIgnore]
        public List<string> soldiers { get; } = [];
    }
}

using Newtonsoft.Json;

namespace Ferrowyn.Game.Economy;

/// <summary>The ready designs that the server hands out by id.</summary>
public sealed class Packages : JsonDictionary<Packages.Item>
{
    public static Packages Instance => Singleton<Packages>.Instance;

    public sealed class Item
    {
        public string ID = "";
        public int CostGold;
        public int CostGem;

        /// <summary>The gold alone; <see cref="CostGem"/> is no part of the price.</summary>
        [JsonIgnore]
        public Resource Cost => field ??= new Resource(CostGold);

        /// <summary>The package's blocks, once they have been fetched in this run.</summary>
        [JsonIgnore]
        public BlockManager.Document? Vehicle { get; set; }
    }
}

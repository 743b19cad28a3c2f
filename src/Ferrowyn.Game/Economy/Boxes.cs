using Newtonsoft.Json;

namespace Ferrowyn.Game.Economy;

/// <summary>What each reward box can hold, keyed "Box.number.level". The server decides what it does hold.</summary>
public sealed class Boxes : JsonDictionary<Boxes.Item>
{
    public static Boxes Instance => Singleton<Boxes>.Instance;

    /// <summary>Fills the arrays of every record; to be called after loading.</summary>
    public void MakeArray() => ForEach(static box =>
    {
        Fill(box.UpgradePoints,
            box.Rarity1UpgradePoint, box.Rarity2UpgradePoint, box.Rarity3UpgradePoint, box.Rarity4UpgradePoint);
        Fill(box.resMin, box.GoldMin, box.OilMin, box.GemMin);
        Fill(box.resMax, box.GoldMax, box.OilMax, box.GemMax);
    });

    private static void Fill(int[] array, params ReadOnlySpan<int> values) => values.CopyTo(array);

    public sealed class Item
    {
        public string ID = "";

        /// <summary>Selects the time that the box takes to unlock in a slot.</summary>
        public int BoxRarity;

        public int GoldMin;
        public int GoldMax;
        public int OilMin;
        public int OilMax;
        public int GemMin;
        public int GemMax;

        /// <summary>The block class of which the box holds <see cref="Count"/> cards.</summary>
        public string Param = "";
        public int Count;

        /// <summary>When above 0, the grade to show.</summary>
        public int SpecifyGrade;

        public int Rarity1UpgradePoint;
        public int Rarity2UpgradePoint;
        public int Rarity3UpgradePoint;
        public int Rarity4UpgradePoint;
        public int Rarity1ClassCount;
        public int Rarity2ClassCount;
        public int Rarity3ClassCount;
        public int Rarity4ClassCount;

        /// <summary>"Boost Exp", "Boost Gold", or empty for none.</summary>
        public string BoostType = "";

        /// <summary>In seconds.</summary>
        public int BoostDuration;

        /// <summary>By block rarity minus 1.</summary>
        [JsonIgnore]
        public int[] UpgradePoints { get; } = new int[4];

        /// <summary>Gold, oil, gems: not the order of <see cref="Resource.Type"/>.</summary>
        [JsonIgnore]
        public int[] resMin { get; } = new int[3];

        /// <inheritdoc cref="resMin"/>
        [JsonIgnore]
        public int[] resMax { get; } = new int[3];
    }
}

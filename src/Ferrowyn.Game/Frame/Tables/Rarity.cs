namespace Ferrowyn.Game.Frame.Tables;

/// <summary>What upgrade points cost for each block rarity, keyed by the rarity's number as text.</summary>
public sealed class Rarity : JsonDictionary<Rarity.Item>
{
    public static Rarity Instance => Singleton<Rarity>.Instance;

    public sealed class Item
    {
        /// <summary>Seconds for one point.</summary>
        public int UpgradePointProductionTime;

        /// <summary>Gold for one point.</summary>
        public int UpgradePointProductionCostGold;

        /// <summary>Points produced at once, per experience level of the player.</summary>
        public float UpgradePointProductionConcurrent;

        /// <summary>The experience level from which the rarity counts for a player.</summary>
        public int MinUnlockLevel;
    }
}

using System.Globalization;

namespace Ferrowyn.Game.Players;

// The player's block classes and their levels.
public sealed partial class User
{
    public Inventory GetInventory() => Status.inventory;

    /// <summary>For a record's id, that record's level; 1 for a class that the player lacks.</summary>
    public int GetBlockLevel(string classID) =>
        Record(classID)?.Level ?? Status.inventory.GetValueOrDefault(classID)?.level ?? 1;

    /// <summary>The record id of a class at this player's level. A record's id is given back as it is.</summary>
    public string GetBlockID(string classID, int levelOffset = 0) => Record(classID) is null
        ? Block.Info.MakeID(classID, forceLevel > 0 ? forceLevel : GetBlockLevel(classID) + levelOffset)
        : classID;

    /// <summary>The record of a class at this player's level, if there is one.</summary>
    public Block.Info? GetBlockInfo(string classID) => Record(GetBlockID(classID));

    public string GetBlockLevelString(string classID) =>
        GetBlockLevel(classID) is not 0 and var level ? level.ToString(CultureInfo.InvariantCulture) : "-";

    public bool HasBlockNextLevel(string classID) =>
        GetBlockLevel(classID) is not 0 and var level && Record(Block.Info.MakeID(classID, level + 1)) is not null;

    public bool HasBlockUpgradablePoint(string classID) => Status.inventory.IsUpgradable(classID);

    /// <summary>How many classes, of one category or of all, have the points for their next level.</summary>
    public int GetUpgradableItemCount(string? category = null) => Status.inventory.Count(owned =>
        OwnRecord(owned.Key) is { } info
        && HasBlockNextLevel(owned.Key)
        && (category is null || info.Type == category)
        && owned.Value.upgradepoint >= info.UpgradePoint);

    private static Block.Info? Record(string id) => BlockInfoManager.Instance.Get(id, verbose: false);

    private static Block.Info? OwnRecord(string classID) => Mine.GetBlockInfo(classID);

    /// <summary>The block classes that a player owns, by class id.</summary>
    public sealed class Inventory : OrderedDictionary<string, Inventory.Item>
    {
        /// <param name="need">What the class's next level takes, from the own player's level.</param>
        public void GetUpgradePoint(out int current, out int need, string id)
        {
            current = this.GetValueOrDefault(id)?.upgradepoint ?? 0;
            need = OwnRecord(id)?.UpgradePoint ?? 0;
        }

        public void SetUpgradePoint(string id, int points) => Entry(id).upgradepoint = points;

        /// <returns>The new total.</returns>
        public int AddUpgradePoint(string id, int points) => Entry(id).upgradepoint += points;

        public bool IsUpgradable(string id)
        {
            GetUpgradePoint(out var current, out var need, id);
            return current >= need;
        }

        public string GetTextUpgradePoint(string id)
        {
            GetUpgradePoint(out var current, out var need, id);
            return L.Format("Current {0} / Required {1}", current, need);
        }

        public bool IsUnlocked(string id) => this.GetValueOrDefault(id)?.unlocked > 0;

        public void SetUnlocked(string id, bool flag) => Entry(id).unlocked = flag ? 1 : 0;

        private Item Entry(string id) => TryGetValue(id, out var item) ? item : this[id] = new Item();

        public sealed class Item
        {
            public int unlocked;
            public int level = 1;
            public int upgradepoint;
        }
    }
}

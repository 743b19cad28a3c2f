using System.Globalization;
using Ferrowyn.Rules;

namespace Ferrowyn.Game.Players;

// What things cost. A block class is priced at the own player's level of it.
public sealed partial class User
{
    /// <param name="id">A record's id.</param>
    public static Resource? GetBlockCost(string id, bool verbose = true) =>
        BlockInfoManager.Instance.Get(id, verbose)?.Cost;

    public static Resource? GetPackageCost(string id, bool verbose = true) =>
        Packages.Instance.Get(id)?.Cost ?? NoPrice(id, verbose);

    /// <param name="id">A block class, or else a package.</param>
    public static Resource? GetCost(string id, bool verbose = true) =>
        OwnRecord(id)?.Cost ?? GetPackageCost(id, verbose);

    public static Resource? GetUnlockCost(string id, bool verbose = true) =>
        OwnRecord(id)?.UnlockCost ?? NoPrice(id, verbose);

    public static Resource? GetUpgradeCost(string id, bool verbose = true) =>
        BlockInfoManager.Instance.Get(Mine.GetBlockID(id), verbose)?.UpgradeCost;

    /// <summary>The upgrade points that one run of the laboratory makes for a class.</summary>
    public int GetUpgradePointProductionConcurrent(string id) => RarityOf(id) is { } rarity
        ? PointProduction.Points(rarity.UpgradePointProductionConcurrent, GetXPLevel())
        : 0;

    /// <param name="time">Of one run, in seconds.</param>
    /// <returns>False for a class whose points cannot be produced.</returns>
    public bool GetUpgradePointProductionCost(out Resource cost, out int time, string id)
    {
        var rarity = RarityOf(id);
        var points = GetUpgradePointProductionConcurrent(id);
        cost = new Resource(points * rarity?.UpgradePointProductionCostGold ?? 0);
        time = points * rarity?.UpgradePointProductionTime ?? 0;
        return rarity is not null;
    }

    private static Resource? NoPrice(string id, bool verbose)
    {
        if (verbose)
            Logger.Error(UnknownID(id));

        return null;
    }

    private static string UnknownID(string id) => "Unknown id. " + id;

    private Rarity.Item? RarityOf(string classID) =>
        Rarity.Instance.Get(GetBlockInfo(classID)?.Rarity.ToString(CultureInfo.InvariantCulture));
}

using System.Globalization;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Data.Loading;

/// <summary>What the client takes for granted about the game data, checked before any of it is served.</summary>
internal sealed class DataRules(GameData data)
{
    private const int MostLeagues = 10;
    private const int RarityCount = 4;
    private const int SecondsAnHour = 3600;

    private readonly List<string> faults = [];

    /// <exception cref="InvalidDataException">Lists every rule that is broken.</exception>
    public static void Check(GameData data)
    {
        var rules = new DataRules(data);
        rules.CheckVariables(data.Variables);
        rules.CheckSmallTables();
        rules.CheckStarterKit(data.StarterKit);
        rules.CheckVehicles(data.Vehicles);
        foreach (var block in data.Blocks.Values)
            rules.CheckBlock(block);

        if (rules.faults.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, rules.faults.Distinct()));
    }

    private static bool Ascends(IReadOnlyList<int> values) =>
        values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);

    private static bool IsColor(string text) =>
        text is ['#', .. { Length: 8 } digits] && digits.All(char.IsAsciiHexDigit);

    private void CheckVariables(Variables variables)
    {
        Require(Ascends(variables.XPLevels) && Ascends(variables.RatingLevels), "The level thresholds must ascend.");
        Require(variables.XPLevels.Length + 1 == variables.MaxXPLevel, "XPLevels needs MaxXPLevel - 1 entries.");
        Require(variables.RatingLevels.Length < MostLeagues, "RatingLevels makes more leagues than have names.");
        Require(
            variables.MatchCostGold.Length == variables.RatingLevels.Length + 1,
            "MatchCostGold needs one entry more than RatingLevels.");
        Require(variables is { GoldExponentRate: > 0, TimeLinearRate: > 0 }, "The gem rates must be above 0.");
        Require(variables.ReplayExpireDay > 0, "ReplayExpireDay must be above 0, or no battle offers its replay.");

        // A calendar whose days disagree with its boxes is never shown, and so would give what nobody sees.
        Require(
            variables.DailyRewards.Length == variables.DailyRewardCycle,
            "DailyRewards needs a box for each of the DailyRewardCycle days.");
        Require(
            variables.EventRewards.Length == variables.EventRewardDuration,
            "EventRewards needs a box for each of the EventRewardDuration days.");

        // The board shows the match's length in whole hours, and a member's bar fills at ClanMatchMinMemberCount wins.
        Require(
            variables.ClanMatchTime > 0 && variables.ClanMatchTime % SecondsAnHour == 0,
            "ClanMatchTime must be a whole number of hours.");
        Require(
            variables.ClanMatchMinMemberCount >= 1
                && variables.ClanMatchMinMemberCount <= variables.ClanMemberCountLimit,
            "ClanMatchMinMemberCount must be from 1 to ClanMemberCountLimit.");
        Require(
            variables.ClanMatchMaxTry >= variables.ClanMatchMinMemberCount,
            "ClanMatchMaxTry must reach ClanMatchMinMemberCount, or no bar can fill.");
    }

    private void CheckSmallTables()
    {
        Require(data.Skins.ContainsKey("Default"), "The skin Default is missing.");
        Require(Enumerable.Range(1, RarityCount).All(IsRarity), "One of the four rarities is missing.");
        foreach (var skin in data.Skins.Values)
        {
            Require(
                IsColor(skin.BaseColor1) && IsColor(skin.BaseColor2) && IsColor(skin.SecondaryColor),
                $"The skin {skin.ID} needs colours of the form #rrggbbaa; the client reads any other as white.");
        }

        // An achievement that can never be earned, or whose box is missing, would stay a promise.
        foreach (var achievement in data.Achievements.Values)
        {
            Require(
                achievement.Count > 0 && Economy.Achievements.IsGoal(achievement.Goal),
                $"The achievement {achievement.ID} needs a known Goal and a Count above 0.");
            Require(
                achievement.Box == "" || data.Boxes.ContainsKey(achievement.Box),
                $"The achievement {achievement.ID} gives {achievement.Box}, which is not in the box table.");
        }

        foreach (var soldier in data.Soldiers.Values.SelectMany(wave => wave.Spawns))
            Require(data.FindBlock(soldier) is not null, $"The soldier {soldier} is not in the block table.");

        // A base whose owner's level has no row, or no interval, would send out nobody or a wave every frame.
        Require(
            Enumerable.Range(1, data.Variables.MaxXPLevel).All(level => data.Soldiers.ContainsKey(Key(level))),
            "soldiers needs a row at level 1, which holds until the next one.");
        Require(data.Soldiers.Values.All(wave => wave.SpawnInterval > 0f), "Every soldiers row needs a SpawnInterval.");
    }

    private void CheckBlock(BlockRecord block)
    {
        Require(block is { HP: > 0, Mass: > 0 }, $"{block.ClassID} needs HP and Mass above 0.");
        Require(block.Rarity == 0 || IsRarity(block.Rarity), $"{block.ClassID} has an unknown rarity.");
        Require(block.Skin == "" || data.Skins.ContainsKey(block.Skin), $"{block.ClassID} has an unknown skin.");
        Require(
            block.DeployPoint == 0 || data.Limits.ContainsKey(block.Type),
            $"{block.ClassID} costs deploy points, but {block.Type} has no limit.");
        Require(
            string.IsNullOrEmpty(block.Projectile) || data.Blocks.ContainsKey(block.Projectile),
            $"{block.ID} fires {block.Projectile}, which is not in the block table.");
    }

    private void CheckStarterKit(StarterKit kit)
    {
        Require(kit.UpgradePoints.Keys.All(kit.Unlocked.Contains), "The starter kit has points for a locked class.");

        foreach (var classId in kit.Unlocked)
            Require(data.FindBlock(classId) is not null, $"The starter kit has the unknown class {classId}.");

        var upgradeGold = 0;
        foreach (var (classId, points) in kit.UpgradePoints)
        {
            var block = data.FindBlock(classId);
            Require(points >= (block?.UpgradePoint ?? 0), $"The starter kit lacks the points to upgrade {classId}.");
            upgradeGold += block?.UpgradeCostGold ?? 0;
        }

        Require(
            kit.Gold >= upgradeGold + data.Variables.MatchCostGold.FirstOrDefault(),
            "The starter kit lacks the gold for its upgrade and a match.");
    }

    private void CheckVehicles(PreparedVehicles vehicles)
    {
        foreach (var package in data.Packages.Keys)
        {
            Require(vehicles.Packages.ContainsKey(package), $"The package {package} has no vehicle.");
            Require(data.FindBlock(package) is null, $"The package {package} has the id of a block class.");
        }

        // The client counts a package's blocks against the limits, but not whether they are unlocked.
        var owned = data.StarterKit.Unlocked.ToHashSet();
        foreach (var (package, vehicle) in vehicles.Packages)
        {
            Require(
                vehicle.Blocks.All(block => owned.Contains(block.Info)),
                $"The package {package} holds a class that the starter kit does not unlock.");
        }

        // The board offers every mission with episodes, and each would fail to load without its enemies.
        foreach (var (mission, record) in data.DailyMissions)
        {
            Require(
                record.Count == 0 || vehicles.DailyMissions.ContainsKey(mission),
                $"The mission {mission} has no enemies.");
        }

        foreach (var (mission, episodes) in vehicles.DailyMissions)
        {
            Require(
                data.DailyMissions.GetValueOrDefault(mission)?.Count == episodes.Length,
                $"The mission {mission} needs one vehicle for each episode.");
        }

        var enemies = vehicles.Enemies.ToHashSet();
        faults.AddRange(vehicles.All
            .Select(vehicle => VehicleShape.FindFault(vehicle, fixedLevels: enemies.Contains(vehicle)))
            .OfType<string>());
        foreach (var block in vehicles.All.SelectMany(vehicle => vehicle.Blocks))
            Require(data.FindBlock(block.Info) is not null, $"A prepared vehicle uses the unknown class {block.Info}.");
    }

    private static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);

    private bool IsRarity(int rarity) => data.Rarities.ContainsKey(Key(rarity));

    private void Require(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }
}

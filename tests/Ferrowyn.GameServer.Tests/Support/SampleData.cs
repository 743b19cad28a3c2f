/*
 * Supplies game data for the server tests by laying the small JSON tables written here over the
 * embedded ones. With drops the embedded Blocks files, writes Tables and then the caller's changes
 * by path, and hands the texts to GameData with vehicles built by Planks. Game is the result with
 * no changes, which TestServer takes when a test brings no data.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Loading;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>Small game data, so that tests of the rules do not move with the game's tuning.</summary>
internal static class SampleData
{
    private static readonly Dictionary<string, string> Tables = new()
    {
        ["Blocks/1.json"] = """{ "Plank": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1, "Rarity": 1 } }""",

        // 10 gold a minute, full after 100 minutes; a new player holds 500 gold. Tests that bring blocks of their
        // own in this file do without it.
        ["Blocks/2.json"] = """
            {
              "GoldMine": {
                "Levels": 2, "Type": "Building", "HP": 10, "Mass": 1, "ProductionType": 1,
                "ProductionRate": 600, "ProductionMax": 1000, "ResourceMax": 5000
              }
            }
            """,
        ["limits.json"] = """{ "Frame": { "From": 10, "Add": 2.5 } }""",
        ["soldiers.json"] = """{ "1": { "SpawnInterval": 30 } }""",
        ["boxes.json"] = """
            {
              "1": { "BoxRarity": 1, "GoldMin": 30, "GoldMax": 30, "Rarity1UpgradePoint": 4, "Rarity1ClassCount": 1 },
              "2": { "BoxRarity": 2, "GoldMin": 60, "GoldMax": 60, "GemMin": 1, "GemMax": 1 },
              "101": { "GoldMin": 5, "GoldMax": 5 }
            }
            """,
        ["shop.json"] = """{ "Handful": { "Type": "Gem", "CostType": "Free", "Gem": 1 } }""",
        // Out of reach of any test that does not unlock it itself.
        ["achievements.json"] = """
            { "Centurion": { "GooglePlayName": "achievement_combat_master_i", "Box": "", "Goal": "Wins", "Count": 100 } }
            """,
        ["packages.json"] = """{ "Cart": { "CostGold": 5 } }""",
        ["missions.json"] =
            """{ "Siege": { "Count": 2, "DamageModifier": [], "ReloadModifier": [], "LevelModifier": [] } }""",
        ["starter-kit.json"] = """
            { "Gold": 500, "Gem": 5, "Rating": 1, "FirstSupplySeconds": 60, "Unlocked": ["Plank"], "UpgradePoints": {} }
            """,
    };

    /// <summary>
    /// Must stay below Tables: static fields are set in textual order, and With reads Tables while
    /// this one is being set.
    /// </summary>
    public static readonly GameData Game = With();

    /// <summary>
    /// A change replaces the whole text at its path and is not merged, so a new "Blocks/1.json" has
    /// to bring its own "Plank", which the vehicles below are made of.
    /// </summary>
    public static GameData With(params (string Path, string Text)[] changes)
    {
        var texts = TableFiles.Embedded().Texts
            .Where(file => !file.Key.StartsWith("Blocks/", StringComparison.Ordinal))
            .ToDictionary();
        foreach (var (path, text) in Tables.Select(file => (file.Key, file.Value)).Concat(changes))
            texts[path] = text;

        // The vehicles have 1 to 5 planks, a different number each, so a count of blocks tells
        // which one was used. "Siege" has two, to match its Count in missions.json.
        return new GameData(new TableFiles(texts), _ => new PreparedVehicles
        {
            Starter = Planks(1),
            Missions = { ["target"] = Planks(2) },
            Packages = { ["Cart"] = Planks(3) },
            DailyMissions = { ["Siege"] = [Planks(4), Planks(5)] },
        });
    }

    /// <summary>
    /// Planks(3) gives uids 1, 2 and 3 at X 1, 2 and 3, so no two blocks share a place.
    /// </summary>
    public static VehicleDocument Planks(int count) =>
        new([.. Enumerable.Range(1, count).Select(uid => new VehicleBlock(uid, "Plank", X: uid, Y: 1f))]);
}

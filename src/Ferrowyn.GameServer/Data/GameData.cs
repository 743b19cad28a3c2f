using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrowyn.GameServer.Data.Loading;

namespace Ferrowyn.GameServer.Data;

/// <summary>The game's tables, expanded and checked. Rows keep the order in which they are written.</summary>
public sealed class GameData
{
    private static readonly Lazy<GameData> Shared =
        new(() => new GameData(TableFiles.Embedded(), PreparedVehicles.Build));

    /// <summary>A class's id is at most 64 letters in a design, and far shorter in the tables.</summary>
    private const int LongestId = 80;

    private readonly JsonObject variableValues;
    private readonly OrderedDictionary<string, RawJson> servedTables = [];
    private readonly Dictionary<string, BlockRecord>.AlternateLookup<ReadOnlySpan<char>> blocksById;

    /// <exception cref="InvalidDataException">A table is malformed, or at odds with another.</exception>
    internal GameData(TableFiles files, Func<GameData, PreparedVehicles> buildVehicles)
    {
        variableValues = files.ReadObject("variables.json");
        Variables = TableFiles.Convert<Variables>(variableValues, "variables.json");
        Features = JsonSerializer.SerializeToElement(files.ReadObject("features.json"));
        StarterKit = TableFiles.Convert<StarterKit>(files.ReadObject("starter-kit.json"), "starter-kit.json");
        BadWords = new BadWords(files.ReadLines("bad-words.txt"));

        var levels = Variables.MaxXPLevel;
        Blocks = Add<BlockRecord>("blocks", Expansion.Blocks(files.ReadFolder("Blocks")));
        blocksById = new Dictionary<string, BlockRecord>(Blocks).GetAlternateLookup<ReadOnlySpan<char>>();
        Boxes = Add<BoxRecord>("boxes", Expansion.Boxes(files.ReadObject("boxes.json")));
        Soldiers = Add<SoldierWave>("soldiers", Expansion.Soldiers(files.ReadObject("soldiers.json"), levels));
        Rarities = Add<RarityRecord>("rarity", files.ReadObject("rarities.json"));
        Packages = Add<PackageRecord>("packages", Expansion.WithIds(files.ReadObject("packages.json")));
        CashItems = Add<CashItemRecord>("cashItems", Expansion.WithIds(files.ReadObject("shop.json")));
        DailyMissions = Add<MissionRecord>("dailymission", Expansion.WithIds(files.ReadObject("missions.json")));
        Achievements = Add<AchievementRecord>("achievements", Expansion.WithIds(files.ReadObject("achievements.json")));
        Skins = Add<SkinRecord>("skins", Expansion.WithIds(files.ReadObject("skins.json")));
        Limits = Expansion.Limits(files.ReadObject("limits.json"), levels);
        servedTables.Add("limit", new RawJson(Expansion.LimitRows(Limits).ToJsonString()));

        Vehicles = buildVehicles(this);
        DataRules.Check(this);
    }

    /// <summary>The tables under Data/Tables, loaded once in a process.</summary>
    public static GameData BuiltIn => Shared.Value;

    public Variables Variables { get; }

    /// <summary>By record id: "Wheel1.3", or the bare class for one without levels.</summary>
    public IReadOnlyDictionary<string, BlockRecord> Blocks { get; }

    /// <summary>The deploy points of each block category, by experience level less one.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<int>> Limits { get; }

    /// <summary>By experience level.</summary>
    public IReadOnlyDictionary<string, SoldierWave> Soldiers { get; }

    public IReadOnlyDictionary<string, BoxRecord> Boxes { get; }
    public IReadOnlyDictionary<string, RarityRecord> Rarities { get; }
    public IReadOnlyDictionary<string, PackageRecord> Packages { get; }
    public IReadOnlyDictionary<string, CashItemRecord> CashItems { get; }
    public IReadOnlyDictionary<string, MissionRecord> DailyMissions { get; }
    public IReadOnlyDictionary<string, AchievementRecord> Achievements { get; }
    public IReadOnlyDictionary<string, SkinRecord> Skins { get; }

    public StarterKit StarterKit { get; }
    public PreparedVehicles Vehicles { get; }

    internal JsonElement Features { get; }
    internal BadWords BadWords { get; }

    /// <summary>The class at that level, or its only record if it has no levels.</summary>
    /// <remarks>
    /// The record's id is put together on the stack: the deployment check asks for each block of a save in the writer's
    /// turn, and a string for each took 3 % of the writer's thread.
    /// </remarks>
    public BlockRecord? FindBlock(string classId, int level = 1)
    {
        Span<char> id = stackalloc char[LongestId];
        var atLevel = id.TryWrite(CultureInfo.InvariantCulture, $"{classId}.{level}", out var length)
            ? blocksById.TryGetValue(id[..length], out var found) ? found : null
            : Blocks.GetValueOrDefault(BlockRecord.MakeID(classId, level));
        return atLevel ?? Blocks.GetValueOrDefault(classId);
    }

    /// <summary>The eleven tables as the client loads them, in UTF-8.</summary>
    public byte[] WriteDocument(string imageUrl)
    {
        var document = new OrderedDictionary<string, RawJson>(servedTables)
        {
            ["variables"] = new(Expansion.VariableRows(variableValues, imageUrl).ToJsonString()),
        };
        return JsonSerializer.SerializeToUtf8Bytes(document);
    }

    private OrderedDictionary<string, T> Add<T>(string name, JsonObject rows)
    {
        servedTables.Add(name, new RawJson(rows.ToJsonString()));
        return new(rows.Select(row =>
            KeyValuePair.Create(row.Key, TableFiles.Convert<T>(row.Value, $"{name}: {row.Key}"))));
    }
}

using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Frame.Tables;

/// <summary>For each block category, the deploy points that a player may place at each experience level.</summary>
public sealed class LevelLimit : JsonDictionary<LevelLimit.Item>
{
    /// <summary>Needs the variables loaded first. An incomplete row throws; the rows before it stay.</summary>
    public override void Load(JObject? jobj)
    {
        ArgumentNullException.ThrowIfNull(jobj);
        var levelCount = Variables.Instance.GetMaxXPLevel();
        items.Clear();
        foreach (var (category, row) in jobj)
        {
            JToken Member(string name) =>
                row?[name] ?? throw new FormatException($"The limit {category} lacks {name}.");

            items.Add(category, new Item
            {
                Type = (string?)Member("ID"),
                Levels = [.. Enumerable.Range(1, levelCount).Select(level => (int)Member($"Level{level}"))],
            });
        }
    }

    /// <summary>0 for an unknown category or level.</summary>
    public int Get(string? type, int level) => Get(type)?.At(level) ?? 0;

    public int GetSum(int level) => items.Values.Sum(item => item.At(level));

    public sealed class Item
    {
        public string? Type;
        public int[] Levels = [];

        internal int At(int level) => level >= 1 && level <= Levels.Length ? Levels[level - 1] : 0;
    }
}

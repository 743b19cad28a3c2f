using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Blocks;

/// <summary>The table of block type records, and the index of the wreckage among them.</summary>
public sealed class BlockInfoManager : SheetManager<Block.Info>
{
    private const string WreckageWord = "Wreckage";

    public static BlockInfoManager Instance => Singleton<BlockInfoManager>.Instance;

    internal Dictionary<string, List<string>> Wreckages { get; } = [];

    /// <summary>Replaces the table. When the object cannot be read it throws, and the table stays as it was.</summary>
    public void Load(JObject? jobj)
    {
        ArgumentNullException.ThrowIfNull(jobj);
        var records = Util.Json.Read<OrderedDictionary<string, Block.Info>>(jobj) ?? [];
        items.Clear();
        Wreckages.Clear();
        foreach (var (id, info) in records)
        {
            items.Add(id, info);
            IndexWreckage(info.ClassID);
        }
    }

    // "TankWreckage2" and "WreckageTank" both belong to "Tank".
    private void IndexWreckage(string classID)
    {
        if (!classID.Contains(WreckageWord, StringComparison.Ordinal)
            || classID.Split(WreckageWord, StringSplitOptions.RemoveEmptyEntries) is not [var prefix, ..])
        {
            return;
        }

        Wreckages.TryAdd(prefix, []);
        Wreckages[prefix].Add(classID);
    }
}

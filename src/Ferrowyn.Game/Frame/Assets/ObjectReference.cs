namespace Ferrowyn.Game.Frame.Assets;

/// <summary>One group of assets, found by name in any letter case. Of two with one name, the first is found.</summary>
public sealed class ObjectReference(IEnumerable<IAsset?> assets) : Component
{
    private readonly List<IAsset?> array = [.. assets];
    private readonly Dictionary<string, IAsset> byName = new(StringComparer.OrdinalIgnoreCase);
    private bool changed = true;

    /// <summary>The assets by lower-cased name, in the order of the list.</summary>
    public IReadOnlyDictionary<string, IAsset> map
    {
        get
        {
            if (changed)
                RebuildMap();

            return byName;
        }
    }

    public IAsset? Get(string name) => map.GetValueOrDefault(name);

    public T? Get<T>(string name, bool verbose = true)
        where T : class, IAsset => Get(name) as T;

    public void Add(IAsset? asset)
    {
        array.Add(asset);
        changed = true;
    }

    public void Clear()
    {
        array.Clear();
        changed = true;
    }

    public int GetCount() => array.Count;

    private void RebuildMap()
    {
        byName.Clear();
        foreach (var asset in array.OfType<IAsset>())
            byName.TryAdd(asset.Name.ToLowerInvariant(), asset);

        changed = false;
    }
}

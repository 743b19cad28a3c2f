using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Frame.Tables;

/// <summary>A read-only table of the game data: records by key, in the order in which the server lists them.</summary>
public class JsonDictionary<T>
    where T : class
{
    protected OrderedDictionary<string, T> items = [];

    /// <summary>Replaces the table. When the object cannot be read it throws, and the table stays as it was.</summary>
    public virtual void Load(JObject? jobj)
    {
        ArgumentNullException.ThrowIfNull(jobj);
        items = Util.Json.Read<OrderedDictionary<string, T>>(jobj) ?? [];
    }

    public T? Get(string? id) => id is null ? null : items.GetValueOrDefault(id);

    public int GetCount() => items.Count;

    public OrderedDictionary<string, T> GetItems() => items;

    public IReadOnlyList<string> GetKeys() => items.Keys;

    public void ForEach(Action<T> action)
    {
        foreach (var item in items.Values)
            action(item);
    }
}

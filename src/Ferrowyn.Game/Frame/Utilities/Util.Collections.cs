namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static bool Contain<T>(IEnumerable<T> enumerable, T obj) => enumerable.Contains(obj);

    public static bool IsInBound(Array array, int index) => index >= 0 && index < array.Length;

    public static bool IsInBound<T>(IEnumerable<T> enumerable, int index) => index >= 0 && index < enumerable.Count();

    /// <returns>The collection, or null when there is no action.</returns>
    public static IEnumerable<T>? ForEach2<T>(IEnumerable<T> collection, Action<T>? action) =>
        action is null ? null : ForEachIndex(collection, (element, _) => action(element));

    /// <inheritdoc cref="ForEach2"/>
    public static IEnumerable<T>? ForEachIndex<T>(IEnumerable<T> collection, Action<T, int>? action)
    {
        if (action is null)
            return null;

        foreach (var (index, element) in collection.Index())
            action(element, index);

        return collection;
    }

    /// <summary>Takes the first match out of a list. Without one the list stays as it is.</summary>
    public static T? Extrude<T>(List<T> enumerable, Predicate<T> predicate)
    {
        var index = enumerable.FindIndex(predicate);
        if (index < 0)
            return default;

        var element = enumerable[index];
        enumerable.RemoveAt(index);
        return element;
    }

    /// <summary>Takes an entry out of a map.</summary>
    public static V? Extrude<K, V>(IDictionary<K, V> dictionary, K key) =>
        dictionary.Remove(key, out var value) ? value : default;

    public static void RemoveAll<K, V>(IDictionary<K, V> dictionary, Func<KeyValuePair<K, V>, bool> predicate)
    {
        foreach (var entry in dictionary.Where(predicate).ToList())
            dictionary.Remove(entry.Key);
    }

    /// <summary>The default stands in for null only, so an empty sequence of numbers gives 0.</summary>
    public static T? GetFirstElement<T>(IEnumerable<T> source, T? defaultValue = default) =>
        source.FirstOrDefault() ?? defaultValue;

    public static V? GetFirstValue<K, V>(IEnumerable<KeyValuePair<K, V>>? source) =>
        source is null ? default : source.FirstOrDefault().Value;

    public static V? GetValue<K, V>(IDictionary<K, V> dic, K key, V? defaultValue = default) =>
        dic.TryGetValue(key, out var value) ? value : defaultValue;

    public static IReadOnlyList<T> ToReadOnlyList<T>(List<T> list) => list;

    public static void ClearAndAddRange<T>(List<T> sourceList, IEnumerable<T> listForAdd)
    {
        sourceList.Clear();
        sourceList.AddRange(listForAdd);
    }

    /// <inheritdoc cref="ShuffleList"/>
    public static T[] ShuffleArray<T>(T[] array)
    {
        Shuffle(array);
        return array;
    }

    /// <summary>Shuffles in place, with a generator of its own, so the game's shared one is not disturbed.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        Shuffle(list);
        return list;
    }

    private static void Shuffle<T>(IList<T> elements)
    {
        var random = new Random(Environment.TickCount);
        for (var i = 0; i < elements.Count - 1; i++)
        {
            var j = random.Next(i, elements.Count);
            (elements[i], elements[j]) = (elements[j], elements[i]);
        }
    }
}

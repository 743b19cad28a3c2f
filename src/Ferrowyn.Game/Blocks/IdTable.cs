using System.Collections;

namespace Ferrowyn.Game.Blocks;

/// <summary>
/// Things by number, in the order in which they were added. A walk allocates nothing and may change the table: it
/// skips what has been removed, and does not reach what has been added since it began.
/// </summary>
public sealed class IdTable<T> : IReadOnlyCollection<T>
    where T : class
{
    private readonly Dictionary<int, int> places = [];

    /// <summary>A removal leaves a gap, so that nothing moves under a walk.</summary>
    private readonly List<(int Id, T? Item)> entries = [];

    private int walksUnderWay;

    public int Count => places.Count;

    public bool Has(int id) => places.ContainsKey(id);

    public T? Get(int id) => places.TryGetValue(id, out var place) ? entries[place].Item : null;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <returns>False, and nothing changes, when the number is taken.</returns>
    internal bool TryAdd(int id, T item)
    {
        if (!places.TryAdd(id, entries.Count))
            return false;

        entries.Add((id, item));
        if (walksUnderWay == 0 && entries.Count > 2 * Count)
            CloseGaps();

        return true;
    }

    internal void Remove(int id)
    {
        if (places.Remove(id, out var place))
            entries[place] = default;
    }

    internal void Clear()
    {
        foreach (var place in places.Values)
            entries[place] = default;

        places.Clear();
        if (walksUnderWay == 0)
            entries.Clear();
    }

    private void CloseGaps()
    {
        entries.RemoveAll(static entry => entry.Item is null);
        for (var place = 0; place < entries.Count; place++)
            places[entries[place].Id] = place;
    }

    public struct Enumerator : IEnumerator<T>
    {
        private readonly IdTable<T> table;
        private readonly int end;
        private int place = -1;
        private bool isDisposed;

        internal Enumerator(IdTable<T> table)
        {
            this.table = table;
            end = table.entries.Count;
            table.walksUnderWay++;
        }

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++place < end)
            {
                if (table.entries[place].Item is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => place = -1;

        public void Dispose()
        {
            if (!isDisposed)
                table.walksUnderWay--;

            isDisposed = true;
        }
    }
}

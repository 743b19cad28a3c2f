using System.Reflection;

namespace Ferrowyn.Game.Frame.Tables;

/// <summary>
/// A table of records by key that can be read from comma-separated text whose header names the fields.
/// </summary>
public class SheetManager<T>
    where T : class, new()
{
    protected readonly OrderedDictionary<string, T> items = [];

    public SheetManager()
    {
    }

    public SheetManager(string fileName) => LoadFromCSVFile(fileName);

    public void LoadFromCSVFile(string fileName)
    {
        if (AssetFiles.ReadText(fileName) is { } csv)
            LoadFromCSV(csv);
        else
            Logger.Error("Load failed. " + fileName);
    }

    /// <summary>
    /// A row's first cell is its key. A bad number or a repeated key throws; the rows before it stay.
    /// </summary>
    public void LoadFromCSV(string csv)
    {
        items.Clear();
        if (CSVParser.Parse(csv, verbose: true) is not [var header, .. var rows])
        {
            Logger.Error("Header not found.");
            return;
        }

        // A record's data is its instance fields; a header that names a constant or a static field is ignored.
        var fields = Array.ConvertAll(
            header, name => typeof(T).GetField(name ?? "", BindingFlags.Public | BindingFlags.Instance));
        foreach (var row in rows)
        {
            var record = new T();
            foreach (var (field, cell) in fields.Zip(row))
            {
                if (field is not null && !string.IsNullOrEmpty(cell))
                    SetField(record, field, cell);
            }

            items.Add(row[0]!, record);
        }
    }

    public OrderedDictionary<string, T> GetItems() => items;

    public T? Get(string id, bool verbose = true)
    {
        if (!items.TryGetValue(id, out var item) && verbose)
            Logger.Error("Unknown id. " + id);

        return item;
    }

    private static void SetField(T record, FieldInfo field, string cell)
    {
        var culture = GameLoop.Current.Host.Culture;
        if (field.FieldType == typeof(int))
            field.SetValue(record, int.Parse(cell, culture));
        else if (field.FieldType == typeof(float))
            field.SetValue(record, float.Parse(cell, culture));
        else if (field.FieldType == typeof(string))
            field.SetValue(record, cell);
        else
            Logger.Error("Not supported format. " + field.FieldType.Name);
    }
}

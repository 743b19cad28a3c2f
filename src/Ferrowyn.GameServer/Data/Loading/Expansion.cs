/*
 * Expands compactly written JSON tables into full rows. Blocks and Boxes both draw on ByLevel,
 * which settles what a row takes over from an earlier one through Inherit, then lets RowAt work
 * out its cells for each level with Growth.ValueAt. Soldiers, Limits, LimitRows and VariableRows
 * reshape simpler tables and do not pass through ByLevel. Nothing is kept between calls, but
 * WithIds changes the rows it is given.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Ferrowyn.GameServer.Data.Loading;

/// <summary>Turns the tables as they are written into the tables as they are served.</summary>
internal static class Expansion
{
    /// <summary>
    /// Both columns steer the expansion and stay out of the records: RowAt skips this one, Inherit
    /// leaves out the other.
    /// </summary>
    private const string LevelCountColumn = "Levels";
    private const string ModelColumn = "Like";

    /// <summary>A record for each level of each class. A class without levels has one, under its bare id.</summary>
    public static JsonObject Blocks(JsonObject classes)
    {
        var records = new JsonObject();
        foreach (var (classId, level, record) in ByLevel<BlockRecord>(classes))
        {
            var id = level == 0 ? classId : BlockRecord.MakeID(classId, level);
            // Insert throws on a name that is already present, so a class row cannot write ID,
            // ClassID or Level itself.
            record.Insert(0, nameof(BlockRecord.ID), id);
            record.Insert(1, nameof(BlockRecord.ClassID), classId);
            record.Insert(2, nameof(BlockRecord.Level), level);
            // Only a fallback: a Prefab that the row wrote or inherited stays.
            record.TryAdd(nameof(BlockRecord.Prefab), classId);
            records.Add(id, record);
        }

        return records;
    }

    /// <summary>A record for each league of each box number. A box without levels has only the first.</summary>
    public static JsonObject Boxes(JsonObject boxes) => WithIds(new JsonObject(ByLevel<BoxRecord>(boxes).Select(box =>
        Cell(FormattableString.Invariant($"Box.{box.Key}.{Math.Max(box.Level, 1)}"), box.Record))));

    /// <summary>A wave for every experience level: each row holds from its own level until the next row's.</summary>
    public static JsonObject Soldiers(JsonObject rows, int levelCount)
    {
        var waves = new JsonObject();
        JsonNode? wave = null;
        for (var level = 1; level <= levelCount; level++)
        {
            var key = level.ToString(CultureInfo.InvariantCulture);
            // With rows 1 and 4 and five levels, levels 1 to 3 get row 1, and 4 and 5 get row 4.
            // Levels before the first row get no wave.
            wave = rows[key] ?? wave;
            if (wave is null)
                continue;

            // A JsonNode can have only one parent, and this one still belongs to rows and may
            // serve several levels.
            waves[key] = wave.DeepClone();
            waves[key]![nameof(SoldierWave.Level)] = level;
        }

        // Catches keys that the loop never looked up, such as "0", "03" or one above levelCount,
        // which would otherwise vanish unnoticed.
        return rows.All(row => waves.ContainsKey(row.Key))
            ? waves
            : throw new InvalidDataException("soldiers: A row's key is not an experience level.");
    }

    public static OrderedDictionary<string, IReadOnlyList<int>> Limits(JsonObject categories, int levelCount) =>
        new(categories.Select(row => KeyValuePair.Create(
            row.Key, TableFiles.At($"limit: {row.Key}", () => PointsByLevel(row.Value, levelCount)))));

    /// <summary>
    /// The list's index 0 becomes the column Level1.
    /// </summary>
    public static JsonObject LimitRows(IReadOnlyDictionary<string, IReadOnlyList<int>> limits) =>
        WithIds(new JsonObject(limits.Select(row => Cell(row.Key, new JsonObject(
            row.Value.Select((points, index) => Cell(FormattableString.Invariant($"Level{index + 1}"), points)))))));

    public static JsonObject VariableRows(JsonObject values, string imageUrl) =>
        WithIds(new JsonObject(values.Append(Cell("ImageURL", imageUrl)).Select(variable =>
            Cell(variable.Key, new JsonObject { ["Value"] = variable.Value?.DeepClone() }))));

    /// <summary>Repeats each row's key as its "ID".</summary>
    public static JsonObject WithIds(JsonObject rows)
    {
        // Changes the given rows in place, so a second pass over the same rows would throw on the
        // existing ID.
        foreach (var (id, row) in rows)
            row!.AsObject().Insert(0, "ID", id);

        return rows;
    }

    /// <summary>Each row at each of its levels, or once at level 0 if it has none.</summary>
    private static IEnumerable<(string Key, int Level, JsonObject Record)> ByLevel<TRecord>(JsonObject rows)
    {
        // The record's int properties decide which growths are rounded to whole numbers; the other
        // columns keep up to four decimals.
        var wholeColumns = typeof(TRecord).GetProperties()
            .Where(column => column.PropertyType == typeof(int))
            .Select(column => column.Name)
            .ToHashSet();
        var earlierRows = new Dictionary<string, JsonObject>();
        foreach (var (key, written) in rows)
        {
            // The row is stored with its inheritance already settled, so a model may itself have a
            // model, but must stand earlier in the table.
            var row = earlierRows[key] = TableFiles.At(key, () => Inherit(written!.AsObject(), earlierRows));
            var levelCount = TableFiles.Convert<int>(row[LevelCountColumn] ?? 0, $"{key}: {LevelCountColumn}");
            // Level 1 of 1 makes a growth yield its From, and a list must then hold exactly one
            // value.
            if (levelCount == 0)
                yield return (key, 0, RowAt(key, row, 1, 1, wholeColumns));

            for (var level = 1; level <= levelCount; level++)
                yield return (key, level, RowAt(key, row, level, levelCount, wholeColumns));
        }
    }

    private static JsonObject Inherit(JsonObject written, Dictionary<string, JsonObject> earlierRows)
    {
        if ((string?)written[ModelColumn] is not { } modelKey)
            return written;

        var model = earlierRows.GetValueOrDefault(modelKey)
            ?? throw new InvalidDataException($"No earlier row is called {modelKey}.");
        var row = model.DeepClone().AsObject();
        // The row's own cells win over the model's, Levels included. A cell written as null clears
        // the inherited one, since RowAt drops nulls.
        foreach (var (column, cell) in written.Where(cell => cell.Key != ModelColumn))
            row[column] = cell?.DeepClone();

        return row;
    }

    private static JsonObject RowAt(string key, JsonObject row, int level, int levelCount, HashSet<string> wholeColumns)
    {
        var record = new JsonObject();
        foreach (var (column, cell) in row.Where(cell => cell.Key != LevelCountColumn && cell.Value is not null))
        {
            record[column] = TableFiles.At(
                $"{key}: {column}", () => Growth.ValueAt(cell, level, levelCount, wholeColumns.Contains(column)));
        }

        return record;
    }

    /// <summary>
    /// Growths are rounded to whole numbers because the conversion to int refuses fractions. A
    /// plain number holds for all levels; a list needs levelCount entries.
    /// </summary>
    private static IReadOnlyList<int> PointsByLevel(JsonNode? cell, int levelCount) =>
    [
        .. Enumerable.Range(1, levelCount).Select(level =>
            TableFiles.Convert<int>(Growth.ValueAt(cell, level, levelCount, isWhole: true), "points")),
    ];

    /// <summary>
    /// Fixes the value type as JsonNode, so that strings, numbers and objects convert implicitly
    /// and fit JsonObject's constructor.
    /// </summary>
    private static KeyValuePair<string, JsonNode?> Cell(string key, JsonNode? value) => new(key, value);
}

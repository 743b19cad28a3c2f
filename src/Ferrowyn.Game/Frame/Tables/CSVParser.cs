namespace Ferrowyn.Game.Frame.Tables;

/// <summary>
/// Reads the game's comma-separated text. A row is one physical line, and a line break in a cell is written as
/// backslash n. Quotes are undone piece by piece, so a doubled quote must not stand next to a comma.
/// </summary>
public static class CSVParser
{
    private const char Quote = '"';

    /// <summary>
    /// One row a line, each as wide as the first; a short line's last cells are null. No text gives null.
    /// </summary>
    public static string?[][]? Parse(string csv, bool verbose)
    {
        var rows = new List<string?[]>();
        using var reader = new StringReader(csv);
        while (reader.ReadLine() is { } line)
        {
            string?[] cells = ParseLine(line);
            var columns = rows.Count == 0 ? cells.Length : rows[0].Length;
            if (verbose && cells.Length > columns)
                Logger.Error("CSV column size error. " + line);

            Array.Resize(ref cells, columns);
            rows.Add(cells);
        }

        return rows.Count == 0 ? null : [.. rows];
    }

    /// <summary>A quoted field that is never closed is dropped.</summary>
    public static string[] ParseLine(string line)
    {
        var fields = new List<string>();
        string? open = null;
        foreach (var written in line.Split(','))
        {
            var piece = written.Replace("\\n", "\n").Replace("\"\"", "\"");
            if (piece.StartsWith(Quote) && !piece.EndsWith(Quote))
            {
                open = piece;
            }
            else if (open is null)
            {
                fields.Add(piece.StartsWith(Quote) ? Unquote(piece) : piece);
            }
            else if (piece.EndsWith(Quote))
            {
                fields.Add(Unquote($"{open},{piece}"));
                open = null;
            }
            else
            {
                open = $"{open},{piece}";
            }
        }

        return [.. fields];
    }

    // An empty quoted field arrives here as one quote, since its two were taken for a doubled one.
    private static string Unquote(string field) => field.Length < 2 ? "" : field[1..^1];
}

using System.Text.RegularExpressions;

namespace Cinderwake.Game.Data.Design.Sheets;

/// <summary>Reads comma-separated sheets. There is no quoting: a cell writes "|" for a comma.</summary>
public static partial class CSVReader
{
    /// <param name="file">Names the sheet in error messages.</param>
    public static List<SheetRow> Read(string text, string file = "")
    {
        var lines = LineBreak().Split(text);
        var header = lines[0].Split(',');
        var rows = new List<SheetRow>();
        for (var line = 1; line < lines.Length; line++)
        {
            var cells = lines[line].Split(',');
            if (cells.All(cell => cell.Length == 0))
                continue;

            var row = new Dictionary<string, string>();
            foreach (var (column, cell) in header.Zip(cells))
                row[column] = cell.Trim('"').Replace('|', ',');
            rows.Add(new SheetRow(row, file, line + 1));
        }
        return rows;
    }

    /// <summary>Reads a sheet sideways: each line after the first is a field, each further column a record.</summary>
    public static List<SheetRow> ReadColumn(string text, string file = "")
    {
        var records = new List<Dictionary<string, string>>();
        var fieldLines = new Dictionary<string, int>();
        var lines = LineBreak().Split(text);
        for (var line = 1; line < lines.Length; line++)
        {
            var cells = lines[line].Split(',');
            fieldLines[cells[0]] = line + 1;
            for (var i = 1; i < cells.Length; i++)
            {
                if (records.Count < i)
                    records.Add([]);
                records[i - 1][cells[0]] = cells[i];
            }
        }
        return records.ConvertAll(record => new SheetRow(record, file, 1) { FieldLines = fieldLines });
    }

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();
}

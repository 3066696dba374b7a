/*
 * Splits a sheet's rows, in order, into runs that share a tag; both public forms go through Group
 * and differ in how they read the tag and in what they do when no row has one.
 */
namespace Cinderwake.Game.Data.Design.Sheets;

/// <summary>Groups sheet rows by a tag column. A row with a blank tag joins the group above it.</summary>
public static class CSVHelper
{
    public static List<List<SheetRow>> GetListGroupCSV(List<SheetRow> rows, string tag)
    {
        var groups = Group(rows, tag, row => row.Text(tag).Trim());
        if (groups.Count > 0)
            return groups;

        Log.Warning("Load Group csv count = 0");
        return [rows];
    }

    /// <summary>The form for tags that are whole numbers.</summary>
    public static List<List<SheetRow>> getListGroupCSV(List<SheetRow> rows, string tag)
    {
        var groups = Group(rows, tag, row => row.Int(tag));
        return groups.Count > 0 ? groups : throw new InvalidDataException("result must not null");
    }

    /// <summary>
    /// Takes the part after the first underscore, so "stage_12_a" gives 12; "stage_12.csv" throws,
    /// because "12.csv" is not a number.
    /// </summary>
    public static int GetIdFromFileName(string fileName) => int.Parse(fileName.Split('_')[1], CultureInfo.InvariantCulture);

    private static List<List<SheetRow>> Group(List<SheetRow> rows, string tag, Func<SheetRow, object> readTag)
    {
        // Starts with one open group, so untagged rows at the top join the first tagged group.
        List<List<SheetRow>> groups = [[]];
        object? current = null;
        foreach (var row in rows)
        {
            if (row.Has(tag))
            {
                var value = readTag(row);
                // Compares with the latest tag only: tags 1, blank, 1, 2, 1 make three groups, the
                // last a second group for 1.
                if (current != null && !current.Equals(value))
                    groups.Add([]);
                current = value;
            }
            groups[^1].Add(row);
        }
        return current == null ? [] : groups;
    }
}

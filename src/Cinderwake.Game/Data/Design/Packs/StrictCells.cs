namespace Cinderwake.Game.Data.Design.Packs;

/// <summary>Reading for the sheets in which an empty cell is an error rather than 0.</summary>
static class StrictCells
{
    public static T Required<T>(this SheetRow row, string column) =>
        row.Has(column) ? row.Get<T>(column) : throw row.Error(column, "missing.");
}

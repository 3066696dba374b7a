namespace Cinderwake.Game.Data.Design.Sheets;

/// <summary>One line of a sheet. An absent or empty cell reads as 0; a bad one names its sheet, line and column.</summary>
public sealed class SheetRow(IReadOnlyDictionary<string, string> cells, string file = "", int line = 0)
{
    static SheetRow() => Statics.OnReset(() => Read = null);

    /// <summary>Told of every cell as it is read, with its value, so that the content check can place what the tables hold.</summary>
    public static Action<SheetRow, string, object?>? Read { get; set; }

    public string File => file;
    public int Line => line;
    public IEnumerable<string> Columns => cells.Keys;

    /// <summary>In a sheet read sideways, every field has a line of its own.</summary>
    internal IReadOnlyDictionary<string, int>? FieldLines { get; init; }

    public bool HasColumn(string column) => cells.ContainsKey(column);

    /// <summary>Whether the cell holds anything.</summary>
    public bool Has(string column) => !string.IsNullOrWhiteSpace(Text(column));

    public string Text(string column) => cells.GetValueOrDefault(column, "");
    public int Int(string column) => Get<int>(column);
    public long Long(string column) => Get<long>(column);
    public float Float(string column) => Get<float>(column);
    public bool Bool(string column) => Get<bool>(column);
    public T Enum<T>(string column) where T : struct, Enum => Get<T>(column);

    /// <summary>Values separated by blanks.</summary>
    public List<T> List<T>(string column) => Get<List<T>>(column);

    /// <summary>One item in <see cref="ItemNotation"/>; an empty cell is no gems.</summary>
    public BaseItem Item(string column) => Get<BaseItem>(column);

    public List<BaseItem> Items(string column) => List<BaseItem>(column);

    /// <summary>An item of a fixed kind whose quantity is the cell, or null when that is not above 0.</summary>
    public BaseItem? Quantity(string column, ItemType type, int id = 0, int branchType = 0) =>
        Int(column) is > 0 and var quantity ? new BaseItem(id, quantity, type, branchType) : null;

    /// <summary>The item spread over the five columns that begin with the title and "reward_".</summary>
    public BaseItem Reward(string title = "") => new(this, title + "reward_");

    public T Get<T>(string column) => (T)Get(column, typeof(T))!;

    internal object? Get(string column, Type type)
    {
        try
        {
            var value = SheetCell.Parse(Text(column), type);
            Read?.Invoke(this, column, value);
            return value;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw Error(column, e.Message);
        }
    }

    public ContentException Error(string column, string message) => new(file, LineOf(column), $"column \"{column}\": {message}");

    /// <summary>The line that holds the cell.</summary>
    public int LineOf(string column) => FieldLines?.GetValueOrDefault(column, line) ?? line;
}

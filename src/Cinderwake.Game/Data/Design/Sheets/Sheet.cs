using System.Reflection;
using System.Text.Json;

namespace Cinderwake.Game.Data.Design.Sheets;

/// <summary>Loads the sheets under content/sheets. A sheet is named by its path there, without ".csv".</summary>
public static class Sheet
{
    private static readonly HashSet<string> read = [];

    static Sheet() => Statics.OnReset(() =>
    {
        lock (read) read.Clear();
    });

    /// <summary>The sheets read since the game started, so that the content check can find those that nothing reads.</summary>
    public static List<string> ReadSoFar()
    {
        lock (read) return [.. read];
    }

    public static bool Exists(string name) => ContentFiles.Exists(PathOf(name));

    public static List<SheetRow> Rows(string name) => CSVReader.Read(ReadText(name), PathOf(name));

    /// <summary>Reads the sheet sideways: a record for each column.</summary>
    public static List<SheetRow> Columns(string name) => CSVReader.ReadColumn(ReadText(name), PathOf(name));

    public static List<T> Load<T>(string name, Func<SheetRow, T> read) => [.. Rows(name).Select(read)];

    /// <summary>Builds a <typeparamref name="T"/> from each row: see <see cref="As{T}"/>.</summary>
    public static List<T> Load<T>(string name) => Load(name, As<T>);

    /// <summary>
    /// Calls the longest constructor of <typeparamref name="T"/>. A parameter reads the column of its name in snake case,
    /// which must exist unless the parameter has a default; one of type <see cref="SheetRow"/> gets the whole row.
    /// </summary>
    public static T As<T>(this SheetRow row)
    {
        var arguments = Array.ConvertAll(Binding<T>.Parameters, p => Argument(row, p.Parameter, p.Column));
        return (T)Binding<T>.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static object? Argument(SheetRow row, ParameterInfo parameter, string column)
    {
        if (parameter.ParameterType == typeof(SheetRow))
            return row;
        if (parameter.HasDefaultValue && !row.Has(column))
            return Type.Missing;
        return row.HasColumn(column) ? row.Get(column, parameter.ParameterType) : throw row.Error(column, "missing.");
    }

    private static string PathOf(string name) => $"sheets/{name}.csv";

    private static string ReadText(string name)
    {
        lock (read) read.Add(name);
        return ContentFiles.ReadText(PathOf(name));
    }

    private static class Binding<T>
    {
        public static readonly ConstructorInfo Constructor = typeof(T).GetConstructors().MaxBy(c => c.GetParameters().Length)!;

        public static readonly (ParameterInfo Parameter, string Column)[] Parameters =
            Array.ConvertAll(Constructor.GetParameters(), p => (p, JsonNamingPolicy.SnakeCaseLower.ConvertName(p.Name!)));
    }
}

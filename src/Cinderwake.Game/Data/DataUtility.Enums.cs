namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>The members other than "None", in order of value with negative ones last.</summary>
    public static IReadOnlyList<T> EnumToList<T>() where T : struct, Enum => EnumMembers<T>.Values;

    public static IReadOnlyList<int> EnumToListInt<T>() where T : struct, Enum => EnumMembers<T>.Numbers;

    public static List<string> EnumToListString<T>() where T : struct, Enum => [.. Enum.GetNames<T>().Where(name => !IsNone(name))];

    public static int EnumCount<T>() where T : struct, Enum => EnumMembers<T>.Values.Length;

    /// <summary>The forgiving reader: a name that is no member is logged and gives 0, where <see cref="SheetRow.Enum"/> throws.</summary>
    public static T ParseData<T>(SheetRow row, string column) where T : struct, Enum
    {
        if (!Enum.TryParse<T>(row.Text(column), out var value) && row.Has(column))
            Log.Error("[Data] Parse key not found: " + row.Text(column));
        return value;
    }

    private static bool IsNone(string name) => name.Equals("none", StringComparison.OrdinalIgnoreCase);

    private static class EnumMembers<T> where T : struct, Enum
    {
        public static readonly T[] Values = [.. Enum.GetValues<T>().Where(value => !IsNone(value.ToString()))];
        public static readonly int[] Numbers = Array.ConvertAll(Values, value => Convert.ToInt32(value, CultureInfo.InvariantCulture));
    }
}

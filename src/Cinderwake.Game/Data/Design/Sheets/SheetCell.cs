/*
 * Converts cell text to a requested type by testing the types in turn, with Convert.ChangeType as
 * the last resort. Parse calls itself for the inner type of a nullable and, through ParseList, for
 * each element of a list. Strings leave before the trim and keep their outer spaces.
 */
using System.Collections;

namespace Cinderwake.Game.Data.Design.Sheets;

/// <summary>Turns the text of a cell into a value.</summary>
internal static class SheetCell
{
    public static object? Parse(string cell, Type type)
    {
        if (type == typeof(string))
            return cell;

        var text = cell.Trim();
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return text.Length == 0 ? null : Parse(text, inner);
        // A blank cell becomes the type's default instance: 0 for an int, an empty list for a
        // list.
        if (text.Length == 0)
            return Activator.CreateInstance(type);
        if (type.IsEnum)
            return ParseEnum(text, type);
        // Flags are whole numbers: "0" is false, "1" or "2" is true, and the word "true" throws.
        if (type == typeof(bool))
            return int.Parse(text, CultureInfo.InvariantCulture) != 0;
        if (type == typeof(float))
            return (float)double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (type == typeof(BaseItem))
            return ItemNotation.Parse(text);
        if (type == typeof(CustomStatItemData))
            return CustomStatItemData.Parse(text);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ParseList(text, type);
        return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Names must match in case, but a number is accepted too, even one that no member has.
    /// </summary>
    public static object ParseEnum(string text, Type type) =>
        Enum.TryParse(type, text, out var value) ? value : throw new FormatException($"\"{text}\" is not a {type.Name}.");

    private static IList ParseList(string text, Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        // Spaces separate elements, so no element can contain one; repeated spaces add no blank
        // elements.
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            list.Add(Parse(part, type.GenericTypeArguments[0]));
        return list;
    }
}

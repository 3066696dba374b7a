using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cinderwake.Game.Data.Player.Json;

public static partial class SaveJson
{
    // A stray NaN must not make a whole record unwritable.
    private static readonly JsonSerializerOptions Scalars = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // Set while a saved record is read, whose bad members are dropped one by one.
    [ThreadStatic] private static bool dropsBadMembers;

    /// <summary>
    /// Unknown members are skipped and missing ones keep their defaults. Lists, maps and objects that the constructor made are
    /// filled in place. An empty text gives nothing, and a malformed one throws <see cref="JsonException"/>.
    /// </summary>
    public static T? Read<T>(string json) => Read(json, typeof(T)) is T value ? value : default;

    /// <summary>
    /// Reads a saved record, in which a member that cannot be read (a number out of range, text for a number) keeps its default
    /// and the rest are read: one bad value must not cost the whole record. Only a text that is no JSON at all throws.
    /// </summary>
    public static object? ReadRecord(string json, Type type)
    {
        var outer = dropsBadMembers;
        dropsBadMembers = true;
        try
        {
            return Read(json, type);
        }
        finally
        {
            dropsBadMembers = outer;
        }
    }

    public static T? Read<T>(JsonElement json) => ReadValue(json, typeof(T), null) is T value ? value : default;

    public static object? Read(string json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;

        using var document = JsonDocument.Parse(json);
        return ReadValue(document.RootElement, type, null);
    }

    private static bool IsScalar(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(byte[]) || type == typeof(decimal)
        || type == typeof(DateTime) || type == typeof(JsonElement);

    private static object? ReadValue(JsonElement json, Type type, object? existing)
    {
        if (json.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined)
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsScalar(type))
            return json.Deserialize(type, Scalars);

        var isList = type.IsAssignableTo(typeof(IList));
        if (json.ValueKind != (isList ? JsonValueKind.Array : JsonValueKind.Object))
            throw new JsonException($"{json.ValueKind} cannot be read as {type.Name}.");
        if (type.IsArray)
            return ReadArray(json, type.GetElementType()!);

        var target = existing ?? Create(type);
        if (target is IList list)
            ReadItems(json, list, type.GenericTypeArguments[0]);
        else if (target is IDictionary map)
            ReadEntries(json, map, type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        else
            ReadMembers(json, target);
        return target;
    }

    private static Array ReadArray(JsonElement json, Type itemType)
    {
        var items = new ArrayList();
        ReadItems(json, items, itemType);
        return items.ToArray(itemType);
    }

    private static void ReadItems(JsonElement json, IList list, Type itemType)
    {
        foreach (var item in json.EnumerateArray())
            list.Add(ReadValue(item, itemType, null) ?? Default(itemType));
    }

    private static void ReadEntries(JsonElement json, IDictionary map, Type keyType, Type valueType)
    {
        foreach (var entry in json.EnumerateObject())
            map[ReadKey(entry.Name, keyType)] = ReadValue(entry.Value, valueType, null) ?? Default(valueType);
    }

    private static object ReadKey(string text, Type type)
    {
        try
        {
            return type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            throw new JsonException($"\"{text}\" is not a key of type {type.Name}.", e);
        }
    }

    private static void ReadMembers(JsonElement json, object target)
    {
        var members = SavedMember.Of(target.GetType());
        foreach (var entry in json.EnumerateObject())
        {
            if (Array.Find(members, member => entry.NameEquals(member.Name)) is not { } member)
                continue;

            object? value;
            try
            {
                value = ReadValue(entry.Value, member.Type, member.Get(target));
            }
            catch (Exception e) when (dropsBadMembers && IsBadValue(e))
            {
                Log.Warning($"[SaveData] {target.GetType().Name}.{member.Name} cannot be read and keeps its default: {e.Message}");
                continue;
            }

            // A member that may not be null keeps what the constructor gave it.
            if (value != null || member.IsNullable)
                member.Set(target, value);
        }
    }

    private static bool IsBadValue(Exception e) => e is JsonException or FormatException or OverflowException or InvalidCastException
        or InvalidOperationException or ArgumentException or NotSupportedException;

    /// <summary>Runs the shortest constructor, with default arguments, so that field initialisers apply.</summary>
    private static object Create(Type type)
    {
        var constructor = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(c => c.IsPublic || c.GetParameters().Length == 0)
            .MinBy(c => c.GetParameters().Length);
        return constructor?.Invoke(Array.ConvertAll(constructor.GetParameters(), p => p.HasDefaultValue ? Type.Missing : null))
            ?? Activator.CreateInstance(type)!;
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

/*
 * Finds the members of a type that carry SavedAttribute and gives SaveJson a uniform way to read
 * and write them. Of collects them once per type by reflection and caches the array. Get and Set
 * prefer the field behind a property, while Access goes through the property itself.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cinderwake.Game.Data.Player.Json;

/// <summary>One member that carries <see cref="SavedAttribute"/>.</summary>
public sealed class SavedMember
{
    /// <summary>
    /// DeclaredOnly makes each lookup cover one class, because reflection on a derived type does
    /// not return the private fields of its bases.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedMember[]> ByType = new();

    /// <summary>
    /// Null for a property without a compiler-made backing field, such as a computed one; Get and
    /// Set then use the property.
    /// </summary>
    private readonly FieldInfo? storage;
    private readonly PropertyInfo? property;

    private SavedMember(MemberInfo member, string name)
    {
        Name = name;
        property = member as PropertyInfo;
        // Finds the field that the compiler makes for auto-properties and for accessors that use
        // the field keyword.
        storage = member as FieldInfo ?? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", Declared);
        Type = property?.PropertyType ?? storage!.FieldType;
        var context = new NullabilityInfoContext();
        // SaveJson relies on this when it reads null: a nullable member takes the null, another
        // keeps its present value.
        IsNullable = (property != null ? context.Create(property) : context.Create(storage!)).ReadState == NullabilityState.Nullable;
    }

    public string Name { get; }
    public Type Type { get; }
    public bool IsNullable { get; }

    /// <summary>The value of a name made of digits; named members sort after all of those.</summary>
    public int Number => int.TryParse(Name, out var number) ? number : Name == ISaveRoamingData.KeyMember ? int.MaxValue - 1 : int.MaxValue;

    /// <summary>The saved members of a type and its bases, in the order in which they are written.</summary>
    public static SavedMember[] Of(Type type) => ByType.GetOrAdd(type, Collect);

    public object? Get(object owner) => storage != null ? storage.GetValue(owner) : property!.GetValue(owner);

    /// <summary>Reads through the property, which may create the value on first use.</summary>
    public object? Access(object owner) => property != null ? property.GetValue(owner) : Get(owner);

    /// <summary>
    /// Writing the field skips setter side effects and can fill a property that has no setter. A
    /// computed property without a setter, such as KeySaveData, is left alone.
    /// </summary>
    public void Set(object owner, object? value)
    {
        if (storage != null)
            storage.SetValue(owner, value);
        else if (property!.CanWrite)
            property.SetValue(owner, value);
    }

    private static SavedMember[] Collect(Type type)
    {
        var members = new List<SavedMember>();
        // Walks from the class up through its bases, so inherited members are saved too.
        for (var level = type; level != null; level = level.BaseType)
        {
            foreach (var member in level.GetMembers(Declared).OrderBy(member => member.MetadataToken))
            {
                if (member.GetCustomAttribute<SavedAttribute>(inherit: false) is not { } saved)
                    continue;
                // Names are compared as text across the whole hierarchy, so a subclass must not
                // reuse a name of its base. A clash throws when the type is first used.
                if (members.Exists(other => other.Name == saved.Name))
                    throw new InvalidOperationException($"{type.Name} saves two members as \"{saved.Name}\".");
                members.Add(new SavedMember(member, saved.Name));
            }
        }
        // Sorts by number, not text, so "027" counts as 27 and follows "04". The sort is stable,
        // so equal numbers keep the order of collection, derived class first.
        return [.. members.OrderBy(member => member.Number)];
    }
}

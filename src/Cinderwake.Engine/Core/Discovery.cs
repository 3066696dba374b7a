using System.Reflection;

namespace Cinderwake.Engine.Core;

/// <summary>Finds the implementations of a plug-in interface, so that adding one edits no shared file.</summary>
public static class Discovery
{
    /// <summary>A new instance of every concrete <typeparamref name="T"/> in the loaded Cinderwake assemblies, by type name.</summary>
    public static List<T> All<T>() =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Cinderwake.", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(typeof(T)))
            .Where(type => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) != null)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!),
    ];
}

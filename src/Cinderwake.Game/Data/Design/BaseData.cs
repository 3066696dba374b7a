namespace Cinderwake.Game.Data.Design;

/// <summary>The registry of design tables. Each topic adds its accessors in a part of its own.</summary>
public sealed partial class BaseData : Singleton<BaseData>
{
    private readonly Dictionary<string, object> cache = [];

    /// <summary>The one instance of a table, which reads its sheets when it is first asked for.</summary>
    public T Table<T>() where T : class, new() => GetScriptableObject(typeof(T).Name, static _ => new T())!;

    /// <summary>The object cached under the path, loaded on a miss. A load that gives nothing is tried again next time.</summary>
    public T? GetScriptableObject<T>(string path, Func<string, T?> load) where T : class
    {
        if (!IsPath(path))
            return null;
        if (cache.TryGetValue(path, out var cached))
            return cached as T;

        var loaded = load(path);
        SetData(path, loaded);
        return loaded;
    }

    public T? GetData<T>(string path) where T : class => IsPath(path) ? cache.GetValueOrDefault(path) as T : null;

    public void SetData(string path, object? data)
    {
        if (!IsPath(path))
            return;
        if (data == null)
            cache.Remove(path);
        else
            cache[path] = data;
    }

    public void ClearCache() => cache.Clear();

    /// <summary>Has the tables that depend on remote configuration read it again.</summary>
    public void RefreshData()
    {
        RefreshUnitTables();
        ShopData.RefreshData();
    }

    private static bool IsPath(string? path)
    {
        if (!string.IsNullOrEmpty(path))
            return true;

        Log.Error("[Data] Get data from resources path null");
        return false;
    }
}

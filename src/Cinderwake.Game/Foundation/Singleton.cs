namespace Cinderwake.Game.Foundation;

/// <summary>Base of plain objects that exist once, created on first access.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? instance;

    static Singleton() => Statics.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();
}

namespace Cinderwake.Game.Foundation;

/// <summary>Base of components that exist once in the loaded scenes. An override of <c>OnCreated</c> calls the base first.</summary>
public abstract class SingletonMonoBehaviour<T> : Component where T : SingletonMonoBehaviour<T>
{
    static T? instance;

    static SingletonMonoBehaviour() => Statics.OnReset(() => instance = null);

    /// <summary>The instance, for callers that know it is loaded. Null when it is not: see <see cref="InstanceOrNull"/>.</summary>
    public static T Instance => InstanceOrNull!;

    /// <summary>The registered instance, else the first one found in the loaded scenes.</summary>
    public static T? InstanceOrNull => IsValidInstance ? instance : instance = SceneManager.Find<T>();

    /// <summary>Whether a live instance is registered. Never searches.</summary>
    public static bool IsValidInstance => instance is { IsDestroyed: false };

    /// <summary>True when another instance was there first; this one's node goes at the end of the tick.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void OnCreated()
    {
        IsDuplicate = IsValidInstance && instance != this;
        if (IsDuplicate)
            Node.Destroy();
        else
            Register();
    }

    /// <summary>Makes this the instance, whatever held the place before.</summary>
    protected void Register() => instance = (T)this;
}

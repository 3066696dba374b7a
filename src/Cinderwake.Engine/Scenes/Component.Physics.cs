using System.Reflection;

namespace Cinderwake.Engine.Scenes;

public abstract partial class Component
{
    private static readonly Dictionary<Type, int> touchHooksOf = [];
    private int touchHooks = -1;

    /// <summary>A collider on this node and another began to overlap; at least one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other side was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Whether the component overrides the hook for this touch, so that the many pairs of a crowd skip the others.</summary>
    internal bool Hears(Touch touch, bool solid) => Hears(TouchHooks, touch, solid);

    /// <summary>The touch hooks that the component's type overrides, one bit each.</summary>
    internal int TouchHooks => touchHooks < 0 ? touchHooks = TouchHooksOf(GetType()) : touchHooks;

    internal static bool Hears(int hooks, Touch touch, bool solid) => (hooks & 1 << TouchHook(touch, solid)) != 0;

    internal void Run(Touch touch, bool solid, Collision collision)
    {
        try
        {
            switch (touch, solid)
            {
                case (Touch.Enter, false): OnTriggerEnter(collision.Other); break;
                case (Touch.Stay, false): OnTriggerStay(collision.Other); break;
                case (Touch.Exit, false): OnTriggerExit(collision.Other); break;
                case (Touch.Enter, true): OnCollisionEnter(collision); break;
                case (Touch.Stay, true): OnCollisionStay(collision); break;
                case (Touch.Exit, true): OnCollisionExit(collision); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private static int TouchHook(Touch touch, bool solid) => (int)touch + (solid ? 3 : 0);

    private static int TouchHooksOf(Type type)
    {
        if (touchHooksOf.TryGetValue(type, out int hooks)) return hooks;
        foreach (Touch touch in Enum.GetValues<Touch>())
        {
            foreach (bool solid in (ReadOnlySpan<bool>)[false, true])
            {
                string name = $"On{(solid ? "Collision" : "Trigger")}{touch}";
                Type[] parameters = [solid ? typeof(Collision) : typeof(Collider)];
                MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
                if (method?.DeclaringType != typeof(Component)) hooks |= 1 << TouchHook(touch, solid);
            }
        }

        return touchHooksOf[type] = hooks;
    }
}

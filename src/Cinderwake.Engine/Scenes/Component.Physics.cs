namespace Cinderwake.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>A collider on this node and another began to overlap; at least one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other side was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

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
}

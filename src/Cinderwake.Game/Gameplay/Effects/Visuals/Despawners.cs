namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>Returns its object to the general pool some game seconds after it is enabled, unless it is disabled first.</summary>
public class DespawnPool(float time) : Component
{
    public void Despawn() => ObjectPool.Despawn(Node);

    protected override void OnEnabled()
    {
        CancelInvoke();
        Invoke(Despawn, time);
    }

    protected override void OnDisabled() => CancelInvoke();
}

/// <summary>Returns its object to the general pool when its time is up, even if it was switched off meanwhile.</summary>
public sealed class DespawnPoolForce(float time) : DespawnPool(time)
{
    protected override void OnDisabled() { }
}

/// <summary>Returns its object to the general pool as soon as it is disabled.</summary>
public sealed class DespawnPoolDisable : Component
{
    protected override void OnDisabled() => ObjectPool.Despawn(Node);
}

/// <summary>Destroys its object after some game seconds, or as soon as it is disabled.</summary>
public sealed class DestroyMe(float deathtimer = 10) : Component
{
    public void Despawn() => Node.Destroy();

    protected override void OnEnabled() => Invoke(Despawn, deathtimer);

    protected override void OnDisabled() => Despawn();
}

/// <summary>Switches its object off some game seconds after each time it is enabled.</summary>
public sealed class AutoDisable(float timeAutoDisable) : Component
{
    public void Disable() => Node.SetActive(false);

    protected override void OnEnabled() => Invoke(Disable, timeAutoDisable);
}

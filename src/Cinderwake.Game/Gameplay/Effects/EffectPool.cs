namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>The battle's pool of statuses and visuals. Survival runs long, so there it is emptied every minute.</summary>
public sealed class EffectPool() : IPoolObject<EffectPool, IEffect>(PathConstants.Effect(""))
{
    const float TimeToRepeat = 60;

    protected override void OnCreated() => Vfx.WarmShapes();

    protected override void OnStarted()
    {
        if (BattleStartData.Instance.Kit.IsEndless)
            InvokeRepeating(ResetPool, TimeToRepeat, TimeToRepeat);
    }

    void ResetPool()
    {
        DecreasePoolSize();
        ObjectPool.Purge();
    }
}

namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>The battle's pool of bullets and hit areas. Survival runs long, so there it is emptied every minute.</summary>
public sealed class BulletPool() : IPoolObject<BulletPool, IBullet>(PathConstants.Bullet(""))
{
    const float TimeToRepeat = 60;

    public void ResetPool() => DecreasePoolSize();

    protected override void OnStarted()
    {
        if (BattleStartData.Instance.Kit.IsEndless)
            InvokeRepeating(ResetPool, TimeToRepeat, TimeToRepeat);
    }
}

/// <summary>A pool for pick-ups, which is never trimmed.</summary>
public sealed class BoostItemPool : IPoolObject<BoostItemPool, IBullet>;

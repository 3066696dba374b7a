namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>A hit area that stays for its data's trigger time.</summary>
public abstract class AreaBullet : IBullet
{
    public override void Init()
    {
        base.Init();
        if (BulletData is AreaBulletData { TimeTrigger: > 0 and var seconds })
            Invoke(Dispose, seconds);
    }
}

/// <summary>A round hit area, from a <see cref="ColliderBulletData"/>.</summary>
public class SphereBullet : AreaBullet
{
    public override void SetData(BulletData data)
    {
        base.SetData(data);
        Node.Require<CircleCollider>().Radius = ((ColliderBulletData)data).Size;
    }
}

/// <summary>A round hit area stuck to its attacker.</summary>
public sealed class SphereDynamicBullet : SphereBullet
{
    protected override void Step()
    {
        if (Attacker && BulletData is AreaBulletData data)
            Position = GamePlayUtility.GetEffectPosition(Attacker, data.EffectPositionType);
    }
}

/// <summary>A box-shaped hit area, from a <see cref="ColliderBoxBulletData"/>.</summary>
public sealed class BoxBullet : AreaBullet
{
    public override void SetData(BulletData data)
    {
        base.SetData(data);
        Node.Require<BoxCollider>().Size = ((ColliderBoxBulletData)data).Size;
    }
}

/// <summary>A trap that is harmless until it is armed.</summary>
public sealed class TrapBullet : IBullet
{
    public void SetTrapTime(float delay, float duration)
    {
        Invoke(Arm, delay);
        Invoke(Dispose, duration);
    }

    protected override void OnEnabled() => Node.Require<Collider>().Enabled = false;

    void Arm() => Node.Require<Collider>().Enabled = true;
}

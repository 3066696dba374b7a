namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>
/// The duellist: a sabre in his hand and a pistol in the other. His combo and charge fire shots from the pistol at their events while
/// their blades strike close by; a dash or ground charge strikes each foe once, until its cancel point.
/// </summary>
public sealed class Leonard : TurningSwordHero
{
    private const float SpikeForce = 200;

    private readonly List<IUnit> listVictim = [];

    /// <summary>The entries of his knock list.</summary>
    private enum Knock { Step, LastStep, AirStep, AirShot, Dash, Charge, AirCharge, ChargeShot }

    /// <summary>His shot: the plain one, or a weapon set's.</summary>
    public Template hgoBullet { get; private set; } = null!;

    /// <summary>The plain shot, which a set without a shot of its own keeps.</summary>
    public required Template templateBullet { get; init; }

    /// <summary>The shot of each set that changes his looks, by set id.</summary>
    public List<HeroSetObject> heroSetbullet { get; init; } = [];

    /// <summary>How far a shot flies.</summary>
    public float rangeNormalAtk { get; init; }

    /// <summary>The recoil of a shot in the air, x towards his back.</summary>
    public Vector2 airBackDir { get; init; }

    public Vector2 airBackForce { get; init; }

    /// <summary>The pistol's muzzle.</summary>
    public Vector2 gunTransform => BulletPosition;

    public override void Init()
    {
        // He may come from the pool with another weapon than he left with.
        hgoBullet = templateBullet;
        base.Init();
        listVictim.Clear();
    }

    public override void InitSkinEquipmentSet(int setId)
    {
        base.InitSkinEquipmentSet(setId);

        // A set that brings no shot of its own leaves him with his plain one.
        hgoBullet = heroSetbullet.Find(entry => entry.setId == setId) is { } entry && Templates.Find(PathConstants.Bullet(entry.objectName)) is { } shot
            ? shot
            : templateBullet;
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.cancel_anim: listVictim.Clear(); break;
            case AnimationEventType.shoot:
                if (animType == AnimationType.air_attack_3) Shoot(AirShot);
                else Shoot(NormalShot);
                if (!IsGrounded) Recoil();
                break;
            case AnimationEventType.attack_charge: Shoot(ChargeShot); break;
        }
        base.HandleOnAnimationEvent(animType, eventType);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        victim.LastCollider2D = collider;
        if (AnimationType.IsAnimationComboAttack())
        {
            if (CanDoHit && victim is DynamicUnit) HitWithStep(victim);
        }
        else if (AnimationType.IsAnimationDashAttack())
        {
            if (FirstTouch(victim)) Hit(victim, DashAttackDamagePercent, Knock.Dash);
        }
        else if (AnimationType == AnimationType.attack_charge)
        {
            if (FirstTouch(victim)) Hit(victim, AttackChargeDamagePercent / 2, Knock.Charge);
        }
        else if (AnimationType == AnimationType.air_attack_charge)
        {
            Hit(victim, AirAttackChargeDamagePercent, Knock.AirCharge);
        }
    }

    private bool FirstTouch(IUnit victim)
    {
        if (listVictim.Contains(victim)) return false;
        listVictim.Add(victim);
        return true;
    }

    private void HitWithStep(IUnit victim)
    {
        if (IsGrounded)
        {
            if (AnimationType == AnimationType.attack_3) Hit(victim, Attack4DamagePercent, Knock.LastStep);
            else Hit(victim, AttackDamagePercent, Knock.Step);
        }
        else if (AnimationType != AnimationType.air_attack_3)
        {
            // The last air step strikes with its shot alone.
            Hit(victim, AttackDamagePercent, Knock.AirStep, AttackType.ComboAir);
        }
    }

    private void Hit(IUnit victim, float share, Knock knock, AttackType attackType = AttackType.ComboNormal) =>
        HitWithAttack(victim, share, attackType, (int)knock);

    private void Shoot(Action<IUnit> onHit)
    {
        Vector2 start = gunTransform;
        GamePlayUtility.GetAndInitBullet(hgoBullet, new BulletData(this, start, start + Direction * rangeNormalAtk)
        {
            LayerDetect = LayerConstants.AttackAny,
            CanTriggerFinish = true,
            OnEnter = (_, victim) =>
            {
                if (victim is not null) onHit(victim);
            },
        });
    }

    private void NormalShot(IUnit victim) => ShotHit(victim, AttackDamagePercent, DamageType.Physic, AttackType.ComboNormal, Knock.Step);

    private void AirShot(IUnit victim)
    {
        ShotHit(victim, Attack4DamagePercent, DamageType.Physic, AttackType.ComboAir, Knock.AirShot);
        (victim as DynamicUnit)?.AddForceOtherUnitXY((Direction - Vector2.UnitY).Normalized(), SpikeForce, SpikeForce);
    }

    private void ChargeShot(IUnit victim) =>
        ShotHit(victim, AttackChargeDamagePercent, DamageType.Magic, AttackType.ComboNormal, Knock.ChargeShot);

    private void ShotHit(IUnit victim, float share, DamageType damageType, AttackType attackType, Knock knock)
    {
        victim.TakeDamage(share * Damage, damageType, attackType, this, victim, canCrit: true);
        DoKnockByData(victim, (int)knock);
    }

    private void Recoil() => AddForceUnitXY(new Vector2(IsLeft ? airBackDir.X : -airBackDir.X, airBackDir.Y), airBackForce.X, airBackForce.Y);
}

using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Shooters;

/// <summary>What the moor's casters share: a bolt from the bone of their weapon, level to their range.</summary>
public abstract class BoneShooter : NormalEnemy
{
    /// <summary>Whether this event of the clip now playing looses a bolt.</summary>
    protected abstract bool Fires(AnimationEventType eventType);

    /// <summary>Where the bolt flies.</summary>
    protected virtual Vector2 AimPoint() => Aim(this, BulletPosition);

    /// <summary>To the unit's range ahead, and as far down when it shoots from the air.</summary>
    public static Vector2 Aim(DynamicUnit unit, Vector2 from) => from + unit.Direction * unit.Range - new Vector2(0, unit.IsGrounded ? 0 : unit.Range);

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (bullet is not null && Fires(eventType))
            GamePlayUtility.GetAndInitBullet(bullet, AimPoint(), this, TeamType.IsReverse(), HandleOnBulletHit);
    }

    protected virtual void HandleOnBulletHit(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;
        victim.TakeDamage(Damage, DamageType.Magic, AttackType, this, victim, canCrit: true);
        OnStruck(victim);
    }

    /// <summary>What a bolt that struck does besides its damage.</summary>
    protected virtual void OnStruck(IUnit victim) { }
}

/// <summary>A demon whose every beat of its clip spits a poisoned bolt.</summary>
public sealed class DemonHavoc : BoneShooter
{
    public Template? poisionEffect { get; init; }
    public float damage_poision_percent { get; init; } = 0.15f;
    public float poision_time { get; init; } = 5;

    protected override bool Fires(AnimationEventType eventType) => AnimationType == attack;

    protected override void OnStruck(IUnit victim)
    {
        if (poisionEffect is null || HasEffect(EffectType.Blind)) return;
        GamePlayUtility.GetAndInitEffect(poisionEffect, new BurnEffectData(this, victim, poision_time, victim.MiddlePosition, Damage * damage_poision_percent));
    }
}

/// <summary>The havoc's claws, at whoever comes too close.</summary>
public sealed class DemonHavocSkill0 : StrikeSkill;

/// <summary>Burns what its bolts strike, now and then. Shared by the thorn sorcerer and the fire monk.</summary>
public abstract class BurningShooter : BoneShooter
{
    public float rateBurn { get; init; } = 30;
    public Template? burnFx { get; set; }

    protected override bool Fires(AnimationEventType eventType) => eventType == AnimationEventType.attack && AnimationType == attack;

    protected override void OnStruck(IUnit victim)
    {
        if (!MathUtility.RandomRate(rateBurn)) return;

        burnFx ??= Templates.Get("Effect/BurnEffect");
        GamePlayUtility.GetAndInitEffect(burnFx, new BurnEffectData(
            this, victim, ConfigConstants.TimeBurnEffectDefault, victim.MiddlePosition, victim.MaxHealth * ConfigConstants.DamagePercectBurnEffectDefault));
    }
}

/// <summary>A sorcerer of the briars, whose bolts may set the struck alight and whose beam sweeps the ground ahead.</summary>
public sealed class ThornSoccerer : BurningShooter;

/// <summary>A thorned beam from his staff.</summary>
public sealed class ThornSoccererSkill0 : SkillActiveLaser;

/// <summary>A monk of the keep who calls fire down on the hero.</summary>
public sealed class FireMonk : BurningShooter;

/// <summary>A blind acolyte who rises from the ground, stuns with its bolts and, once, flees to the farther end.</summary>
public sealed class BlindAcolyte : BoneShooter
{
    public override AppearType GetAppearType() => AppearType.Type_4;

    protected override bool Fires(AnimationEventType eventType) => eventType == AnimationEventType.attack && AnimationType == attack;
}

/// <summary>A tree that never walks; it aims its seeds at the hero, and may poison.</summary>
public sealed class Witchtree : BoneShooter
{
    private Vector2 pos;

    public float PoisionPercent { get; init; } = 35;

    public override bool CanMove => false;

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (track == 0 && type == attack) pos = AimAtHero();
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    protected override bool Fires(AnimationEventType eventType) => AnimationType == attack;

    protected override Vector2 AimPoint() => pos;

    protected override void OnStruck(IUnit victim)
    {
        if (victim is DynamicUnit struck && UIUtility.GetRandom(PoisionPercent)) struck.DoPoison(this, victim);
    }

    private Vector2 AimAtHero()
    {
        Vector2 way = Player is { } hero ? hero.MiddlePosition - BulletPosition : default;
        Vector2 direction = way.Length() <= 0.00001f ? default : Vector2.Normalize(way);
        return BulletPosition + direction * Range - new Vector2(0, IsGrounded ? 0 : Range);
    }
}

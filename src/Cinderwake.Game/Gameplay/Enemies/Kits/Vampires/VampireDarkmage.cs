/*
 * Fires blood bolts on the attack event and, through the skill, a bolt that drains the player's
 * hero when it strikes. The mage looks its skill up once in Init and keeps it, so that both knock
 * overrides can cancel the ticks still waiting. Within the skill, PlaySkill resets the state of
 * the cast, OnTriggerEvent fires the bolt, OnBoltHit schedules the ticks, and Drain checks the
 * hero afresh at each tick.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vampires;

/// <summary>A caster of blood bolts, whose drain is broken by being thrown down.</summary>
public sealed class VampireDarkmage : NormalEnemy
{
    private VampireDarkmageSkill0? skill0;

    public override void Init()
    {
        base.Init();
        skill0 = SkillsActive.OfType<VampireDarkmageSkill0>().FirstOrDefault();
    }

    public override void DoKnockBase(IUnit? attacker, Vector2 direction, KnockoutType type, float force)
    {
        base.DoKnockBase(attacker, direction, type, force);
        BreakDrain(type);
    }

    public override void DoKnockBaseXY(IUnit? attacker, Vector2 direction, KnockoutType type, float forceX, float forceY)
    {
        base.DoKnockBaseXY(attacker, direction, type, forceX, forceY);
        BreakDrain(type);
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType != AnimationEventType.attack || AnimationType != attack) return;

        GamePlayUtility.GetAndInitBullet(bullet!, VampireShot.Aim(this, BulletPosition), this, TeamType.IsReverse(), HandleOnBulletHit);
    }

    private void HandleOnBulletHit(IBullet bolt, IUnit? victim) =>
        victim?.TakeDamage(Damage, DamageType.Magic, AttackType, this, victim, canCrit: true);

    /// <summary>
    /// Runs after the base knock has been applied. The four kinds listed end the drain, while under
    /// any other kind the waiting ticks go on; damage already dealt stays dealt.
    /// </summary>
    private void BreakDrain(KnockoutType type)
    {
        if (type is KnockoutType.KnockDown or KnockoutType.Knock_Curve_Normal or KnockoutType.Knock_Curve_Hard or KnockoutType.Knock_Curve_Medium)
            skill0?.StopLifeSteal();
    }
}

/// <summary>A bolt that, if it strikes, drains the hero three times over two seconds.</summary>
public sealed class VampireDarkmageSkill0 : ISkillActive
{
    private const float DrainEvery = 1;
    private const int Drains = 3;

    private readonly List<Routine?> drains = [];
    private bool isHitBoxVampire;
    private UnitType unitType;

    public Template? bullet { get; init; }

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        isHitBoxVampire = false;
        // Remembers which hero was in play at the cast, so that a tick which finds a different one
        // is skipped.
        unitType = player?.UnitType ?? UnitType.None;
    }

    /// <summary>Ends the drains still to come.</summary>
    public void StopLifeSteal()
    {
        foreach (var drain in drains) drain?.Stop();
        drains.Clear();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType != skill_0) return;

        // The clip is cut to idle at back_to_idle only while the bolt has struck no unit; a hit
        // before that event lets it play on.
        if (eventType == AnimationEventType.skill_0 && bullet is not null)
            GamePlayUtility.GetAndInitBullet(bullet, VampireShot.Aim(unit, unit.BulletPosition), unit, unit.TeamType.IsReverse(), OnBoltHit);
        else if (eventType == AnimationEventType.back_to_idle && !isHitBoxVampire)
            unit.Play(idle);
    }

    private void OnBoltHit(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;

        isHitBoxVampire = true;
        // A second hit replaces the ticks still waiting instead of stacking more on top of them.
        StopLifeSteal();
        Drain();
        // The first tick has just run at 0 seconds, so i = 1 and 2 add the ones at 1 and 2
        // seconds.
        for (var i = 1; i < Drains; i++) drains.Add(RunAfter(i * DrainEvery, Drain));
    }

    private void Drain()
    {
        // A tick that is skipped here is lost, not postponed, and does not cancel those after it.
        if (player is not { } hero || hero.UnitType != unitType || hero.IsSkilling || hero.IsImmortal) return;

        hero.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_0, unit, hero);

        // What the drain does to the hero after its resistance; the mage's own penetration is counted in there.
        unit.DoLifeSteal(hero.CalculateDamage(totalDamage, DamageType.Magic, unit, 0, 0, isPureDamage: false));
    }
}

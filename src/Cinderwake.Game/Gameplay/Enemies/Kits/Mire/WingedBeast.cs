namespace Cinderwake.Game.Gameplay.Enemies.Kits.Mire;

/// <summary>
/// A winged beast of the reed beds, a wyvern on two clawed legs: its bite may open a wound that bleeds, it spits fire that bursts and
/// arcing bile, and once badly hurt it charges along the ground with its wings spread.
/// </summary>
public sealed class WingedBeast : NormalEnemy
{
    public Template? bleedEffect { get; init; }
    public float accuracyPercent { get; init; } = 35;
    public float bleed_time { get; init; } = 4;
    public float bleed_damage_percent { get; init; } = 12;

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || bleedEffect is null) return;
        if (!MathUtility.GetBool(accuracyPercent / 100)) return;

        GamePlayUtility.GetAndInitEffect(bleedEffect, new BurnEffectData(this, victim, bleed_time, victim.MiddlePosition, Damage * bleed_damage_percent / 100));
    }
}

/// <summary>A fireball along its facing; on the first unit it strikes it bursts into a round blast. On the ground it only goes out.</summary>
public sealed class WingedBeastSkill0 : MireShotSkill
{
    private const int BlastFrames = 10;

    public Template? skillBullet { get; init; }
    public float explosion_range { get; init; } = 2.2f;
    public string blastLook { get; init; } = "beast_blast";

    protected override AnimationEventType Beat => AnimationEventType.skill;
    protected override Template? Shot => skillBullet;

    protected override void Loose(Template shot, Vector2 from) =>
        GamePlayUtility.GetAndInitBullet<BlastBullet>(shot,
            new BulletData(unit, from, unit.MiddlePosition + unit.Direction * Throw) { OnEnter = Burst });

    /// <summary>The blast opens where the fireball struck, standing on that point, for ten frames.</summary>
    public void Burst(IBullet fireball, IUnit? victim)
    {
        if (victim is null) return;

        Vector2 at = fireball.Position + new Vector2(0, explosion_range);
        PooledVfx.Play(blastLook, fireball.Position);
        GamePlayUtility.GetAndInitBullet(BulletTemplates.Get(BulletIdConstants.SphereCollider),
            new ColliderBulletData(unit, at, explosion_range, BlastFrames * Time.Delta) { OnEnter = (_, caught) => Scorch(caught) });
        fireball.Dispose();
    }

    private void Scorch(IUnit? caught)
    {
        if (caught is null) return;

        caught.TakeDamage(unit.Damage * damage_percent, DamageType.Magic, AttackType.Skill_0, unit, caught);
        DoKnock(caught);
    }
}

/// <summary>Below half health, a charge with its wings spread: a lunge at each beat, and only the first hit of each knocks.</summary>
public sealed class WingedBeastSkill1 : ISkillActive
{
    public float distance { get; init; } = 3.5f;
    public float speed { get; init; } = 5;
    public bool canHit { get; private set; }

    public override bool GetCanSkill() => base.GetCanSkill() && unit.Target is { IsValidTarget: true } && unit.HealthPercent < 0.5f;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.move) return;

        canHit = true;
        unit.DoMoveSkill(unit.GetCustomUnitPosition(distance, 0), speed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_0, unit, victim);
        if (!canHit) return;

        canHit = false;
        DoKnock(victim);
    }
}

/// <summary>A gob of bile spat in an arc along its facing; it ends on the unit it strikes.</summary>
public sealed class WingedBeastSkill2 : MireShotSkill
{
    public Template? myBullet { get; init; }

    protected override AnimationEventType Beat => AnimationEventType.skill_2;
    protected override Template? Shot => myBullet;

    protected override void Loose(Template shot, Vector2 from)
    {
        var gob = GamePlayUtility.GetAndInitBullet<CurverArrowBullet>(shot,
            new BulletData(unit, from, unit.MiddlePosition + unit.Direction * Throw) { OnEnter = Land });
        gob.Node.Rotation = 0;
    }

    public void Land(IBullet shot, IUnit? victim)
    {
        if (victim is null) return;

        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Physic, AttackType.Skill_0, unit, victim);
        DoKnock(victim);
        shot.Dispose();
    }
}

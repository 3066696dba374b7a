namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Rising Ember: a rush that sweeps foes along, and a cut that carries them into the air.</summary>
public sealed class CedricSkill0 : HeroSkill
{
    public float dashSpeed { get; init; }
    public float jumpDistance { get; init; }
    public float jumpSpeed { get; init; }

    public override void PlaySkill(Vector2 target) => FallThenCast(target, () => DashForward(dashSpeed));

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_0_jump) JumpUp(jumpDistance, jumpSpeed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox == 0) DoKnock(victim, 0);
        else Strike(victim, totalDamage, AttackType.Skill_0, knock: 1);
    }
}

/// <summary>Twin Cleave: two heavy cuts that share the damage.</summary>
public sealed class CedricSkill1 : HeroSkill
{
    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox is 0 or 1) Strike(victim, totalDamage / 2, AttackType.Skill_1, knock: indexHitBox);
    }
}

/// <summary>Cinder Storm: a whirl of small cuts, then three blows. Its wave is only for show.</summary>
public sealed class CedricSkill3 : HeroSkill
{
    public const int WhirlHits = 9;
    public const int FinalHits = 3;

    public required Template arrowBullet { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.bounce) Hop(unit.AnimationTimeCurrent);
        else if (eventType == AnimationEventType.skill_3)
            GamePlayUtility.GetAndInitBullet(arrowBullet, new BulletData(unit, unit.BulletPosition, unit.MiddlePosition + unit.Direction * Range));
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox == 0) Strike(victim, totalDamage / WhirlHits, AttackType.Skill_3, knock: 0);
        else Strike(victim, totalDamage2 / FinalHits, AttackType.Skill_3, knock: 1);
    }
}

/// <summary>Earthsplitter: lifts foes, then splits the ground under them.</summary>
public sealed class CedricSkill5 : HeroSkill
{
    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox is 0 or 1) Strike(victim, indexHitBox == 0 ? totalDamage : totalDamage2, AttackType.Skill_2, knock: indexHitBox);
    }
}

/// <summary>Wake of Blades: cuts too quick to follow, which share the damage.</summary>
public sealed class CedricSkill7 : HeroSkill
{
    public const int Hits = 11;

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage / Hits, AttackType.Skill_2, knock: 0);
    }
}

using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Moorfolk;

/// <summary>The hooded headsman: a leaping slam that ends in an execution, and a dash that punishes the wounded.</summary>
public sealed class Executioner : NormalEnemy
{
    public Executioner() => CanCheckBackToIdle = true;
}

/// <summary>He leaps to where the hero stood and slams twice; the second blow also takes the hero's life directly.</summary>
public sealed class ExecutionerSkill0 : ISkillActive
{
    private Vector2 pos;

    public float moveSpeed { get; init; } = 10;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { IsGrounded: true };

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        pos = player?.Position ?? unit.Position;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move && unit.AnimationType == skill_0_1) unit.DoMoveSkillPhysic(pos, moveSpeed);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        unit.StopMoveSkillPlysic();
        if (unit.AnimationType == skill_0_1)
        {
            victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
            if (victim.IsValidTarget) DoKnock(victim);
            unit.Play(skill_0_2);
        }
        else if (unit.AnimationType == skill_0_2)
        {
            victim.TakeDamage(unit.Damage, DamageType.Physic, AttackType.Skill_0, unit, victim);
            player?.TakeDamage(totalDamage2, DamageType.Pure, AttackType.Skill_0, unit, player);
        }
    }
}

/// <summary>A dash to the hero and a step back; it cuts deeper into a hero below half health.</summary>
public sealed class ExecutionerSkill1 : ISkillActive
{
    private Vector2 pos;

    public float rangeMoveBack { get; init; } = 3;
    public float moveSpeedBack { get; init; } = 8;
    public float moveSpeedForward { get; init; } = 10;

    public override bool GetCanSkill() => base.GetCanSkill() && player is { IsGrounded: true };

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        pos = player is { } hero ? GamePlayUtility.CalculateAttackPosition(unit.Position, hero.Position, unit.DistanceMeleeAttack) : unit.Position;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType != skill_1) return;

        if (eventType == AnimationEventType.move)
        {
            unit.StopMoveSkillPlysic();
            unit.DoMoveSkillPhysic(pos, moveSpeedForward);
        }
        else if (eventType == AnimationEventType.move_back)
        {
            unit.DoMoveSkillPhysic(unit.Position + new Vector2(unit.IsLeft ? rangeMoveBack : -rangeMoveBack, 0), moveSpeedBack);
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        float damage = totalDamage + (player is { } hero && hero.HealthPercent < 0.5f ? totalDamage2 : 0);
        victim.TakeDamage(damage, DamageType.Physic, AttackType.Skill_1, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}

/// <summary>A rotted servant of the manor with a halberd; a swing that finds nothing ends early.</summary>
public sealed class RotServantHalberdier : NormalEnemy
{
    public RotServantHalberdier() => CanCheckBackToIdle = true;
}

/// <summary>A small quick gremlin of the moor; it fights like any foe.</summary>
public sealed class ForsakenGremlin : NormalEnemy;

/// <summary>A hop back out of reach, then a dash in; a dash that misses leaves it ready to strike again.</summary>
public sealed class ForsakenGremlinSkill0 : ISkillActive
{
    private Vector2 poisitionMove;

    public float rangeMoveBack { get; init; } = 3;
    public float speedBack { get; init; } = 10;
    public float speedMove { get; init; } = 20;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (unit.AnimationType != skill_0) return;

        switch (eventType)
        {
            case AnimationEventType.move_back:
                poisitionMove = player is { } hero
                    ? GamePlayUtility.CalculateAttackPosition(unit.Position, hero.Position, unit.DistanceMeleeAttack).WithY(unit.Position.Y)
                    : unit.Position;
                unit.DoMoveSkillPhysic(unit.Position + new Vector2(unit.IsLeft ? rangeMoveBack : -rangeMoveBack, 0), speedBack);
                break;
            case AnimationEventType.move:
                unit.DoMoveSkillPhysic(poisitionMove, speedMove);
                break;
            case AnimationEventType.back_to_idle when !isHitBox:
                CancelSkill();
                unit.OnEndSkill?.Invoke(unit, this);
                unit.ReadyToAttack = true;
                break;
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}

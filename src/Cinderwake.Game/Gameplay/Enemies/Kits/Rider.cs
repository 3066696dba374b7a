namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>A goblin on a war boar: the tusks strike up close, and the lance farther off.</summary>
public sealed class Rider : BaseEnemy
{
    private Node riderHead = null!;

    public override Vector2 HeadPosition => riderHead.Position;
    public override Node? HeadNode => riderHead;

    public override void SetReference()
    {
        base.SetReference();
        riderHead = Skeleton.Follow("rider_head");
    }

    public override void RefreshAttack()
    {
        base.RefreshAttack();
        AttackType = Target is not null && IsValidDistanceAttack(Target, AttackType.Melee) ? AttackType.Melee : AttackType.Range;
    }

    public override void SetAnimationState(StateType state)
    {
        if (state != StateType.Attack)
        {
            base.SetAnimationState(state);
            return;
        }

        // Starting an attack has just reset the type to the default.
        RefreshAttack();
        Play(IsRanger ? AnimationType.attack_1 : AnimationType.attack_2);
    }
}

/// <summary>A bound that ends with the target at the boar's tusks.</summary>
public sealed class RiderSkill0 : StrikeSkill
{
    public float speed { get; init; } = 10;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        if (unit.Target is not { } foe) return;

        Vector2 end = GamePlayUtility.CalculateAttackPosition(unit.Position, foe.Position, unit.DistanceMeleeAttack);
        if (end != unit.Position && unit.DoMoveJump(end, speed)) Arc(end);
    }

    // Pushed straight at a point on its own floor the boar would never leave the ground, and a jump that is on the ground past half
    // its time has landed, so it would stop half way there. It is thrown up instead, to come down to its feet's reach of the floor
    // over the point: at its own pace along the ground, but never in less than a bound's time, which it could not rise out of.
    private void Arc(Vector2 end)
    {
        float time = Math.Max(unit.unitJump!.JumpTime, ShortestBound);
        float gravity = -Physics2D.Gravity * unit.MyRigid.GravityScale;
        Vector2 way = end - unit.Position + new Vector2(0, unit.GroundReachEnemy);
        unit.SetVelocity(way / time + new Vector2(0, gravity * time / 2));
    }

    private const float ShortestBound = 0.4f;
}

/// <summary>A frenzy of tusks and lance. Its clip is an attack, so the unit's own hit deals the damage.</summary>
public sealed class RiderMiniBossSkill0 : ISkillActive
{
    public override bool GetCanSkill() => base.GetCanSkill() && unit.IsValidDistanceAttack();
}

public sealed class RiderKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.AddUnit(UnitType.Rider, () =>
            new(new Rider { distanceMeleeAttack = 2.3f }, figure: "rider")
            {
                Size = new(2, 2.2f),
                Mass = 2.2f,
                Parts = [new AIEnemyMelee()],
                Skills = [Leap()],
            });

        templates.AddUnit(UnitType.Rider_MiniBoss, () =>
            new(new Rider { ClassType = UnitClassType.MiniBoss, distanceMeleeAttack = 3, IsWeighty = true }, figure: "rider_chief")
            {
                Size = new(2.8f, 3),
                Mass = 3,
                Parts = [new AIEnemyMelee()],
                Skills = [Leap(), new RiderMiniBossSkill0 { Id = 1, type = AnimationType.attack_3 }],
            });
    }

    private static RiderSkill0 Leap() => new() { Id = 0, type = AnimationType.skill_1 };
}

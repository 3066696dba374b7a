namespace Cinderwake.Game.Gameplay.Enemies.AI;

/// <summary>The decision that fighters share: patrol, cast, attack, bide or chase. Kinds differ in how they bide and chase.</summary>
public abstract class EnemyAI : IUnitAI
{
    /// <summary>In a clip or a state that no decision may interrupt.</summary>
    protected virtual bool IsBusy =>
        unit.IsAnimTag(AnimationTagType.appear) || unit.IsAnimTag(AnimationTagType.knock) || unit.IsAnimTag(AnimationTagType.die)
        || unit.IsAnimTag(AnimationTagType.attack) || unit.IsAnimTag(AnimationTagType.paralyze)
        || unit.AnimationType == AnimationType.sleep || unit.IsHardControlStatus;

    protected virtual float ChaseSpeed => unit.MoveFastSpeed;

    /// <summary>The target is valid and in sight.</summary>
    protected bool IsEngaged => unit.TargetIsValid && TargetDistance <= unit.DetectRange;

    protected float TargetDistance => Vector2.Distance(unit.Position, unit.Target!.Position);

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnEndSkill, HandleOnEndSkill);
    }

    public override void UpdateState()
    {
        if (IsBusy) return;

        Retarget();
        if (!IsEngaged)
        {
            Patrol();
            return;
        }

        unit.UpdatePositionInit();
        unit.RefreshAttack();
        if (TryCast()) return;

        if (!unit.IsValidDistanceAttack()) Chase();
        else InReach();
    }

    /// <summary>The target is within the attack's reach. The unit keeps to its spot or steps apart from its fellows first.</summary>
    protected virtual void InReach()
    {
        if (unit.IsGoingToSpot || unit.StepApart()) return;
        if (unit.CanAttack) Attack();
        else Bide();
    }

    /// <summary>The target is in reach, but the attack is not ready.</summary>
    protected virtual void Bide()
    {
        if (unit.IsAnimationMove) unit.StopMoveNormal();
        unit.DoIdle();
    }

    protected void Retarget()
    {
        if (!unit.TargetIsValid) unit.Target = unit.FindNearestEnemy(unit.DetectRange);
    }

    protected void Patrol()
    {
        unit.MoveSpeed = unit.OriginalMoveSpeed;
        unit.MovePatrol();
    }

    /// <summary>Casts the first skill that is ready, if the unit may cast.</summary>
    protected bool TryCast()
    {
        if (!unit.CanSkill || unit.GetSkillActiveReady() is not { } skill) return false;

        unit.DoSkill(skill, skill.CalculateSkillPosition());
        return true;
    }

    protected void Attack()
    {
        unit.DoLookDirection(unit.Target!.Position - unit.Position);
        unit.DoAttack();
    }

    protected void Chase()
    {
        unit.MoveSpeed = ChaseSpeed;
        if (!unit.AnimationType.IsAnimationGetHurt()) unit.DoMoveToTarget();
    }

    private void HandleOnEndSkill(DynamicUnit caster, ISkillActive skill) => unit.AttackType = unit.GetDefaultAttackType;
}

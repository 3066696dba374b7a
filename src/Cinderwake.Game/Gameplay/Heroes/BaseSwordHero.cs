namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>A hero whose ground combo steps carry it forward and push back what they touch.</summary>
public abstract class BaseSwordHero : BaseHero
{
    /// <summary>The ground step whose hit box last touched a unit, or -1.</summary>
    protected int hitboxComboAttack = -1;

    /// <summary>The ground step that last raised an event, or -1.</summary>
    protected int comboAttackIndex = -1;

    // One entry for each ground step.
    public float[] moveComboSpeed { get; init; } = [];

    /// <summary>The step forward while the combo has touched nothing.</summary>
    public float[] moveComboAttacks { get; init; } = [];

    /// <summary>The step after a unit that gives way, and the speed of the push that it gets.</summary>
    public float[] moveComboAttackHitboxs { get; init; } = [];

    /// <summary>The unit last touched can be knocked.</summary>
    public bool CanGetHitEnemy { get; private set; }

    public override void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        if (type == AnimationType.attack) hitboxComboAttack = -1;
        base.SetAnimation(track, type, loop, canIdle, speed, callback);
    }

    public override void AddMoveComboAttack(int index, bool backwards)
    {
        (float free, float following) = (moveComboAttacks.ElementAtOrDefault(index), moveComboAttackHitboxs.ElementAtOrDefault(index));
        if (free <= 0 || following <= 0) return;
        float distance = hitboxComboAttack == -1 ? free : CanGetHitEnemy ? following : 0;
        MoveComboAtk(backwards ? -distance : distance);
    }

    /// <summary>Moves the hero ahead, or back for a negative distance, at the speed of the step; a step given no speed stays put.</summary>
    protected virtual void MoveComboAtk(float distance)
    {
        if (moveComboSpeed.ElementAtOrDefault(comboAttackIndex) is > 0 and var speed)
            DoMoveSkill(GetCustomUnitPosition(distance, 0), speed);
    }

    /// <summary>
    /// The vector that the unit's push (its motion stopped, then one impulse of the vector / mass) turns into this speed along the
    /// hero's facing, whatever the pushed unit's mass.
    /// </summary>
    protected Vector2 ComboPush(IUnit pushed, float speed) => Direction * speed * pushed.MyRigid.Mass * pushed.MyRigid.Mass;

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (GroundStepOf(animType) is >= 0 and var step) comboAttackIndex = step;
        if (eventType is AnimationEventType.move_combo or AnimationEventType.move_combo_back)
            AddMoveComboAttack(comboAttackIndex, eventType == AnimationEventType.move_combo_back);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        (hitboxComboAttack, CanGetHitEnemy) = (GroundStepOf(AnimationType), false);
        if (hitboxComboAttack < 0 || victim.IsDead || victim is not DynamicUnit pushed) return;
        CanGetHitEnemy = !pushed.Immune;
        if (!SparesInArena(victim))
            pushed.DoKnockBase(attacker, ComboPush(victim, moveComboAttackHitboxs[hitboxComboAttack]), KnockoutType.KnockBack_Normal, 1);
    }
}

using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Vampires;

/// <summary>A clawed duellist who steps into each rake; half of them notice a hero only close by.</summary>
public sealed class VampireFighter : NormalEnemy
{
    private float myDetectRange;

    public float minDetectRange { get; init; } = 6;

    /// <summary>The push of its attack.</summary>
    public MoveData? moveData { get; init; }

    public VampireFighter() => CanCheckBackToIdle = true;

    public override float DetectRange { get => myDetectRange; set => base.DetectRange = value; }

    public override void Init()
    {
        base.Init();
        myDetectRange = MathUtility.BoolValue ? base.DetectRange : minDetectRange;
    }

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move && AnimationType == attack && moveData is not null) DoMoveAddForce(moveData);
    }
}

/// <summary>A long lunge that ends in a throwing rake.</summary>
public sealed class VampireFighterSkill0 : ISkillActive
{
    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move && IsPlayAnimation) DoMove(0);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }
}

/*
 * Carries Aasmund's later four skills: a shield made from his health, a three-part lunge, a slam
 * that becomes a plunge from high up, and a flurry with a final cleave. The three attacks share
 * one pattern, in which indexHitBox says which part of the clip has hit and so selects totalDamage
 * or totalDamage2 and a knock entry. The shield skill strikes nothing itself; an animation event
 * makes it build an effect and hand over the numbers that effect works with.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>Bulwark: he raises a shield of his own health, under which he hits harder and stands firm.</summary>
public sealed class AasmundSkill4 : AasmundSkill
{
    public required Template effectSkill4Aasmund { get; init; }
    public float duration { get; private set; }
    public float damePercent { get; private set; }
    public float hpPercent { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        duration = Value(CustomStatKeyType.time);
        damePercent = Value(CustomStatKeyType.damage_percent);
        hpPercent = Value(CustomStatKeyType.health_percent);
    }

    public override AnimationType GetAnimationType() => unit.IsGrounded ? type : AnimationType.skill_4_1;

    protected override void StopAnimJumpEnd() { }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.bounce && !unit.IsGrounded && unit.AnimationType == AnimationType.skill_4_1) AirHop();
        else if (eventType == AnimationEventType.skill) RaiseShield();
    }

    /// <summary>Puts the shield on him now; none when his effects refuse it.</summary>
    public EffectSkill4Aasmund RaiseShield()
    {
        // The cast means this skill can only belong to an Aasmund; another unit would throw here.
        var aasmund = (Aasmund)unit;
        var shield = GamePlayUtility.GetAndInitEffect<EffectSkill4Aasmund>(effectSkill4Aasmund,
            new EffectData(unit, unit, duration, unit.MiddlePosition), made =>
            {
                // Max health 1000 with hpPercent 0.2 gives a shield of 200, fixed at the moment of
                // the cast.
                made.Shield = unit.MaxHealth * hpPercent;
                made.DamagePercent = damePercent;
                made.Aasmund = aasmund;
            });
        // The fields must be filled before this call, which is why they are set in the callback
        // above. A refused or disposed effect is still returned, so a caller has to check it
        // before use.
        if (shield.CanApply && !shield.IsDispose) shield.AddShield(freshMaximum: true);
        return shield;
    }
}

/// <summary>Wolf Lunge: a step back, then a chop, a bash and a cleave driven forward.</summary>
public sealed class AasmundSkill5 : AasmundSkill
{
    public float distance { get; init; }
    public float moveSpeed { get; init; }
    public float distance2 { get; init; }
    public float moveSpeed2 { get; init; }
    public float backDistance { get; init; }
    public float moveBackSpeed { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.slide_back) Slide(-backDistance, moveBackSpeed);
        else if (eventType == AnimationEventType.move)
        {
            // The second hitbox index selects the longer second advance; a move event at any other
            // index uses the first.
            if (indexHitBox == 1) Slide(distance2, moveSpeed2);
            else Slide(distance, moveSpeed);
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // Indexes 0 and 1 deal totalDamage and the cleave at index 2 deals totalDamage2. The clamp
        // keeps a higher index on the last knock entry and needs a list that is not empty.
        Strike(victim, indexHitBox == 2 ? totalDamage2 : totalDamage, AttackType.Skill_5, knock: Math.Clamp(indexHitBox, 0, knockData.Length - 1));
    }
}

/// <summary>Avalanche: a leaping slam and its shockwave; cast high above the ground, a long plunge instead.</summary>
public sealed class AasmundSkill6 : AasmundSkill
{
    private const float GroundRay = 20;

    public float moveDistance { get; init; }
    /// <summary>
    /// Written only when the plunge is chosen, so after a normal slam it still holds the height of
    /// the last plunge.
    /// </summary>
    public float currentDistance { get; private set; }

    public override AnimationType GetAnimationType()
    {
        // The ray starts at his middle, but the height is measured from his position. With
        // moveDistance 3.5, a height of 5 plunges and one of exactly 3.5 slams; no ground within
        // 20 units also slams.
        if (GamePlayUtility.CastGround(unit.MiddlePosition, -Vector2.UnitY, GroundRay) is { } ground
            && Vector2.Distance(ground.Point, unit.Position) > moveDistance)
        {
            currentDistance = Vector2.Distance(ground.Point, unit.Position);
            return AnimationType.skill_6_2;
        }
        return type;
    }

    public override void PlaySkill(Vector2 target)
    {
        // Read before the base call, while the clip length is read after it, so the hold depends
        // on where the cast began and lasts as long as the clip then playing.
        bool airborne = !unit.IsGrounded;
        base.PlaySkill(target);
        if (airborne) Hold(unit.GetAnimationTime(unit.AnimationType));
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (indexHitBox == 0) Strike(victim, totalDamage, AttackType.Skill_6, knock: 0);
        else Strike(victim, totalDamage2, AttackType.Skill_6, knock: 1);
    }
}

/// <summary>Winter Storm: a flurry whose cuts share the damage, and a last great cleave.</summary>
public sealed class AasmundSkill7 : AasmundSkill
{
    /// <summary>
    /// A float, so the division keeps its fraction. The flurry adds up to totalDamage only when a
    /// foe takes this many cuts: 120 over 6 gives 20 each.
    /// </summary>
    public float totalHit { get; init; } = 6;

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // Cuts of the flurry all arrive under index 0 and the cleave under index 1; a higher index
        // strikes nothing here.
        if (indexHitBox == 0) Strike(victim, totalDamage / totalHit, AttackType.Skill_1, knock: 0);
        else if (indexHitBox == 1) Strike(victim, totalDamage2, AttackType.Skill_1, knock: 1);
    }
}

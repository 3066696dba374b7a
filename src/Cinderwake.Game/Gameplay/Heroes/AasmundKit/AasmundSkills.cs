/*
 * Turns animation events and hitbox contacts into the movement, damage and knocks of Aasmund's
 * first four skills. GetAnimationType picks the clip where a skill has several; the clip's events
 * then reach OnTriggerEvent, which slides, hops or throws, and its hitboxes reach OnHitBox, which
 * calls Strike with a damage amount and an index into knockData. The thrown shield goes another
 * way: its bullet callback leads to Strike without passing through OnHitBox. Distances, speeds and
 * knock entries are fixed when a skill is built, while the armour loss and its duration are read
 * again on each SetData.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>Frostbite: a shield rush, and within half a second a second cast, a rising chop.</summary>
public sealed class AasmundSkill0 : AasmundSkill
{
    public float distance { get; init; }
    public float speed { get; init; }
    public float distance2 { get; init; }
    public float speed2 { get; init; }

    protected override bool IsTwoStep => true;

    /// <summary>
    /// The air clip takes precedence: canSkillPhrase2 is looked at only on the ground, so a second
    /// cast made in the air plays skill_0_air too.
    /// </summary>
    public override AnimationType GetAnimationType() =>
        !unit.IsGrounded ? AnimationType.skill_0_air : canSkillPhrase2 ? AnimationType.skill_0_1 : AnimationType.skill_0;

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.move: Slide(distance, speed); break;
            case AnimationEventType.skill: Slide(distance2, speed2); break;
            // The two clips form one pattern, so the airborne test applies to both of them.
            case AnimationEventType.bounce when !unit.IsGrounded
                && unit.AnimationType is AnimationType.skill_0 or AnimationType.skill_0_air:
                AirHop(); break;
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // The ground rush uses knock entry 0, while the chop and the air clip use entry 1.
        Strike(victim, totalDamage, AttackType.Skill_0, knock: unit.AnimationType == AnimationType.skill_0 ? 0 : 1);
        // The air clip knocks once more with entry 2, after Strike has applied entry 1, so
        // knockData needs three entries.
        if (unit.AnimationType == AnimationType.skill_0_air) DoKnock(victim, 2);
    }
}

/// <summary>Sunder: a heavy cleave that cracks the foe's armour for a while.</summary>
public sealed class AasmundSkill1 : AasmundSkill
{
    private const float HangShort = 0.7f;

    public required Template effect { get; init; }
    public float armorPercent { get; private set; }
    public float time { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        armorPercent = Value(CustomStatKeyType.armor_percent);
        time = Value(CustomStatKeyType.time);
    }

    /// <summary>How long the cleave hangs in the air: none for a clip shorter than the hang leaves out.</summary>
    public static float HangSeconds(float clipSeconds) => Math.Max(0, clipSeconds - HangShort);

    /// <summary>
    /// Left empty on purpose of the override: the base handling at the end of a jump does not run
    /// for this skill.
    /// </summary>
    protected override void StopAnimJumpEnd() { }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.bounce || unit.IsGrounded) return;
        // A clip of 1.2 seconds switches gravity off for 0.5 seconds; one of 0.6 seconds gives 0.
        unit.SetCanGravityScale(false, HangSeconds(unit.GetAnimationTime(unit.AnimationType)));
        // Clears the speed he brought along, so that an earlier leap or fall does not add to the
        // rise of one unit that follows.
        unit.SetVelocity(default);
        unit.DoMoveJump(unit.Position + Vector2.UnitY, 0.5f);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        Strike(victim, totalDamage, AttackType.Skill_1, knock: 0);
        // The strike comes first, so a foe it kills gets no armour effect, nor does a victim that
        // is not a DynamicUnit.
        if (victim is not DynamicUnit cracked || cracked.IsDead) return;
        // Taken from the base stat, not the current one: base armour 200 with armorPercent 0.25
        // gives 50, handed to the effect as -50.
        float loss = cracked.GetBaseStat(StatType.Armor) * armorPercent;
        GamePlayUtility.GetAndInitEffect(effect, new StatEffectData(unit, cracked, time, cracked.Position, -loss, isIncrease: true));
    }
}

/// <summary>Twin Fang: two dashing cuts that share the damage; the second drives the foe into the ground.</summary>
public sealed class AasmundSkill2 : AasmundSkill
{
    /// <summary>
    /// Divides the damage between the cuts; it must match the number of cuts that land, or the
    /// total drifts away from totalDamage.
    /// </summary>
    public const int Hits = 2;

    public float distance { get; init; }
    public float moveSpeed { get; init; }
    public float distance2 { get; init; }
    public float moveSpeed2 { get; init; }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        if (eventType != AnimationEventType.move) return;
        // indexMove tells the clip's first move event from later ones, which all use the second
        // distance and speed.
        if (indexMove == 0) Slide(distance, moveSpeed);
        else Slide(distance2, moveSpeed2);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        // With totalDamage 300 each cut deals 150; the first uses knock entry 0, a later one entry
        // 1.
        Strike(victim, totalDamage / Hits, AttackType.Skill_6, knock: indexHitBox == 0 ? 0 : 1);
        // The downward push takes its force from the same entry as the knock, so changing
        // knockData[1] alters both.
        if (indexHitBox != 0) (victim as DynamicUnit)?.AddForceOtherUnit(-Vector2.UnitY, knockData[1].knockForce);
    }
}

/// <summary>Wolf's Return: the shield flies out and back, striking on both ways; within half a second he may throw it again.</summary>
public sealed class AasmundSkill3 : AasmundSkill
{
    private const float GroundRay = 15;

    public required Template returnBullet { get; init; }
    public float bulletRange { get; init; }
    public float handXOffset { get; init; }
    public float handYOffsetGround { get; init; }
    public float handYOffsetAir { get; init; }
    public float targetYOffsetGround { get; init; }
    public float targetYOffsetAir { get; init; }
    public float durationGround { get; init; }
    public float durationAir { get; init; }
    public bool smoothPath { get; init; } = true;
    public Ease ease { get; init; } = Ease.Linear;
    public float groundForce { get; init; }
    public float distance { get; init; }
    public float moveSpeed { get; init; }

    protected override bool IsTwoStep => true;

    private Aasmund aasmund => (Aasmund)unit;

    public override AnimationType GetAnimationType() =>
        !unit.IsGrounded ? AnimationType.skill_3_2 : canSkillPhrase2 ? AnimationType.skill_3_1 : AnimationType.skill_3;

    /// <summary>The shield's way out and back, and how long it takes.</summary>
    public (List<Vector2> Path, float Seconds) Flight()
    {
        // On the ground the path ends at his hand; the branches below serve a cast in the air.
        if (unit.IsGrounded) return (GroundPath(), durationGround);
        Vector2 ahead = new(unit.Direction.X, 0);
        if (GamePlayUtility.CastGround(unit.HeadPosition, -Vector2.UnitY, GroundRay) is { } ground)
        {
            // The ray starts at his head and reaches 15 units down. The outward point lies
            // bulletRange ahead, a little above his own height, and the return point is set from
            // the ground hit, not from where he hangs, because Throw drives him downward.
            Vector2 outward = new(unit.GetCustomUnitPosition(bulletRange, 0).X, unit.Position.Y + targetYOffsetAir);
            return ([outward, ground.Point + ahead * handXOffset + new Vector2(0, handYOffsetAir)], durationAir);
        }

        // With no ground within reach the shield still needs a way: it comes back to his hand.
        return (GroundPath(), durationAir);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.slide_back: Slide(-distance, moveSpeed); break;
            case AnimationEventType.skill: Throw(); break;
        }
    }

    private List<Vector2> GroundPath()
    {
        Vector2 ahead = new(unit.Direction.X, 0);
        return [unit.GetCustomUnitPosition(bulletRange, targetYOffsetGround), aasmund.Hand + ahead * handXOffset + new Vector2(0, handYOffsetGround)];
    }

    private void Throw()
    {
        // Kept for the end of the method, so the downward push depends on where he stood when the
        // throw began.
        bool airborne = !unit.IsGrounded;
        (List<Vector2> path, float seconds) = Flight();
        // The shield does not finish on a hit, which lets it go on to strike on the way back;
        // contacts without a victim are ignored.
        var data = new BulletData(unit, unit.MiddlePosition, default)
        {
            OnEnter = (_, victim) => { if (victim is not null) OnShieldHit(victim); },
            LayerDetect = LayerConstants.AttackAny,
            TeamType = GamePlayUtility.IsReverse(unit.TeamType),
            CanTriggerFinish = false,
            AttackType = AttackType.Melee,
        };
        var shield = GamePlayUtility.GetAndInitBullet<ReturnBullet>(returnBullet, data, flying =>
        {
            (flying.Path, flying.Duration, flying.IsSmooth, flying.Ease) = (path, seconds, smoothPath, ease);
        });
        shield.Node.Rotation = 0;
        if (airborne)
        {
            // Zeroing the speed first makes the drop start from rest, whatever jump or fall he was
            // in.
            unit.SetVelocity(default);
            unit.AddForceUnit(-Vector2.UnitY, groundForce);
        }
    }

    /// <summary>
    /// The hitbox index is clamped to the knock list, so a one-entry list gives entry 0 for any
    /// index. The list must not be empty, since Math.Clamp throws when the upper bound is below the
    /// lower.
    /// </summary>
    private void OnShieldHit(IUnit victim) =>
        Strike(victim, totalDamage, AttackType.Skill_3, knock: Math.Clamp(indexHitBox, 0, knockData.Length - 1));
}

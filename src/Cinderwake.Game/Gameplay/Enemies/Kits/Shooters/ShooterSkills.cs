/*
 * Skills that the moor's casters use beside their ordinary bolts. Each reads its stats in SetData
 * or finds its bones in Init, then acts on PlaySkill or on an event of the playing clip. Bullets
 * report back through a callback that deals the damage, while the teleport and the fire pillar are
 * put off with RunAfter and so finish after the call that started them.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Shooters;

/// <summary>Once in its life, at half health, the acolyte vanishes and appears at the farther reachable end.</summary>
public sealed class BlindAcolyteSkill0 : ISkillActive
{
    /// <summary>
    /// True while the one teleport is unspent. SetData arms it and PlaySkill clears it, so calling
    /// SetData again allows another.
    /// </summary>
    private bool canTeleport;

    /// <summary>How far to each side it looks for somewhere to go.</summary>
    public float range { get; init; } = 20;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        canTeleport = true;
    }

    /// <summary>
    /// HealthPercent is a fraction here, so 0.5 is half health, and exactly half already qualifies.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && canTeleport && unit.HealthPercent <= 0.5f;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // Spent before the wait begins, so the skill cannot be chosen again even if Arrive later
        // gives up. The wait lasts as long as the teleport_start clip.
        canTeleport = false;
        RunAfter(unit.GetAnimationTime(teleport_start), Arrive);
    }

    private void Arrive()
    {
        // The acolyte can die during the wait; without this check a dead unit would be moved and
        // made to play teleport_end.
        if (unit.IsDead) return;

        // Measures the reachable end on both sides and takes the farther. From x = 10 with ends at
        // 14 and -10, the distances are 4 and 20, so it goes to -10; a tie goes left. Only X is
        // taken from the end, and the height stays the unit's own.
        Vector2 right = GamePlayUtility.GetEndPosition(unit, Vector2.UnitX, range);
        Vector2 left = GamePlayUtility.GetEndPosition(unit, -Vector2.UnitX, range);
        float x = Vector2.Distance(unit.Position, right) > Vector2.Distance(unit.Position, left) ? right.X : left.X;
        unit.Teleport(new Vector2(x, unit.Position.Y));
        unit.PlayAndHold(teleport_end);
    }
}

/// <summary>A bolt from its hand that stuns.</summary>
public sealed class BlindAcolyteSkill1 : ISkillActive
{
    private Node targetSkill = null!;
    private Template stunEffect = null!;
    private float stun_time;

    public Template? bullet { get; init; }

    public override void Init()
    {
        base.Init();
        // Both lookups are kept from the first Init, so a repeated call does not follow the bone
        // again.
        targetSkill ??= unit.Skeleton.Follow("target_fx_skill");
        stunEffect ??= Templates.Get("Effect/StunEffect");
    }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        stun_time = Value(CustomStatKeyType.stun_time);
    }

    public override void PlaySkill(Vector2 target)
    {
        // The bolt is later aimed along the unit's facing and not at the target, so the unit turns
        // to the target before the clip starts.
        unit.UpdateFlip(unit.Target);
        base.PlaySkill(target);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill || !IsPlayAnimation || bullet is null) return;

        // Aim gives a point one Range ahead of the hand. With Direction (1, 0), Range 8 and a hand
        // at (2, 1) that is (10, 1), or (10, -7) when the unit is off the ground.
        Vector2 from = targetSkill.Position;
        GamePlayUtility.GetAndInitBullet(bullet, from, BoneShooter.Aim(unit, from), unit, unit.TeamType.IsReverse(), OnBoltHit);
    }

    private void OnBoltHit(IBullet bolt, IUnit? victim)
    {
        if (victim is null) return;
        victim.TakeDamage(unit.Damage * damage_percent, DamageType.Magic, AttackType.Skill_0, unit, victim);
        // Checked after the damage, so a victim that the hit has left no longer a valid target
        // gets no stun.
        if (victim.IsValidTarget) GamePlayUtility.GetAndInitEffect(stunEffect, victim, stun_time, 0, unit);
    }
}

/// <summary>Marks the hero's spot; a second later a pillar of fire bursts from it.</summary>
public sealed class FireMonkSkill0 : ISkillActive
{
    private float timeBox;

    public Template? boxBullet { get; init; }
    public Vector2 BoxBulletSize { get; init; } = new(1.6f, 3.4f);
    public float timeDelay { get; init; } = 1;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        timeBox = Value(CustomStatKeyType.time);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_0 || !IsPlayAnimation || player is not { } hero) return;

        // The spot is fixed now, from the hero's X and the monk's own Y, and passed on to Burst. A
        // hero who moves during timeDelay is not followed, and one in mid-jump is still marked at
        // the monk's level.
        var spot = new Vector2(hero.Position.X, unit.Position.Y);
        PooledVfx.Play("monk_mark", spot, unit.IsLeft, sound: "monk_chant");
        RunAfter(timeDelay, () => Burst(spot));
    }

    private void Burst(Vector2 spot)
    {
        PooledVfx.Play("monk_pillar", spot, sound: "fire");
        // Without a boxBullet of its own the skill uses the stock box collider. timeBox, read from
        // the stats, is the time handed to that box.
        GamePlayUtility.GetAndInitBullet(boxBullet ?? BulletTemplates.Get(BulletIdConstants.BoxCollider),
            new ColliderBoxBulletData(unit, spot, BoxBulletSize, timeBox) { EffectPositionType = EffectPositionType.Bot, OnEnter = OnPillarHit });
    }

    private void OnPillarHit(IBullet pillar, IUnit? victim)
    {
        if (victim is not { IsDead: false }) return;
        // A burning victim takes half the unit's Damage on top: with Damage 40 that is 20 more.
        // The effect is read before the hit is dealt.
        float bonus = victim.HasEffect(EffectType.Burn) ? unit.Damage / 2 : 0;
        victim.TakeDamage(totalDamage + bonus, DamageType.Magic, AttackType.Skill_0, unit, victim);
    }
}

/// <summary>One homing seed from each of its branches.</summary>
public sealed class WitchtreeSkill0 : ISkillActive
{
    public Template? bullet { get; init; }
    public float timeAutoDestroyBullet { get; init; } = 2;

    /// <summary>The bones of the branch tips that the seeds leave from.</summary>
    public string[] Branches { get; init; } = [];

    /// <summary>Where the seeds leave the tree.</summary>
    public List<Node> positions { get; } = [];

    public override void Init()
    {
        base.Init();
        // Filled only while empty, so a second Init does not double the seeds. With no Branches
        // the list stays empty and the skill looses nothing.
        if (positions.Count == 0) positions.AddRange(Branches.Select(unit.Skeleton.Follow));
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);

        // A target lost mid-clip gets no seeds.
        if (eventType != AnimationEventType.skill || bullet is null || unit.Target is not { IsValidTarget: true } target) return;

        unit.UpdateFlip(target);
        Vector2 way = target.MiddlePosition - unit.BulletPosition;
        // Normalizing a zero vector would give NaN, so a target right at the muzzle yields a zero
        // direction.
        Vector2 direction = way.Length() <= 0.00001f ? default : Vector2.Normalize(way);
        foreach (Node branch in positions)
        {
            // Each seed starts at its own branch, but they share one end point, two Ranges from
            // BulletPosition toward the target. With BulletPosition (0, 2), direction (1, 0) and
            // Range 6 that is (12, 2).
            IBullet seed = GamePlayUtility.GetAndInitBullet(bullet, branch.Position, unit.BulletPosition + direction * 2 * Range, unit, unit.TeamType.IsReverse(),
                OnSeedHit);
            // Only an ArrowBullet, or a type derived from it, takes this lifetime; any other
            // bullet keeps its own.
            if (seed is ArrowBullet flying) flying.TimeRemain = timeAutoDestroyBullet;
            seed.Node.LocalScale = new Vector2(1, unit.IsLeft ? -1 : 1);
        }
    }

    private void OnSeedHit(IBullet seed, IUnit? victim) => victim?.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_0, unit, victim);
}

/*
 * Runs a boss with one combo attack and five skills, driven by animation events and hit box
 * contacts. The boss class deals the combo's damage itself, while each skill deals its own in
 * OnHitBox, or through the burning ground it spawns. In a skill, PlaySkill begins the cast,
 * OnTriggerEvent answers the clip's events, and CancelSkill stops what is still pending. The
 * vanish and the charge chain several clips through delayed routines, so their hit handlers test
 * unit.AnimationType to strike in the right stage only.
 */
using static Cinderwake.Game.Gameplay.Units.Animation.AnimationType;

namespace Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;

/// <summary>What Isembert becomes when he falls: a horned demon whose combo ends in a blow half again as hard.</summary>
public sealed class IsembertDemon : BossEnemy
{
    private const float BodyStaysSeconds = 5;

    /// <summary>The damage of the combo's third blow, in percent.</summary>
    public float damagePercentLastComboAttack { get; init; } = 150;

    public override bool CanKnockout => false;

    public override void Init()
    {
        base.Init();
        ShowBossBar();
    }

    public override AnimationType GetAnimationAppear() => appear;

    public override void PlayUnitDisable() => RunAfter(BodyStaysSeconds, () => SetActive(false));

    /// <summary>
    /// The swap matters beyond looks: HandleOnHitBoxTrigger deals damage only while combo_attack is
    /// playing.
    /// </summary>
    protected override AnimationType ChooseClip(AnimationType type) => type == attack ? combo_attack : type;

    protected override AnimationType GetAnimationDie() => die;

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (AnimationType != combo_attack) return;

        // Hit boxes count from 0, so index 2 is the third blow. With Damage 40 and the default 150
        // percent it deals 40 * 150 / 100 = 60, and it alone knocks the victim.
        bool last = indexHitBox == 2;
        victim.TakeDamage(last ? Damage * damagePercentLastComboAttack / 100 : Damage, DamageType.Physic, AttackType.Melee, this, victim, canCrit: true);
        if (last && victim.IsValidTarget) DoKnockByData(victim, 0);
    }
}

/// <summary>He seizes the hero in his fist, crushes it and hurls it away.</summary>
public sealed class IsembertDemonSkill0 : ISkillActive
{
    private const float HoldSeconds = 2;

    private Node hand = null!;

    public override void Init()
    {
        base.Init();
        // Kept once made, so a repeated Init does not ask the skeleton for a second follower.
        hand ??= unit.Skeleton.Follow("hold");
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // The hold is reset before the knock, so that the throw starts from a released hero. If no
        // hero is held when back_to_idle arrives, as after a missed grab, the skill is cancelled
        // there.
        if (eventType == AnimationEventType.hold_off && player is { IsHolding: true } hero)
        {
            hero.ResetAnimationState();
            DoKnock(hero);
        }
        else if (eventType == AnimationEventType.back_to_idle && player is { IsHolding: false })
        {
            CancelSkill();
        }
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (unit.AnimationType != skill_0) return;

        // The first box only seizes, and only a DynamicUnit can be held; the damage waits for the
        // second box.
        if (indexHitBox == 0 && victim is DynamicUnit prey)
            prey.SetIsHolding(true, hand, 0, knock_flying, followY: true, HoldSeconds, standUpAfter: false);
        else if (indexHitBox == 1)
            victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_0, unit, victim);
    }

    protected override void HandleCompleteAnimation(AnimationType finished)
    {
        base.HandleCompleteAnimation(finished);
        player?.ResetAnimationState();
    }
}

/// <summary>He sinks from sight, and three seconds later bursts up under the hero.</summary>
public sealed class IsembertDemonSkill1 : ISkillActive
{
    private const float UntouchableSeconds = 2.5f;

    private Routine? crush;

    // Set while the vanish keeps him out of reach.
    private bool isVanished;

    public float timeDelay { get; init; } = 3;

    protected override bool CanIdle => false;

    public override float GetTimeOut() => unit.GetAnimationTime(skill_1) + unit.GetAnimationTime(skill_1_1);

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.PlayAndHold(skill_1);
        // A crush left from an earlier cast would otherwise burst up in the middle of this one.
        crush?.Stop();
        crush = RunAfter(timeDelay, Crush);
    }

    /// <summary>Brought to his knees while he has vanished, he is back within reach where he falls.</summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        crush?.Stop();
        crush = null;
        if (isVanished) Reappear();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.immortal)
        {
            isVanished = true;
            unit.SetLayer(LayerConstants.Die);
            // Brings him back even if can_take_damage does not come. The time runs from the
            // immortal event, not from the cast, and isVanished makes the timer do nothing when he
            // is already back.
            unit.RunAfter(UntouchableSeconds, () =>
            {
                if (isVanished) Reappear();
            });
        }
        else if (eventType == AnimationEventType.can_take_damage)
        {
            Reappear();
        }
    }

    private void Reappear()
    {
        isVanished = false;
        // A dead demon keeps the layer he has, so that a late timer does not put his body back
        // among the living units.
        if (!unit.IsDead) unit.SetLayer(LayerConstants.Unit);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (unit.AnimationType != skill_1_1) return;

        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Melee, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }

    /// <summary>
    /// The hero's place is read now, not at the cast, so running during the delay does not shake
    /// him off. Only X is taken, which keeps him at his own height. He turns after the teleport,
    /// since the hero may then be on his other side.
    /// </summary>
    private void Crush()
    {
        if (unit.IsDead) return;

        if (player is { } hero && hero.Position.X != 0) unit.Teleport(unit.Position.WithX(hero.Position.X));
        unit.UpdateFlip(unit.Target);
        unit.PlayAndHold(skill_1_1, _ => unit.DoIdle(true));
    }
}

/// <summary>He slams the floor, and a moment later the ground ahead of him burns.</summary>
public sealed class IsembertDemonSkill2 : ISkillActive
{
    private const float PoolAfterBurning = 2;

    private Routine? kindling;
    /// <summary>
    /// Allows one hit per cast: the first victim touched uses it up, and later contacts deal
    /// nothing until the next PlaySkill.
    /// </summary>
    private bool canDealDamage;

    public Template? burnTrap { get; init; }
    public float timeDelayBurn { get; init; } = 0.4f;
    public float offsetBurnDistance { get; init; } = 5;
    public float timeBurn { get; init; } = 3;

    public override void PlaySkill(Vector2 target)
    {
        unit.UpdateFlip(unit.Target);
        base.PlaySkill(target);
        canDealDamage = true;
    }

    public override void CancelSkill()
    {
        base.CancelSkill();
        // Cancelled between the slam and the kindling, he leaves no fire; ground that already
        // burns is not touched.
        kindling?.Stop();
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.skill_2) kindling = RunAfter(timeDelayBurn, Kindle);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (unit.AnimationType != skill_2 || !canDealDamage) return;

        canDealDamage = false;
        victim.TakeDamage(totalDamage, DamageType.Magic, AttackType.Skill_2, unit, victim);
    }

    private void Kindle()
    {
        if (burnTrap is null) return;

        Node ground = ObjectPool.Spawn(burnTrap, unit.GetCustomUnitPosition(offsetBurnDistance, 0));
        // A pooled trap may still carry the values of its last use, so all three are set before
        // Init.
        var trap = ground.Require<BurnTrap>();
        (trap.Duration, trap.DamePerTime, trap.Atker) = (timeBurn, totalDamage2, unit);
        trap.Init();
        // With the defaults the node goes back to the pool after 3 + 2 = 5 seconds, well after the
        // burning time is over.
        ObjectPool.Despawn(ground, timeBurn + PoolAfterBurning);
    }
}

/// <summary>He charges the length of the arena, and skids to a stop against its far wall.</summary>
public sealed class IsembertDemonSkill3 : ISkillActive
{
    private const float ChargeLength = 50, StartEarly = 0.2f;

    private Routine? start;
    private ParticleSystem? trail;
    private bool canDealDamage, isCharging;

    public float moveSpeed { get; init; } = 16;

    /// <summary>The push of the skid at the end, for a demon facing left.</summary>
    public Vector2 dir { get; init; } = new(12, 10);

    public float timeDelayFX2 { get; init; } = 0.6f;

    protected override bool CanIdle => false;

    /// <summary>
    /// At the defaults a full charge takes 50 / 16, or about 3.1 seconds, which leaves the rest for
    /// the wind-up and the skid.
    /// </summary>
    public override float GetTimeOut() => 6;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        unit.UpdateFlip(unit.Target);
        canDealDamage = true;
        start?.Stop();
        // The charge begins just before the wind-up clip ends: a clip of 1 second gives a start at
        // 0.8.
        start = RunAfter(unit.GetAnimationTime(GetAnimationType()) - StartEarly, Charge);
    }

    /// <summary>Brought to his knees in the middle of his charge, he goes no farther and does not skid.</summary>
    public override void CancelSkill()
    {
        base.CancelSkill();
        start?.Stop();
        trail?.Node.SetActive(false);
        if (!isCharging) return;

        // Cleared before the move is stopped, so that Skid returns at once should stopping the
        // move run its callback.
        isCharging = false;
        unit.StopMoveSkill();
        unit.SetVelocity(default);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (unit.AnimationType != skill_3_1 || !canDealDamage) return;

        canDealDamage = false;
        victim.TakeDamage(totalDamage, DamageType.Physic, AttackType.Skill_3, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim);
    }

    private void Charge()
    {
        if (unit.IsDead) return;

        unit.PlayLoop(skill_3_1);
        Vector2 end = GamePlayUtility.GetEndPosition(unit, unit.Direction, ChargeLength);
        trail = PooledVfx.Play("isembert_charge", unit.MiddlePosition, unit.IsLeft, parent: unit.Node);
        isCharging = true;
        // The end point is found before the move starts, and arriving there is what calls Skid.
        unit.DoMoveSkill(end, moveSpeed, (_, _) => Skid());
    }

    private void Skid()
    {
        if (unit.IsDead || !isCharging) return;

        isCharging = false;
        // Facing left the push is (12, 10), facing right (-12, 10): against the charge and upward,
        // so he rebounds from where he stopped.
        unit.AddForceUnit(unit.IsLeft ? dir : dir.WithX(-dir.X), 1);
        unit.Play(skill_3_2);
        PooledVfx.Play("isembert_skid", unit.Position, unit.IsLeft, sound: "slam");
        // The local keeps this cast's trail, because a new charge may replace the field before the
        // delay is over.
        ParticleSystem? ending = trail;
        unit.Delay(() => ending?.Node.SetActive(false), timeDelayFX2, ignoreTimeScale: true);
    }
}

/// <summary>Five blows in a row, the fourth and fifth throwing.</summary>
public sealed class IsembertDemonSkill4 : ISkillActive
{
    private bool hit3;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        hit3 = false;
    }

    // Every cast cancels every skill first; only a combo that is under way has an end to report.
    public override void CancelSkill()
    {
        // Read before the base call, since cancelling can change the answer.
        bool running = IsPlayAnimation;
        base.CancelSkill();
        if (!running) return;

        unit.OnEndSkill?.Invoke(unit, this);
        unit.ReadyToAttack = true;
        unit.StopMoveSkill();
        unit.DoIdle(true);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // Steps use the entry of their own index, and one without an entry in moveDatas is
        // skipped. At back_to_idle the combo ends early only if the fourth blow has landed;
        // otherwise the clip plays on.
        if (eventType == AnimationEventType.move && indexMove is >= 0 and <= 2 && indexMove < moveDatas.Length) DoMove(indexMove);
        else if (eventType == AnimationEventType.back_to_idle && hit3) CancelSkill();
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (unit.AnimationType != skill_4 || indexHitBox is < 0 or > 4) return;

        // The first four blows deal a quarter each and the fifth the whole: with totalDamage 100,
        // a full combo deals 4 * 25 + 100 = 200.
        float share = indexHitBox == 4 ? 1 : 0.25f;
        victim.TakeDamage(totalDamage * share, DamageType.Physic, AttackType.Skill_3, unit, victim);
        if (victim.IsValidTarget) DoKnock(victim, indexHitBox);
        if (indexHitBox == 3) hit3 = true;
    }
}

/*
 * Gives Athea four passives that listen to her damage events: faster swings, more damage against
 * weakened foes, shards that grow on a timer, and a mark that bursts. SetData reads the level's
 * numbers, and Init hooks the handlers only if the passive is ready. Handlers of
 * OnCalculateDealDamage run while a hit is being worked out and can change it by reference,
 * whereas those of OnDealDamage only react to it. The swing and shard passives keep their counts
 * themselves, but the mark's count lives in a component on the foe, so each foe has its own.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>Quickening: the first normal hit of each attack quickens her swings, up to a cap, until she stops landing them.</summary>
public sealed class AtheaPassiveSkill4 : HeroPassive
{
    /// <summary>
    /// One timer serves the whole pile: each counted hit restarts it, so the stacks run out
    /// together and not one by one.
    /// </summary>
    private Routine? expiry;
    /// <summary>
    /// Raised when an attack begins and lowered by its first normal hit, so a swing that hits
    /// several foes, or one foe twice, counts once.
    /// </summary>
    private bool canApply;

    public float attackAnimationSpeed { get; private set; }
    public float time { get; private set; }
    public int stack { get; private set; }
    public int currentStack { get; private set; }
    /// <summary>
    /// The speed found at Init, which RevokePassive writes back whole instead of subtracting the
    /// stacks.
    /// </summary>
    public float attackAnimationSpeedPercentDefault { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        attackAnimationSpeed = Value(CustomStatKeyType.attack_animation_speed);
        time = Value(CustomStatKeyType.time);
        stack = (int)Value(CustomStatKeyType.stack);
    }

    public override void Init()
    {
        base.Init();
        if (!IsReady) return;
        expiry?.Stop();
        currentStack = 0;
        Listeners.Hook(ref unit.OnBeginSingleAttack, HandleOnBeginSingleAttack);
        Listeners.Hook(ref unit.OnDealDamage, HandleOnDealDamage);
        attackAnimationSpeedPercentDefault = unit.AttackAnimationSpeedPercent;
    }

    public void IncreaseAtkAnimationSpeed()
    {
        if (IsSilenced) return;
        // With a cap of 5 and 0.1 per stack, three hits add 0.3 and a sixth adds nothing. The
        // timer below restarts even at the cap, so steady hits keep the full bonus.
        if (currentStack < stack)
        {
            currentStack++;
            unit.AttackAnimationSpeedPercent += attackAnimationSpeed;
            Report(currentStack);
        }
        expiry?.Stop();
        expiry = RunAfter(time, RevokePassive);
    }

    public void RevokePassive()
    {
        unit.AttackAnimationSpeedPercent = attackAnimationSpeedPercentDefault;
        currentStack = 0;
        Report(0);
    }

    private void HandleOnBeginSingleAttack(DynamicUnit attacker, IUnit? target) => canApply = true;

    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Skill hits leave the flag raised for a later normal hit. A normal hit while silenced
        // lowers it without adding a stack.
        if (!canApply || !attackType.IsNormalAttack()) return;
        IncreaseAtkAnimationSpeed();
        canApply = false;
    }
}

/// <summary>Reaper's Due: her hits grow against a foe below half its health.</summary>
public sealed class AtheaPassiveSkill5 : HeroPassive
{
    public float damage_percent { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        damage_percent = Value(CustomStatKeyType.damage_percent);
    }

    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
    }

    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        // HealthPercent is a fraction, and a foe at exactly half health gets no extra damage. Burn
        // damage is left out.
        if (IsSilenced || attackType == AttackType.Burn || victim.HealthPercent >= 0.5f) return;
        // Scales the amount as it stands, including what earlier listeners did to it: 100 with
        // damage_percent 0.2 becomes 120.
        dealt += dealt * damage_percent;
    }
}

/// <summary>
/// Soul Shards: shards of pale glass gather round her, one at a time and sooner with each normal hit, and the next skill that lands
/// flings them all at its victim, each bursting where it strikes.
/// </summary>
public sealed class AtheaPassiveSkill6 : HeroPassive
{
    private const float BurstSize = 2;
    private const int BurstFrames = 10;

    /// <summary>
    /// The single pending wait for a shard. Waits are started through Schedule, which stops the old
    /// one first, so that two growth chains do not run side by side.
    /// </summary>
    private Routine? tick;
    /// <summary>
    /// StartSkill is public and may run again; this keeps ChangeHero from being hooked a second
    /// time.
    /// </summary>
    private bool hasSwapHook;

    public required Template shardEffect { get; init; }
    public required Template shardBullet { get; init; }
    public required Template sphereBullet { get; init; }

    /// <summary>Where the shards float, from her feet when she faces right, in the order they come.</summary>
    public Vector2[] shardSlots { get; init; } = [];

    /// <summary>
    /// Anchor nodes under her own node, one per slot, so shards and the bullets that replace them
    /// start from where she is now.
    /// </summary>
    public Node[] shardEffectPos { get; private set; } = [];
    public List<Node> ShardEffectList { get; } = [];

    public float damagePercent { get; private set; }
    public float timeCd { get; private set; }
    public int maxStack { get; private set; }
    public int currentStack { get; private set; }
    public float cooldownReductionTime { get; private set; }
    /// <summary>
    /// A moment on the Time.Now clock, not a length; timeRemain turns it into the seconds left.
    /// </summary>
    public float myTimeEndCooldown { get; private set; }
    /// <summary>
    /// The seconds that were left when she was swapped out, used again when she returns.
    /// </summary>
    public float tmpTime { get; private set; }

    /// <summary>The wait left for the next shard.</summary>
    public float timeRemain => MathF.Max(myTimeEndCooldown - Time.Now, 0);

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        damagePercent = Value(CustomStatKeyType.damage_percent);
        timeCd = Value(CustomStatKeyType.time);
        // Capped by the number of slots, because CreateShard uses the count as an index: a stack
        // value of 8 with 5 slots gives 5.
        maxStack = Math.Min((int)Value(CustomStatKeyType.stack), shardSlots.Length);
        cooldownReductionTime = Value(CustomStatKeyType.cooldown_reduction);
    }

    public override void Init()
    {
        base.Init();
        // Init can run again on the same hero, and the anchors must not be added twice. They are
        // made even while the passive is locked.
        if (shardEffectPos.Length == 0)
        {
            shardEffectPos = [.. shardSlots.Select((at, i) => new Node($"shard_{i}") { LocalPosition = at })];
            foreach (Node slot in shardEffectPos) unit.Node.AddChild(slot);
        }
        if (!IsReady) return;
        Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
        Listeners.Hook(ref unit.OnDead, HandleOnDead);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RunAfter(0.5f, StartSkill);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A shard passive that she has not unlocked grows nothing, however often she is sent out.
        if (!IsReady) return;
        Schedule(timeCd);
        myTimeEndCooldown = Time.Now + timeCd;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Stops growth while she is off the field; OnEnabled starts a full wait when she is back.
        tick?.Stop();
        tick = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Events on BattleEventManager outlive her, so a handler left there would keep her
        // reachable. Only one of the two was hooked, and removing the other does nothing.
        BattleEventManager.OnAIChangeHero -= ChangeHero;
        BattleEventManager.OnPlayerChangeHero -= ChangeHero;
    }

    public void StartSkill()
    {
        if (!IsReady) return;
        Schedule(timeCd);
        if (hasSwapHook) return;
        hasSwapHook = true;
        // Allies follow the player's swaps and other teams follow the AI's, so a swap on the
        // opposite side does not cost her shards.
        if (unit.TeamType != TeamType.Ally) Listeners.Hook(ref BattleEventManager.OnAIChangeHero, ChangeHero);
        else Listeners.Hook(ref BattleEventManager.OnPlayerChangeHero, ChangeHero);
    }

    public void SetCooldownShard()
    {
        // The chain ends here when the slots are full. With timeCd 5 and three slots, shards come
        // at 5, 10 and 15 seconds, and the call at 20 finds no room and schedules nothing.
        if (!IsReady || currentStack >= maxStack)
        {
            tick = null;
            return;
        }
        myTimeEndCooldown = Time.Now + timeCd;
        // Books the next shard before making this one. It relies on timeCd being above zero, as a
        // zero wait makes Schedule call this method directly.
        Schedule(timeCd);
        CreateShard();
    }

    public void CreateShard()
    {
        // Has no limit of its own: the caller must have checked that currentStack is below
        // maxStack, or the slot index leaves the array.
        currentStack++;
        Node slot = shardEffectPos[currentStack - 1];
        Node shard = ObjectPool.Spawn(shardEffect, slot.Position);
        shard.SetParent(slot);
        shard.LocalPosition = Vector2.Zero;
        // A node taken from the pool may already be listed, and must not appear twice, since
        // UpdateShard goes by position.
        if (!ShardEffectList.Contains(shard)) ShardEffectList.Add(shard);
        UpdateShard();
    }

    public void ReduceCountdownTime()
    {
        // With 4 seconds left and a reduction of 1, the next shard comes in 3. With 0.5 left,
        // timeRemain stops at 0 and Schedule grows the shard at once.
        myTimeEndCooldown -= cooldownReductionTime;
        Schedule(timeRemain);
    }

    public void SpawnBullet(Vector2 target)
    {
        if (currentStack <= 0) return;
        // The visuals can go first because the bullets start from the slots, not from the shard
        // nodes.
        foreach (Node shard in ShardEffectList) ObjectPool.Despawn(shard);
        ShardEffectList.Clear();
        for (var i = 0; i < currentStack; i++)
        {
            GamePlayUtility.GetAndInitBullet(shardBullet, new BulletData(unit, shardEffectPos[i].Position, target)
            {
                LayerDetect = LayerConstants.AttackAny,
                CanTriggerFinish = true,
                AttackType = AttackType.Melee,
                OnEnter = HandleOnShardHit,
            });
        }
        currentStack = 0;
        myTimeEndCooldown = Time.Now + timeCd;
    }

    /// <summary>A swap on her side: the held shards are lost, and the wait for the next is kept for when she comes back.</summary>
    public void ChangeHero(BaseHero incoming)
    {
        // Must be cleared before the wait resumes: if the saved wait is 0, Schedule makes a shard
        // at once, and that one has to count as the first.
        currentStack = 0;
        tick?.Stop();
        tick = null;
        // The event reports swaps in both directions: another hero coming in saves the wait, and
        // an Athea coming in resumes it.
        if (incoming is not Athea) tmpTime = timeRemain;
        else if (IsReady) Schedule(tmpTime);
        UpdateShard();
    }

    public void UpdateShard()
    {
        // Shows the first currentStack shards and hides the rest, which stay in the list.
        for (var i = 0; i < ShardEffectList.Count; i++) ShardEffectList[i].SetActive(i < currentStack);
    }

    private void Schedule(float seconds)
    {
        tick?.Stop();
        tick = seconds <= 0 && unit.Node.IsActive ? null : RunAfter(seconds, SetCooldownShard);
        if (seconds <= 0) SetCooldownShard();
    }

    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (IsSilenced) return;
        if (attackType.IsNormalAttack())
        {
            ReduceCountdownTime();
        }
        else if (attackType.IsSkillAttack())
        {
            // Only this hit's victim is aimed at. Growth may have stopped at full slots, so the
            // wait is started again right after the throw.
            SpawnBullet(victim.MiddlePosition);
            Schedule(timeCd);
        }
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        foreach (Node shard in ShardEffectList) shard.SetActive(false);
    }

    private void HandleOnShardHit(IBullet shard, IUnit? victim)
    {
        // The shard itself deals no damage; this burst does, to each victim that enters it, and it
        // also appears when the shard met no victim. It lasts ten steps of Time.Delta, about 0.17
        // seconds at 60 steps a second.
        GamePlayUtility.GetAndInitBullet(sphereBullet, new ColliderBulletData(unit, shard.Position, BurstSize, BurstFrames * Time.Delta)
        {
            EffectPositionType = EffectPositionType.Bot,
            OnEnter = (_, hit) =>
            {
                if (hit is null) return;
                // Her damage is read when the burst hits, not when the shard was thrown.
                hit.TakeDamage(unit.Damage * damagePercent, DamageType.Magic, AttackType.Bonus, unit, hit);
                (hit as DynamicUnit)?.DoKnock(unit, KnockoutType.Hit, 0, 0);
            },
        });
    }
}

/// <summary>Death Mark: her first hit marks a foe; later hits add to the mark, which bursts a moment after the first.</summary>
public sealed class AtheaPassiveSkill7 : HeroPassive
{
    public required Template effectMark { get; init; }
    public float damagePercent { get; private set; }
    public float time { get; private set; }
    public float maxStack { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        damagePercent = Value(CustomStatKeyType.damage_percent);
        time = Value(CustomStatKeyType.time);
        maxStack = Value(CustomStatKeyType.stack);
    }

    public override void Init()
    {
        base.Init();
        if (IsReady) Listeners.Hook(ref unit.OnDealDamage, HandleOnDealDamage);
    }

    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Only normal and skill hits place or feed a mark, so damage of other kinds leaves it
        // alone.
        if (IsSilenced || !(attackType.IsNormalAttack() || attackType.IsSkillAttack())) return;
        // The mark sits on the foe's first child node, so a victim without children, or one that
        // is not a DynamicUnit, cannot carry it.
        if (victim.Node.Children.Count == 0 || victim is not DynamicUnit marked) return;
        Node holder = victim.Node.Children[0];
        AtheaPassiveSkill7Stack? mark = holder.Get<AtheaPassiveSkill7Stack>();
        // A count above zero means a live mark. Further hits add to it up to maxStack and neither
        // restart the countdown nor refresh the damage.
        if (mark is { stack: > 0 })
        {
            if (maxStack > mark.stack) mark.AddStack();
            return;
        }
        // A spent mark leaves its component behind with a count of 0, and that component is used
        // again.
        mark ??= holder.Add<AtheaPassiveSkill7Stack>();
        // The damage per stack is fixed by the first hit: Damage 200 with damagePercent 0.3 gives
        // 60, so four stacks burst for 240.
        mark.Init(time, unit.Damage * damagePercent, unit, marked, effectMark);
    }
}

/// <summary>The mark on one foe: the hits it has collected and the countdown to its burst.</summary>
public sealed class AtheaPassiveSkill7Stack : Component
{
    private Routine? countdown;

    public int stack { get; private set; }
    public float time { get; private set; }
    /// <summary>
    /// Despite its name this holds flat damage per stack, already multiplied by the attacker's
    /// damage.
    /// </summary>
    public float damagePercent { get; private set; }
    public DynamicUnit? victim { get; private set; }
    public DynamicUnit? atker { get; private set; }
    public Template? effect { get; private set; }

    public void Init(float seconds, float perStack, DynamicUnit attacker, DynamicUnit marked, Template mark)
    {
        // The component is reused, so the old subscription has to go first, or the handler would
        // pile up with each new mark.
        if (victim is not null) victim.OnDead -= HandleOnVictimDead;
        marked.OnDead += HandleOnVictimDead;
        stack = 0;
        (time, damagePercent, atker, victim, effect) = (seconds, perStack, attacker, marked, mark);
        GamePlayUtility.GetAndInitEffect(mark, marked, seconds, 0, null);
        StartCountdown();
        stack = 1;
    }

    public void StartCountdown()
    {
        countdown?.Stop();
        countdown = RunAfter(time, DealDamage);
    }

    /// <summary>
    /// Does not check the cap; the passive compares with maxStack before calling.
    /// </summary>
    public void AddStack() => stack++;

    public void DealDamage()
    {
        countdown = null;
        // The foe may have died or left the field during the countdown, and then the mark ends
        // without damage.
        if (victim is { IsDead: false } && victim.Node.IsActive)
            victim.TakeDamage(damagePercent * stack, DamageType.Magic, AttackType.Bonus, atker, victim);
        // Cleared only after the damage, which needs the count; from here on the next hit starts a
        // new mark.
        stack = 0;
    }

    // A foe that leaves the field alive, back to the pool, takes its mark with it: the pooled unit comes back unmarked.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        countdown?.Stop();
        countdown = null;
        stack = 0;
    }

    /// <summary>
    /// The countdown is left running, but DealDamage skips a dead foe and the count is already 0.
    /// </summary>
    private void HandleOnVictimDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit dead) => stack = 0;
}

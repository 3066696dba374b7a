/*
 * Implements five passives that work by listening to their hero's events. Each copies its level's
 * numbers from the skill data in SetData, attaches its handlers in Init, and from then on acts
 * when the unit deals damage, is hurt, casts or changes a stat. They share no fields with one
 * another and meet only through the unit, whose health, damage and stats they read and change.
 * Timed states are held as Routine handles, which have to be stopped before a new one takes their
 * place. Where a passive raises a stat, it records what was really added so that exactly this much
 * can be removed.
 */
namespace Cinderwake.Game.Gameplay.Heroes.EleanorKit;

/// <summary>
/// Fervour: enough hits without being hurt start a frenzy in which each hit adds magic damage, while her own health burns each second.
/// Below its line she neither burns nor gains the bonus.
/// </summary>
public sealed class EleanorPassiveSkill3 : HeroPassive
{
    private Routine? drain, frenzyEnd;

    public float timeOut { get; init; } = 5;
    public float minimum { get; init; } = 0.1f;
    public float hpLosePercent { get; init; }
    public float damePercent { get; init; }

    public int CurrentStack { get; private set; }
    public int maxStack { get; private set; }
    public float duration { get; private set; }
    /// <summary>
    /// Refreshed only when the Health stat changes. Init sets it to true, so neither burn nor bonus
    /// applies until a health change finds her above minimum.
    /// </summary>
    public bool isLowHp { get; private set; }
    public bool isSkillActive { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        maxStack = (int)Value(CustomStatKeyType.stack);
        duration = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();

        // A revive ends the frenzy, and with it the burn: fresh health must not go on paying for it.
        drain?.Stop();
        frenzyEnd?.Stop();
        (drain, frenzyEnd) = (null, null);
        (isLowHp, isSkillActive) = (true, false);
        // Hooked without asking IsReady; the deal-damage handler asks it on each hit instead.
        Listeners.Hook(ref unit.OnDealDamage, HandleOnDealDamage);
        Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
        Listeners.Hook(ref unit.OnStatChange, HandleOnStatChange);
    }

    /// <summary>
    /// Starts the frenzy or renews it. Both routines are replaced, so a call during a frenzy gives
    /// the full duration again and leaves one burn running, not two.
    /// </summary>
    public void PlaySkill()
    {
        isSkillActive = true;
        drain?.Stop();
        drain = StartRoutine(Drain());
        frenzyEnd?.Stop();
        frenzyEnd = RunAfter(duration, () => isSkillActive = false);
    }

    /// <summary>Nothing in the kit calls it.</summary>
    public void StopSkill() { }

    /// <summary>Showing starts the frenzy; hiding does nothing. Nothing in the kit calls it.</summary>
    public void EnableButton(bool show)
    {
        if (show) PlaySkill();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        drain?.Stop();
    }

    private IEnumerator Drain()
    {
        // The first burn comes before the first wait: a duration of 5 burns at 0, 1, 2, 3 and 4
        // seconds, and 2.5 still gives three ticks. A tick at low health is skipped, not
        // postponed.
        for (var tick = 0; tick < duration; tick++)
        {
            if (!isLowHp) unit.TakeDamage(hpLosePercent * unit.MaxHealth, DamageType.Pure, AttackType.Bonus, null, unit);
            yield return Wait.Seconds(1);
        }
    }

    private void HandleOnStatChange(IUnit owner, StatType stat, float before, float after)
    {
        if (stat == StatType.Health) isLowHp = unit.HealthPercent <= minimum;
    }

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // A hit that did no damage leaves the stack alone.
        if (damage > 0) CurrentStack = 0;
    }

    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!IsReady || IsSilenced || !(attackType.IsNormalAttack() || attackType.IsSkillAttack())) return;
        // Tested before the stack grows, so the hit that fills the stack starts the frenzy without
        // gaining the bonus itself. With a maxStack of 10, the tenth hit starts it and the
        // eleventh is the first to add damage.
        if (isSkillActive && !isLowHp) victim.TakeDamage(damePercent * unit.Damage, DamageType.Magic, AttackType.Bonus, unit, victim);
        if (CurrentStack < maxStack && unit.HealthPercent > minimum) CurrentStack++;
        // The stack is not emptied here, so at full stack each further hit renews the frenzy until
        // she is hurt.
        if (CurrentStack == maxStack) PlaySkill();
    }
}

/// <summary>Litany: each skill that she finishes adds to the damage of her skills, up to a stack that the next one empties.</summary>
public sealed class EleanorPassiveSkill4 : StackingPassive
{
    private Routine? expiry;
    /// <summary>
    /// True only within OnEndSkillHandle: it keeps the skill that empties the stack from also
    /// counting as the first of the next one.
    /// </summary>
    private bool isResetStack;

    public int maxStack { get; private set; }
    public float damePercent { get; private set; }
    public float endDuration { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        maxStack = (int)Value(CustomStatKeyType.max_value);
        damePercent = Value(CustomStatKeyType.damage_percent);
        endDuration = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();
        if (!IsReady) return;
        expiry?.Stop();
        ClearStack();
        Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
    }

    /// <summary>
    /// With a maxStack of 3, the first three finished skills give 1, 2 and 3, the fourth empties
    /// the stack, and the fifth gives 1 again. While she is silenced nothing is added, but a full
    /// stack is still emptied.
    /// </summary>
    public void OnEndSkillHandle()
    {
        if (CurrentStack == maxStack) (isResetStack, CurrentStack) = (true, 0);
        if (!isResetStack && CurrentStack < maxStack && !IsSilenced)
        {
            CurrentStack++;
            // Each gain restarts the countdown, so the whole stack expires together, endDuration
            // after the latest gain.
            expiry?.Stop();
            expiry = RunAfter(endDuration, ResetStack);
        }
        isResetStack = false;
    }

    protected override void HandleOnTriggerAnimation(DynamicUnit owner, AnimationEventType eventType)
    {
        // A skill counts as finished when cancel_anim arrives while the current animation still
        // carries the skill tag. A full stack is emptied only then, so blows landed before it
        // still get the full bonus.
        if (eventType == AnimationEventType.cancel_anim && unit.IsAnimTag(AnimationTagType.skill)) OnEndSkillHandle();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CurrentStack = 0;
        expiry?.Stop();
    }

    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        // The bonus is a share of her Damage, not of the blow: at a damePercent of 0.05 and 3
        // stacks, each skill hit gains 15% of Damage, however small the hit.
        if (attackType.IsSkillAttack() && CurrentStack > 0 && !IsSilenced) dealt += unit.Damage * damePercent * CurrentStack;
    }
}

/// <summary>
/// Grace: every few casts that land a blow heal her, and a blow that she takes may shorten the cooldowns of her chosen skills.
/// </summary>
public sealed class EleanorPassiveSkill5 : StackingPassive
{
    /// <summary>
    /// Open from the cast until its first skill hit or its end, so a skill with many blows counts
    /// once and one that misses does not count.
    /// </summary>
    private bool canAddStack;
    private List<int> skillSelects = [];

    public float hpPercent { get; private set; }
    public int maxStack { get; private set; }
    public float rateReduceCD { get; private set; }
    public float timeReduceCD { get; private set; }
    public Template? healFX { get; init; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        hpPercent = Value(CustomStatKeyType.health_percent);
        maxStack = (int)Value(CustomStatKeyType.max_value);
        rateReduceCD = Value(CustomStatKeyType.rate);
        timeReduceCD = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();
        if (!IsReady) return;
        ClearStack();
        canAddStack = false;
        Listeners.Hook(ref unit.OnSkill, HandleOnSkill);
        Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
        Listeners.Hook(ref unit.OnDealDamage, HandleOnDealDamage);
    }

    /// <summary>Nothing in the kit calls it.</summary>
    public void OnEndSkillHandle() => canAddStack = false;

    protected override void OnStarted()
    {
        base.OnStarted();
        // Copied into a list of its own, so later changes to the user's selection do not reach
        // this passive.
        skillSelects = [.. unit.UnitData.UserData.SkillSelects];
    }

    protected override void HandleOnTriggerAnimation(DynamicUnit owner, AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.cancel_anim && unit.IsAnimTag(AnimationTagType.skill)) canAddStack = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CurrentStack = 0;
    }

    private void HandleOnSkill(DynamicUnit caster, ISkillActive skill, Vector2 position) => canAddStack = true;

    private void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!canAddStack || !attackType.IsSkillAttack() || IsSilenced) return;
        canAddStack = false;
        CurrentStack++;
        // With a maxStack of 4, three counted casts only raise the stack; the fourth heals and
        // starts again from 0.
        if (CurrentStack != maxStack) return;
        unit.DoHeal(unit.MaxHealth * hpPercent);
        if (healFX is not null) ObjectPool.Spawn(healFX, unit.MiddlePosition + Vector2.UnitY);
        CurrentStack = 0;
    }

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // The roll has to fall below the rate: at 0.2, a roll of 0.19 passes and 0.2 does not.
        // Burn damage is left out, so its ticks give no extra rolls.
        if (MathUtility.Value >= rateReduceCD || attackType == AttackType.Burn || IsSilenced) return;
        foreach (ISkillActive skill in unit.SkillsActive)
        {
            if (skillSelects.Contains(skill.Id)) skill.ReduceCooldown(timeReduceCD);
        }
        // The cooldowns are shortened for whoever owns the passive, but the HUD effect is shown
        // only when that unit is the battle's player.
        if (BattleManager.InstanceOrNull?.Player == unit) HeroHud.Controls?.ShowFXReduceCooldowns();
    }
}

/// <summary>
/// Aegis: the first blow from a foe raises both her damage reductions for a while, and it can come again after its cooldown. Only what
/// was added is taken off again, and a fresh life or a stat rebuild never loses or doubles it.
/// </summary>
public sealed class EleanorPassiveSkill6 : HeroPassive
{
    private Routine? revoke, rearm;

    public float reduceDamePercent { get; private set; }
    public float duration { get; private set; }
    public bool canApply { get; private set; }

    /// <summary>What the running guard added to each reduction, after the clamps.</summary>
    public float physicOffset { get; private set; }
    public float magicOffset { get; private set; }
    /// <summary>
    /// The handle doubles as the guard's state, so whatever ends the guard must also set revoke to
    /// null.
    /// </summary>
    public bool IsGuarding => revoke is not null;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        reduceDamePercent = Value(CustomStatKeyType.damage_reduce_percent);
        duration = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();

        // The stats have just been rebuilt without the guard, so nothing is left to take off.
        CancelPending();
        (physicOffset, magicOffset) = (0, 0);
        if (!IsReady) return;
        canApply = true;
        Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
        Listeners.Hook(ref Hero.OnResetUnitData, HandleOnResetUnitData);
    }

    /// <summary>
    /// Runs from the timer, and directly when a guard is cut short. Zeroing the offsets makes a
    /// second call harmless, since it would subtract nothing.
    /// </summary>
    public void Revoke()
    {
        revoke = null;
        unit.PhysicReducePercent -= physicOffset;
        unit.MagicReducePercent -= magicOffset;
        (physicOffset, magicOffset) = (0, 0);
    }

    public void StartCooldown()
    {
        rearm = null;
        canApply = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Must come before CancelPending, which clears the handle that IsGuarding reads; in the
        // other order the added reductions would stay on the unit.
        if (IsGuarding) Revoke();
        CancelPending();
        canApply = true;
        Hero.OnResetUnitData -= HandleOnResetUnitData;
    }

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Only a blow with a known attacker raises the guard; burns and damage without a source do
        // not use it up.
        if (attackType == AttackType.Burn || !canApply || IsSilenced || attacker is null) return;
        canApply = false;
        // The cooldown can be shorter than the duration, so an old guard may still be up. It is
        // taken off first, or Apply would add on top of it and forget the earlier offset.
        if (IsGuarding) Revoke();
        CancelPending();
        Apply();
        revoke = RunAfter(duration, Revoke);
        rearm = RunAfter(cooldown, StartCooldown);
    }

    /// <summary>
    /// Measures the gain by reading each stat before and after. If 0.7 plus 0.3 were clamped to
    /// 0.8, the offset is 0.1 and Revoke returns to 0.7; subtracting the full 0.3 would leave 0.5.
    /// </summary>
    private void Apply()
    {
        (float physic, float magic) = (unit.PhysicReducePercent, unit.MagicReducePercent);
        unit.PhysicReducePercent += reduceDamePercent;
        unit.MagicReducePercent += reduceDamePercent;
        (physicOffset, magicOffset) = (unit.PhysicReducePercent - physic, unit.MagicReducePercent - magic);
    }

    // A rebuild mid-battle drops the guard from the stats while its end is still to come: put it back, clamped anew.
    private void HandleOnResetUnitData()
    {
        if (IsGuarding) Apply();
    }

    private void CancelPending()
    {
        revoke?.Stop();
        rearm?.Stop();
        (revoke, rearm) = (null, null);
    }
}

/// <summary>Vigour: while her health is high her skills come back sooner, and her blows pierce armour and resistance of lesser foes.</summary>
public sealed class EleanorPassiveSkill7 : HeroPassive
{
    public float hpPercent { get; private set; }
    public float reduceCooldownPercent { get; private set; }
    public float penentrationPercent { get; private set; }
    public bool isLowHp { get; private set; }
    /// <summary>
    /// True while the penetration bonus is off and may be added, false while it is on.
    /// </summary>
    public bool canApplyPenentration { get; private set; }
    public float armorPenetrationOffset { get; private set; }
    public float resistancePenetrationOffset { get; private set; }
    public float reduceCooldownPercentOffset { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        hpPercent = Value(CustomStatKeyType.health_percent);
        reduceCooldownPercent = Value(CustomStatKeyType.cooldown_reduction);
        penentrationPercent = Value(CustomStatKeyType.armor_penetration_percent);
    }

    public override void Init()
    {
        base.Init();
        if (!IsReady) return;
        (isLowHp, canApplyPenentration) = (true, true);
        unit.Health = unit.MaxHealth;
        Listeners.Hook(ref unit.OnCalculateDealDamage, HandleOnCalculateDealDamage);
        Listeners.Hook(ref unit.OnStatChange, HandleOnStatChange);
        Listeners.Hook(ref Hero.OnResetUnitData, HandleOnResetUnitData);
        (armorPenetrationOffset, resistancePenetrationOffset, reduceCooldownPercentOffset) = (0, 0, 0);
    }

    /// <summary>
    /// Removes the earlier bonus first, so repeated calls do not pile up, then records the real
    /// gain of each stat for the removal.
    /// </summary>
    public void AddPenentration()
    {
        RemovePenentration();
        (float armor, float resistance) = (unit.ArmorPenetrationPercent, unit.ResistancePenetrationPercent);
        unit.ArmorPenetrationPercent += penentrationPercent;
        unit.ResistancePenetrationPercent += penentrationPercent;
        (armorPenetrationOffset, resistancePenetrationOffset) =
            (unit.ArmorPenetrationPercent - armor, unit.ResistancePenetrationPercent - resistance);
    }

    public void RemovePenentration()
    {
        unit.ArmorPenetrationPercent -= armorPenetrationOffset;
        unit.ResistancePenetrationPercent -= resistancePenetrationOffset;
        (armorPenetrationOffset, resistancePenetrationOffset) = (0, 0);
    }

    public void AddCooldown()
    {
        RemoveCooldownReduction();
        float before = unit.CooldownReduction;
        unit.CooldownReduction += reduceCooldownPercent;
        reduceCooldownPercentOffset = unit.CooldownReduction - before;
    }

    public void RemoveCooldownReduction()
    {
        unit.CooldownReduction -= reduceCooldownPercentOffset;
        reduceCooldownPercentOffset = 0;
    }

    private void HandleOnStatChange(IUnit owner, StatType stat, float before, float after)
    {
        if (stat != StatType.Health) return;
        // Acts only on crossing the line, not on each health change. Health equal to hpPercent
        // counts as low. Silence blocks the gain, but does not take away a reduction already
        // given.
        if (unit.HealthPercent > hpPercent && isLowHp && !IsSilenced)
        {
            isLowHp = false;
            AddCooldown();
        }
        else if (unit.HealthPercent <= hpPercent && !isLowHp)
        {
            isLowHp = true;
            RemoveCooldownReduction();
        }
    }

    /// <summary>
    /// Leaves dealt untouched and only switches the penetration stats according to the victim. A
    /// run of hits on lesser foes adds the bonus once; the next hit on a boss or mini-boss, or one
    /// dealt at low health, removes it.
    /// </summary>
    private void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        bool lesser = !victim.IsBoss && !victim.IsMiniBoss;
        if (!isLowHp && canApplyPenentration && lesser && !IsSilenced)
        {
            canApplyPenentration = false;
            AddPenentration();
        }
        else if ((isLowHp || !lesser) && !canApplyPenentration)
        {
            canApplyPenentration = true;
            RemovePenentration();
        }
    }

    /// <summary>
    /// Puts the running bonuses back after the unit's stats are reset. A bonus that is off has an
    /// offset of 0, so its line changes nothing.
    /// </summary>
    private void HandleOnResetUnitData()
    {
        unit.ArmorPenetrationPercent += armorPenetrationOffset;
        unit.ResistancePenetrationPercent += resistancePenetrationOffset;
        unit.CooldownReduction += reduceCooldownPercentOffset;
    }
}

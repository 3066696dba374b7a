/*
 * Builds an enemy whose three skills are chained through two pieces of state. Casting the dash
 * sets isPlayed, which lets the charge skill be cast; that stores its damage in damageSkill1 on
 * the unit. Her next normal attack then has its final damage replaced by the stored amount, and
 * the charge is cleared. A blow taken or the end of a timer clears it too, through the same
 * SetActiveFXSkill1(false). The shield skill stands apart, but it waits until no charge is
 * pending.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

/// <summary>A duellist behind a porcelain mask: quick cuts that bleed, a dash that unlocks a charged cut, and a shield when hurt.</summary>
public sealed class MaskedMaiden : NormalEnemy
{
    /// <summary>
    /// Stands in for the distance when there is no Target; 999 &lt; 5 is false, so at the default
    /// range she does not run.
    /// </summary>
    private const float NoTarget = 999;

    public float bleed_percent { get; init; } = 0.2f;
    public required Template bleedEffect { get; init; }
    public float bleed_time { get; init; } = 3;
    public float bleed_damage_percent { get; init; } = 0.2f;
    public required Template silentEffect { get; init; }
    public float rangeMoveVeryFast { get; init; } = 5;

    /// <summary>The damage of the charged cut that waits for her next plain blow; 0 when none waits.</summary>
    public float damageSkill1 { get; set; }

    /// <summary>
    /// Searched on first read and then kept; while nothing is found, the search is repeated at the
    /// next read.
    /// </summary>
    public MaskedMaidenSkill1? skll1 => field ??= SkillsActive.OfType<MaskedMaidenSkill1>().FirstOrDefault();

    public override bool CanMoveVeryFast =>
        FindNearestEnemy(DetectRange) is not null && IsExistAnimation(AnimationType.move_very_fast)
        && (Target is { } target ? Vector2.Distance(Position, target.Position) : NoTarget) < rangeMoveVeryFast;

    /// <summary>
    /// Clearing damageSkill1 keeps a charge from an earlier life out of the new one.
    /// </summary>
    public override void Init()
    {
        base.Init();
        damageSkill1 = 0;
        Listeners.Hook(ref OnCalculateDealDamage, HandleOnCalculateDealDamage);
    }

    public override void TakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim,
        float armorPenetrationPercent = 0, float resistancePenetrationPercent = 0, float delayTime = 0, bool canCrit = false)
    {
        base.TakeDamage(
            damage, damageType, attackType, attacker, victim, armorPenetrationPercent, resistancePenetrationPercent, delayTime, canCrit);
        // Comes after the base call, so the blow is dealt with before the charge is lost. The
        // amount is not checked here.
        skll1?.TakeDamage();
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        // Only the plain attack clip can cause bleeding, so hits of her skills drop out here, as
        // do she herself and her own team.
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || !MathUtility.GetBool(bleed_percent)) return;

        // With Damage 100 and the defaults, the effect is given 3 for its time and 100 * 0.2 = 20
        // for its damage.
        GamePlayUtility.GetAndInitEffect(bleedEffect, new BurnEffectData(this, victim, bleed_time, victim.MiddlePosition, Damage * bleed_damage_percent));
    }

    private void HandleOnCalculateDealDamage(
        ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (damageSkill1 <= 0 || !attackType.IsNormalAttack()) return;

        // Overwrites the amount worked out so far, instead of adding to it. It must be read before
        // the next call, which sets damageSkill1 to 0. Blind on her holds back only the silence,
        // not the damage.
        final = damageSkill1;
        skll1?.SetActiveFXSkill1(false);
        if (!HasEffect(EffectType.Blind)) GamePlayUtility.GetAndInitEffect(silentEffect, new EffectData(this, victim, skll1?.Time ?? 1, victim.HeadPosition));
    }
}

/// <summary>Once in each life, below seven tenths of her health, a shield as deep as her health.</summary>
public sealed class MaskedMaidenSkill0 : ISkillActive
{
    private ParticleSystem? fx;

    public string FX { get; init; } = "maiden_shield";
    public float healthPercent { get; init; } = 0.7f;
    public bool isTriggered { get; private set; }

    private MaskedMaiden maiden => (MaskedMaiden)unit;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        isTriggered = false;
    }

    public override void Init()
    {
        base.Init();
        isTriggered = false;
        Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
        ShowShield(false);
    }

    /// <summary>
    /// The comparison is strict: at exactly 0.7 of her health the skill is still refused.
    /// </summary>
    public override bool GetCanSkill() =>
        base.GetCanSkill() && unit.HealthPercent < healthPercent && !isTriggered && maiden.damageSkill1 == 0;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // Spent at the cast, not when the shield appears, so a cast broken off before its event
        // still uses up the one chance.
        isTriggered = true;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType != AnimationEventType.skill_0 || unit.AnimationType != AnimationType.skill_0) return;

        // Built on MaxHealth, so health already lost does not shrink the shield.
        unit.AddShield(unit.MaxHealth + unit.ResistancePenetrationPercent * unit.Level);
        ShowShield(true);
    }

    /// <summary>
    /// The effect follows the Shield value after each blow, so it goes out once the shield is used
    /// up.
    /// </summary>
    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) =>
        ShowShield(unit.Shield > 0);

    /// <summary>
    /// A non-null fx means the effect is showing, so repeated calls with the same value do nothing.
    /// Dropping the reference after Stop lets a later call play a new one.
    /// </summary>
    private void ShowShield(bool show)
    {
        if (show && fx is null) fx = PooledVfx.Play(FX, unit.MiddlePosition, parent: unit.Node);
        else if (!show && fx is not null)
        {
            fx.Stop();
            fx = null;
        }
    }
}

/// <summary>After her dash: she charges her blade, and her next plain blow deals the skill's damage and silences.</summary>
public sealed class MaskedMaidenSkill1 : ISkillActive
{
    private const float PendingSeconds = 5;
    private const string Glow = "skin_effect";

    private Routine? expiry;

    /// <summary>
    /// The time given to the silence effect, not the wait for the charged blow, which is
    /// PendingSeconds.
    /// </summary>
    public float Time { get; private set; } = 1;
    public MaskedMaidenSkill2? Skill2 => field ??= unit.SkillsActive.OfType<MaskedMaidenSkill2>().FirstOrDefault();
    public float TotalDamage => totalDamage;

    private MaskedMaiden maskedMaiden => (MaskedMaiden)unit;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        Time = Value(CustomStatKeyType.time);
    }

    public override void Init()
    {
        base.Init();
        SetActiveFXSkill1(false);
    }

    /// <summary>
    /// The dash's isPlayed stays true until its Init or SetData runs again, so one dash unlocks
    /// this skill for repeated use. Without a dash skill the pattern fails and she cannot charge.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && maskedMaiden.damageSkill1 == 0 && Skill2 is { isPlayed: true };

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        maskedMaiden.damageSkill1 = totalDamage;
        unit.Skeleton.SetSkin(Glow);
        // An older timer left running would clear the new charge before its five seconds are over.
        expiry?.Stop();
        expiry = RunAfter(PendingSeconds, () => SetActiveFXSkill1(false));
    }

    /// <summary>Switched off, the charged cut is gone.</summary>
    public void SetActiveFXSkill1(bool active)
    {
        // Only false has an effect; the charge is switched on in PlaySkill.
        if (active) return;

        maskedMaiden.damageSkill1 = 0;
        if (unit.Skeleton.Skins.Count > 0) unit.Skeleton.SetSkin();
        expiry?.Stop();
    }

    /// <summary>A blow taken while the cut waits loses it, and gives back half the wait.</summary>
    public void TakeDamage()
    {
        // Without this guard, blows taken with no charge pending would shorten the cooldown as
        // well.
        if (maskedMaiden.damageSkill1 <= 0) return;

        SetActiveFXSkill1(false);
        ReduceCooldownPercent(0.5f);
    }
}

/// <summary>A dash through the hero, once in each life.</summary>
public sealed class MaskedMaidenSkill2 : BlowSkill
{
    public bool isPlayed { get; private set; }

    protected override AttackType AttackType => AttackType.Skill_2;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        isPlayed = false;
    }

    public override void Init()
    {
        base.Init();
        isPlayed = false;
    }

    public override bool GetCanSkill() => base.GetCanSkill() && !isPlayed;

    public override void PlaySkill(Vector2 target)
    {
        base.PlaySkill(target);
        // Set at the cast, so the charge is unlocked whether or not the dash hits anyone.
        isPlayed = true;
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        // The movement starts at the clip's move event, not at the cast, and events arriving
        // during another clip are ignored.
        if (eventType == AnimationEventType.move && unit.AnimationType == AnimationType.skill_2) DoMove(0);
    }

    /// <summary>
    /// Uses her plain Damage, so the dash does not depend on totalDamage.
    /// </summary>
    protected override void Land(IUnit victim) => Hurt(victim, unit.Damage);
}

/// <summary>
/// The effect templates are looked up inside the lambda, so they are needed when a maiden is built,
/// not when the kit registers. The skills find each other by class, not by Id.
/// </summary>
public sealed class MaskedMaidenKit : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.AddUnit(UnitType.Masked_Maiden, () =>
        new(new MaskedMaiden
        {
            bleedEffect = Templates.Get("Effect/BleedEffect"),
            silentEffect = Templates.Get("Effect/SilentEffect"),
            distanceMeleeAttack = 2.2f,
            rate_do_get_hurt = 40,
        }, figure: "masked_maiden")
        {
            Size = new(0.9f, 2.3f),
            Parts = [new AIEnemyMelee { rateMoveBack = 0.3f }],
            Skills =
            [
                new MaskedMaidenSkill0 { Id = 0, type = AnimationType.skill_0 },
                new MaskedMaidenSkill1 { Id = 1, type = AnimationType.skill_1 },
                new MaskedMaidenSkill2 { Id = 2, type = AnimationType.skill_2, moveDatas = [new(new(46, 0))] },
            ],
        });
}

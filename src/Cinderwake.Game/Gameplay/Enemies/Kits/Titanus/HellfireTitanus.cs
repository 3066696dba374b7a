/*
 * Gives the giant a power gauge on its health bar and three skills, of which the second drives
 * that gauge. PlaySkill opens a timed window in which Drink, hooked to the unit's damage
 * calculation, cancels blows and adds them up. The window closes through Lower, either when the
 * timer runs out or when the total reaches maxTakeDamage, which also starts the eruption. Land in
 * each skill checks the current animation, so only hits from the intended clip count.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Titanus;

/// <summary>A giant of hellfire. Fire does not burn it, and for two seconds its iron can drink every blow, and erupt when full.</summary>
public sealed class HellfireTitanus : NormalEnemy
{
    public const string BarPath = "Effect/HealthBarEffectHellfireTitanus";

    public override void SetReference()
    {
        base.SetReference();
        healthBarEffect = Templates.Find(BarPath);
    }

    /// <summary>
    /// Left empty so that a call to set it burning has no effect on this unit.
    /// </summary>
    public override void DoBurning(IUnit? attacker, IUnit victim) { }

    /// <summary>Its bar with the power gauge, spawned when missing; none while its bar is of another kind.</summary>
    public HealthBarEffectHellfireTitanus? GetHealthBarFx()
    {
        if (HealthBar is null) SpawnHealthBar();
        return HealthBar as HealthBarEffectHellfireTitanus;
    }

    public void SetActivePower(bool active) => GetHealthBarFx()?.SetActivePower(active);

    public void SetSizePower(float size)
    {
        if (GetHealthBarFx() is not { } bar) return;
        // Shows the gauge before sizing it, so callers need not activate it first.
        bar.SetActivePower(true);
        bar.SetPower(size);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack) return;

        // The hit box that touched the victim picks the knockData entry, so the two must stay in
        // step.
        DoKnockByData(victim, indexHitBox);
    }
}

/// <summary>The maul from over its head.</summary>
public sealed class HellfireTitanusSkill0 : BlowSkill
{
    protected override void Land(IUnit victim)
    {
        // Hits reported while another clip is playing are dropped.
        if (unit.AnimationType == AnimationType.skill_0) base.Land(victim);
    }
}

/// <summary>For two seconds its iron drinks every blow into its gauge; full, it erupts, cannot be hurt for three seconds, and never braces again.</summary>
public sealed class HellfireTitanusSkill1 : BlowSkill
{
    private const float Untouchable = 3;

    private Routine? lowering;
    private ParticleSystem? shield;

    public float timeDelayStopSkill { get; init; } = 2;
    public string goFxShield { get; init; } = "titanus_shield";

    public bool isUsedSkill { get; private set; }
    public bool canActiveSkill { get; private set; }
    public float totalTakeDamage { get; private set; }
    public float maxTakeDamage { get; private set; }

    private HellfireTitanus? hellfireTitanus => unit as HellfireTitanus;

    protected override AttackType AttackType => AttackType.Skill_1;

    public override void Init()
    {
        base.Init();
        Listeners.Hook(ref unit.OnCalculateTakeDamage, Drink);
        // The capacity is computed here and not again on each blow. Damage 100, Armor 20 and Level
        // 5 give 200; a negative level counts as 0, leaving Damage alone.
        maxTakeDamage = unit.Damage + unit.Armor * Math.Max(unit.Level, 0);
    }

    public override void SetData(SkillItemData data, int level)
    {
        // Loading skill data makes the brace available again, even after an eruption has used it
        // up.
        base.SetData(data, level);
        (isUsedSkill, canActiveSkill) = (false, false);
    }

    /// <summary>
    /// Only a full gauge sets isUsedSkill, so a brace that times out partly filled can be played
    /// again.
    /// </summary>
    public override bool GetCanSkill() => base.GetCanSkill() && !isUsedSkill;

    public override void PlaySkill(Vector2 target)
    {
        // Each brace starts from zero; damage drunk in an earlier window is not carried over.
        totalTakeDamage = 0;
        base.PlaySkill(target);
        Raise();
        lowering?.Stop();
        // The previous timer is stopped first, or it could close this new window early.
        lowering = RunAfter(timeDelayStopSkill, Lower);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnCalculateTakeDamage -= Drink;
        Lower();
    }

    protected override void Land(IUnit victim)
    {
        // Only the eruption clip, started by Drink, deals damage; the bracing clip itself hurts
        // nobody.
        if (unit.AnimationType != AnimationType.skill_1_1) return;

        Hurt(victim, totalDamage, DamageType.Magic);
        DoKnock(victim);
    }

    private void Raise()
    {
        canActiveSkill = true;
        shield?.Stop();
        shield = PooledVfx.Play(goFxShield, unit.MiddlePosition, parent: unit.Node);
        hellfireTitanus?.SetActivePower(true);
    }

    /// <summary>
    /// Reached from the timer, from a full gauge and from OnDisabled, so it has to tolerate
    /// repeated calls; clearing shield makes a second call skip the effect.
    /// </summary>
    private void Lower()
    {
        canActiveSkill = false;
        if (shield) shield!.Node.SetActive(false);
        shield = null;
        hellfireTitanus?.SetActivePower(false);
    }

    private void Drink(ref float final, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (!canActiveSkill) return;

        totalTakeDamage += final;
        // The parameter is passed by reference, so this zero goes back to the damage calculation.
        // The total must be added before it.
        final = 0;
        // The fraction is not capped here: 50 of 200 gives 0.25, and 230 of 200 gives 1.15. A
        // capacity of zero or less shows as full and avoids the division.
        hellfireTitanus?.SetSizePower(maxTakeDamage > 0 ? totalTakeDamage / maxTakeDamage : 1);
        Log.Info($"HellfireTitanus Skill 1 totalTakeDamage:{totalTakeDamage}, maxTakeDamage:{maxTakeDamage}");
        // The blow that fills the gauge is swallowed whole too, including whatever exceeds the
        // capacity.
        if (totalTakeDamage < maxTakeDamage) return;

        lowering?.Stop();
        Lower();
        isUsedSkill = true;
        unit.SetAnimation(0, AnimationType.skill_1_1, loop: false, canIdle: true);
        unit.SetIsImmortal(true, Untouchable);
        unit.SetIsImmune(true, Untouchable);
    }
}

/// <summary>It lowers its horn and runs; what it strikes stops it.</summary>
public sealed class HellfireTitanusSkill2 : BlowSkill
{
    public string impact { get; init; } = "titanus_impact";

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (eventType == AnimationEventType.move && IsPlayAnimation) DoMove(0);
    }

    protected override void Land(IUnit victim)
    {
        // The switch to skill_2_1 below makes this check reject later hits, so one charge strikes
        // a single victim.
        if (unit.AnimationType != AnimationType.skill_2) return;

        Hurt(victim, totalDamage);
        PooledVfx.Play(impact, victim.MiddlePosition + new Vector2(0, 1));
        // Both the driven move and the leftover velocity are ended, so that she does not slide on
        // through the victim.
        unit.StopMoveAll();
        unit.SetVelocity(default);
        unit.SetAnimation(0, AnimationType.skill_2_1, loop: false, canIdle: true);
        DoKnock(victim);
    }
}

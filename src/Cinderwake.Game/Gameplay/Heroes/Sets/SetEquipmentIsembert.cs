/*
 * Scales each hit in the damage calculation and rolls on each skill use to clear that skill's
 * cooldown. Low health is tested in one place, IsLow, which decides both the chance and the screen
 * effect. The effect is refreshed on stat changes and hero swaps, and from outside through
 * UpdateShowFx.
 */
namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>More damage, and skills that may be ready again at once: more often at low health, which the screen shows.</summary>
public sealed class SetEquipmentIsembert() : BaseSetEquipment(2)
{
    private const float RenewalSeconds = 0.3f;

    public override void Init(BaseHero hero)
    {
        base.Init(hero);
        if (!IsActiveSkill) return;
        Listeners.Hook(ref hero.OnSkill, HandleOnSkill);
        Listeners.Hook(ref hero.OnStatChange, HandleOnStatChange);
        Listeners.Hook(ref BattleEventManager.OnPlayerChangeHero, HandleOnChangeHero);
    }

    /// <summary>
    /// PiecesWorn reads the stored player, so Init must have run first; the hero passed in only
    /// supplies the health.
    /// </summary>
    public override void UpdateShowFx(IUnit hero) => ShowFx(hero, PiecesWorn == FullSet);

    /// <summary>
    /// The event is static and outlives this component, so a handler left on it would still be
    /// called after destruction.
    /// </summary>
    protected override void OnDestroyed() => BattleEventManager.OnPlayerChangeHero -= HandleOnChangeHero;

    protected override void HandleOnCalculateDealDamage(
        ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit) =>
        dealt *= 1 + Value("damage");

    private bool IsLow(IUnit hero) => hero.HealthPercent < Value("low_health");

    /// <summary>
    /// A hero at or above the threshold turns the effect off, so each call also clears a stale one.
    /// For an enemy's set Hud is null and nothing happens.
    /// </summary>
    private void ShowFx(IUnit hero, bool wanted) => Hud?.SetActiveFxIsem(wanted && IsLow(hero));

    private void HandleOnStatChange(IUnit hero, StatType stat, float from, float to) => ShowFx(hero, IsActiveSkill);

    private void HandleOnChangeHero(BaseHero hero) => ShowFx(hero, IsActiveSkill);

    private void HandleOnSkill(DynamicUnit caster, ISkillActive skill, Vector2 position)
    {
        // The chance is chosen by health at the time of the cast, not when the renewal runs.
        if (Roll(IsLow(caster) ? "low_health_chance" : "chance")) RunAfter(RenewalSeconds, Renew);

        void Renew()
        {
            // TimeRemain is read after the delay, so exactly what is left by then is removed. This
            // happens even if the caster is no longer valid; only the visual is skipped.
            skill.ReduceCooldown(skill.TimeRemain);
            if (caster.IsValidTarget) PooledVfx.Play("set_isembert_renewal", caster.MiddlePosition, sound: "buff");
        }
    }
}

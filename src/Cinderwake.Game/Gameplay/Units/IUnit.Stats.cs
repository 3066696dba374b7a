/*
 * Gives a unit its fighting numbers, all held in one UnitStats object. Most properties read
 * through GetStat and write through SetStat, which raises OnStatChange; the caps and checks sit in
 * the property setters, so a direct SetStat call skips them. MaxHealth, the base stats and
 * AddStats go straight to unitStats and raise no event from here. Armor, Resistance and
 * DashColdown store the raw stat but read it reduced. The figures are ready only once SetData and
 * then Init have run on unitStats.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class IUnit
{
    private const float MaxDefenceLoss = 0.5f;

    /// <summary>
    /// One object serves the unit through all its pooled lives; SetData hands it new figures rather
    /// than replacing it.
    /// </summary>
    protected readonly UnitStats unitStats = new();

    public int Level => UnitData.Level;
    public float MaxHealth { get => unitStats.MaxHealth; set => unitStats.MaxHealth = value; }
    /// <summary>
    /// A fraction, not a figure out of 100: 50 health of 200 gives 0.25.
    /// </summary>
    public float HealthPercent => Health / MaxHealth;
    public bool CanHealing => Health < MaxHealth;
    /// <summary>
    /// Each read rolls anew, so a caller that needs one figure for a whole hit must keep it. A
    /// Damage of 100 gives about 90 to 110.
    /// </summary>
    public float DamageRandom => Rng.Range(0.9f * Damage, 1.1f * Damage);

    /// <summary>Seconds between two attacks.</summary>
    public virtual float AttackSpeedTime => 1 / AttackSpeed;

    public float Damage { get => GetStat(StatType.Damage); set => SetStat(StatType.Damage, value); }
    public float AttackSpeed { get => GetStat(StatType.AttackSpeed); set => SetStat(StatType.AttackSpeed, value); }
    public float MoveSpeed { get => GetStat(StatType.MoveSpeed); set => SetStat(StatType.MoveSpeed, value); }
    public float OriginalMoveSpeed { get => GetStat(StatType.OriginalMoveSpeed); set => SetStat(StatType.OriginalMoveSpeed, value); }
    public float MoveFastSpeed { get => GetStat(StatType.MoveFastSpeed); set => SetStat(StatType.MoveFastSpeed, value); }
    public float CritDamagePercent { get => GetStat(StatType.CritDamagePercent); set => SetStat(StatType.CritDamagePercent, value); }
    public float CritRate { get => GetStat(StatType.CritPercent); set => SetStat(StatType.CritPercent, value); }
    public float LifeStealRate { get => GetStat(StatType.LifeStealPercent); set => SetStat(StatType.LifeStealPercent, value); }
    public float Range { get => GetStat(StatType.Range); set => SetStat(StatType.Range, value); }
    public float BlindRate { get => GetStat(StatType.Blind); set => SetStat(StatType.Blind, value); }
    public float BurningRate { get => GetStat(StatType.Burning); set => SetStat(StatType.Burning, value); }
    public float WoundedRate { get => GetStat(StatType.Wounded); set => SetStat(StatType.Wounded, value); }
    public float Endurance { get => GetStat(StatType.Endurance); set => SetStat(StatType.Endurance, value); }
    public float EnduranceColdown { get => GetStat(StatType.EnduranceCooldown); set => SetStat(StatType.EnduranceCooldown, value); }
    public virtual float DetectRange { get => GetStat(StatType.DetectRange); set => SetStat(StatType.DetectRange, value); }

    public float BaseDamage { get => GetBaseStat(StatType.Damage); set => SetBaseStat(StatType.Damage, value); }
    public float BaseHealth => GetBaseStat(StatType.Health);
    public float BaseAttackSpeed => GetBaseStat(StatType.AttackSpeed);
    public float BaseCritDamagePercent => GetBaseStat(StatType.CritDamagePercent);
    public float BaseCritRate => GetBaseStat(StatType.CritPercent);
    public float BaseCooldownReduction => GetBaseStat(StatType.CooldownReduction);
    public float BaseArmorPenetrationPercent => GetBaseStat(StatType.ArmorPenetrationPercent);
    public float BaseResistancePenetrationPercent => GetBaseStat(StatType.ResistancePenetrationPercent);
    public float BaseEndurance => GetBaseStat(StatType.Endurance);

    /// <summary>The share of armour lost for now. A write outside 0 to 0.5 is ignored.</summary>
    public float ArmorLosePercent { get; set => field = value is >= 0 and <= MaxDefenceLoss ? value : field; }

    /// <summary>The share of resistance lost for now. A write outside 0 to 0.5 is ignored.</summary>
    public float ResistanceLosePercent { get; set => field = value is >= 0 and <= MaxDefenceLoss ? value : field; }

    public float Health
    {
        get => GetStat(StatType.Health);
        // The cap is the MaxHealth of this moment, so raising both means writing MaxHealth first,
        // as SetBaseHealth does. There is no floor here: a value below zero is stored as it is.
        set => SetStat(StatType.Health, Math.Min(value, MaxHealth));
    }

    public float Armor
    {
        // The loss applies on reading alone: a stat of 200 with a loss of 0.25 reads as 150. The
        // setter stores the raw stat, so adding to Armor while a loss runs would write the lowered
        // figure back as the lasting one.
        get => GetStat(StatType.Armor) - GetStat(StatType.Armor) * ArmorLosePercent;
        set => SetStat(StatType.Armor, value);
    }

    public float Resistance
    {
        get => GetStat(StatType.Resistance) - GetStat(StatType.Resistance) * ResistanceLosePercent;
        set => SetStat(StatType.Resistance, value);
    }

    public float Shield
    {
        get => GetStat(StatType.Shield);
        // A negative amount throws before anything is stored, so whoever wears the shield down
        // must stop at zero.
        set => SetStat(StatType.Shield, value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value)));
    }

    public float AttackAnimationSpeedPercent
    {
        get => GetStat(StatType.AttackAnimationSpeed);
        set => SetStat(StatType.AttackAnimationSpeed, value);
    }

    public float ArmorPenetrationPercent
    {
        get => GetStat(StatType.ArmorPenetrationPercent);
        // Clamped before SetStat, so listeners hear the limited value and not the one asked for.
        set => SetStat(StatType.ArmorPenetrationPercent, Maths.Clamp(value, 0, ConfigConstants.LimitStatPenetration));
    }

    public float ResistancePenetrationPercent
    {
        get => GetStat(StatType.ResistancePenetrationPercent);
        set => SetStat(StatType.ResistancePenetrationPercent, Maths.Clamp(value, 0, ConfigConstants.LimitStatPenetration));
    }

    public float MagicReducePercent
    {
        get => GetStat(StatType.MagicReducePercent);
        set => SetStat(StatType.MagicReducePercent, Maths.Clamp01(value));
    }

    public float PhysicReducePercent
    {
        get => GetStat(StatType.PhysicReducePercent);
        set => SetStat(StatType.PhysicReducePercent, Maths.Clamp01(value));
    }

    public float ReduceCriticalDamagePercent
    {
        get => GetStat(StatType.CritDamageReducePercent);
        set => SetStat(StatType.CritDamageReducePercent, Maths.Clamp01(value));
    }

    public float DashColdown
    {
        // A cooldown of 4 with a reduction of 0.25 reads as 3. A reduction of 1 reads as 0, and
        // the clamp in CooldownReductionDash keeps it from going further.
        get => GetStat(StatType.DashCooldown) - GetStat(StatType.DashCooldown) * CooldownReductionDash;
        set => SetStat(StatType.DashCooldown, value);
    }

    public float CooldownReductionDash
    {
        // The stored stat may lie outside 0 to 1, and GetStat shows it unclamped.
        get => Maths.Clamp01(GetStat(StatType.CooldownReductionDash));
        set => SetStat(StatType.CooldownReductionDash, value);
    }

    public float CooldownReduction
    {
        get => GetStat(StatType.CooldownReduction);
        set
        {
            // The reduction is stored before CalculateCooldown runs, since the skills' cooldowns
            // follow from it. Only the top is limited.
            SetStat(StatType.CooldownReduction, Math.Min(value, ConfigConstants.LimitCooldownReduction));
            CalculateCooldown();
        }
    }

    public float GetStat(StatType type) => unitStats.GetStat(type);

    public float GetBaseStat(StatType type) => unitStats.GetBaseStat(type);

    public virtual void SetStat(StatType type, float value)
    {
        // The old value is read before the write that replaces it. Listeners run after the write,
        // so GetStat already gives them the new value; they are called even when the two are
        // equal.
        float old = GetStat(type);
        unitStats.SetStat(type, value);
        OnStatChange?.Invoke(this, type, old, value);
    }

    public virtual void SetBaseStat(StatType type, float value) => unitStats.SetBaseStat(type, value);

    /// <summary>Sets the maximum health and fills it.</summary>
    public void SetBaseHealth(float value) => Health = MaxHealth = value;

    /// <summary>
    /// Takes up the computed stats afresh, keeping on them the changes of the stat effects still running and what is left of the
    /// shields that are up: a shield is an amount being worn down, not a stat the calculation gives.
    /// </summary>
    public void RefreshStat()
    {
        // Read before Init, which takes up the stats afresh. It goes back through unitStats and
        // not the Shield property, so listeners do not hear of it as a change.
        float shield = Shield;
        unitStats.Init();
        unitStats.SetStat(StatType.Shield, shield);
        // By place, as a stat's change may be heard by something that starts or ends an effect.
        for (int i = 0; i < Effects.Count; i++) (Effects[i] as StatEffect)?.CarryOver();
    }

    public void AddStats(StatsData stats) => unitStats.AddStats(stats);

    /// <summary>Brings the skills' cooldowns in line with the cooldown reduction.</summary>
    public virtual void CalculateCooldown() { }

    public void ShowStat()
    {
        Log.Info("Base HP: " + BaseHealth);
        Log.Info("Max HP: " + MaxHealth);
        Log.Info("Current HP: " + Health);
    }
}

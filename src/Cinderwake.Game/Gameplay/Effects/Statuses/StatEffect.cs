namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>Changes one stat for its duration. Any record but a <see cref="StatEffectData"/> is an increase by its value.</summary>
public class StatEffect : DynamicEffect
{
    bool isIncrease = true;
    bool canChangeMaxValue;
    float valueChange;

    public StatType StatType { get; init; } = StatType.None;

    public override bool IsBuff => isIncrease;

    protected float StatValue { get; set; }

    /// <summary>The change is undone when the effect ends.</summary>
    protected bool ResetValue { get; set; }

    public override void SetData(EffectData data)
    {
        var change = data as StatEffectData;
        isIncrease = change?.IsIncrease ?? true;
        base.SetData(data);
        StatValue = change?.StatValue ?? data.Value;
        ResetValue = change?.CanRestoreValueChange ?? true;
        canChangeMaxValue = change?.CanChangeBaseStat ?? false;
    }

    public override bool CheckCanApply() => base.CheckCanApply() && StatType != StatType.None;

    protected override void Apply()
    {
        base.Apply();
        var unit = Unit;
        var change = isIncrease ? StatValue : -StatValue;
        var before = Measure(unit);
        if (!canChangeMaxValue)
            unit.SetStat(StatType, GamePlayUtility.ClampStat(StatType, before + change, unit.MaxHealth));
        else if (StatType == StatType.Health)
            unit.MaxHealth = GamePlayUtility.ClampStat(StatType, before + change, before + StatValue);
        else
            Log.Error("[Effect] Not implement: " + StatType);
        valueChange = ResetValue ? Measure(unit) - before : 0;
    }

    /// <summary>Makes its change again on stats rebuilt while it runs, so that it lasts its time and its end takes back what it gave.</summary>
    public void CarryOver()
    {
        if (valueChange == 0)
            return;

        if (canChangeMaxValue)
            Unit.MaxHealth += valueChange;
        else
            Unit.SetStat(StatType, Unit.GetStat(StatType) + valueChange);
    }

    // Only the change that was really made is taken back, so that other changes made meanwhile survive.
    protected override void Revoke()
    {
        base.Revoke();
        if (valueChange == 0)
            return;

        if (canChangeMaxValue)
        {
            Unit.MaxHealth -= valueChange;
            Unit.Health = MathF.Min(Unit.Health, Unit.MaxHealth);
        }
        else
        {
            Unit.SetStat(StatType, Unit.GetStat(StatType) - valueChange);
        }

        valueChange = 0;
    }

    float Measure(IUnit unit) => canChangeMaxValue ? unit.MaxHealth : unit.GetStat(StatType);
}

/// <summary>A stat effect used for slows.</summary>
public sealed class SlowEffect : StatEffect;

/// <summary>Heals once, by less if the victim is wounded. It ends almost at once, so its look plays on by itself.</summary>
public sealed class HealingEffect : StatEffect
{
    readonly Template look;

    public HealingEffect(string look)
    {
        this.look = PooledVfx.Get(look);
        StatType = StatType.Health;
    }

    public override void SetData(EffectData data)
    {
        base.SetData(data);
        ResetValue = false;
        if (Unit.FindEffect(EffectType.GrievousWounds)?.EffectData is { } wound)
        {
            data.Value *= wound.Value / 100;
            StatValue *= wound.Value / 100;
        }

        HUDTextManager.Instance.ShowText($"+{(int)data.Value}", Unit.MiddlePosition, "LifeSteal");
    }

    protected override void Apply()
    {
        ObjectPool.Spawn(look, Unit.Position, parent: Unit.Node);
        base.Apply();
    }
}

/// <summary>Marks its victim, who keeps only the record's value, in percent, of any heal.</summary>
public sealed class GrievousWoundsEffect : DynamicEffect
{
    public override bool IsBuff => false;
}

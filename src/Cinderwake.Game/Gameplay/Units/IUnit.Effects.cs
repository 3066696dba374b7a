namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class IUnit
{
    private IEffect? healthBarFx;

    public Template? healingEffect { get; set; }
    public Template? lifeStealEffect { get; set; }
    public Template? healthBarEffect { get; set; }
    public Template? spawnEffect { get; set; }

    /// <summary>The status effects on the unit, oldest first.</summary>
    public List<IEffect> Effects { get; } = [];

    // A bar that ended by itself may be serving another unit by now.
    private IEffect? OwnHealthBar => healthBarFx && healthBarFx.Victim == this ? healthBarFx : null;

    public bool HasEffect(EffectType type) => FindEffect(type) is not null;

    public IEffect? FindEffect(EffectType type)
    {
        foreach (IEffect effect in Effects)
            if (effect.EffectType == type) return effect;
        return null;
    }

    public void RemoveEffects(EffectType type) => DisposeNewestFirst(Effects.FindAll(effect => effect.EffectType == type));

    public void RemoveAllEffectDebuff() => DisposeNewestFirst(Effects.FindAll(effect => !effect.IsBuff));

    public virtual void RemoveAllEffect() => DisposeNewestFirst(Effects);

    /// <summary>Gives the effects already on the unit the chance to refuse a newcomer.</summary>
    public void InvokeOnEffectCheck(IUnit unit, IEffect effect) => OnEffectCheck?.Invoke(unit, effect);

    public void InvokeOnEffectAdded(IUnit unit, IEffect effect)
    {
        Effects.Add(effect);
        OnEffectAdded?.Invoke(unit, effect);
        OnEffectChange?.Invoke(unit, effect);
    }

    public void InvokeOnEffectRemove(IUnit unit, IEffect effect)
    {
        Effects.Remove(effect);
        OnEffectRemove?.Invoke(unit, effect);
        OnEffectChange?.Invoke(unit, effect);
    }

    /// <summary>The bar over this unit, when it has one of its own.</summary>
    public IEffect? HealthBar => OwnHealthBar;

    public void SpawnHealthBar() => SpawnHealthBar(healthBarEffect);

    public void SpawnHealthBar(Template? template)
    {
        if (template == null) return;
        healthBarFx = GamePlayUtility.GetAndInitEffect(
            template, new EffectData(null, this, ConfigConstants.MaxTimeDuration, EffectPositionType.UpperTop, default, 0));
    }

    public void SetActiveHealthBar(bool active) => OwnHealthBar?.Node.SetActive(active);

    public void RemoveHealthBar()
    {
        OwnHealthBar?.Dispose();
        healthBarFx = null;
    }

    // Disposing one effect may end others, so the list can shrink by more than one at a step.
    private static void DisposeNewestFirst(List<IEffect> effects)
    {
        for (int i = effects.Count - 1; i >= 0; i--)
            if (i < effects.Count) effects[i].Dispose();
    }
}

/*
 * Holds four of Aasmund's passives and the bullet of his shield burst. The passives take their
 * numbers from the skill's data in SetData; those that act by themselves are set going in Init,
 * and only once IsReady. Two of them then follow the unit's health, one to raise a shield at low
 * health, the other to keep armour in step with what is lost. The burst passive waits for the
 * shield effects, which read its radius and bullet and call Blast for a foe caught.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>Shatterguard: his shields burst as they go, for a share of his armour.</summary>
public sealed class AasmundPassiveSkill4 : HeroPassive
{
    public float exploseRadius { get; init; } = 3;
    public required Template passiveSkill4AasmundBullet { get; init; }

    public float ExploseRadius => exploseRadius;
    public float ArmorPercent { get; private set; }
    public Template Bullet => passiveSkill4AasmundBullet;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        ArmorPercent = Value(CustomStatKeyType.armor_percent);
    }

    /// <summary>One foe caught in a burst.</summary>
    public void Blast(IUnit target)
    {
        // Armour is read at the moment of the hit: 200 armour at 0.5 asks for 100 damage. The
        // Bonus type also keeps the hit from setting off the stun of EffectPassive6Aasmund.
        target.TakeDamage(unit.Armor * ArmorPercent, DamageType.Physic, AttackType.Bonus, unit, target);
        Hero.DoKnockByData(target, 0);
    }
}

/// <summary>The burst itself, which shows its blast where it opens.</summary>
public sealed class AasmundPassiveSkill4Bullet : SphereBullet
{
    private const float ImpactSeconds = 3;

    public Template? impact { get; init; }

    public override void Init()
    {
        base.Init();
        if (impact is not null) GamePlayUtility.GetAndInitEffect(impact, new EffectData(null, null, ImpactSeconds, Position));
    }
}

/// <summary>Northern Steel: every normal attack's share rises, once for the life of the unit.</summary>
public sealed class AasmundPassiveSkill5 : HeroPassive
{
    private bool isInit;

    public float damagePercent { get; private set; }

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        damagePercent = Value(CustomStatKeyType.damage_percent);
    }

    public override void Init()
    {
        base.Init();
        // The flag is set only once the bonus is given, so a call made too early leaves it to a
        // later one, and further calls cannot add it twice. The share becomes points: 0.15 adds
        // 15, which turns an attack of 100 percent into 1.15.
        if (!IsReady || isInit) return;
        ((Aasmund)unit).NormalAttackBonusPercent += damagePercent * 100;
        isInit = true;
    }
}

/// <summary>Last Wall: at each of his health thresholds, a shield that stuns who strikes it.</summary>
public sealed class AasmundPassiveSkill6 : HeroPassive
{
    private int currentStack;

    /// <summary>
    /// Must run from high to low, since currentStack is the index of the next one to cross.
    /// </summary>
    public float[] hpPercent { get; init; } = [0.5f, 0.25f];
    public float shieldDuration { get; init; } = 5;
    public float StunDuration { get; init; } = 1.2f;
    public required Template effectPassive6Aasmund { get; init; }
    public float armorPercent { get; private set; }

    /// <summary>Thresholds used since he came in or his side was last revived.</summary>
    public int CurrentStack => currentStack;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        armorPercent = Value(CustomStatKeyType.armor_percent);
    }

    protected override void OnStarted() => currentStack = 0;

    public override void Init()
    {
        base.Init();
        if (!IsReady) return;
        Listeners.Hook(ref unit.OnStatChange, HandleOnStatChange);
        // Taken off before it is put on, so that repeated Init calls leave a single subscription.
        BattleEventManager.OnHeroRevive -= HandleOnHeroRevive;
        BattleEventManager.OnHeroRevive += HandleOnHeroRevive;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnStatChange -= HandleOnStatChange;
        BattleEventManager.OnHeroRevive -= HandleOnHeroRevive;
    }

    private void HandleOnStatChange(IUnit owner, StatType type, float oldValue, float newValue)
    {
        // Healing raises this event too. One event uses at most one threshold: a drop from 0.6 to
        // 0.2 takes the 0.5, and the 0.25 waits for a later health change.
        if (type != StatType.Health || currentStack >= hpPercent.Length || unit.HealthPercent > hpPercent[currentStack]) return;
        // Stands before the count goes up, so a threshold met while silenced or still shielded is
        // not used up; a later health change at or below it tries again.
        if (unit.HasEffect(EffectType.AasmundPassive6Effect) || IsSilenced) return;
        currentStack++;
        RunAfter(Time.Delta, Spawn);
    }

    private void Spawn()
    {
        // The spawn is put off by a frame's time, and he may have died by then; the threshold
        // stays used.
        if (unit.IsDead) return;
        // Shield has to be filled in before the effect applies, because Apply copies it and adds
        // it to the bearer. The amount is fixed here: 400 armour at 0.5 gives 200, whatever his
        // armour does later.
        GamePlayUtility.GetAndInitEffect<EffectPassive6Aasmund>(effectPassive6Aasmund,
            new EffectData(unit, unit, shieldDuration, unit.Position), shield =>
            {
                shield.Shield = unit.Armor * armorPercent;
                shield.StunDuration = StunDuration;
                shield.Aasmund = (Aasmund)unit;
            });
        Report(currentStack);
    }

    private void HandleOnHeroRevive(TeamType side, BaseHero hero)
    {
        // Any hero revived on his side resets the count, not just himself.
        if (side == unit.TeamType) currentStack = 0;
    }
}

/// <summary>Cornered Wolf: armour for every so much health lost.</summary>
public sealed class AasmundPassiveSkill7 : HeroPassive
{
    /// <summary>
    /// Kept so that the next health change can take back just this much.
    /// </summary>
    private float armorOffset;

    public float hpPercent { get; private set; }
    public float armorPercent { get; private set; }

    /// <summary>The armour it has added.</summary>
    public float ArmorOffset => armorOffset;

    public override void SetData(SkillItemData data, int level)
    {
        base.SetData(data, level);
        hpPercent = Value(CustomStatKeyType.health_percent);
        armorPercent = Value(CustomStatKeyType.armor_percent);
    }

    public override void Init()
    {
        base.Init();
        armorOffset = 0;
        if (!IsReady) return;
        Listeners.Hook(ref unit.OnStatChange, HandleOnStatChange);
        Listeners.Hook(ref Hero.OnResetUnitData, HandleOnResetUnitData);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        unit.OnStatChange -= HandleOnStatChange;
        Hero.OnResetUnitData -= HandleOnResetUnitData;
    }

    /// <summary>The share of base armour that his missing health is worth now; none while the row divides by nothing.</summary>
    private float Boost => hpPercent > 0 ? (1 - unit.HealthPercent) * armorPercent / hpPercent : 0;

    /// <summary>
    /// The old share comes off before the new one goes on, so they do not pile up. With base armour
    /// 300, hpPercent 0.1 and armorPercent 0.05, health at 0.6 gives 0.4 * 0.05 / 0.1 = 0.2, so 300
    /// becomes 360; healing to 0.8 first restores 300, then gives 330.
    /// </summary>
    private void HandleOnStatChange(IUnit owner, StatType type, float oldValue, float newValue)
    {
        // Also keeps the armour writes below from setting this handler off again.
        if (type != StatType.Health) return;
        unit.Armor -= armorOffset;
        armorOffset = 0;
        float before = unit.Armor;
        unit.Armor = before + Boost * unit.GetBaseStat(StatType.Armor);
        // Measured from the stat itself, so it holds what was really added even if the stat took
        // less than was asked.
        armorOffset = unit.Armor - before;
    }

    private void HandleOnResetUnitData() => unit.Armor += Boost * unit.GetBaseStat(StatType.Armor);
}

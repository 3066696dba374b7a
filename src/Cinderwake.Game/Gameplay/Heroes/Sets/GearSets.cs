namespace Cinderwake.Game.Gameplay.Heroes.Sets;

/// <summary>Normal hits may slow.</summary>
public sealed class SetFrost12000() : BaseSetEquipment(12000)
{
    protected override void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (attackType.IsNormalAttack() && Roll()) (victim as DynamicUnit)?.DoSlowMoveSpeedEffect(Value("slow"), Value("duration"));
    }
}

/// <summary>Skill hits may restore missing health, though not twice running with the same skill.</summary>
public sealed class SetAngel14000() : BaseSetEquipment(14000)
{
    private AttackType? attackTypeOld;
    private Routine? reset;

    protected override void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (!Roll() || !attackType.IsSkillAttack() || attackType == attackTypeOld) return;
        attackTypeOld = attackType;
        reset?.Stop();
        reset = RunAfter(Value("cooldown"), () => attackTypeOld = null);
        player.DoHealDirect(Value("heal") * (player.MaxHealth - player.Health));
    }
}

/// <summary>Every tenth hit in a row may root.</summary>
public sealed class SetAncientTitan14300() : BaseSetEquipment(14300)
{
    protected override void HandleOnChangeComboNumber(int count, IUnit? attacker, IUnit? victim)
    {
        if (IsMilestone(count) && Roll()) Afflict("Effect/RootedEffect", victim!, Value("duration"));
    }
}

/// <summary>Physical hits may be blocked.</summary>
public sealed class SetDivine15100() : BaseSetEquipment(15100)
{
    private const float WholeBattle = 9999;

    public float PercentActiveSkill => Value("chance");

    public override void Init(BaseHero hero)
    {
        base.Init(hero);
        if (!IsActiveSkill) return;
        GamePlayUtility.GetAndInitEffect<PhysicalDamageImmortalEffect>(Templates.Get("Effect/PhysicalDamageImmortalEffect"),
            new EffectData(hero, hero, WholeBattle, hero.Position), ward => ward.SetPercentActive(PercentActiveSkill));
    }
}

/// <summary>Critical normal hits may set a charge on a lesser foe. It takes the whole set, and has no trial.</summary>
public sealed class SetScourge15300() : BaseSetEquipment(15300)
{
    public override void Init(BaseHero hero)
    {
        base.Init(hero);
        if (PiecesWorn == FullSet && BaseRoamingData.Instance.AccessoryRoamingData.GetNumberEquipedSet(hero.UnitType, SetId) > 0)
            Listeners.Hook(ref hero.OnCalculateDealDamage, Curse);
    }

    private void Curse(ref float dealt, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit)
    {
        if (!isCrit || !Roll() || victim.ClassType != UnitClassType.Normal || !attackType.IsNormalAttack()) return;
        if (!IsSilenced && !victim.HasEffect(EffectType.DelayExplose))
            Afflict("Effect/DelayExploseEffect", victim, Value("delay"), player.Damage * Value("damage"));
    }
}

/// <summary>Every tenth hit in a row may drain a share of a lesser foe's health. Its cooldown outlasts a hero swap.</summary>
public sealed class SetDragonSlayer15400() : BaseSetEquipment(15400)
{
    private float timeCanActive;

    protected override void HandleOnChangeComboNumber(int count, IUnit? attacker, IUnit? victim)
    {
        if (!IsMilestone(count) || IsSilenced || !Roll() || Time.Now <= timeCanActive || victim!.ClassType != UnitClassType.Normal) return;
        timeCanActive = Time.Now + Value("cooldown");
        float amount = victim.Health * Value("drain");
        PooledVfx.Play("set_dragon_bite", victim.MiddlePosition, player.IsLeft, sound: "growl");
        player.DoLifeSteal(amount);
        victim.TakeDamage(amount, DamageType.Pure, AttackType.Skill_Set_Equipment_Dragon_Slayer, player, victim);
    }
}

/// <summary>Normal hits may freeze.</summary>
public sealed class SetEquipmentAsphodel() : BaseSetEquipment(3)
{
    protected override void HandleOnDealDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        if (attackType.IsNormalAttack() && Roll()) Afflict("Effect/FreezeAsphodelEffect", victim, Value("duration"));
    }
}

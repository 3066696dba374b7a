using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Game.Gameplay.Stats;

/// <summary>Cedric's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class CedricCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : CalculateUnitData(localData, userData, equipments)
{
    protected override void ApplyPassiveSkill() => AddFlatPassives(Key.damage, Key.armor, Key.crit_damage_percent, Key.health);
}

/// <summary>Mirianne's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class MirianneCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : CalculateUnitData(localData, userData, equipments)
{
    const int CooldownPassive = 6;

    protected override void ApplyPassiveSkill()
    {
        AddFlatPassives(Key.damage, Key.resistance, Key.health, Key.crit_damage_percent);
        // This one counts whether or not it is unlocked.
        AddStat(Key.cooldown_reduction, CooldownPassive);
    }
}

/// <summary>The stats of a hero whose first four passive skills add damage, health, armour and resistance, in that order.</summary>
public abstract class SturdyHeroCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments)
    : CalculateUnitData(localData, userData, equipments)
{
    protected override void ApplyPassiveSkill() => AddFlatPassives(Key.damage, Key.health, Key.armor, Key.resistance);
}

/// <summary>Leonard's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class LeonardCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : SturdyHeroCalculateUnitData(localData, userData, equipments);

/// <summary>Althea's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class AtheaCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : SturdyHeroCalculateUnitData(localData, userData, equipments);

/// <summary>Eleanor's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class EleanorCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : SturdyHeroCalculateUnitData(localData, userData, equipments);

/// <summary>Aasmund's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class AasmundCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : CalculateUnitData(localData, userData, equipments)
{
    protected override void ApplyPassiveSkill() => AddFlatPassives(Key.armor, Key.resistance, Key.health, Key.damage);
}

using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Game.Gameplay.Stats;

/// <summary>The stats of a hero whose first four passive skills add damage, health, armour and resistance, in that order.</summary>
public abstract class SturdyHeroCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments)
    : CalculateUnitData(localData, userData, equipments)
{
    protected override void ApplyPassiveSkill() => AddFlatPassives(Key.damage, Key.health, Key.armor, Key.resistance);
}

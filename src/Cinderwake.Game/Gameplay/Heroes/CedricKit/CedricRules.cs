using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Cedric, the sword who starts every game and the one hero who fights at close range.</summary>
public sealed class CedricRules : HeroKit
{
    public override UnitType Type => UnitType.Cedric;
    public override IReadOnlyList<int> DefaultSkills => [0, 3, 5, 6];
    public override bool IsOwnedFromStart => true;
    public override bool IsMelee => true;

    public override CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments) =>
        new CedricCalculateUnitData(localData, userData, equipments);
}

/// <summary>Cedric's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class CedricCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : CalculateUnitData(localData, userData, equipments)
{
    protected override void ApplyPassiveSkill() => AddFlatPassives(Key.damage, Key.armor, Key.crit_damage_percent, Key.health);
}

namespace Cinderwake.Game.Gameplay.Heroes.EleanorKit;

/// <summary>Eleanor, the fifth hero, who casts from a relic at close range.</summary>
public sealed class EleanorRules : HeroKit
{
    public override UnitType Type => UnitType.Eleanor;

    public override CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments) =>
        new EleanorCalculateUnitData(localData, userData, equipments);
}

/// <summary>Eleanor's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class EleanorCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : SturdyHeroCalculateUnitData(localData, userData, equipments);

namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>Leonard, sold in his own bundle: a sword at close range, with a pistol for what stands a little further off.</summary>
public sealed class LeonardRules : HeroKit
{
    public override UnitType Type => UnitType.Leonard;
    public override IReadOnlyList<int> DefaultSkills => [0, 3, 4, 6];
    public override bool IsMelee => true;

    public override CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments) =>
        new LeonardCalculateUnitData(localData, userData, equipments);
}

/// <summary>Leonard's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class LeonardCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : SturdyHeroCalculateUnitData(localData, userData, equipments);

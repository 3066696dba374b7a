namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>Althea, the reaper: a scythe at close range, frost and shadow in her skills.</summary>
public sealed class AtheaRules : HeroKit
{
    public override UnitType Type => UnitType.Althea;
    public override bool IsMelee => true;

    public override CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments) =>
        new AtheaCalculateUnitData(localData, userData, equipments);
}

/// <summary>Althea's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class AtheaCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : SturdyHeroCalculateUnitData(localData, userData, equipments);

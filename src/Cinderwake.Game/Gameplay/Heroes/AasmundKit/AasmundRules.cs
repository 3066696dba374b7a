using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>
/// Aasmund, the sixth hero, a shield-bearer with an axe, whom a campaign stage introduces and, where this build lists him among the free
/// heroes, gives; otherwise his hero pack sells him.
/// </summary>
public sealed class AasmundRules : HeroKit
{
    public override UnitType Type => UnitType.Aasmund;
    public override IReadOnlyList<int> DefaultSkills => [0, 1, 4, 5];
    public override bool IsMelee => true;
    public override UnlockFeatureType? JoinsAt => UnlockFeatureType.Aasmund;
    public override bool JoinsFree => ConfigConstants.HeroFree.Contains(Type);

    public override CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments) =>
        new AasmundCalculateUnitData(localData, userData, equipments);
}

/// <summary>Aasmund's stats, with the flat bonuses of the first four passive skills.</summary>
public sealed class AasmundCalculateUnitData(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments = null)
    : CalculateUnitData(localData, userData, equipments)
{
    protected override void ApplyPassiveSkill() => AddFlatPassives(Key.armor, Key.resistance, Key.health, Key.damage);
}

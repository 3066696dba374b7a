using Key = Cinderwake.Game.Data.Design.Units.CustomStatKeyType;

namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>
/// Mirianne, who joins free when her stage is first cleared, in that stage's story scene. Until then the change-hero button promises her.
/// </summary>
public sealed class MirianneRules : HeroKit
{
    public override UnitType Type => UnitType.Mirianne;
    public override IReadOnlyList<int> DefaultSkills => [1, 3, 5, 7];
    public override int? JoinLevel => 2;
    public override UnlockFeatureType? JoinsAt => UnlockFeatureType.Mirrianne;
    public override bool JoinsFree => true;
    public override bool JoinsInStoryScene => true;
    public override bool IsPromisedReserve => true;

    public override CalculateUnitData Calculate(UnitData localData, UnitUserData userData, List<AccessoryItem>? equipments) =>
        new MirianneCalculateUnitData(localData, userData, equipments);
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

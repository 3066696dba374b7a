/*
 * Supplies the rules of a gear trial, in which GameData's chosen weapon decides the hero and the
 * chosen set decides the scenery and weapon skin. The weapon and set are read separately, so both
 * must be chosen together before the battle starts.
 */
namespace Cinderwake.Game.Gameplay.Modes.EquipmentTrial;

/// <summary>A set of gear tried on the hero who wields its weapon, with lent stats.</summary>
public sealed class EquipmentTrialKit : ModeKit
{
    public override GameMode Mode => GameMode.EquipmentTrial;
    public override string Category => "equipment_trial";

    public override string EnvironmentName(BattleStartData battle) => $"EquipmentTrial_{GameData.Instance.SetIdEquipmentTrial}";

    public override UnitType FirstHero(UnitType primary) => DataUtility.GetUnit(GameData.Instance.weaponEquipmentTrial);
    /// <summary>
    /// The unit type is ignored: any hero asked about gets the trial's stats.
    /// </summary>
    public override CalculateUnitData BorrowedStats(UnitType unitType) => GameData.Instance.GetCalculateUnitEquipmentTrial();
    public override bool IsTrial => true;

    /// <summary>
    /// The requested skin name is ignored so the tried set always shows, while the costume stays
    /// the hero's own.
    /// </summary>
    public override (string Costume, string Weapon) HeroLooks(UnitUserData hero, string name) =>
        (hero.GetCostumeSkin(), UnitAnimation.WeaponSetSkin(GameData.Instance.SetIdEquipmentTrial));

    public override string WeaponEffectSkin() => UnitAnimation.WeaponSetSkin(GameData.Instance.SetIdEquipmentTrial);
    public override bool EndsAtFirstFall => true;
    public override bool KeepsFallenElitesInView => true;
    public override PanelType? VictoryPanel => PanelType.PanelVictoryEquipmentTrial;
    public override bool HasOwnOpening => true;
}

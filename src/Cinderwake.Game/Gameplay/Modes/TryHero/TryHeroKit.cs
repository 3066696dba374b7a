/*
 * Sets the rules of a trial fight: the hero comes from GameData's trial setting, and its stats are
 * calculated at level 100 on a fresh record outside the cache.
 */
namespace Cinderwake.Game.Gameplay.Modes.TryHero;

/// <summary>A hero the player has not unlocked, lent at a high level for one short fight.</summary>
public sealed class TryHeroKit : ModeKit
{
    private const int HeroLevel = 100;

    public override GameMode Mode => GameMode.TryHero;

    public override UnitType FirstHero(UnitType primary) => GameData.Instance.unitTryHero;
    /// <summary>
    /// The null gear list makes the hero count whatever the player has equipped for that unit type.
    /// </summary>
    public override CalculateUnitData BorrowedStats(UnitType unitType) => GameData.Instance.GetCalculateUnitTryHero(unitType, HeroLevel, null);
    public override bool ForcesHeroLevel => true;
    public override bool IsTrial => true;

    public override (string Costume, string Weapon) HeroLooks(UnitUserData hero, string name) =>
        (hero.GetCostumeSkin(0), hero.GetWeaponSkin(0, false));

    public override string WeaponEffectSkin() => UnitAnimation.WeaponSetSkin(0);
    public override bool IsSparring => true;
    public override bool LeavesOnVictory => true;
    public override bool HasOwnOpening => true;
}

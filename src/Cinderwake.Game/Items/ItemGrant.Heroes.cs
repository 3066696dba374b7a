/*
 * Unlocks heroes and skins and hands out experience to one hero or to the campaign team. Hero ids
 * come straight from the item, so IsPlayable screens them before the unit record is touched.
 * Experience is added first and the levels compared afterwards, which decides whether a level-up
 * is announced.
 */
namespace Cinderwake.Game.Items;

internal sealed partial class ItemGrant
{
    private ISaveRoamingData? UnlockHero(UnitType hero)
    {
        if (!IsPlayable(hero))
            return SkipUndefined();

        var units = Player.UnitRoamingData;
        // A hero already owned is not unlocked or logged again, but the steps below still run and
        // the record is still returned.
        if (!units.IsHeroUnlocked(hero))
        {
            units.UnlockUnit(hero);
            Quests.CheckUpdateCharacterLevel();
            Analytics.Hero((int)hero, units.GetUnit(hero).Level, AnalyticsActionType.Acquire, source, -1, -1);
        }
        Player.ItemSelectRoamingData.RemoveDataSelect(item);
        GameData.Instance.Trigger();
        return units;
    }

    private ISaveRoamingData? UnlockSkin()
    {
        if (BaseData.Instance.SkinData.GetSkin(item.Id) is not { } skin)
            return SkipUndefined();

        Player.SkinRoammingData.BuySkin(skin.SkinType, skin.Id);
        Player.ItemSelectRoamingData.RemoveDataSelect(item);
        // Logged as a currency that goes from 0 to 1, since a skin has no balance.
        Analytics.LogCurrencyChange($"skin_{skin.Id}", source, 0, 1);
        return Player.SkinRoammingData;
    }

    // A stage skipped from its popup levels the team with no level-up flow after it, so the hero quests hear of it here.
    private UnitRoamingData? AddTeamExp()
    {
        var team = Player.CampaignRoamingData.GetTeam();
        var hasRisen = false;
        foreach (var hero in team)
        {
            var unit = Player.UnitRoamingData.GetUnit(hero);
            var oldLevel = unit.Level;
            unit.AddExp(item.Quantity);
            // One hero who rises is enough, and the quests are then checked once for the whole
            // team. Each hero gets the full quantity; it is not shared out.
            hasRisen |= unit.Level > oldLevel;
        }
        if (hasRisen)
        {
            Quests.CheckUpdateCharacterLevel();
            Quests.CheckUpdateCharacterPower();
        }
        // An empty team changes nothing, so there is no record to save.
        return team.Count > 0 ? Player.UnitRoamingData : null;
    }

    private ISaveRoamingData? AddHeroExp(UnitType hero)
    {
        if (!IsPlayable(hero))
            return SkipUndefined();

        var unit = Player.UnitRoamingData.GetUnit(hero);
        var oldLevel = unit.Level;
        unit.AddExp(item.Quantity);
        // Only the popup depends on a risen level; the quest checks run either way.
        if (unit.Level > oldLevel)
            Screens.Current?.ShowPopupLevelUp([new PopupLevelUpData(hero, oldLevel, unit.Level)], null);
        Quests.CheckUpdateCharacterLevel();
        Quests.CheckUpdateCharacterPower();
        return Player.UnitRoamingData;
    }

    /// <summary>
    /// An int cast to an enum may hold a value with no name, so the range test alone would let gaps
    /// through. Dummy itself is excluded.
    /// </summary>
    private static bool IsPlayable(UnitType hero) => Enum.IsDefined(hero) && hero is >= UnitType.Cedric and < UnitType.Dummy;
}

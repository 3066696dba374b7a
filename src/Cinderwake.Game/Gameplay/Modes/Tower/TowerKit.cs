namespace Cinderwake.Game.Gameplay.Modes.Tower;

/// <summary>The tower's floors, climbed one at a time; a fall ends the climb.</summary>
public sealed class TowerKit : ModeKit
{
    public override GameMode Mode => GameMode.Tower;
    public override string NameKey => "account_info/tower_of_doom";
    public override string Category => "tower";
    public override QuestGoToType GoTo => QuestGoToType.Tower;
    public override UnlockFeatureType UnlockFeature => UnlockFeatureType.Tower_Mode;

    public override string LayoutName(BattleStartData battle) => MapPaths.TowerName(battle.TowerStageID);
    public override string LayoutFolder => PathConstants.TowerGD;

    public override int Stage(BattleStartData battle) => battle.TowerStageID;
    public override int StageId(int chapter, ChapterMode difficulty, int stage, CampaignType campaignType) => 100_000 + stage;

    /// <summary>The season's favoured heroes climb with its bonus.</summary>
    public override List<CustomStatItemData> StatBonuses(CalculateUnitData unit)
    {
        if (!unit.UnitType.IsHero() || !unit.UserData.IsUnlocked || !EventService.Instance.CheckOpenEvent(EventOnlineType.Tower, false))
            return [];

        var tower = BaseData.Instance.TowerData;
        var season = BaseRoamingData.Instance.EventOnlineRoamingData.Tower.IndexCurrentSeason;
        return tower.GetSeasonBuff(season).Contains(unit.UnitType) ? tower.GetStatHero(unit.UnitType) : [];
    }

    public override bool FramesAppearingElites => true;

    /// <summary>The season's bonus is the tower's alone: back in the menu, the heroes' stats are their own again.</summary>
    public override void LeaveToMenu(BattleStartData battle)
    {
        battle.GameMode = GameMode.Campaign;
        GameData.Instance.RefreshStatHeroTowerSeason();
    }

    public override QuestTagetType? PlayQuest => QuestTagetType.PlayTower;
    public override bool CanRevive => false;
    public override PanelType? VictoryPanel => PanelType.PanelVictoryTower;

    /// <summary>The battle screen passes the campaign's stage; the floor is the battle's own.</summary>
    public override string Title(int mapId, int stageId, CampaignType campaignType) => GameLocalize.GetTextFormat(
        "campaign/map_tower_intro", BattleStartData.Instance.TowerStageID + 1, GameLocalize.GetText("account_info/tower_of_doom"));
}

namespace Cinderwake.Game.Gameplay.Modes.DailyDungeon;

/// <summary>A dungeon of the day, fought against its clock for the kills it counts.</summary>
public sealed class DailyDungeonKit : ModeKit
{
    public override GameMode Mode => GameMode.DailyDungeon;
    public override string NameKey => "daily_dungeon/daily_dungeon_mode";
    public override string Category => "daily_dungeon";
    public override QuestGoToType GoTo => QuestGoToType.DailyDungeon;
    public override UnlockFeatureType UnlockFeature => UnlockFeatureType.Endless_Dungeon_Gold_Easy;

    public override string EnvironmentName(BattleStartData battle) => $"DailyDungeon_{battle.DungeonType}";
    public override string LayoutName(BattleStartData battle) => $"DailyDungeon_{battle.DungeonType}_{battle.DungeonLevel}";
    public override string LayoutFolder => PathConstants.DailyDungeonGD;

    public override QuestTagetType? PlayQuest => QuestTagetType.PlayDailyDungeon;

    protected override void StartRules(BattleManager battle) => battle.Delay(battle.HandleDungeonTimeUp, battle.DungeonData.TimeLimitation);

    /// <summary>The clock counts down to the dungeon's time limit.</summary>
    public override int ClockSeconds(BattleStartData battle, float timePlaying, float? modeTimePlaying) =>
        (int)battle.GetDailyDungeonData().TimeLimitation - (int)timePlaying;

    public override BattleHud Hud => BattleHud.Dungeon;
    public override bool IsJudgedByKills => true;
    public override bool ShowsWaves => false;
    public override PanelType? VictoryPanel => PanelType.PanelVictoryDailyDungeon;
    public override string Title(int mapId, int stageId, CampaignType campaignType) => GameLocalize.GetIntroDailyDungeon();

    /// <summary>The line under the title counts the kills, and the battle keeps it.</summary>
    public override string StageInfo(string shown, Func<string> stageName) => shown;
}

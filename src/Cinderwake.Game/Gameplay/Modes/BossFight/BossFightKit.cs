/*
 * Supplies the rules of the event boss battle by overriding ModeKit's defaults with the player's
 * current selections in GameData. The chosen unit type names the layout and stage, the chapter
 * mode sets scenery and difficulty, and the picked trait levels become extra stats for the boss.
 * Nothing is cached, so the selections must be set before a battle asks for them.
 */
namespace Cinderwake.Game.Gameplay.Modes.BossFight;

/// <summary>The event's boss, fought with the traits the player has picked for it.</summary>
public sealed class BossFightKit : ModeKit
{
    public override GameMode Mode => GameMode.BossFight;
    public override string Category => "boss_fight";
    public override QuestGoToType GoTo => QuestGoToType.BossFight;
    public override UnlockFeatureType UnlockFeature => UnlockFeatureType.Raid_Boss;

    public override string EnvironmentName(BattleStartData battle) => $"BossRaid_{GameData.Instance.BossFightChapterMode}";
    public override string LayoutName(BattleStartData battle) => $"BossFight_{GameData.Instance.BossFightUnitType}";
    public override string LayoutFolder => "MapGD/BossRaid";

    public override int Stage(BattleStartData battle) => (int)GameData.Instance.BossFightUnitType;
    public override ChapterMode Difficulty(BattleStartData battle) => GameData.Instance.BossFightChapterMode;
    /// <summary>
    /// Without this override the inherited index of 0 would apply at every difficulty.
    /// </summary>
    public override int IndexLevel(BattleStartData battle) => (int)GameData.Instance.BossFightChapterMode;

    /// <summary>The event's bosses fight with the traits picked for them.</summary>
    public override List<CustomStatItemData> StatBonuses(CalculateUnitData unit)
    {
        // Other units ask for bonuses too, so without this check they would also gain the boss's
        // traits.
        if (!ConfigConstants.BossFights.Contains(unit.UnitType))
            return [];

        List<CustomStatItemData> traits = [];
        foreach (var (slot, level) in GameData.Instance.BossFightIndexSelect.Index())
        {
            // The position is the trait's slot and a negative level means no pick, while 0 is a
            // real level: picks of 2, -1, 0 add slot 0 at level 2 and slot 2 at level 0.
            if (level >= 0)
                traits.Add(BaseData.Instance.EventBossFightData.GetStat((BossFightType)slot, level).CustomStatItemData);
        }

        return traits;
    }

    public override bool RefreshesBossStats => true;
    public override bool OpensOnBoss => true;
    public override PanelType? VictoryPanel => PanelType.PanelVictoryBossFight;
    public override PanelType[] AfterDefeat => [PanelType.PanelDailyLogin, PanelType.PanelEventBossFight];
    public override bool HasOwnOpening => true;

    public override string StageInfo(string shown, Func<string> stageName) =>
        $"{GameLocalize.GetText("event/event_boss_fight")} - {GameLocalize.GetChapterMode(GameData.Instance.BossFightChapterMode)}";
}

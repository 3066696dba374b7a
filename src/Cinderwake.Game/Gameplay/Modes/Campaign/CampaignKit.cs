/*
 * Supplies the rules of campaign battles, taking chapter, stage, campaign type and difficulty
 * mainly from BattleStartData. The campaign type separates numbered stages, which have challenges
 * and a fallback layout, from farm battles, which can be sped up. TutorialKit inherits from this
 * kit, so a change here reaches the tutorial too unless it overrides that member.
 */
namespace Cinderwake.Game.Gameplay.Modes.Campaign;

/// <summary>The chapters and their stages, fought by the player's own pair of heroes.</summary>
public class CampaignKit : ModeKit
{
    public override GameMode Mode => GameMode.Campaign;
    public override string NameKey => "common/campaign";
    public override string Category => "campaign";
    public override QuestGoToType GoTo => QuestGoToType.CampaignNormal;

    /// <summary>
    /// The inherited LayoutName returns this same name, so it must suit both scenery and layout.
    /// </summary>
    public override string EnvironmentName(BattleStartData battle) => MapPaths.CampaignName(battle.MapID, battle.StageID, battle.CampaignType);

    /// <summary>A numbered stage without a layout takes that of the very first.</summary>
    public override string? FallbackLayoutName(BattleStartData battle) =>
        battle.CampaignType == CampaignType.Normal ? MapPaths.CampaignName(0, 0, CampaignType.Normal) : null;

    public override int IndexLevel(BattleStartData battle) => (int)battle.ChapterMode;

    /// <summary>
    /// Difficulty 1, chapter 2, stage 5 gives 12005; numbers stay distinct only while chapter is
    /// below 10 and stage below 1000.
    /// </summary>
    public override int StageId(int chapter, ChapterMode difficulty, int stage, CampaignType campaignType) =>
        (int)difficulty * 10_000 + chapter * 1000 + stage;

    public override QuestTagetType? PlayQuest => QuestTagetType.PlayCampaign;
    public override bool CanSpeedUp(BattleStartData battle) => battle.CampaignType == CampaignType.Farm;
    public override bool RetryCostsStamina => true;
    public override bool HasStars => true;
    public override bool HasChallenges(BattleStartData battle) => battle.CampaignType == CampaignType.Normal;
    public override bool KeepsFallenElitesInView => true;
    public override PanelType? VictoryPanel => PanelType.PanelVictory;

    /// <summary>
    /// Indices count from zero, so map 0, stage 4 reads as 1 and 5; other campaign types show their
    /// name instead of a stage number.
    /// </summary>
    public override string Title(int mapId, int stageId, CampaignType campaignType) => GameLocalize.GetTextFormat("campaign/map_stage_intro",
        mapId + 1, campaignType == CampaignType.Normal ? stageId + 1 : GameLocalize.CampaignType(campaignType),
        GameLocalize.GetChapterMode(BattleStartData.Instance.ChapterMode));
}

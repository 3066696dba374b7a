namespace Cinderwake.Game.Gameplay.Modes.Campaign;

/// <summary>The first battle of a new player: a campaign battle with lent heroes, which no quest counts.</summary>
public sealed class TutorialKit : CampaignKit, ITutorialKit
{
    public override QuestTagetType? PlayQuest => null;

    public override CalculateUnitData BorrowedStats(UnitType unitType) =>
        GameData.Instance.GetCalculateUnitTutorial(unitType, BaseData.Instance.CampaignData.LevelHeroTutorial);

    public override string Title(int mapId, int stageId, CampaignType campaignType) => GameLocalize.GetText("common/tutorial");
}

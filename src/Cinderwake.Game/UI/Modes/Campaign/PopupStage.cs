/*
 * Shows the stage selected in BattleStartData and starts its battle. SetData copies the selection
 * into fields, and Refresh reads the player's record and the stage design through those copies,
 * now and whenever RefreshPopupStage is posted. Both buttons pass CanEnter first; battle then goes
 * through the event coin check to StartBattle, while skip hands the stage straight to
 * VictoryCampaign.
 */
namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>The selected campaign stage: who goes, what it asks and what it pays. Starts the battle, or skips a farm stage.</summary>
[Panel(PanelType.PanelStage)]
public sealed partial class PopupStage : IBasePanel
{
    /// <summary>
    /// Zero-based index of the single slot that a farm stage leaves out of its repeat rewards: of
    /// slots 0 to 3 it shows 0, 1 and 3.
    /// </summary>
    private const int FarmRewardSlots = 2;

    private int mapId, stageId;
    private ChapterMode chapterMode;
    private CampaignType campaignType;
    /// <summary>
    /// Set by SetData. The listener is registered at creation, so an event can arrive before a
    /// stage was chosen, when the other fields still hold their defaults.
    /// </summary>
    private bool hasData;

    private static BattleStartData Start => BattleStartData.Instance;
    private bool IsFarm => campaignType == CampaignType.Farm;

    private StageData LocalData =>
        BaseData.Instance.CampaignData.GetOrCreateChapter(mapId).GetOrCreateMode(chapterMode).GetStageOrCreate(stageId, campaignType)!;

    /// <summary>
    /// The argument is not read; the caller must have written the selection to BattleStartData
    /// before showing this panel.
    /// </summary>
    public override void SetData(object? data)
    {
        (mapId, chapterMode, stageId, campaignType, hasData) = (Start.MapID, Start.ChapterMode, Start.StageID, Start.CampaignType, true);
        // The var pattern matches whatever comes and only names the value. A map missing from the
        // catalog leaves the scenery as it was.
        if (MapPaths.CampaignName(mapId, stageId, campaignType) is var map && MapCatalog.Names.Contains(map))
            scenery.Scenery = MapCatalog.Get(map).Scenery;
        Refresh();
    }

    public void Refresh()
    {
        if (!hasData)
            return;
        var campaign = Player.CampaignRoamingData;
        var progress = campaign.GetMode(mapId, chapterMode);
        var record = progress.GetStage(stageId);
        TitleLabel.Text = Start.GetTitleCampaignStage();
        firstHero.SetData(campaign.PrimaryHero);
        secondHero.SetData(campaign.SecondaryHero);

        goChallenges.SetActive(!IsFarm);
        goFirstClear.SetActive(!IsFarm);
        goFarm.SetActive(IsFarm);
        if (IsFarm)
            textFarm.Text = GameLocalize.GetCampaignTypeDecription(campaignType);
        else
            challenges.Refresh();

        buttonBattleStamina.Text = $"{GameLocalize.GetText("campaign/battle")}   -{LocalData.Stamina}";
        // Stages count from 0: with 3 as the highest cleared, stages up to 4 can be played, and
        // with -1 only stage 0.
        buttonBattleStamina.Interactable = progress.GetMaxStageComplete() + 1 >= stageId;
        buttonSkip.Node.SetActive(IsFarm && Start.GameMode == GameMode.Campaign && record.IsComplete);
        RefreshRewards(record);
    }

    protected override void OnCreated()
    {
        this.Listen(EventID.RefreshPopupStage, Refresh);
        buttonBattleStamina.Clicked += () =>
        {
            if (CanEnter())
                DataUtility.CheckAndShowPopupChristmasCoin(BattleExit.OnYes(StartBattle));
        };
        buttonSkip.Clicked += () =>
        {
            if (CanEnter())
                DataUtility.VictoryCampaign(LocalData, mapId, chapterMode);
        };
    }

    private static void StartBattle()
    {
        Start.GameMode = GameMode.Campaign;
        Menus.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
        PrefsRoamingData.Instance.CampaignPrefsData.RefreshData();
    }

    /// <summary>
    /// Each refusal shows its own message: the mode check through showNoti, a lack of stamina
    /// through ShowNotEnough.
    /// </summary>
    private bool CanEnter()
    {
        if (!DataUtility.CanPlayChapterMode(chapterMode, showNoti: true))
            return false;
        if (DataUtility.CanSpentData(new BaseItem(LocalData.Stamina, ItemType.Stamina)))
            return true;
        Menus.ShowNotEnough(ItemType.Stamina);
        return false;
    }

    private void RefreshRewards(StageUserData record)
    {
        var stage = LocalData;
        // The first chapter on normal shows its first-clear rewards without event coins.
        itemFirstReward.SetData(Start.IsNormalChap1 ? stage.ItemFirstRewards : WithEventCoins(stage.ItemFirstRewards));
        itemFirstReward.SetActiveClaimAndBlack(record.Star > 0);

        textRepeat.Text = GameLocalize.GetText(IsFarm ? "campaign/farm_rewards" : "campaign/repeat_rewards");
        // The slot is counted after the coin is merged in, so the event can change which item a
        // farm stage drops.
        itemRepeat.SetData([.. WithEventCoins(stage.ItemRewards).Where((_, slot) => !IsFarm || slot != FarmRewardSlots)]);
        itemRandoms.Node.SetActive(IsFarm);
        // One random-equipment entry for each grade the stage can drop. Off a farm stage, or
        // without EquipmentDrop, the list is empty.
        itemRandoms.SetData([.. Enum.GetValues<GradeType>()
            .Where(grade => IsFarm && stage.EquipmentDrop?.HasGradeType(grade) == true)
            .Select(grade => new BaseItem((int)grade, 1, ItemType.RandomEquipment))]);
    }

    /// <summary>
    /// False sorts before true and OrderBy is stable, so Exp moves to the end and the rest keep
    /// their order: an item and Exp become item, coin, Exp. Without the event the list is returned
    /// as it is, uncopied.
    /// </summary>
    private List<BaseItem> WithEventCoins(List<BaseItem> rewards) => Player.Christmas.CanAddPoint()
        ? [.. rewards.Append(BaseData.Instance.ChristmasData.GetChristmasCoin(chapterMode)).OrderBy(item => item.ItemType == ItemType.Exp)]
        : rewards;
}

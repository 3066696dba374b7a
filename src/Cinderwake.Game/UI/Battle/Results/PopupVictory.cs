/*
 * Settles a won battle and then shows and grants what it earned. SetData with data leads to
 * Refresh, which gets the result from CampaignVictory.Settle, fills the stage details, adds the
 * rewards to the player's data and offers the ad bonus. The result and the granted items stay in
 * fields, since the reward slots, the ad bonus and the popups that follow read them later. The
 * player leaves through Retry or Leave, which load the next scene or menu from the callback of
 * Close.
 */
namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>The screen of a won campaign battle, which is where the stage is paid for, recorded and rewarded.</summary>
[Panel(PanelType.PanelVictory)]
public sealed partial class PopupVictory : IBasePanel
{
    private const float ButtonDelay = 2;

    private CampaignVictory victory = null!;
    /// <summary>
    /// Holds what DataUtility.AddData returned for the rewards, not the settled list itself.
    /// FindBetterGear searches it, and GrantAdBonus replaces its coin entry so that the slots show
    /// the raised amount.
    /// </summary>
    private List<BaseItem> itemConvertReward = [];
    private double timeShowButtons;

    public PopupVictory() => canEscapeKeyClose = false;

    private static BattleStartData Start => BattleStartData.Instance;

    public override void SetData(object? data)
    {
        UnitManager.InstanceOrNull?.DisableAllEnemy();
        // The screen shows the hero who did most in a likeness of its own.
        UnitManager.InstanceOrNull?.HideHeroes();
        // The data is only a signal and its content is not read. With null the units are still put
        // away, but nothing is settled, granted or filled in.
        if (data != null)
            Refresh();
    }

    /// <summary>
    /// Needs a settled victory, because each slot asks it whether the item was raised. Items of a
    /// random type get no click handler.
    /// </summary>
    public void UpdateItemReward(List<BaseItem> itemRewards) => uiBaseItems.Show(itemRewards, (slot, item) =>
    {
        slot.SetData(item, item.ItemType.IsItemRandom() ? null : HandleOnClickItemReward);
        slot.SetActiveGoUP(victory.IsRaised(item));
    });

    protected override void OnCreated()
    {
        soundType = SoundType.Victory;
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonAdventure.Clicked += () => Leave("campaign", PanelType.PanelCampaign);
        buttonRetry.Clicked += Retry;
        buttonNext.Clicked += () =>
        {
            (Start.MapID, Start.StageID) = CampaignVictory.NextStage;
            // Comes after the assignment so that the battle starts on the next stage. NextStage is
            // read whole before either field changes, so setting the map cannot disturb the stage
            // that goes with it.
            Start.StartBattle();
            Leave("next", PanelType.PanelCampaign, PanelType.PanelStage);
        };
    }

    // A level-up screen covers this one for a while: the fanfare and the wait are not repeated when it leaves.
    protected override void OnEnabled()
    {
        // The base call comes first so that the first enabling still finds the Victory sound set
        // in OnCreated; later ones find None.
        base.OnEnabled();
        soundType = SoundType.None;
        Player.AdsRoamingData.RefreshData();
    }

    protected override void OnUpdate() => buttonGo.SetActive(Time.NowExact >= timeShowButtons);

    private static void HandleOnClickItemReward(UIBaseItem item)
    {
        if (item.Data?.ItemType == ItemType.Equipment && MenuManager.Instance.GetPanelTop() is IItemActions details)
            details.SetActiveAllButton(false);
    }

    private void Refresh()
    {
        timeShowButtons = Time.NowExact + ButtonDelay;
        buttonGo.SetActive(false);
        // Read before anything is granted, so it tells whether the hero was owned before this
        // victory; ShowUnlock relies on that to recognise a new one.
        isUnlockAasmund = Player.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund);
        // Must precede the calls below: ShowStage reads the stars from the result, and Grant its
        // rewards.
        victory = CampaignVictory.Settle();
        ShowStage();
        Grant();
        OfferAd();
        DataUtility.UpdateQuestCampaign(Start.ChapterMode);
        MenuSceneManager.HasVictoryBattle = true;
        GameData.Instance.hideCheat = null;
        GameData.Instance.Trigger();
    }

    private void ShowStage()
    {
        var isFarm = CampaignVictory.IsFarm;
        // Without a battle manager the primary hero takes the place of the MVP, and the time reads
        // 00:00.
        splashHero.SetData(BattleManager.InstanceOrNull?.GetUnitMVP() ?? Player.CampaignRoamingData.PrimaryHero);
        textStage.Text = Start.GetTitleCampaignStage("F2E579FF");
        textTime.Text = BattleManager.InstanceOrNull?.BattleSceneManager.GetTime() ?? "00:00";
        goChallenges.SetActive(!isFarm);
        stars.Node.SetActive(!isFarm);
        textFarm.Node.SetActive(isFarm);
        textFarm.Text = GameLocalize.GetCampaignTypeDecription(Start.CampaignType);
        if (!isFarm)
            StartRoutine(LightStars(victory.Stars));

        BattleExit.ShowCost(buttonRetry, "campaign/retry", BattleExit.Stage.Stamina);
        bool goesOn = CampaignVictory.HasNextStage && !isFarm;
        buttonNext.Node.SetActive(goesOn);
        // With no stage to go on to, on a farm or the campaign's last stage, another run is the main action.
        Ui.SetPrimary(buttonRetry, !goesOn);
        // On the last stage the current one stands in, so that StageAt still gets an existing
        // stage for the cost, although the button is hidden.
        var (chapter, stage) = CampaignVictory.HasNextStage ? CampaignVictory.NextStage : (Start.MapID, Start.StageID);
        BattleExit.ShowCost(buttonNext, "campaign/next_stage", BattleExit.StageAt(chapter, stage).Stamina);
    }

    private void Grant()
    {
        heroPrimary.SetData(Player.CampaignRoamingData.PrimaryHero, victory.Rewards);
        heroSecondary.SetData(Player.CampaignRoamingData.SecondaryHero, victory.Rewards);
        var (primary, secondary) = (heroPrimary.UserData!, heroSecondary.UserData);
        // Levels and progress are copied before AddData changes them, since the bars run from the
        // old values to the new and the level-up check compares against the old levels. The
        // secondary hero may be missing, which gives zeros here and a hidden card below.
        var (primaryLevel, primaryProgress) = (primary.Level, primary.NextLevelPercen);
        var (secondaryLevel, secondaryProgress) = (secondary?.Level ?? 0, secondary?.NextLevelPercen ?? 0);
        // Puts the account bar at its old fill; the second call, after the grant, moves it to the
        // new one and refreshes the name and level through its callback.
        progressionPlayerLevel.SetFillAmount(Player.AccountRoamingData.GetLevelPercel());
        ShowPlayerName();

        itemConvertReward = DataUtility.AddData(victory.Rewards, "campaign");
        UpdateItemReward(itemConvertReward);

        progressionPlayerLevel.SetFillAmount(Player.AccountRoamingData.GetLevelPercel(), isForce: false, ShowPlayerName);
        heroPrimary.ShowFXProgression(primaryProgress, primary.NextLevelPercen);
        heroSecondary.Node.SetActive(secondary != null);
        if (secondary != null)
            heroSecondary.ShowFXProgression(secondaryProgress, secondary.NextLevelPercen);

        (canShowPopupAutoEquip, isFirstReward) = (true, victory.IsFirstClear);
        // Comes after the flags are set, because OnShowedPopup, passed here as the callback, reads
        // them.
        MenuManager.Instance.CheckAndShowLevelUp(primary, primaryLevel, secondary, secondaryLevel, OnShowedPopup);
    }

    /// <summary>
    /// The stored level counts from zero, so a stored 0 is shown as 1.
    /// </summary>
    private void ShowPlayerName() =>
        textPlayerName.Text = GameLocalize.GetTextFormat("common/name_and_level", Player.SettingRoammingData.UserName, Player.AccountRoamingData.Level + 1);

    private void OfferAd()
    {
        // Without ad data for this map and mode the multiplier is 1, which adds nothing.
        var bonusCoin = BaseData.Instance.AdsData.GetCampaignData(Start.MapID, Start.ChapterMode)?.BonusCoin ?? 1;
        goAds.SetActive(buttonAds.UserData.CanShowAds());
        textAds.Text = $"X{bonusCoin} {GameLocalize.GetText("item/coin")}";
        buttonAds.SetData(() => GrantAdBonus(bonusCoin));
    }

    private void GrantAdBonus(int bonusCoin)
    {
        var index = itemConvertReward.FindIndex(CampaignVictory.IsCoin);
        // The base coins are already granted, so only the difference is added: 200 base coins at
        // X3 give 400 more, and a listed 250 becomes 650. Coins above the base are not multiplied.
        var extra = index < 0 ? 0 : victory.BaseCoins * (bonusCoin - 1);
        if (index >= 0)
            itemConvertReward[index] = itemConvertReward[index].WithQuantity(itemConvertReward[index].Quantity + extra);
        DataUtility.AddData(new BaseItem(extra, ItemType.Coin), "ads_clear_campaign", showPopup: true);
        UpdateItemReward(itemConvertReward);
        goAds.SetActive(false);
    }

    private void Retry()
    {
        // Checked before anything else, so a refused retry records no click and starts no battle.
        if (!BattleExit.CheckStamina())
            return;
        GameAnalytics.Instance.ButtonClick("campaign", "retry");
        DataUtility.CheckAndShowPopupChristmasCoin(BattleExit.OnYes(() =>
        {
            Start.StartBattle();
            Close(callBack: () => PanelLoading.Instance.ReloadScene());
        }));
    }

    /// <summary>
    /// The screens are handed to ToMenu in the order given; with none named it gets an empty array,
    /// as for the main menu.
    /// </summary>
    private void Leave(string button, params PanelType[] screens)
    {
        GameAnalytics.Instance.ButtonClick("campaign", button);
        Close(callBack: () => BattleExit.ToMenu(screens));
    }
}

/// <summary>A popup of an item's details whose actions can be taken away, so that gear is only looked at.</summary>
public interface IItemActions
{
    void SetActiveAllButton(bool isActive);
}

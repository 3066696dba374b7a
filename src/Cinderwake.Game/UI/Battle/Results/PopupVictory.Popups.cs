/*
 * Runs as a chain: ShowNext opens a popup with OnShowedPopup as its hide callback, so closing one
 * popup calls that method again to pick the next. The flags that Grant sets are cleared as their
 * step is taken, which moves the chain forward. The message about a new difficulty is given no
 * callback and so ends it.
 */
namespace Cinderwake.Game.UI.Battle.Results;

// The popups that follow the level-ups, one after the other: better gear, then an unlocked hero or feature, then the next difficulty.
public sealed partial class PopupVictory
{
    private bool canShowPopupAutoEquip;
    private bool isFirstReward;
    private bool isUnlockAasmund;

    public void OnShowedPopup()
    {
        // The callback can arrive when this screen is no longer open; the chain then stops.
        if (!MenuManager.Instance.OpenPanels.Contains(this))
            return;
        if (canShowPopupAutoEquip && FindBetterGear() is { } gear)
        {
            // Cleared before ShowNext, which calls OnShowedPopup straight back when no panel
            // opens; a flag still set would repeat this step without end.
            canShowPopupAutoEquip = false;
            ShowNext(PanelType.PopupAutoEquip, new AutoEquipPopupData(gear, Player.CampaignRoamingData.PrimaryHero));
            return;
        }
        var feature = BaseData.Instance.FeatureData.GetStagePlaying();
        if (isFirstReward && !CampaignVictory.IsFarm && feature != UnlockFeatureType.None)
        {
            isFirstReward = false;
            ShowUnlock(feature);
        }
        else if (victory.IsUnlockHard)
        {
            MenuManager.Instance.ShowPopupInfo(
                GameLocalize.GetText(Start.ChapterMode == ChapterMode.Normal ? "campaign/unlock_hard" : "campaign/unlock_nightmare"));
        }
    }

    private AccessoryItem? FindBetterGear()
    {
        var (inventory, hero) = (Player.AccessoryRoamingData, Player.CampaignRoamingData.PrimaryHero);
        if (itemConvertReward.Find(item => item.ItemType == ItemType.Equipment) is not { } reward
            || inventory.GetEquipment(reward) is not { } gear || !DataUtility.CanEquip(gear.LocalData.WeaponType, hero))
            return null;
        var worn = inventory.GetEquipmentEquiped(ItemType.Equipment, gear.EquipmentType, hero);
        // Only strictly better gear counts: against a worn 120, a found 120 gives null and 121 is
        // offered. An empty slot accepts any gear the hero can equip.
        return worn == null || worn.MainStats.ValuePromote() < gear.MainStats.ValuePromote() ? gear : null;
    }

    private void ShowUnlock(UnlockFeatureType feature)
    {
        if (feature is not (UnlockFeatureType.Mirrianne or UnlockFeatureType.Aasmund))
        {
            ShowNext(PanelType.PopupUnlockFeatureNew, feature);
        }
        else if (feature == UnlockFeatureType.Mirrianne || (DataUtility.IsHeroFree(UnitType.Aasmund) && !isUnlockAasmund))
            ShowNext(PanelType.PopupUnlockNewHunter, null);
    }

    private void ShowNext(PanelType type, object? data)
    {
        if (MenuManager.Instance.ShowPanel(type, data, hideComplete: OnShowedPopup) == null)
            OnShowedPopup();
    }
}

/*
 * Handles the choice of a piece and the enhancement itself, with the feed as the shared state.
 * Choose puts a piece on the bench and empties the feed. A press on the button enters Enhance,
 * which checks the piece and the gold, then goes to Work directly or, when something is to be paid
 * back, through OfferRefund. Work applies the level or the experience, spends, saves and redraws,
 * and then reports a gained level to the quests.
 */
namespace Cinderwake.Game.UI.Blacksmith.Enhancing;

/// <summary>Raises a piece's level, one level to a press, for gold and for stones or spare gear.</summary>
[Panel(PanelType.PanelEnhance)]
public sealed partial class PanelEnhance : SmithyPanel
{
    private readonly EnhanceFeed feed = new();

    public IReadOnlyList<BaseItem> SpentDatas => feed.Items;

    protected override string Prompt =>
        feed.Piece == null ? base.Prompt : feed.Need == 0 ? "blacksmith/choose_nothing" : "blacksmith/choose_material";

    public override void SetData(object? data) => Choose(data as BaseItem, goToTop: true);

    /// <summary>
    /// Choosing the same piece again empties the feed, so sorting takes back what was laid out.
    /// </summary>
    protected override void HandleOnSort() => Choose(feed.Piece);

    protected override void FillGrid(bool goToTop)
    {
        // Set before SetData, so that the refill can take account of what is laid out.
        inventory.Reserved = feed.Items;
        if (feed.Piece == null)
        {
            inventory.SetData(InventoryType.AllEquipment, HandleOnClickItem, SortType.RarityDown, UIInventory.Page, null, goToTop);
            return;
        }
        // AutoFeed relies on this RarityUp order when it reverses the stones.
        inventory.SetData([InventoryType.EnhanceStone, InventoryType.AllEquipmentIgnoreEquiped], HandleOnClickItem, SortType.RarityUp,
            UIInventory.Page, [feed.Piece], goToTop);
    }

    /// <summary>
    /// Must run after AddLevel, as it reads Level as the level just reached.
    /// </summary>
    private static void AdvanceQuests(AccessoryItem piece)
    {
        var quests = BaseQuestManager.Instance;
        quests.TriggerQuest(QuestTagetType.EnhanceEquipment, 1);
        quests.TriggerQuest(QuestTagetType.EnhanceEquipmentToLevel, piece.Level);
        if (piece.GradeType == GradeType.Legendary)
            quests.TriggerQuest(QuestTagetType.EnhanceEquipmentToLevelLegendary, piece.Level + 1);
        if (piece.GradeType == GradeType.Ultimate)
            quests.TriggerQuest(QuestTagetType.EnhanceEquipmentToLevelUltimate, piece.Level + 1);
    }

    /// <summary>
    /// The quest gets the points for all the gold on record, not for this payment: 900 recorded and
    /// 200 more asks GetPoints for 1100.
    /// </summary>
    private static void CountForUpgradeEvent(int gold)
    {
        var record = Player.EventLoopUpgrade;
        record.TotalGold += gold;
        record.SaveData();
        var points = BaseData.Instance.EventUpgradeData.GetPoints(record.TotalGold);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.UpgradeGoldEvent, points);
    }

    private void Choose(BaseItem? item, bool goToTop = false)
    {
        feed.Piece = GearActions.Owned(item);
        feed.Items.Clear();
        Reload(goToTop);
    }

    private void Enhance()
    {
        // Catches an empty bench as well as a piece at its top level.
        if (feed.Piece is not { IsMaxLevel: false })
        {
            GearActions.Toast(feed.Piece == null ? "blacksmith/select_item_null" : "common/equipment_max_level");
            return;
        }
        if (!DataUtility.CanSpentDataShowPopup(feed.Price))
            return;
        // With Need 100, 40 held and 80 fed, the gold is 800 and an overshoot of 20 is left to
        // turn into stones. With nothing to pay back, a level that needs experience goes on only
        // if some is fed.
        if (feed.GetRefund() is { Count: > 0 } refund)
            OfferRefund(refund);
        else if (feed.Need == 0 || feed.Exp > 0)
            Work();
    }

    // Leaving the offer unclaimed calls the whole enhancement off.
    private void OfferRefund(List<BaseItem> refund)
    {
        var (title, text) = (GameLocalize.GetText("blacksmith/refund_noti_title"), GameLocalize.GetText("blacksmith/refund_noti_desc"));
        Menus.ShowPopupClaimReward(refund, Claim, null, title, text);

        void Claim()
        {
            DataUtility.AddData(refund, AnalyticsConstants.enhance_item_refund);
            Work();
        }
    }

    private void Work()
    {
        // Read up front, because AddLevel and Clear change what these are worked out from. At Need
        // 0 ReachesLevel holds with nothing fed, so a level for gold alone takes the AddLevel
        // branch.
        var (piece, price, isLevelUp, usesMaterials) = (feed.Piece!, feed.Price, feed.ReachesLevel, feed.Need > 0);
        CountForUpgradeEvent(price.Quantity);
        // A level-up adds no experience, since the overshoot went into the refund. Short of the
        // level, say 40 held and 30 fed of 100, the 30 are added.
        if (isLevelUp)
            piece.AddLevel(1);
        else
            piece.AddExp(feed.Exp);
        GameSound.Play(SoundType.Upgrade);
        // Must come before Clear, which empties the list of what is spent.
        DataUtility.AddSpentData([price, .. feed.Items], AnalyticsConstants.enhance_item);
        piece.SaveData();
        feed.Items.Clear();
        if (usesMaterials)
            FillGrid(goToTop: false);
        else
            inventory.RefreshItem();
        Refresh();
        this.PostEvent(EventID.RefreshPopupItemDetail);
        GearActions.RefreshWearer(piece);
        if (isLevelUp)
            AdvanceQuests(piece);
        anvil.Strike(isLevelUp);
    }
}

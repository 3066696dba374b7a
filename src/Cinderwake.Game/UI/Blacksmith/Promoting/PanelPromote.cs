namespace Cinderwake.Game.UI.Blacksmith.Promoting;

/// <summary>Gives up a second copy of a piece, and gold, for the chance of a star.</summary>
[Panel(PanelType.PanelPromote)]
public sealed partial class PanelPromote : SmithyPanel
{
    private const float SuspenseSeconds = 2;

    private AccessoryItem? data;
    private AccessoryItem? itemSpent;

    /// <summary>The outcome of the last promotion, until its notice opens.</summary>
    private PopupPromoteNotiData? outcomeDue;

    protected override string Prompt => data is { CanPromote: true } ? "blacksmith/choose_copy" : base.Prompt;

    private int MaterialStars => itemSpent?.MainStats.Promote ?? 0;

    private PromoteSuccessRateData CurrentRow => BaseData.Instance.BlacksmithData.GetPromote(data!.MainStats.Promote, MaterialStars)!;

    private float Chance => data!.MainStats.GetTotalSuccessRate(MaterialStars);

    private BaseItem Price => new(CurrentRow.GetGoldByTier(data!.GradeType), ItemType.Coin);

    public override void SetData(object? data) =>
        Choose(GearActions.Owned(data as BaseItem) is { CanPromote: true } piece ? piece : null, goToTop: true);

    protected override void FillGrid(bool goToTop) => inventory.SetData(InventoryType.AllEquipment, HandleOnClickItem, SortType.RarityDown,
        UIInventory.Page, AllGear.FindAll(piece => !CanPick(piece)), goToTop);

    private bool CanPick(AccessoryItem piece) => piece.CanPromote && (data == null
        || (data.CanPromote && itemSpent == null && piece.IsSameID(data) && !piece.IsSame(data)
            && piece.MainStats.Promote <= data.MainStats.Promote));

    private void Choose(AccessoryItem? target, bool goToTop = false)
    {
        (data, itemSpent) = (target, null);
        Reload(goToTop);
    }

    private void HandleOnClickItem(UIBaseItem cell)
    {
        if (GearActions.Owned(cell.Data) is not { } piece || !CanPick(piece))
            return;
        if (data == null)
            Choose(piece, goToTop: true);
        else if (piece.Runes.Count > 0)
            Menus.ShowPopupDeleteEquipmentEquipedRune(() => SetMaterial(piece, refillGrid: true));
        else if (piece.HasEquiped)
            Menus.EnhanceItem(piece, () => SetMaterial(piece));
        else
            SetMaterial(piece);
    }

    private void SetMaterial(AccessoryItem piece, bool refillGrid = false)
    {
        itemSpent = piece;
        inventory.SetBlackColor(piece, true);
        Refresh();
        if (refillGrid)
            FillGrid(goToTop: false);
    }

    private void RemoveMaterial()
    {
        itemSpent = null;
        Reload();
    }

    private void Promote()
    {
        if (data is not { } piece || itemSpent == null)
        {
            GearActions.Toast(data == null ? "blacksmith/select_item_null" : "common/material_null");
            return;
        }
        var price = Price;
        if (!DataUtility.CanSpentDataShowPopup(price))
            return;
        GameSound.Play(SoundType.Upgrade);
        var isSuccess = UIUtility.GetRandom(Chance);
        piece.Promote(isSuccess);
        DataUtility.AddSpentData([itemSpent, price], AnalyticsConstants.promote);
        GearActions.RefreshWearer(piece);
        RemoveMaterial();
        anvil.Strike(isTriumph: false);
        fxPromote.Play(SuspenseSeconds);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.Promote, 1);

        var rateFail = BaseData.Instance.BlacksmithData.GetPromote(piece.MainStats.Promote, 0)?.SuccessPercentIncrease ?? 0;
        outcomeDue = new PopupPromoteNotiData(piece, isSuccess, rateFail);
        RunAfter(SuspenseSeconds, ShowOutcome);
    }

    private void ShowOutcome()
    {
        if (outcomeDue is not { } outcome)
            return;
        outcomeDue = null;
        Menus.ShowPanel(PanelType.PopupPromoteNoti, outcome);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // A player who leaves during the suspense has still paid for the attempt, so he learns how it went at once, over
        // whatever he went to.
        if (outcomeDue != null && MenuManager.IsValidInstance)
            Menus.RunAfter(0, ShowOutcome);
    }
}

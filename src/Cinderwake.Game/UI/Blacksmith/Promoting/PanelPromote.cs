namespace Cinderwake.Game.UI.Blacksmith.Promoting;

/// <summary>Gives up a second copy of a piece, and gold, for the chance of a star.</summary>
[Panel(PanelType.PanelPromote)]
public sealed partial class PanelPromote : SmithyPanel
{
    private const float SuspenseSeconds = 2;

    private AccessoryItem? data;
    private AccessoryItem? itemSpent;

    /// <summary>
    /// The outcomes of the promotions made, oldest first, until their notices open. A second promotion may be made during the
    /// first one's suspense, and each is told in turn.
    /// </summary>
    private readonly Queue<Outcome> outcomes = [];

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
        var outcome = new Outcome(new PopupPromoteNotiData(piece, isSuccess, rateFail, piece.MainStats.Promote));
        outcomes.Enqueue(outcome);
        RunAfter(SuspenseSeconds, () =>
        {
            outcome.IsDue = true;
            ShowOutcome();
        });
    }

    // One notice at a time: the next waits until the one open has closed, and a frame more, as a popup reports that it has closed
    // before it is hidden.
    private void ShowOutcome()
    {
        if (Menus.GetPanel<PopupPromoteNoti>() is { Node.IsActive: true } || !outcomes.TryPeek(out var next) || !next.IsDue)
            return;
        outcomes.Dequeue();
        Menus.ShowPanel(PanelType.PopupPromoteNoti, next.Data, hideComplete: () => Menus.RunAfter(0, ShowOutcome));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // A player who leaves during the suspense has still paid for the attempt, so he learns how it went at once, over
        // whatever he went to.
        if (outcomes.Count == 0 || !MenuManager.IsValidInstance)
            return;
        foreach (var outcome in outcomes)
            outcome.IsDue = true;
        Menus.RunAfter(0, ShowOutcome);
    }

    private sealed class Outcome(PopupPromoteNotiData data)
    {
        public PopupPromoteNotiData Data { get; } = data;

        /// <summary>Its suspense is over.</summary>
        public bool IsDue { get; set; }
    }
}

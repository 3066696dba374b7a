using Cinderwake.Game.UI.Shop.Offers;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Bundles;

/// <summary>
/// A pair of bundles on two offer cards: the first row of its list on the first card, the second on the second. Each purchase, and
/// each tap on a bought card, redraws both.
/// </summary>
public abstract class BundlePopup<TCard> : IBasePanel where TCard : UIFlashSaleItem, new()
{
    protected TCard flashSale1 = null!, flashSale2 = null!;

    public TCard Card1 => flashSale1;
    public TCard Card2 => flashSale2;

    protected static BaseData Tables => BaseData.Instance;
    protected static ShopScriptableObject Catalogue => Tables.ShopData;
    protected static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;

    /// <summary>The counter of the showings in this run, which the home screen reads before it opens the popup by itself.</summary>
    protected abstract string ShowingKey { get; }

    protected abstract IReadOnlyList<FlashSaleData> Rows { get; }

    protected abstract FlashSaleUserData StateOf(int card);

    /// <summary>Where the picks of a card's rewards are stored.</summary>
    protected virtual string SourceOf(FlashSaleData row) => "";

    /// <summary>The two cards side by side, with whatever a popup shows beside them.</summary>
    protected Node Cards(float height = 470) => Row(Space.L,
        Make(out flashSale1).Named("Card1").Width(320).Height(height),
        Make(out flashSale2).Named("Card2").Width(320).Height(height)).Centered();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(ShowingKey);
        Refresh();
    }

    public virtual void Refresh()
    {
        flashSale1.SetData(Rows[0], StateOf(0), Refresh, SourceOf(Rows[0]));
        flashSale2.SetData(Rows[1], StateOf(1), Refresh, SourceOf(Rows[1]));
    }
}

/// <summary>A bundle popup whose choice of gear is shown beside the cards at full size.</summary>
public abstract class GearBundlePopup : BundlePopup<UIFlashSaleItem>
{
    protected UIEquipmentItemFull equipmentItemFull = null!;
    protected UIBaseItem? equipmentSelect;
    private readonly UIClickCurrency clickCurrency = new();
    private Node goPreview = null!;

    /// <summary>The piece of gear the preview shows, when there is a pick.</summary>
    public BaseItem? Preview => goPreview.ActiveSelf ? equipmentSelect?.DataSelect : null;

    protected Node GearPreview() => Clickable(out Button _, Make(out equipmentItemFull)).With(clickCurrency).As(out goPreview);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (equipmentSelect == null)
            return;
        equipmentSelect.OnSelectItem -= ShowPick;
        equipmentSelect.OnSelectItem += ShowPick;
    }

    protected override void OnDisabled()
    {
        equipmentSelect?.OnSelectItem -= ShowPick;
        base.OnDisabled();
    }

    public override void Refresh()
    {
        base.Refresh();
        equipmentSelect = FindChoiceSlot();
        var pick = equipmentSelect?.DataSelect;
        goPreview.SetActive(pick != null);
        equipmentItemFull.SetData(pick);
        clickCurrency.SetData(pick);
    }

    /// <summary>The slot of the bundle's reward of the player's choice.</summary>
    protected virtual UIBaseItem? FindChoiceSlot() =>
        new[] { flashSale1, flashSale2 }.SelectMany(card => card.Rewards).FirstOrDefault(row => row.ChoiceSlot.IsSelectable)?.ChoiceSlot;

    private void ShowPick(BaseItem pick)
    {
        equipmentItemFull.SetData(pick);
        clickCurrency.SetData(pick);
    }
}

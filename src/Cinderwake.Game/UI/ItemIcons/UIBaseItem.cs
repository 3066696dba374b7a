/*
 * Shows one item at a time by handing it to a view made for its type, and lays state marks over
 * that view. SetData stores the item, looks up or makes the choice for a selectable reward, and
 * ends in Refresh, which picks the view and fills it. A click opens a choice popup or the item's
 * details; the popup gets Pick as its callback, which stores the choice, tells listeners and
 * refreshes. Methods that forward to CurrentView do nothing until an item has been shown.
 */
namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>The item icon of every screen. A click shows the item's details, or lets the player pick a reward of their choice.</summary>
public sealed partial class UIBaseItem : Component, IView, IHighlightedItem
{
    /// <summary>
    /// Keyed by type, not by template path, so two types that share a path still get a view apiece.
    /// </summary>
    private readonly Dictionary<ItemType, IBaseItem> views = [];
    private string? keySelect;
    private object? userData;

    /// <summary>The player picked an item for the selectable reward.</summary>
    public event Action<BaseItem>? OnSelectItem;

    /// <summary>
    /// Stays the reward that was passed in, even after a choice; the item on display may be
    /// DataSelect instead.
    /// </summary>
    public BaseItem? Data { get; private set; }

    /// <summary>The choice that stands for a selectable reward.</summary>
    public BaseItem? DataSelect { get; private set; }

    public IBaseItem? CurrentView { get; private set; }
    public Action<UIBaseItem>? OnClick { get; set; }
    public int Index { get; set; }
    public bool CanShowBackground { get; set; } = true;
    public bool CanShowEquiped { get; set; } = true;
    public bool CanShowInfo { get; set; } = true;

    /// <summary>Details show the design of a piece of gear, not the owned piece.</summary>
    public bool IsLocalData { get; set; } = true;

    public bool IsShowIconDetail { get; set; }
    public bool IsUIBlack => goBlack.ActiveSelf;
    public bool IsClaimed => goClaim.ActiveSelf;
    /// <summary>
    /// Judged by the reward and not by the choice, so a click can reopen the popup after a pick.
    /// </summary>
    public bool IsSelectable => Data?.ItemType.IsItemSelect() == true;

    BaseItem? IHighlightedItem.Item => Data;

    /// <summary>A pick is saved under the source, row and column; without a source it lasts only until the next item.</summary>
    public void SetData(BaseItem? item, Action<UIBaseItem>? onClick = null, int index = 0, string source = "", int indexSelectRow = 0,
        int indexSelectColumn = 0, object? userData = null)
    {
        (Data, OnClick, Index, this.userData) = (item, onClick, index, userData);
        // Stays null for an ordinary item and for a missing source; DataSelect then starts out
        // null, and a later pick goes into no store.
        keySelect = IsSelectable && !string.IsNullOrEmpty(source)
            ? DataUtility.GetKeyItemSelect(source, indexSelectRow, indexSelectColumn)
            : null;
        DataSelect = keySelect == null ? null : BaseRoamingData.Instance.ItemSelectRoamingData.GetItem(keySelect);
        // Runs when nothing is stored under the key yet. Keep saves the automatic choice, but
        // OnSelectItem is not raised, since that belongs to Pick. A key exists only for a
        // selectable item, so item can't be null here.
        if (keySelect != null && DataSelect == null && AutomaticChoice(item!) is { } choice)
            Keep(choice);
        selectGo.SetActive(keySelect != null);
        Refresh();
    }

    public void Refresh()
    {
        // A choice with quantity 0 is passed over and the reward itself is drawn, though
        // DataSelect still holds that choice.
        var item = DataSelect is { Quantity: not 0 } ? DataSelect : Data;
        var view = item == null ? null : ViewOf(item.ItemType);
        // The old view is hidden, not destroyed, so going back to its type reuses it. With a null
        // item no view remains current.
        if (CurrentView != view)
            CurrentView?.Node.SetActive(false);
        CurrentView = view;
        view?.Node.SetActive(true);
        view?.SetData(item!, CanShowEquiped, userData, IsShowIconDetail);

        imageBackground.Node.SetActive(item == null && CanShowBackground);
        fxHighLight.SetActive(item != null && GameData.Instance.IsHightItem(item));
        // The claimed mark is cleared on each refresh, while the black cover keeps its state. Set
        // the mark after SetData, or it is lost.
        goClaim.SetActive(false);
    }

    public void OnClickButton()
    {
        // An empty cell ignores the click altogether: no panel and no callback.
        if (Data == null)
            return;
        if (IsSelectable)
        {
            var popup = Data.ItemType == ItemType.ItemSelect ? PanelType.PopupItemSelect : PanelType.PopupItemSelectType;
            MenuManager.Instance.ShowPanel(popup, new PopupItemSelectData(Data, DataSelect, Pick));
        }
        else if (CanShowInfo)
        {
            MenuManager.Instance.ShowInfoItem(Data, IsLocalData);
        }
        // Runs after the panel has been requested, and also when CanShowInfo is off and nothing
        // was opened.
        OnClick?.Invoke(this);
    }

    /// <summary>Takes the player's choice for the selectable reward.</summary>
    public void Pick(BaseItem choice)
    {
        // The choice is kept before the event, so listeners that read DataSelect get the new one;
        // the view is redrawn after they return.
        Keep(choice);
        OnSelectItem?.Invoke(choice);
        Refresh();
    }

    public bool IsNotSelectData() => DataSelect == null;

    public void RefreshUI() => CurrentView?.Refresh();

    public void SetActiveClaim(bool isActive) => goClaim.SetActive(isActive);

    public void SetBlackColor(bool isBlack) => goBlack.SetActive(isBlack);

    public void SetActiveClaimAndBlack(bool isActive)
    {
        SetActiveClaim(isActive);
        SetBlackColor(isActive);
    }

    public void SetActiveHighLight(bool isActive) => fxHighLight.SetActive(isActive);

    void IHighlightedItem.SetHighlight(bool isOn) => SetActiveHighLight(isOn);

    /// <summary>The flag is written into the item, so it travels to other widgets that show it.</summary>
    public void SetAndUpdateBlackColor(bool isBlack)
    {
        // Without an item nothing is written, and the update that follows takes the cover off.
        Data?.IsBlack = isBlack;
        UpdateBlackColor();
    }

    public void UpdateBlackColor() => SetBlackColor(Data is { IsBlack: true });

    public void UpdateColorBackground() => imageBackground.Alpha = Data == null ? 0.3f : 1;

    /// <summary>Writes the quantity into the item itself.</summary>
    public void SetSetQuantity(int quantity)
    {
        // The write goes through the current view's data, not through this cell's Data, and the
        // text must then be updated by hand.
        CurrentView?.Data.Quantity = quantity;
        CurrentView?.UpdateQuantity();
    }

    public void SetPromote(int numberPromote) => CurrentView?.SetPromote(numberPromote);

    public void SetActiveGoUP(bool isActive) => CurrentView?.SetActiveGoUP(isActive);

    public void SetActiveBackground(bool isActive) => CurrentView?.SetActiveBackground(isActive);

    public void SetActiveQuantity(bool isActive) => CurrentView?.SetActiveQuantity(isActive);

    /// <summary>
    /// Types outside this list give null, so their choice waits for the player.
    /// </summary>
    private static BaseItem? AutomaticChoice(BaseItem reward) => reward.ItemType switch
    {
        ItemType.WeaponUltimateProSelection => DataUtility.GetDataAutoSelect(reward, EquipmentType.Weapon),
        ItemType.EquipmentUltimateProSelection => DataUtility.GetDataAutoSelect(reward, EquipmentType.Helm),
        ItemType.ItemSelect => DataUtility.GetDataAutoSelect(reward),
        _ => null,
    };

    private void Keep(BaseItem choice)
    {
        DataSelect = choice;
        if (keySelect != null)
            BaseRoamingData.Instance.ItemSelectRoamingData.SetItem(keySelect, choice);
    }

    /// <summary>
    /// Built on first need and added under transformInit, then kept for later items of the same
    /// type.
    /// </summary>
    private IBaseItem ViewOf(ItemType type) => views.TryGetValue(type, out var view)
        ? view
        : views[type] = transformInit.AddChild(Templates.Build(ItemViewTemplates.PathOf(type))).Require<IBaseItem>();
}

/*
 * Offers the options of one reward under a row of tabs, one for each gear slot, which filter the
 * list. SetData first moves to a tab that the reward allows, because the base class reads that tab
 * through Options while it fills the list. A click on a tab stores the new slot, then redraws the
 * tabs and the list. The base class holds the chosen index and the confirm button.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Choices;

/// <summary>The choice of a rune, or of a piece of gear with a tab for each slot.</summary>
[Panel(PanelType.PopupItemSelectType)]
public sealed class PopupItemSelectType : ItemChoicePopup
{
    /// <summary>
    /// A tab's index is cast straight to EquipmentType, so this count holds only while the values
    /// run from zero without gaps and Capes is the highest.
    /// </summary>
    private const int Slots = (int)EquipmentType.Capes + 1;

    private List<UIButtonItemSelect> buttons = null!;
    private Node goTop = null!;
    private EquipmentType tabSelect = EquipmentType.Weapon;

    public override void SetData(object? data)
    {
        // The same fallback as in the base class, repeated because Data is not yet replaced here.
        // An armour reward keeps an armour tab left from an earlier showing and only moves off
        // Weapon.
        var reward = (data as PopupItemSelectData ?? Data).ItemInput.ItemType;
        if (OffersWeapons(reward))
            tabSelect = EquipmentType.Weapon;
        else if (OffersArmour(reward) && tabSelect == EquipmentType.Weapon)
            tabSelect = EquipmentType.Helm;
        base.SetData(data);
        // Runs after the base call, since it reads the Data stored there.
        RefreshTabs();
    }

    protected override Node Top() =>
        Column(Space.None, Row(Space.None, Make(out buttons, Slots)).SharesByNeed(), Divider()).As(out goTop);

    protected override List<BaseItem> Options() => DataUtility.GetDataSelect(Data.ItemInput, tabSelect);

    /// <summary>
    /// Counts the options of each tab that can be opened. Tabs with 4, 7 and 2 options give 7, and
    /// a reward that opens no tab gives 0.
    /// </summary>
    protected override int MostOptions() => Data.ItemInput.ItemType == ItemType.RuneSelection
        ? 0
        : Enumerable.Range(0, Slots).Where(slot => CanOpen(Data.ItemInput.ItemType, (EquipmentType)slot))
            .Select(slot => DataUtility.GetDataSelect(Data.ItemInput, (EquipmentType)slot).Count).DefaultIfEmpty().Max();

    private static bool CanOpen(ItemType reward, EquipmentType slot) =>
        slot == EquipmentType.Weapon ? OffersWeapons(reward) : OffersArmour(reward);

    private static bool OffersWeapons(ItemType reward) => reward is ItemType.WeaponSelection or ItemType.WeaponUltimateProSelection;

    private static bool OffersArmour(ItemType reward) =>
        reward is ItemType.EquipmentsSelectionNotWeapon or ItemType.EquipmentUltimateProSelection;

    private void RefreshTabs()
    {
        var reward = Data.ItemInput.ItemType;
        goTop.SetActive(reward != ItemType.RuneSelection);
        foreach (var (index, tab) in buttons.Index())
        {
            var slot = (EquipmentType)index;
            tab.SetData(index, GameLocalize.GetEquipmentName(slot), slot == tabSelect, CanOpen(reward, slot), OpenTab);
        }
    }

    private void OpenTab(int index)
    {
        // Set before both redraws, which read it. The chosen index carries over and is clamped by
        // Refresh: index 5 becomes 2 on a tab with three options.
        tabSelect = (EquipmentType)index;
        RefreshTabs();
        Refresh();
    }
}

/// <summary>The tab of one gear slot.</summary>
public sealed class UIButtonItemSelect : Component, IView
{
    private const string BarredColor = "58585F";

    private TabButton button = null!;

    public Node View() => Tab(out button).Grow();

    public void SetData(int index, string text, bool isActive, bool canClick, Action<int>? onClick)
    {
        (button.IsSelected, button.Interactable) = (isActive, canClick);
        button.Text = canClick ? text : DataUtility.ChangeColor(text, BarredColor);
        button.SetClick(() => onClick?.Invoke(index));
    }
}

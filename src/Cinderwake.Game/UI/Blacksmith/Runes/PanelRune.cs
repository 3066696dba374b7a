/*
 * Lets the player choose gear and put runes in its sockets, take them out, or switch to fusing.
 * runeTab and accessorySelect decide what the grid lists and what a click on it does. Choose is
 * the common way to change the piece: it also empties the fuse slots and reloads. Socket, Destroy
 * and Extract run from popup answers, so they depend on checks made at that moment, and each
 * reloads after its change.
 */
namespace Cinderwake.Game.UI.Blacksmith.Runes;

/// <summary>The tabs of the rune screen.</summary>
public enum RuneTabType { Equip = 0, Fuse = 1, LevelUp = 2 }

/// <summary>Sets runes into gear, takes them out again, and fuses them.</summary>
[Panel(PanelType.PanelRune)]
public sealed partial class PanelRune : SmithyPanel
{
    private const float SocketFxSeconds = 3;

    private RuneTabType runeTab;
    private AccessoryItem? accessorySelect;

    protected override string Prompt =>
        runeTab == RuneTabType.Fuse ? "blacksmith/choose_three_runes" : accessorySelect == null ? base.Prompt : "blacksmith/choose_rune";

    /// <summary>
    /// The equip tab lists gear until a piece is chosen, then runes.
    /// </summary>
    protected override bool ListsGear => runeTab == RuneTabType.Equip && accessorySelect == null;

    private static RuneRoamingData Runes => Player.RuneRoamingData;

    public override void SetData(object? data) => Choose(data as AccessoryItem);

    protected override void OnCreated()
    {
        base.OnCreated();
        tabs.Changed += tab => ChangeTab((RuneTabType)tab);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Reload();
    }

    // A fusion that was still playing has stopped with the screen's routines, and has taken nothing.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        accessorySelect = null;
        // Also sets canFuse back to true; otherwise an interrupted fusion would leave the tabs and
        // slots locked when the screen opens again.
        ClearFuseSlots();
    }

    protected override void FillGrid(bool goToTop)
    {
        var isFusing = runeTab == RuneTabType.Fuse;
        var kind = ListsGear ? InventoryType.AllEquipment : InventoryType.Runes;
        // Greys what a click would refuse: runes that cannot join the fusion, or those already in
        // gear.
        var greyed = Runes.Runes.FindAll(rune => isFusing ? !CanJoin(rune) : rune.IsEquiped);
        inventory.SetData(kind, isFusing ? PickForFuse : PickForSocket, SortType.RarityDown, UIInventory.Page, greyed, goToTop);
    }

    /// <summary>
    /// The sign is 1 for a rune put in and -1 for one taken out, so a value of 5 is announced as 5
    /// or -5.
    /// </summary>
    private static void ShowStatChange(RuneUserData rune, int sign) =>
        NotificationManager.Instance.SetDataStat(rune.LocalData.Stat.GetNotiChangeStat(sign * rune.LocalData.Stat.Value));

    private void ChangeTab(RuneTabType tab)
    {
        if (tab == RuneTabType.LevelUp)
            NotificationManager.Instance.CommingSoon();
        if (tab == RuneTabType.LevelUp || !canFuse)
        {
            // Returns the tab bar to the tab that is still in force, since the change is refused.
            tabs.Selected = (int)runeTab;
            return;
        }
        runeTab = tab;
        Choose(null);
    }

    private void Choose(BaseItem? gear)
    {
        accessorySelect = GearActions.Owned(gear);
        ClearFuseSlots();
        Reload();
    }

    private void PickForSocket(UIBaseItem cell)
    {
        if (cell.Data is AccessoryItem gear)
        {
            Choose(gear);
        }
        else if (cell.Data is RuneUserData { IsEquiped: false } rune)
        {
            var question = GameLocalize.GetText("blacksmith/popup_equip_rune_desc");
            Menus.ShowPopupYesNoItem(rune, question, () => Socket(rune), showInfoItem: true);
        }
    }

    private void Socket(RuneUserData rune)
    {
        // Checked again because the player answers the popup later, when the piece or rune may
        // have changed.
        if (accessorySelect is not { } piece || rune.IsEquiped)
            return;
        if (!piece.AddRune(rune))
        {
            // A piece that holds runes is told that it takes no more; one without is told that it
            // takes none.
            GearActions.Toast(piece.Runes.Count > 0 ? "blacksmith/rune_cannot_equip_more" : "blacksmith/rune_cannot_equip");
            return;
        }
        rune.AddEquipment(piece);
        Reload();
        GameSound.Play(SoundType.Equipment);
        // Takes the new rune to be the last: with two runes now in the piece, row 1 flashes.
        runeItems[piece.Runes.Count - 1].SetActiveFX(SocketFxSeconds);
        GearActions.RefreshWearer(piece);
        ShowStatChange(rune, 1);
    }

    private void OfferRemoval(BaseItem socketed)
    {
        // The row hands over a BaseItem, so the player's own rune record is looked up first.
        if (accessorySelect is { } piece && Runes.GetRune(socketed) is { } rune)
        {
            var choices = new PopupExtractRuneData(() => Destroy(rune, piece), () => Extract(rune, piece));
            Menus.ShowPanel(PanelType.PopupExtractRune, choices);
        }
    }

    private void Destroy(RuneUserData rune, AccessoryItem piece)
    {
        if (!Unsocket(rune, piece))
            return;
        // Must run before Reload, while the row still holds the rune by which it is found.
        runeItems.ForEach(row => row.CheckAndShowFxDestroy(rune, SocketFxSeconds));
        Runes.RemoveRune(rune);
        Runes.SaveData();
        GameSound.Play(SoundType.Delete);
        Reload();
    }

    private void Extract(RuneUserData rune, AccessoryItem piece)
    {
        var price = new BaseItem(ConfigConstants.GemExtractRune, ItemType.Gem);
        // The price is checked before the rune leaves its socket, and charged only once it has
        // left. A player who cannot pay keeps the rune where it is.
        if (!DataUtility.CanSpentDataShowPopup(price) || !Unsocket(rune, piece))
            return;
        rune.RemoveEquipment();
        DataUtility.AddSpentData(price, AnalyticsConstants.blacksmith_extract_rune);
        GameSound.Play(SoundType.Unequip);
        Reload();
    }

    private static bool Unsocket(RuneUserData rune, AccessoryItem piece)
    {
        // False means that nothing was removed, and both callers then stop before they destroy or
        // charge.
        if (!piece.RemoveRune(rune))
            return false;
        ShowStatChange(rune, -1);
        GearActions.RefreshWearer(piece);
        return true;
    }
}

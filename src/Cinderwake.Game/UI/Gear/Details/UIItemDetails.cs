/*
 * Shows a piece with its live values and lets the player equip, unequip, sell or smelt it, or take
 * it to the blacksmith. SetData picks which record to show and notes in wasOwned whether it is the
 * player's own, which decides if the buttons appear. Each action changes the inventory, saves it,
 * posts events so that other screens redraw, and hides the popup that holds this view. Sell and
 * Smelt share Pay for their last steps.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Details;

/// <summary>The details of a piece that somebody owns, and what the player can do with their own.</summary>
public sealed class UIItemDetails : UIBaseItemDetails
{
    private const float ArrowDelay = 0.2f;

    private Node goButtons = null!;
    private Button buttonEquipment = null!;
    private Button buttonUnequipment = null!;
    /// <summary>
    /// Set when the piece is shown and not updated afterwards, so that IsGone can tell a piece that
    /// was used up from one that never was the player's.
    /// </summary>
    private bool wasOwned;

    /// <summary>The piece has been used up since it was shown.</summary>
    public bool IsGone => wasOwned && GearActions.Owned(UserData) == null;

    protected override bool IsLocal => false;

    private static MenuManager Menus => MenuManager.Instance;
    private static AccessoryRoamingData Inventory => BaseRoamingData.Instance.AccessoryRoamingData;

    public override void SetData(BaseItem item, PanelType panelType, AccessoryItem? userData, IReadOnlyList<AccessoryItem>? equipeds)
    {
        var owned = GearActions.Owned(item);
        // An explicit userData wins, then the player's own record, then the item itself. When
        // userData is some other piece, it differs from owned and the buttons stay hidden.
        var piece = userData ?? owned ?? item as AccessoryItem;
        wasOwned = owned != null && piece == owned;
        base.SetData(item, panelType, piece, equipeds);
        // This depends on wasOwned, so it comes after the assignment above.
        SetActiveAllButton(true);
    }

    public void SetActiveAllButton(bool isActive) => goButtons.SetActive(isActive && wasOwned);

    public void Sell()
    {
        // RemoveAccessory returns null when it removed nothing, and then nothing is paid.
        if (Inventory.RemoveAccessory(UserData) is { } piece)
            Pay(new BaseItem(piece.GetCoinSell(), ItemType.Coin), AnalyticsConstants.send_item);
    }

    /// <summary>
    /// The reward follows the grade passed in, not one read from the piece. As in Sell, a piece
    /// that couldn't be removed pays nothing.
    /// </summary>
    public void Smelt(GradeType grade)
    {
        if (Inventory.RemoveAccessory(UserData) is not { } piece)
            return;
        piece.Report(AnalyticsActionType.Remove, AnalyticsConstants.smelting_equipment);
        Pay(BaseData.Instance.SmeltingData.GetSmeltReward(grade), AnalyticsConstants.smelting_equipment);
    }

    /// <summary>
    /// The equip button has no sound of its own because Equip plays one for success and another for
    /// refusal.
    /// </summary>
    protected override Node Footer() => Row(
        SmithyLinks.Buttons(IconSize.Medium, screen => Menus.ShowPanel(screen, UserData)).Grow(),
        PrimaryButton(out buttonEquipment, "gear/equip").MinWidth(128).Sound(SoundType.None).OnClick(Equip),
        Button(out buttonUnequipment, "gear/unequip").MinWidth(128).Sound(SoundType.Unequip).OnClick(Unequip)).As(out goButtons);

    protected override void Draw(AccessoryItem piece)
    {
        buttonEquipment.Node.SetActive(!piece.HasEquiped);
        buttonUnequipment.Node.SetActive(piece.HasEquiped);
        textMainStat.Text = piece.MainStats.GetValue();
        if (piece.HasEquiped)
            return;
        // An empty slot gives null, which shows the up arrow and makes the later greater-than test
        // false. With 100 worn, a piece of 120 shows up, 80 shows down, and 100 shows neither.
        var worn = GearActions.Worn(piece.EquipmentType)?.MainStats.ValuePromote();
        var fits = DataUtility.CanEquip(piece.LocalData.WeaponType, GameData.Instance.GearUnitType);
        imageUp.SetActive(fits && (worn == null || worn < piece.MainStats.ValuePromote()));
        imageDown.SetActive(fits && worn > piece.MainStats.ValuePromote());
    }

    protected override void OnCreated() => this.Listen(EventID.RefreshPopupItemDetail, Refresh);

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// The manager may already be gone when the view is disabled, hence InstanceOrNull. The gear
    /// panel is checked after the delay, so what counts is what is showing by then.
    /// </summary>
    protected override void OnDisabled() => MenuManager.InstanceOrNull?.Delay(() =>
    {
        if (Menus.IsShowing(PanelType.PanelGear))
            EventID.RefreshEquipmentArrowUp.Post();
    }, ArrowDelay);

    private void Equip()
    {
        var piece = UserData!;
        if (!GearActions.FitsGearHero(piece))
        {
            GameSound.Play(SoundType.Error);
            GearActions.Toast("gear/inadequate_equipment");
            return;
        }
        GameSound.Play(SoundType.Equipment);
        // PutOn leaves saving to its caller. RefreshWearer has to come after it, since it posts
        // only for a piece that is worn and sends that piece's wearer.
        GearActions.PutOn(piece);
        Inventory.SaveData();
        GearActions.RefreshWearer(piece);
        Refresh();
        // The left popup is closed from the callback, once this one has been hidden.
        Menus.HidePanel(PanelType, callBack: () => Menus.GetPanelActive(PanelType.PopupItemDetailsLeft, left => left.Close()));
        this.PostEvent(EventID.EquipmentHero, piece);
        this.PostEvent(EventID.RefreshPanelGear);
        this.PostEvent(EventID.HeroEquipWeaponSet);
    }

    private void Unequip()
    {
        // The wearer is read before HeroEquipment is cleared below, because the event still has to
        // name the hero who lost the piece.
        var (piece, wearer) = (UserData!, UserData!.HeroEquipment);
        NotificationManager.Instance.SetDataStat(piece, null);
        piece.HeroEquipment = UnitType.None;
        Inventory.SaveData();
        this.PostEvent(EventID.ChangeEquipmentHero, wearer);

        // A piece that stands beside this one was compared with it.
        this.PostEvent(EventID.RefreshPopupItemDetail);
        Menus.HidePanel(PanelType);
        this.PostEvent(EventID.RefreshPanelGear);
        this.PostEvent(EventID.HeroEquipWeaponSet);
    }

    /// <summary>
    /// Callers remove the piece first, so the save here records its loss before the proceeds are
    /// added. The reward popup waits for this panel to hide.
    /// </summary>
    private void Pay(BaseItem proceeds, string source)
    {
        Inventory.SaveData();
        DataUtility.AddData(proceeds, source);
        this.PostEvent(EventID.RefreshPanelGear);
        Menus.HidePanel(PanelType, callBack: () => Menus.ShowPopupGetReward(proceeds));
    }
}

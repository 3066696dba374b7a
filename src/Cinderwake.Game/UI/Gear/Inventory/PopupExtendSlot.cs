using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>Sells more room in the bag, in steps.</summary>
[Panel(PanelType.PopupExtendSlot)]
public sealed class PopupExtendSlot : IBasePanel
{
    private const int FirstOffer = 10;

    private Label textSlot = null!;
    private Label textCapacity = null!;
    private Label textDecription = null!;
    private Label textHeld = null!;
    private CostButton buttonYes = null!;

    /// <summary>The slots on offer: at least a step, at most what the bag can still take.</summary>
    public int Slot
    {
        get;
        set
        {
            field = Math.Min(Math.Max(value, Step), LocalData.LimitSlot - UserData.LimitItemGear);
            Refresh();
        }
    }

    private static GearScriptableObject LocalData => BaseData.Instance.GearData;
    private static GearRoamingData UserData => Player.GearRoamingData;
    private static int Step => LocalData.NumberSlotExtend;

    // A last part-step is free.
    private BaseItem Price => LocalData.ItemSpentExtendSlot.WithQuantity(Slot / Step * LocalData.ItemSpentExtendSlot.Quantity);

    public override Node View() => Popup("gear/extend_slot",
        Row(Space.S, Icon(Glyph.Bag, IconSize.Medium), Label(out textCapacity, Styles.Title)).Centered(),
        // What the bag holds now, so that a player sent here by a full bag sees how far the slots on offer go.
        Label(out textHeld, Styles.Note).Centered(),
        Row(
            IconButton(out _, Glyph.Minus).OnClick(() => Slot -= Step),
            Well(Label(out textSlot, Styles.Title).Centered()).Pad(Space.S).Width(150),
            IconButton(out _, Glyph.Plus).OnClick(() => Slot += Step)).Centered(),
        Label(out textDecription).Centered(),
        Actions(Button(out Button _, "common/no").OnClick(() => Close()), PriceButton(out buttonYes, "gear/extend", true).OnClick(Buy)));

    public void Refresh()
    {
        var price = Price;
        textSlot.Text = $"{Slot}";
        textCapacity.Text = $"{UserData.LimitItemGear} » {DataUtility.ChangeColorGreen($"{UserData.LimitItemGear + Slot}")}";
        textDecription.Text = GameLocalize.GetTextFormat("gear/extend_slot_decription", Slot, price.Quantity);
        textHeld.Text = HeldText(UserData.GetItemCount(), UserData.LimitItemGear + Slot);
        buttonYes.SetPrice(price.WithQuantity(1).Icon, $"{price.Quantity}", DataUtility.CanSpentData(price));
    }

    /// <summary>The pieces in the bag, in red while they would fill even the bag on offer.</summary>
    public static string HeldText(int pieces, int slotsAfter)
    {
        var count = $"{pieces}";
        return GameLocalize.GetTextFormat("gear/extend_slot_held", pieces >= slotsAfter ? DataUtility.ChangeColorRed(count) : count);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Slot = FirstOffer;
    }

    private void Buy()
    {
        if (!DataUtility.CanSpentDataShowPopup(Price))
            return;
        DataUtility.AddSpentData(Price, AnalyticsConstants.extend_slot_item_gear);
        UserData.ExtendSlot(Slot);
        UserData.SaveData();
        GameSound.Play(SoundType.Buy);
        this.PostEvent(EventID.RefreshPanelGear);
        Close();
    }
}

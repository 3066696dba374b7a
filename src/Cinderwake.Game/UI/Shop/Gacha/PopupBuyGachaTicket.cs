/*
 * Lets the player pick a number of tickets and pay for them with gems. SetData must run first,
 * since it sets the ticket kind and the largest affordable number. The buttons and the text field
 * then go through SetQuantity, which clamps the number and redraws, and Buy uses the quantity left
 * there.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>Sells tickets of one kind for gems.</summary>
[Panel(PanelType.PopupBuyGachaTicket)]
public sealed class PopupBuyGachaTicket : IBasePanel
{
    private Label textDesc = null!;
    private UIBaseItem baseItem = null!;
    private Label textOwned = null!;
    private TextInput inputFieldQuantity = null!;
    private CostButton buttonBuy = null!;
    private int quantity = 1;
    private int quantityMax;
    private TicketType ticketType;

    /// <summary>
    /// Built anew from the current quantity at each read, so the text, the icon and the purchase
    /// agree on the number.
    /// </summary>
    public BaseItem ItemReward => ticketType.Item(quantity);

    private int Price => BaseData.Instance.GachaData.GetPrice(ticketType);

    public override Node View() => Popup("gacha/buy_tickets",
        Label(out textDesc).Centered(),
        Well(Make(out baseItem), Label(out textOwned, Styles.Note).Centered()),
        Row(Space.S,
            IconButton(out _, Glyph.Minus).OnClick(() => SetQuantity(quantity - 1)),
            TextField(out inputFieldQuantity).MinWidth(120),
            IconButton(out _, Glyph.Plus).Named("OneMore").OnClick(() => SetQuantity(quantity + 1)),
            Button(out Button _, "gacha/max").Compact().OnClick(() => SetQuantity(quantityMax))).Centered(),
        Actions(
            Button(out Button _, "gacha/cancel").OnClick(() => Close()),
            PriceButton(out buttonBuy, "shop/buy", primary: true).OnClick(Buy)));

    public override void SetData(object? data)
    {
        ticketType = (TicketType)data!;
        // Whole division rounds down: 250 gems at a price of 100 allow 2 tickets. The test on
        // Price prevents a division by zero.
        quantityMax = Price > 0 ? Player.CurrencyRoammingData.Gem / Price : 0;
        SetQuantity(1);
    }

    public void Refresh()
    {
        textDesc.Text = GameLocalize.GetTextFormat("gacha/buy_gacha_ticket_decs", ItemReward.Name);
        baseItem.SetData(ItemReward);
        textOwned.Text = DataUtility.Owened(ItemReward);
        inputFieldQuantity.Text = $"{quantity}";
        buttonBuy.SetPrice(new BaseItem(1, ItemType.Gem).Icon, $"{quantity * Price}");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed here and not in SetData, where each new call would add the handler once more.
        inputFieldQuantity.Changed += HandleTyped;
    }

    private void SetQuantity(int wanted)
    {
        // The inner Max keeps the upper bound at 1 or more, because Math.Clamp throws when the
        // minimum exceeds the maximum. A player who can afford none still sees 1, and Buy does the
        // refusing.
        quantity = Math.Clamp(wanted, 1, Math.Max(1, quantityMax));
        Refresh();
    }

    private void HandleTyped(string text)
    {
        // An emptied field passes this test too, since All is true when there is nothing to check.
        // It is then parsed as "0" and clamped up to 1, while "007" gives 7.
        if (text.All(char.IsAsciiDigit))
        {
            // Digits that do not parse are a number beyond any purse.
            SetQuantity(int.TryParse("0" + text, out var typed) ? typed : int.MaxValue);

            // The 1 that fills an emptied field gives way to the next digit.
            if (text == "")
                inputFieldQuantity.SelectAll();
            return;
        }
        NotificationManager.InstanceOrNull?.NumberOnly();
        // Writes the last valid quantity back over the rejected text.
        Refresh();
    }

    private void Buy()
    {
        BaseItem cost = new(quantity * Price, ItemType.Gem);
        // The purchase stops here before anything is charged or given, and the popup stays open
        // with its quantity.
        if (!DataUtility.CanSpentDataShowPopup(cost))
            return;
        DataUtility.AddSpentData(cost, ticketType.Source);
        DataUtility.AddData(ItemReward, ticketType.Source, showPopup: true);
        this.PostEvent(EventID.RefreshBadge);
        Close();
    }
}

namespace Cinderwake.Game.UI.Shop.Gacha;

// The prizes are granted before the fire rises: everything after that is presentation.
public sealed partial class PanelGacha : IOpensOver
{
    private const int CardsOfTen = ConfigConstants.TicketOpen10 + 1;
    private const float OneSeconds = 0.8f;
    private const float TenSeconds = 2.5f;
    private const float DealStagger = 0.04f;
    private const float TurnStagger = 0.09f;

    private int numberOpenX10;

    /// <summary>False, after opening the choice, while a skull banner's last milestone has not been chosen.</summary>
    public bool IsCheckedSelectItem()
    {
        if (ticketType != TicketType.Skull || DataUtility.CanClaimItemSelect(Key.SelectionSource, show: false))
            return true;
        gachaProgressionEvent.ChooseGrandPrize();
        return false;
    }

    /// <summary>Checks and spends the tickets for so many cards.</summary>
    public bool Open(int number)
    {
        var quantity = number == CardsOfTen ? ConfigConstants.TicketOpen10 : number;
        if (!DataUtility.CanSpentTicket(ticketType, quantity))
        {
            Menus.ShowPopupBuyGachaTicket(ticketType);
            return false;
        }
        if (ticketType != TicketType.Rune && !DataUtility.CanGetItemInventory(number))
            return false;
        DataUtility.AddSpentData(ticketType.Item(quantity), ticketType.Source);
        OpenEnd(quantity);
        return true;
    }

    public void OpenEnd(int numberSpent)
    {
        Player.GachaRoamingData.AddTicket(ticketType, numberSpent, eventGachaType, gachaType);
        BaseQuestManager.Instance.TriggerQuestTicket(ticketType, numberSpent);
    }

    public BaseItem GetRandomItem() => ticketType == TicketType.Rune
        ? BaseData.Instance.AccessoryData.GetRandomRune()!
        : BaseData.Instance.GachaData.GetRandomItem(ticketType, eventGachaType, gachaType)!;

    private void OpenOne() =>
        Summon([gachaItemX1], HandleClickItemX1, SoundType.GachaCommon, "gacha_summon_one", OneSeconds, HandleSignal1);

    private void OpenTen() => Summon(gachaItemX11, HandleClickItemX10, SoundType.Gacha, "gacha_summon_ten", TenSeconds, HandleSignal11);

    private void Summon(List<UIGachaItem> cards, Action onReveal, SoundType sound, string effect, float seconds, Action show)
    {
        if (!IsCheckedSelectItem() || !Open(cards.Count))
            return;
        var prizes = DataUtility.AddData(cards.ConvertAll(_ => GetRandomItem().WithQuantity(1)), ticketType.Source);
        ShowView(isIdle: false, hasTabs: false, null);
        foreach (var (card, prize) in cards.Zip(prizes))
            card.SetData(prize, ticketType, onReveal);
        GameSound.Play(sound);
        summoner.PlayCast(effect, seconds, prizes.Max(prize => prize.GetGradeType()));
        this.Delay(() =>
        {
            show();
            Deal(cards);
        }, seconds);
    }

    private void Deal(List<UIGachaItem> cards)
    {
        this.StartEffect(0.4f, progress => flash.Alpha = 0.7f * (1 - progress));
        Canvas.UpdateLayout();
        var fire = summoner.Node.Require<Widget>().Bounds.Center;
        for (var i = 0; i < cards.Count; i++)
            cards[i].Deal(fire, i * DealStagger);
    }

    private void HandleSignal1() => ShowView(isIdle: false, hasTabs: false, gachaItemX1.Node);

    private void HandleSignal11()
    {
        numberOpenX10 = 0;
        ShowView(isIdle: false, hasTabs: true, goItemX11, buttonOpenAll);
    }

    private void HandleClickItemX1() => ShowView(isIdle: false, hasTabs: true, gachaItemX1.Node, buttonOK, buttonX1);

    private void HandleClickItemX10()
    {
        if (++numberOpenX10 >= CardsOfTen)
            ShowView(isIdle: false, hasTabs: true, goItemX11, buttonOK, buttonX10);
    }

    /// <summary>
    /// While a summoning is on the table, Escape and the way back finish it a step at a time, as its buttons would: it turns the cards face up,
    /// then goes back to the summoner. It never leaves with prizes unseen; during the cast it waits for the cards.
    /// </summary>
    public bool CloseOver()
    {
        if (hud.ActiveSelf)
            return false;
        if (buttonOpenAll.Node.ActiveSelf)
            OpenAllCards();
        else if (buttonOK.Node.ActiveSelf)
            HandleOnClickOK();
        else if (gachaItemX1.Node.ActiveSelf && !gachaItemX1.IsRevealed)
            gachaItemX1.OnClick();
        return true;
    }

    /// <summary>The way back does what Escape does: a summoning on the table is finished first.</summary>
    protected override void HandleOnButtonClose()
    {
        if (!CloseOver())
            base.HandleOnButtonClose();
    }

    // The best card is turned last.
    private void OpenAllCards()
    {
        foreach (var (turn, card) in gachaItemX11.Where(card => !card.IsRevealed).OrderBy(card => card.Item.GetGradeType()).Index())
            card.OnClick(turn * TurnStagger);
    }
}

using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Wheel;

/// <summary>
/// A wheel that gives each of its prizes once. A roll is paid for and its prize granted as it starts, in one commit, so that the
/// flashing that follows is only a show: leaving the page or losing the game mid-roll neither loses the prize nor pays it twice.
/// </summary>
public abstract class UIPrizeWheel : Component, IView
{
    public const int CountShowFX = 10;
    private const float LastWait = 0.7f;

    protected List<UIHalloweenGachaItem> gachas = null!;
    protected Button buttonGet = null!;
    protected CostButton buttonRoll = null!;
    protected Label textRoll = null!;
    private Image coinRoll = null!;
    protected Node lockButtonRoll = null!;
    private int idFXShow = -1;
    private int indexItemOld = -1;
    private List<BaseItem>? granted;
    private Routine? rolling;

    /// <summary>The prize of the roll under way, or null.</summary>
    public ExchangeRewardData? ItemRandom { get; private set; }

    public IReadOnlyList<UIHalloweenGachaItem> Slots => gachas;
    public int LitPosition => idFXShow;

    protected abstract PrizeWheelTable Table { get; }
    protected abstract List<int> Won { get; }
    protected abstract ItemType Coin { get; }
    protected abstract string Source { get; }

    /// <summary>The page of the event's screen where its coins are earned.</summary>
    protected abstract void GoGetCoins();

    /// <summary>Writes the win into the event's record.</summary>
    protected abstract void Record(int prizeId);

    /// <summary>What every roll brings besides its prize.</summary>
    protected virtual IEnumerable<BaseItem> Bonus => [];

    private int Cost => (int)Table.QuantityRollGacha;

    public Node View() => Column(Space.M,
        Tiers(Make(out gachas, Table.Gacha.Count)),
        Row(Space.L,
            Button(out buttonGet, "event/get_more", Glyph.Plus).Named("GetMore").OnClick(GoGetCoins),
            PriceButton(out buttonRoll, null, primary: true).Named("Roll").MinWidth(260).OnClick(Roll)
                // The verb, the cost and its coin run as one line, whatever length the verb has in the language.
                .Holding(Row(Space.XS, Label(out textRoll, Styles.Caption).Tint(Palette.OnEmber), Icon(out coinRoll, IconSize.Small))
                        .Pin(Anchor.Center).PassThrough(),
                    ShopViews.SoldOut(out lockButtonRoll, Label("event/wheel_empty", Styles.Tag).Tint(Palette.Muted))))
            // The buttons are hidden while the wheel turns; their row keeps its height, so that the prizes stay where they are.
            .Centered().MinHeight(ButtonHeight)).Centered();

    // Each tier of prizes has a row of its own, in the colour of its tier, so that the rows that join the draw late are seen whole.
    private Node Tiers(Node[] slots) => Column(Space.S,
        [.. slots.Index().GroupBy(slot => UIHalloweenGachaItem.Tier(Table.Gacha[slot.Index].Id))
            .Select(tier => Row(Space.S, [.. tier.Select(slot => slot.Item)]).Centered())]).Centered();

    protected override void OnEnabled()
    {
        ItemRandom = null;
        Refresh();
    }

    /// <summary>A roll that the page leaves mid-way ends at once, with its popup.</summary>
    protected override void OnDisabled()
    {
        if (ItemRandom != null)
            RollEnd();
    }

    public void Refresh()
    {
        Log.Info("[Gacha] index can gacha: " + Table.GetLogIndexGachaRate());
        textRoll.Text = $"{GameLocalize.GetText("common/roll")} - {Cost}";
        buttonRoll.SetPrice(null, "");
        coinRoll.Sprite = new BaseItem(Cost, Coin).Icon;
        foreach (var (index, slot) in gachas.Index())
        {
            var entry = Table.Gacha[index];
            slot.SetData(entry, Won.Contains(entry.Id));
        }
        lockButtonRoll.SetActive(Won.Count >= Table.Gacha.Count);
    }

    public void Roll()
    {
        if (ItemRandom != null || Won.Count >= Table.Gacha.Count)
            return;
        var cost = new BaseItem(Cost, Coin);
        if (!DataUtility.CanSpentDataShowPopup(cost))
            return;

        ItemRandom = Table.GetGachaRandom();
        var position = Table.ConvertGachaIdToIndex(ItemRandom.Id);
        granted = Pay(ItemRandom, gachas[position].Shown, cost);
        rolling = StartRoutine(IERoll(ItemRandom));
    }

    private IEnumerator IERoll(ExchangeRewardData prize)
    {
        indexItemOld = -1;
        buttonGet.Node.SetActive(false);
        buttonRoll.Node.SetActive(false);

        // The prize is already marked won, so the flashes pass over it as over the rest still to win.
        if (Won.Count < Table.Gacha.Count)
        {
            for (var i = 0; i < CountShowFX; i++)
            {
                ShowFX(GetRandomFX(prize.Id));
                yield return Wait.Seconds(0.1f + 0.05f * i);
            }
        }

        var position = Table.ConvertGachaIdToIndex(prize.Id);
        if (position != indexItemOld)
            ShowFX(position);
        yield return Wait.Seconds(LastWait);
        if (ItemRandom == prize)
            RollEnd();
    }

    /// <summary>A position still to win, or the prize's own, never the one lit last.</summary>
    public int GetRandomFX(int prizeId)
    {
        List<int> open = [.. Table.Gacha.Index()
            .Where(pair => (!Won.Contains(pair.Item.Id) || pair.Item.Id == prizeId) && pair.Index != indexItemOld)
            .Select(pair => pair.Index)];
        if (open.Count == 0)
            return indexItemOld;
        indexItemOld = open[Rng.Range(0, open.Count)];
        return indexItemOld;
    }

    public void ShowFX(int position)
    {
        if (idFXShow >= 0 && idFXShow < gachas.Count)
            gachas[idFXShow].SetFX(false);
        if (position < 0 || position >= gachas.Count)
            return;
        gachas[position].SetFX(true);
        GameSound.Play(SoundType.Fuse);
        idFXShow = position;
    }

    /// <summary>Records the win, spends the coins and grants the prize, the choice shown for a selectable one, in one commit.</summary>
    private List<BaseItem> Pay(ExchangeRewardData prize, BaseItem? shownChoice, BaseItem cost)
    {
        Record(prize.Id);
        DataUtility.AddSpentData([cost], Source);
        var reward = prize.ItemReward.ItemType.IsItemSelect()
            ? DataUtility.ConvertItemSelect(prize.ItemReward, UIHalloweenGachaItem.SelectSource, prize.Id) ?? shownChoice
            : prize.ItemReward;
        if (reward == null)
            Log.Error($"[Gacha] prize {prize.Id} has no choice");
        return DataUtility.AddData([.. reward == null ? [] : new[] { reward }, .. Bonus], Source);
    }

    private void RollEnd()
    {
        rolling?.Stop();
        rolling = null;
        ItemRandom = null;
        buttonGet.Node.SetActive(true);
        buttonRoll.Node.SetActive(true);
        if (granted is { Count: > 0 } items)
            MenuManager.Instance.ShowPopupGetReward(items);
        granted = null;
        if (Node.IsActive)
            Refresh();
        EventID.RefreshBadge.Post();
    }
}

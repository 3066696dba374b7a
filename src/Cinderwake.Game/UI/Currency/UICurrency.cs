/*
 * Builds a row of counters for the given item kinds and keeps them current. View creates the
 * counters and fills the lists that the other methods walk; events and a tick each second then
 * redraw them. The stamina itself is kept by the static StaminaClock, so several enabled strips
 * share one due time: the first tick to grant a point moves that time ahead, and the others only
 * count down to it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Currency;

/// <summary>The strip of counters on a screen. Stamina comes back while any of these is enabled.</summary>
public sealed class UICurrency(params ItemType[] kinds) : Component, IView
{
    private readonly List<UICurrencyItem> items = [];
    private readonly List<UITimeRemain> dailyRefills = [];
    private Node? goTime;
    private Label? textTime;
    private Image? imageTime;

    public UICurrency() : this(ItemType.Stamina, ItemType.Coin, ItemType.Gem) { }

    /// <summary>Whether the stamina counter's plus opens the shop.</summary>
    public bool CanClickStamina { get; init; } = true;

    /// <summary>
    /// Counters adds to items and dailyRefills while it is enumerated, so the sequence is spread
    /// out exactly once; a second pass would register every counter twice.
    /// </summary>
    public Node View() => Row(Space.S, [.. kinds.SelectMany(Counters)]).AlignChildren(Align.Center);

    public void Refresh()
    {
        // Comes before the redraw, so that the numbers already include the points granted here.
        StaminaClock.CatchUp();
        RefreshStamina();
        // The keys are topped up as the day ends: the countdown says so, where a bare time beside the keys would say nothing.
        dailyRefills.ForEach(refill => refill.SetTimeRemain(GameSetup.Clock.TimeRemainOfDaySeconds, GameLocalize.GetText("common/refill_in"),
            TimeRemainFormatType.HHMMSS));
    }

    public void RefreshStamina() => items.ForEach(item => item.Refresh());

    /// <summary>Picks which ticket a bar made with <see cref="ItemType.Ticket"/> counts.</summary>
    public void ShowTicket(TicketType ticketType)
    {
        foreach (var counter in items.Where(counter => counter.Item.ItemType == ItemType.Ticket))
            counter.Node.SetActive(counter.Item.Id == (int)ticketType);
    }

    protected override void OnCreated()
    {
        this.Listen(EventID.StaminaChange, RefreshStamina);
        // The stamina maximum depends on the account level, so a new level changes the text even
        // when the stamina stays the same.
        this.Listen(EventID.LevelChange, RefreshStamina);
        this.Listen(EventID.ChangeCurrency, Refresh);
    }

    protected override void OnEnabled()
    {
        Refresh();
        // If the point was due 200 seconds ago and there is room, Refresh grants 200 / 90 = 2
        // points, and this tick grants the third and leaves 70 seconds to wait.
        Tick();
        InvokeRepeating(Tick, 1, 1);
    }

    protected override void OnDisabled() => CancelInvoke();

    private void Tick()
    {
        var seconds = StaminaClock.Tick();
        // The timer's parts are null on a strip without stamina, but the clock above has ticked
        // all the same.
        goTime?.SetActive(seconds > 0);
        textTime?.Text = seconds > 0 ? GameSetup.Clock.FormatSecondsToMMSS(seconds) : "";
        imageTime?.FillAmount = seconds / (float)StaminaClock.IntervalSeconds;
    }

    private IEnumerable<Node> Counters(ItemType kind) => kind switch
    {
        ItemType.Ticket => Enum.GetValues<TicketType>().Where(ticket => ticket >= 0)
            .Select(ticket => Counter(kind, (int)ticket).SetActive(ticket == TicketType.Normal)),
        ItemType.Stamina => [StaminaTimer(), Counter(kind)],
        ItemType.TowerKey or ItemType.BossRaidKey => [DailyRefill(), Counter(kind)],
        _ => [Counter(kind)],
    };

    private Node Counter(ItemType kind, int id = 0)
    {
        // Only a stamina counter can lose its plus's action; the plus itself is still drawn.
        items.Add(new UICurrencyItem(kind, id) { CanBuy = kind != ItemType.Stamina || CanClickStamina });
        return Make(items[^1]);
    }

    private Node StaminaTimer() => goTime = Row(Space.XS,
        Stack(
            Icon("ui/disc", 18).Tint(Palette.Ink),
            Of(imageTime = new Image { Sprite = Art.Get("ui/disc"), Color = Palette.Sky, FillMethod = FillMethod.Clockwise }).Size(14)),
        Label(out textTime, Styles.Tag).MinWidth(34)).AlignChildren(Align.Center).Hidden();

    private Node DailyRefill()
    {
        dailyRefills.Add(Create<UITimeRemain>());
        return dailyRefills[^1].Node;
    }
}

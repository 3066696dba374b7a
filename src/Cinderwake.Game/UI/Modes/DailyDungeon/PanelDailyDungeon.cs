/*
 * Lists the day's dungeons as cards and leads to their difficulty choice. Enabling the panel
 * renews the dungeon records, then Refresh gives each card its type and the click handler. A
 * pressed card reports its type to HandleOnClick, which opens the difficulty popup and refreshes
 * the cards when that closes. The plus button works within its card: it offers a key and redraws
 * that card alone.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.DailyDungeon;

/// <summary>The dungeons of the day, each with the keys left for it and what its hardest level pays.</summary>
[Panel(PanelType.PanelDailyDungeon)]
public sealed class PanelDailyDungeon : IBasePanel
{
    private const string FirstShowKey = "first_show_daily_dungeon";

    /// <summary>
    /// Paired with the cards by position. It must hold at least as many types as View makes cards,
    /// 3 now, or Refresh runs past its end.
    /// </summary>
    private readonly List<DailyDungeonType> dailyDungeonTypeOpens = [DailyDungeonType.Gold, DailyDungeonType.EnhancementStone, DailyDungeonType.ExpHero];
    private List<UIDailyDungeonItem> dailyDungeonItems = null!;
    private UITimeRemain timeRemain = null!;

    public IReadOnlyList<UIDailyDungeonItem> Cards => dailyDungeonItems;

    public override Node View() => Screen("daily_dungeon/daily_dungeon_mode", Make<UICurrency>(), Column(Space.M,
        Row(Label("daily_dungeon/choose_dungeon", Styles.Heading).Grow(), Plate(Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Across().Gap(Space.S)
            .Pad(Space.M, Space.S)),
        Row(Space.L, Make(out dailyDungeonItems, 3)).Grow()));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Player.AnalyticsRoamingData.CanShowPopup(FirstShowKey))
            Player.AnalyticsRoamingData.AddNumberShowPopup(FirstShowKey);
        // Must come before Refresh, so that the cards read the renewed key counts.
        Player.DailyDungeonRoamingData.RefreshData();
        Refresh();
    }

    /// <summary>
    /// The argument is not used; the types shown come from the fixed list.
    /// </summary>
    public override void SetData(object? data) => Refresh();

    public void Refresh()
    {
        timeRemain.SetTimeRefreshIn();
        foreach (var (index, card) in dailyDungeonItems.Index())
            card.SetData(dailyDungeonTypeOpens[index], HandleOnClick);
    }

    public void HandleOnClick(DailyDungeonType type)
    {
        // The same three types decide isOpen in the card, so opening another dungeon means
        // changing both tests.
        if (type is DailyDungeonType.Gold or DailyDungeonType.EnhancementStone or DailyDungeonType.ExpHero)
            Menus.ShowPanel(PanelType.PopupDailyDungeonDifficulty, type, hideComplete: Refresh);
        else
            NotificationManager.Instance.CommingSoon();
    }
}

/// <summary>A dungeon's card: its name, its keys and the range of its hardest level's rewards.</summary>
public sealed class UIDailyDungeonItem : Component, IView
{
    private Button buttonClick = null!, buttonPlus = null!;
    private Label textTitle = null!, textRemain = null!, textReward = null!;
    private Node goLock = null!, goRemain = null!;
    private Image picture = null!;
    /// <summary>
    /// Null until SetData runs, and a press before that does nothing.
    /// </summary>
    private Action<DailyDungeonType>? onClick;

    public DailyDungeonType DungeonType { get; private set; }

    public Node View() => Clickable(out buttonClick, Card(
            Label(out textTitle, Styles.Title).Centered(),
            Stack(Icon(out picture, 150).Pin(Anchor.Center)).Grow(),
            Row(Space.S, Icon(Glyph.Gift, IconSize.Tiny), Label(out textReward, Styles.Value)).Centered(),
            Row(Space.S, Icon(Glyph.Key, IconSize.Tiny), Label(out textRemain, Styles.Value).Grow(),
                IconButton(out buttonPlus, Glyph.Plus, 40).Named("AddKey")).As(out goRemain))
        .Holding(Cover(out goLock, Icon(Glyph.Lock, IconSize.Large).Pin(Anchor.Center))))
        .Grow().OnClick(() => onClick?.Invoke(DungeonType));

    /// <summary>
    /// Wired once, yet it reads DungeonType at the press, so it follows later SetData calls.
    /// Refresh runs only if the offer was accepted.
    /// </summary>
    protected override void OnCreated() => buttonPlus.Clicked += () => DungeonTexts.OfferKey(DungeonType, Refresh);

    public void SetData(DailyDungeonType type, Action<DailyDungeonType> click)
    {
        (DungeonType, onClick) = (type, click);
        buttonClick.Node.Named($"Dungeon{type}");
        Refresh();
    }

    public void Refresh()
    {
        var record = DungeonTexts.Record(DungeonType);
        // The offer turns a paid entry into a free key, so the button goes once no paid entries
        // remain.
        buttonPlus.Node.SetActive(record.NumberKeyPaid > 0);
        textTitle.Text = GameLocalize.GetDailyDungeonType(DungeonType);
        var isOpen = DungeonType is DailyDungeonType.Gold or DailyDungeonType.EnhancementStone or DailyDungeonType.ExpHero;
        goLock.SetActive(!isOpen);
        textReward.Node.SetActive(isOpen);
        goRemain.SetActive(isOpen);
        textRemain.Text = DungeonTexts.FreeKeys(DungeonType);
        // The hardest level needs at least one reward, since the first gives both the picture and
        // the low figure. The high figure is the sum: quantities 100, 50 and 25 read "100 - 175".
        var hell = BaseData.Instance.DailyDungeonData.GetDungeonData(DungeonType, DailyDungeonLevel.Hell).ItemRewards;
        textReward.Text = $"{DataUtility.GetFormatCurrencyShort(hell[0].Quantity)} - {DataUtility.GetFormatCurrencyShort(hell.Sum(item => item.Quantity))}";
        picture.Sprite = hell[0].Icon;
    }
}

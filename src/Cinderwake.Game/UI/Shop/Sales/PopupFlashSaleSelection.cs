/*
 * Runs the popup for sales in which the player picks among rewards. SetData only notes the sale;
 * drawing waits for ShowComplete, and later clicks in the column draw again through HandleOnClick.
 * Refresh settles Id with SaleColumn, starts the sale's clock if needed, sets the look, and binds
 * the reward lines, which store and show the picks. Buy checks that the sale can still show before
 * passing it to GameIAP.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Sales;

/// <summary>
/// The pick-one flash sales. Each reward of the player's choice shows a pick, which is stored; the purchase checks first that every
/// pick is there, and grants the picks shown.
/// </summary>
[Panel(PanelType.PopupFlashSaleSelection)]
public sealed class PopupFlashSaleSelection : IBasePanel
{
    /// <summary>
    /// Scenes and Company are read with the same index, so they must keep the same length and
    /// order: thornmoor, the fifth, goes with Eleanor.
    /// </summary>
    private static readonly string[] Scenes = ["gallowfen", "emberwood", "ashmarket", "iron_hall@vigil", "thornmoor"];
    private static readonly UnitType[] Company = [UnitType.Cedric, UnitType.Mirianne, UnitType.Leonard, UnitType.Althea, UnitType.Eleanor];

    private Label textTitle = null!, textProfit = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonIAP = null!;
    private Node goLockIAP = null!;
    /// <summary>
    /// Each list gets one entry per look while View runs, so position equals look.
    /// </summary>
    private readonly List<Node> goBG = [], fxFlashSale = [], npcs = [];
    /// <summary>
    /// The hero components of the nodes in npcs, in the same order, needed to load a unit into the
    /// figure.
    /// </summary>
    private readonly List<UIHero> figures = [];
    private List<UIFlashSaleSelectionItem> rewardItems = null!;
    private List<UIButtonFlashSaleItem> buttons = null!;
    private List<int> datas = [];

    public int Id { get; private set; }
    public IReadOnlyList<int> Datas => datas;
    public IReadOnlyList<UIFlashSaleSelectionItem> RewardItems => rewardItems;

    private static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;
    private static List<FlashSaleData> Rows => BaseData.Instance.ShopData.FlashSaleSelection;
    private FlashSaleData Row => Rows[Id];
    private FlashSaleSelectionUserData State => Shop.GetFlashSaleSelection(Id);

    /// <summary>
    /// All five looks are built here and stacked, with rays for even positions and a glow for odd
    /// ones. Four reward lines are made, which is the most that a sale can show.
    /// </summary>
    public override Node View() => Popup("shop/flash_sale", PopupSize.Wide.Tall,
        Row(Space.M,
            Column(Space.None, Scroll(Make(out buttons, Rows.Count)).Gap(Space.XS)).Width(250),
            Stack(
                Stack([.. Scenes.Select(scene => Kept(goBG, Landscape(out _, scene, dim: 0.4f)))]).Fill(),
                Stack([.. Scenes.Select((_, index) =>
                    Kept(fxFlashSale, (index % 2 == 0 ? Rays(Palette.Gold.Fade(0.25f), 600) : Glow(Palette.Ember.Fade(0.4f), 540))
                        .Pin(Anchor.Left, 30, 0).PassThrough()))]).Fill(),
                Row(Space.M,
                    Stack([.. Company.Select(hero => Kept(npcs, Make(out UIHero figure).Fill().Set<UIHero>(figures.Add)))]).Width(230),
                    Column(Space.S,
                        Label(out textTitle, Styles.Title with { Color = Palette.Gold }).Outlined().Centered(),
                        Label("shop/pick_one_hint", Styles.Small).Outlined().Centered(),
                        Well(Make(out rewardItems, 4)).Width(400).Centered(),
                        Spacer(),
                        Row(Space.S, Tag(out textProfit, Palette.Blood), Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)))
                            .AlignChildren(Align.Center).Centered(),
                        PrimaryButton(out buttonIAP).Named("Buy").Width(260).Centered().Holding(ShopViews.SoldOut(out goLockIAP)))
                        .Pad(Space.M).Grow()).Fill()).Clipped().Grow()).Grow());

    protected override void OnCreated() => buttonIAP.Clicked += Buy;

    /// <summary>
    /// Does not draw. A value that is no valid id leaves the previous sale chosen.
    /// </summary>
    public override void SetData(object? data)
    {
        if (data is int id && id >= 0 && id < Rows.Count)
            Id = id;
    }

    public override void ShowComplete() => Refresh();

    public void HandleOnClick(int id)
    {
        Id = id;
        Refresh();
    }

    /// <summary>
    /// Id may change in the first step: a sale that cannot show gives way to the last one that can.
    /// With none left, it stays and the sold-out cover goes on.
    /// </summary>
    public void Refresh()
    {
        (datas, Id) = SaleColumn.Choose(Rows.Count, Shop.GetFlashSaleSelection, Id);
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(Row.ProductID);
        SaleColumn.Fill(buttons, Rows, Shop.GetFlashSaleSelection, Id, HandleOnClick);
        // Zero or less means not started. The start is stored before the time left is computed
        // from the state below.
        if (State.TimeStart <= 0)
        {
            State.TimeStart = GameSetup.Clock.NowInSeconds;
            Shop.SaveData();
        }

        textTitle.Text = Row.Title.ToUpperInvariant();
        timeRemain.SetTimeRemain(State.GetTimeCooldown(), "{0}", TimeRemainFormatType.HHMMSS);
        buttonIAP.Text = Row.TextIAP;
        textProfit.Text = GameLocalize.Profit(Row.Profit);
        goLockIAP.SetActive(!State.CanShow());

        // Looks repeat after the fifth sale: sale 7 gives 7 % 5 = 2, so ashmarket with Leonard.
        var look = Id % Scenes.Length;
        foreach (var (index, node) in goBG.Index())
            node.SetActive(index == look);
        foreach (var (index, node) in fxFlashSale.Index())
            node.SetActive(index == look);
        foreach (var (index, node) in npcs.Index())
            node.SetActive(index == look);
        // Loads the hero only when the figure holds another one, so redrawing the same sale leaves
        // it alone.
        if (figures[look].CurrentUnit != Company[look])
            figures[look].SetData(Company[look]);

        var rewards = Row.ItemRewards;
        // The line's position goes in as both index and column, with row 0 and the product name as
        // source. The third reward is thus bound at index 2, row 0, column 2, apart from the other
        // rewards of the sale.
        foreach (var (index, line) in rewardItems.Index())
        {
            line.Node.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                line.SetData(rewards[index], Row.ProductNameId, index, 0, index);
        }
    }

    private void Buy()
    {
        // The state may have changed since the last drawing. A refused sale is redrawn and the
        // popup stays open; otherwise closing is left to the callback given to GameIAP.
        if (SaleColumn.Refuses(State))
            Refresh();
        else
            GameIAP.Instance.Buy(Row, () => Close());
    }

    /// <summary>
    /// Hands the node back so that it can be listed and placed in the tree in one expression.
    /// </summary>
    private static Node Kept(List<Node> list, Node node)
    {
        list.Add(node);
        return node;
    }
}

/*
 * Runs the flash sale popup. SetData or a click on a column button sets Id, and Refresh does the
 * rest: it lets SaleColumn settle which sale can show, fills the column, starts the sale's clock
 * if needed, and draws texts, art and rewards. Row and State look everything up through Id, so it
 * must be settled before they are read. Buy checks the sale again before handing it to GameIAP.
 */
using Cinderwake.Game.UI.Shop.Offers;

namespace Cinderwake.Game.UI.Shop.Sales;

/// <summary>
/// The flash sales: one shown in full, in its own light and company, and beside it a button for every sale that is on. A sale that
/// can no longer show is drawn as it stands but cannot be bought.
/// </summary>
[Panel(PanelType.PopupFlashSale)]
public sealed partial class PopupFlashSale : IBasePanel
{
    /// <summary>A start time this low was never set.</summary>
    private const long UnsetStart = 9;

    private List<int> datas = [];

    public int Id { get; private set; }
    public IReadOnlyList<int> Datas => datas;

    private static ShopRoamingData Shop => BaseRoamingData.Instance.ShopRoamingData;
    private static List<FlashSaleData> Rows => BaseData.Instance.ShopData.FlashSales;
    /// <summary>
    /// Looked up at each read, so it follows Id at once; Id must lie within Rows.
    /// </summary>
    private FlashSaleData Row => Rows[Id];
    private FlashSaleUserData State => Shop.GetFlashSale(Id);

    protected override void OnCreated() => buttonIAP.Clicked += Buy;

    public override void SetData(object? data)
    {
        // Missing or out-of-range data keeps the Id from before, and the popup is still redrawn.
        if (data is int id && id >= 0 && id < Rows.Count)
            Id = id;
        Refresh();
    }

    // Laid out only now on its first opening, the column is brought to the chosen sale once more.
    public override void ShowComplete() => SaleColumn.Reveal(buttons, Id);

    public void HandleOnClick(int id)
    {
        Id = id;
        Refresh();
    }

    /// <summary>
    /// Choose comes first because all that follows reads Id. If sales 2, 5 and 7 can show and 3 is
    /// asked for, 7 is shown. If none can show, the one asked for stays and is drawn locked.
    /// </summary>
    public void Refresh()
    {
        (datas, Id) = SaleColumn.Choose(Rows.Count, Shop.GetFlashSale, Id);
        Player.AnalyticsRoamingData.AddNumberShowPopupNotSave(Row.ProductID);
        SaleColumn.Fill(buttons, Rows, Shop.GetFlashSale, Id, HandleOnClick);

        // The sale's time starts when it is first shown. It is saved at once, and set before the
        // cooldown below is read.
        if (State.TimeStart <= UnsetStart)
        {
            State.TimeStart = Clock.NowInSeconds;
            Shop.SaveData();
        }
        textTitle.Text = Row.Title.ToUpperInvariant();
        textInfoTitle.Text = Info("shop/flash_sale_title_{0}");
        textInfoDecription.Text = Info("shop/flash_sale_decripton_{0}");
        timeRemain.SetTimeRemain(State.GetTimeCooldown(), "{0}", TimeRemainFormatType.HHMMSS);
        buttonIAP.Text = Row.TextIAP;
        textProfit.Text = GameLocalize.Profit(Row.Profit);
        goLockIAP.SetActive(!State.CanShow());
        DrawArt();
        DrawRewards();
    }

    private static TimeManager Clock => GameSetup.Clock;

    private string Info(string format)
    {
        // Ids count from 0 and text keys from 1, so sale 0 reads shop/flash_sale_title_1. A key
        // without text gives an empty line.
        var key = string.Format(CultureInfo.InvariantCulture, format, Id + 1);
        return TextStore.Instance.Has(key) ? GameLocalize.GetText(key, forceUpper: true) : "";
    }

    /// <summary>The background of each sale, by the table of the sales' looks.</summary>
    public static int BackgroundOf(int id) => id switch
    {
        0 or 3 or 5 or 6 => 3,
        1 or 2 => 2,
        4 => 0,
        7 => 1,
        _ => 2,
    };

    private void DrawArt()
    {
        goNPC14.SetActive(Id is 0 or 3 or 5 or 6);
        goNPC23.SetActive(Id is 1 or 2 or 8 or 9 or 10);
        goNPC5.SetActive(Id == 4);
        goNPC8.SetActive(Id == 7);
        // The groups are switched before this loop, as it skips inactive figures. A hero already
        // loaded is not loaded again.
        foreach (var figure in npcs)
            if (figure.Node.IsActive && Enum.TryParse<UnitType>(figure.Node.Name, out var hero) && figure.CurrentUnit != hero)
                figure.SetData(hero);

        // One index picks both scene and light: sale 7 gives 1, gallowfen with the ember glow.
        var background = BackgroundOf(Id);
        foreach (var (index, scene) in goBG.Index())
            scene.SetActive(index == background);
        foreach (var (index, fx) in fxFlashSale.Index())
            fx.SetActive(index == background);
    }

    private void DrawRewards()
    {
        var rewards = Row.ItemRewards;
        Node[] layouts = [goFlashSale1, goFlashSale2, goFlashSale3, goFlashSale4, goFlashSale5, goFlashSaleGacha, goFlashSale8];
        // This choice must agree with the lists filled below, or rewards would be written into a
        // hidden layout.
        var shown = Id switch
        {
            0 => goFlashSale1,
            1 => goFlashSale2,
            2 => goFlashSale3,
            3 => goFlashSale4,
            4 => goFlashSale5,
            7 => goFlashSale8,
            _ => goFlashSaleGacha,
        };
        foreach (var layout in layouts)
            layout.SetActive(layout == shown);

        if (Id == 7)
        {
            // Sale 7 puts its first reward in the large cell and the rest in the lines, so four
            // rewards fill one cell and three lines. An empty list hides them all.
            itemsFlashSale8.Node.SetActive(rewards.Count > 0);
            if (rewards.Count > 0)
                itemsFlashSale8.SetData(rewards[0]);
            Fill(rewardItems8, [.. rewards.Skip(1)], (line, reward) => line.SetData(reward));
        }
        else if (Id is 1 or 2)
        {
            Fill(Id == 1 ? itemsFlashSale2 : itemsFlashSale3, rewards, (cell, reward) => cell.SetData(reward));
        }
        else
        {
            var lines = Id switch { 0 => rewardItems1, 3 => rewardItems4, 4 => rewardItems5, _ => rewardItemsGacha };
            Fill(lines, rewards, (line, reward) => line.SetData(reward));
        }
    }

    /// <summary>Writes as many as both have, and hides the spare views.</summary>
    internal static void Fill<T>(IReadOnlyList<T> views, IReadOnlyList<BaseItem> rewards, Action<T, BaseItem> bind) where T : Component
    {
        foreach (var (index, view) in views.Index())
        {
            view.Node.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                bind(view, rewards[index]);
        }
    }

    private void Buy()
    {
        // Asked again at the click, since the sale may have run out while the popup was open.
        // Refuses gives the notice, and Refresh then moves to a sale that can still show.
        if (SaleColumn.Refuses(State))
            Refresh();
        else
            GameIAP.Instance.Buy(Row, () => Close());
    }
}

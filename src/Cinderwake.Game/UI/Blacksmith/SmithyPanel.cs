using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The frame of the blacksmith's screens: a workbench on the left, and the bag to choose from on the right.</summary>
public abstract class SmithyPanel : IBasePanel
{
    public const string Scenery = "ui/smithy";

    protected UIInventory inventory = null!;
    private UISortItem sortItem = null!;
    private UISlotInventory slotInventory = null!;
    private Label textPrompt = null!;

    /// <summary>Every piece that the player owns, whatever the filter hides.</summary>
    protected static List<AccessoryItem> AllGear => Player.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.All);

    /// <summary>The key of the line over the grid, which says what to choose next.</summary>
    protected virtual string Prompt => "blacksmith/choose_gear";

    /// <summary>Whether the grid lists gear; the bag's count of used and total slots is shown only beside gear.</summary>
    protected virtual bool ListsGear => true;

    public void Refresh()
    {
        textPrompt.Text = GameLocalize.GetText(Prompt);
        slotInventory.Refresh();
        slotInventory.Node.SetActive(ListsGear);
        RefreshWorkbench();
    }

    /// <summary>Draws the workbench and fills the grid anew.</summary>
    public void Reload(bool goToTop = false)
    {
        Refresh();
        FillGrid(goToTop);
    }

    protected abstract void RefreshWorkbench();

    protected abstract void FillGrid(bool goToTop);

    /// <summary>The filter has been closed.</summary>
    protected virtual void HandleOnSort() => Reload();

    protected override Node ScreenBackdrop() => Backdrop(Scenery).Holding(Solid(Palette.Ink.WithAlpha(0.6f)).Fill());

    protected Node Smithy(string title, ItemType[] currencies, params Node?[] workbench) =>
        Screen(title, Make(new UICurrency(currencies)),
            Row(Space.L,
                Column(Space.S, workbench).Grow(),
                Card(
                    Row(Label(out textPrompt, Styles.Heading).OneLine().Grow(), Make(out slotInventory), Make(out sortItem)),
                    Make(out inventory)).Width(PanelGear.BagWidth).Pad(new Insets(Space.L, Space.M, Space.L - Space.XS, Space.L))));

    protected override void OnCreated()
    {
        sortItem.SetData(HandleOnSort);

        // Gold bought in the shop counts at once.
        this.Listen(EventID.OnDisablePanelShop, Refresh);
    }

    public override void ShowComplete() => Refresh();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GameData.Instance.ClearLightItems();
    }

    /// <summary>Marks one cell of the grid as the chosen one, or none.</summary>
    protected static void Highlight(UIBaseItem? cell)
    {
        GameData.Instance.ClearLightItems();
        if (cell != null)
            GameData.Instance.SetHighItem(cell);
    }
}

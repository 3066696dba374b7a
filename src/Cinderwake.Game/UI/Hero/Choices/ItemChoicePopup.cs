using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Choices;

/// <summary>Lists the options of a reward, and hands the chosen one back once it has closed.</summary>
public abstract class ItemChoicePopup : IBasePanel
{
    private const int Undecided = -1;
    // Room for the note that an empty list shows: its medallion and a line of words.
    private const float EmptyHeight = 180;

    private RecyclingList<UIItemSelect> items = null!;
    private Button buttonOk = null!;
    private List<BaseItem> options = [];
    private int indexSelect = Undecided;

    protected PopupItemSelectData Data { get; private set; } = null!;

    // As tall as its options, up to nearly the screen's height, past which they scroll.
    public override Node View() => Popup("item/choose_reward", PopupSize.Large,
        Top(),
        RecyclingGrid(out items, columns: 2, emptyKey: "item/nothing_to_choose").MinHeight(EmptyHeight)
            .Set<RecyclingList<UIItemSelect>>(list => list.FitsContent = true),
        // The row keeps its height on a tab with nothing to choose, where the button hides, so the popup does not jump.
        Actions(PrimaryButton(out buttonOk, "item/choose").Sound(SoundType.Confirm).OnClick(Confirm)).MinHeight(ButtonHeight + Space.S));

    public override void SetData(object? data)
    {
        Data = data as PopupItemSelectData ?? Data;
        indexSelect = Undecided;
        Refresh();
        items.ScrollToCell(indexSelect, place: 0.5f);
    }

    /// <summary>What stands above the options.</summary>
    protected virtual Node? Top() => null;

    protected abstract List<BaseItem> Options();

    /// <summary>The most options any of its tabs holds, so that the popup keeps one size from tab to tab.</summary>
    protected virtual int MostOptions() => 0;

    protected virtual bool IsEarlierChoice(BaseItem option) =>
        Data.ItemSelect is { } earlier && option.IsSameID(earlier);

    protected void Refresh()
    {
        options = Options();
        if (indexSelect == Undecided)
            indexSelect = options.FindIndex(IsEarlierChoice);
        indexSelect = Math.Clamp(indexSelect, 0, Math.Max(0, options.Count - 1));
        items.ReservedCells = MostOptions();
        items.Show(options.Count, (row, index) => row.SetData(options[index], indexSelect, index, Pick));
        buttonOk.Node.SetActive(options.Count > 0);
    }

    private void Pick(int index)
    {
        indexSelect = index;
        Refresh();
    }

    private void Confirm()
    {
        var (choice, onClick) = (options[indexSelect], Data.OnClick);
        Close(callBack: () => onClick?.Invoke(choice));
    }
}

/// <summary>The choice of one item from a shop list.</summary>
[Panel(PanelType.PopupItemSelect)]
public sealed class PopupItemSelect : ItemChoicePopup
{
    protected override List<BaseItem> Options() => DataUtility.GetDataSelect(Data.ItemInput);
}

/// <summary>The choice of the hero who gets some experience. It always starts at the first.</summary>
[Panel(PanelType.PopupExpHeroSelect)]
public sealed class PopupExpHeroSelect : ItemChoicePopup
{
    protected override List<BaseItem> Options() =>
        GameSetup.Instance.UnlockHeroes.ConvertAll(hero => new BaseItem((int)hero, Data.ItemInput.Quantity, ItemType.ExpHero));

    protected override bool IsEarlierChoice(BaseItem option) => false;
}

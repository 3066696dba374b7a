using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>A row of rewards, which also collects the player's choices among them.</summary>
public sealed class UIBaseItems(float size) : Component, IView
{
    private ViewList<UIBaseItem> items = null!;

    public UIBaseItems() : this(IconSize.Large) { }

    public IEnumerable<UIBaseItem> Items => items.Views;

    private UIBaseItem? Undecided => Items.FirstOrDefault(item => item.IsSelectable && item.IsNotSelectData());

    // The height is fixed so that a list can measure a row before it is filled.
    public Node View() => Row(Space.S).Height(size).Listing(out items, () => Make<UIBaseItem>().Size(size).Require<UIBaseItem>());

    public void SetData(IReadOnlyList<BaseItem>? baseItems, string source = "", int row = 0) =>
        items.Show(baseItems?.Count ?? 0, (item, column) => item.SetData(baseItems![column], null, 0, source, row, column));

    public void SetActiveClaimAndBlack(bool isActive)
    {
        foreach (var item in Items)
            item.SetActiveClaimAndBlack(isActive);
    }

    public bool CanClaim() => Undecided == null;

    public void CheckAndShowPopupSelect() => Undecided?.OnClickButton();

    /// <summary>The choices in the row, granted if <paramref name="addData"/> is set. Ask <see cref="CanClaim"/> first.</summary>
    public List<BaseItem> CheckAndClaimItemSelect(string source, bool addData = true)
    {
        var choices = Items.Select(item => item.DataSelect).OfType<BaseItem>().ToList();
        if (addData)
            DataUtility.AddData(choices, source);
        return choices;
    }
}

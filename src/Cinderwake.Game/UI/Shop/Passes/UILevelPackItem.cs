using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Passes;

/// <summary>A milestone as a plain list row: its level, its free reward and its paid ones.</summary>
public sealed class UILevelPackItem : Component, IView
{
    private Label textLevel = null!;
    private UIBaseItem itemFree = null!;
    private UIBaseItems itemPaids = null!;

    public Node View() =>
        ListRow(Label(out textLevel, Styles.Heading).Grow(), Make(out itemFree).Size(IconSize.Large), Make(out itemPaids));

    public void SetData(BattlePassItemData data)
    {
        textLevel.Text = GameLocalize.GetTextFormat("common/level_word", data.Point);
        itemFree.SetData(data.ItemRewardFrees.FirstOrDefault());
        itemPaids.SetData(data.ItemRewardPaids);
    }
}

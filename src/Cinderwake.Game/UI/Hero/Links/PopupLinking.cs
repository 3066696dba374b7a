/*
 * Shows the configured hero links in a scrolling list, one UILinkingItem for each entry, at a
 * fixed height per line. The incoming data is ignored, because the entries come straight from
 * BaseData.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Links;

/// <summary>Lists every pair of heroes with the bonuses of their link.</summary>
[Panel(PanelType.PopupLinking)]
public sealed class PopupLinking : IBasePanel
{
    private const float RowHeight = 132;

    private RecyclingList<UILinkingItem> groups = null!;

    public override Node View() => Popup("hero/links", PopupSize.Large.Tall,
        Label("hero/links_hint", Styles.Note).Centered(),
        RecyclingList(out groups).Set<RecyclingList<UILinkingItem>>(list => list.LineSize = _ => RowHeight));

    public override void SetData(object? data) => groups.Show(BaseData.Instance.LinkingData.Linkings, (row, link) => row.SetData(link));
}

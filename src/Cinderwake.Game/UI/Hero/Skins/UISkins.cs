/*
 * Lists the skins of one hero and kind in a horizontal strip. SetData rebuilds the data, sizes the
 * cells, fills the cards and scrolls to the selected one. A click passes through Pick, which
 * answers upcoming skins with a notice and hands other ids to the owner's callback.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skins;

/// <summary>The strip of a hero's costumes or weapons: their own look, their skins, and two still to come.</summary>
public sealed class UISkins : Component, IView
{
    private const float CellWidth = 240;

    private RecyclingList<UISkinItem> list = null!;
    private List<SkinData> datas = [];

    public IReadOnlyList<SkinData> Datas => datas;
    public IEnumerable<UISkinItem> Cells => list.Cells;

    public Node View() => RecyclingList(out list, axis: Axis.Horizontal);

    public void SetData(UnitType unitType, SkinType skinType, int skinId, Action<int>? onClick)
    {
        // Must be read before datas is replaced. The scroll is animated only when hero and kind
        // stay the same; a first call finds an empty list and does not animate.
        var isSameStrip = datas is [var first, ..] && (first.UnitType, first.SkinType) == (unitType, skinType);
        datas =
        [
            new SkinData(0, unitType, skinType, GradeType.Common),
            .. BaseData.Instance.SkinData.GetSkins(unitType, skinType),
            new SkinData(-1, unitType, skinType, GradeType.Ultimate),
            new SkinData(-2, unitType, skinType, GradeType.Ultimate),
        ];
        // An id that is not in the strip gives -1, raised to 0, the place of the hero's own look.
        var selected = Math.Max(0, datas.FindIndex(skin => skin.Id == skinId));
        // The selected cell grows from 240 to 264, to make room for its enlarged card.
        list.LineSize = index => index == selected ? CellWidth * UISkinItem.SelectedScale : CellWidth;
        list.Show(datas, (card, skin) => card.SetData(skin, Pick, skin.Id == skinId));
        list.ScrollToCell(selected, place: 0.5f, animate: isSameStrip);

        void Pick(int id)
        {
            if (id < 0)
                NotificationManager.Instance.CommingSoon();
            else
                onClick?.Invoke(id);
        }
    }
}

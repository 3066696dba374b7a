/*
 * Keeps the hero list and its selection; SetData shows the cells, and a click goes through Pick,
 * which moves the selection and tells the owner.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>The list of the build's heroes, followed by places for those still to come.</summary>
public sealed class UIHeros : Component, IView
{
    private const int HeroesToCome = 3;
    private const float CellHeight = 163;
    private const float CellWidth = 164;

    private List<UnitType>? unitTypes;
    private RecyclingList<UIHeroItem> list = null!;
    private UnitType unitSelected;
    private Action<UnitType>? onClick;

    public IEnumerable<UIHeroItem> Cells => list.Cells;

    public Node View() => Column(RecyclingList(out list).Set<RecyclingList<UIHeroItem>>(view => view.LineSize = _ => CellHeight))
        .Width(CellWidth);

    public void SetData(UnitType unitType, Action<UnitType>? onClick, bool showBadge, bool showBadgeFirstHero)
    {
        (unitSelected, this.onClick) = (unitType, onClick);
        // Built on the first call and then reused.
        unitTypes ??= [.. GameSetup.Instance.UnlockHeroes, .. Enumerable.Repeat(UnitType.None, HeroesToCome)];
        // The cell callback reads the field unitSelected, not the parameter, so list.Refresh in
        // Pick redraws with the new selection.
        list.Show(unitTypes, (cell, hero) => cell.SetData(hero, hero == unitSelected, Pick, showBadge, showBadgeFirstHero));
    }

    private void Pick(UnitType hero)
    {
        if (hero == UnitType.None)
        {
            NotificationManager.Instance.CommingSoon();
            return;
        }
        // Set before the callback and the redraw, as both may draw the cells by it.
        unitSelected = hero;
        onClick?.Invoke(hero);
        list.Refresh();
    }
}

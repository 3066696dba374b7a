/*
 * Shows one floor as a clickable row with a state icon, a title and a selection mark. View builds
 * the widgets; SetData then turns a list row into a floor index and can be called again to reuse
 * the row. No state is stored apart: IsCleared, IsAvailable and IsSelected read back which nodes
 * are active.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>A floor in the tower's column: cleared, the next to climb, or out of reach.</summary>
public sealed class UIFloor : Component, IView
{
    public const float Height = 110;

    private Label textTitle = null!;
    private Node cannotAvailable = null!, available = null!, cleared = null!, goSelect = null!;
    private Button buttonClick = null!;
    private Action<int>? onClick;

    public int IndexFloor { get; private set; }
    public bool IsSelected => goSelect.ActiveSelf;
    public bool IsCleared => cleared.ActiveSelf;
    public bool IsAvailable => available.ActiveSelf;
    public Button Button => buttonClick;

    public Node View() => Clickable(out buttonClick, ListRow(
            Stack(
                Icon(Glyph.Lock, IconSize.Small).As(out cannotAvailable),
                Icon(Glyph.Swords, IconSize.Small).As(out available),
                Icon(Glyph.Check, IconSize.Small).As(out cleared)).Size(IconSize.Medium),
            Label(out textTitle, Styles.Title).Grow())
        .Holding(Selection(out goSelect))).Height(Height - Space.S).OnClick(() => onClick?.Invoke(IndexFloor));

    /// <param name="row">The row of the list, counted from the top, where the highest floor stands.</param>
    public void SetData(int row, int floorAvailable, bool isSelected, Action<int> click)
    {
        // Rows run downwards from the highest floor: with 50 floors, row 0 gives number 50 and
        // index 49, and row 49 gives number 1 and index 0.
        var number = BaseData.Instance.TowerData.Floors.Count - row;
        IndexFloor = number - 1;
        onClick = click;
        // The three comparisons exclude one another, so one icon shows: with floorAvailable at 4,
        // index 3 is cleared, 4 is available and 5 is locked.
        cannotAvailable.SetActive(IndexFloor > floorAvailable);
        available.SetActive(IndexFloor == floorAvailable);
        cleared.SetActive(IndexFloor < floorAvailable);
        buttonClick.Alpha = IndexFloor > floorAvailable ? 0.6f : 1;
        textTitle.Text = $"{GameLocalize.GetText("tower/floor")} {number}";
        buttonClick.Node.Named($"Floor{number}");
        SetSelect(isSelected);
    }

    public void SetSelect(bool isSelected) => goSelect.SetActive(isSelected);
}

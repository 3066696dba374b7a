using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>A storey of the tower behind the floor column: lit and bannered once taken, torchlit when it is next, barred above.</summary>
public sealed class UIFloorBackground : Component, IView
{
    public const float Height = 220;

    /// <summary>The storey at the top of the backdrop; the drawing has this many storeys less one, whatever the table holds.</summary>
    public const int TopFloor = 49;

    private const string Art = "ui/tower_storey#";

    private Node goCleared = null!, goAvailable = null!, goCannotAvailable = null!;
    private Button buttonClick = null!;
    private Action<int>? onClick;

    public int IndexFloor { get; private set; }
    public bool IsCleared => goCleared.ActiveSelf;
    public bool IsAvailable => goAvailable.ActiveSelf;
    public bool IsCannotAvailable => goCannotAvailable.ActiveSelf;

    public Node View() => Clickable(out buttonClick, Stack(
            Picture(Art + "storey").Fill(),
            Picture(Art + "cleared").Fill().As(out goCleared),
            Picture(Art + "available").Fill().As(out goAvailable),
            Picture(Art + "locked").Fill().As(out goCannotAvailable)))
        .Height(Height).OnClick(() => onClick?.Invoke(IndexFloor));

    /// <param name="row">The row of the backdrop, counted from the top.</param>
    public void SetData(int row, int floorAvailable, Action<int> click)
    {
        IndexFloor = TopFloor - row;
        onClick = click;
        goCannotAvailable.SetActive(IndexFloor > floorAvailable);
        goAvailable.SetActive(IndexFloor == floorAvailable);
        goCleared.SetActive(IndexFloor < floorAvailable);
    }
}

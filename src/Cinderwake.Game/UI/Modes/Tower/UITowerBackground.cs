using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>The tower itself, a storey for each floor, scrolling behind the floor column and with it.</summary>
public sealed class UITowerBackground : Component, IView
{
    private RecyclingList<UIFloorBackground> scrollRectEnhanced = null!;
    private int indexFloor;

    public RecyclingList<UIFloorBackground> List => scrollRectEnhanced;
    public IEnumerable<UIFloorBackground> Cells => scrollRectEnhanced.Cells;

    /// <summary>The storey last tapped; it chooses nothing.</summary>
    public int IndexFloor => indexFloor;

    public Node View()
    {
        var node = RecyclingList(out scrollRectEnhanced).Pad(0, 0).Fill().Gap(0);
        scrollRectEnhanced.Gap = 0;
        scrollRectEnhanced.LineSize = _ => UIFloorBackground.Height;
        scrollRectEnhanced.BarSprite = null;
        return node;
    }

    protected override void OnEnabled() => Reload();

    /// <summary>A storey for every floor of the table, each showing whether it is taken, next or out of reach.</summary>
    public void Reload()
    {
        var available = BaseRoamingData.Instance.EventOnlineRoamingData.Tower.FloorAvailable;
        scrollRectEnhanced.Show(BaseData.Instance.TowerData.Floors.Count, (cell, row) => cell.SetData(row, available, HandleOnClick));
    }

    public void HandleOnClick(int floor) => indexFloor = floor;
}

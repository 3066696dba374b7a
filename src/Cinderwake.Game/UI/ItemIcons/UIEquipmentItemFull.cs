using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>A piece of a boss set at full size, in its own light. Any other piece shows nothing.</summary>
public sealed class UIEquipmentItemFull : Component, IView
{
    private Image picture = null!;
    private Node showcase = null!;

    public Node View() => Stack(
        Stack(
                Rays(Palette.Of(GradeType.Ultimate).Fade(0.6f), 300), Picture(out picture).Fill(),
                Of(new CellGlints(Palette.Gold, inside: true)).Fill())
            .Fill().Hidden().As(out showcase)).Size(200);

    public void SetData(BaseItem? item)
    {
        if (item == null)
            return;
        picture.Sprite = item.IconFull;
        showcase.SetActive(BaseData.Instance.AccessoryData.GetEquipment(item) is { IsProSet: true });
    }
}

using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith;

/// <summary>The emblem behind the piece on the anvil, which tells its slot.</summary>
public sealed class UIBlacksmithIconBackground : Component, IView
{
    private Image backgroundIcon = null!;

    public Node View() => Picture(out backgroundIcon).Size(190).Pin(Anchor.Center).PassThrough().Hidden();

    /// <summary>A slot without an emblem of its own keeps the last one.</summary>
    public void SetData(BaseItem? item, EquipmentType type)
    {
        Node.SetActive(item != null);
        if (item == null)
            return;
        backgroundIcon.Color = Palette.Of(item.GetGradeType());
        backgroundIcon.Sprite = type switch
        {
            EquipmentType.Weapon => Art.Get("icons/smithy#emblem_weapon"),
            EquipmentType.Helm => Art.Get("icons/smithy#emblem_helm"),
            EquipmentType.Armor or EquipmentType.Boots => Art.Get("icons/smithy#emblem_armor"),
            EquipmentType.Amulet or EquipmentType.Rings => Art.Get("icons/smithy#emblem_jewel"),
            _ => backgroundIcon.Sprite,
        };
    }
}

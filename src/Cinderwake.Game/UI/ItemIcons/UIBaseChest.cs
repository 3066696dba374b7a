using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>How far the player is with a chest.</summary>
public enum ChestType { Lock = 0, CanClaim = 1, Claimed = 2 }

/// <summary>A chest that is shut, ready to open or emptied.</summary>
public sealed class UIBaseChest : Component, IView
{
    private Node[] states = null!;

    public Node View() => Stack(states =
    [
        Picture("icons/cell#chest_shut").Fill(),
        Picture("icons/cell#chest_ready").Fill().With(new UIEffectZoom()).Hidden(),
        Picture("icons/cell#chest_open").Fill().Hidden(),
    ]).Size(IconSize.Large);

    public void SetData(ChestType chestType)
    {
        for (var i = 0; i < states.Length; i++)
            states[i].SetActive(i == (int)chestType);
    }
}

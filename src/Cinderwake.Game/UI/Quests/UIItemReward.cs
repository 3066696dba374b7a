/*
 * Shows a chest with the points it needs, lit while it can be claimed. SetData works out the
 * state, and a click only reports the chest's index and whether it can be claimed, leaving the
 * claim to the owner.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

/// <summary>One chest on the bar of quest points.</summary>
public sealed class UIItemReward : Component, IView
{
    public const float SlotWidth = 72;

    private UIBaseChest chest = null!;
    private Node chestLight = null!;
    private Label textPoints = null!;
    private Button buttonClick = null!;
    private Action<int, bool>? onClick;
    private int index;

    /// <summary>The points are there, whether or not the chest was opened.</summary>
    public bool IsReached { get; private set; }

    public bool Claimed { get; private set; }
    public bool CanClaim => IsReached && !Claimed;
    public Button Button => buttonClick;

    /// <summary>
    /// The lambda reads index and CanClaim at the time of the click, so it follows later SetData
    /// calls.
    /// </summary>
    public Node View() => Clickable(out buttonClick, Column(Space.None,
            Stack(Rays(Palette.Gold, IconSize.Slot).As(out chestLight), Make(out chest)),
            Label(out textPoints, Styles.Tag)))
        .Width(SlotWidth).OnClick(() => onClick?.Invoke(index, CanClaim));

    public void SetData(int chestIndex, int point, Action<int, bool>? onClicked, bool claimed)
    {
        var needed = ChestQuestTable.PointsForChest(chestIndex);
        (index, IsReached, onClick, Claimed) = (chestIndex, point >= needed, onClicked, claimed);
        chest.SetData(claimed ? ChestType.Claimed : IsReached ? ChestType.CanClaim : ChestType.Lock);
        chestLight.SetActive(CanClaim);
        textPoints.Text = $"{needed}";
        textPoints.Color = IsReached ? Palette.Gold : Palette.Muted;
    }
}

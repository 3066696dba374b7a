using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>
/// A pop-over that lists the rewards of a stage or a chest. Pin it where it belongs; a click on its plate hides it, and so does
/// Escape, before the screen under it.
/// </summary>
public sealed class UIItemRewardInfo : Component, IView, IOpensOver
{
    private UIBaseItems baseItems = null!;
    private Button buttonClick = null!;

    public Node View() => Clickable(out buttonClick, Plate(Make(out baseItems)).Pad(Space.M)).OnClick(() => Node.SetActive(false));

    public bool CloseOver()
    {
        Node.SetActive(false);
        return true;
    }

    public void SetData(BaseItem item, bool isClaimed) => SetData([item], isClaimed);

    public void SetData(IEnumerable<BaseItem?> items, bool isClaimed)
    {
        baseItems.SetData([.. items.OfType<BaseItem>()]);
        baseItems.SetActiveClaimAndBlack(isClaimed);
    }

    /// <summary>Centres the pop-over on a screen x, keeping its height. Exactly 0 leaves it where it is.</summary>
    public void SetPosition(float posX)
    {
        if (posX == 0)
            return;
        buttonClick.UpdateLayout();
        buttonClick.CenterOn(buttonClick.Bounds.Center.WithX(posX));
    }
}

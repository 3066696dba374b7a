/*
 * Previews and starts a bulk refine, and announces a piece that is full. PopupRefiningMaxOption
 * gets the step count from Refinery when it fills its rows and again when the button is pressed,
 * then closes and leaves drawing and charging to Refinery.Refine. That method shows
 * PopupRefiningCompelteMax if no sub stat can grow any more, and closing the latter clears the
 * selection in PanelRefining.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Refining;

/// <summary>Offers as many refining steps at once as the player can pay and the piece can take.</summary>
[Panel(PanelType.PopupRefiningMaxOption)]
public sealed class PopupRefiningMaxOption : IBasePanel
{
    private UIItemName itemTarget = null!;
    private UIChangeRow progress = null!;
    private UIPriceList price = null!;
    private AccessoryItem item = null!;

    public override Node View() => Popup("blacksmith/refine_max", PopupSize.Small,
        Make(out itemTarget).PassThrough(),
        Make(out progress),
        Make(out price),
        Actions(PrimaryButton(out Button _, "blacksmith/refine").OnClick(Refine)));

    public override void SetData(object? data)
    {
        item = (AccessoryItem)data!;
        var (steps, done) = (Refinery.GetNumberCanRefining(item), item.SubStats.Sum(stat => stat.NumberRefining));
        itemTarget.SetData(item);
        progress.SetData(GameLocalize.GetText("blacksmith/refine_progress"), Percent(done), Percent(done + steps));
        price.SetData(Refinery.GetPrice(item, steps));
    }

    /// <summary>
    /// Divides the steps taken by the most that the sub stats can hold together, so sleeping ones
    /// count in the total too. With four sub stats, one full and three untouched give 25%.
    /// </summary>
    private string Percent(int counts) => GameLocalize.Number(100f * counts / (item.SubStats.Count * SubStatUserData.MaxNumberRefining), "0.##") + "%";

    private void Refine()
    {
        // Counted again because the wallet or the piece may have changed since SetData.
        var steps = Refinery.GetNumberCanRefining(item);
        if (steps <= 0)
        {
            Menus.ShowNotEnough(ItemType.MagicDust);
            return;
        }
        Close();
        Refinery.Refine(item, steps);
    }
}

/// <summary>Hails a piece that has nothing left to refine.</summary>
[Panel(PanelType.PopupRefiningCompelteMax)]
public sealed class PopupRefiningCompelteMax : IBasePanel
{
    private UIOutcome itemTargetComplete = null!;
    private AccessoryItem? item;

    public override Node View() => Popup("blacksmith/refine_complete", PopupSize.Small,
        Make(out itemTargetComplete),
        Label("blacksmith/refine_complete_desc").Centered(),
        Actions(PrimaryButton(out Button _, "blacksmith/done").OnClick(() => Close())));

    public override void SetData(object? data) => itemTargetComplete.SetData(item = (AccessoryItem)data!);

    protected override void HandleOnClose()
    {
        // A null item makes the comparison false, so closing before SetData leaves the selection
        // alone.
        if (item?.GetSubCanRefining().Count == 0)
            Menus.GetPanel<PanelRefining>()?.SetUnSelectItem();
    }
}

/*
 * Draws a milestone bar whose chests and fill both follow the used count that Draw receives. View
 * creates the controls that Draw writes to, so it has to run first. The chests share one info box,
 * which starts hidden; a click shows it, fills it from the milestones in Key and moves it level
 * with the clicked chest.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The plain milestone bar: a chest for each milestone, which tells on a click what it holds.</summary>
public sealed class UIGachaProgression : GachaMilestoneBar, IView
{
    private readonly UIBaseChest[] baseChests = new UIBaseChest[MilestoneCount];
    private readonly Label[] textQuantitys = new Label[MilestoneCount];
    private UIProgression progression = null!;
    private Label text = null!;
    private UIItemRewardInfo iItemRewardInfo = null!;

    public Node View() => Column(Space.XS,
        Grid(MilestoneCount, [.. Enumerable.Range(0, MilestoneCount).Select(Chest)]),
        ProgressBar(out progression, out text),
        Make(out iItemRewardInfo).Pin(Anchor.Top, 0, -IconSize.Slot).Hidden());

    protected override void Draw(int used, List<NewComerGachaData> milestones)
    {
        text.Text = $"{used}/{milestones[^1].Point}";
        // The cast keeps the division from truncating: 30 used of a last milestone at 120 fills
        // 0.25, where whole numbers would give 0.
        progression.SetFillAmount(used / (float)milestones[^1].Point);
        for (var i = 0; i < MilestoneCount; i++)
        {
            textQuantitys[i].Text = $"{milestones[i].Point}";
            // A count equal to the milestone's points already passes.
            baseChests[i].SetData(used >= milestones[i].Point ? ChestType.Claimed : ChestType.Lock);
        }
    }

    private Node Chest(int index) =>
        Clickable(out Button button,
            Column(Space.None, Make(out baseChests[index]), Label(out textQuantitys[index], Styles.Tag))).OnClick(() =>
        {
            iItemRewardInfo.Node.SetActive(true);
            iItemRewardInfo.SetData(Key.Milestones[index].Reward, isClaimed: false);
            iItemRewardInfo.SetPosition(button.Bounds.Center.X);
        });
}

/*
 * Lays out what the daily and weekly tabs share: a header with the points, the chest bar, the
 * countdown and the claim button, and the quest list below it. The reward hint and the "connect"
 * cover come last and are switched on and off by the other half of the class.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Quests;

public abstract partial class ChestQuestTab : IView
{
    private const float ActionsWidth = 210;
    /// <summary>
    /// Fixes how far down the reward hint sits. Its place from left to right is set when a chest is
    /// clicked.
    /// </summary>
    private const float PreviewTop = 92;

    private RecyclingList<UIDailyQuestItem> list = null!;
    private List<UIItemReward> chests = null!;
    private UIProgression progression = null!;
    private Label textPoints = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonClaimAll = null!;
    private UIItemRewardInfo itemRewardInfo = null!;
    private Node requireConnectGo = null!;

    public Node View() => Column(
        Well(Row(Space.M,
            Column(Space.None, Label(out textPoints, Styles.Display).Tint(Palette.Gold), Label("quest/points", Styles.Tag))
                .Width(IconSize.Slot).Centered(),
            ChestBar().Grow(),
            Column(Space.S,
                Make(timeRemain = new UITimeRemain(Styles.Note with { Align = TextAlign.Center })),
                PrimaryButton(out buttonClaimAll, "quest/claim_all").OnClick(ClaimAll)).Width(ActionsWidth).Centered()))
            .Pad(Space.M, Space.S),
        RecyclingList(out list).Gap(Space.S),
        Make(out itemRewardInfo).Pin(Anchor.TopLeft, 0, PreviewTop).Hidden(),
        Cover(out requireConnectGo, Label("common/connect_internet", Styles.Caption)));

    // The bar ends under the middle of the last chest, so that each chest stands on its share of it.
    private Node ChestBar()
    {
        // The bar is cut short on the right and the chest row on the left, both by half a chest.
        // Take five chests of 100 in a width of 1050: the bar is 1000 long and each spacer with
        // its chest takes 200. The first chest's middle is then at 50 + 200 - 50 = 200, a fifth of
        // the bar, and the last one's at 1000, its end.
        const float halfChest = UIItemReward.SlotWidth / 2;
        var slots = Make(out chests, ChestQuestTable.ChestCount);
        return Stack(
            Row(Bar(out var fill, Palette.Gold).With(progression = new UIProgression(fill)).Grow())
                .Pad(new Insets(0, 0, halfChest, Space.M)),
            Row(Space.None, [.. slots.SelectMany(slot => (Node[])[Spacer(), slot])]).Pad(new Insets(halfChest, 0, 0, 0)));
    }
}

/*
 * Draws the milestone bar as reward cells pinned along a track, beside a text of the used count.
 * View builds the cells and places them by Shares, and Draw passes the same Shares to the fill, so
 * the two stay in step. Key decides the rest: its ticket turns on the reset note and the grand
 * prize, and its banner and pool pick which set that prize offers.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>The milestone bar with its rewards. On a skull banner the last one is a set piece of the player's choice.</summary>
public sealed class UIGachaProgressionEvent : GachaMilestoneBar, IView
{
    private const float TrackWidth = 520;

    /// <summary>
    /// The part of the track that leads up to each milestone. There must be one entry per milestone
    /// and they must add up to 1, or the last cell leaves the track's end.
    /// </summary>
    private static readonly float[] Shares = [0.1f, 0.3f, 0.3f, 0.3f];

    private UIProgression progression = null!;
    private List<UIProgressionItem> items = null!;
    private Label textProgression = null!;
    private Node goTextReset = null!;

    public Node View() => Plate(
        Column(Space.None,
            Label("gacha/tickets_used", Styles.Note),
            Label(out textProgression, Styles.Title).Tint(Palette.Gold),
            Label("gacha/progress_reset", Styles.Note with { Size = 14 }).As(out goTextReset)).Width(180).Justify(Align.Center),
        Stack(ProgressBar(out progression, out _).Size(TrackWidth, 16).Pin(Anchor.TopLeft, 0, 24))
            .Holding([.. Make(out items, MilestoneCount).Select(Place)])
            .Size(TrackWidth + IconSize.Large / 2, 88)).Across().Gap(Space.S).Pad(new Insets(Space.L, Space.M, Space.M, Space.XS));

    /// <summary>Opens the choice of the last milestone.</summary>
    public void ChooseGrandPrize() => items[^1].Press();

    protected override void Draw(int used, List<NewComerGachaData> milestones)
    {
        var isSkull = Key.Ticket == TicketType.Skull;
        // The index of the last milestone reached, or -1 when there is none, which leaves all
        // cells unreached. The cells read it as a rank, so the list must run in rising points.
        var current = milestones.FindLastIndex(milestone => milestone.Point <= used);
        progression.SetFillAmount(DataUtility.GetFillAmount(milestones.ConvertAll(milestone => milestone.Point), used, Shares));
        foreach (var (i, cell) in items.Index())
        {
            var reward = isSkull && cell == items[^1] ? GrandPrize() : milestones[i].Reward;
            cell.SetData(milestones[i].Point, reward, current >= i, current == i, Key.SelectionSource);
        }
        textProgression.Text = $"{used}/{GachaUserData.MilestoneCycle}";
        goTextReset.SetActive(isSkull);
    }

    protected override List<BaseItem> ApplyChoices(List<BaseItem> rewards) =>
        DataUtility.CheckAndConvertItemSelectForce(rewards, Key.SelectionSource);

    /// <summary>
    /// Centres a cell on its milestone: index 1 sums 0.1 and 0.3, so its middle lies at 0.4 * 520 =
    /// 208.
    /// </summary>
    private static Node Place(Node cell, int index) =>
        cell.Pin(Anchor.TopLeft, TrackWidth * Shares.Take(index + 1).Sum() - IconSize.Large / 2);

    private BaseItem GrandPrize() => new(DataUtility.GetSetId(Key.Banner), 1,
        Key.Pool == GachaType.Weapon ? ItemType.WeaponUltimateProSelection : ItemType.EquipmentUltimateProSelection, -1);
}

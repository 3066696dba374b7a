/*
 * Draws one milestone as a column in the pass's horizontal list and lets the player claim its
 * rewards. SetData binds the cell to an index and a pass and fills the free slot and the paid
 * slots. A click in a slot goes to Claim, which either tells why the reward is refused or goes on
 * to Grant, and Grant reports back through onRefresh so that the owner redraws. UIBattlePassReward
 * only draws the state it is given and passes the click on.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Passes;

/// <summary>One milestone of a pass: its mark on the road, its free reward and its paid ones.</summary>
public sealed class UIBattlePassItem : Component, IView
{
    public const float MarkHeight = 40;
    public const float FreeHeight = 116;

    private const float Width = 152;

    /// <summary>
    /// Indexed by the number of pass.Style, so it needs one colour for each value from 0 to 3, in
    /// that order.
    /// </summary>
    private static readonly Color[] StyleColors = [Palette.Sky, Palette.Ember, Palette.Of(GradeType.Unique), Palette.Blood];

    private Image road = null!;
    private Image mark = null!;
    private Label textLevel = null!;
    private Node goActive = null!;
    private Image bg = null!;
    private UIBattlePassReward free = null!;
    private ViewList<UIBattlePassReward> paids = null!;
    private Node goLock = null!;
    private PassTab pass = null!;
    private int index;
    private Action<bool>? onRefresh;

    /// <summary>
    /// Looked up through pass and index on each read, so SetData must have run first.
    /// </summary>
    private BattlePassItemData LocalData => pass.Record.GetLocalData().Items[index];

    public Node View() => Column(Space.S,
        Stack(
            Solid(Palette.Line).Size(Width, 6).Pin(Anchor.Center).As(out road),
            Tag(out textLevel, Palette.Line).Size(72, 30).Centered().As(out mark).Holding(Selection(out goActive))).Height(MarkHeight),
        Well(Make(out free).Named("Free")).Height(FreeHeight).Centered(),
        Well(
            Solid(Color.White).Fill(Space.XS).As(out bg),
            Column(Space.XS).Listing(out paids),
            Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.TopRight, Space.S, Space.S).PassThrough().As(out goLock))
                .Pad(Space.XS).Centered().Grow())
        .Width(Width).Pad(2, 0);

    /// <summary>
    /// The list can bind a cell again to another milestone, so each mark is set both on and off and
    /// nothing stays from before. The fields are assigned first because LocalData and the click
    /// handlers read them.
    /// </summary>
    public void SetData(int index, PassTab pass, int indexActive, Action<bool> onRefresh)
    {
        (this.index, this.pass, this.onRefresh) = (index, pass, onRefresh);
        var (record, color, isReached) = (pass.Record, StyleColors[(int)pass.Style], index <= indexActive);
        goActive.SetActive(index == indexActive);
        road.Color = mark.Color = isReached ? color : Palette.Line;
        goLock.SetActive(!record.IsBuy);
        bg.Color = color.Fade(index % 2 == 0 ? 0.13f : 0.08f);
        // Points count from zero and levels from one: a milestone at Point 4 reads as level 5.
        textLevel.Text = pass.IsAccount ? GameLocalize.GetTextFormat("common/level_short", LocalData.Point + 1) : $"{LocalData.Point + 1}";
        free.SetData(LocalData.ItemRewardFrees[0], record.IsClaimedFree[index], () => Claim(isFree: true),
            isReached, record.CanClaimFree(index));
        // The paid slots of a milestone share one claimed flag, so a click on any of them claims
        // them all.
        paids.Show(LocalData.ItemRewardPaids, (slot, reward) =>
            slot.SetData(reward, record.IsClaimedPaid[index], () => Claim(isFree: false), isReached, record.CanClaimPaid(index)));
    }

    /// <summary>
    /// The order decides which message the player sees: a paid reward without the purchase asks for
    /// premium even when points are missing too. With 3 points, a free reward at Point 5 is
    /// answered as not eligible. Without a NotificationManager a refusal is silent, while a grant
    /// still goes through.
    /// </summary>
    private void Claim(bool isFree)
    {
        var (record, toasts) = (pass.Record, NotificationManager.InstanceOrNull);
        if (!isFree && !record.IsBuy)
            toasts?.UnlockPremium();
        else if (record.Point < LocalData.Point)
            toasts?.NotEligible();
        else if ((isFree ? record.IsClaimedFree : record.IsClaimedPaid)[index])
            toasts?.ReceivedReward();
        else
            Grant(isFree);
    }

    /// <summary>
    /// Tests nothing again, so call it only after the checks in Claim. The owner is told last of
    /// the record and the rewards, so that its redraw shows the claimed state.
    /// </summary>
    private void Grant(bool isFree)
    {
        var isClaimedAll = isFree ? pass.Record.ClaimFree(index) : pass.Record.ClaimPaid(index);
        DataUtility.AddData(isFree ? LocalData.ItemRewardFrees : LocalData.ItemRewardPaids, pass.GetSource(isFree), showPopup: true);
        onRefresh?.Invoke(isClaimedAll);
        EventID.RefreshBadge.Post();
    }
}

/// <summary>A reward of a pass: dim until it is reached, rimmed in gold while it waits, ticked once it is claimed.</summary>
public sealed class UIBattlePassReward : Component, IView
{
    private const float Side = 78;

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    private Button buttonClick = null!;
    private Image rim = null!;
    private Image icon = null!;
    private Label textQuantity = null!;
    private Node goClaim = null!;
    private Node goWaiting = null!;

    public Node View() => Clickable(out buttonClick,
        Slot(out rim, Side, Picture(out icon).Fill(Space.S)),
        Label(out textQuantity, Styles.Tag).Pin(Anchor.BottomRight, Space.S, Space.XS),
        Icon(Glyph.Check, IconSize.Medium).Tint(Palette.Good).Pin(Anchor.Center).As(out goClaim),
        Selection(out goWaiting).Holding(Dot())).Size(Side);

    /// <summary>
    /// Only a reached and unclaimed reward is drawn at full brightness. isActive rests on points
    /// alone while canClaim comes from the record, so a reward can be bright without the waiting
    /// mark.
    /// </summary>
    public void SetData(BaseItem item, bool isClaimed, Action onClick, bool isActive, bool canClaim)
    {
        (icon.Sprite, icon.Color) = (item.Icon, isActive && !isClaimed ? Color.White : Dimmed);
        // Reads the icon colour set just above, so the rim dims together with the icon.
        rim.Color = Palette.Of(IBaseItem.FrameOf(item)) * icon.Color;
        textQuantity.Text = DataUtility.GetFormatCurrencyVeryShort(item.Quantity);
        goClaim.SetActive(isClaimed);
        goWaiting.SetActive(canClaim);
        buttonClick.SetClick(onClick);
    }
}

/*
 * Draws one reward row in one of three states, chosen by comparing its index with the number of
 * ads watched. View builds the button and both state labels once, and SetData then switches them
 * on and off. The row stores nothing about progress and hands a press back to its owner with its
 * index.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Ads;

/// <summary>One rung of the video ladder: claimed, next, or still locked.</summary>
public sealed class UIRewardVideoItem : Component, IView
{
    /// <summary>
    /// The button and the two state labels share a column of this width, so the row does not shift
    /// when its state changes.
    /// </summary>
    private const float StateWidth = 170;

    private Label text = null!;
    private UIBaseItems items = null!;
    private Button buttonClaim = null!;
    private Node goClaimed = null!;
    private Node goNeedClaim = null!;
    private Node goCanClaim = null!;

    public Node View() => ListRow(
        Make(out items),
        Label(out text, Styles.Heading).Grow(),
        Row(
            PrimaryButton(out buttonClaim, "common/claim", Glyph.Video).Compact().Grow(),
            State(Glyph.Check, "ads/claimed", Palette.Good).As(out goClaimed),
            State(Glyph.Lock, "ads/locked", Palette.Muted).As(out goNeedClaim)).Width(StateWidth).Justify(Align.Center))
        .Holding(Selection(out goCanClaim));

    public void SetData(int index, AdsUserData counter, Action<int> onClick)
    {
        var watched = counter.NumberAds;
        text.Text = GameLocalize.GetTextTab($"stt_{index}", "ads");
        items.SetData(counter.LocalData.GetReward(index).Items);
        // Rewards are darkened on claimed and locked rungs alike; only the next one keeps its full
        // colour.
        foreach (var slot in items.Items)
            slot.SetBlackColor(index != watched);

        // Just one state holds for any index. With one ad watched, rung 0 is claimed, rung 1 can
        // be claimed and rung 2 is locked; with three watched, all of them are claimed.
        goClaimed.SetActive(index < watched);
        goNeedClaim.SetActive(index > watched);
        goCanClaim.SetActive(index == watched);
        buttonClaim.Node.SetActive(index == watched);
        // The handler carries the row's index, which lets the owner serve every row with one
        // method.
        buttonClaim.SetClick(() => onClick(index));
    }

    private static Node State(Glyph glyph, string key, Color color) =>
        Row(Space.S, Icon(glyph).Tint(color), Label(key, Styles.Value).Tint(color));
}

using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents;

/// <summary>A day of an event's login calendar: its rewards, ticked once claimed, lit while it is the one to claim.</summary>
public sealed class UIEventLoginDay : Component, IView
{
    private const int MaxRewards = 2;

    private Label textDay = null!;
    private List<UIPackRewardIcon> baseItems = null!;
    private Node goClaims = null!, goCanClaims = null!, goCurrent = null!;
    private Button buttonClick = null!;
    private Action<int>? onClick;

    public int Index { get; private set; }
    public IReadOnlyList<UIPackRewardIcon> Rewards => baseItems;
    public bool IsCurrent { get; private set; }
    public bool IsClaimed => goClaims.ActiveSelf;

    public Node View() => Clickable(out buttonClick, Well(
            Label(out textDay, Styles.Tag).Centered(),
            Row(Space.XS, Make(out baseItems, MaxRewards)).Centered())
        // Room above the day for the marks over its capitals ("NGÀY").
        .Gap(Space.XS).Pad(Space.XS, Space.S)
        .Holding(
            Glow(Palette.Gold, 120).PassThrough().As(out goCurrent),
            Shade(out goCanClaims).Tint(Palette.Dim.Fade(0.45f)),
            // The tick stands under the rewards, where a day of two rewards would otherwise have it sit between them.
            Shade(out goClaims, Icon(Glyph.Check, IconSize.Medium).Tint(Palette.Good).Pin(Anchor.Bottom, 0, Space.S))
                .Tint(Palette.Dim.Fade(0.5f))))
        .Size(116, 150).OnClick(() =>
        {
            if (IsCurrent)
                onClick?.Invoke(Index);
        });

    public void SetData(int index, IReadOnlyList<BaseItem> rewards, bool canClaim, bool isClaimed, bool isCurrent, Action<int>? click)
    {
        (Index, IsCurrent, onClick) = (index, isCurrent, click);
        buttonClick.Node.Named($"Day{index + 1}");
        textDay.Text = GameLocalize.GetDay(index + 1).ToUpperInvariant();
        foreach (var (slot, view) in baseItems.Index())
            view.SetData(slot < rewards.Count ? rewards[slot] : null, !isCurrent);
        goClaims.SetActive(isClaimed);
        goCanClaims.SetActive(!canClaim && !isClaimed);
        goCurrent.SetActive(isCurrent);
    }
}

/// <summary>A reward with its quantity under it; its details open on a click unless the day is there to claim.</summary>
public sealed class UIPackRewardIcon : Component, IView
{
    private UIBaseItem item = null!;
    private Label textQuantity = null!;

    /// <summary>The number on the reward's slot, which stays blank since the quantity stands under it.</summary>
    public string SlotQuantity => item.CurrentView?.CornerText ?? "";

    public string Quantity => textQuantity.Text;

    public Node View() => Column(Space.XS, Make(out item).Size(52), Label(out textQuantity, Styles.Tag).Centered());

    public void SetData(BaseItem? reward, bool canShowInfo)
    {
        Node.SetActive(reward != null);
        if (reward == null)
            return;
        item.SetData(reward);
        item.SetActiveQuantity(false);
        item.CanShowInfo = canShowInfo;
        textQuantity.Text = $"{reward.Quantity}";
    }
}

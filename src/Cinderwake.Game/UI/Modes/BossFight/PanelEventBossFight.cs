using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>
/// The season's boss hunt: each of its bosses with the best score against it and the gems of the first win, the total that the
/// milestones count, and the season's time left. It closes itself a second after the season ends.
/// </summary>
[Panel(PanelType.PanelEventBossFight)]
public sealed class PanelEventBossFight : IBasePanel
{
    private UITimeRemain timeRemain = null!;
    private Button buttonReward = null!;
    private List<UIEventBossFightItem> items = null!;
    private Label textTotalScore = null!;

    public IReadOnlyList<UIEventBossFightItem> Bosses => items;
    public string TotalScore => textTotalScore.Text;

    private static EventBossFightUserData Fight => BaseRoamingData.Instance.EventOnlineRoamingData.BossFight;

    public override Node View() => Screen("boss_fight/title", Make<UICurrency>(), Column(Space.M,
        Row(Space.M,
            Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))),
            Spacer(),
            Label("boss_fight/total_score", Styles.Heading), Label(out textTotalScore, Styles.Title).Tint(Palette.Gold),
            Button(out buttonReward, "boss_fight/milestones", Glyph.Trophy).Named("Milestones")
                .Holding(Badge(BadgeType.EventBossFightReward).Pin(Anchor.TopRight))),
        Row(Space.S, Make(out items, ConfigConstants.BossFights.Count)),
        Label("boss_fight/choose_boss", Styles.Heading).Centered()));

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@blood_moon", dim: 0.45f);

    protected override void OnCreated() => buttonReward.Clicked += () => Menus.ShowPanel(PanelType.PopupEventBossFightReward);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Fight.RefreshData();
        Fight.ShowFirstNoti();
        Refresh();
    }

    // The season's end is the event screen's own, so it goes when the screen is closed, not merely covered. A full screen over it
    // disables it, which drops the panel's own calls, so the menus keep the call.
    protected override void HandleOnClose() => Menus.CancelInvoke(SeasonEnd);

    public void Refresh()
    {
        foreach (var (index, item) in items.Index())
            item.SetData(ConfigConstants.BossFights[index]);
        var left = Fight.TimeRemainSeason;
        timeRemain.SetTimeEndIn(Math.Max(0, left));
        textTotalScore.Text = $"{Fight.GetTotalScore()}";
        Menus.CancelInvoke(SeasonEnd);
        if (left > 0)
            Menus.Invoke(SeasonEnd, left + 1);
    }

    /// <summary>The season is over: what lies over the event screen is closed, and then the event screen.</summary>
    public void SeasonEnd()
    {
        if (!this || !Menus.OpenPanels.Contains(this))
            return;
        if (Menus.GetPanelTop() != this)
            Menus.CloseTopPanel(force: true);
        Menus.CloseTopPanel(force: true);
        Fight.RefreshData();
        this.PostEvent(EventID.RefreshBadge);
    }
}

/// <summary>A boss of the hunt: its name and picture, its best score this season, and the gems of the first win over it.</summary>
public sealed class UIEventBossFightItem : Component, IView
{
    private Image bg = null!;
    private Label textName = null!, textScore = null!;
    private UIBaseItem item = null!;
    private Button buttonClick = null!;
    private Node goClaimed = null!;

    public UnitType UnitType { get; private set; }
    public bool IsClaimed => goClaimed.ActiveSelf;
    public string Score => textScore.Text;

    /// <summary>Where the claimed shade and the reward it darkens lie on the screen.</summary>
    public (Rect Shade, Rect Reward) ClaimedBounds => (goClaimed.Require<Widget>().Bounds, item.Node.Require<Widget>().Bounds);

    public Node View() => Clickable(out buttonClick, Well(
            Stack(Glow(Palette.Blood, 150), Icon(out bg, 130).Pin(Anchor.Center)).Height(150),
            Label(out textName, Styles.Tag with { Wrap = true }).Centered().Height(44),
            Row(Space.XS, Icon(Glyph.Trophy, IconSize.Tiny), Label(out textScore, Styles.Value)).Centered(),
            // The claimed shade darkens the reward's own slot, not the card's width.
            // The claimed shade darkens the reward's own slot, not the card's width.
            Stack(Make(out item).Size(64), Shade(out goClaimed, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center)))
                .Size(64).Centered()).Pad(Space.S))
        .Grow();

    protected override void OnCreated() => buttonClick.Clicked += () =>
    {
        GameData.Instance.BossFightUnitType = UnitType;
        MenuManager.Instance.ShowPanel(PanelType.PopupEventBossFightDifficult, UnitType);
    };

    public void SetData(UnitType unitType)
    {
        UnitType = unitType;
        buttonClick.Node.Named($"Hunt{unitType}");
        textName.Text = GameLocalize.GetNameBoss(unitType);
        bg.Sprite = BaseData.Instance.GetIconBossRaid(unitType);
        var best = BaseRoamingData.Instance.EventOnlineRoamingData.BossFight.GetBossFightItem(unitType).BestScore;
        item.SetData(new BaseItem(BaseData.Instance.EventBossFightData.GetBossPoint(unitType).FirstReward, ItemType.Gem));
        textScore.Text = $"{best}";
        goClaimed.SetActive(best > 0);
    }
}

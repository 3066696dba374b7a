using Cinderwake.Game.UI.LiveEvents.Loop;
using Cinderwake.Game.UI.Modes.BossFight;
using Cinderwake.Game.UI.Modes.EquipmentTrial;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.DailyLogin;

public sealed partial class PanelDailyLogin
{
    private static readonly string[] TabKeys =
        ["daily_login/check_in", "daily_login/event_gacha", "daily_login/loop_gacha", "daily_login/loop_upgrade", "daily_login/boss_fight"];

    private List<UIDailyLoginDay> uICheckInDays = null!;
    private Button buttonClaim = null!;
    private UITimeRemain timeRemain = null!;
    private readonly List<TabButton> buttonLefts = [], buttonEquipmentTrails = [];
    private readonly List<Node> goRights = [];
    private UIEquipmentTrial equipmentTrial = null!;
    private Node goLockEquipmentTrail = null!, goBgEventLoopGacha = null!;

    public override Node View() => Screen("daily_login/title", Make<UICurrency>(), Row(Space.L,
        Column(Space.S, [.. TabKeys.Select((key, index) => Kept(buttonLefts, SideTab(out var tab, key).Named($"Tab{index}"), tab))]),
        Stack(
            Page(Card(
                Row(Label("daily_login/calendar", Styles.Heading).Grow(),
                    Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)))),
                Grid(7).Gap(Space.S).Holding(Make(out uICheckInDays, ConfigConstants.LimitDayDailyLogin)),
                Row(Spacer(), PrimaryButton(out buttonClaim, "daily_login/claim_all", Glyph.Gift).Named("ClaimAll")))),
            Page(Card(
                Row(Space.S, [.. ConfigConstants.EventGachaTypes.Select((type, index) =>
                    Kept(buttonEquipmentTrails,
                        Tab(out var banner, $"daily_login/banner_{DataUtility.ToStringLower(type)}").Named($"Banner{index}"), banner))]),
                Make(out equipmentTrial).Grow())
                .Holding(Cover(out goLockEquipmentTrail, Well(Icon(Glyph.Lock, IconSize.Large), Label("daily_login/gacha_locked", Styles.Heading).Centered())
                    .Centered()))),
            Page(Card(Stack(Backdrop("ui/dusk").As(out goBgEventLoopGacha), Make<UIEventLoopGacha>()).Grow())),
            Page(Card(Make<UIEventLoopUpgarde>().Grow())),
            Page(Card(Make<UIEventBossFight>().Grow()))).Grow()));

    private static Node Kept(List<TabButton> list, Node node, TabButton tab)
    {
        list.Add(tab);
        return node;
    }

    private Node Page(Node content)
    {
        goRights.Add(content);
        return content.Fill();
    }
}

/// <summary>A day of the check-in calendar: its reward, claimed, due or still to come.</summary>
public sealed class UIDailyLoginDay : Component, IView
{
    private Label textTitle = null!, textQuantity = null!;
    private Image icon = null!;
    private Node goClaimed = null!, goCanClaim = null!;
    private Button buttonClick = null!;
    private Action<int>? onClick;

    public int IndexDay { get; private set; }
    public bool IsClaimed => goClaimed.ActiveSelf;
    public bool CanClaim => goCanClaim.ActiveSelf;

    public Node View() => Clickable(out buttonClick, Well(
            Label(out textTitle, Styles.Tag).Centered(),
            Icon(out icon, 44).Centered(),
            Label(out textQuantity, Styles.Tag).Centered())
        .Gap(Space.XS).Pad(Space.XS)
        .Holding(
            Glow(Palette.Gold.Fade(0.6f), 110).PassThrough().As(out goCanClaim),
            Shade(out goClaimed, Icon(Glyph.Check, IconSize.Small).Tint(Palette.Good).Pin(Anchor.Center))))
        .Size(118, 104).OnClick(() => onClick?.Invoke(IndexDay));

    public void SetData(int day, Action<int> click)
    {
        (IndexDay, onClick) = (day, click);
        buttonClick.Node.Named($"Day{day + 1}");
        Refresh();
    }

    public void Refresh()
    {
        var reward = BaseData.Instance.CheckInData.Days[IndexDay];
        var record = BaseRoamingData.Instance.CheckInRoamingData;
        textTitle.Text = GameLocalize.GetDay(IndexDay + 1);
        icon.Sprite = reward.Icon;
        textQuantity.Text = $"{reward.Quantity}";
        goClaimed.SetActive(record.Claimeds[IndexDay]);
        goCanClaim.SetActive(record.CanShowNoti(IndexDay));
    }
}

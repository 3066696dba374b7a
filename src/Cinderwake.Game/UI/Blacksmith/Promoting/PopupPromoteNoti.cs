using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Promoting;

/// <summary>
/// How a promotion went. <paramref name="RateFail"/> is what a failure adds to the next chance, in percent; <paramref name="Stars"/>
/// are the piece's stars just after it, or its stars now when not given, since a later promotion may have changed them.
/// </summary>
public sealed record PopupPromoteNotiData(AccessoryItem Item, bool IsSuccess, float RateFail, int? Stars = null);

/// <summary>Tells whether a piece gained its star.</summary>
[Panel(PanelType.PopupPromoteNoti)]
public sealed class PopupPromoteNoti : IBasePanel
{
    private UIOutcome item = null!;
    private Label textStat = null!;
    private Node goSuccess = null!;
    private Node goFail = null!;
    private UIChangeRow starChange = null!;
    private UIChangeRow statChange = null!;
    private Label textDecsFail2 = null!;

    public PopupPromoteNoti() => soundType = SoundType.None;

    public override Node View() => Popup(null, PopupSize.Small,
        Make(out item),
        Label(out textStat, Styles.Heading).Centered(),
        Column(Space.S, Make(out starChange), Make(out statChange)).As(out goSuccess),
        Well(Label("blacksmith/popup_promote_fail_desc", Styles.Note).Centered(), Label(out textDecsFail2).Centered()).As(out goFail),
        Actions(PrimaryButton(out Button _, "blacksmith/done").OnClick(() => Close())));

    public override void SetData(object? data)
    {
        var (piece, isSuccess, rateFail, starsAfter) = (PopupPromoteNotiData)data!;
        var (stat, stars) = (piece.MainStats, starsAfter ?? piece.MainStats.Promote);
        TitleLabel.Text = GameLocalize.GetText(isSuccess ? "blacksmith/promote_success" : "blacksmith/promote_fail");
        TitleLabel.Color = isSuccess ? Palette.Gold : Palette.Bad;
        item.SetData(piece, isSuccess, stars);
        goSuccess.SetActive(isSuccess);
        goFail.SetActive(!isSuccess);
        var value = isSuccess ? stat.GetValuePromote(stars) : DataUtility.GetFormatValue(stat.ValuePromote(stars), stat.IsPercent);
        textStat.Text = $"{value} {stat.GetKey()}";
        starChange.SetData(GameLocalize.GetText("blacksmith/promote_stars"), $"{stars - 1}", $"{stars}");
        statChange.SetData(stat.GetKey(), stat.GetValuePromote(stars - 1), stat.GetValuePromote(stars));
        textDecsFail2.Text = GameLocalize.GetTextFormat("blacksmith/popup_promote_fail_desc2", $"{GameLocalize.Number(rateFail)}%");
    }
}

/*
 * Draws one leaderboard line and fills it from a player's record, adding the arena's rating, place
 * and tier to what the base class does with the same record. The tier is looked up from score and
 * index together, and gives the badge its text, icon and border. A tap goes the other way: it asks
 * ArenaService for that player's battle record and hands it to the hero popup.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>A line of the arena leaderboard: the place, the rating and its tier in the tier's border; a tap shows that player's heroes.</summary>
public sealed class UIArenaUserRanking : UIBaseUserRanking
{
    private Label textElo = null!, textRankArena = null!;
    private Button buttonClick = null!;
    private Image border = null!;
    private Node bgIcon = null!;

    public string EloShown => textElo.Text;
    public string PlaceShown => textRankArena.Text;
    public string TierShown => textRank.Text;

    /// <summary>Where the line's plate lies on screen.</summary>
    public Rect Frame => imageBg.Bounds;

    /// <summary>
    /// Fields such as icon, textName and imageBg are inherited, and it is this layout that assigns
    /// them; dropping one from it leaves the base class's field unset.
    /// </summary>
    public override Node View()
    {
        var row = ListRow(
                Label(out textRankArena, Styles.Value).OneLine().Centered().Width(52),
                Stack(Picture(out border).Size(60).Hidden(), Solid(Palette.Line).Size(52).As(out bgIcon).Hidden(), Icon(out icon, 48),
                    Label(out textRank, Styles.SmallValue).Outlined().Pin(Anchor.Center)).Size(60),
                Picture("ui/button_round").Size(IconSize.Medium).Holding(Icon(out iconAvatar, 40).Pin(Anchor.Center)),
                Column(Space.None,
                    Row(Space.XS, Icon(out iconCoutry, 24), Label(out textName, Styles.RowName).Plain().OneLine(),
                        Label(out textStaff, Styles.SmallValue).OneLine().Tint(Palette.Gold).Hidden()),
                    Label(out textLevel, Styles.Note).OneLine()).Grow(),
                Column(Space.None, Label(out textElo, Styles.Value).OneLine().RightAligned(), Label(out textPower, Styles.Note).OneLine().RightAligned())
                    .Width(146))
            .Height(84).Holding(Picture(out imageBg).Fill().PassThrough(), Selection(out meGo));
        imageBg.Solid = true;
        return Clickable(out buttonClick, row).OnClick(Open);
    }

    public override void SetData(ServerSurvivalUserData? data)
    {
        base.SetData(data);
        // Without a record there is no score to look a tier up by, so only the rating is replaced,
        // by dots.
        if (data == null)
        {
            textElo.Text = "...";
            return;
        }

        var rank = BaseData.Instance.ArenalData.GetArenaRank(data.Score, data.Index);
        textElo.Text = $"{data.Score}";
        textRank.Text = rank.RankSub;
        // The index counts from 0, so 0 is shown as place 1; a negative index means no place.
        textRankArena.Text = data.Index < 0 ? "N/A" : $"{data.Index + 1}";
        SetActiveBackgroundIcon(false);
        SetActiveBorder(true, rank.GetBorderRank());
        SetIconRank(rank.GetIconRank());
    }

    public override void UpdateMe() => meGo.SetActive(Data != null && ArenaService.Instance.CheckIsMe(Data.PlayerId));

    public void SetActiveBackgroundIcon(bool isActive) => bgIcon.SetActive(isActive);

    public void SetActiveBorder(bool isActive, Sprite? sprite)
    {
        border.Node.SetActive(isActive);
        // The sprite matters only when the border is shown, so a caller that hides it may pass
        // null.
        if (isActive)
            border.Sprite = sprite;
    }

    private void Open()
    {
        // The record is taken at the moment of the tap, so the request keeps to the player tapped
        // even if the line is given other data before the answer comes.
        if (Data is not { } line)
            return;
        ArenaService.Instance.GetDataPlayerBattle(line.PlayerId, (code, record) =>
        {
            // On a failed answer or a missing record the tap simply opens nothing.
            if (code.IsSuccess() && record != null)
                MenuManager.Instance.ShowPanel(PanelType.PopupRankHeroInfo, record);
        });
    }
}

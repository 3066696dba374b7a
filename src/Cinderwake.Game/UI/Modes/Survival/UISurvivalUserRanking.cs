using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>A line of the survival leaderboard, with the wave reached and the season's score; a tap shows that player's heroes.</summary>
public sealed class UISurvivalUserRanking : UIBaseUserRanking
{
    private Label textWave = null!, textTotalScore = null!;
    private Button buttonClick = null!;

    public string Wave => textWave.Text;
    public string TotalScore => textTotalScore.Text;

    public const float Height = 96;

    // The player's own line sits in a narrower card than the board's: a long level and power, as a language with longer words
    // gives them, shrink there rather than push the score and wave past the card's edge.
    private static readonly TextStyle LevelAndPower = Styles.Note with { MinSize = 11 };

    public override Node View()
    {
        var row = ListRow(
                Stack(Icon(out icon, 52), Label(out textRank, Styles.Value).Outlined().Pin(Anchor.Center)).Size(60),
                Picture("ui/button_round").Size(IconSize.Medium).Holding(Icon(out iconAvatar, 40).Pin(Anchor.Center)),
                Column(Space.None,
                    Row(Space.XS, Icon(out iconCoutry, 24), Label(out textName, Styles.RowName).Plain().OneLine(),
                        Label(out textStaff, Styles.SmallValue).OneLine().Tint(Palette.Gold).Hidden()),
                    Row(Space.M, Label(out textLevel, LevelAndPower).OneLine(), Label(out textPower, LevelAndPower).OneLine())).Grow(),
                Column(Space.None, Label(out textTotalScore, Styles.Value).OneLine().RightAligned(),
                    Row(Space.XS, Spacer(), Label("campaign/wave", Styles.Note).OneLine(), Label(out textWave, Styles.Note).OneLine())).Width(116))
            .Height(Height - Space.S).Holding(Picture(out imageBg).Fill().PassThrough(), Selection(out meGo));
        imageBg.Solid = true;
        return Clickable(out buttonClick, row).OnClick(Open);
    }

    public override void SetData(ServerSurvivalUserData? data)
    {
        base.SetData(data);
        textWave.Text = data == null ? "..." : $"{data.Wave}";
        textTotalScore.Text = data == null ? "..." : $"{data.Score}";
    }

    private void Open()
    {
        if (Data is not { } line)
            return;
        ArenaService.Instance.GetDataPlayerBattle(line.PlayerId, (code, record) =>
        {
            if (record != null)
                MenuManager.Instance.ShowPanel(PanelType.PopupRankHeroInfo, record);
        });
    }
}

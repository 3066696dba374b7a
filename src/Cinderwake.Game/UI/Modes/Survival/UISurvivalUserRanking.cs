using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>A line of the survival leaderboard, with the wave reached and the season's score; a tap shows that player's heroes.</summary>
public sealed class UISurvivalUserRanking : UIBaseUserRanking
{
    private Label textWave = null!, textTotalScore = null!;
    private Button buttonClick = null!;

    public string Wave => textWave.Text;
    public string TotalScore => textTotalScore.Text;

    public override Node View() => Clickable(out buttonClick, base.View().Holding(
            Row(Space.M, Label(out textWave, Styles.Value).Width(70), Label(out textTotalScore, Styles.Value).Width(90))
                .Pin(Anchor.Right, 180)))
        .OnClick(Open);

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

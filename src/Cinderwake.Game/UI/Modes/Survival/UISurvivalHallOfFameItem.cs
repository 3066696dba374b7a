using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>A line of the hall of fame: the season it was won in, pale gold for the first three places, over the player's line.</summary>
public sealed class UISurvivalHallOfFameItem : Component, IView
{
    private Label textSeasonTitle = null!;
    private UISurvivalUserRanking survivalUserRanking = null!;

    public string SeasonShown => textSeasonTitle.Text;

    public Node View() => Column(Space.XS,
        Label(out textSeasonTitle, Styles.Heading).OneLine().Pad(Space.S, 0),
        Make(out survivalUserRanking).Height(UISurvivalUserRanking.Height));

    public void SetData(ServerSurvivalUserData data)
    {
        survivalUserRanking.SetData(data);
        textSeasonTitle.Text = DataUtility.ChangeColor(GameLocalize.SurvivalSeasonTitle(data.Season + 1), data.Index is >= 0 and <= 2 ? "FDFEB3" : "FFFFFF");
    }
}

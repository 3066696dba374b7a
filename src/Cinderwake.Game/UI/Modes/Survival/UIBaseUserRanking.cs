/*
 * Draws leaderboard lines from server records. The base class builds the shared row and fills it
 * in SetData, which stores the record and then lets SetBackground and UpdateMe decorate the line
 * from it. The survival line wraps that row in a button, adds wave and score, and on a tap fetches
 * the player's battle record for a popup. Rows may be refilled with another record, so whatever
 * depends on the record is set again by SetData.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>
/// A line of a season's leaderboard: place and badge, avatar and flag, name, level and power, the podium's background for the first
/// three, and a mark on the player's own line.
/// </summary>
public class UIBaseUserRanking : Component, IView
{
    private const int Podium = 3;
    /// <summary>
    /// Indexed by place from 0, so it needs a colour for each place below Podium.
    /// </summary>
    private static readonly Color[] PodiumColors = [Palette.Gold, Palette.Parchment, Palette.Ember];

    protected Label textRank = null!, textName = null!, textLevel = null!, textPower = null!;
    protected Image icon = null!, iconAvatar = null!, iconCoutry = null!, imageBg = null!;
    protected Node meGo = null!;

    public ServerSurvivalUserData? Data { get; private set; }
    public string Rank => textRank.Text;
    public bool IsMe => meGo.ActiveSelf;
    public bool HasPodium => imageBg.Node.ActiveSelf;
    public Sprite? RankSprite => icon.Sprite;

    public virtual Node View()
    {
        var row = ListRow(Lines()).Height(84).Holding(Picture(out imageBg).Fill().PassThrough(), Selection(out meGo));
        imageBg.Solid = true;
        return row;
    }

    protected Node[] Lines() =>
    [
        Stack(Icon(out icon, 52), Label(out textRank, Styles.Value).Outlined().Pin(Anchor.Center)).Size(56),
        Picture("ui/button_round").Size(IconSize.Medium).Holding(Icon(out iconAvatar, 40).Pin(Anchor.Center)),
        Icon(out iconCoutry, 28),
        Column(Space.None, Label(out textName, Styles.RowName).Plain().OneLine(), Label(out textLevel, Styles.Note)).Grow(),
        Label(out textPower, Styles.Value),
    ];

    /// <summary>
    /// Null is stored and ends the method there: the texts, background and mark keep what the last
    /// record gave them.
    /// </summary>
    public virtual void SetData(ServerSurvivalUserData? data)
    {
        // Stored first because SetBackground and UpdateMe read Data rather than the argument.
        Data = data;
        if (data == null)
            return;
        SetIconRank(SurvivalService.Instance.GetSpriteIcon(data.Index));
        // Index counts from 0, so index 0 with a score of 50 reads "1". A score of 0 reads "N/A"
        // whatever the index, as does a negative index.
        textRank.Text = data.Score <= 0 || data.Index < 0 ? "N/A" : $"{data.Index + 1}";
        iconAvatar.Sprite = BaseData.Instance.GetIconAvatar(data.IconIndex);
        iconCoutry.Sprite = BaseData.Instance.GetCountry(data.CountryCode);
        textName.Text = data.Name;
        // Levels are stored from 0: a stored 0 reads "Lv. 1".
        textLevel.Text = $"Lv. {data.Level + 1}";
        // A record with no positive power shows the power GameData works out on this device.
        textPower.Text = GameLocalize.GetPower(data.Power > 0 ? data.Power : GameData.Instance.GetPower());
        SetBackground();
        UpdateMe();
        // Operators also see the player id. It is appended after the name was assigned afresh
        // above, so repeated calls do not pile up ids.
        if (BaseRoamingData.Instance.AnalyticsRoamingData.IsOperator)
            textName.Text += $"<color=yellow>({data.PlayerId})</color>";
    }

    public virtual void SetBackground()
    {
        // No record counts as place -1, which hides the background. Place 2 still gets the last
        // colour, while place 3 hides it and must not reach the colour array.
        var place = Data?.Index ?? -1;
        imageBg.Node.SetActive(place is >= 0 and < Podium);
        if (place is >= 0 and < Podium)
            imageBg.Color = PodiumColors[place].WithAlpha(0.18f);
    }

    public virtual void UpdateMe() => meGo.SetActive(Data != null && SurvivalService.Instance.CheckIsMe(Data.PlayerId));

    public void SetIconRank(Sprite? sprite) => icon.Sprite = sprite;
}

/// <summary>A line of the survival leaderboard, with the wave reached and the season's score; a tap shows that player's heroes.</summary>
public sealed class UISurvivalUserRanking : UIBaseUserRanking
{
    private Label textWave = null!, textTotalScore = null!;
    private Button buttonClick = null!;

    public string Wave => textWave.Text;
    public string TotalScore => textTotalScore.Text;

    /// <summary>
    /// The base row is built first and then held inside the button, so the whole line takes the
    /// tap.
    /// </summary>
    public override Node View() => Clickable(out buttonClick, base.View().Holding(
            Row(Space.M, Label(out textWave, Styles.Value).Width(70), Label(out textTotalScore, Styles.Value).Width(90))
                .Pin(Anchor.Right, 180)))
        .OnClick(Open);

    public override void SetData(ServerSurvivalUserData? data)
    {
        // The base call also sets Data, which Open reads on a tap.
        base.SetData(data);
        textWave.Text = data == null ? "..." : $"{data.Wave}";
        textTotalScore.Text = data == null ? "..." : $"{data.Score}";
    }

    private void Open()
    {
        // A line without a record ignores the tap.
        if (Data is not { } line)
            return;
        ArenaService.Instance.GetDataPlayerBattle(line.PlayerId, (code, record) =>
        {
            // The record alone decides, not the code: without one, no popup opens and no notice is
            // shown.
            if (record != null)
                MenuManager.Instance.ShowPanel(PanelType.PopupRankHeroInfo, record);
        });
    }
}

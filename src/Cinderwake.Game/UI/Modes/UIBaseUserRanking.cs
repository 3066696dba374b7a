/*
 * Fills one leaderboard row from a ServerSurvivalUserData record. View lays out the row from the
 * cells that Lines creates, and adds the background and the mark for the player's own line.
 * SetData stores the record, fills the widgets and calls SetBackground and UpdateMe, which read
 * Data and can be overridden. Properties such as Rank and ShownName report what the widgets show,
 * not what the record holds.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes;

/// <summary>
/// A line of a season's leaderboard: place and badge, avatar and flag, name, level and power, the podium's background for the first
/// three, and a mark on the player's own line. A name is shown as plain text, whatever it holds; the staff's id suffix is drawn beside it
/// as a label of its own.
/// </summary>
public class UIBaseUserRanking : Component, IView
{
    private const int Podium = 3;
    /// <summary>
    /// Indexed by place from zero, so it needs at least as many colours as Podium.
    /// </summary>
    private static readonly Color[] PodiumColors = [Palette.Gold, Palette.Parchment, Palette.Ember];

    protected Label textRank = null!, textName = null!, textStaff = null!, textLevel = null!, textPower = null!;
    protected Image icon = null!, iconAvatar = null!, iconCoutry = null!, imageBg = null!;
    protected Node meGo = null!;

    public ServerSurvivalUserData? Data { get; private set; }
    public string Rank => textRank.Text;
    public bool IsMe => meGo.ActiveSelf;
    public bool HasPodium => imageBg.Node.ActiveSelf;
    public Sprite? RankSprite => icon.Sprite;
    public string ShownName => textName.Text;
    /// <summary>
    /// The label holds its text even while hidden, so visibility is tested first and a hidden
    /// suffix reads as empty.
    /// </summary>
    public string ShownStaffSuffix => textStaff.Node.ActiveSelf ? textStaff.Text : "";

    public virtual Node View()
    {
        var row = ListRow(Lines()).Height(84).Holding(Picture(out imageBg).Fill().PassThrough(), Selection(out meGo));
        imageBg.Solid = true;
        return row;
    }

    /// <summary>
    /// Assigns the text labels and the icons, but not imageBg or meGo. An override of View must
    /// create those two as well, or SetBackground and UpdateMe fail on null.
    /// </summary>
    protected Node[] Lines() =>
    [
        Stack(Icon(out icon, 52), Label(out textRank, Styles.Value).Outlined().Pin(Anchor.Center)).Size(56),
        Picture("ui/button_round").Size(IconSize.Medium).Holding(Icon(out iconAvatar, 40).Pin(Anchor.Center)),
        Icon(out iconCoutry, 28),
        Column(Space.None,
            Row(Space.XS, Label(out textName, Styles.RowName).Plain().OneLine(),
                Label(out textStaff, Styles.SmallValue).OneLine().Tint(Palette.Gold).Hidden()),
            Label(out textLevel, Styles.Note)).Grow(),
        Label(out textPower, Styles.Value),
    ];

    public virtual void SetData(ServerSurvivalUserData? data)
    {
        // A null record is still stored, but the widgets keep what they showed before.
        Data = data;
        if (data == null)
            return;
        SetIconRank(SurvivalService.Instance.GetSpriteIcon(data.Index));
        // Index counts from zero, so index 0 with a positive score reads "1". A score of zero or
        // less, or a negative index, reads "N/A".
        textRank.Text = data.Score <= 0 || data.Index < 0 ? "N/A" : $"{data.Index + 1}";
        iconAvatar.Sprite = BaseData.Instance.GetIconAvatar(data.IconIndex);
        iconCoutry.Sprite = BaseData.Instance.GetCountry(data.CountryCode);
        textName.Text = data.Name;
        // The level also counts from zero: a stored 0 is shown as 1.
        textLevel.Text = GameLocalize.GetTextFormat("common/level_spaced", data.Level + 1);
        textPower.Text = GameLocalize.GetPower(data.Power > 0 ? data.Power : GameData.Instance.GetPower());
        SetBackground();
        UpdateMe();
        textStaff.Text = $"({data.PlayerId})";
        textStaff.Node.SetActive(BaseRoamingData.Instance.AnalyticsRoamingData.IsOperator);
    }

    public virtual void SetBackground()
    {
        // Without data the place is -1, which hides the background. The range test also guards the
        // array: places 0 to 2 take a colour, and 3 is the first without one.
        var place = Data?.Index ?? -1;
        imageBg.Node.SetActive(place is >= 0 and < Podium);
        if (place is >= 0 and < Podium)
            imageBg.Color = PodiumColors[place].WithAlpha(0.18f);
    }

    /// <summary>
    /// The null test comes first, so a row without data is unmarked and PlayerId is not read.
    /// </summary>
    public virtual void UpdateMe() => meGo.SetActive(Data != null && SurvivalService.Instance.CheckIsMe(Data.PlayerId));

    public void SetIconRank(Sprite? sprite) => icon.Sprite = sprite;
}

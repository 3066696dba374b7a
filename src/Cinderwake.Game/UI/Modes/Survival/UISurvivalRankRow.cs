/*
 * Draws one record of a survival board. View builds the row and SetData fills it from the server
 * record, with the place and the own-line mark supplied by the caller. Place, level and their
 * labels differ by one, because both are counted from 0 and shown from 1.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>A line of a survival board: place, player, wave and score. A name is shown as plain text, whatever it holds.</summary>
public sealed class UISurvivalRankRow : Component, IView
{
    /// <summary>
    /// The row itself is drawn Space.S shorter than this, which leaves a gap between neighbours
    /// when a list spaces its lines by Height.
    /// </summary>
    public const float Height = 96;
    /// <summary>
    /// Size of the disc; the picture on it is 10 smaller, so 50 on a disc of 60.
    /// </summary>
    private const float AvatarSize = 60;

    private Label textPlace = null!, textName = null!, textLevel = null!, textWave = null!, textScore = null!;
    private Image badge = null!, avatar = null!, flag = null!;
    private Node goMe = null!;

    public string ShownName => textName.Text;

    public Node View() => ListRow(
            Stack(Picture(out badge).Size(56), Label(out textPlace, Styles.Value).Centered().Pin(Anchor.Center)).Size(64),
            Stack(Picture("ui/disc").Size(AvatarSize), Picture(out avatar).Size(AvatarSize - 10).Pin(Anchor.Center)).Size(AvatarSize),
            Column(Space.XS,
                Row(Space.XS, Picture(out flag).Size(26, 18), Label(out textName, Styles.RowName).Named("PlayerName")),
                Label(out textLevel, Styles.Note).OneLine()).Grow(),
            Column(Space.XS, Label(out textScore, Styles.Value).RightAligned(), Label(out textWave, Styles.Note).RightAligned()).Width(180))
        .Holding(Selection(out goMe)).Height(Height - Space.S);

    /// <param name="place">Counted from 0; a record without one shows a dash.</param>
    public void SetData(ServerSurvivalUserData record, int place, bool isMe)
    {
        // A missing place is negative, so it is raised to 0 to keep the icon lookup in range; the
        // next line then hides that badge.
        badge.Sprite = SurvivalService.Instance.GetSpriteIcon(Math.Max(0, place));
        badge.Node.SetActive(place >= 0);
        // The first three places leave the number blank and show the badge alone. Place 2 gives an
        // empty text, 3 gives "4" and -1 gives "-".
        textPlace.Text = place is >= 0 and < 3 ? "" : place < 0 ? "-" : $"{place + 1}";
        avatar.Sprite = BaseData.Instance.GetIconAvatar(record.IconIndex);
        flag.Sprite = BaseData.Instance.GetCountry(record.CountryCode);
        // A record with an empty name shows the user name from the local settings instead.
        textName.Text = record.Name.Length > 0 ? record.Name : BaseRoamingData.Instance.SettingRoammingData.UserName;
        textLevel.Text = GameLocalize.GetLevel(record.Level + 1);
        textScore.Text = $"{record.Score}";
        textWave.Text = $"{GameLocalize.GetText("campaign/wave")} {record.Wave}";
        goMe.SetActive(isMe);
    }
}

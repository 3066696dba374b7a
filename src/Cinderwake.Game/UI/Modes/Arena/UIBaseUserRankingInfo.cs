/*
 * Builds a small player card and fills it from a server record or, when given null, from the
 * player's own local data. Both ways write to the same widgets, so each must set or hide whatever
 * the other may have left. The border is not part of that: it stays hidden until SetActiveBorder
 * is called, and SetData does not touch it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>
/// A compact player card: avatar in its rank's border, flag, name, level and team power. A name is shown as plain text, whatever
/// it holds; the staff's id suffix is drawn beside it as a label of its own.
/// </summary>
public class UIBaseUserRankingInfo : Component, IView
{
    /// <summary>
    /// The other sizes follow from this one: the avatar is 54 and the border 72, which reaches 4
    /// beyond the 64 stack on each side.
    /// </summary>
    private const float AvatarSize = 64;

    private Image iconAvatar = null!, border = null!, iconCoutry = null!;
    private Node bgIcon = null!;
    private Label textName = null!, textStaff = null!, textLevel = null!, textPower = null!;

    public string ShownName => textName.Text;
    /// <summary>
    /// The suffix is written for any record, even where its label stays hidden, so the label's
    /// visibility has to be asked before its text.
    /// </summary>
    public string ShownStaffSuffix => textStaff.Node.IsActive ? textStaff.Text : "";

    public Node View() => Row(Space.S,
        Stack(Picture("ui/disc").Size(AvatarSize).As(out bgIcon), Picture(out iconAvatar).Size(AvatarSize - 10).Pin(Anchor.Center),
            Picture(out border).Size(AvatarSize + 8).Pin(Anchor.Center).Hidden()).Size(AvatarSize),
        Column(Space.XS,
            Row(Space.XS, Picture(out iconCoutry).Size(26, 18), Label(out textName, Styles.RowName).Plain().Named("PlayerName"),
                Label(out textStaff, Styles.SmallValue).OneLine().Tint(Palette.Gold).Hidden()),
            Row(Space.M, Label(out textLevel, Styles.Note).OneLine(), Label(out textPower, Styles.Note).OneLine())));

    public virtual void SetData(ServerSurvivalUserData? record)
    {
        var player = BaseRoamingData.Instance;
        if (record != null)
        {
            iconAvatar.Sprite = BaseData.Instance.GetIconAvatar(record.IconIndex);
            iconCoutry.Sprite = BaseData.Instance.GetCountry(record.CountryCode);
            textName.Text = record.Name;
            // Levels are stored from 0, so a stored 0 is shown as 1.
            textLevel.Text = GameLocalize.GetTextFormat("common/level_spaced", record.Level + 1);
            // A record whose power is zero or less shows the power GameData works out locally
            // instead.
            textPower.Text = GameLocalize.GetPower(record.Power > 0 ? record.Power : GameData.Instance.GetPower(), "D2D1A2");
            textStaff.Text = $"({record.PlayerId})";
            textStaff.Node.SetActive(player.AnalyticsRoamingData.IsOperator);
            return;
        }

        iconAvatar.Sprite = BaseData.Instance.GetIconAvatar(0);
        iconCoutry.Sprite = BaseData.Instance.GetCountry("us");
        textName.Text = player.SettingRoammingData.UserName;
        textLevel.Text = GameLocalize.GetLevel(player.AccountRoamingData.Level + 1);
        textPower.Text = GameLocalize.GetPower(GameData.Instance.GetPower(), "D2D1A2");
        // The card may have shown a record before, with the suffix visible, so it is hidden here.
        textStaff.Node.SetActive(false);
    }

    public virtual void SetActiveBorder(bool isActive, Sprite? sprite)
    {
        // The disc and the border take turns: one is shown exactly when the other is not.
        bgIcon.SetActive(!isActive);
        border.Node.SetActive(isActive);
        if (isActive) border.Sprite = sprite;
    }
}

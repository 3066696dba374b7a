/*
 * Shows the player's avatar, name and level on a plate, with a bar for the progress within the
 * level. Refresh reads everything anew from the player's stored data, so callers pass nothing in.
 * It runs on enabling and on each change of experience, avatar or name.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Home;

/// <summary>The player's avatar, name and level.</summary>
public sealed class UIAccount : Component, IView
{
    private const float AvatarSize = 72;

    // Wide enough for the longest name a player may choose, in the widest letters, at the smallest size.
    private const float PlateWidth = 360;

    private Image imageIcon = null!;
    private Label textName = null!;
    private Label textLevel = null!;
    private UIProgression progression = null!;

    /// <summary>
    /// The box is 360 + 36 = 396 wide. The plate, pinned right, starts at 36, and the avatar,
    /// pinned left, covers 0 to 72, so they overlap by half an avatar. The plate's left padding of
    /// 36 plus Space.M keeps the texts clear of it.
    /// </summary>
    public Node View() => Stack(
        Plate(
            Label(out textName, Styles.Value with { Size = 19, MinSize = 14 }).Plain(),
            Row(Space.S,
                Label(out textLevel, Styles.Tag).Tint(Palette.Gold),
                ProgressBar(out progression, out _, Palette.Gold).Height(12).Grow()).AlignChildren(Align.Center))
            .Gap(0).Pad(new Insets(AvatarSize / 2 + Space.M, 0, Space.M, 0)).Size(PlateWidth, 58).Pin(Anchor.Right),
        Slot(out var rim, AvatarSize, Picture(out imageIcon)).Set<Image>(_ => rim.Color = Palette.Gold).Pad(6).Pin(Anchor.Left))
        .Size(PlateWidth + AvatarSize / 2, AvatarSize);

    public void Refresh()
    {
        var (settings, account) = (BaseRoamingData.Instance.SettingRoammingData, BaseRoamingData.Instance.AccountRoamingData);
        imageIcon.Sprite = BaseData.Instance.GetIconAvatar(settings.AvatarIndex);
        textName.Text = settings.UserName;
        // Levels are stored from zero, so a stored 0 is shown as 1.
        textLevel.Text = GameLocalize.GetTextFormat("common/level", account.Level + 1);
        progression.SetFillAmount(account.GetLevelPercel());
    }

    protected override void OnCreated()
    {
        this.Listen(EventID.ExpChange, Refresh);
        this.Listen(EventID.ChangeAvatar, Refresh);
        this.Listen(EventID.NameChange, Refresh);
    }

    /// <summary>
    /// Fills the plate on each return, without waiting for an event.
    /// </summary>
    protected override void OnEnabled() => Refresh();
}

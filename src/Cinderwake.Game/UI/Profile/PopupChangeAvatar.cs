/*
 * Lets the player try on avatars and keep one. OnEnabled starts from the saved avatar and fills
 * the grid. A click on a cell comes back through HandleOnClick, which moves index and redraws, and
 * Confirm writes index to the settings. Closing without confirming loses the preview, because the
 * next OnEnabled reads the saved avatar again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Profile;

/// <summary>The avatars that the player has earned. A click previews one; only the button keeps it.</summary>
[Panel(PanelType.PopupChangeAvatar)]
public sealed class PopupChangeAvatar : IBasePanel
{
    private Image icon = null!;
    private RecyclingList<UIAccountItem> accountItems = null!;
    private Button buttonConfirm = null!;
    /// <summary>
    /// The avatar's own Index, not its place in the grid. If only avatars 0 and 3 can be shown, the
    /// second cell gives 3.
    /// </summary>
    private int index;

    private static SettingRoammingData Settings => Player.SettingRoammingData;

    public override Node View() => Popup("account_info/change_avatar", new PopupSize(880),
        Row(Space.L,
            Column(Space.L,
                Slot(out var rim, 220, Picture(out icon)).Set<Image>(_ => rim.Color = Palette.Gold).Pad(Space.M),
                PrimaryButton(out buttonConfirm, "setting/confirm")).Justify(Align.Center),
            Well(RecyclingGrid(out accountItems, 5)).Grow()).Height(330));

    public void Refresh()
    {
        icon.Sprite = BaseData.Instance.GetIconAvatar(index);
        // The callback given to Show compares with index when it runs, so drawing the cells again
        // moves the check mark to the new choice.
        accountItems.Refresh();
    }

    public void HandleOnClick(int avatar)
    {
        index = avatar;
        Refresh();
    }

    protected override void OnCreated() => buttonConfirm.Clicked += Confirm;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Must come before Show, whose callback uses index to mark the chosen cell.
        index = Settings.AvatarIndex;
        accountItems.Show(BaseData.Instance.LanguageData.Avatar.FindAll(avatar => avatar.CanShow()),
            (cell, avatar) => cell.SetData(avatar.Index, avatar.Sprite, HandleOnClick, avatar.Index == index));
        Refresh();
    }

    private void Confirm()
    {
        // Stored before ChangeAvatar is posted, because PanelAccountInfo answers that event by
        // reading the index back from the settings.
        Settings.AvatarIndex = index;
        Settings.SaveData();
        Close();
        EventID.ChangeAvatar.Post();
        PlayerService.Instance.UpdateInfo();
    }
}

/// <summary>One avatar to choose.</summary>
public sealed class UIAccountItem : Component, IView
{
    private Image icon = null!, rim = null!;
    private Button buttonClick = null!;
    private Node goSelect = null!;

    public Node View() => Clickable(out buttonClick,
        Slot(out rim, IconSize.Slot, Picture(out icon)).Pad(6).Holding(
            Icon(Glyph.Check).Pin(Anchor.BottomRight, Space.XS, Space.XS).As(out goSelect)));

    /// <summary>
    /// A recycled cell still carries the look of its previous avatar, so each call sets the
    /// picture, rim, mark and click anew.
    /// </summary>
    public void SetData(int index, Sprite? sprite, Action<int> onClick, bool isSelect)
    {
        icon.Sprite = sprite;
        rim.Color = isSelect ? Palette.Gold : Palette.Line;
        goSelect.SetActive(isSelect);
        // Clicked += would pile up handlers as the cell is reused, and one click would then report
        // several avatars.
        buttonClick.SetClick(() => onClick(index));
    }
}

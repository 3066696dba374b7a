/*
 * Draws one chapter's card in PanelChapter and reports its index when clicked. SetData fills it
 * from the chapter's map and from the player's progress in the chapter mode now held by
 * BattleStartData, so the same chapter can show other counts in another mode. A locked chapter
 * keeps its picture under a shade, with a notice in place of its name.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Hubs;

/// <summary>A chapter's card: a piece of its map, its name, and the stars and hidden chests found in it.</summary>
public sealed class UIChapterItem : Component, IView
{
    private const int HiddenChests = 4;

    private Image picture = null!;
    private Node bw = null!;
    private Label textTitle = null!, textName = null!, textStar = null!, textHideChest = null!;
    private Button buttonOnClick = null!;

    /// <summary>
    /// Chapters count from zero, so a limit of 3 leaves 0, 1 and 2 open and locks 3. PanelChapter
    /// asks the same question before it opens a chapter, which keeps the shade and the click in
    /// agreement.
    /// </summary>
    public static bool IsLocked(int chapter) => chapter >= GameSetup.Instance.LimitUnlockChapter;

    public Node View() => Clickable(out buttonOnClick, Plate(
        Stack(
            Picture(out picture).Size(ChapterMap.Size.X * 0.62f, ChapterMap.Size.Y * 0.62f).Pin(Anchor.TopRight, -8),
            Shade(out bw, Icon(Glyph.Lock, IconSize.Large)).Alpha(0.75f)).Clipped().Height(380),
        Label(out textTitle, Styles.Caption),
        Label(out textName, Styles.Heading).Centered().Height(60),
        Divider(),
        Row(Space.XS,
            Icon("ui/star", 24),
            Label(out textStar, Styles.Value).Grow(),
            Icon("icons/cell#chest_shut", 30),
            Label(out textHideChest, Styles.Value))).Gap(Space.S).Pad(Space.M)).Grow();

    public void SetData(int index, Action<int> onClick)
    {
        var isLocked = IsLocked(index);
        var progress = BaseRoamingData.Instance.CampaignRoamingData.GetMode(index, BattleStartData.Instance.ChapterMode);
        var title = GameLocalize.GetTextFormat("campaign/chapter", index + 1).ToUpperInvariant();
        // Named from one, like the title: index 0 is Chapter1.
        Node.Named($"Chapter{index + 1}");
        buttonOnClick.SetClick(() => onClick(index));
        picture.Sprite = BaseData.Instance.ChapterMaps.Get(index).Picture;
        bw.SetActive(isLocked);
        // Only an open chapter's title carries the colour tag; a locked one keeps the colour of
        // its style.
        textTitle.Text = isLocked ? title : $"<color=#C4CDE7>{title}</color>";
        // The chapter's own data is asked for only when it is open.
        textName.Text = isLocked ? GameLocalize.CommingSoon : BaseData.Instance.CampaignData.GetOrCreateChapter(index).Title;
        textName.Color = isLocked ? Palette.Muted : Palette.Gold;
        textStar.Text = $"{progress.GetAllStar()}/{ChapterMap.StarCount}";
        textHideChest.Text = $"{progress.GetAllHideChestReward()}/{HiddenChests}";
    }
}

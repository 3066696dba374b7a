/*
 * Switches the campaign's difficulty from a drop-down list. The choice lives in BattleStartData;
 * Refresh copies it to the saved campaign data, updates the opener and refreshes the whole panel.
 * A press on the opener runs OpenList, a press on a row runs Choose, which stores the mode and
 * calls Refresh, and that closes the list again.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Campaign;

/// <summary>The difficulty switcher of the campaign map.</summary>
public sealed class UICampaignMode(PanelCampaign panelCampaign) : Component, IView, IOpensOver
{
    private const float Width = 230;

    /// <summary>
    /// Filled by Choice while View builds the rows, one entry a mode, so that OpenList can restyle
    /// them. Running View again would add a second set.
    /// </summary>
    private readonly List<(ChapterMode Mode, Label Text, Node Mark, Node Lock)> choices = [];

    private Label textMode = null!;
    private Image imgDifficulty = null!;
    private Node iconRoll = null!, list = null!;

    private static ChapterMode Mode
    {
        get => BattleStartData.Instance.ChapterMode;
        set => BattleStartData.Instance.ChapterMode = value;
    }

    public Node View()
    {
        var opener = Clickable(out Button _, Plate(
                Icon(out imgDifficulty, 36),
                Label(out textMode, Styles.Value).Grow(),
                Icon(Glyph.Up, IconSize.Tiny).As(out iconRoll)).Across().Gap(Space.S).Pad(Space.M, Space.S))
            .Named("Difficulty").Width(Width).Pin(Anchor.TopRight).OnClick(OpenList);
        // The click catcher lies under the rows: a press beside them closes the list.
        return Stack(opener, Stack(
            ClickAnywhere(out _).OnClick(() => ShowList(false)),
            Plate([.. Enum.GetValues<ChapterMode>().Select(Choice)]).Gap(Space.XS).Pad(Space.S).Width(Width).Pin(Anchor.TopRight, 0, 58))
            .Fill().Hidden().As(out list));
    }

    public void Refresh()
    {
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        // Writes the save only when the mode differs, as Refresh also runs on each chapter change.
        if (campaign.ChapterModeCurrent != Mode)
        {
            campaign.ChapterModeCurrent = Mode;
            campaign.SaveData();
        }
        ShowList(false);
        textMode.Text = GameLocalize.GetChapterMode(Mode);
        imgDifficulty.Sprite = CrestOf(Mode);
        panelCampaign.Refresh();
    }

    /// <summary>
    /// Returns true only when there was an open list to close, so the caller can tell whether the
    /// request was used up.
    /// </summary>
    public bool CloseOver()
    {
        if (!list.ActiveSelf)
            return false;
        ShowList(false);
        return true;
    }

    protected override void OnEnabled() => ShowList(false);

    private static Sprite CrestOf(ChapterMode mode) => Art.Get("campaign/marks#" + DataUtility.ToStringLower(mode));

    private Node Choice(ChapterMode mode)
    {
        var row = Clickable(out Button _, ListRow(
            Picture(CrestOf(mode)).Size(32),
            Label(out var text, "campaign/" + DataUtility.ToStringLower(mode), Styles.Value).Grow(),
            Icon(Glyph.Check, IconSize.Tiny).As(out var mark),
            Icon(Glyph.Lock, IconSize.Tiny).Tint(Palette.Muted).As(out var padlock)).Gap(Space.S).Pad(Space.S));
        choices.Add((mode, text, mark, padlock));
        return row.Named($"Difficulty{mode}").OnClick(() => Choose(mode));
    }

    private void OpenList()
    {
        // Marks and locks are worked out at each opening, since the mode and the player's progress
        // may have changed.
        foreach (var (mode, text, mark, padlock) in choices)
        {
            text.Color = mode == Mode ? Palette.Gold : Palette.Muted;
            mark.SetActive(mode == Mode);
            padlock.SetActive(!DataUtility.CanPlayChapterMode(mode, showNoti: false));
        }
        ShowList(true);
    }

    private void ShowList(bool isOpen)
    {
        list.SetActive(isOpen);
        // The glyph points up, so a vertical scale of -1 turns it down while the list is closed.
        iconRoll.LocalScale = new Vector2(1, isOpen ? 1 : -1);
    }

    private void Choose(ChapterMode mode)
    {
        // A locked mode shows its notice and leaves both the mode and the open list alone.
        if (!DataUtility.CanPlayChapterMode(mode, showNoti: true))
            return;
        Mode = mode;
        Refresh();
    }
}

/*
 * Presents the boss hunt as a card and leads into it. View builds the card once, and OnEnabled
 * brings the padlock, the season's countdown and the milestone rewards up to date whenever the
 * card is enabled. The button opens the hunt if it is unlocked, and otherwise tells the player
 * which stage unlocks it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>The boss hunt's card among the daily gift's events: the season's time left, what its milestones pay, and the way in.</summary>
public sealed class UIEventBossFight : Component, IView
{
    /// <summary>
    /// The chapter and stage serve only the notice for a locked hunt;
    /// DataUtility.IsUnlockEventBossFight decides the lock, so the two have to be kept in step.
    /// </summary>
    private const int Shown = 6, LockChapter = 0, LockStage = 14;

    private UITimeRemain timeRemain = null!;
    private Button buttonGotoEvent = null!;
    private Node goLock = null!;
    private List<UIBaseItem> items = null!;

    public bool IsLocked => goLock.ActiveSelf;

    public Node View() => Stack(
        Backdrop("ui/dusk"),
        Column(Space.M,
            Row(Label("boss_fight/title", Styles.Title).Grow(),
                Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value)))),
            Label("boss_fight/pitch", Styles.Body with { Wrap = true }),
            Row(Space.S, [.. ConfigConstants.BossFights.Select(boss =>
                Picture("ui/button_round").Size(IconSize.Large).Holding(Picture(BaseData.Instance.GetIconBossRaid(boss)).Size(56).Pin(Anchor.Center)))]),
            Heading("boss_fight/milestones"),
            Row(Space.S, Make(out items, Shown).Select(item => item.Size(68)).ToArray()),
            Spacer(),
            Row(Spacer(), PrimaryButton(out buttonGotoEvent, "boss_fight/go", Glyph.Skull).Named("GoToBossFight")
                .Pad(Space.M + IconSize.Tiny + Space.S, 0) // room for the padlock beside the caption
                .Holding(Shade(out goLock, Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.Right, Space.M))))).Pad(Space.L)).Fill();

    protected override void OnCreated() => buttonGotoEvent.Clicked += () =>
    {
        // Asked again at the click instead of relying on the padlock, which is only updated in
        // OnEnabled.
        if (DataUtility.IsUnlockEventBossFight())
            MenuManager.Instance.ShowPanel(PanelType.PanelEventBossFight);
        else
            NotificationManager.InstanceOrNull?.UnlockAt(LockChapter, ChapterMode.Normal, LockStage);
    };

    protected override void OnEnabled()
    {
        goLock.SetActive(!DataUtility.IsUnlockEventBossFight());
        // A season already past its end would give a negative time, so it is held at zero.
        timeRemain.SetTimeEndIn(Math.Max(0, BaseRoamingData.Instance.EventOnlineRoamingData.BossFight.TimeRemainSeason));
        var rewards = BaseData.Instance.EventBossFightData.GetAllRewardAll();
        foreach (var (index, item) in items.Index())
        {
            // With four rewards, the first four cells are filled and the last two hidden; rewards
            // beyond the sixth are not shown.
            item.Node.SetActive(index < rewards.Count);
            if (index < rewards.Count)
                item.SetData(rewards[index]);
        }
    }
}

/*
 * Runs one summon slot's card. SetData ties the card to a slot and calls Refresh, which picks the
 * empty or the occupied look and starts the countdown. Refresh also compares the boss with the one
 * last drawn, and plays the summoning light when an empty slot has gained one. Delayed calls end
 * that light, reveal the boss and redraw the card after its time runs out; OnDisabled cancels them
 * all.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>
/// A summon slot of the raid: empty, with the way to summon; or holding a boss, with its time left, the way to let it go and the
/// way to fight it. A boss newly summoned rises out of the summoning's light.
/// </summary>
public sealed class BossRaidItem : Component, IView
{
    /// <summary>
    /// The boss appears 1.8 seconds in, while the light lasts 3, so the two overlap for the last
    /// 1.2 seconds.
    /// </summary>
    private const float SummonSeconds = 3, AppearSeconds = 1.8f;

    private Button buttonSummon = null!, buttonDiscard = null!, buttonBattle = null!;
    private UIBossRaidTitle bossRaidTitle = null!;
    private UIBossRaidAnim bossRaidAnim = null!;
    private UITimeRemain timeRemain = null!;
    private Node goBossInfo = null!, skeletonGraphic = null!, goShadow = null!;
    private bool isInit;
    private UnitType unitTypeOld = UnitType.None;

    public int Index { get; private set; }
    public bool HoldsBoss => goBossInfo.ActiveSelf;
    public bool ShowsSummonEffect => skeletonGraphic.ActiveSelf;
    public bool ShowsBoss => bossRaidAnim.Node.ActiveSelf;
    public UIBossRaidTitle Title => bossRaidTitle;

    /// <summary>
    /// Looked up by Index on each read, so it follows the card when SetData gives it another slot.
    /// </summary>
    private BossRaidUserData Slot => BaseRoamingData.Instance.BossRaidRoamingData.GetBossRaid(Index);

    public Node View() => Card(
            Make(bossRaidTitle = new UIBossRaidTitle()).Height(66),
            Stack(
                Picture("ui/glow").Size(300).Tint(Palette.Ember).Alpha(0.35f).Pin(Anchor.Bottom, 0, -40).PassThrough().As(out goShadow),
                Make(bossRaidAnim = new UIBossRaidAnim { Height = 300 }).Width(340).Pin(Anchor.Center),
                Stack(Rays(Palette.Gold, 320), Glow(Palette.Ember, 260)).Fill().PassThrough().As(out skeletonGraphic),
                Clickable(out buttonSummon, Column(Space.S,
                    Stack(Glow(Palette.Ember, 150), Icon(Glyph.Plus, IconSize.Large).Pin(Anchor.Center)).Size(150),
                    Label("boss_raid/summon", Styles.Heading).Centered())).Centered()).Grow(),
            Column(Space.S,
                Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Centered(),
                Row(Space.S,
                    Button(out buttonDiscard, "boss_raid/discard", Glyph.Trash).Grow(),
                    PrimaryButton(out buttonBattle, "boss_raid/fight", Glyph.Swords).Grow())).As(out goBossInfo).Height(106))
        .Size(390, 560);

    protected override void OnCreated()
    {
        buttonSummon.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PanelSummonBossRaid, Index);
        buttonDiscard.Clicked += Discard;
        buttonBattle.Clicked += () => MenuManager.Instance.ShowPanel(PanelType.PanelBossRaidStage, Index);
        isInit = false;
    }

    protected override void OnEnabled()
    {
        // Sets the countdown again from the slot's own remaining time, as the card may have been
        // hidden for a while.
        if (Slot.UnitType != UnitType.None)
            timeRemain.SetTimeEndIn(Math.Max(0, Slot.TimeRemain));
    }

    // The delayed calls outlive the card's showing, so they go with it; what they were to finish is finished now.
    protected override void OnDisabled()
    {
        CancelInvoke();
        skeletonGraphic.SetActive(false);
        if (Slot.UnitType != UnitType.None)
            bossRaidAnim.Node.SetActive(true);
    }

    public void SetData(int index)
    {
        Index = index;
        buttonSummon.Node.Named($"Summon{index}");
        buttonDiscard.Node.Named($"Discard{index}");
        buttonBattle.Node.Named($"Fight{index}");
        // On the first call, the boss already in the slot counts as seen, so that opening the raid
        // does not replay its summoning. Later calls leave unitTypeOld alone, so a boss summoned
        // in between is noticed.
        if (!isInit)
        {
            isInit = true;
            unitTypeOld = Slot.GetUnitType();
        }
        Refresh();
    }

    public void Refresh()
    {
        // Drops the redraw that an earlier call scheduled, so that no more than one is pending
        // however often Refresh runs.
        CancelInvoke(Refresh);
        var boss = Slot.GetUnitType();
        skeletonGraphic.SetActive(false);
        if (boss == UnitType.None)
        {
            goBossInfo.SetActive(false);
            buttonSummon.Node.SetActive(true);
            goShadow.SetActive(false);
            bossRaidTitle.SetData();
            bossRaidAnim.Node.SetActive(false);
        }
        else
        {
            goBossInfo.SetActive(true);
            buttonSummon.Node.SetActive(false);
            goShadow.SetActive(true);
            bossRaidTitle.SetData(boss, Slot.ChapterMode, isFade: false);
            bossRaidAnim.SetData(boss);
            var left = Math.Max(0, Slot.TimeRemain);
            timeRemain.SetTimeEndIn(left);
            // The redraw comes a second after the time is up, so that the slot is read once it has
            // expired: 90 seconds left gives a call after 91. At zero nothing is scheduled, or the
            // card would redraw itself each second for as long as the boss stayed.
            if (left > 0)
                Invoke(Refresh, left + 1);
            // The slot was empty when last drawn, so this boss is new: the light starts and the
            // boss stays hidden until ActiveAnim shows it.
            if (unitTypeOld == UnitType.None)
            {
                skeletonGraphic.SetActive(true);
                // A timer left from an earlier summoning, as after a quick discard and a new
                // summon, would put out this light too soon.
                CancelInvoke(AutoDisableFX);
                Invoke(AutoDisableFX, SummonSeconds);
                Invoke(ActiveAnim, AppearSeconds);
                bossRaidAnim.Node.SetActive(false);
            }
            else
                bossRaidAnim.Node.SetActive(true);
        }
        // Updated last, after the comparison above. A second Refresh during the light therefore
        // finds the boss known, ends the light and shows the boss at once.
        unitTypeOld = boss;
    }

    public void ActiveAnim()
    {
        // The slot may have been emptied between the summoning and this delayed call, and then
        // nothing must appear.
        if (Slot.UnitType != UnitType.None)
            bossRaidAnim.Node.SetActive(true);
    }

    public void AutoDisableFX() => skeletonGraphic.SetActive(false);

    private void Discard()
    {
        // Held in a local so that the confirmation discards the slot it asked about, even if the
        // card's Index changes while the popup is open.
        var slot = Slot;
        // When this action flag is set, the boss goes at once; otherwise the same two steps wait
        // in the popup's callback.
        if (GameData.Instance.NotiActionData.GetAction(ActionType.BossRaidDiscard))
        {
            slot.DisCard();
            Refresh();
            return;
        }
        MenuManager.Instance.ShowPanel(PanelType.PopupBossRaidDiscard, new PopupBossRaidSummonData(Index, slot.UnitType, slot.ChapterMode, () =>
        {
            slot.DisCard();
            Refresh();
        }));
    }
}

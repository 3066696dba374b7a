/*
 * Asks the player to confirm summoning or discarding a raid boss. The abstract base supplies the
 * marks, the tick, the two buttons and the data handling, and each popup arranges them in its own
 * View. Markers and Answers have to be called from that View, since OnCreated and Refresh use the
 * buttons and marks they create. SetData stores the request and refreshes the display; a yes later
 * runs the action carried in that request.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>What a raid confirmation is about: the slot, its boss and difficulty, and what a yes does.</summary>
public sealed record PopupBossRaidSummonData(int Index, UnitType UnitType, ChapterMode ChapterMode, Action? OnClickYes);

/// <summary>The raid's yes-or-no popups, each with its "don't ask again" tick, which either button keeps.</summary>
public abstract class PopupBossRaidConfirm : IBasePanel
{
    /// <summary>
    /// Filled by Markers in the order of Difficulties, so that an index can be compared with a
    /// ChapterMode number.
    /// </summary>
    protected readonly List<Node> goChapterModes = [];
    protected Button buttonYes = null!, buttonNo = null!;
    protected UINotiAction notiAction = null!;

    public PopupBossRaidSummonData? Data { get; private set; }

    protected Node Markers() => Row(Space.S, [.. UIBossRaidTitle.Difficulties.Select(mode =>
    {
        var mark = Tag(out _, UIBossRaidTitle.MarkerColor(mode), $"campaign/{DataUtility.ToStringLower(mode)}");
        goChapterModes.Add(mark);
        return mark;
    })]).Centered();

    protected Node Answers(ActionType action, string yesKey) => Column(Space.M,
        Make(notiAction = new UINotiAction(action)).Centered(),
        Actions(Button(out buttonNo, "common/no").Named("No"), PrimaryButton(out buttonYes, yesKey).Named("Yes")));

    protected override void OnCreated()
    {
        buttonYes.Clicked += () =>
        {
            // Posted before Close, while the tick still shows the player's choice, because its
            // listener reads that state to store it.
            this.PostEvent(EventID.OnNotiActionSave);
            // The action is taken out first and run only after Close, so anything it opens comes
            // after this popup has been dismissed. A request without an action just closes.
            var yes = Data?.OnClickYes;
            Close();
            yes?.Invoke();
        };
        buttonNo.Clicked += () =>
        {
            this.PostEvent(EventID.OnNotiActionSave);
            Close();
        };
    }

    public override void SetData(object? data)
    {
        // Any other payload, null included, leaves the earlier request in place, and the popup is
        // still refreshed from it.
        if (data is PopupBossRaidSummonData given)
            Data = given;
        Refresh();
    }

    public virtual void Refresh()
    {
        // Exactly one difficulty is compared against; before any request has arrived, that is
        // Normal.
        foreach (var (mode, mark) in goChapterModes.Index())
            mark.SetActive(mode == (int)(Data?.ChapterMode ?? ChapterMode.Normal));
    }
}

/// <summary>Asks before a summon spends its key: the boss will be drawn at random, at the difficulty shown.</summary>
[Panel(PanelType.PopupBossRaidSummon)]
public sealed class PopupBossRaidSummon : PopupBossRaidConfirm
{
    public override Node View() => Popup("boss_raid/summon",
        Message(out _, "boss_raid/summon_confirm"),
        Markers(),
        Answers(ActionType.BossRaidSummon, "boss_raid/summon"));
}

/// <summary>Asks before a summoned boss is let go.</summary>
[Panel(PanelType.PopupBossRaidDiscard)]
public sealed class PopupBossRaidDiscard : PopupBossRaidConfirm
{
    private UIBossRaidAnim bossRaidAnim = null!;
    private Label textName = null!;

    public override Node View() => Popup("boss_raid/discard",
        Make(bossRaidAnim = new UIBossRaidAnim { Height = 220 }),
        Label(out textName, Styles.Title).Centered(),
        Markers(),
        Message(out _, "boss_raid/discard_confirm"),
        Answers(ActionType.BossRaidDiscard, "boss_raid/discard"));

    public override void Refresh()
    {
        base.Refresh();
        // The marks are already set by the base at this point; without a request there is no boss
        // to draw or name.
        if (Data is not { } data)
            return;
        bossRaidAnim.SetData(data.UnitType);
        textName.Text = GameLocalize.GetNameBoss(data.UnitType).ToUpperInvariant();
    }
}

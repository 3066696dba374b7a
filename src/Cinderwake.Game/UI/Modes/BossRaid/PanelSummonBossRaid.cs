/*
 * Lets the player look over the raid's bosses and summon one into a slot. SetData takes the slot
 * and resets the preview to the first boss; every later choice of boss or difficulty changes a
 * field and calls Refresh, which redraws everything from unitType and chapterMode. The summon
 * button checks the cost, asks for confirmation if needed, and ends in Summon, which fills the
 * slot, spends the cost and closes the panel. UIListBoss and its UIBoss cells report clicks back
 * through callbacks.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>
/// The raid's bosses to look at, each with its attack and skills, and the summon into a slot: the player picks the difficulty, and
/// the boss that comes is drawn at random among those unlocked, whichever is looked at.
/// </summary>
[Panel(PanelType.PanelSummonBossRaid)]
public sealed class PanelSummonBossRaid : IBasePanel
{
    public const string Source = "boss_raid_summon";
    /// <summary>
    /// Skills are numbered from 0 to 4 here, and -1 stands for the basic attack in both the icon
    /// lookup and the info popup.
    /// </summary>
    private const int Skills = 5;

    /// <summary>
    /// Bosses listed here have no fifth skill, so Refresh hides the last skill button for them.
    /// </summary>
    private static readonly UnitType[] UnitType4Skill = [UnitType.Isembert_Human];

    private UIListBoss listBoss = null!;
    private UIBossRaidAnim bossRaidAnim = null!;
    private Label textName = null!, textAttack = null!;
    private Button buttonAttack = null!, buttonLeft = null!, buttonRight = null!, buttonSummon = null!;
    /// <summary>
    /// This list, textSkills and iconSkills are filled together by Skill, so the same position in
    /// each belongs to the same skill.
    /// </summary>
    private readonly List<Button> buttonSkills = [];
    private readonly List<Label> textSkills = [];
    private Image iconAttack = null!;
    private readonly List<Image> iconSkills = [];
    /// <summary>
    /// In the order of UIBossRaidTitle.Difficulties. Refresh matches positions with ChapterMode
    /// values, so that order has to follow the enum's.
    /// </summary>
    private readonly List<Node> bgs = [];
    private UIBossRaidStage bossRaidStage = null!;
    private int index;
    private UnitType unitType;
    private ChapterMode chapterMode = ChapterMode.Normal;

    public int Index => index;
    public UnitType Previewed => unitType;
    public ChapterMode ChapterMode => chapterMode;
    public UIListBoss List => listBoss;
    public UIBossRaidStage Stage => bossRaidStage;
    public IReadOnlyList<Button> SkillButtons => buttonSkills;

    public override Node View() => Screen("boss_raid/summon_title", Make(new UICurrency(ItemType.BossRaidKey, ItemType.Gem)), Row(Space.L,
        Card(Make(listBoss = new UIListBoss()).Grow()).Width(300),
        Column(Space.S,
            Label(out textName, Styles.Title).Centered(),
            Make(bossRaidAnim = new UIBossRaidAnim { Height = 330 }),
            Row(Space.S, SkillButton(out buttonAttack, out iconAttack, out textAttack, "Attack"),
                Row(Space.S, [.. Enumerable.Range(0, Skills).Select(Skill)])).Centered().AlignChildren(Align.Start)).Grow(),
        Card(
            Row(IconButton(out buttonLeft, Glyph.Back).Named("Easier"), Stack([.. UIBossRaidTitle.Difficulties.Select(Background)]).Grow(),
                IconButton(out buttonRight, Glyph.Next).Named("Harder")),
            Make(bossRaidStage = new UIBossRaidStage { ShowsDifficulty = false }),
            Spacer(),
            PrimaryButton(out buttonSummon, null, Glyph.Sparkle).Named("Summon")).Width(430)));

    /// <summary>
    /// Called while View builds the row, once for each skill in ascending order, so the lists are
    /// complete before OnCreated attaches the clicks.
    /// </summary>
    private Node Skill(int skill)
    {
        var node = SkillButton(out var button, out var icon, out var label, $"Skill{skill}");
        buttonSkills.Add(button);
        iconSkills.Add(icon);
        textSkills.Add(label);
        return node;
    }

    private const float SkillWidth = 68;

    private static Node SkillButton(out Button button, out Image icon, out Label label, string name)
    {
        // A caption too long for one line under its icon, as in some languages, takes two.
        var caption = Label(out label, Styles.Tag with { Wrap = true }).Centered();
        return Clickable(out button, Column(Space.XS, Picture("ui/button_round").Size(IconSize.Large).Holding(Icon(out icon, 48).Pin(Anchor.Center)),
            caption).AlignChildren(Align.Center)).Width(SkillWidth).Named(name);
    }

    private Node Background(ChapterMode mode)
    {
        var bg = Plate(Label($"campaign/{DataUtility.ToStringLower(mode)}", Styles.Heading).Centered()).Tint(UIBossRaidTitle.MarkerColor(mode));
        bgs.Add(bg);
        return bg;
    }

    protected override void OnCreated()
    {
        buttonAttack.Clicked += () => ShowSkill(-1);
        // Each pass of the loop has its own skill variable, so each handler keeps its own number.
        foreach (var (skill, button) in buttonSkills.Index())
            button.Clicked += () => ShowSkill(skill);
        buttonLeft.Clicked += () =>
        {
            // Moves one step down and wraps round from Normal to Nightmare. This needs consecutive
            // enum values, with Normal the lowest and Nightmare the highest.
            chapterMode = chapterMode == ChapterMode.Normal ? ChapterMode.Nightmare : chapterMode - 1;
            Refresh();
        };
        buttonRight.Clicked += () =>
        {
            // The same ring in the other direction: Nightmare goes on to Normal, and any other
            // mode to the next value.
            chapterMode = chapterMode == ChapterMode.Nightmare ? ChapterMode.Normal : chapterMode + 1;
            Refresh();
        };
        buttonSummon.Clicked += RequestSummon;
    }

    private void ShowSkill(int skill) => Menus.ShowPanel(PanelType.PopupBossRaidSkillInfo, new PopupBossRaidSkillInfoData(unitType, skill));

    public override void SetData(object? data)
    {
        // The slot to summon into; without a number in the data, the previous one stays.
        if (data is int slot)
            index = slot;
        // The preview starts again from the first boss on each call, while chapterMode keeps the
        // player's last choice.
        unitType = ConfigConstants.BossRaids[0];
        Refresh();
    }

    public void Refresh()
    {
        // All the difficulty plates share one stack, so only the one whose position equals the
        // current mode is left visible.
        foreach (var (mode, bg) in bgs.Index())
            bg.SetActive(mode == (int)chapterMode);
        // Setting the list only redraws it. Its callback runs on a click alone, so this call does
        // not lead back into Refresh.
        listBoss.SetData(unitType, HandleOnClickBoss);
        textName.Text = GameLocalize.GetNameBoss(unitType).ToUpperInvariant();
        bossRaidAnim.SetData(unitType);
        var data = BaseData.Instance;
        iconAttack.Sprite = data.GetIconSkillBossRaid(unitType, -1);
        textAttack.Text = GameLocalize.GetText("boss_raid/attack");
        foreach (var (skill, (label, icon)) in textSkills.Zip(iconSkills).Index())
        {
            // Numbered from 1 for the player: skill 0 gets the number 1.
            label.Text = $"{GameLocalize.GetText("boss_raid/skill")} {skill + 1}";
            icon.Sprite = data.GetIconSkillBossRaid(unitType, skill);
        }
        buttonSkills[Skills - 1].Node.SetActive(!UnitType4Skill.Contains(unitType));
        bossRaidStage.SetData(chapterMode, unitType);
        buttonSummon.Text = $"{GameLocalize.GetText("boss_raid/summon_randomly")} - {data.BossRaidData.SpentSummon.Quantity}";
    }

    public void HandleOnClickBoss(UnitType boss)
    {
        unitType = boss;
        Refresh();
    }

    private void RequestSummon()
    {
        // The cost is checked before the confirmation, so that nobody is asked to confirm a summon
        // they cannot pay for.
        if (!DataUtility.CanSpentDataShowPopup(BaseData.Instance.BossRaidData.SpentSummon))
            return;
        // When this action flag is set, the summon goes ahead at once; otherwise the popup
        // receives Summon as its callback.
        if (GameData.Instance.NotiActionData.GetAction(ActionType.BossRaidSummon))
            Summon();
        else
            Menus.ShowPanel(PanelType.PopupBossRaidSummon, new PopupBossRaidSummonData(index, unitType, chapterMode, Summon));
    }

    /// <summary>The boss is drawn from the unlocked ones; the one looked at plays no part. The slot and the key are saved together.</summary>
    public void Summon()
    {
        // The unlocked bosses are the first NumberBossRaidUnlock entries of BossRaids, the same
        // rule by which UIListBoss locks its cells. Reordering that list therefore changes which
        // bosses can be drawn.
        var boss = ConfigConstants.BossRaids[Rng.Range(0, ConfigConstants.NumberBossRaidUnlock)];
        Player.BossRaidRoamingData.GetBossRaid(index).Summon(boss, chapterMode);
        DataUtility.AddSpentData([BaseData.Instance.BossRaidData.SpentSummon], Source);
        // Done after the slot is filled, so that its card finds a boss where it last drew none and
        // starts the summoning light. If the raid panel does not exist, there is nothing to
        // redraw.
        Menus.GetPanel<PanelBossRaid>()?.Refresh();
        Close();
    }
}

/// <summary>The raid's bosses, the locked ones shut.</summary>
public sealed class UIListBoss : Component, IView
{
    private RecyclingList<UIBoss> scrollRect = null!;
    private UnitType unitSelected;
    private Action<UnitType>? onClick;
    private bool isInit;

    public UnitType Selected => unitSelected;
    public IEnumerable<UIBoss> Cells => scrollRect.Cells;

    public Node View() => RecyclingList(out scrollRect);

    public void SetData(UnitType selected, Action<UnitType> click)
    {
        (unitSelected, onClick) = (selected, click);
        if (!isInit)
        {
            isInit = true;
            Init();
        }
        else
            Refresh();
    }

    public void Init() => scrollRect.Show(ConfigConstants.BossRaids.Count, Fill);

    public void Refresh() => Init();

    /// <summary>
    /// The lock depends on the position in BossRaids and the highlight on the boss itself, so both
    /// are worked out afresh whenever a cell is filled.
    /// </summary>
    private void Fill(UIBoss cell, int index) =>
        cell.SetData(ConfigConstants.BossRaids[index], index < ConfigConstants.NumberBossRaidUnlock, ConfigConstants.BossRaids[index] == unitSelected, Click);

    /// <summary>
    /// The selection is stored before the callback, in which PanelSummonBossRaid sets this list
    /// again with the same boss. The closing Refresh moves the highlight even for an owner that
    /// does not do so.
    /// </summary>
    private void Click(UnitType boss)
    {
        unitSelected = boss;
        onClick?.Invoke(boss);
        Refresh();
    }
}

/// <summary>A raid boss in the list: its portrait and name, lit when looked at.</summary>
public sealed class UIBoss : Component, IView
{
    private Label textName = null!;
    private Image imageIcon = null!;
    private Node goSelect = null!, goLock = null!;
    private Button buttonOnClick = null!;
    private Action<UnitType>? onClick;
    private bool isUnlock;

    public UnitType UnitType { get; private set; }
    public bool IsSelected => goSelect.ActiveSelf;

    public Node View() => Clickable(out buttonOnClick, ListRow(
            Picture("ui/button_round").Size(IconSize.Large).Holding(Icon(out imageIcon, 56).Pin(Anchor.Center)),
            Label(out textName, Styles.Tag with { Wrap = true }).Grow())
        .Height(76).Holding(Selection(out goSelect), Shade(out goLock, Icon(Glyph.Lock, IconSize.Small).Pin(Anchor.Right, Space.M))));

    protected override void OnCreated() => buttonOnClick.SetClick(Click);

    /// <summary>
    /// Sets every changing part of the cell, the unselected and unlocked states too, because a
    /// recycled cell still carries the look of the boss it showed before.
    /// </summary>
    public void SetData(UnitType unitType, bool unlocked, bool selected, Action<UnitType> click)
    {
        (UnitType, isUnlock, onClick) = (unitType, unlocked, click);
        buttonOnClick.Node.Named($"Boss{unitType}");
        goLock.SetActive(!unlocked);
        goSelect.SetActive(selected);
        imageIcon.Sprite = BaseData.Instance.GetIconBossRaid(unitType);
        textName.Text = GameLocalize.GetNameBoss(unitType).ToUpperInvariant();
        textName.Color = selected ? Palette.Gold : Palette.Parchment;
    }

    private void Click()
    {
        // A locked boss still takes clicks, but they only bring up a notice and never reach the
        // list, so it cannot be selected.
        if (isUnlock)
            onClick?.Invoke(UnitType);
        else
            NotificationManager.Instance.CommingSoon();
    }
}

/*
 * Lets the player pick a level for each boss trait and shows at once what the choice adds and
 * scores. The choice is held in GameData.BossFightIndexSelect, indexed by trait, with -1 for none.
 * A tap on a level button goes through the row's callback to HandleOnClickChallenge, which changes
 * that list and calls Refresh; Refresh then rewrites both columns and the totals from it. The rows
 * hold no choice of their own, only the marks they were last told to show.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossFight;

/// <summary>
/// The traits with which the player strengthens the boss for more score: four, each at one of three levels or none, the score they
/// make at the difficulty chosen, and the best against this boss.
/// </summary>
[Panel(PanelType.PanelEventBossFightSelectTraits)]
public sealed class PanelEventBossFightSelectTraits : IBasePanel
{
    private List<UIBossFightChallengeItem> challengeItems = null!;
    private List<UIBossFightInfomationItem> infomations = null!;
    private Label textDifficulty = null!, textTotalScore = null!, textBestScore = null!;
    private Button buttonSeletTeam = null!;

    public string TotalScore => textTotalScore.Text;
    public IReadOnlyList<UIBossFightInfomationItem> Informations => infomations;

    public override Node View() => Screen("boss_fight/traits", Make<UICurrency>(), Row(Space.L,
        Card(Heading("boss_fight/traits"), Column(Space.S, Make(out challengeItems, UIBossFightTexts.Keys.Length))).Grow(),
        Card(
            Heading("boss_fight/bonus"),
            Column(Space.S, Make(out infomations, UIBossFightTexts.Keys.Length)),
            Spacer(),
            Stat("boss_fight/difficulty", out textDifficulty),
            Stat("boss_fight/score", out textTotalScore),
            Stat("boss_fight/best_score", out textBestScore),
            PrimaryButton(out buttonSeletTeam, "boss_fight/select_team", Glyph.People).Named("SelectTeam")).Width(440)));

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@blood_moon", dim: 0.5f);

    protected override void OnCreated() => buttonSeletTeam.Clicked += () => Menus.ShowPanel(PanelType.PanelBossFightStage);

    /// <summary>
    /// The choice is read again each time the panel is enabled, as it may have changed while the
    /// panel was not.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    public void Refresh()
    {
        var data = GameData.Instance;
        var table = BaseData.Instance.EventBossFightData;
        TitleLabel.Text = GameLocalize.GetNameBoss(data.BossFightUnitType);
        // One index serves for the key, the chosen level, both rows and the BossFightType below,
        // so the keys must stay in the order of that enum.
        foreach (var (trait, key) in UIBossFightTexts.Keys.Index())
        {
            var level = data.BossFightIndexSelect[trait];
            challengeItems[trait].SetData(trait, key, level, HandleOnClickChallenge);
            // With no level there is no table row to look up, so the information row gets zeros
            // and only its note.
            if (level < 0)
                infomations[trait].SetData(trait, key, -1, 0, 0);
            else
            {
                var row = table.GetStat((BossFightType)trait, level);
                // The table holds the bonus as a fraction: 0.25 is passed on as 25.
                infomations[trait].SetData(trait, key, level, row.CustomStatItemData.Value * 100, row.Point);
            }
        }
        textDifficulty.Text = UIBossFightTexts.Multiplier(data.BossFightChapterMode);
        textTotalScore.Text = $"{table.GetPoint(data.BossFightUnitType, data.BossFightChapterMode)}";
        textBestScore.Text = $"{BaseRoamingData.Instance.EventOnlineRoamingData.BossFight.GetBossFightItem(data.BossFightUnitType).BestScore}";
    }

    /// <summary>The level already chosen is taken back; another replaces it.</summary>
    public void HandleOnClickChallenge(int trait, int level)
    {
        var select = GameData.Instance.BossFightIndexSelect;
        // With level 0 chosen, a tap on 2 stores 2, and a second tap on 2 stores -1. As a trait
        // has a single entry, two of its levels can never be chosen together.
        select[trait] = select[trait] == level ? -1 : level;
        // Must follow the change, since the marks and the score are all read back from the shared
        // choice.
        Refresh();
    }
}

/// <summary>A trait's three levels, of which one or none is chosen.</summary>
public sealed class UIBossFightChallengeItem : Component, IView
{
    private Label textStat = null!;
    /// <summary>
    /// This list and the two after it run in parallel: position n in each belongs to level n.
    /// </summary>
    private readonly List<Button> buttons = [];
    private readonly List<Image> iconButtons = [];
    private readonly List<Node> marks = [];
    private Action<int, int>? onClick;
    private int index;

    /// <summary>
    /// Gives -1 when no mark is lit, the same value that stands for no level in the shared choice.
    /// </summary>
    public int Selected => marks.FindIndex(mark => mark.ActiveSelf);

    public Node View() => ListRow(
            Label(out textStat, Styles.RowName).Grow(),
            Row(Space.S, [.. ConfigConstants.EventBossFightLevel.Select(Level)]))
        .Height(84);

    /// <summary>
    /// The level is the label's position in EventBossFightLevel, passed in by Select, so the order
    /// of that list decides what each button chooses.
    /// </summary>
    private Node Level(string label, int level)
    {
        var node = Clickable(out Button button, Stack(
            Picture("ui/button_round").Size(64),
            Icon(out var icon, 34).Pin(Anchor.Center, 0, -6),
            Label(out _, Styles.Tag).Pin(Anchor.Bottom, 0, 4).Set<Label>(text => text.Text = label),
            Selection(out var mark)).Size(64));
        buttons.Add(button);
        iconButtons.Add(icon);
        marks.Add(mark);
        return node;
    }

    protected override void OnCreated()
    {
        // The view must have been built by now, or there would be no buttons to attach to. The
        // handlers are attached once and read onClick and index at the tap, so SetData can run on
        // every refresh without adding more of them.
        foreach (var (level, button) in buttons.Index())
            button.Clicked += () => onClick?.Invoke(index, level);
    }

    public void SetData(int trait, CustomStatKeyType key, int selected, Action<int, int> click)
    {
        (onClick, index) = (click, trait);
        textStat.Text = GameLocalize.GetStatName(key);
        foreach (var (level, button) in buttons.Index())
        {
            // The row learns its trait only here, so the buttons get their names now and not when
            // they are built.
            button.Node.Named($"Trait{trait}Level{level}");
            iconButtons[level].Sprite = BaseData.Instance.GetIconStat(GamePlayUtility.GetStatType(key));
            // A selected value of -1 equals no level, so every mark goes out.
            marks[level].SetActive(level == selected);
        }
    }
}

/// <summary>What a chosen trait gives the boss and the points it adds, or that none is chosen.</summary>
public sealed class UIBossFightInfomationItem : Component, IView
{
    private Node goTextNoStats = null!, goStats = null!;
    private Label textTitle = null!, textBosnus = null!, textPoint = null!;

    public bool IsEmpty => goTextNoStats.ActiveSelf;
    public string Title => textTitle.Text;
    public string Bonus => textBosnus.Text;
    public string Point => textPoint.Text;

    public Node View() => ListRow(
            Label("boss_fight/no_trait", Styles.Note).As(out goTextNoStats).Grow(),
            // Only one of the note and the trait shows, and it has the row's width to itself.
            Column(Space.None, Label(out textTitle, Styles.RowName), Label(out textBosnus, Styles.Note)).Grow().As(out goStats),
            Label(out textPoint, Styles.Value).Tint(Palette.Gold))
        .Height(62);

    /// <summary>
    /// A negative level means none chosen: the note replaces the title and bonus, and the value is
    /// ignored.
    /// </summary>
    public void SetData(int trait, CustomStatKeyType key, int level, float value, int point)
    {
        var selected = level >= 0;
        goTextNoStats.SetActive(!selected);
        goStats.SetActive(selected);
        // Written before the early return because the points stay visible either way; an unchosen
        // trait reads "+0".
        textPoint.Text = $"+{point}";
        if (!selected)
            return;
        var name = GameLocalize.GetStatName(key);
        // The level part of the title comes from the shared choice and not from the level
        // argument, so that choice must be up to date before this call.
        textTitle.Text = $"{name} {GameData.Instance.GetBossFightId(trait)}";
        // The value arrives already as a percentage and keeps at most two decimals: 12.5 stays
        // 12.5, and 25 gets no trailing zeros.
        textBosnus.Text = GameLocalize.GetTextTabFormat("boss_stat_bonus", "event", name, GameLocalize.Number(value, "0.##"));
    }
}

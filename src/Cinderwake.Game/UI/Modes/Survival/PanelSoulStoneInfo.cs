/*
 * Shows each soul stone stat of the design in a two-column popup. View makes one UISoulStoneInfo
 * cell per table row, and each opening refills the cells, so the stacks read are those of the run
 * at that moment. Opening also pauses the game, and closing lifts the pause only under a
 * condition.
 */
using Cinderwake.Game.Gameplay.Modes.Survival;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Survival;

/// <summary>Every soul stone of the design, with the run's stack of it and its limit; the run waits while it is open.</summary>
[Panel(PanelType.PanelSoulStoneInfo)]
public sealed class PanelSoulStoneInfo : IBasePanel
{
    private List<UISoulStoneInfo> infos = null!;

    public IReadOnlyList<UISoulStoneInfo> Infos => infos;

    private static List<SoulStoneStatData> Rows => BaseData.Instance.SurvivalData.SoulStoneStatDatas;

    public override Node View() => Popup("survival/soul_stones", PopupSize.Wide,
        Label("survival/soul_stones_note", Styles.Note),
        Grid(2, Make(out infos, Rows.Count)).Gap(Space.S));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Cells and table rows are matched by position, which works because View made exactly
        // Rows.Count cells.
        foreach (var (index, row) in infos.Index())
            row.SetData(Rows[index]);
        GameSetup.Instance.IsPause = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // With another panel still on top the game stays paused for it; with none left, or no
        // MenuManager at all, it resumes.
        if (MenuManager.InstanceOrNull?.GetPanelTop() == null)
            GameSetup.Instance.IsPause = false;
    }
}

/// <summary>A stat's line: its name, and the run's stack over its limit.</summary>
public sealed class UISoulStoneInfo : Component, IView
{
    private Label textKey = null!, textInfo = null!;
    private Image icon = null!;

    public string ShownInfo => textInfo.Text;

    public Node View() => ListRow(Picture(out icon).Size(40), Label(out textKey, Styles.Value).Grow(), Label(out textInfo, Styles.Value))
        .Height(56);

    public void SetData(SoulStoneStatData row)
    {
        icon.Sprite = BaseData.Instance.GetIconStat(GamePlayUtility.GetStatType(row.Key));
        string name = GameLocalize.GetStatName(row.Key);
        textKey.Text = row.IsPercent ? GameLocalize.GetTextFormat("survival/percent_stat", name) : name;
        textInfo.Text = SoulStoneTexts.Info(row, SurvivalManager.InstanceOrNull);
    }
}

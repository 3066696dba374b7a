/*
 * Shows a stat sheet from one of two sources. A CalculateUnitData is written once, while a
 * DynamicUnit is read again on a timer for as long as it exists. View builds the rows from the
 * HeroStatLine tables and records each value label, which SetData and ShowLive later fill. While
 * the sheet is open during a battle, the battle is paused.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>A full stat sheet: what a hero would take into battle, or what a unit in a battle has right now.</summary>
[Panel(PanelType.PopupHeroDetails)]
public sealed class PopupHeroDetails : IBasePanel
{
    private const float UpdateSeconds = 0.2f;

    /// <summary>
    /// Filled by Line while View builds the rows, so View must have run before any value is
    /// written.
    /// </summary>
    private readonly Dictionary<HeroStatLine, Label> values = [];
    private DynamicUnit? unit;
    private Label textPower = null!;
    private Node goLive = null!;
    private Node operatorGo = null!;

    public override Node View() => Popup(null, PopupSize.Wide,
        Label(out textPower, Styles.Heading).Centered(),
        Row(
            Group("hero/offence", HeroStatLine.Offence),
            Group("hero/defence", HeroStatLine.Defence),
            Group("hero/utility", HeroStatLine.Utility)).SharesByNeed(),
        Well(Lines(HeroStatLine.Live), Lines(HeroStatLine.Operator).As(out operatorGo)).As(out goLive));

    public override void SetData(object? data)
    {
        operatorGo.SetActive(GameSetup.Instance.IsTest);
        // Other data, null included, leaves the sheet and its timer as they were.
        if (data is not (DynamicUnit or CalculateUnitData))
            return;
        // Stops the timer of an earlier unit, which would otherwise go on beside a new one or
        // overwrite a computed sheet.
        CancelInvoke(ShowLive);
        unit = data as DynamicUnit;
        goLive.SetActive(unit != null);
        if (data is CalculateUnitData computed)
        {
            ShowHead(computed);
            // Battle-only lines are left out, having no computed stat. Values are held to their
            // cap: 0.75 under a cap of 0.6 shows as 0.6, and a line without a cap passes
            // unchanged.
            foreach (var (line, label) in values.Where(entry => entry.Key.Stat != StatType.None))
                label.Text = line.Format(Math.Min(computed.GetStat(line.Stat).Value, line.Cap ?? float.MaxValue));
            return;
        }
        // Fills the sheet at once, since the timer first fires after a full interval.
        ShowLive();
        InvokeRepeating(ShowLive, UpdateSeconds, UpdateSeconds);
    }

    public override void ShowComplete() => PauseBattle(true);

    public override void HideAnim(Action? callback)
    {
        PauseBattle(false);
        base.HideAnim(callback);
    }

    // A forced close skips the animation.
    protected override void HandleOnClose() => PauseBattle(false);

    private static void PauseBattle(bool isPaused)
    {
        // The sheet also opens outside battles, where the pause flag must be left alone.
        if (BattleManager.InstanceOrNull != null && GameSetup.Instance.IsPause != isPaused)
            GameSetup.Instance.IsPause = isPaused;
    }

    private void ShowLive()
    {
        // Once the unit is destroyed, its last values stay on display.
        if (unit is not { IsDestroyed: false })
            return;
        ShowHead(unit.UnitData);
        foreach (var (line, label) in values)
            label.Text = line.Format(line.Read(unit));
    }

    private void ShowHead(CalculateUnitData data)
    {
        // Levels count from zero in the data, so level 0 is written as 1.
        TitleLabel.Text = $"{data.UnitName} - {GameLocalize.GetLevel(data.Level + 1)}";
        textPower.Text = GameLocalize.GetPower(data.GetPower());
    }

    private Node Group(string key, HeroStatLine[] lines) => Well([Heading(key), .. lines.Select(Line)]).Grow();

    private Node Lines(HeroStatLine[] lines) => Grid(3, [.. lines.Select(line => Line(line).Pad(Space.M, 0))]).Gap(Space.S);

    private Node Line(HeroStatLine line)
    {
        var row = Row(Space.S, Label(line.Key, Styles.Note).OneLine().Grow(), Label(out var value, Styles.SmallValue));
        values[line] = value;
        return row;
    }
}

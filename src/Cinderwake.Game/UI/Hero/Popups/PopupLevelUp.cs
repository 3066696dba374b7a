/*
 * Celebrates a level gained by showing the old and new base stats in rows that appear one after
 * another. Closing is barred until the last row calls Complete, or until a timer does so if that
 * call has not come. Complete then lets the player close the popup and, if the new levels unlocked
 * a skill, opens the popup for it. The stats come from the hero's current data, while the skills
 * are judged by the old and new levels passed in.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>Hails a hero's new level: the stats gained, row by row, and then a skill that it unlocked.</summary>
[Panel(PanelType.PanelLevelUp)]
public sealed class PopupLevelUp : IBasePanel
{
    private const float TimeDelay = 0.2f;
    private const float LongestWait = 2;
    private const float IntroSeconds = 0.35f;

    private PopupLevelUpData levelUpData = null!;
    private Image icon = null!;
    private Label textName = null!;
    private Node crest = null!;
    private Widget hint = null!;
    private readonly UIFlash effect = new("celebrate");
    private UILevelUpItem level = null!;
    private List<UILevelUpItem> items = null!;

    public PopupLevelUp() => soundType = SoundType.LevelUp;

    public override Node View()
    {
        content = Column(Space.S,
            Label("hero/level_up", Styles.Display).Tint(Palette.Gold),
            Flourish(),
            Row(Space.XL,
                Column(
                    Stack(Rays(Palette.Gold.Fade(0.45f), 620), Portrait(out icon, 230), Make(effect)).As(out crest),
                    Label(out textName, Styles.Display with { Size = 34 })).Width(320).Centered(),
                Card(Make(out level), Divider(), Column(Space.XS, Make(out items, StatChangeRow.Stats.Length)),
                    Label("hero/level_up_base_note", Styles.Note).Centered()).Gap(Space.S).Width(480)),
            Label("common/tap_to_close", Styles.Note).As(out hint)).Centered().PassThrough();
        // The close button covers the whole layer, so a tap anywhere closes the popup once
        // AllowClosing shows it.
        return Layer(CanvasOrder.Panels, Backdrop(), content, ClickAnywhere(out buttonClose).Named("Close"));
    }

    public override void SetData(object? data)
    {
        levelUpData = (PopupLevelUpData)data!;
        icon.Sprite = BaseData.Instance.GetIconHero(levelUpData.UnitType);
        textName.Text = $"{levelUpData.UnitType}";

        var hero = GameData.Instance.GetCalculateUnit(levelUpData.UnitType);
        // At level 0 there is no earlier level, so both lists hold the same stats.
        var (before, after) = (hero.InitBaseStats(Math.Max(0, hero.Level - 1)), hero.InitBaseStats(hero.Level));
        // Levels are stored from zero and shown from one: a stored level of 5 reads as 5 to 6, and
        // level 0 reads as 1 to 1.
        level.SetData(GameLocalize.GetText("common/level_none"), $"{Math.Max(1, hero.Level)}", $"{hero.Level + 1}", 0);
        foreach (var (row, (stat, isPercent)) in StatChangeRow.Stats.Index())
        {
            // Rows start 0.2 seconds apart, the first at 0.2. Only the last one carries the
            // callback that ends the sequence.
            items[row].SetData(StatChangeRow.NameOf(stat), Format(before), Format(after), (row + 1) * TimeDelay,
                row == items.Count - 1 ? Complete : null);

            string Format(List<StatItem> stats) =>
                isPercent ? DataUtility.GetFormatValue(stats[(int)stat].Value, true) : $"{(int)stats[(int)stat].Value}";
        }
        AllowClosing(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(IEScale(crest, IntroSeconds, 0, 1, () => effect.Play(), Time.Real, EaseType.OutCirc));
        // Keeps the popup from staying locked if the last row's callback does not arrive within
        // two seconds.
        this.Delay(CompleteIfLate, LongestWait);
    }

    private void CompleteIfLate()
    {
        // A visible close button means that Complete has already run; a second run could open the
        // skill popup again.
        if (!buttonClose!.Node.ActiveSelf)
            Complete();
    }

    private void Complete()
    {
        AllowClosing(true);
        var hero = levelUpData.UnitType;
        // Leaves out the old level and includes the new one: from 4 to 6, skills unlocked at 5 and
        // 6 count, but not at 4.
        var learnt = BaseData.Instance.GetUnitData(hero).SkillsData.Skills
            .FindAll(skill => skill.LevelUnlock > levelUpData.LevelOld && skill.LevelUnlock <= levelUpData.LevelCurrent);
        if (learnt.Count == 0)
            return;
        // One skill is shown even if several were learnt. The second is preferred when it is among
        // the hero's default active skills, otherwise the first is used.
        var shown = learnt.Count > 1 && DataUtility.GetHeroSkillActiveDefault(hero).Contains(learnt[1].Id) ? learnt[1] : learnt[0];
        Menus.ShowPanel(PanelType.PopupUnlockSkill, new PopupUnlockSkillData(hero, shown.Id));
    }

    private void AllowClosing(bool allowed)
    {
        buttonClose!.Node.SetActive(allowed);
        // Fades the hint instead of deactivating it, so it keeps its place in the column and the
        // layout does not shift.
        hint.Alpha = allowed ? 1 : 0;
    }
}

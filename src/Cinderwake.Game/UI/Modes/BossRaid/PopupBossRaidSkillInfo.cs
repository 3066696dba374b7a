/*
 * Explains one raid boss attack or skill in a popup. SetData stores the boss and skill index, and
 * Refresh turns them into an icon, title, type tags, description and cooldown, drawn from the
 * design data and the localized texts. A negative index selects the ordinary attack throughout,
 * while skills count from 0. View must have built the labels before Refresh writes to them.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.BossRaid;

/// <summary>Which boss and which of its skills; -1 is its ordinary attack.</summary>
public sealed record PopupBossRaidSkillInfoData(UnitType UnitType, int IndexSkill);

/// <summary>A raid boss's attack or skill: what it does, the damage it deals and how, and how long it waits to do it again.</summary>
[Panel(PanelType.PopupBossRaidSkillInfo)]
public sealed class PopupBossRaidSkillInfo : IBasePanel
{
    private const string CooldownColor = "72CF3D";

    private Image icon = null!;
    private Label textName = null!, textDamageType = null!, textAttackType = null!, textDescription = null!, textCooldown = null!;

    public PopupBossRaidSkillInfoData? Data { get; private set; }
    public string Description => textDescription.Text;
    public string Cooldown => textCooldown.Text;
    public bool ShowsTypes => textDamageType.Node.ActiveSelf;

    public override Node View() => Popup(null,
        Row(Space.L,
            Picture("ui/button_round").Size(IconSize.Huge).Holding(Icon(out icon, 110).Pin(Anchor.Center)),
            Column(Space.S,
                Label(out textName, Styles.Title),
                Row(Space.S, Tag(out textDamageType, Palette.Blood), Tag(out textAttackType, Palette.Steel)),
                Label(out textCooldown, Styles.Value)).Grow()),
        Label(out textDescription, Styles.Body with { Wrap = true }));

    public override void SetData(object? data)
    {
        if (data is PopupBossRaidSkillInfoData given)
            Data = given;
        Refresh();
    }

    public void Refresh()
    {
        // The positional pattern fails on null, so before any data arrives nothing is touched;
        // otherwise it unpacks both values at once.
        if (Data is not var (boss, skill))
            return;
        icon.Sprite = BaseData.Instance.GetIconSkillBossRaid(boss, skill);
        textName.Text = GameLocalize.GetNameBoss(boss);
        // Skills count from 0 in the data but from 1 on screen: index 0 is titled with 1, index 2
        // with 3.
        TitleLabel.Text = skill < 0 ? GameLocalize.GetText("boss_raid/attack") : $"{GameLocalize.GetText("boss_raid/skill")} {skill + 1}";
        var row = BaseData.Instance.BossRaidData.GetSkill(boss, skill);
        // The label sits inside its tag, so the parent is switched to hide the coloured frame
        // together with the text when no skill row exists.
        textDamageType.Node.Parent!.SetActive(row != null);
        textAttackType.Node.Parent!.SetActive(row != null);
        if (row != null)
        {
            textDamageType.Text = GameLocalize.GetTextTab($"{DataUtility.ToStringLower(row.DamageType)}_damage", "boss_raid");
            textAttackType.Text = GameLocalize.GetTextTab($"{DataUtility.ToStringLower(row.AttackType)}_type", "boss_raid");
        }
        // The key uses the boss's enum number and the index counted from 0, so the skill titled 1
        // reads the text ending in _skill_0. Renumbering UnitType would break these keys.
        textDescription.Text = GameLocalize.GetTextTab(skill < 0 ? $"enemy_{(int)boss}_attack" : $"enemy_{(int)boss}_skill_{skill}", "boss_raid");
        // The ordinary attack has no skill entry to look up, so its cooldown is given as 0.
        var cooldown = skill < 0 ? 0 : BaseData.Instance.GetUnitData(boss).SkillsData.GetSkillData(skill).GetValue(CustomStatKeyType.cooldown, 1);
        textCooldown.Text = GameLocalize.GetTextTabFormat("cooldown_format", "boss_raid", UIExtension.ChangeColor(CooldownColor, GameLocalize.Number(cooldown, "0.#")));
    }
}

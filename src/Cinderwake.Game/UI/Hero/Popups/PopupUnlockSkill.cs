/*
 * SetData turns a hero and a skill id into the popup's content: the design and level come from the
 * hero's calculated unit, then fill the icon, texts and type tags made by View, and the flash
 * plays last.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>Presents an active skill that a hero has just learnt.</summary>
[Panel(PanelType.PopupUnlockSkill)]
public sealed class PopupUnlockSkill : IBasePanel
{
    private Image icon = null!;
    private Label textName = null!;
    private Label textLevel = null!;
    private Label textDecription = null!;
    private ViewList<UISkillTypeTag> textSkillTypes = null!;
    private readonly UIFlash effect = new("celebrate");

    public PopupUnlockSkill() => soundType = SoundType.SkillReady;

    public override Node View() => Popup("hero/skill_unlocked",
        Stack(Backdrop("ui/dusk"), Rays(Palette.Gold.Fade(0.5f), 380), Icon(out icon, IconSize.Huge), Make(effect))
            .Height(190).Clipped(),
        Column(Space.XS, Label(out textName, Styles.Title).Tint(Palette.Gold), Label(out textLevel, Styles.Note)).Centered(),
        Row(Space.S).Centered().Listing(out textSkillTypes),
        Message(out textDecription),
        Actions(PrimaryButton(out Button _, "hero/onward").OnClick(() => Close())));

    public override void SetData(object? data)
    {
        // The caller must pass a PopupUnlockSkillData; null or another type throws here, before
        // anything is drawn.
        var (hero, id) = (PopupUnlockSkillData)data!;
        var unit = GameData.Instance.GetCalculateUnit(hero);
        var (skill, level) = (unit.SkillsData.GetSkillData(id), unit.GetSkill(id).Level);
        icon.Sprite = BaseData.Instance.GetIconSkillHero(hero, id);
        textName.Text = skill.Name;
        // Levels count from zero, ranks from one: a skill at level 0 is shown as rank 1. The
        // description below takes the level as stored.
        textLevel.Text = GameLocalize.GetTextFormat("hero/rank", level + 1);
        textDecription.Text = skill.GetDecription(level);
        textSkillTypes.Show(skill.SkillTypes, (tag, type) => tag.SetData(type));
        effect.Play();
    }
}

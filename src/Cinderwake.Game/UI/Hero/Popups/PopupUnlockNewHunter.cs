/*
 * Each time the popup is enabled, it takes the waiting hero out of BattleStartData, fills the
 * name, class and portrait that View has built, and plays the flash over them.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Popups;

/// <summary>Presents the hero that a battle has just unlocked. Showing it uses the announcement up.</summary>
[Panel(PanelType.PopupUnlockNewHunter)]
public sealed class PopupUnlockNewHunter : IBasePanel
{
    private Image imageIcon = null!;
    private Label textName = null!;
    private Label textClass = null!;
    private readonly UIFlash effect = new("celebrate");

    public PopupUnlockNewHunter() => soundType = SoundType.HeroAppearance;

    public override Node View() => Overlay(
        Rays(Palette.Gold.Fade(0.45f), 760),
        Column(
            Label("hero/new_hunter", Styles.Display).Tint(Palette.Gold),
            Flourish(),
            Stack(Glow(Palette.Ember, 460), Portrait(out imageIcon, 260), Make(effect)),
            Band(Column(Space.None, Label(out textName, Styles.Display), Label(out textClass, Styles.Heading)).Centered()).MinWidth(620),
            Label("common/tap_to_close", Styles.Note)).Centered().PassThrough(),
        ClickAnywhere(out buttonClose).Named("Close"));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var hero = BattleStartData.Instance.UnitUnlock;
        // Cleared as soon as it is read, so from here on only the local copy names the hero. If
        // the popup is enabled again before another unlock is stored, it finds UnitType.None, and
        // the class line is left blank because there is no class to look up.
        BattleStartData.Instance.UnitUnlock = UnitType.None;
        textName.Text = $"{hero}";
        textClass.Text = hero == UnitType.None ? "" : GameLocalize.ClassHero(hero);
        imageIcon.Sprite = BaseData.Instance.GetIconHero2(hero);
        effect.Play();
    }
}

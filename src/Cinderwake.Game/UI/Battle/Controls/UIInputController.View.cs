/*
 * Builds the on-screen controls and fills the arrays and fields the rest of the class works by, so
 * View has to run before any method that touches a button, ring or lock. Buttons and their holders
 * share one index: attack, dash, jump, change of hero, then the skill slots from FirstSkill on.
 * The rings' events are hooked here and lead back to the icon methods.
 */
using static Cinderwake.Game.UI.Battle.Controls.ControlLayout;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Controls;

public sealed partial class UIInputController : IView
{
    private readonly Button[] buttons = new Button[Count];
    private readonly UICountDow[] countDowSkills = new UICountDow[SkillSlots];
    private readonly Node[] lockCovers = new Node[SkillSlots];
    private readonly ReadyPulse[] goFxReduceCooldowns = new ReadyPulse[SkillSlots];
    /// <summary>
    /// The holders around the buttons: the layout places them and SetActiveButtonEdit hides them,
    /// without touching a button's Interactable.
    /// </summary>
    private Node[] buttonEdits = null!;
    private VariableJoystick joystick = null!;
    private UICountDowDash countDowDash = null!;
    private UICountDow countDowChangeHero = null!;
    private Node iconLockSwitchHero = null!;

    public VariableJoystick Joystick => joystick;

    /// <summary>The buttons in layout order.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    public IReadOnlyList<UICountDow> CountDowSkills => countDowSkills;
    public UICountDow CountDowChangeHero => countDowChangeHero;

    /// <summary>The lock over the change button: shown while the hero is silenced, or while the reserve is still to join.</summary>
    public Node ChangeHeroLock => iconLockSwitchHero;

    public Node View()
    {
        // The order must match the ControlLayout indexes, since holders are looked up by them.
        buttonEdits =
        [
            Holder(Attack, out buttons[Attack]).With(new UIAttackButton(buttons[Attack])),
            Holder(Dash, out buttons[Dash], Make(out countDowDash)),
            Holder(Jump, out buttons[Jump]),
            Holder(ChangeHero, out buttons[ChangeHero], Make(out countDowChangeHero), LockCover().As(out iconLockSwitchHero)),
            .. Enumerable.Range(0, SkillSlots).Select(slot => Holder(FirstSkill + slot, out buttons[FirstSkill + slot],
                Make(out countDowSkills[slot]), LockCover().As(out lockCovers[slot]), Make(out goFxReduceCooldowns[slot]))),
        ];
        countDowChangeHero.OnCanUse += UpdateIconChangeHero;
        // The spread above has already run the Select, so the rings exist. The event's argument is
        // dropped because ShowIconSkill asks the ring again.
        foreach (var (slot, ring) in countDowSkills.Index())
            ring.OnCanUse += _ => ShowIconSkill(slot);
        return Stack([VariableJoystick.Build(out joystick), .. buttonEdits]).Fill().Hidden();
    }

    private static Node LockCover() =>
        Picture("ui/battle#locked").Holding(Icon(Glyph.Lock, 24).Tint(Palette.Muted).Pin(Anchor.Center)).Fill(-2).PassThrough().Hidden();
}

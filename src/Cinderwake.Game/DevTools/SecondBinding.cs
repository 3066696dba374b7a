/*
 * Builds a layer with a joystick and a row of battle buttons, hands these controls to a new
 * BattleInputSetting, and connects that to the current battle's hero if there is one.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.DevTools;

/// <summary>Places the stand-alone binding of keys and on-screen buttons over a battle, driving the battle's hero.</summary>
public static class SecondBinding
{
    /// <summary>
    /// The row in Place spells out four skill buttons, so a smaller number would put skills[3] out
    /// of range and a larger one would leave null entries.
    /// </summary>
    private const int Skills = 4;

    public static BattleInputSetting Place(bool isCheat = false)
    {
        var skills = new Button[Skills];
        var skillRings = new UICountDow[Skills];
        Node Ringed(out Button button, Glyph glyph, out UICountDow ring) =>
            Stack(IconButton(out button, glyph, 64), Make(out ring).PassThrough());

        var buttons = Row(Space.S,
            IconButton(out var attack, Glyph.Swords, 64), IconButton(out var jump, Glyph.Jump, 64),
            Ringed(out var dash, Glyph.Fast, out var dashRing), Ringed(out var swap, Glyph.Swap, out var swapRing),
            Ringed(out skills[0], Glyph.Star, out skillRings[0]), Ringed(out skills[1], Glyph.Star, out skillRings[1]),
            Ringed(out skills[2], Glyph.Star, out skillRings[2]), Ringed(out skills[3], Glyph.Star, out skillRings[3]))
            .Pin(Anchor.Bottom, 0, -150);
        var root = Layer(CanvasOrder.Toasts - 2, VariableJoystick.Build(out var pad), buttons).Named(nameof(SecondBinding));
        // The controls exist by now, as building the row and the joystick filled the out
        // variables. Button and ring of a skill share an index.
        var binding = root.Add(new BattleInputSetting
        {
            InputMove = pad, AttackButton = attack, JumpButton = jump, DashButton = dash, ChangeHeroButton = swap,
            SkillButtons = skills, CountDowSkills = skillRings, CountDowDash = dashRing, CountDowChangeHero = swapRing,
        });
        root.Attach();
        // Without a battle or a hero, the binding is still placed and returned, but Init has not
        // run on it.
        if (BattleManager.InstanceOrNull?.Player is { } hero)
        {
            binding.Init(hero, isCheat);
            binding.UpdateIconSkill();
        }
        return binding;
    }
}

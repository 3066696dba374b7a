/*
 * Defines the effects that fights create and the components that show them. GetAndInitEffect
 * returns blank effects, the data constructors keep nothing, and text and animation calls do
 * nothing, so an effect carries only what its caller sets on it afterwards.
 */
namespace Cinderwake.Game.Pending
{
    /// <summary>
    /// A class despite its prefix, so a subclass cannot also extend another component.
    /// </summary>
    public class IEffect : Component
    {
        public EffectType EffectType { get; set; }
        public bool IsBuff { get; set; }
        public bool IsHardControl { get; set; }
        public bool CanApply { get; set; }
        public void Dispose() { }
    }

    public class EffectData
    {
        public EffectData(IUnit? attacker, IUnit? victim, float duration, Vector2 position, Vector2 look, float value) { }
        public EffectData(IUnit? attacker, IUnit? victim, float duration, EffectPositionType position, Vector2 look, float value) { }
    }

    public class BurnEffectData(IUnit? attacker, IUnit? victim, float duration, Vector2 position, float damage)
        : EffectData(attacker, victim, duration, position, default, damage);

    /// <summary>
    /// The value reaches the base only when a, b and c are all true: a value of 5 with c false
    /// passes 0.
    /// </summary>
    public class StatEffectData(IUnit? attacker, IUnit? victim, float duration, Vector2 position, float value, bool a, bool b, bool c)
        : EffectData(attacker, victim, duration, position, default, a && b && c ? value : 0);

    public class HUDTextManager : SingletonMonoBehaviour<HUDTextManager>
    {
        public void ShowText(string text, Vector2 position, string style) { }
    }

    public class PlayEffectByFrame : Component
    {
        public string? skinName { get; set; }
        public void PlayAnimationEffectByName(string name) { }
        /// <summary>
        /// Null for any name, so callers must be ready to get no node.
        /// </summary>
        public Node? PlayFX(string type, string name) => null;
    }

    public class PlaySoundEffectByFrame : PlayEffectByFrame;
}

namespace Cinderwake.Game.Gameplay
{
    public static partial class GamePlayUtility
    {
        /// <summary>
        /// The overloads ignore their arguments; the new effect starts with CanApply, IsBuff and
        /// IsHardControl false.
        /// </summary>
        public static IEffect GetAndInitEffect(Template template, EffectData data) => new();
        public static IEffect GetAndInitEffect(Template template, IUnit target, IUnit? attacker) => new();
        public static IEffect GetAndInitEffect(Template template, IUnit target, float duration, float value, IUnit? attacker) => new();
    }
}

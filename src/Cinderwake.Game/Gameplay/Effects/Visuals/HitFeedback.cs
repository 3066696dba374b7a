/*
 * Chooses one spark and one sound for a hit from its damage type, crit and the two units'
 * positions and team, then plays them together.
 */
namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>The spark and the sound of a hit that did damage.</summary>
public static class HitFeedback
{
    const float TowardAttacker = 0.3f;
    const float Scatter = 0.3f;

    public static void Show(IUnit victim, IUnit? attacker, DamageType damageType, bool isCrit)
    {
        // Without an attacker this is false, so the spark sits 0.3 to the left.
        var fromRight = attacker && attacker.Position.X > victim.Position.X;
        var offset = new Vector2(fromRight ? TowardAttacker : -TowardAttacker, Rng.Cosmetic.Between(-Scatter, Scatter));
        var isMagic = damageType == DamageType.Magic;
        var look = isMagic ? isCrit ? "spark_magic_heavy" : "spark_magic" : isCrit ? "spark_heavy" : "spark";
        // An ally's hurt sound outranks crit and magic.
        var sound = victim.TeamType == TeamType.Ally ? "hurt" : isCrit ? "hit_critical" : isMagic ? "hit_magic" : "hit";
        PooledVfx.Play(look, victim.MiddlePosition + offset, left: fromRight, sound: sound);
    }
}

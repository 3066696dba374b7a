namespace Cinderwake.Game.Gameplay.Enemies.Kits.Tyamat;

/// <summary>The Cinder Queen. Her blows set heroes burning, and she makes them pay for it.</summary>
public sealed class Tyamat : NormalEnemy
{
    /// <summary>Her hurt flash: weaker than a common foe's, and gone in a fifth of a second.</summary>
    public float DistortionFxTakeDamage { get; init; } = 0.2f;

    public override float GetDistortionFxTakeDamage() => DistortionFxTakeDamage;

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || HasEffect(EffectType.Blind)) return;

        DoKnockByData(victim, 0);
    }
}

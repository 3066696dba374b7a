namespace Cinderwake.Game.Gameplay.Enemies.Kits.SwampMonger;

/// <summary>The Swamp Monger: a brute of the mire whose every skill answers a place the hero may stand, and most of them poison.</summary>
public sealed class AsylumDemon : NormalEnemy
{
    private const float BloodSpread = 0.5f, BloodRise = 1;

    /// <summary>The lurch of its attack.</summary>
    public MoveData moveAttack { get; init; } = new(new(50, 0));

    public override Vector2 GetPositionShowBloodEffect() => GamePlayUtility.RandomPosition(MiddlePosition, BloodSpread, BloodSpread) + new Vector2(0, BloodRise);

    protected override void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        base.HandleOnAnimationEvent(animType, eventType);
        if (eventType == AnimationEventType.move && AnimationType == AnimationType.attack) DoMoveAddForce(moveAttack);
    }

    protected override void HandleOnHitBoxTrigger(DynamicUnit attacker, IUnit victim, Collider collider)
    {
        base.HandleOnHitBoxTrigger(attacker, victim, collider);
        if (victim == this || victim.TeamType == TeamType || AnimationType != AnimationType.attack || indexHitBox != 1) return;

        // The backhand throws the player's hero, whoever it touched.
        if (knockData.Length > 0 && Player is { } hero) DoKnockByData(hero, 0);
    }
}

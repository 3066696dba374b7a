namespace Cinderwake.Game.Gameplay.Enemies.Skills;

/// <summary>Steps that several kits take: sliding, blocking, and grabbing the hero.</summary>
public static class EnemyMoves
{
    private const float LongestHold = 4;

    /// <summary>How long a dropped hero may lie in its flying pose, waiting for a blow that was meant to follow.</summary>
    private const float DroppedSeconds = 0.35f;

    /// <summary>An eased slide along the floor, which a wall cuts short.</summary>
    public static Routine? SlideTo(this DynamicUnit unit, float x, float seconds) =>
        GamePlayUtility.MoveUnitX(unit, unit.Position, unit.Position.WithX(x), seconds, unit.Node.Require<BoxCollider>().Size.X);

    /// <summary>A skill move straight ahead, or backwards for a negative distance.</summary>
    public static void Advance(this DynamicUnit unit, float distance, float speed) =>
        unit.DoMoveSkill(unit.GetCustomUnitPosition(distance, 0), speed);

    /// <summary>Mirrors a push so that its x points from the unit towards the victim.</summary>
    public static Vector2 Towards(this IUnit unit, IUnit victim, Vector2 push) =>
        victim.Position.X < unit.Position.X ? push.WithX(-push.X) : push;

    /// <summary>Shows a hit glancing off the unit's shield, and returns the damage that is left of it.</summary>
    public static float Block(this IUnit unit, string effect, string sound)
    {
        HUDTextManager.InstanceOrNull?.ShowBlock(unit.MiddlePosition);
        PooledVfx.Play(effect, unit.Position, unit.IsLeft, sound: sound);
        return ConfigConstants.DamageBlock;
    }

    /// <summary>Lifts a hero, if it can be held. Should no knock follow its release, it gets up by itself.</summary>
    public static void Seize(this DynamicUnit hero, Node hand)
    {
        // A long arm would otherwise carry it through the wall of the arena.
        hero.HoldingData = hero.HoldingData with { IsCheckObstacleAndGround = true };
        hero.SetIsHolding(true, hand, 0, AnimationType.knock_flying, followY: false, LongestHold, standUpAfter: false);
        if (hero.IsHolding) hero.StartRoutine(GetUpOnceDropped(hero));
    }

    private static IEnumerator GetUpOnceDropped(DynamicUnit hero)
    {
        for (float lying = 0; lying < DroppedSeconds; lying = hero.IsGrounded && !hero.IsHolding ? lying + Time.Delta : 0)
        {
            yield return null;
            if (hero.IsDead || hero.isKnocking || hero.AnimationType != AnimationType.knock_flying) yield break;
        }

        hero.SetRotationZeroCharacter();
        hero.Play(AnimationType.stand_up);
    }
}

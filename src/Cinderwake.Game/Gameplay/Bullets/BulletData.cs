namespace Cinderwake.Game.Gameplay.Bullets;

/// <summary>What a bullet is given. A bullet only reports whom it touches; the handlers deal the damage.</summary>
public class BulletData(IUnit? attacker, Vector2 startPosition, Vector2 endPosition)
{
    public IUnit? Attacker { get; } = attacker;
    public Vector2 StartPosition { get; } = startPosition;
    public Vector2 EndPosition { get; } = endPosition;

    /// <summary>The unit aimed at, if any.</summary>
    public IUnit? Victim { get; init; }

    /// <summary>Called for every accepted hit; kinds that report striking the ground pass no unit.</summary>
    public Action<IBullet, IUnit?>? OnEnter { get; set; }

    public Action<IBullet, IUnit>? OnExit { get; set; }

    /// <summary>Called on arrival, on a time-out, and after a hit that finishes the bullet.</summary>
    public Action<IBullet>? OnFinish { get; set; }

    /// <summary>The side that the bullet hits: the attacker's foes unless set.</summary>
    public TeamType TeamType { get; init; } = attacker is null ? TeamType.All : GamePlayUtility.IsReverse(attacker.TeamType);

    public int LayerDetect { get; init; } = LayerConstants.AttackAny;
    public float LocalScale { get; init; } = 1;

    /// <summary>The first accepted hit finishes the bullet.</summary>
    public bool CanTriggerFinish { get; init; }

    public bool CanTriggerOwner { get; init; }
    public AttackType AttackType { get; init; } = AttackType.Melee;
}

/// <summary>The data of a hit area.</summary>
/// <param name="timeTrigger">Seconds that the area lives; with none, until something else ends it.</param>
public abstract class AreaBulletData(IUnit? attacker, Vector2 position, float timeTrigger) : BulletData(attacker, position, position)
{
    public float TimeTrigger { get; set; } = timeTrigger;

    /// <summary>The point of the attacker that a following area sticks to.</summary>
    public EffectPositionType EffectPositionType { get; set; } = EffectPositionType.Mid;
}

/// <summary>The data of a round hit area; its size is the radius.</summary>
public sealed class ColliderBulletData(IUnit? attacker, Vector2 position, float size, float timeTrigger)
    : AreaBulletData(attacker, position, timeTrigger)
{
    public float Size { get; set; } = size;
}

/// <summary>The data of a box-shaped hit area.</summary>
public sealed class ColliderBoxBulletData(IUnit? attacker, Vector2 position, Vector2 size, float timeTrigger)
    : AreaBulletData(attacker, position, timeTrigger)
{
    public Vector2 Size { get; set; } = size;
}

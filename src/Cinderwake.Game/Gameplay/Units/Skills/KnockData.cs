namespace Cinderwake.Game.Gameplay.Units.Skills;

/// <summary>A knock that a hit deals.</summary>
/// <param name="knockForce">The horizontal strength, or the only one.</param>
/// <param name="knockForceY">The vertical strength of a curve knock.</param>
/// <param name="timeSleep">In a unit's own list: seconds it lies after taking this kind of knock.</param>
public sealed record KnockData(KnockoutType knockoutType, float knockForce = 0, float knockForceY = 0, float timeSleep = 0)
{
    public static KnockData Flinch { get; } = new(KnockoutType.Hit);

    public static KnockData Down { get; } = new(KnockoutType.KnockDown);

    /// <summary>On a unit of mass 2, 20 slides 0.85 and 40 slides 3.5.</summary>
    public static KnockData Back(float force) => new(KnockoutType.KnockBack_Normal, force);

    /// <summary>On a unit of mass 2, 50 rises 2.15 and 100 rises 8.7.</summary>
    public static KnockData Up(float force) => new(KnockoutType.KnockUp_Normal, force);

    public static KnockData Throw(float forceX, float forceY) => new(KnockoutType.Knock_Curve_Normal, forceX, forceY);
}

/// <summary>A lunge: the impulse for a unit facing right, and the gravity scale while it lasts.</summary>
public sealed record MoveData(Vector2 move, float gravityScale = UnitTemplate.DefaultGravityScale);

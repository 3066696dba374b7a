namespace Cinderwake.Game.Foundation.Constants;

/// <summary>The physics layers. Which of them meet is in <c>settings/physics.yaml</c>.</summary>
public static class LayerConstants
{
    public const int Default = 0;
    public const int OnlyHitGroundAndObstacle = 7;
    public const int OnlyHitGround = 8;
    public const int Obstacle = 9;
    public const int Ground = 10;
    public const int Invisible = 11;
    public const int Unit = 12;
    public const int AttackAny = 13;
    public const int TriggerMap = 14;

    /// <summary>Dead, dashing or casting: still solid against the map, but out of reach of every hit.</summary>
    public const int Die = 15;
}

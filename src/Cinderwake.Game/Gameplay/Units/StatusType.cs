namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The flags that control effects set on a unit.</summary>
public enum StatusType
{
    Stun = 0,
    Silent = 1,
    Knockout = 2,
    Rooted = 3,
}

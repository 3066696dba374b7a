namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The states that every unit has a clip for.</summary>
public enum StateType
{
    Idle = 0,
    Move = 1,
    Attack = 2,
    Skill = 3,
    Die = 4,
    Appear = 5,
}

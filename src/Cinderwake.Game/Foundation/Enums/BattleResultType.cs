namespace Cinderwake.Game.Foundation.Enums;

/// <summary>How a battle ended.</summary>
public enum BattleResultType
{
    Lose = 0,
    Win = 1,
    Draw = 2,
}

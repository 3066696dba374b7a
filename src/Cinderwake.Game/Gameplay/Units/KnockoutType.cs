namespace Cinderwake.Game.Gameplay.Units;

/// <summary>The ways a hit can move its victim.</summary>
public enum KnockoutType
{
    Hit = 0,
    KnockBack_Normal = 1,
    KnockBack_Hard = 2,
    KnockUp_Hard = 3,
    KnockUp_Normal = 4,
    KnockDown = 5,
    Knock_Curve_Normal = 6,
    Knock_Curve_Hard = 7,
    Knock_Curve_Medium = 8,
}

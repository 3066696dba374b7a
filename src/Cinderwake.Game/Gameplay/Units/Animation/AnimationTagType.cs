namespace Cinderwake.Game.Gameplay.Units.Animation;

/// <summary>The kind of a clip: the first of these words that its name contains.</summary>
public enum AnimationTagType
{
    none = -1,
    idle = 0,
    move = 1,
    attack = 2,
    skill = 3,
    die = 4,
    dash = 5,
    jump = 6,
    walk = 7,
    knock = 8,
    stun = 9,
    stand_up = 10,
    appear = 11,
    sleep = 12,
    paralyze = 13,
}

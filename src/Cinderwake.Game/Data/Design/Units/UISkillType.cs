namespace Cinderwake.Game.Data.Design.Units;

/// <summary>A tag shown beside a skill on the skill screen.</summary>
public enum UISkillType
{
    none = 0,
    stun = 1,
    knock_up = 2,
    knock_down = 3,
    buff = 4,
    debuff = 5,
    physical = 6,
    magic = 7,
    burn = 8,
    bleed = 9,
    freeze = 10,
    poison = 11,
    air_only = 12,
    air = 13,
    ground = 14,
    damage = 15,
}

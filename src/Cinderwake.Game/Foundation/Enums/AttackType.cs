namespace Cinderwake.Game.Foundation.Enums;

/// <summary>What dealt a hit. <see cref="Bonus"/> marks extra damage that must set off no further procs.</summary>
public enum AttackType
{
    Melee = 0,
    Range = 1,
    ComboNormal = 2,
    ComboAir = 3,
    Bonus = 4,
    Skill_0 = 6,
    Skill_1 = 7,
    Skill_2 = 8,
    Skill_3 = 9,
    Skill_4 = 10,
    Skill_5 = 11,
    Burn = 12,
    Healing = 13,
    Skill_6 = 18,
    Skill_7 = 19,
    Skill_Set_Equipment_Deridod = 50,
    Skill_Set_Equipment_Dragon_Slayer = 51,
}

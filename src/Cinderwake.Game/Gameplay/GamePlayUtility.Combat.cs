namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    /// <summary>Gives back the part of an already mitigated hit that the ignored share of the armour took.</summary>
    public static float GetDamageIgnoreArmor(float damage, float armor, float ignorePercent) =>
        damage <= 0 ? damage : (MathF.Abs(armor) + 100) * damage / (MathF.Abs(armor) * (1 - ignorePercent) + 100);

    public static float GetDamageIgnoreResistance(float damage, float resistance, float ignorePercent) =>
        GetDamageIgnoreArmor(damage, resistance, ignorePercent);

    public static bool IsNormalAttack(this AttackType type) => type is >= AttackType.Melee and <= AttackType.ComboAir;

    public static bool IsSkillAttack(this AttackType type) =>
        type is (>= AttackType.Skill_0 and <= AttackType.Skill_5) or AttackType.Skill_6 or AttackType.Skill_7;

    public static bool IsControlStatus(this StatusType type) => type is >= StatusType.Stun and <= StatusType.Rooted;

    /// <summary>The team that a unit of this one fights.</summary>
    public static TeamType IsReverse(this TeamType team) => team == TeamType.Enemy ? TeamType.Ally : TeamType.Enemy;

    /// <summary>The first form of a boss whose fight goes on after it dies.</summary>
    public static bool IsUnitFace1(this UnitType type) => ConfigConstants.enemyFace1.Contains(type);

    public static bool IsUnitFace2(this UnitType type) => ConfigConstants.enemyFace2.Contains(type);

    /// <summary>Frees every held hero.</summary>
    public static void SetHoldOffHero()
    {
        foreach (DynamicUnit hero in UnitManager.Instance.GetHeros().OfType<DynamicUnit>()) hero.Release();
    }
}

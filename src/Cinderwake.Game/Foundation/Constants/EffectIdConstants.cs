/*
 * Names effects by constant strings. PathConstants.Effect puts the folder in front of such a name,
 * Burn becoming Effects/Burn, so a value is part of a resource path as well as an id.
 */
namespace Cinderwake.Game.Foundation.Constants;

/// <summary>Template names of effects.</summary>
public static class EffectIdConstants
{
    public const string Binding = "Binding";
    public const string Stun = "Stun";
    public const string Silent = "Silent";
    public const string Knockout = "Knockout";
    public const string Burn = "Burn";
    public const string Bleed = "Bleed";
    public const string Blind = "Blind";
    public const string Vampire = "Vampire";
    public const string Slow = "Slow";
    public const string SpeedUp = "SpeedUp";
    public const string Damage = "Damage";
    public const string CritRate = "CritRate";
    public const string CritDamage = "CritDamage";
    public const string AttackSpeed = "AttackSpeed";
    /// <summary>
    /// Shares its first letters with Stun and StunHit, so match effect names whole; a prefix test
    /// for Stun would catch all three.
    /// </summary>
    public const string StunAura = "StunAura";
    public const string StunHit = "StunHit";
    public const string JumpDir = "JumpDir";
    public const string Health = "Health";
    public const string InvisibleEffect = "InvisibleEffect";
    /// <summary>
    /// The Passive names are ids of their own: a comparison with Health does not match
    /// HealthPassive.
    /// </summary>
    public const string HealthPassive = "HealthPassive";
    public const string DamagePassive = "DamagePassive";
    public const string AttackSpeedPassive = "AttackSpeedPassive";
    public const string MoveSpeedPassive = "MoveSpeedPassive";
    public const string CritRatePassive = "CritRatePassive";
    public const string CritDamagePassive = "CritDamagePassive";
    public const string SlowPassive = "SlowPassive";
    public const string BurnPassive = "BurnPassive";
    public const string BurnZone = "BurnZone";
    public const string AttackSpeedTalent = "AttackSpeedTalent";
    public const string MoveSpeedTalent = "MoveSpeedTalent";
    /// <summary>
    /// Begins with HP where the others use Health, so a talent's name cannot be made by adding
    /// Talent to an effect's name.
    /// </summary>
    public const string HPTalent = "HPTalent";
    public const string CritDamageTimeTalent = "CritDamageTimeTalent";
    public const string DamageTalent = "DamageTalent";
    public const string AntiEffectTalent = "AntiEffectTalent";
}

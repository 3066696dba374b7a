/*
 * Registers the hero, three missiles and four effects under string names. Skills and Passives look
 * most of these up again by the same strings, so a name changed in Register has to change in the
 * lookup too. The builder methods hold only tuning numbers and wiring; behaviour lives in the
 * classes that they fill.
 */
namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Cedric's unit, and the bullets and effects of his skills.</summary>
public sealed class CedricTemplates : ITemplateSource
{
    public void Register(TemplateRegistry t)
    {
        // The skills are passed as a lambda, so their lookups run when the registry calls it and
        // not while this argument is built. They name missiles and effects that are registered
        // only further down.
        t.AddHero(UnitType.Cedric, "cedric", Hero, () => [.. Skills(), .. Passives()]);

        t.Missile("CedricStormWave", () => new ArrowBullet { Speed = 13 }, "cedric_storm_wave", impact: null);
        t.Missile("CedricSword", () => new SwordBullet { Speed = 44, IsShowImpactOnFinsh = false }, "cedric_thrown_sword",
            "cedric_star_blast", "explosion");
        t.Missile("CedricPyreWave", () => new ArrowBullet { Speed = 28, IsShowImpactOnFinsh = false }, "cedric_pyre_wave",
            "explosion_small", size: new Vector2(3, 5));
        // This entry and the next fix only which stat is changed; CedricSkillPassive7 supplies the
        // amount and the duration when it starts them.
        t.Stat("Effect/CedricBerserkDamage", StatType.Damage, EffectType.Damage);
        t.Stat("Effect/CedricBerserkCritical", StatType.CritDamagePercent, EffectType.CritDamage);
        t.Status("Effect/CedricBerserkSteadfast", () => new AntiKnockoutEffect(), EffectType.AntiEffect);
        t.Status("Effect/CedricBerserk", () => new BerserkEffect(), EffectType.PassiveSkill, "cedric_berserk", EffectPositionType.Mid, "roar");
    }

    /// <summary>
    /// Serves as a factory: each call builds a new Cedric with arrays of its own.
    /// </summary>
    private static Cedric Hero() => new()
    {
        attackDamagePercent = 100,
        attack4DamagePercent = 180,
        dashAttackDamagePercent = 130,
        attackChargeDamagePercent = 240,
        airAttackChargeDamagePercent = 220,
        distanceMeleeAttack = 2.4f,
        distanceJumpAttack = 0.35f,
        jumpAttackSpeed = 1.3f,
        moveComboAttacks = [4.5f, 4.5f, 5.5f, 6.5f],
        moveComboAttackHitboxs = [3.8f, 3.8f, 4.2f, 5],
        moveCharge = new(27, 0),
        moveChargeBack = new(9, 0),
        gravityScaleMoveCharge = 7,
        knockData =
        [
            KnockData.Flinch, KnockData.Throw(22, 34),
            KnockData.Up(24), KnockData.Throw(10, 10),
            KnockData.Throw(30, 26), KnockData.Throw(46, 30), KnockData.Throw(26, 30),
        ],
    };

    /// <summary>
    /// A skill picks its knockData entry by index, so order and length matter. CedricSkill1 and
    /// CedricSkill5 pass hit box 0 or 1 and need two entries; CedricSkill3 uses entry 0 for the
    /// whirl and entry 1 for the later blows; CedricSkill7 passes 0 for every cut, so one entry is
    /// enough.
    /// </summary>
    private static ISkill[] Skills() =>
    [
        new CedricSkill0
        {
            // dashSpeed drives the rush at the cast, jumpDistance and jumpSpeed the leap at the
            // skill_0_jump event. Hit box 0 applies Back(34) without a Strike; the others strike
            // with Throw(4, 66).
            Id = 0, type = AnimationType.skill_0, skillMoveRange = 2.6f, dashSpeed = 13, jumpDistance = 3.2f, jumpSpeed = 15,
            knockData = [KnockData.Back(34), KnockData.Throw(4, 66)],
        },
        new CedricSkill1
        {
            Id = 1, type = AnimationType.skill_1, airType = AnimationType.skill_1_1,
            knockData = [KnockData.Up(38), KnockData.Throw(30, 20)],
        },
        new CedricSkill2
        {
            Id = 2, type = AnimationType.skill_2, skillMoveRange = 5.5f, speed = 32,
            knockData = [KnockData.Up(30), KnockData.Throw(10, 46)],
        },
        new CedricSkill3
        {
            Id = 3, type = AnimationType.skill_3, airType = AnimationType.skill_3_1, arrowBullet = BulletTemplates.Get("CedricStormWave"),
            knockData = [KnockData.Up(13), KnockData.Throw(16, 26)],
        },
        new CedricSkill4
        {
            Id = 4, type = AnimationType.skill_4, jumpDistance = 4, jumpSpeed = 17, timeJump = 0.3f, bulletRange = 1.3f,
            swordBullet = BulletTemplates.Get("CedricSword"), sphereBullet = BulletTemplates.Get(BulletIdConstants.SphereCollider),
            explosion_range = 3, lasHitForce = new(40, 30),
            knockData = [KnockData.Up(22), KnockData.Up(36)],
        },
        new CedricSkill5
        {
            Id = 5, type = AnimationType.skill_5, airType = AnimationType.skill_5_1,
            knockData = [KnockData.Up(44), KnockData.Throw(12, 58)],
        },
        new CedricSkill6
        {
            Id = 6, type = AnimationType.skill_6, jumpDistance = 4, jumpSpeed = 17,
            finalBullet = BulletTemplates.Get("CedricPyreWave"), positionBulletStart = new(0.4f, 1.6f), bulletRange = 1.3f, bulletDir = 34,
            delayVibraniums = [0, 0.15f],
            knockData = [KnockData.Up(62), KnockData.Up(48), KnockData.Up(38), KnockData.Up(30), KnockData.Throw(22, -40)],
        },
        new CedricSkill7 { Id = 7, type = AnimationType.skill_7, knockData = [KnockData.Flinch] },
    ];

    /// <summary>
    /// Ids 4 to 7 also occur among the active skills, and Register joins both arrays into one list,
    /// so an Id alone does not tell a passive from an active skill.
    /// </summary>
    private static ISkill[] Passives() =>
    [
        new CedricSkillPassive4 { Id = 4 },
        new CedricSkillPassive5 { Id = 5 },
        new CedricSkillPassive6 { Id = 6 },
        new CedricSkillPassive7
        {
            Id = 7, StartFX = PooledVfx.Get("cedric_berserk_start"), EndFx = PooledVfx.Get("cedric_berserk_end"),
            damageEffect = Templates.Get("Effect/CedricBerserkDamage"), criticalEffect = Templates.Get("Effect/CedricBerserkCritical"),
            antiKnockoutEffect = Templates.Get("Effect/CedricBerserkSteadfast"), berserkEffect = Templates.Get("Effect/CedricBerserk"),
        },
    ];

    /// <summary>Only shows itself.</summary>
    private sealed class BerserkEffect : DynamicEffect;
}

/*
 * Registers what Aasmund needs under string keys and builds him with his tuned numbers, skills and
 * passives. Register stores factories, and the skills, passives and shield effects look up their
 * templates by key only when a factory runs, so an entry may refer to one registered later or even
 * to itself. A key has to be spelled the same where it is registered and where it is looked up.
 * Knock lists are read by position, so their order is part of each skill's behaviour.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AasmundKit;

/// <summary>Aasmund's unit, his thrown shield, his two shields and the burst that ends them.</summary>
public sealed class AasmundTemplates : ITemplateSource
{
    /// <summary>
    /// Used three times: to register the effect, to let the effect refer to its own template, and
    /// to give it to AasmundSkill4.
    /// </summary>
    public const string Skill4Shield = "Effect/AasmundBulwark";
    public const string Passive6Shield = "Effect/AasmundLastWall";

    public void Register(TemplateRegistry t)
    {
        // Skills come before passives in the one array, and both are built inside the lambda,
        // after registration has had the chance to fill the keys they ask for.
        t.AddHero(UnitType.Aasmund, "aasmund", Hero, () => [.. Skills(), .. Passives()]);

        t.Missile("AasmundShield", () => new ReturnBullet { IsShowImpactOnFinsh = false }, "aasmund_shield", "aasmund_shield_hit",
            "aasmund_shield_hit", new Vector2(1.1f));
        // Bound to the Armor stat, which is why AasmundSkill1 hands this effect a negative armour
        // amount.
        t.Stat("Effect/AasmundSunder", StatType.Armor, EffectType.AasmundSkill1Armor, "aasmund_sunder_crack");
        // Kept in a local because the blast below takes this visual as its impact without a lookup
        // by key.
        var shatter = t.Visual("Effect/AasmundShatter", "aasmund_shatter", EffectPositionType.Bot, "aasmund_shatter");
        t.Add(PathConstants.Bullet("AasmundShatterBlast"),
            () => BulletTemplates.Build(new AasmundPassiveSkill4Bullet { impact = shatter }, new CircleCollider(), null));
        // The lookups sit inside the factory: at this point Skill4Shield is still being
        // registered, so an immediate lookup of it would come too early.
        t.Status(Skill4Shield, () => new EffectSkill4Aasmund
        {
            shieldBarEffect = Templates.Get("Effect/ShieldBarEffect"),
            effectSkill4Aasmund = Templates.Get(Skill4Shield),
        }, EffectType.AasmundSkill4Effect, "aasmund_bulwark_aura", EffectPositionType.Bot, "aasmund_bulwark");
        // Takes a stun template besides the shield bar, unlike the bulwark above.
        t.Status(Passive6Shield, () => new EffectPassive6Aasmund
        {
            shieldBarEffect = Templates.Get("Effect/ShieldBarEffect"),
            stunEffect = Templates.Get("Effect/StunEffect"),
        }, EffectType.AasmundPassive6Effect, "aasmund_last_wall", EffectPositionType.Bot, "shield");
    }

    /// <summary>
    /// Builds a new hero with new lists on each call, so heroes do not share these arrays.
    /// </summary>
    private static Aasmund Hero() => new()
    {
        attackDamagePercent = 95,
        attack4DamagePercent = 190,
        dashAttackDamagePercent = 130,
        attackChargeDamagePercent = 250,
        airAttackChargeDamagePercent = 230,
        distanceMeleeAttack = 2.3f,
        distanceJumpAttack = 0.35f,
        jumpAttackSpeed = 1.3f,
        moveComboAttacks = [4, 3.5f, 5, 6],
        moveComboAttackHitboxs = [3.4f, 3.6f, 4, 4.8f],
        moveCharge = new(24, 0),
        moveChargeBack = new(9, 0),
        gravityScaleMoveCharge = 7,
        knockData =
        [
            KnockData.Flinch, KnockData.Throw(26, 30),
            KnockData.Up(24), KnockData.Throw(8, -30),
            KnockData.Throw(30, 24), KnockData.Throw(48, 26), KnockData.Throw(24, 30), KnockData.Throw(20, 18),
        ],
    };

    /// <summary>
    /// Each knock list must cover the indexes its skill passes to Strike: three for AasmundSkill0,
    /// two for AasmundSkill2, which also reads the force of its second entry directly.
    /// AasmundSkill3 manages with one because it clamps, and AasmundSkill4 has none because it does
    /// not strike. Settings left out, such as smoothPath and totalHit, keep the defaults of their
    /// class.
    /// </summary>
    private static ISkill[] Skills() =>
    [
        new AasmundSkill0
        {
            Id = 0, type = AnimationType.skill_0, distance = 2.4f, speed = 16, distance2 = 1.2f, speed2 = 10,
            knockData = [KnockData.Back(30), KnockData.Up(46), KnockData.Up(20)],
        },
        new AasmundSkill1
        {
            Id = 1, type = AnimationType.skill_1, effect = Templates.Get("Effect/AasmundSunder"),
            knockData = [KnockData.Throw(14, -24)],
        },
        new AasmundSkill2
        {
            Id = 2, type = AnimationType.skill_2, distance = 1.6f, moveSpeed = 16, distance2 = 0.6f, moveSpeed2 = 10,
            knockData = [KnockData.Flinch, KnockData.Down with { knockForce = 40 }],
        },
        new AasmundSkill3
        {
            Id = 3, type = AnimationType.skill_3, returnBullet = BulletTemplates.Get("AasmundShield"), bulletRange = 7,
            handXOffset = 0.2f, handYOffsetGround = 0, handYOffsetAir = 1.2f, targetYOffsetGround = 1.3f, targetYOffsetAir = 0.2f,
            durationGround = 0.9f, durationAir = 0.8f, ease = Ease.OutQuad, groundForce = 60, distance = 0.6f, moveSpeed = 6,
            knockData = [KnockData.Back(16)],
        },
        new AasmundSkill4 { Id = 4, type = AnimationType.skill_4, effectSkill4Aasmund = Templates.Get(Skill4Shield) },
        new AasmundSkill5
        {
            Id = 5, type = AnimationType.skill_5, distance = 1.4f, moveSpeed = 12, distance2 = 1.6f, moveSpeed2 = 14,
            backDistance = 0.8f, moveBackSpeed = 8,
            knockData = [KnockData.Flinch, KnockData.Back(24), KnockData.Throw(36, 28)],
        },
        new AasmundSkill6
        {
            Id = 6, type = AnimationType.skill_6, moveDistance = 3.5f,
            knockData = [KnockData.Up(20), KnockData.Up(52)],
        },
        new AasmundSkill7 { Id = 7, type = AnimationType.skill_7, knockData = [KnockData.Flinch, KnockData.Throw(40, 30)] },
    ];

    /// <summary>
    /// Ids 4 to 7 also occur in the skills list, so within the joined array an Id alone does not
    /// identify an entry; its kind is needed too.
    /// </summary>
    private static ISkill[] Passives() =>
    [
        new AasmundPassiveSkill4 { Id = 4, exploseRadius = 3.2f, passiveSkill4AasmundBullet = BulletTemplates.Get("AasmundShatterBlast") },
        new AasmundPassiveSkill5 { Id = 5 },
        new AasmundPassiveSkill6 { Id = 6, hpPercent = [0.5f, 0.25f], shieldDuration = 6, StunDuration = 1.2f, effectPassive6Aasmund = Templates.Get(Passive6Shield) },
        new AasmundPassiveSkill7 { Id = 7 },
    ];
}

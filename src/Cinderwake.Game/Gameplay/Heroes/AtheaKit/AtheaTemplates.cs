/*
 * Registers the hero's unit, her missile, visuals and status effect, and holds the tuning numbers
 * of her kit. Register hands two factories to AddHero: Hero builds the unit with its attack
 * figures, and a lambda joins Skills and Passives into one array. The skills look up their effects
 * and bullets by name, so a name registered here must match the string used there. Their knockData
 * lists are read by position, with the index chosen in each skill's OnHitBox.
 */
namespace Cinderwake.Game.Gameplay.Heroes.AtheaKit;

/// <summary>Althea's unit, and the shards, marks and effects of her skills.</summary>
public sealed class AtheaTemplates : ITemplateSource
{
    public void Register(TemplateRegistry t)
    {
        // The skills come as a lambda, so their template lookups run when it is invoked and not
        // while this argument is built.
        t.AddHero(UnitType.Althea, "althea", Hero, () => [.. Skills(), .. Passives()]);

        // The shard goes by two names: this one is fetched from BulletTemplates, while
        // "Effect/AtheaShard" is fetched from Templates. The sixth passive needs both.
        t.Missile("AtheaShard", () => new ArrowBullet { Speed = 26, IsShowImpactOnFinsh = false }, "athea_shard_flight", "athea_shard_hit",
            "athea_shard_hit", new Vector2(0.8f, 0.5f));
        t.Visual("Effect/AtheaShard", "athea_shard");
        t.Visual("Effect/AtheaBloom", "athea_bloom_hit");
        t.Visual("Effect/AtheaChainHit", "athea_chain_hit");
        t.Visual("Effect/AtheaChainHook", "athea_chain_hook");
        t.Visual("Effect/AtheaChainSlam", "athea_chain_slam", sound: "athea_slam");
        t.Visual("Effect/AtheaFirstBlood", "athea_first_blood", sound: "athea_rites");
        t.Status("Effect/AtheaMark", () => new MarkEffect(), EffectType.PassiveSkill, "athea_mark", EffectPositionType.Top, "athea_mark");
    }

    /// <summary>
    /// Percents are divided by 100 in BaseHero, so 105 becomes a share of 1.05 of her Damage. The x
    /// of moveChargeBack stays positive because PushForCharge negates it. Attacks pick a knock by
    /// its index, so inserting or reordering entries changes which hit gets which knock.
    /// </summary>
    private static Athea Hero() => new()
    {
        attackDamagePercent = 105,
        attack4DamagePercent = 200,
        dashAttackDamagePercent = 135,
        attackChargeDamagePercent = 260,
        airAttackChargeDamagePercent = 230,
        chargeAtkForce = 36,
        distanceMeleeAttack = 2.8f,
        distanceJumpAttack = 0.35f,
        jumpAttackSpeed = 1.3f,
        moveComboAttacks = [4.2f, 4.2f, 5, 6],
        moveComboAttackHitboxs = [3.6f, 3.6f, 4, 4.8f],
        moveCharge = new(24, 0),
        moveChargeBack = new(9, 0),
        gravityScaleMoveCharge = 7,
        knockData =
        [
            KnockData.Flinch, KnockData.Throw(26, 32),
            KnockData.Up(24), KnockData.Throw(12, -20),
            KnockData.Throw(30, 24), KnockData.Throw(-30, 36), KnockData.Up(30), KnockData.Throw(24, -24),
        ],
    };

    /// <summary>
    /// Each knockData list must cover the indices its skill asks for. Skill 2 passes the hit box
    /// index itself, hence five entries, and it reuses the force of entry 2 to drive the foe down.
    /// </summary>
    private static ISkill[] Skills() =>
    [
        new AtheaSkill0
        {
            // Four hit boxes share three knocks: boxes 0 to 3 use entries 0, 1, 0 and 2. Both
            // distances are positive, as the skill negates distanceBack when it slides.
            Id = 0, type = AnimationType.skill_0, distance = 1.8f, moveSpeed = 12, distanceBack = 0.8f, moveSpeedBack = 6, backForce = 30,
            knockData = [KnockData.Flinch, KnockData.Up(20), KnockData.Throw(20, 26)],
        },
        new AtheaSkill1
        {
            Id = 1, type = AnimationType.skill_1, freezeFX = Templates.Get("Effect/FreezeEffect"),
            knockData = [KnockData.Flinch],
        },
        new AtheaSkill2
        {
            Id = 2, type = AnimationType.skill_2, distance = 1.2f, moveSpeed = 10,
            knockData = [KnockData.Up(30), KnockData.Up(16), KnockData.Down, KnockData.Up(20), KnockData.Up(14)],
        },
        new AtheaSkill3
        {
            Id = 3, type = AnimationType.skill_3, distance = 1.4f, moveSpeed = 9, impact = Templates.Get("Effect/AtheaBloom"),
            knockData = [KnockData.Flinch, KnockData.Flinch, KnockData.Throw(34, 30)],
        },
        new AtheaSkill4
        {
            Id = 4, type = AnimationType.skill_4, distance = 1, moveSpeed = 8, force = 6, forceinit = 40,
            impact = Templates.Get("Effect/AtheaChainHit"), impact2 = Templates.Get("Effect/AtheaChainHook"),
            impact3 = Templates.Get("Effect/AtheaChainSlam"),
            knockData = [KnockData.Flinch, KnockData.Throw(14, 40)],
        },
        new AtheaSkill5
        {
            Id = 5, type = AnimationType.skill_5, distance = 3, moveSpeed = 24, stunEffect = Templates.Get("Effect/StunEffect"),
            knockData = [KnockData.Throw(30, 22)],
        },
        new AtheaSkill6 { Id = 6, type = AnimationType.skill_6, force = 16, knockData = [KnockData.Flinch, KnockData.Up(40)] },
        new AtheaSkill7
        {
            Id = 7, type = AnimationType.skill_7, force = 40, firstblood = Templates.Get("Effect/AtheaFirstBlood"),
            knockData = [KnockData.Flinch, KnockData.Flinch, KnockData.Flinch, KnockData.Throw(40, 30)],
        },
    ];

    /// <summary>
    /// Ids 4 to 7 also belong to active skills in the same joined array, so an Id alone does not
    /// tell the two apart.
    /// </summary>
    private static ISkill[] Passives() =>
    [
        new AtheaPassiveSkill4 { Id = 4 },
        new AtheaPassiveSkill5 { Id = 5 },
        new AtheaPassiveSkill6
        {
            Id = 6, shardEffect = Templates.Get("Effect/AtheaShard"), shardBullet = BulletTemplates.Get("AtheaShard"),
            sphereBullet = BulletTemplates.Get(BulletIdConstants.SphereCollider),
            shardSlots = [new(-0.7f, 2.9f), new(-1.1f, 2.2f), new(-0.9f, 1.5f), new(-0.3f, 3.3f)],
        },
        new AtheaPassiveSkill7 { Id = 7, effectMark = Templates.Get("Effect/AtheaMark") },
    ];

    /// <summary>Only shows itself.</summary>
    private sealed class MarkEffect : DynamicEffect;
}

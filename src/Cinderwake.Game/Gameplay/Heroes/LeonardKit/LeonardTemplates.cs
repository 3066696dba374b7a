/*
 * Registers Leonard under his unit type, together with the missiles and visuals that his kit looks
 * up by name. Register adds the names, while Hero, Skills and Passives build the objects that use
 * them. Looks feeds both sides, so each weapon set that gets a missile in Register also gets an
 * entry in the hero's list of shots. The names are plain strings, so a rename has to be made on
 * both sides.
 */
namespace Cinderwake.Game.Gameplay.Heroes.LeonardKit;

/// <summary>Leonard's unit, and the shots and effects of his skills.</summary>
public sealed class LeonardTemplates : ITemplateSource
{
    /// <summary>His plain look and every weapon set that changes it.</summary>
    public static IEnumerable<int> Looks => ConfigConstants.ListSetChangeSkin.Prepend(0).Distinct();

    /// <summary>
    /// Register, templateBullet and heroSetbullet all take the name from here, so they can't drift
    /// apart; set 0 gives LeonardShot0.
    /// </summary>
    public static string ShotOf(int setId) => $"LeonardShot{setId}";

    public void Register(TemplateRegistry t)
    {
        // Hero and the skill list are handed over as delegates, not as finished objects. They look
        // up shots and effects that the lines below add, so the order here matters only if they
        // run at once.
        t.AddHero(UnitType.Leonard, "leonard", Hero, () => [.. Skills(), .. Passives()], muzzle: "gun");

        foreach (int set in Looks)
        {
            // The set number also picks the art folders, so a new entry in ListSetChangeSkin needs
            // a shot and an impact under its own leonard_set folder.
            t.Missile(ShotOf(set), () => new ArrowBullet { Speed = 34 }, $"leonard_set_{set}/shot", $"leonard_set_{set}/impact",
                "leonard_shot_hit", new Vector2(0.9f, 0.5f));
        }
        t.Missile("LeonardBackfire", () => new ArrowBullet { Speed = 30, IsShowImpactOnFinsh = false }, "leonard_backfire",
            "leonard_backfire_hit", "hit_magic", new Vector2(1.4f, 0.9f));
        // Skills 0, 3 and 7 fetch the three impacts by these names, and passive 6 fetches the
        // parry as its shield effect.
        t.Visual("Effect/LeonardCutImpact", "leonard_cut_impact");
        t.Visual("Effect/LeonardFlurryImpact", "leonard_flurry_impact");
        t.Visual("Effect/LeonardPaceImpact", "leonard_pace_impact");
        t.Visual("Effect/LeonardParry", "leonard_parry", sound: "leonard_parry");
    }

    /// <summary>
    /// The initialiser sets the values that differ by hero. The two combo arrays run in parallel
    /// with four entries each, and knockData is a list read by position, so a new entry in the
    /// middle would shift the ones after it.
    /// </summary>
    private static Leonard Hero() => new()
    {
        templateBullet = BulletTemplates.Get(ShotOf(0)),
        heroSetbullet = [.. Looks.Select(set => new HeroSetObject(set, "Bullets", ShotOf(set)))],
        attackDamagePercent = 95,
        attack4DamagePercent = 170,
        dashAttackDamagePercent = 130,
        attackChargeDamagePercent = 230,
        airAttackChargeDamagePercent = 210,
        distanceMeleeAttack = 2.6f,
        distanceJumpAttack = 0.3f,
        jumpAttackSpeed = 1.2f,
        rangeNormalAtk = 7,
        airBackDir = new(1, 0.35f),
        airBackForce = new(9, 9),
        moveComboAttacks = [4, 4, 4.5f, 6],
        moveComboAttackHitboxs = [3.4f, 3.4f, 3.8f, 4.6f],
        moveCharge = new(24, 0),
        moveChargeBack = new(10, 0),
        gravityScaleMoveCharge = 7,
        knockData =
        [
            KnockData.Flinch, KnockData.Throw(24, 30),
            KnockData.Up(24), KnockData.Throw(12, -20),
            KnockData.Throw(28, 24), KnockData.Throw(40, 28), KnockData.Throw(24, 30), KnockData.Throw(34, 22),
        ],
    };

    /// <summary>
    /// Each knockData list is indexed by the skill's own class, so length and order belong to that
    /// code. LeonardSkill6, for one, reads entry 3 for its final knock-down, and LeonardSkill1 uses
    /// entries 0 and 1 for its first two hit boxes.
    /// </summary>
    private static ISkill[] Skills() =>
    [
        new LeonardSkill0
        {
            // The type given here is only a fallback: LeonardSkill0 picks its clip from the
            // charges left, 2, 1 or 0, and returns this one for any other count.
            Id = 0, type = AnimationType.skill_0, distance = 2.2f, moveSpeed = 14, distanceBack = 0.8f, moveSpeedBack = 6,
            impact = Templates.Get("Effect/LeonardCutImpact"),
            knockData = [KnockData.Throw(14, 20)],
        },
        new LeonardSkill1
        {
            Id = 1, type = AnimationType.skill_1, distance = 1.4f, moveSpeed = 14, distance2 = 2.2f, moveSpeed2 = 18,
            knockData = [KnockData.Flinch, KnockData.Throw(30, 26)],
        },
        new LeonardSkill2
        {
            Id = 2, type = AnimationType.skill_2, distance = 1.6f, moveSpeed = 12, distanceBack = 1.4f, moveSpeedBack = 8,
            knockData = [KnockData.Flinch, KnockData.Throw(10, 18)],
        },
        new LeonardSkill3
        {
            Id = 3, type = AnimationType.skill_3, distance = 1.4f, moveSpeed = 8, distanceBack = 1, moveSpeedBack = 7,
            impact = Templates.Get("Effect/LeonardFlurryImpact"),
            knockData = [KnockData.Flinch, KnockData.Up(46)],
        },
        new LeonardSkill4
        {
            Id = 4, type = AnimationType.skill_4, distance = 1.8f, moveSpeed = 12, distanceBack = 1.2f, moveSpeedBack = 8,
            hgoBullet = BulletTemplates.Get("LeonardBackfire"), bulletDir = 10,
            knockData = [KnockData.Flinch, KnockData.Throw(-18, 30)],
        },
        new LeonardSkill5
        {
            Id = 5, type = AnimationType.skill_5_1, jumpDistance = 3.4f, jumpSpeed = 16,
            knockData = [KnockData.Up(20)],
        },
        new LeonardSkill6
        {
            Id = 6, type = AnimationType.skill_6, distance = 1.5f, moveSpeed = 10,
            knockData = [KnockData.Flinch, KnockData.Up(18), KnockData.Back(8), KnockData.Down],
        },
        new LeonardSkill7
        {
            Id = 7, type = AnimationType.skill_7, distance = 5.5f, moveSpeed = 26, impact = Templates.Get("Effect/LeonardPaceImpact"),
            knockData = [KnockData.Flinch, KnockData.Throw(36, 40)],
        },
    ];

    /// <summary>
    /// Ids 4 to 7 occur among the active skills too, so an Id names a skill only within its own
    /// list.
    /// </summary>
    private static ISkill[] Passives() =>
    [
        new LeonardSkillPassive4 { Id = 4 },
        new LeonardSkillPassive5 { Id = 5 },
        new LeonardSkillPassive6
        {
            Id = 6, immortalEffect = Templates.Get("Effect/ImmortalEffect"), immuneEffect = Templates.Get("Effect/ImmuneEffect"),
            shieldEffect = Templates.Get("Effect/LeonardParry"),
        },
        new LeonardSkillPassive7
        {
            Id = 7, exploseBox = BulletTemplates.Get(BulletIdConstants.SphereCollider),
            ghostEffect = [PooledVfx.Get("leonard_ghost_0"), PooledVfx.Get("leonard_ghost_1"), PooledVfx.Get("leonard_ghost_2")],
        },
    ];
}

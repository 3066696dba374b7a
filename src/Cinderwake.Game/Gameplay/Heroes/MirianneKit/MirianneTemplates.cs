/*
 * Registers the hero, her missiles and her effects by name, and builds her stats and skill lists.
 * The link between the two halves is the name: Hero, Skills and Passives look up templates under
 * the same strings that Register gives them, so a rename must be made in both places. Those three
 * run through delegates handed to the registry, and each call builds new objects.
 */
namespace Cinderwake.Game.Gameplay.Heroes.MirianneKit;

/// <summary>Mirianne's unit, and the bullets and effects of her spells.</summary>
public sealed class MirianneTemplates : ITemplateSource
{
    /// <summary>
    /// Height of every star's start position in skill 6. It is the Y of all ten points, which
    /// differ only in X.
    /// </summary>
    private const float SkyHeight = 6.4f;

    public void Register(TemplateRegistry t)
    {
        // Hero is passed as a method, and the skills sit inside a lambda, so their lookups run
        // when the registry calls them and not while this line is evaluated. By then the missiles
        // and effects registered further down must be present.
        t.AddHero(UnitType.Mirianne, "mirianne", Hero, () => [.. Skills(), .. Passives()]);

        // Set 0 is appended because Hero takes its default bolt from BoltOf(0), whether or not the
        // configured list holds 0. Distinct then keeps a list that does hold it from registering
        // the same bolt twice: [0, 3] becomes [0, 3, 0] and then [0, 3] again.
        foreach (int set in ConfigConstants.ListSetChangeSkin.Append(0).Distinct())
        {
            // The name comes from BoltOf, the same call that Hero uses for its lookup, so the two
            // cannot drift apart. The lambda makes a new bullet on each call.
            t.Missile(Mirianne.BoltOf(set), () => new ArrowBullet { Speed = 24 }, $"{Mirianne.LookOf(set)}/bolt",
                $"{Mirianne.LookOf(set)}/impact", size: new Vector2(1, 1.3f));
        }
        t.Missile("MirianneVerse", () => new ArrowBullet { Speed = 15 }, "mirianne_verse", "mirianne_verse_burst", "shatter", new(1.2f, 1.8f));
        t.Missile("MirianneStanza", () => new BlastBullet { Speed = 22 }, "mirianne_stanza", "mirianne_stanza_burst", "explosion", new(1.1f));
        t.Missile("MiriannePage", () => new BlastBullet { Speed = 26, IsShowImpactOnFinsh = false }, "mirianne_page", "mirianne_page_burst",
            size: new(0.8f));
        // Both runes of skill 4 share one factory and differ only in their art and hit effect.
        // Their burst radii are set on the skill instead, 2.1 for the first ones and 3.2 for the
        // last.
        t.Missile("MirianneRune", Rune, "mirianne_rune", "mirianne_rune_burst", "fire", new(0.2f));
        t.Missile("MirianneLastRune", Rune, "mirianne_rune_last", "mirianne_rune_blast", "explosion", new(0.2f));
        t.Missile("MirianneStar", () => new RainBullet { Speed = 22, IsShowImpactOnFinsh = false }, "mirianne_star", "mirianne_star_burst",
            "hit_magic", new(0.8f, 2.2f));
        t.Visual("Effect/MirianneMirror", "mirianne_mirror");
        // The status is keyed by the passive's own Mark constant, while the passive finds the
        // template by its path, so both must stay in step with MirianneSkillPassive4.
        t.Status("Effect/MirianneUnravel", () => new UnravelEffect(), MirianneSkillPassive4.Mark, "mirianne_unravel",
            EffectPositionType.Mid, "debuff");
    }

    /// <summary>
    /// Passed to the registry as a method, so each call yields a separate bullet; a change here
    /// alters the first runes and the last one alike.
    /// </summary>
    private static HitGroundBullet Rune() => new() { Speed = 21, IsShowImpactOnFinsh = false };

    /// <summary>
    /// The bullet lookup needs the set 0 bolt to be registered first. The object initializer runs
    /// afresh on each call, so the arrays here are not shared between two heroes.
    /// </summary>
    private static Mirianne Hero() => new()
    {
        DamageType = DamageType.Magic,
        bullet = BulletTemplates.Get(Mirianne.BoltOf(0)),
        NumberAtkAir = 3,
        attackDamagePercent = 90,
        attack4DamagePercent = 180,
        dashAttackDamagePercent = 120,
        attackChargeDamagePercent = 220,
        airAttackChargeDamagePercent = 200,
        distanceMeleeAttack = 2.4f,
        distanceJumpAttack = 0.2f,
        jumpAttackSpeed = 0.7f,
        PositionStartBulletAttack = [new(0.9f, 1.55f), new(0.9f, 1.65f), new(0.9f, 1.55f)],
        PositionStartLastBulletAttack = new(1, 1.5f),
        atkChargeEffectPos = new(3, 1.5f),
        atkAirChargeEffectPos = new(0.7f, 1),
        attack4HitCount = 3,
        attack4BoxBulletSize = new(8, 1.8f),
        timePerHit = 0.1f,
        knockData =
        [
            KnockData.Flinch, KnockData.Throw(20, 30),
            KnockData.Up(24), KnockData.Throw(20, 26),
            KnockData.Throw(30, 26), KnockData.Throw(8, 52), KnockData.Throw(26, 30),
        ],
    };

    /// <summary>
    /// Each call builds new skills with new arrays, which matters for skill 6: it replaces its
    /// position array on every cast, and that must not leak into another hero. Its ten positions
    /// run from X 2.3 to 2.3 + 0.6 * 9 = 7.7 and need the ten angles beside them; add to both or to
    /// neither. The template names must match those in Register.
    /// </summary>
    private static ISkill[] Skills() =>
    [
        new MirianneSkill0
        {
            Id = 0, type = AnimationType.skill_0, airType = AnimationType.skill_0_air, skillRangeOffset = 0.8f, timeTrigger = 0.7f,
            myBullet = BulletTemplates.Get("MirianneVerse"), impactVFX = Templates.Get("Effect/MirianneMirror"),
            knockData = [KnockData.Up(50)],
        },
        new MirianneSkill1
        {
            Id = 1, type = AnimationType.skill_1, blastBullet = BulletTemplates.Get("MirianneStanza"), positionBulletStart = new(1, 1.4f),
            explosion_range = 1.9f, distance = 0.5f, moveSpeed = 6, distanceBack = 1.6f, moveSpeedBack = 8,
            knockData = [KnockData.Throw(12, 26)],
        },
        new MirianneSkill2
        {
            Id = 2, type = AnimationType.skill_2, airType = AnimationType.skill_2_air, skillMoveRange = -2.6f, speed = 4.5f,
            blastBullet = BulletTemplates.Get("MiriannePage"), muzzle = PooledVfx.Get("mirianne_page_muzzle"),
            skillContainStartPos = [new(0.9f, 0.7f), new(1.2f, 0.95f), new(0.8f, 1.2f), new(1.3f, 1.5f), new(0.9f, 1.8f), new(1.1f, 2.1f)],
            knockData = [KnockData.Flinch],
        },
        new MirianneSkill3 { Id = 3, type = AnimationType.skill_3, airType = AnimationType.skill_3_air, knockData = [KnockData.Throw(8, 30)] },
        new MirianneSkill4
        {
            Id = 4, type = AnimationType.skill_4, airType = AnimationType.skill_4_air, skillMoveRange = 1, moveSpeed = 6,
            firstBullet = BulletTemplates.Get("MirianneRune"), lastWBullet = BulletTemplates.Get("MirianneLastRune"),
            startPos = new(0.8f, 3.2f), bulletDir = [-14, 1, 10, 13], firstWaveRange = 16,
            explosion_range_first = 2.1f, explosion_range_last = 3.2f,
            knockData = [KnockData.Throw(13, 26), KnockData.Up(58)],
        },
        new MirianneSkill5 { Id = 5, type = AnimationType.skill_5, clip = Sounds.Find("mirianne_sear"), MaxSound = 1, knockData = [KnockData.Flinch] },
        new MirianneSkill6
        {
            Id = 6, type = AnimationType.skill_6, explosion_range = 1.8f,
            skill6Bullet = BulletTemplates.Get("MirianneStar"), skill6Muzzle = PooledVfx.Get("mirianne_star_muzzle"),
            skillContainStartPos = [.. Enumerable.Range(0, 10).Select(i => new Vector2(2.3f + 0.6f * i, SkyHeight))],
            bulletDir = [4, -6, 0, 7, -3, 5, -7, 2, -4, 6],
            knockData = [KnockData.Flinch],
        },
        new MirianneSkill7 { Id = 7, type = AnimationType.skill_7, knockData = [KnockData.Flinch, KnockData.Up(60), KnockData.Throw(8, -50)] },
    ];

    /// <summary>
    /// Passive Ids 4, 5 and 7 repeat those of active skills, so an Id alone does not tell the two
    /// lists apart. The Unravel path must match the one that Register gives to the status.
    /// </summary>
    private static ISkill[] Passives() =>
    [
        new MirianneSkillPassive4 { Id = 4, passiveReduceEffect = Templates.Get("Effect/MirianneUnravel") },
        new MirianneSkillPassive5 { Id = 5 },
        new MirianneSkillPassive7 { Id = 7 },
    ];

    /// <summary>Only marks its victim.</summary>
    private sealed class UnravelEffect : DynamicEffect;
}

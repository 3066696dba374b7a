/*
 * Registers Eleanor's hero unit together with the two bolts and two guard figures that her skills
 * spawn, and holds the numbers that tune them. Register hands the registry factories, and the
 * hero's skill list comes from Skills and Passives. Skills looks the bolts and guards up again by
 * name, so a name changed in Register has to change there too. The guards' positions are shared
 * constants, which ties where they stand to where foes are dragged.
 */
namespace Cinderwake.Game.Gameplay.Heroes.EleanorKit;

/// <summary>Eleanor's unit, and the bolts, guards and effects of her skills.</summary>
public sealed class EleanorTemplates : ITemplateSource
{
    /// <summary>Where the guards of her fifth skill stand, from her feet when she faces right, and where they drag foes to.</summary>
    public const float NearWarden = -0.4f, FarWarden = 4.8f, WardenMiddle = 2.2f;

    public void Register(TemplateRegistry t)
    {
        // The skill list is built anew on each call of the factory, which matters because skills
        // keep state of their own, such as running routines and the last firing order.
        t.AddHero(UnitType.Eleanor, "eleanor", Hero, () => [.. Skills(), .. Passives()]);

        t.Missile("EleanorLitany", () => new MultiHitBullet { Speed = 12, LoopCount = 8, DelayTime = 0.14f, IsShowImpactOnFinsh = false },
            "eleanor_litany", "eleanor_litany_hit", "hit_magic", new(2, 3.8f), new(0, -0.9f));
        t.Missile("EleanorSorrow", () => new RainBullet { Speed = 30, IsShowImpactOnFinsh = false }, "eleanor_sorrow", "eleanor_sorrow_hit",
            "hit_magic", new(1.1f, 0.7f));
        // The far guard is turned back so that both face the middle between them.
        t.Add("Effect/EleanorWarden", () => Warden(FarWarden, facesBack: true));
        t.Add("Effect/EleanorWarden2", () => Warden(NearWarden, facesBack: false));
    }

    private static Eleanor Hero() => new()
    {
        DamageType = DamageType.Magic,
        NumberAtk = 3,
        NumberAtkAir = 3,
        attackDamagePercent = 105,
        attack4DamagePercent = 190,
        dashAttackDamagePercent = 130,
        attackChargeDamagePercent = 270,
        airAttackChargeDamagePercent = 220,
        distanceMeleeAttack = 2.6f,
        distanceJumpAttack = 0.3f,
        jumpAttackSpeed = 1.2f,
        moveComboAttacks = [3.6f, 3.6f, 4.4f, 4.4f],
        moveComboAttackHitboxs = [3, 3, 3.6f, 3.6f],
        impactFX = PooledVfx.Get("eleanor_impact"),
        knockData =
        [
            KnockData.Flinch, KnockData.Throw(24, 30),
            KnockData.Up(24), KnockData.Throw(20, 26),
            KnockData.Throw(28, 26), KnockData.Up(48), KnockData.Throw(22, -30),
        ],
    };

    private static ISkill[] Skills() =>
    [
        new EleanorSkill0
        {
            // The two knocks answer to the numbers that EleanorSkill0 passes: 1 for the grounded
            // first clip, 0 for the others.
            Id = 0, type = AnimationType.skill_0, distance = 1.6f, speed = 10, distance2 = 1.2f, speed2 = 12,
            goImpact = PooledVfx.Get("eleanor_judgement_hit"), knockData = [KnockData.Throw(10, -40), KnockData.Up(52)],
        },
        new EleanorSkill1
        {
            Id = 1, type = AnimationType.skill_1, airType = AnimationType.skill_1_air, moveDistance = 2.4f, speed = 14,
            moveDistance2 = 2, speed2 = 9, goimpactFX = PooledVfx.Get("eleanor_lunge_hit"),
            knockData = [KnockData.Flinch, KnockData.Throw(26, 24)],
        },
        new EleanorSkill2
        {
            Id = 2, type = AnimationType.skill_2, distance = 3.2f, speed = 26, distance2 = 2.4f, speed2 = 22, distanceback = 2.6f,
            speedback = 12, timehold = 0.5f, goImpact = PooledVfx.Get("eleanor_advance_hit"), knockData = [KnockData.Throw(14, 22)],
        },
        new EleanorSkill3
        {
            Id = 3, type = AnimationType.skill_3, multiHitBullet = BulletTemplates.Get("EleanorLitany"), range = 13,
            bulletpos = new(1.1f, 1.6f), backdistance = 1.2f, speed = 6, backdistance2 = 1.6f, speed2 = 6,
            fximpact = PooledVfx.Get("eleanor_litany_hit"), knockData = [KnockData.Flinch],
        },
        new EleanorSkill4
        {
            Id = 4, type = AnimationType.skill_4, stunEffect = Templates.Get("Effect/StunEffect"), mbullet = BulletTemplates.Get("EleanorSorrow"),
            goimpactFX = PooledVfx.Get("eleanor_sorrow_hit"), skyFX = PooledVfx.Get("eleanor_sky"), skyPos = new(4, 5.2f),
            skillContainStartPos = [new(-3, 0.5f), new(-2.5f, 1.1f), new(-3.4f, 1.7f), new(-2.2f, 2.3f), new(-3.1f, 0.8f), new(-2.7f, 2)],
            knockData = [KnockData.Flinch],
        },
        new EleanorSkill5
        {
            Id = 5, type = AnimationType.skill_5, ske = Templates.Get("Effect/EleanorWarden"), ske2 = Templates.Get("Effect/EleanorWarden2"),
            poscenter = new(WardenMiddle, 1.2f), gofx1 = PooledVfx.Get("eleanor_wardens_strike"), gofx2 = PooledVfx.Get("eleanor_wardens_pull"),
            force = 24, knockData = [KnockData.Up(30)],
        },
        new EleanorSkill6 { Id = 6, type = AnimationType.skill_6 },
        new EleanorSkill7 { Id = 7, type = AnimationType.skill_7, healFX = PooledVfx.Get("eleanor_heal") },
    ];

    /// <summary>
    /// These ids repeat those of active skills 3 to 7, so an id alone does not single out one entry
    /// of the joined list.
    /// </summary>
    private static ISkill[] Passives() =>
    [
        new EleanorPassiveSkill3 { Id = 3, hpLosePercent = 0.01f, damePercent = 0.3f },
        new EleanorPassiveSkill4 { Id = 4 },
        new EleanorPassiveSkill5 { Id = 5, healFX = PooledVfx.Get("eleanor_grace") },
        new EleanorPassiveSkill6 { Id = 6 },
        new EleanorPassiveSkill7 { Id = 7 },
    ];

    private static Node Warden(float x, bool facesBack)
    {
        // The art is shifted inside its parent, whose origin stays at Eleanor's feet. Summon can
        // then spawn both guards at one point and mirror them by the parent's scale.
        var art = new Node("art").At(x, 0);
        Skeleton.AddTo(art, "eleanor_warden").ShadowOpacity = 0.5f;
        art.AddChild(Vfx.Create("eleanor_warden_glow"));
        // Turned on the art and not on the parent, because Summon overwrites the parent's scale on
        // each spawn. The art flips about its own x, so the guard turns without leaving its place.
        if (facesBack) art.LocalScale = new(-1, 1);
        // SummonedFigure looks for the skeleton among the children, so the art has to hang below
        // the node that carries it.
        return new Node("", art).SetActive(false).With(new SummonedFigure(), new DespawnPoolDisable());
    }
}

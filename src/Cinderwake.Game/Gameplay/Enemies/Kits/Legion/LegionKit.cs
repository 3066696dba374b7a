/*
 * Registers the seven unit types of this faction. Register first makes the two templates that
 * units share, a bolt and a bleeding status, then adds one factory per type. Each factory builds a
 * new unit object with its own parts and skills, while the templates are captured and reused. The
 * two knights draw on a common skill list and the two wargs on the same bleeding status, so a
 * change to either reaches both units.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Legion;

/// <summary>Deridod's soldiers and beasts.</summary>
public sealed class LegionKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template bolt =
            templates.Missile("ArbalistBolt", () => new ArrowBullet { Speed = 13, IsShowImpactOnFinsh = false }, "arbalist_bolt");
        // Both wargs get this one template; how long and how hard it bleeds is decided by each
        // warg's own numbers at the bite.
        Template bleed =
            templates.Status("Effect/BleedEffect", () => new BurnEffect(), EffectType.Bleed, "status_bleed", EffectPositionType.Mid);

        templates.AddUnit(UnitType.Deridod_Swordman, Swordman);
        templates.AddUnit(UnitType.Deridod_Arbalist, () => Arbalist(bolt));
        templates.AddUnit(UnitType.Deridod_Knight, Knight);
        templates.AddUnit(UnitType.Deridod_Knight_Captain, Captain);
        templates.AddUnit(UnitType.Deridod_Warg, () => Warg(bleed));
        templates.AddUnit(UnitType.Deridod_Dread_Warg, () => DreadWarg(bleed));
        templates.AddUnit(UnitType.Faceless_Slave, Slave);
    }

    /// <summary>
    /// Id and clip are set independently: skill 0 plays skill_2 and skill 1 plays skill_1, so
    /// neither can be worked out from the other.
    /// </summary>
    private static UnitTemplate Swordman() =>
        new(new DeridodSwordman { distanceMeleeAttack = 2.4f, moveAtkOffset = 0.6f, moveAtkSpeed = 6 }, figure: "swordman")
        {
            Size = new(1, 2.3f),
            Parts = [new AIEnemyMelee { rateMoveBack = 0.06f }, new DeridodSwordmanAnimation(), new DieMove()],
            ChildrenMade = [() => DieAnimation.Create("swordman")],
            Skills =
            [
                new DeridodSwordmanSkill0 { Id = 0, type = AnimationType.skill_2 },
                new DeridodSwordmanSkill1 { Id = 1, type = AnimationType.skill_1, moveAtkOffset = 3, moveAtkSpeed = 9 },
            ],
        };

    /// <summary>
    /// The bolt goes to the unit itself, not to a skill; this unit is given no skill list.
    /// </summary>
    private static UnitTemplate Arbalist(Template bolt) => new(new DeridodArbalist { bullet = bolt }, figure: "arbalist")
    {
        Size = new(1, 2.3f),
        Muzzle = "target_fx_attack",
        Parts = [new IAINormal(), new DieMove()],
        ChildrenMade = [() => DieAnimation.Create("arbalist")],
    };

    /// <summary>
    /// Takes the common list as it is, with ids 0, 1 and 3. Id 2 belongs to the captain alone.
    /// </summary>
    private static UnitTemplate Knight() => new(
        new DeridodKnight { distanceMeleeAttack = 2.6f, rate_do_get_hurt = 50 }, figure: "legion_knight")
    {
        Size = new(1.3f, 2.7f),
        Mass = 2.2f,
        Parts = [new AIEnemyMelee()],
        Skills = KnightSkills(),
    };

    /// <summary>
    /// The same class as the knight, set apart by its numbers and one more skill. That skill is
    /// appended after the common ones, so the ids run 0, 1, 3, 2 and a skill's place in the list is
    /// not its id.
    /// </summary>
    private static UnitTemplate Captain() =>
        new(new DeridodKnight { ClassType = UnitClassType.MiniBoss, IsWeighty = true, distanceMeleeAttack = 3.4f },
            figure: "legion_captain")
        {
            Size = new(1.6f, 3.3f),
            Mass = 3,
            Parts = [new AIEnemyMelee()],
            Skills =
            [
                .. KnightSkills(),
                new DeridodKnightSkill2
                {
                    Id = 2,
                    type = AnimationType.skill_3,
                    distanceMove2 = 1.6f,
                    speedMove2 = 9,
                    force = 22,
                    knockData = [KnockData.Back(14), KnockData.Flinch, KnockData.Throw(30, 44)],
                },
            ],
        };

    /// <summary>
    /// Builds new skill objects at each call, so no two units share one. Id 2 is left out on
    /// purpose of the list: a skill added here must not take it, or it would clash with the
    /// captain's extra one.
    /// </summary>
    private static ISkill[] KnightSkills() =>
    [
        new DeridodKnightSkill0 { Id = 0, type = AnimationType.skill_1_start, knockData = [KnockData.Back(32), KnockData.Throw(28, 32)] },
        new DeridodKnightSkill1
        {
            Id = 1,
            type = AnimationType.skill_2,
            moveDistance = 4,
            speed = 8,
            moveDistance2 = 0.8f,
            speed2 = 8,
            force = 30,
            knockData = [KnockData.Throw(28, 32), KnockData.Flinch],
        },
        new DeridodKnightSkill3 { Id = 3, type = AnimationType.skill_4, knockData = [KnockData.Up(44)] },
    ];

    /// <summary>
    /// A bite bleeds when a roll falls below 25 / 100. With Damage 100 each tick is 100 * 15 / 100
    /// = 15, for a bleed_time of 3. KnockDie is written for a hero on the left; the unit mirrors
    /// its X otherwise.
    /// </summary>
    private static UnitTemplate Warg(Template bleed) => new(
        new DeridodWarg
        {
            distanceMeleeAttack = 2.2f,
            KnockDie = new(22, 22),
            bleedEffect = bleed,
            accuracyPercent = 25,
            bleed_time = 3,
            bleed_damage_percent = 15,
        },
        figure: "warg")
    {
        Size = new(2, 1.6f),
        Parts = [new AIEnemyMelee()],
    };

    /// <summary>
    /// Bleeds more often and longer than the common warg but less per tick: with Damage 100 a tick
    /// is 12 against 15, for a bleed_time of 4 against 3. Its only skill has id 1 and plays
    /// skill_2.
    /// </summary>
    private static UnitTemplate DreadWarg(Template bleed) => new(
        new DeridodDreadWarg
        {
            distanceMeleeAttack = 2.9f,
            KnockDie = new(22, 22),
            bleedEffect = bleed,
            accuracyPercent = 40,
            bleed_time = 4,
            bleed_damage_percent = 12,
        },
        figure: "dread_warg")
    {
        Size = new(2.4f, 2),
        Mass = 2.2f,
        Parts = [new AIEnemyMelee()],
        Skills = [new DeridodDreadWargSkill1 { Id = 1, type = AnimationType.skill_2, time = 0.7f, knockData = [KnockData.Throw(30, 20)] }],
    };

    /// <summary>
    /// The unit's own knockData needs an entry at index 0, which its plain attack asks for on a
    /// hit. Skill 0 pushes with KnockDown instead of a knockData list. Skill 1 casts its unit to
    /// FacelessSlave to reach the holding hand, so it cannot be lent to a unit of another class.
    /// </summary>
    private static UnitTemplate Slave() => new(
        new FacelessSlave
        {
            IsWeighty = true, dieType = DieType.Type_2, SizeFXDie = 2, distanceMeleeAttack = 3.8f, knockData = [KnockData.Back(36)],
        },
        figure: "faceless_slave")
    {
        Size = new(2.4f, 3.7f),
        Mass = 4,
        Parts = [new AIEnemyMelee(), new ParalyzeEnemy { healthParalyze = [50], timeParalyze = 3.5f }],
        Skills =
        [
            new FacelessSlaveSkill0 { Id = 0, type = AnimationType.skill_1, KnockDown = new(0, -20) },
            new FacelessSlaveSkill1 { Id = 1, type = AnimationType.skill_2, knockData = [KnockData.Throw(46, 20)] },
            new FacelessSlaveSkill2 { Id = 2, type = AnimationType.skill_3, knockData = [KnockData.Throw(32, 34)] },
            new FacelessSlaveSkill3 { Id = 3, type = AnimationType.skill_4, knockData = [KnockData.Up(60)] },
        ],
    };
}

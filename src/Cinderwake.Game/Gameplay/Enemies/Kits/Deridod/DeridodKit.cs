/*
 * Registers the boss together with the two map objects his fight uses, the spike field and the
 * throne. The throne's template comes back from Add and is passed into the boss's lambda, so that
 * each boss can build his own throne in Init. The spike field is not handed to him; his skill
 * reaches it through its singleton.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

public sealed class DeridodKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.Add(DeridodBossSkill6.Path, () => new DeridodBossSkill6().Build());
        Template throne = templates.Add("MapObjects/DeridodThrone", Throne);
        templates.AddUnit(UnitType.Deridod_The_Vicious_Imperator, () => new(Imperator(throne), figure: "deridod")
        {
            Size = new(2.2f, 4.2f),
            Mass = 3,
            Parts = [new DeridodBossAI(), new ParalyzeBoss { healthParalyze = [65, 30], timeParalyze = 4.5f }],
            Skills = Skills(),
        });
    }

    /// <summary>
    /// The x values of the steps and combo knocks are written for one side only, since they are
    /// turned to his facing or towards the victim when used.
    /// </summary>
    private static DeridodTheViciousImperator Imperator(Template throne) => new()
    {
        ClassType = UnitClassType.Boss,
        IsWeighty = true,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 4.2f,

        // A flinch would take the hero out of the grab's pose.
        rate_do_get_hurt = 0,
        moveAttack1 = new(50, 0),
        moveAttack2 = new(70, 0),
        knockAttack1 = new(18, 0),
        knockAttack2 = new(18, 0),
        knockAttack3 = new(8, 34),
        knockAttack4 = new(40, 22),
        playUnitDisablePrefab = throne,
    };

    /// <summary>
    /// Clip numbers run one ahead of the Ids: Id 0 plays skill_1 and Id 6 plays skill_7. Class
    /// names follow the Id, and DeridodBossAI finds the dash by its class.
    /// </summary>
    private static ISkill[] Skills() =>
    [
        new DeridodTheViciousImperatorSkill0 { Id = 0, type = AnimationType.skill_1, jumpDir = new(58, 100) },
        new DeridodTheViciousImperatorSkill1 { Id = 1, type = AnimationType.skill_2, knockData = [KnockData.Back(24), KnockData.Up(56)] },
        new DeridodTheViciousImperatorSkill2
        {
            Id = 2,
            type = AnimationType.skill_3,
            rangeSkillDemo = 3.2f,
            moveSkill3 = new(9, 48),
            knockUpSkill3 = new(18, 42),
            knockCurSkill3 = new(36, 16),
        },
        new DeridodTheViciousImperatorSkill3 { Id = 3, type = AnimationType.skill_4, knockData = [KnockData.Throw(34, 42)] },
        new DeridodTheViciousImperatorSkill4 { Id = 4, type = AnimationType.skill_5, KnockDown = new(0, -20) },
        new DeridodTheViciousImperatorSkill5 { Id = 5, type = AnimationType.skill_6 },
        new DeridodTheViciousImperatorSkill6 { Id = 6, type = AnimationType.skill_7, skillMoveRange = 9 },
    ];

    private static Node Throne()
    {
        var art = new Node("art");
        // One step down in sorting order draws the throne behind anything that keeps the order it
        // started with.
        Skeleton.AddTo(art, "deridod_throne").SortingOrder--;
        return new Node("", art, new Node("transformDisableFX").At(0, 1)).With(new PlayUnitDisable());
    }
}

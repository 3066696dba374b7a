/*
 * Registers two unit templates, the boss Wighard and the likeness he summons, each as a factory
 * that builds a fresh unit with its own parts and skills. King and Likeness give the units' own
 * fields, and the skill numbers are set here. WighardSkill3 spawns the second template by its unit
 * type, so both must be registered.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

public sealed class WighardKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.AddUnit(UnitType.Wighard, () => new(King(), figure: "wighard")
        {
            Size = new(1.6f, 4.4f),
            Mass = 3,
            Parts = [new AIEnemyMelee { rateMoveBack = 0 }, new WighardCutIn()],
            BringsOn = [UnitType.Wighard_Clone],
            Skills =
            [
                new WighardSkill0
                {
                    // Land passes indexHitBox to DoKnock, so the order here is the order of the
                    // cuts: Back(16) for the first, Back(44) for the second.
                    Id = 0, type = AnimationType.skill_0, moveDatas = [new(new(10, 0)), new(new(14, 0))], knockData = [KnockData.Back(16), KnockData.Back(44)],
                },
                new WighardSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Back(50)] },
                new WighardSkill2 { Id = 2, type = AnimationType.skill_2, knockData = [KnockData.Back(14), KnockData.Up(40), KnockData.Down] },
                new WighardSkill3 { Id = 3, type = AnimationType.skill_3 },
                new WighardSkill4 { Id = 4, type = AnimationType.skill_4, knockData = [KnockData.Down] },
                new WighardSkillPhase2 { Id = 5, type = AnimationType.skill_5 },
            ],
        });
        // It has no WighardSkill3, so a likeness cannot call another. Summon replaces its health
        // with a share of the master's.
        templates.AddUnit(UnitType.Wighard_Clone, () => new(Likeness(), figure: "wighard_clone")
        {
            Size = new(1.4f, 3.9f),
            Mass = 2.5f,
            Parts = [new AIEnemyMelee { rateMoveBack = 0 }],
            Skills =
            [
                new WighardSkill0
                {
                    Id = 0, type = AnimationType.skill_0, moveDatas = [new(new(9, 0)), new(new(12, 0))], knockData = [KnockData.Back(14), KnockData.Back(36)],
                },
            ],
        });
    }

    /// <summary>
    /// A fixed dieType keeps ChooseDeath from drawing a random death, though a body that was
    /// knocked or asleep still dies as Type_1.
    /// </summary>
    private static Wighard King() => new()
    {
        ClassType = UnitClassType.Boss,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        CanCheckBackToIdle = true,
        distanceMeleeAttack = 4,

        // A flinch would take the hero out of his grip.
        rate_do_get_hurt = 0,
        moveDatas = [new(new(16, 0))],
        knockData = [KnockData.Back(36)],
    };

    /// <summary>
    /// A rate of 30 leaves the likeness open to the flinch that the king's 0 rules out.
    /// </summary>
    private static WighardClone Likeness() => new()
    {
        ClassType = UnitClassType.Normal,
        dieType = DieType.Type_2,
        CanCheckBackToIdle = true,
        distanceMeleeAttack = 3.6f,
        rate_do_get_hurt = 30,
        moveDatas = [new(new(13, 0))],
        knockData = [KnockData.Back(30)],
    };
}

/*
 * Registers the Hellfire Titanus with its body values, melee AI and three skills, building the
 * unit and its skills anew whenever the factory runs.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Titanus;

public sealed class HellfireTitanusKit : ITemplateSource
{
    /// <summary>
    /// Skill 2 calls DoMove(0) for its charge, so its moveDatas needs at least one entry; the
    /// knockData on the unit serves plain attacks, while each skill carries its own.
    /// </summary>
    public void Register(TemplateRegistry templates) => templates.AddUnit(UnitType.Hellfire_Titanus, () =>
        new(new HellfireTitanus { IsWeighty = true, dieType = DieType.Type_2, distanceMeleeAttack = 3.6f, rate_do_get_hurt = 10, knockData = [KnockData.Back(30)] },
            figure: "hellfire_titanus")
        {
            Size = new(1.6f, 4.2f),
            Mass = 3.4f,
            Parts = [new AIEnemyMelee { rateMoveBack = 0 }],
            Skills =
            [
                new HellfireTitanusSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Up(50)] },
                new HellfireTitanusSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Throw(44, 40)] },
                new HellfireTitanusSkill2 { Id = 2, type = AnimationType.skill_2, moveDatas = [new(new(150, 0))], knockData = [KnockData.Throw(40, 30)] },
            ],
        });
}

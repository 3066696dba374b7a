/*
 * Registers three melee fighters under their UnitType keys. Register hands the registry a factory
 * for each, and every run of a factory builds a new unit with its own AI part and, where listed,
 * its own skills, so the positions and flags those skills keep are not shared between two units.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Moorfolk;

/// <summary>The moor's close fighters: the headsman, the manor's rotted halberdiers and the gremlins of the marsh.</summary>
public sealed class MoorfolkKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        // ExecutionerSkill0 leaps and lands its first blow only while the unit plays skill_0_1,
        // the type given here; it starts skill_0_2 itself once that blow hits.
        templates.AddUnit(UnitType.Executioner, () =>
            new(new Executioner { IsWeighty = true, distanceMeleeAttack = 3, rate_do_get_hurt = 30 }, figure: "executioner")
            {
                Size = new(1.4f, 2.9f),
                Mass = 2.6f,
                Parts = [new AIEnemyMelee()],
                Skills =
                [
                    new ExecutionerSkill0 { Id = 0, type = AnimationType.skill_0_1, knockData = [KnockData.Down] },
                    new ExecutionerSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Throw(30, 24)] },
                ],
            });

        templates.AddUnit(UnitType.Rot_Servant_Halberdier, () =>
            new(new RotServantHalberdier { distanceMeleeAttack = 3.2f, dieType = DieType.Type_2 }, figure: "rot_servant_halberdier")
            {
                Size = new(1, 2.4f),
                Parts = [new AIEnemyMelee { rateMoveBack = 0.04f }, new DieMove()],
                ChildrenMade = [() => DieAnimation.Create("rot_servant_halberdier")],
            });

        // ForsakenGremlinSkill0 ignores move events under any clip but skill_0, so this type must
        // stay in step with it.
        templates.AddUnit(UnitType.Forsaken_Gremlin, () => new(new ForsakenGremlin { distanceMeleeAttack = 1.5f }, figure: "forsaken_gremlin")
        {
            Size = new(0.8f, 1.4f),
            Parts = [new AIEnemyMelee { rateMoveBack = 0.1f }],
            Skills = [new ForsakenGremlinSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(22)] }],
        });
    }
}

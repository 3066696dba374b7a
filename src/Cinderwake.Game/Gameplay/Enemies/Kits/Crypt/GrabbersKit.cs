/*
 * Registers four melee enemies, each as a lambda that pairs a unit object with a figure name, a
 * body size, an AIEnemyMelee and its skills. Register only hands the lambdas over; the objects and
 * arrays inside are made anew on each run of a lambda, so units built from one template do not
 * share skill or knock objects through it. Balance values live here, while behaviour lives in the
 * unit and skill classes.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

public sealed class GrabbersKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        // The unit and its skill carry separate knocks, (30, 40) and (40, 50), so changing one
        // leaves the other alone. The skill's clip is AnimationType.skill, not skill_0 as for the
        // other three.
        templates.AddUnit(UnitType.Adze, () =>
            new(new Adze { dieType = DieType.Type_1, distanceMeleeAttack = 1.6f, rate_do_get_hurt = 60, knockData = [KnockData.Throw(30, 40)] }, figure: "adze")
            {
                Size = new(0.9f, 1.6f),
                Parts = [new AIEnemyMelee()],
                Skills = [new AdzeSkill0 { Id = 0, type = AnimationType.skill, knockData = [KnockData.Throw(40, 50)] }],
            });

        templates.AddUnit(UnitType.Crawler, () =>
            new(new Crawler { distanceMeleeAttack = 2, rate_do_get_hurt = 40 }, figure: "crawler")
            {
                Size = new(1.8f, 1.1f),
                Parts = [new AIEnemyMelee()],
                Skills = [new CrawlerSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(30)] }],
            });

        templates.AddUnit(UnitType.Banshee, () =>
            new(new Banshee { distanceMeleeAttack = 2.2f, rate_do_get_hurt = 30, moveDatas = [new(new(16, 0)), new(new(16, 0)), new(new(22, 0))] }, figure: "banshee")
            {
                Size = new(1, 2.6f),
                Parts = [new AIEnemyMelee()],
                Skills =
                [
                    new BansheeSkill0 { Id = 0, type = AnimationType.skill_0 },
                    // She comes out close enough at the hero's back for her rake to reach him.
                    new BansheeSkill1 { Id = 1, type = AnimationType.skill_1, offsetX = 1.6f },
                    new BansheeSkill2 { Id = 2, type = AnimationType.skill_2 },
                ],
            });

        // The figure is "spectre", which cannot be derived from the unit type's name.
        templates.AddUnit(UnitType.Petinent_Spectre, () =>
            new(new PetinentSpectre { distanceMeleeAttack = 2.6f, rate_do_get_hurt = 40 }, figure: "spectre")
            {
                Size = new(1, 2.5f),
                Parts = [new AIEnemyMelee()],
                Skills = [new PetinentSpectreSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Throw(30, 36)] }],
            });
    }
}

/*
 * Registers two arrow templates and the two beastman units that fight with bow and sword. The
 * arrows are made first because the archer's factory captures them, the plain one for its attack
 * and the barbed one for its skill. Each unit gets a figure, a size, AI and death parts, and one
 * skill with its own knock data.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Beastmen;

/// <summary>The horned hunters of the marsh: archers and swordsmen.</summary>
public sealed class BeastmanKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template arrow = templates.Missile("BeastmanArrow", () => new ArrowBullet { Speed = 15, IsShowImpactOnFinsh = false }, "beastman_arrow");
        Template barbed =
            templates.Missile("BeastmanBarbedArrow", () => new ArrowBullet { Speed = 19, IsShowImpactOnFinsh = false }, "beastman_barbed_arrow");

        // Dodge is written as if the archer faced left: Spring negates x when it faces right, so
        // 26 pushes it away from its facing either way.
        templates.AddUnit(UnitType.Beastman_Archer, () => new(new BeastmanArcher { bullet = arrow }, figure: "beastman_archer")
        {
            Size = new(1, 2.3f),
            Muzzle = "target_fx_attack",
            Parts = [new IAINormal(), new DieMove()],
            ChildrenMade = [() => DieAnimation.Create("beastman_archer")],
            Skills =
            [
                new BeastmanArcherSkill0 { Id = 0, type = AnimationType.skill, bullet = barbed, Dodge = new(26, 30), knockData = [KnockData.Back(26)] },
            ],
        });

        // The swordsman asks for knock entry 0 by index, so this list needs at least one entry.
        templates.AddUnit(UnitType.Beastman_Sword, () =>
            new(new BeastmanSword { distanceMeleeAttack = 2.5f, knockData = [KnockData.Back(30)] }, figure: "beastman_sword")
            {
                Size = new(1.1f, 2.4f),
                Parts = [new AIEnemyMelee { rateMoveBack = 0.05f }, new DieMove()],
                ChildrenMade = [() => DieAnimation.Create("beastman_sword")],
                Skills =
                [
                    new BeastmanSwordSkill0 { Id = 0, type = AnimationType.skill_0, MinRange = 3.5f, MaxRange = 7, knockData = [KnockData.Throw(26, 30)] },
                ],
            });
    }
}

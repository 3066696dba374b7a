/*
 * Registers a melee goblin that has no skills, and answers a request for the plain attack clip
 * with one of two cuts, picked through Either; other clips pass unchanged.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>The horde's foot soldier, with two cuts of its cleaver.</summary>
public sealed class Goblin : BaseEnemy
{
    protected override AnimationType ChooseClip(AnimationType type) =>
        type == AnimationType.attack ? Either(AnimationType.attack_1, AnimationType.attack_2) : type;
}

public sealed class GoblinKit : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.AddUnit(UnitType.Goblin, () =>
        new(new Goblin { distanceMeleeAttack = 1.8f }, figure: "goblin") { Size = new(0.9f, 1.9f), Parts = [new AIEnemyMelee()] });
}

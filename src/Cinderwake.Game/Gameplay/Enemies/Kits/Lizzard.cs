namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>A quick lizardman that jabs with a trident and skips back out of reach.</summary>
public sealed class Lizzard : BaseEnemy;

public sealed class LizzardKit : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.AddUnit(UnitType.Lizzard, () =>
        new(new Lizzard { distanceMeleeAttack = 2.8f, moveBackSpeedFast = true }, figure: "lizzard")
        {
            Size = new(1, 2.3f),
            Parts = [new AIEnemyMelee { rateMoveBack = 0.15f }],
        });
}

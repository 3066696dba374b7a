namespace Cinderwake.Game.Gameplay.Enemies.Kits;

/// <summary>A goblin whose staff breathes ghost fire from beyond a sword's reach.</summary>
public sealed class Shaman : BaseEnemy;

/// <summary>Three rings of ghost fire. Its clip is an attack, so the unit's own hit deals the damage.</summary>
public sealed class ShamanMiniBossSkill0 : ISkillActive;

public sealed class ShamanKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        templates.AddUnit(UnitType.Shaman, () =>
            new(new Shaman { distanceMeleeAttack = 4.4f, DamageType = DamageType.Magic }, figure: "shaman")
            {
                Size = new(0.9f, 1.9f),
                Parts = [new AIEnemyMelee { rateMoveBack = 0.08f }],
            });

        templates.AddUnit(UnitType.Shaman_MiniBoss, () =>
            new(Elder(), figure: "shaman_elder")
            {
                Size = new(1.4f, 3),
                Mass = 2.3f,
                Parts = [new AIEnemyMelee { rateMoveBack = 0.08f }],
                Skills = [new ShamanMiniBossSkill0 { Id = 0, type = AnimationType.attack_3 }],
            });
    }

    private static Shaman Elder() => new() { ClassType = UnitClassType.MiniBoss, distanceMeleeAttack = 5.6f, DamageType = DamageType.Magic };
}

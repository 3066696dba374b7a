/*
 * Registers Tyamat: Queen supplies her own combat values, and the template adds size, mass, AI and
 * five skills. The breath and fumes effects are fetched first and captured by the factory for
 * skill 2.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Tyamat;

public sealed class TyamatKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template breath = PooledVfx.Get("tyamat_breath");
        Template fumes = PooledVfx.Get("tyamat_fumes");
        // TyamatSkill3 looks up AddTargetGroupUnit on her node to take her out of the camera's
        // targets and back; without that part those steps are silently skipped. In skill 2,
        // timePoision = 3 makes the cloud's damage end after 3.1 seconds, as OpenCloud adds a
        // tenth.
        templates.AddUnit(UnitType.Tyamat, () => new(Queen(), figure: "tyamat")
        {
            Size = new(1.4f, 4.4f),
            Mass = 3,
            Parts = [new AIEnemyMelee { rateMoveBack = 0 }, new AddTargetGroupUnit()],
            Skills =
            [
                new TyamatSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Back(40)] },
                new TyamatSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Throw(34, 40)] },
                new TyamatSkill2
                {
                    Id = 2, type = AnimationType.skill_2, Bone = "target_fx_skill", BoxBulletSize = new(12, 1.6f), effect = breath,
                    effectPoision = fumes, BoxBulletSizePoision = new(5, 2.4f), timePoision = 3, MoveBackData = new(36, 4),
                    knockData = [KnockData.Flinch],
                },
                new TyamatSkill3 { Id = 3, type = AnimationType.skill_3, knockData = [KnockData.Up(60)] },
                new TyamatSkill4 { Id = 4, type = AnimationType.skill_4, knockData = [KnockData.Back(50)] },
            ],
        });
    }

    /// <summary>
    /// Her plain attack asks for knockData entry 0 whichever hit box lands, so further entries here
    /// would go unused by it.
    /// </summary>
    private static Tyamat Queen() => new()
    {
        ClassType = UnitClassType.Boss,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 3.4f,
        rate_do_get_hurt = 10,
        knockData = [KnockData.Back(34)],
    };
}

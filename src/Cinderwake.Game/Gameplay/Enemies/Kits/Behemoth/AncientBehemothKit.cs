/*
 * Registers the boss with its falling rock, warning mark and beam, which are fetched once and
 * captured by the unit's factory. The factory joins the body built by the helper below to its AI
 * and five skills. With the skills' default ranges, distance 5 divides the choices: the stamp
 * needs the hero nearer, the charge needs a target farther off and faced, and the tail lash needs
 * him farther off and not faced.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Behemoth;

public sealed class AncientBehemothKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template rock = templates.Missile("BehemothRock", () => new HitGroundBullet { Speed = 14 }, "missile_rock", "behemoth_rock_burst", "knock_down", Vector2.One);
        Template mark = PooledVfx.Get("behemoth_rock_mark");
        Template beam = PooledVfx.Get("behemoth_beam");
        templates.AddUnit(UnitType.Ancient_Behemoth, () => new(Behemoth(), figure: "behemoth")
        {
            Size = new(4.6f, 3.6f),
            Mass = 5,
            Parts = [new AIEnemyAncientBehemoth()],
            Skills =
            [
                new AncientBehemothSkill0
                {
                    Id = 0, type = AnimationType.skill_0, mBullet = rock, hintPrb = mark, heighHint = 0.2f, delaySpawnBullet = 0.6f,
                    minRain = 8, maxRain = 12, delaySpawnHintMin = 0, delaySpawnHintMax = 2, knockData = [KnockData.Back(30)],
                },
                new AncientBehemothSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Throw(30, 46)] },
                new AncientBehemothSkill2 { Id = 2, type = AnimationType.skill_2, knockData = [KnockData.Up(60)] },
                new AncientBehemothSkill3 { Id = 3, type = AnimationType.skill_3, knockData = [KnockData.Throw(44, 30)] },
                new AncientBehemothSkill4 { Id = 4, type = AnimationType.skill_4, BoxBulletSize = new(16, 1.4f), effect = beam },
            ],
        });
    }

    /// <summary>
    /// The unit passes its hit box index to DoKnockByData, so the order of the knock entries
    /// matters: index 0 pushes back, index 1 throws. A new hit box on the charge needs an entry
    /// here. The charge's least distance stays at its default of 5.
    /// </summary>
    private static AncientBehemoth Behemoth() => new()
    {
        ClassType = UnitClassType.Boss,
        IsWeighty = true,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 13,
        rate_do_get_hurt = 0,
        knockData = [KnockData.Back(40), KnockData.Throw(50, 44)],
    };
}

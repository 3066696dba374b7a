/*
 * Registers the Swamp Monger: Brute supplies the body's own combat values, while the template adds
 * size, mass, melee AI and five skills. The drop and mark templates are made first because the
 * factory captures both for the rain skill.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.SwampMonger;

public sealed class SwampMongerKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template drop = templates.Missile("SwampMongerDrop", () => new HitGroundBullet { Speed = 12 }, "swamp_drop", "swamp_drop_burst", "poison", Vector2.One);
        Template mark = PooledVfx.Get("swamp_drop_mark");
        // Array order matters in skill 2: its charge calls DoMove(0) and the follow-up DoMove(1),
        // while Land asks for knock 1 on a grounded hit and knock 2 on a clutch. Reordering either
        // list changes which stage gets which push.
        templates.AddUnit(UnitType.Swamp_Monger, () => new(Brute(), figure: "swamp_monger")
        {
            Size = new(2.2f, 3.8f),
            Mass = 4,
            Parts = [new AIEnemyMelee { rateMoveBack = 0 }],
            Skills =
            [
                new AsylumDemonSkill0
                {
                    Id = 0, type = AnimationType.skill_0, mBullet = drop, hintPrb = mark, heighHint = 0.2f, delaySpawnBullet = 0.6f, minRain = 5, maxRain = 9,
                },
                new AsylumDemonSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Back(40)] },
                new AsylumDemonSkill2
                {
                    Id = 2, type = AnimationType.skill_2, moveDatas = [new(new(160, 0)), new(new(60, 0))],
                    knockData = [KnockData.Down, KnockData.Throw(36, 40), KnockData.Flinch],
                },
                new AsylumDemonSkill3 { Id = 3, type = AnimationType.skill_3, knockData = [KnockData.Up(50)] },
                new AsylumDemonSkill4 { Id = 4, type = AnimationType.skill_4, timeMove = 0.85f, knockData = [KnockData.Back(40)] },
            ],
        });
    }

    /// <summary>
    /// The backhand in AsylumDemon uses entry 0 of this knockData, and an empty array would turn
    /// that throw off.
    /// </summary>
    private static AsylumDemon Brute() => new()
    {
        ClassType = UnitClassType.Boss,
        IsWeighty = true,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 3.6f,
        rate_do_get_hurt = 0,
        moveAttack = new(new(50, 0)),
        knockData = [KnockData.Throw(40, 30)],
    };
}

/*
 * Registers a boss as a unit template whose factory joins a body from Empress with AI, paralysis
 * and five skills. The orb's template is made first, because the factory captures it for
 * EltheredSkill3, which fires nothing without one. EltheredSkill4 is listed from the start, but
 * its own GetCanSkill holds it back until she has revived.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Kits.Elthered;

public sealed class EltheredKit : ITemplateSource
{
    public void Register(TemplateRegistry templates)
    {
        Template orb = templates.Missile("EltheredOrb", () => new FollowBullet { Speed = 12 }, "elthered_orb", "elthered_orb_burst", "poison");
        templates.AddUnit(UnitType.Elthered, () => new(Empress(), figure: "elthered")
        {
            Size = new(1.3f, 4.1f),
            Mass = 2.6f,
            Muzzle = "target_fx_attack",
            Theme = "music_empress",
            Parts = [new AIEnemyMelee { rateMoveBack = 0.1f }, new ParalyzeBoss { healthParalyze = [65, 30], timeParalyze = 4.5f }],
            Skills =
            [
                new EltheredSkill0 { Id = 0, type = AnimationType.skill_0, knockData = [KnockData.Down] },
                new EltheredSkill1 { Id = 1, type = AnimationType.skill_1, knockData = [KnockData.Back(20), KnockData.Throw(30, 46)] },
                new EltheredSkill2 { Id = 2, type = AnimationType.skill_2 },
                new EltheredSkill3 { Id = 3, type = AnimationType.skill_3, bullet = orb },
                new EltheredSkill4 { Id = 4, type = AnimationType.skill_4, knockData = [KnockData.Back(40)] },
            ],
        });
    }

    /// <summary>
    /// Called inside the factory, so each unit gets its own body; Elthered raises Damage, Armor and
    /// Resistance on the instance when she revives, and a shared one would carry that over.
    /// </summary>
    private static Elthered Empress() => new()
    {
        ClassType = UnitClassType.Boss,
        zoomSurvival = true,
        dieType = DieType.Type_2,
        distanceMeleeAttack = 4,
        rate_do_get_hurt = 10,
        knockData = [KnockData.Back(18), KnockData.Back(34)],
    };
}
